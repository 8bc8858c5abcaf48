using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Home;

/// <summary>Keeps the dress-up buttons still: when it is enabled every animator set against a button is switched off.</summary>
public sealed class UIDressButton : Behaviour
{
    public List<Image?> Buttons = new();
    /// <summary>One per button; a button that does not animate has an empty entry.</summary>
    public List<Animator?> ButtonsAni = new();

    protected override void OnEnable()
    {
        foreach (var animator in ButtonsAni)
            if (animator.IsAlive()) animator!.Enabled = false;
    }
}
