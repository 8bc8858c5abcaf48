using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A normalised rectangle (0 to 1) of a screen or target, origin at the bottom left.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// Sees the world from its object's position along its forward axis, perspective or orthographic, and draws into
/// the window or a <see cref="RenderTarget"/>. Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed partial class Camera : Component
{
    private bool enabled = true;
    private bool registered;
    private float? aspectOverride;

    public bool Orthographic { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float Depth { get; set; }
    public ViewRect Rect { get; set; } = ViewRect.Full;
    public RenderTarget? TargetTexture { get; set; }
    /// <summary>Layers drawn, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    public bool Enabled { get => enabled; set { enabled = value; Sync(); } }
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    /// <summary>Width over height; the pixel rectangle's unless set. <see cref="ResetAspect"/> clears an override.</summary>
    public float Aspect
    {
        get => aspectOverride ?? (PixelHeight > 0 ? PixelWidth / (float)PixelHeight : 1f);
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The size of what the camera draws into: its target or the window.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : Host.Current.Input.ScreenSize;

    /// <summary>The camera's rectangle in pixels, origin bottom left.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = Rect;
            float x0 = Math.Clamp(r.X, 0f, 1f), y0 = Math.Clamp(r.Y, 0f, 1f);
            float x1 = Math.Clamp(r.X + r.Width, 0f, 1f), y1 = Math.Clamp(r.Y + r.Height, 0f, 1f);
            return (x0 * size.X, y0 * size.Y, (x1 - x0) * size.X, (y1 - y0) * size.Y);
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>Every enabled camera, in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.SortedCameras;

    /// <summary>Draws the camera now (into its target), as a screenshot does.</summary>
    public void Render() => RenderWorld.For(Host.Current).Backend.RenderCamera(this);

    internal override void OnActiveChanged(bool active) => Sync();
    internal override void OnRemoved() { if (registered) RenderWorld.For(Host.Current).RemoveCamera(this); registered = false; }

    private void Sync()
    {
        bool want = IsActiveAndEnabled;
        if (want == registered) return;
        var world = RenderWorld.For(Host.Current);
        if (want) world.AddCamera(this); else world.RemoveCamera(this);
        registered = want;
    }
}
