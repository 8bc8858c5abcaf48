/*
 * Checks the mixer's output values and the play state of its sources. Make swaps in a silent
 * output that captures the interleaved stereo mix, and Source puts a clip on a new speaker. Each
 * host step then mixes 100 frames, or 200 captured values. Clips of constant level make the
 * expected mix a plain product of level and volumes, while positions follow from the 0.1 s steps.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Audio;

public class MixerTests
{
    private const int Rate = 1000; // output frames per second: 100 per 0.1 s frame

    private static (HeadlessHost, SilentAudioOutput) Make()
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        var output = new SilentAudioOutput(Rate) { Capture = new List<float>() };
        host.SetService<IAudioOutput>(output);
        return (host, output);
    }

    /// <summary>
    /// The sample count is seconds × rate cut to a whole number: 0.15 s at 1000 Hz gives 150.
    /// </summary>
    private static AudioClip Level(float value, float seconds = 1f, int rate = Rate, string name = "level")
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, value);
        return AudioClip.FromSamples(name, samples, 1, rate);
    }

    /// <summary>
    /// PlayOnAwake is off so that sound starts only when a test asks for it.
    /// </summary>
    private static AudioSource Source(AudioClip clip, float volume = 1f)
    {
        var s = new GameObject("speaker " + clip.Name).AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip;
        s.Volume = volume;
        return s;
    }

    [Fact]
    public void The_mix_is_the_sum_of_every_voice_by_its_volume_and_the_master_volume()
    {
        var (host, output) = Make();
        using var _h = host;
        Source(Level(0.25f), 1f).Play();
        Source(Level(0.5f), 0.5f).Play();
        var muted = Source(Level(0.9f));
        muted.Mute = true;
        muted.Play();
        AudioListener.Volume = 0.8f;
        host.Step(1);
        Assert.Equal(200, output.Capture!.Count);
        // The voices give 0.25 × 1 and 0.5 × 0.5; their sum of 0.5 times the master volume is 0.4.
        // The muted 0.9 adds nothing.
        Assert.All(output.Capture, s => Assert.Equal((0.25f + 0.25f) * 0.8f, s, 4));
        Assert.True(muted.IsPlaying);
        Assert.Equal(0.1f, muted.Time, 3); // muted voices still move on
    }

    [Theory]
    [InlineData(1f, 0.3f, true)]
    [InlineData(2f, 0.6f, true)]
    [InlineData(0f, 0f, true)]     // pitch 0 holds the position and keeps playing
    [InlineData(4f, 0f, false)]    // above 3: the one-second clip ends after 0.25 s
    public void Pitch_scales_how_fast_a_source_moves_through_its_clip(float pitch, float expectedTime, bool stillPlaying)
    {
        var (host, _) = Make();
        using var _h = host;
        var s = Source(Level(0.1f));
        s.Pitch = pitch;
        s.Play();
        // Three steps are 0.3 s, so the position is 0.3 × pitch while the clip lasts. A clip that
        // has ended reports time 0.
        host.Step(3);
        Assert.Equal(stillPlaying, s.IsPlaying);
        Assert.Equal(expectedTime, s.Time, 3);
    }

    [Fact]
    public void Pitch_resamples_a_clip_of_another_rate()
    {
        var (host, output) = Make();
        using var _h = host;
        var ramp = new float[2000];
        // Each value encodes its own index, so the output tells which sample was read: 0.01 is
        // sample 20.
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 2000f;
        Source(AudioClip.FromSamples("ramp", ramp, 1, 2000)).Play(); // 2 samples per output frame
        host.Step(1);
        Assert.Equal(0.01f, output.Capture![20], 4); // frame 10 reads sample 20
    }

    [Fact]
    public void Play_state_is_logical_without_a_device()
    {
        var (host, _) = Make();
        using var _h = host;
        var s = Source(Level(0.1f, seconds: 0.5f));
        Assert.False(host.Get<AudioMixer>()!.Output.HasDevice);
        // A source waiting out its delay already counts as playing, with its time held at 0.
        s.PlayDelayed(0.2f);
        host.Step(2);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        host.Step(3);
        Assert.Equal(0.3f, s.Time, 3);
        s.Pause();
        host.Step(3);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.3f, s.Time, 3);
        s.UnPause();
        // The position resumes from 0.3, so two steps reach the clip's 0.5 s end.
        host.Step(2);
        Assert.False(s.IsPlaying); // ran out at 0.5 s
        s.Loop = true;
        s.Play();
        // Play starts again from 0, and 0.7 s in a 0.5 s loop leaves 0.2.
        host.Step(7);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);
        // Stop rewinds to 0, where Pause kept the position.
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_with_volume_scales_above_one()
    {
        var (host, output) = Make();
        using var _h = host;
        var s = Source(Level(0.1f), volume: 0.5f);
        var shot = Level(0.1f, seconds: 0.15f, name: "bite");
        s.PlayOneShot(shot, 2f);
        host.Step(1);
        s.PlayOneShot(shot, 2f);
        Assert.Equal(2, s.OneShotCount);
        // Drops the first step's output, so index 0 is the start of the second step, where both
        // shots sound.
        output.Capture!.Clear();
        host.Step(1);
        Assert.Equal(0.2f, output.Capture[0], 4);    // two shots of 0.1 × 0.5 × 2
        // Index 120 is frame 60 of this step; the first shot had only 50 frames left.
        Assert.Equal(0.1f, output.Capture[120], 4);  // the first ended at 0.15 s
        host.Step(1);
        Assert.Equal(0, s.OneShotCount);
        // One-shots leave IsPlaying false once they are over, and Play was not called here.
        Assert.False(s.IsPlaying);
        var log = host.Get<AudioMixer>()!.Played;
        // The logged volume is the source's 0.5 times the shot's scale of 2.
        Assert.Equal(2, log.Count(p => p.Clip == "bite" && p.OneShot && p.Volume == 1f));
    }
}
