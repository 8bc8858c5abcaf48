using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// A view onto a larger content rectangle, moved by dragging and the mouse wheel. Released with speed, the content
/// glides on and slows by <see cref="DecelerationRate"/> per second; past an edge it springs back (elastic) or
/// stops (clamped). Moves in unscaled time after late update.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;
    /// <summary>The visible window; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport;
    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement MovementType = ScrollMovement.Elastic;
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate = 0.135f;
    public float ScrollSensitivity = 20f;

    public Vector2 Velocity;
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;
    private Vector2 springVelocity;

    public bool IsDragging => dragging;

    private RectTransform View => Viewport ?? RectTransform.Of(GameObject);

    /// <summary>0 at the bottom (or left) of the content, 1 at the top (or right).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Range();
            var p = Content?.AnchoredPosition ?? Vector2.Zero;
            float x = max.X > min.X ? (p.X - min.X) / (max.X - min.X) : 0f;
            // Content moves up to show lower rows: a higher anchored y is nearer the bottom.
            float y = max.Y > min.Y ? 1f - (p.Y - min.Y) / (max.Y - min.Y) : 1f;
            return new Vector2(1f - x, y);
        }
        set
        {
            if (Content is null) return;
            var (min, max) = Range();
            var p = Content.AnchoredPosition;
            if (Horizontal) p.X = max.X - (max.X - min.X) * Math.Clamp(value.X, 0f, 1f);
            if (Vertical) p.Y = min.Y + (max.Y - min.Y) * (1f - Math.Clamp(value.Y, 0f, 1f));
            Content.AnchoredPosition = p;
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(NormalizedPosition.X, value); }

    /// <summary>The span of anchored positions that keeps the content covering the view.</summary>
    private (Vector2 Min, Vector2 Max) Range()
    {
        if (Content is null) return (Vector2.Zero, Vector2.Zero);
        var view = View.LayoutSize;
        var content = Content.LayoutSize;
        var slack = Vector2.Max(Vector2.Zero, content - view);
        // With the content's top-left anchored at the view's top-left: x in [-slack, 0], y in [0, slack].
        var home = Content.AnchoredPosition - ContentOffsetFromHome();
        return (home + new Vector2(-slack.X, 0f), home + new Vector2(0f, slack.Y));
    }

    /// <summary>How far the content's top-left corner sits from the view's top-left corner, in view units.</summary>
    private Vector2 ContentOffsetFromHome()
    {
        if (Content is null) return Vector2.Zero;
        var v = View.CanvasRect;
        var c = Content.CanvasRect;
        var scale = View.CanvasScale;
        float sx = scale.X == 0f ? 1f : scale.X, sy = scale.Y == 0f ? 1f : scale.Y;
        return new Vector2((c.X - v.X) / sx, (c.YMax - v.YMax) / sy);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = ToViewUnits(data.Position);
        contentStart = Content.AnchoredPosition;
        lastPosition = contentStart;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content is null) return;
        var delta = ToViewUnits(data.Position) - pointerStart;
        var p = contentStart + Mask(delta);
        if (MovementType == ScrollMovement.Elastic) p = RubberBand(p);
        else if (MovementType == ScrollMovement.Clamped) p = Clamp(p);
        SetContent(p);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        Velocity = Vector2.Zero;
        var p = Content.AnchoredPosition + Mask(new Vector2(0f, -data.ScrollDelta * ScrollSensitivity));
        if (MovementType != ScrollMovement.Unrestricted) p = Clamp(p);
        SetContent(p);
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private Vector2 ToViewUnits(Vector2 screen)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        float s = canvas?.ScaleFactor ?? 1f;
        var scale = View.CanvasScale;
        return new Vector2(screen.X / (s * (scale.X == 0 ? 1 : scale.X)), screen.Y / (s * (scale.Y == 0 ? 1 : scale.Y)));
    }

    private Vector2 Clamp(Vector2 p)
    {
        var (min, max) = Range();
        return Vector2.Clamp(p, min, max);
    }

    private Vector2 RubberBand(Vector2 p)
    {
        var (min, max) = Range();
        var view = View.LayoutSize;
        return new Vector2(Band(p.X, min.X, max.X, view.X), Band(p.Y, min.Y, max.Y, view.Y));
    }

    private static float Band(float v, float min, float max, float size)
    {
        if (size <= 0f) return Math.Clamp(v, min, max);
        if (v < min) return min - (1f - 1f / ((min - v) * 0.55f / size + 1f)) * size;
        if (v > max) return max + (1f - 1f / ((v - max) * 0.55f / size + 1f)) * size;
        return v;
    }

    private void SetContent(Vector2 p)
    {
        if (Content is null || Content.AnchoredPosition == p) return;
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>One step of gliding, springing back and speed tracking; called by the UI system after late update.</summary>
    internal void Step(float dt)
    {
        if (Content is null || dt <= 0f) return;
        var p = Content.AnchoredPosition;
        if (dragging)
        {
            var speed = (p - lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
        }
        else
        {
            var (min, max) = Range();
            var clamped = Vector2.Clamp(p, min, max);
            var next = p;
            for (int axis = 0; axis < 2; axis++)
            {
                bool on = axis == 0 ? Horizontal : Vertical;
                if (!on) { Velocity = axis == 0 ? new Vector2(0, Velocity.Y) : new Vector2(Velocity.X, 0); continue; }
                float pos = axis == 0 ? p.X : p.Y, target = axis == 0 ? clamped.X : clamped.Y;
                float v = axis == 0 ? Velocity.X : Velocity.Y;
                float sv = axis == 0 ? springVelocity.X : springVelocity.Y;
                if (MovementType == ScrollMovement.Elastic && pos != target)
                {
                    pos = Maths.Scalar.SmoothDamp(pos, target, ref sv, Elasticity, dt, float.PositiveInfinity);
                    if (MathF.Abs(pos - target) < 0.01f) pos = target;
                    v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    pos += v * dt;
                    if (MovementType == ScrollMovement.Clamped && pos != Math.Clamp(pos, axis == 0 ? min.X : min.Y, axis == 0 ? max.X : max.Y))
                    {
                        pos = Math.Clamp(pos, axis == 0 ? min.X : min.Y, axis == 0 ? max.X : max.Y);
                        v = 0f;
                    }
                }
                else v = 0f;
                if (axis == 0) { next.X = pos; Velocity.X = v; springVelocity.X = sv; }
                else { next.Y = pos; Velocity.Y = v; springVelocity.Y = sv; }
            }
            SetContent(next);
        }
        lastPosition = Content.AnchoredPosition;
    }
}
