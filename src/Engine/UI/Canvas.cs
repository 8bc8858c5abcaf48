using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

public enum CanvasRenderMode { ScreenSpaceOverlay, WorldSpace }
public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window and scales its units from a reference resolution;
/// a world-space canvas is a rectangle in the world placed by its object's transform (one unit = one world unit
/// before the object's scale). Canvases draw in ascending <see cref="SortingOrder"/>; later ones are on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public CanvasRenderMode RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
    public int SortingOrder;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution = new(800f, 600f);
    /// <summary>0 matches the reference width, 1 the height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight = 0.5f;
    /// <summary>Scale used with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor = 1f;
    /// <summary>The camera that sees a world-space canvas (pointer rays); the main camera when null.</summary>
    public Camera? WorldCamera;

    /// <summary>Canvas units to screen pixels (screen space), from the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 Size => RectTransform.LayoutSize;

    /// <summary>The screen's size in pixels.</summary>
    public Vector2 PixelSize { get; internal set; }

    public RectTransform RectTransform => UI.RectTransform.Of(GameObject);

    protected internal override void Awake() => UiSystem.For(Host.Current).Register(this);
    protected internal override void OnDestroy() => UiSystem.For(Host.Current).Unregister(this);

    /// <summary>The scale a screen of this size gets from the reference resolution.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor;
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <summary>Canvas units from the lower-left corner to a world point on a world-space canvas.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var rt = RectTransform;
        var local = canvasPoint - rt.LayoutSize * rt.Pivot;
        return Vector3.Transform(new Vector3(local, 0f), Transform.LocalToWorldMatrix);
    }

    /// <summary>A screen point (pixels) to canvas units of a screen-space canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
}

/// <summary>
/// Fades and switches a UI subtree: alpha multiplies every graphic under it, and with raycast blocking off nothing
/// under it takes pointer hits; with interactable off no control under it responds.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;
}

/// <summary>Clips the drawing of everything under it (and their pointer hits) to its rectangle.</summary>
public sealed class RectMask : Behaviour
{
}
