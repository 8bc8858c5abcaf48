using System.Numerics;

namespace Quorvel.Engine.Rendering;

/// <summary>The soft shapes a flare is made of, drawn from textures the backend makes in code.</summary>
public enum FlareShape
{
    /// <summary>A bright core fading softly outward.</summary>
    Glow,
    /// <summary>A soft-edged disc, a little brighter toward its rim.</summary>
    Disc,
    /// <summary>A thin soft ring.</summary>
    Ring,
}

/// <summary>
/// One piece of a flare. <see cref="Position"/> runs along the line from the light's point on screen (0) through the
/// view's centre (1) and beyond (2 mirrors the light's point); <see cref="Size"/> is the diameter as a fraction of the
/// view's height; the colour's alpha is the piece's strength (pieces add light).
/// </summary>
public readonly record struct FlareElement(FlareShape Shape, float Position, float Size, Color Color);

/// <summary>
/// The glare a bright light leaves in a camera's picture: a glow round the light's point and ghosts along the line
/// through the view's centre. Set it on a directional light; cameras carrying an enabled <see cref="FlareLayer"/>
/// draw it after their 3D pass, faded near the view's edges and hidden where something stands in front of the light.
/// </summary>
public sealed class Flare
{
    public string Name = "Flare";
    /// <summary>Scales every piece's strength.</summary>
    public float Brightness = 1f;
    /// <summary>How far inside the view's edges (a fraction of its height) the flare starts to fade as the light leaves.</summary>
    public float EdgeFade = 0.12f;
    public FlareElement[] Elements = [];

    /// <summary>
    /// How strongly the flare shows in a camera before anything hides the light, 0 to 1, and where the light's point is
    /// in the camera's viewport: 0 with the light behind the camera, outside the view, or an orthographic camera;
    /// rising smoothly to 1 over <see cref="EdgeFade"/> inside the view's edges.
    /// </summary>
    public float Strength(Camera camera, Vector3 towardLight, out Vector2 viewport)
    {
        viewport = default;
        if (camera.Orthographic) return 0f;
        var local = Vector3.TransformNormal(towardLight, camera.WorldToCameraMatrix);
        if (local.Z <= 1e-4f) return 0f;
        var clip = Vector4.Transform(new Vector4(local, 0f), camera.ProjectionMatrix);
        if (clip.W <= 1e-6f) return 0f;
        viewport = new Vector2(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f);
        float inside = MathF.Min(MathF.Min(viewport.X, 1f - viewport.X) * camera.Aspect, MathF.Min(viewport.Y, 1f - viewport.Y));
        if (inside <= 0f) return 0f;
        float t = EdgeFade <= 0f ? 1f : Math.Clamp(inside / EdgeFade, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A piece's centre in the viewport, given the light's point.</summary>
    public static Vector2 ElementCentre(Vector2 light, float position) => light + (new Vector2(0.5f, 0.5f) - light) * position;
}
