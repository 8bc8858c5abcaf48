using System.Numerics;
using Quorvel.Engine.Physics;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Conversions between world, screen and viewport. Screen points are pixels from the bottom-left corner with z the
/// distance in front of the camera; viewport points run 0 to 1 across the camera's rectangle. All matrices are in the
/// engine's left-handed convention with row vectors (v * M); the backend converts for the graphics library.
/// </summary>
public sealed partial class Camera
{
    private Matrix4x4? worldToCameraOverride, projectionOverride;

    /// <summary>
    /// World to camera space: x right, y up, z forward. Scale of the camera's object is ignored. Setting it (a mirrored
    /// view, say) holds that matrix until <see cref="ResetWorldToCameraMatrix"/>.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (worldToCameraOverride is { } set) return set;
            var t = Transform;
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(t.Rotation);
            cameraToWorld.Translation = t.Position;
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
        set => worldToCameraOverride = value;
    }

    public void ResetWorldToCameraMatrix() => worldToCameraOverride = null;

    /// <summary>Whether the projection was set by hand (an oblique one, say) rather than made from the camera's settings.</summary>
    public bool HasCustomProjection => projectionOverride is not null;

    /// <summary>
    /// Camera space to clip space; visible depth maps to clip z / w from 0 (near) to 1 (far). Setting it holds that
    /// matrix until <see cref="ResetProjectionMatrix"/>.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        set => projectionOverride = value;
        get
        {
            if (projectionOverride is { } set) return set;
            float n = NearClipPlane, f = FarClipPlane, a = Aspect;
            if (Orthographic)
            {
                float s = MathF.Max(OrthographicSize, 1e-5f);
                return new Matrix4x4(
                    1f / (s * a), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, 1f / (f - n), 0,
                    0, 0, -n / (f - n), 1);
            }
            float y = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                y / a, 0, 0, 0,
                0, y, 0, 0,
                0, 0, f / (f - n), 1,
                0, 0, -n * f / (f - n), 0);
        }
    }

    public void ResetProjectionMatrix() => projectionOverride = null;

    /// <summary>
    /// This camera's projection with its near plane replaced by a plane in camera space (x, y, z the normal, w the
    /// offset; points with a positive side are kept), so nothing on the plane's far side is drawn: how a mirror's
    /// camera clips at the mirror. The far plane tilts to keep depth in range.
    /// </summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane)
    {
        var projection = ProjectionMatrix;
        if (!Matrix4x4.Invert(projection, out var inverse)) return projection;
        // The corner of the view volume opposite the plane, in camera space.
        var corner = Vector4.Transform(new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f), inverse);
        float scale = Vector4.Dot(clipPlane, corner);
        if (MathF.Abs(scale) < 1e-12f) return projection;
        var z = clipPlane / scale;
        projection.M13 = z.X;
        projection.M23 = z.Y;
        projection.M33 = z.Z;
        projection.M43 = z.W;
        return projection;
    }

    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(c, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, c.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0f, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at the viewport point's x and y and at its z distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraSpace(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    private Vector3 ViewportToCameraSpace(float vx, float vy, float depth)
    {
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        if (Orthographic) return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector3(nx * tan * Aspect * depth, ny * tan * depth, depth);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));
}
