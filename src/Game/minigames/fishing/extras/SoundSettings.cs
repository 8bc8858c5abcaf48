using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;

namespace Brenquist;

/// <summary>
/// A settings screen's two switches over the fishing sound service: effects ("SoundOn") and music ("MusicOn"),
/// each with its off mark ("SoundOnOff", "MusicOnOff") shown while switched off; both stored at once.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public const string SoundMark = "SoundOnOff", MusicMark = "MusicOnOff";

    protected override void Start()
    {
        SoundManager.musicOn = Prefs.GetInt(SoundManager.MusicKey, 1);
        SoundManager.soundOn = Prefs.GetInt(SoundManager.SoundKey, 1);
        ShowMarks();
    }

    public void SoundOnOff()
    {
        SoundManager.SwitchEffects();
        Store();
    }

    public void MusicOnOff()
    {
        SoundManager.Instance?.Play_ButtonClick();
        SoundManager.SwitchMusic();
        Store();
    }

    private static void Store()
    {
        SoundManager.StoreSwitches();
        ShowMarks();
    }

    private static void ShowMarks()
    {
        GameObject.Find(SoundMark, includeInactive: true)?.SetActive(SoundManager.soundOn != 1);
        GameObject.Find(MusicMark, includeInactive: true)?.SetActive(SoundManager.musicOn != 1);
    }
}
