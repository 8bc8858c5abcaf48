using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Home;

/// <summary>
/// The home creature's sounds that its clips call at set frames: the boop of a tap on its head, a coo while it
/// bows its head, and the twinkle of the stars it sees after a flip. They sound through the creature's voice.
/// </summary>
public sealed class PlayerSoundControl : Behaviour
{
    public PlayerAniController? PlayerControl;
    public AudioClip? ClickHeadAudio;
    public AudioClip? HeadAudio1;
    public AudioClip? HeadStarAudio;

    protected override void Awake() => PlayerControl ??= GetComponent<PlayerAniController>();

    /// <summary>Over whatever the voice says, as a one-shot.</summary>
    public void ClickHeadSound()
    {
        if (!PlayerControl.IsAlive()) return;
        PlayerControl!.SetRepeatPlayAction();
        PlayerControl.PlayAudio(ClickHeadAudio, Repeat: false, OneShot: true);
    }

    /// <summary>On the voice, left alone when that very clip already plays.</summary>
    /// <param name="type">Which head sound a clip asks for; the creature has one, which every type plays.</param>
    public void HeadSound(int type)
    {
        if (!PlayerControl.IsAlive()) return;
        PlayerControl!.SetRepeatPlayAction();
        PlayerControl.PlayAudio(HeadAudio1, Repeat: false, OneShot: false);
    }

    public void HeadStarSound()
    {
        if (PlayerControl.IsAlive()) PlayerControl!.PlayAudio(HeadStarAudio, Repeat: false, OneShot: false);
    }
}
