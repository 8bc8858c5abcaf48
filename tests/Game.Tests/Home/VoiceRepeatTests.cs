using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using States = Quorvel.Game.Home.RepeatStateMachine.AnimalsStates;

namespace Quorvel.Game.Tests.Home;

/// <summary>
/// Repeat mode listening to a WAV file made here: quiet room noise with loud stretches where the child speaks.
/// The file runs at the machine's own rate, so a recorded sample at position p is sample p of the file.
/// </summary>
public class VoiceRepeatTests
{
    private const int Rate = 10000;
    private const float Quiet = 0.01f, Loud = 0.8f;

    /// <summary>A mono WAV of the given length, loud (a swelling 220 Hz tone) from each start to its end, else faint noise.</summary>
    private static string Voice(HeadlessHost host, float seconds, params (float From, float To)[] speech)
    {
        var samples = new float[(int)(seconds * Rate)];
        var noise = new System.Random(5);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            int spoken = Array.FindIndex(speech, s => t >= s.From && t < s.To);
            // Speech swells as it goes, so it stays above a threshold that follows its own peaks.
            float swell = spoken < 0 ? 0f : 0.3f + 0.7f * (t - speech[spoken].From) / (speech[spoken].To - speech[spoken].From);
            samples[i] = spoken >= 0 ? Loud * swell * MathF.Sin(2f * MathF.PI * 220f * t) : Quiet * (float)(noise.NextDouble() * 2 - 1);
        }
        string path = Path.Combine(host.DataFolder, "voice.wav");
        File.WriteAllBytes(path, WavFile.Encode(samples, 1, Rate));
        return path;
    }

    /// <summary>The home scene in repeat mode with the file as the microphone; runs until the machine first listens for it.</summary>
    private static (HomeFixture, float[]) Listening(float seconds, params (float, float)[] speech)
    {
        float[] wav = null!;
        var f = new HomeFixture(before: host =>
        {
            var path = Voice(host, seconds, speech);
            var clip = WavFile.Load(path);
            wav = new float[clip.Samples];
            clip.GetData(wav, 0);
            Assert.True(HomeMicrophone.UseWavFile(host, path));
            PlayerPrefsKey.RepeatState = true;
        });
        Assert.True(f.Repeat.Enabled);
        Assert.True(f.Host.RunUntil(() => f.Repeat.currentState == States.Idle, 400), "the creature never got ready to listen");
        return (f, wav);
    }

    /// <summary>The first state change after now, within a number of frames; the machine's state when none came.</summary>
    private static States NextChange(HomeFixture f, int maxFrames)
    {
        var from = f.Repeat.currentState;
        f.Host.RunUntil(() => f.Repeat.currentState != from, maxFrames);
        return f.Repeat.currentState;
    }

    [Fact]
    public void InAQuietRoomTheThresholdDipsAndClimbsBackByHalfSeconds()
    {
        var (f, _) = Listening(10f);
        using var _f = f;
        var thresholds = new List<float> { f.Repeat._RecCurrent };
        for (int i = 0; i < 100; i++)
        {
            f.Host.Step();
            Assert.Equal(States.Idle, f.Repeat.currentState);
            if (MathF.Abs(f.Repeat._RecCurrent - thresholds[^1]) > 1e-6f) thresholds.Add(f.Repeat._RecCurrent);
        }
        Assert.Equal([0.05f, 0.042f, 0.044f, 0.046f, 0.048f, 0.05f], thresholds.Select(t => MathF.Round(t, 4)));
    }

    /// <summary>
    /// One utterance, heard and replayed: the replay holds the file's samples from half a second before the level
    /// first crossed the threshold to the end of the 0.8 s of quiet that closed it, in order, also when the
    /// recording wrapped round the end of its 15 s looping clip on the way.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, false)]
    [InlineData(14.2f, 16.5f, true)]
    public void AnUtteranceIsReplayedFromHalfASecondBeforeItInOrder(float from, float to, bool wraps)
    {
        var (f, wav) = Listening(25f, (from, to));
        using var _f = f;
        var calls = new List<int>();
        f.Controller.ListenCall += (_, code) => calls.Add(code);
        float micStart = Time.UnscaledTime;

        Assert.Equal(States.Listen, NextChange(f, (int)((from + 1f) / f.Host.FrameTime)));
        Assert.InRange(Time.UnscaledTime - micStart, from, from + 0.15f);
        Assert.Equal(States.Speak, NextChange(f, 400));
        float heard = Time.UnscaledTime - micStart;
        Assert.InRange(heard, to + 0.75f, to + 0.95f); // 0.8 s of quiet, give or take a frame
        int start = f.Repeat.m_rec_start_pos, end = f.Repeat.m_rec_end_pos;
        Assert.Equal(wraps, end < start);
        int length = end - start + (wraps ? 15 * Rate : 0);
        Assert.InRange(f.Repeat._Had_Rec_Secs, length / (float)Rate - 0.06f, length / (float)Rate + 0.06f);

        // The file's sample p went to the clip at p modulo the clip's length, and the replay is the file itself.
        int fileStart = (int)(from * Rate) - Rate / 2;
        Assert.InRange(start - fileStart, 0, 800); // within a frame and a window of the first loud sample
        var replay = new float[length];
        var source = f.Repeat.AudioSouceSet!;
        source.Clip!.GetData(replay, 0);
        Assert.Equal(wav.AsSpan(start, length).ToArray(), replay.AsSpan(0, length).ToArray());
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, f.Host.FrameTime * source.Pitch + 1e-4f); // from its start

        // Playback (at the source's pitch) stops 0.8 / 3 s of the clip before the recorded end, then the machine
        // listens afresh.
        Assert.Equal(States.Idle, NextChange(f, 400));
        float replayed = Time.UnscaledTime - micStart - heard;
        float expected = (f.Repeat._Had_Rec_Secs - 0.8f / 3f) / source.Pitch;
        Assert.InRange(replayed, expected - 0.01f, expected + 0.1f);
        Assert.Equal([0, 1, 2, 3, 1, 3], calls);
    }

    /// <summary>
    /// A child who never stops is cut at 14.4 s of recording (13.9 s of listening plus the half second before),
    /// so the utterance fits the 15 s clip; the count is real time, like the microphone, also while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ListeningIsCutAt14Point4SecondsOfRealTime(float timeScale)
    {
        var (f, _) = Listening(30f, (2f, 29f));
        using var _f = f;
        Assert.Equal(States.Listen, NextChange(f, 100));
        Time.TimeScale = timeScale;
        float listenedFrom = Time.UnscaledTime;
        Assert.Equal(States.Speak, NextChange(f, 400));
        Assert.InRange(Time.UnscaledTime - listenedFrom, 13.9f - f.Host.FrameTime, 13.9f + f.Host.FrameTime);
        Assert.True(f.Repeat._Had_Rec_Secs + 0.6f >= 15f);
        Assert.True(f.Repeat.AudioSouceSet!.IsPlaying);
    }

    [Fact]
    public void WithoutAMicrophoneTheAppSaysSoAndTheCreatureNeverListens()
    {
        using var f = new HomeFixture(before: host =>
        {
            Microphones.For(host).RemoveAllDevices();
            PlayerPrefsKey.RepeatState = true;
        });
        var calls = new List<int>();
        f.Controller.ListenCall += (_, code) => calls.Add(code);
        f.Host.RunFor(20f);
        Assert.True(f.Host.Log.Contains("no microphone"));
        Assert.DoesNotContain(0, calls);
        Assert.NotEqual(States.Listen, f.Repeat.currentState);
        Assert.Equal(0f, f.Repeat._AvgVol);
        Assert.Equal(0, f.Host.ExceptionCount);
    }
}
