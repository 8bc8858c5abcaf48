/*
 * Checks audio clips whose samples are made after the clip itself, by a background worker or on
 * demand when something needs them sooner. Compose is the recipe handed to the deferred clips, and
 * Composed runs it directly for the expected samples. The tests cover playback ahead of the
 * worker, many readers at once, and the worker finishing with no reader.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Audio;

public class DeferredClipTests
{
    private const int Rate = 1000; // the clip's rate and the output's, so output frame f is sample f

    /// <summary>
    /// Noise is part of the recipe, so the result depends on the synth's seed as well as its length
    /// and rate.
    /// </summary>
    private static void Compose(Synth s) =>
        s.Tone(0f, 0.3f, 40f, 90f, Waveform.Saw, 0.5f, Envelope.Pluck).Noise(0.1f, 0.1f, 0.2f).LowPass(200f).Normalize(0.8f);

    /// <summary>
    /// Length, rate and seed must equal those given to the deferred clips, or the comparisons fail.
    /// </summary>
    private static float[] Composed()
    {
        var s = new Synth(0.45f, Rate, 7);
        Compose(s);
        return s.Samples.ToArray();
    }

    [Fact]
    public void A_clip_played_before_its_samples_are_made_plays_them_from_the_first_sample()
    {
        // A clip that holds the background worker keeps the clip under test waiting behind it.
        using var gate = new ManualResetEventSlim();
        // The finally block opens the gate even when an assertion fails; otherwise the worker
        // would stay held until the 30 s timeout.
        AudioClip.Deferred("holder", 1, 1, Rate, () => { gate.Wait(TimeSpan.FromSeconds(30)); return [0f]; });
        try
        {
            var clip = Synth.Deferred("late", 0.45f, Rate, 7, Compose);
            Assert.False(clip.IsReady);
            Assert.Equal(Synth.LengthOf(0.45f, Rate), clip.Samples); // known without making the samples
            Assert.Equal(0.45f, clip.Length, 3);

            using var host = new HeadlessHost { FrameTime = 0.2f };
            var output = new SilentAudioOutput(Rate) { Capture = new List<float>() };
            host.SetService<IAudioOutput>(output);
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Play();
            // The gate is still shut here, so the samples must be made for the mixer without
            // waiting for the worker. Two 0.2 s steps at 1000 frames a second in stereo give 800
            // values.
            host.Step(2);

            var expected = Composed();
            Assert.True(clip.IsReady);
            Assert.Equal(800, output.Capture.Count);
            for (int f = 0; f < 400; f++)
            {
                Assert.Equal(expected[f], output.Capture[2 * f], 5);
                Assert.Equal(expected[f], output.Capture[2 * f + 1], 5);
            }
            // Guards against a match between two silent buffers.
            Assert.Contains(output.Capture, s => MathF.Abs(s) > 0.1f);
        }
        finally { gate.Set(); }
    }

    [Fact]
    public void Many_threads_reading_at_once_all_get_the_samples_made_once()
    {
        int made = 0;
        var clip = AudioClip.Deferred("shared", Synth.LengthOf(0.45f, Rate), 1, Rate, () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20); // widen the window in which the readers meet
            var s = new Synth(0.45f, Rate, 7);
            Compose(s);
            return s.Samples.ToArray();
        });
        const int readers = 8;
        var reads = new float[readers][];
        using var start = new Barrier(readers);
        var threads = Enumerable.Range(0, readers).Select(i => new Thread(() =>
        {
            // The buffer is allocated before the barrier so that the threads leave it straight
            // into GetData.
            reads[i] = new float[clip.Samples];
            start.SignalAndWait();
            clip.GetData(reads[i], 0);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var expected = Composed();
        // The count takes in the background worker too, not just the eight readers.
        Assert.Equal(1, made);
        Assert.All(reads, r => Assert.Equal(expected, r));
    }

    [Fact]
    public void The_worker_makes_the_samples_without_a_read()
    {
        var clip = Synth.Deferred("background", 0.45f, Rate, 7, Compose);
        // Polls IsReady because GetData would get the samples made itself and hide an idle worker.
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(20)));
        var read = new float[clip.Samples];
        clip.GetData(read, 0);
        Assert.Equal(Composed(), read);
    }
}
