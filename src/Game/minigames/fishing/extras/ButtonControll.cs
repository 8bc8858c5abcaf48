/*
 * Ties a button's Interactable flag and an animator bool to the same pointer events. Awake looks
 * up the animator and button only where they were left unset. The handlers share bPointerUp: a
 * press clears it and OnPointerUp sets it, so sliding off does not by itself allow another press.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// A press-animated button: its animator's "bPointerIn" follows the finger; a finger that slides off makes it
/// not pressable (when <see cref="changeInteractable"/>) and plays "Highlighted" until the next press.
/// </summary>
public sealed class ButtonControll : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string PointerInParameter = "bPointerIn", HighlightedTrigger = "Highlighted";

    public bool changeInteractable = true;
    public bool bPointerIn;
    public bool bPointerUp = true;
    public Animator? anim;
    public Button? btn;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        btn ??= GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData data)
    {
        // With changeInteractable on, a press gets through even when the button is not
        // interactable, which is how one switched off by OnPointerExit comes back. With it off, a
        // disabled button ignores the press.
        if (btn is null || !bPointerUp || !(btn.Interactable || changeInteractable)) return;
        btn.Interactable = true;
        bPointerIn = true;
        bPointerUp = false;
        SetPointerIn(true);
    }

    public void OnPointerUp(PointerEventData data)
    {
        SetPointerIn(false);
        bPointerUp = true;
    }

    public void OnPointerExit(PointerEventData data)
    {
        bPointerIn = false;
        SetPointerIn(false);
        if (!changeInteractable || btn is null) return;
        btn.Interactable = false;
        if (anim?.Controller?.FindParameter(HighlightedTrigger) is not null) anim.SetTrigger(HighlightedTrigger);
    }

    private void SetPointerIn(bool value)
    {
        if (anim?.Controller?.FindParameter(PointerInParameter) is not null) anim.SetBool(PointerInParameter, value);
    }
}
