/*
 * Turns a pointer position or an assigned number into a bounded value and lays out the fill and
 * handle to match. Presses and drags pass through SetFromScreen, NormalizedValue and Value to the
 * private Set, which clamps, stores, redraws and, if asked, notifies. Range, direction and
 * rectangles are plain fields, so a change to one shows only at the next set or UpdateVisuals
 * call.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, set by code or by pressing and dragging along the slider's rectangle.
/// The fill rectangle's anchors follow the value; the handle sits at its end.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public RectTransform? FillRect;
    public RectTransform? HandleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 rather than a division by zero.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds its upper; MinValue may be
        // the larger.
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        // Midpoints round to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        // An unchanged value still redraws, as the range or direction may have changed, but raises
        // no event.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Moves the fill's anchors and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // At t = 0.25 the fill spans 0 to 0.25 of the axis, or 0.75 to 1 when reversed.
            if (reverse) min = Set(min, axis, 1f - t); else max = Set(max, axis, t);
            FillRect.AnchorMin = min; FillRect.AnchorMax = max;
            FillRect.SizeDelta = Vector2.Zero; FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            float at = reverse ? 1f - t : t;
            var a = Set(new Vector2(0.5f, 0.5f), axis, at);
            HandleRect.AnchorMin = HandleRect.AnchorMax = a;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    private static Vector2 Set(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.Y) : new Vector2(v.X, x);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromScreen(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromScreen(data.Position);
    }

    private void SetFromScreen(Vector2 screen)
    {
        var rt = RectTransform.Of(GameObject);
        var r = rt.ScreenRect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // With X = 100 and Width = 200, a pointer at 150 gives 0.25, or 0.75 right to left.
        // Positions beyond the rectangle are clamped by NormalizedValue.
        float t = vertical ? (r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f) : (r.Width > 0 ? (screen.X - r.X) / r.Width : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    protected internal override void Start() => UpdateVisuals();
}
