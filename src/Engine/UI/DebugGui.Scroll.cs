using System.Numerics;

namespace Quorvel.Engine.UI;

public sealed partial class DebugGui
{
    /// <summary>Pixels a notch of the mouse wheel scrolls a scroll view.</summary>
    public const float WheelStep = 24f;
    /// <summary>Width of the bar that shows where a scroll view is.</summary>
    public const float ScrollBarWidth = 6f;

    private bool inScrollView;
    private UiRect clip;
    private Vector2 offset;

    private void ResetScroll()
    {
        inScrollView = false;
        offset = Vector2.Zero;
    }

    /// <summary>A rectangle of the caller's space in screen pixels (moved by the open scroll view).</summary>
    private UiRect Place(UiRect r) => offset == Vector2.Zero ? r : r with { X = r.X + offset.X, Y = r.Y + offset.Y };

    private bool InsideClip(Vector2 mouse) => !inScrollView || clip.Contains(mouse);

    /// <summary>
    /// Opens a window <paramref name="view"/> onto a taller area of <paramref name="contentHeight"/> pixels: the calls up
    /// to <see cref="EndScrollView"/> place their rectangles from the area's top-left corner, are cut to the window
    /// and only answer the mouse inside it. The mouse wheel over the window scrolls; answers the new position,
    /// kept between 0 and the hidden height.
    /// </summary>
    public Vector2 BeginScrollView(UiRect view, Vector2 scroll, float contentHeight)
    {
        if (inScrollView) throw new InvalidOperationException("Scroll views do not nest: end the open one first.");
        float hidden = MathF.Max(0f, contentHeight - view.Height);
        var input = host.Input;
        if (view.Contains(Mouse) && input.MouseWheel != 0f) scroll.Y -= input.MouseWheel * WheelStep;
        scroll = new Vector2(0f, Math.Clamp(scroll.Y, 0f, hidden));
        if (hidden > 0f)
        {
            float bar = view.Height * view.Height / contentHeight;
            float top = view.Y + (view.Height - bar) * scroll.Y / hidden;
            Add(GuiCommandKind.Box, new UiRect(view.XMax - ScrollBarWidth, top, ScrollBarWidth, bar), "");
        }
        Add(GuiCommandKind.ClipBegin, view, "");
        inScrollView = true;
        clip = view;
        offset = new Vector2(view.X, view.Y - scroll.Y);
        return scroll;
    }

    public void EndScrollView()
    {
        if (!inScrollView) return;
        ResetScroll();
        Add(GuiCommandKind.ClipEnd, clip, "");
    }
}
