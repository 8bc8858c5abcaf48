/*
 * Turns animation events into animator triggers: the octopus goes through Caught, Ink and Escape,
 * and the penguin idles until its own ink event. No method checks what ran before, so the order
 * rests on the events.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>The ink pop-up's animation events: the hooked octopus wriggles, squirts ink over the penguin and escapes.</summary>
public sealed class PopUpInkScript : Behaviour
{
    public Animator? octopusAnim;
    public Animator? penguinAnim;

    public void AnimEvent_OctopusStartAnim()
    {
        penguinAnim?.SetTrigger(RoundPopUpGraphs.Idle);
        octopusAnim?.SetTrigger(RoundPopUpGraphs.Caught);
    }

    public void AnimEvent_OctopusStartInk()
    {
        penguinAnim?.SetTrigger(RoundPopUpGraphs.Idle);
        octopusAnim?.SetTrigger(RoundPopUpGraphs.Ink);
        var sound = SoundManager.Instance;
        // With no sound manager the whole call is skipped, argument included.
        sound?.Play_Sound(sound.OctopusInk);
    }

    public void AnimEvent_PenguinInk() => penguinAnim?.SetTrigger(RoundPopUpGraphs.Ink);

    public void AnimEvent_OctopusStopInk() => octopusAnim?.SetTrigger(RoundPopUpGraphs.Escape);
}
