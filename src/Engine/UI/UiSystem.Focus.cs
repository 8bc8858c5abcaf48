using System.Numerics;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus: one selected control, shown highlighted; the arrow keys (or a push of the gamepad's
/// stick) move the focus to the nearest control that way on screen, and "Submit" (or the gamepad's first button)
/// presses a focused button.
/// </summary>
public sealed partial class UiSystem
{
    private Selectable? selected;
    private Vector2 lastStick;
    private bool lastAction;

    /// <summary>The control with the focus, or null (also once it is destroyed or switched off).</summary>
    public Selectable? Selected => selected is { Destroyed: false, IsActiveAndEnabled: true } ? selected : null;

    public void SetSelected(Selectable? control)
    {
        if (selected is not null) selected.IsSelected = false;
        selected = control;
        if (control is not null) control.IsSelected = true;
    }

    private void ProcessFocus()
    {
        var current = Selected;
        if (current is null) return;
        var input = host.Input;
        Vector2 way = input.GetKeyDown(Key.Left) ? -Vector2.UnitX : input.GetKeyDown(Key.Right) ? Vector2.UnitX
            : input.GetKeyDown(Key.Up) ? Vector2.UnitY : input.GetKeyDown(Key.Down) ? -Vector2.UnitY : Vector2.Zero;
        bool submit = InputAxes.For(host).GetButtonDown("Submit");

        // A gamepad: a push of the stick past half way moves once; the first button presses.
        var pad = host.Get<Hosting.InputSystem>()?.Source as IControllerSource;
        var stick = pad?.Stick ?? Vector2.Zero;
        bool action = pad?.IsActionHeld(1) ?? false;
        if (way == Vector2.Zero && stick.Length() >= 0.5f && lastStick.Length() < 0.5f)
            way = MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
        submit |= action && !lastAction;
        (lastStick, lastAction) = (stick, action);

        if (way != Vector2.Zero)
        {
            var next = Neighbour(current, way);
            if (next is not null) SetSelected(next);
            return;
        }
        if (submit && current is Button button && button.IsInteractable()) button.Press();
    }

    /// <summary>The interactable control nearest in a direction, preferring ones straight that way.</summary>
    private Selectable? Neighbour(Selectable from, Vector2 way)
    {
        var origin = RectTransform.Of(from.GameObject).ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            if (s == from || s.Destroyed || !s.IsActiveAndEnabled || !s.IsInteractable()) continue;
            var delta = RectTransform.Of(s.GameObject).ScreenRect.Center - origin;
            float along = Vector2.Dot(delta, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(delta.X * way.Y - delta.Y * way.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }
}
