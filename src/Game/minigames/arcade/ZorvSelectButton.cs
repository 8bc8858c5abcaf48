using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Tovakrin;

/// <summary>Gives its button the keyboard and gamepad focus whenever it is switched on.</summary>
public sealed class ZorvSelectButton : Behaviour
{
    public GameObject? selectedButton;

    protected override void OnEnable()
    {
        var button = selectedButton.IsAlive() ? selectedButton!.GetComponent<Selectable>() : null;
        if (button is not null) EventSystem.SetSelected(button);
    }
}
