using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Storage;

namespace Brenquist;

/// <summary>
/// Every sound of the fishing game, each event on its own source so different events sound together while one
/// event never restarts itself; the two music tracks; and the switches "SoundOn" (effects) and "MusicOn" (music).
/// It lives from the first fishing scene until the game returns to the app.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public const string SoundKey = "SoundOn", MusicKey = "MusicOn";

    public static int musicOn { get => FishingRun.Current.MusicOn; set => FishingRun.Current.MusicOn = value; }
    public static int soundOn { get => FishingRun.Current.SoundOn; set => FishingRun.Current.SoundOn = value; }
    private static SoundManager? instance { get => FishingRun.Current.Sound; set => FishingRun.Current.Sound = value; }

    public AudioSource? MenuMusic, GameplayMusic, ButtonClick, PopUpShow, PopUpHide;
    public AudioSource? ChestPopupCoins, ChestPopupTime, ChestPopupEmpty, OctopusInk, InAppBought, FaultNoCoins;
    public AudioSource? LevelFinished, FishCaught, FishMissed, ChestCaught, Coins, TimeCountdown;
    public float OriginalMusicVolume = 1f;

    /// <summary>The live service: the recorded one, else the first in the loaded scenes; null when there is none.</summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = GameObject.FindObjectOfType<SoundManager>();
            return instance.IsAlive() ? instance : null;
        }
    }

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            // One service per visit: a scene that carries its own copy keeps the one already playing.
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (instance != this) return;
        OriginalMusicVolume = MenuMusic.IsAlive() ? MenuMusic!.Volume : 1f;
        DontDestroyOnLoad(GameObject);
        if (Prefs.HasKey(SoundKey))
        {
            soundOn = Prefs.GetInt(SoundKey, 1);
            if (soundOn != 0) UnmuteAllSounds();
            else MuteAllSounds();
        }
        else SetSound(true);
        musicOn = Prefs.GetInt(MusicKey, 1);
        if (musicOn == 1) Play_Music();
        else MenuMusic?.Stop();
        Application.SleepTimeout = Application.NeverSleep;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Play_Sound(AudioSource? source)
    {
        if (source.IsAlive() && !source!.IsPlaying && soundOn == 1) source.Play();
    }

    public void Stop_Sound(AudioSource? source)
    {
        if (source.IsAlive() && source!.IsPlaying) source.Stop();
    }

    public void Play_ButtonClick()
    {
        if (ButtonClick.IsAlive() && ButtonClick!.Clip is not null && soundOn == 1)
        {
            ButtonClick.Stop();
            ButtonClick.Play();
        }
    }

    public void Play_Music()
    {
        if (!MenuMusic.IsAlive() || MenuMusic!.Clip is null || musicOn != 1 || MenuMusic.IsPlaying) return;
        MenuMusic.Volume = OriginalMusicVolume;
        MenuMusic.Play();
    }

    public void Stop_Music()
    {
        if (MenuMusic.IsAlive() && MenuMusic!.Clip is not null && musicOn == 1) StartRoutine(FadeOut(MenuMusic, 0.1f));
    }

    public void Play_PopUpShow(float time) => PlayLater(PopUpShow, time);

    public void Play_PopUpHide(float time) => PlayLater(PopUpHide, time);

    public void MuteAllSounds() => SetMute(true);

    public void UnmuteAllSounds() => SetMute(false);

    public void SetSound(bool bEnabled)
    {
        Prefs.SetInt(SoundKey, bEnabled ? 1 : 0);
        if (bEnabled) UnmuteAllSounds();
        else MuteAllSounds();
        soundOn = Prefs.GetInt(SoundKey, 1);
    }

    /// <summary>Flips the effects switch (muting or unmuting every source; the click sounds when sound comes back on).</summary>
    public static void SwitchEffects()
    {
        var sound = Instance;
        soundOn = soundOn == 1 ? 0 : 1;
        if (soundOn == 0) sound?.MuteAllSounds();
        else
        {
            sound?.UnmuteAllSounds();
            sound?.Play_ButtonClick();
        }
    }

    /// <summary>Flips the music switch, fading the home music out or starting it.</summary>
    public static void SwitchMusic()
    {
        var sound = Instance;
        if (musicOn == 1)
        {
            sound?.Stop_Music();
            musicOn = 0;
        }
        else
        {
            musicOn = 1;
            sound?.Play_Music();
        }
    }

    /// <summary>Stores both switches and saves the store at once.</summary>
    public static void StoreSwitches()
    {
        Prefs.SetInt(SoundKey, soundOn);
        Prefs.SetInt(MusicKey, musicOn);
        Prefs.Save();
    }

    private void PlayLater(AudioSource? source, float time)
    {
        if (source.IsAlive() && source!.Clip is not null && soundOn == 1) source.PlayDelayed(time);
    }

    private void SetMute(bool mute)
    {
        foreach (var child in Transform.Children)
        {
            var source = child.GameObject.GetComponent<AudioSource>();
            if (source is not null) source.Mute = mute;
        }
    }
}
