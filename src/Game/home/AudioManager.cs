using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

/// <summary>
/// The home scene's music and ambience: a background tune and an eating tune, cross-faded through a dip when the
/// creature starts and stops eating, and silent while the voice repeat listens.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public AudioSource? EnviroAudioSet;
    public AudioSource? MusicAudioSet;
    public AudioClip? BGMusic;
    public AudioClip? EatMusic;
    public static AudioManager? Instance { get => AppRun.Current.Music; set => AppRun.Current.Music = value; }
    public bool IsFadeIn;
    public bool IsFadeOut;
    public AudioClip? CurrenClip;

    /// <summary>The music service of the current scene, or null when there is none or it was destroyed.</summary>
    public static AudioManager? Live => Instance.IsAlive() ? Instance : null;

    protected override void Awake() => Instance = this;

    public void PlayEatMusic() => SwitchTo(EatMusic);

    public void PlayBGMusic() => SwitchTo(BGMusic);

    private void SwitchTo(AudioClip? clip)
    {
        var music = MusicAudioSet;
        if (music is null || ReferenceEquals(music.Clip, clip)) return;
        if (PlayerPrefsKey.RepeatState)
        {
            music.Clip = clip;
            return;
        }
        IsFadeIn = false;
        IsFadeOut = true;
        CurrenClip = clip;
    }

    protected override void Update()
    {
        var music = MusicAudioSet;
        if (music is null) return;
        float dt = Time.DeltaTime;
        if (IsFadeOut)
        {
            music.Volume = Scalar.Lerp(music.Volume, 0.1f, 2f * dt);
            if (music.Volume <= 0.11f && CurrenClip is not null)
            {
                music.Clip = CurrenClip;
                music.Play();
                IsFadeIn = true;
                IsFadeOut = false;
            }
        }
        else if (IsFadeIn)
        {
            music.Volume = Scalar.Lerp(music.Volume, 1f, 1.5f * dt);
            // The eased volume only creeps toward 1 in floats; the last thousandth counts as arrived.
            if (music.Volume >= 0.999f)
            {
                music.Volume = 1f;
                IsFadeIn = false;
                IsFadeOut = false;
            }
        }
    }

    public void SetAudioState(bool Open)
    {
        IsFadeIn = false;
        IsFadeOut = false;
        var music = MusicAudioSet;
        if (Open)
        {
            bool foodPresent = FishFoodControl.Live is { Fishes.Count: > 0 };
            if (!foodPresent && music is not null) music.Clip = BGMusic;
            EnviroAudioSet?.Play();
            music?.Play();
            return;
        }
        EnviroAudioSet?.Stop();
        if (music is null) return;
        music.Stop();
        if (CurrenClip is not null) music.Clip = CurrenClip;
        music.Volume = 1f;
    }
}
