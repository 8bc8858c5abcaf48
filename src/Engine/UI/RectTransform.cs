using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's: anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), a size added to the anchors' span and a position of the pivot from the anchors. Units are
/// the canvas's; the object's local scale (x, y) scales the element and its children about the pivot. The layout pass
/// fills <see cref="CanvasRect"/>, the rectangle in canvas units from the canvas's lower-left corner.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The element's rectangle relative to its pivot, in its own units (from the last layout).</summary>
    public UiRect Rect => new(-LayoutSize.X * Pivot.X, -LayoutSize.Y * Pivot.Y, LayoutSize.X, LayoutSize.Y);

    /// <summary>Own size from the last layout.</summary>
    public Vector2 LayoutSize { get; internal set; }

    /// <summary>Rectangle in canvas units from the canvas's lower-left corner, scale included (from the last layout).</summary>
    public UiRect CanvasRect { get; internal set; }

    /// <summary>Product of the local scales from the canvas down to this element.</summary>
    public Vector2 CanvasScale { get; internal set; } = Vector2.One;

    /// <summary>The pivot's position in canvas units (from the last layout).</summary>
    public Vector2 CanvasPivot { get; internal set; }

    /// <summary>Rectangle in screen pixels, origin bottom left, for a screen-space canvas (from the last layout).</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Stretches the element over its parent's whole rectangle.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0, 0 lower left, 1, 1 upper right), placed and sized.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Sets the size along one axis, keeping anchors (the size is added to their span).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        float parent = ParentSize()[axis];
        float span = parent * (AnchorMax[axis] - AnchorMin[axis]);
        if (axis == 0) SizeDelta = new Vector2(size - span, SizeDelta.Y);
        else SizeDelta = new Vector2(SizeDelta.X, size - span);
    }

    private Vector2 ParentSize() => Transform.Parent?.GameObject.GetComponent<RectTransform>()?.LayoutSize ?? Vector2.Zero;

    /// <summary>
    /// Places the pivot at a point given relative to the parent's pivot (the element's local position), keeping anchors.
    /// </summary>
    public void SetLocalPosition(Vector2 local)
    {
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is null) { AnchoredPosition = local; return; }
        var size = parent.LayoutSize;
        var parentMin = -size * parent.Pivot;
        var anchorRef = parentMin + size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        AnchoredPosition = local - anchorRef;
    }

    /// <summary>Makes sure the object has one; UI elements all do.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    // Cached neighbours, looked up when the layout first meets the element.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask? Mask;
    internal LayoutGroup? Layout;
    internal int LookupVersion = -1;
}
