namespace Quorvel.Engine.UI;

/// <summary>A control that calls its listeners when pressed and released over it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks from code, as a press would (nothing when not interactable).</summary>
    public void Press() => OnPointerClick(null!);
}
