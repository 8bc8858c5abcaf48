/*
 * Checks microphone recording into clips: write position, wrapping, stopping, refusal, resampling
 * and the synthesized voice. Make builds a host with 0.1 s frames and registers a device if given
 * one; the static Microphone calls then start a recording, and each host step moves samples from
 * the device into the clip. Expected positions are steps × 0.1 × the recording frequency.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Audio;

public class MicrophoneTests
{
    /// <summary>Counts its samples, so a test can see where each one landed in the clip.</summary>
    private sealed class CountingDevice : IMicrophoneDevice
    {
        /// <summary>
        /// The last value handed out. Begin resets it, so on the first lap clip index i holds i +
        /// 1.
        /// </summary>
        private int next;
        public string Name => "Counter";
        public void Begin(int frequency) => next = 0;
        public void Read(Span<float> into) { for (int i = 0; i < into.Length; i++) into[i] = ++next; }
    }

    /// <summary>
    /// A null device leaves the host with no microphone, or lets a test add its own later.
    /// </summary>
    private static HeadlessHost Make(IMicrophoneDevice? device)
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        if (device is not null) Microphones.For(host).AddDevice(device);
        return host;
    }

    [Fact]
    public void A_looping_recording_wraps_round_and_reports_its_write_position()
    {
        using var host = Make(new CountingDevice());
        var clip = Microphone.Start(null, loop: true, lengthSeconds: 1, frequency: 1000)!;
        Assert.Equal(1000, clip.Samples);
        Assert.Equal(0, Microphone.GetPosition(null));
        host.Step(3);
        Assert.Equal(300, Microphone.GetPosition(null));
        // Twelve steps make 1200 samples in a 1000-sample clip, so the write position wraps to
        // 200.
        host.Step(9);
        Assert.Equal(200, Microphone.GetPosition(null));
        Assert.True(Microphone.IsRecording("Counter"));

        var head = new float[3];
        // The second lap has overwritten indexes 0 to 199 with 1001 to 1200.
        clip.GetData(head, 0);
        Assert.Equal([1001f, 1002f, 1003f], head);
        var tail = new float[4];
        clip.GetData(tail, 998); // reads wrap round too
        Assert.Equal([999f, 1000f, 1001f, 1002f], tail);

        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void A_recording_without_loop_ends_when_its_clip_is_full()
    {
        using var host = Make(new CountingDevice());
        var clip = Microphone.Start("Counter", loop: false, lengthSeconds: 1, frequency: 1000)!;
        // Eleven steps offer 1100 samples for 1000 places; the value 1000 at the last index shows
        // that the surplus did not wrap over the recording.
        host.Step(11);
        Assert.False(Microphone.IsRecording("Counter"));
        var last = new float[1];
        clip.GetData(last, 999);
        Assert.Equal(1000f, last[0]);
    }

    [Fact]
    public void Without_a_device_or_with_access_refused_nothing_records()
    {
        using (var host = Make(null))
        {
            Assert.Empty(Microphone.Devices);
            Assert.Null(Microphone.Start(null, true, 15, 10000));
            Assert.False(Microphone.IsRecording(null));
        }
        using (var host = Make(new CountingDevice()))
        {
            // The device is registered, yet refused access empties the list and makes Start return
            // null, as with no device at all.
            Microphones.For(host).AccessDenied = true;
            Assert.Empty(Microphone.Devices);
            Assert.Null(Microphone.Start(null, true, 15, 10000));
            Assert.True(host.Log.Contains("access refused"));
        }
    }

    [Fact]
    public void A_wav_file_is_heard_as_the_microphone_resampled_to_the_recording_rate()
    {
        using var host = Make(null);
        // A square wave sits at its full level of 0.5 nearly all the time, so the peak should
        // survive resampling to within a tenth.
        var tone = new Synth(0.5f, 8000).Tone(0f, 0.5f, 440f, Waveform.Square, 0.5f);
        var path = Path.Combine(host.DataFolder, "voice.wav");
        File.WriteAllBytes(path, WavFile.Encode(tone.Samples, 1, 8000));
        var reloaded = WavFile.Load(path);
        Assert.Equal(8000, reloaded.Frequency);
        Assert.Equal(4000, reloaded.Samples);

        Microphones.For(host).AddDevice(new WavFileMicrophone(path));
        Assert.Equal(["File: voice.wav"], Microphone.Devices);
        var clip = Microphone.Start(null, true, 2, 16000)!;
        host.Step(2);
        // Two steps at 16000 Hz fill exactly 3200 samples, which is 0.2 s of the 0.5 s file.
        var samples = new float[3200];
        clip.GetData(samples, 0);
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.45f, 0.55f);
    }

    [Fact]
    public void The_synthesized_voice_speaks_in_bursts_with_quiet_gaps()
    {
        using var host = Make(new SynthesizedVoiceMicrophone(speechSeconds: 1f, silenceSeconds: 1f));
        var clip = Microphone.Start(null, true, 4, 10000)!;
        host.Step(20);
        var speech = new float[2000];
        var gap = new float[2000];
        // At 10000 Hz this window is 0.3 to 0.5 s, inside the first second of speech. The gap
        // window is 1.4 to 1.6 s, inside the silent second, and both keep clear of the changeover.
        clip.GetData(speech, 3000);
        clip.GetData(gap, 14000);
        Assert.True(speech.Max(MathF.Abs) > 0.2f);
        Assert.True(gap.Max(MathF.Abs) < 0.05f);
    }
}
