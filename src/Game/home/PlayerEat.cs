/*
 * Reacts to a pellet entering the mouth trigger by playing the bite and its sound, then taking the
 * pellet out of play.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>The trigger at the home creature's mouth: any pellet it touches is eaten.</summary>
public sealed class PlayerEat : Behaviour
{
    public PlayerAI? PlayerAiSet;
    public Animator? PlayerAni;
    public PlayerAniController? PlayerAniSet;
    public AudioClip? EatClip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Food")) return;
        PlayerAni?.SetTrigger(HomeParams.Eat);
        var pellet = other.GameObject;
        // Leaves the live food at once, while the object itself stays for another 0.2 s with its
        // FishFood switched off.
        FishFoodControl.Live?.RemoveFood(pellet);
        if (pellet.GetComponent<FishFood>() is { } food) food.Enabled = false;
        PlayerAniSet?.PlayAudio(EatClip, false, true);
        Destroy(pellet, 0.2f);
    }
}
