using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>Tints for each state of a control, and how long a change fades.</summary>
public struct ColorBlock
{
    public Color NormalColor, HighlightedColor, PressedColor, DisabledColor;
    public float FadeDuration;

    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        FadeDuration = 0.1f,
    };
}

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// The part every control shares: whether it responds, its state under the pointer and the colour its target
/// graphic takes for that state. The tint fades over <see cref="ColorBlock.FadeDuration"/> of unscaled time.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    public ColorBlock Colors = ColorBlock.Default;
    /// <summary>The graphic tinted by state; the graphic on the same object when null.</summary>
    public Graphic? TargetGraphic;

    private bool pressed;
    private bool hovered;
    private Color from = Color.White;
    private float fadeTime = float.MaxValue;
    private SelectionState lastState = SelectionState.Normal;
    private bool tintStarted;

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Holds the keyboard and gamepad focus (set by the UI system); drawn highlighted.</summary>
    public bool IsSelected { get; internal set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled : pressed ? SelectionState.Pressed
        : hovered || IsSelected ? SelectionState.Highlighted : SelectionState.Normal;

    protected Graphic? Target => TargetGraphic ?? GameObject.GetComponent<Graphic>();

    public Color StateColor(SelectionState s) => s switch
    {
        SelectionState.Highlighted => Colors.HighlightedColor,
        SelectionState.Pressed => Colors.PressedColor,
        SelectionState.Disabled => Colors.DisabledColor,
        _ => Colors.NormalColor,
    };

    /// <summary>Moves the target's tint toward the state's colour; the UI system calls it after late update.</summary>
    internal void UpdateTint(float unscaledDelta)
    {
        var target = Target;
        if (target is null) return;
        var state = CurrentState;
        if (!tintStarted) { tintStarted = true; lastState = state; target.Tint = StateColor(state); return; }
        if (state != lastState) { from = target.Tint; fadeTime = 0f; lastState = state; }
        var to = StateColor(state);
        if (fadeTime >= Colors.FadeDuration || Colors.FadeDuration <= 0f) { target.Tint = to; return; }
        fadeTime += unscaledDelta;
        target.Tint = Color.Lerp(from, to, fadeTime / Colors.FadeDuration);
    }

    public virtual void OnPointerDown(PointerEventData data) { if (IsInteractable()) pressed = true; }
    public virtual void OnPointerUp(PointerEventData data) => pressed = false;
    public virtual void OnPointerEnter(PointerEventData data) => hovered = true;
    public virtual void OnPointerExit(PointerEventData data) { hovered = false; }

    protected internal override void OnDisable() { pressed = false; hovered = false; }
}
