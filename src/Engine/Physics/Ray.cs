using System.Numerics;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Physics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vectors.SafeNormalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// The ray from the eye through a screen point, given the camera's world-to-clip matrix (row vectors, v * M).
    /// Screen pixels run from the top-left corner; clip depth 0 is taken as the near plane and 1 as the far plane.
    /// The ray starts on the near plane.
    /// </summary>
    public static Ray FromScreenPoint(in Matrix4x4 worldToClip, Vector2 screenPoint, Vector2 screenSize)
    {
        if (!Matrix4x4.Invert(worldToClip, out var clipToWorld)) return new Ray(Vector3.Zero, Vectors.Forward);
        float x = screenSize.X > 0f ? screenPoint.X / screenSize.X * 2f - 1f : 0f;
        float y = screenSize.Y > 0f ? 1f - screenPoint.Y / screenSize.Y * 2f : 0f;
        var near = Vector4.Transform(new Vector4(x, y, 0f, 1f), clipToWorld);
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), clipToWorld);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, b - a);
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
