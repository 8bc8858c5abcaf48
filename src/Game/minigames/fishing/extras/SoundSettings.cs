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
        var sound = SoundManager.Instance;
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            sound?.MuteAllSounds();
        }
        else
        {
            SoundManager.soundOn = 1;
            sound?.UnmuteAllSounds();
            sound?.Play_ButtonClick();
        }
        Store();
    }

    public void MusicOnOff()
    {
        var sound = SoundManager.Instance;
        sound?.Play_ButtonClick();
        if (SoundManager.musicOn == 1)
        {
            sound?.Stop_Music();
            SoundManager.musicOn = 0;
        }
        else
        {
            SoundManager.musicOn = 1;
            sound?.Play_Music();
        }
        Store();
    }

    private void Store()
    {
        Prefs.SetInt(SoundManager.SoundKey, SoundManager.soundOn);
        Prefs.SetInt(SoundManager.MusicKey, SoundManager.musicOn);
        Prefs.Save();
        ShowMarks();
    }

    private static void ShowMarks()
    {
        GameObject.Find(SoundMark, includeInactive: true)?.SetActive(SoundManager.soundOn != 1);
        GameObject.Find(MusicMark, includeInactive: true)?.SetActive(SoundManager.musicOn != 1);
    }
}
