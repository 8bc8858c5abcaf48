/*
 * Tests the fishing game's sound service: its two stored switches, its rule for repeated effects,
 * and its music fades. Tests that need particular switches write them to Prefs before entering,
 * because the service reads them on start. The sound switch mutes all sources, music included,
 * while the music switch decides whether the tracks play.
 */
using Brenquist;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class FishingSoundTests
{
    /// <summary>
    /// Each child object of the service carries one audio source, so the children give the full
    /// set.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(SoundManager sound) =>
        sound.Transform.Children.Select(c => c.GameObject.GetComponent<AudioSource>()!);

    [Theory]
    [InlineData(null, null, false, true)]   // first start: "SoundOn" stored as 1, the home music plays
    [InlineData(0, 1, true, true)]          // effects off mutes every source; the music switch only decides play
    [InlineData(1, 0, false, false)]
    public void TheServiceStartsFromTheStoredSwitches(int? soundOn, int? musicOn, bool muted, bool musicPlays)
    {
        using var run = new FishingTestRun();
        // A null leaves the key unwritten, which is how a first start looks.
        if (soundOn is { } s) Prefs.SetInt(SoundManager.SoundKey, s);
        if (musicOn is { } m) Prefs.SetInt(SoundManager.MusicKey, m);
        run.Enter();
        var sound = SoundManager.Instance!;
        Assert.Equal(17, Sources(sound).Count());
        Assert.All(Sources(sound), source => Assert.Equal(muted, source.Mute));
        // The fallback of -1 tells a missing key from a stored value, so the first case passes
        // only if the service wrote the 1 itself.
        Assert.Equal(soundOn ?? 1, Prefs.GetInt(SoundManager.SoundKey, -1));
        Assert.Equal(musicPlays, sound.MenuMusic!.IsPlaying);
    }

    /// <summary>
    /// The switches flip separately: 1 and 0 become 0 and 1, not both off. Music can therefore be
    /// playing while it is muted, as in the first case.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 1, 0, 0)]
    public void TheSoundButtonFlipsEachSwitchAndStoresBoth(int soundBefore, int musicBefore, int soundAfter, int musicAfter)
    {
        using var run = new FishingTestRun();
        Prefs.SetInt(SoundManager.SoundKey, soundBefore);
        Prefs.SetInt(SoundManager.MusicKey, musicBefore);
        run.Enter();
        run.Press("SoundButton");
        run.Host.RunFor(0.5f);
        var sound = SoundManager.Instance!;
        Assert.Equal((soundAfter, musicAfter), (SoundManager.soundOn, SoundManager.musicOn));
        // The static values and the stored ones must agree, or the next start would undo the
        // press.
        Assert.Equal((soundAfter, musicAfter), (Prefs.GetInt(SoundManager.SoundKey), Prefs.GetInt(SoundManager.MusicKey)));
        Assert.Equal(soundAfter == 0, HomeScene.Instance!.SoundOff!.GameObject.ActiveSelf);
        Assert.All(Sources(sound), source => Assert.Equal(soundAfter == 0, source.Mute));
        Assert.Equal(musicAfter == 1, sound.MenuMusic!.IsPlaying);
    }

    [Fact]
    public void AnEventNeverRestartsItself()
    {
        using var run = new FishingTestRun();
        run.Enter();
        var sound = SoundManager.Instance!;
        sound.Play_Sound(sound.FishCaught);
        run.Host.Step();
        // Playback position after one step. A restart would set it back to the beginning, so a
        // larger value after the second call proves that the sound simply went on.
        float into = sound.FishCaught!.Time;
        sound.Play_Sound(sound.FishCaught);
        run.Host.Step();
        Assert.True(sound.FishCaught.Time > into);
    }

    [Fact]
    public void StoppingTheHomeMusicFadesItOutAndPutsItsVolumeBack()
    {
        using var run = new FishingTestRun();
        run.Enter();
        var sound = SoundManager.Instance!;
        // Read before the fade, because the fade lowers this same property. If it were not put
        // back, the next start of the music would be silent.
        float volume = sound.MenuMusic!.Volume;
        sound.Stop_Music();
        sound.Play_Music();                          // still playing while it fades: ignored
        // Long enough for the fade to end. Had Play_Music been obeyed, the track would still be
        // playing here.
        run.Host.Step(12);
        Assert.False(sound.MenuMusic.IsPlaying);
        Assert.Equal(volume, sound.MenuMusic.Volume);
    }

    [Fact]
    public void DuckingForAShortJingleBringsTheMusicBackAtFullVolume()
    {
        using var run = new FishingTestRun();
        run.Enter();
        var sound = SoundManager.Instance!;
        var music = sound.GameplayMusic!;
        music.Play();
        float volume = music.Volume;
        sound.FadeOutAndIn(music, 2f);
        run.Host.RunFor(0.4f);
        // Nearly silent after 0.4 seconds and back at exactly the old volume by 1.4, with the
        // track never asked to play again.
        Assert.True(music.Volume < 0.05f);
        run.Host.RunFor(1f);
        Assert.Equal(volume, music.Volume);
    }
}
