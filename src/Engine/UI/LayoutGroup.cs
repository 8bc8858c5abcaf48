using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

public enum LayoutAxis { Vertical, Horizontal }

/// <summary>
/// Lines up the active children of its object from the top (vertical) or the left (horizontal), each child keeping its
/// own size along the axis, with padding and spacing; across the axis children can be stretched to fill. With
/// <see cref="FitContent"/> the group's own size along the axis becomes the children's total, as a scrolling list needs.
/// </summary>
public sealed class LayoutGroup : Behaviour
{
    public LayoutAxis Axis = LayoutAxis.Vertical;
    public float Spacing;
    public float PaddingLeft, PaddingRight, PaddingTop, PaddingBottom;
    public bool StretchAcross = true;
    public bool FitContent;

    /// <summary>Positions the children; the layout pass calls it before laying them out.</summary>
    internal void Arrange(RectTransform self)
    {
        var children = Transform.Children;
        float at = Axis == LayoutAxis.Vertical ? PaddingTop : PaddingLeft;
        int placed = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt is null) continue;
            if (placed++ > 0) at += Spacing;
            if (Axis == LayoutAxis.Vertical)
            {
                rt.AnchorMin = new Vector2(StretchAcross ? 0f : 0f, 1f);
                rt.AnchorMax = new Vector2(StretchAcross ? 1f : 0f, 1f);
                rt.Pivot = new Vector2(StretchAcross ? 0.5f : 0f, 1f);
                float width = StretchAcross ? -(PaddingLeft + PaddingRight) : rt.SizeDelta.X;
                rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
                rt.AnchoredPosition = new Vector2(StretchAcross ? (PaddingLeft - PaddingRight) * 0.5f : PaddingLeft, -at);
                at += rt.SizeDelta.Y;
            }
            else
            {
                rt.AnchorMin = new Vector2(0f, StretchAcross ? 0f : 1f);
                rt.AnchorMax = new Vector2(0f, 1f);
                rt.Pivot = new Vector2(0f, StretchAcross ? 0.5f : 1f);
                float height = StretchAcross ? -(PaddingTop + PaddingBottom) : rt.SizeDelta.Y;
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
                rt.AnchoredPosition = new Vector2(at, StretchAcross ? (PaddingBottom - PaddingTop) * 0.5f : -PaddingTop);
                at += rt.SizeDelta.X;
            }
        }
        if (!FitContent) return;
        at += Axis == LayoutAxis.Vertical ? PaddingBottom : PaddingRight;
        if (Axis == LayoutAxis.Vertical) self.SetSizeWithCurrentAnchors(1, at);
        else self.SetSizeWithCurrentAnchors(0, at);
    }
}
