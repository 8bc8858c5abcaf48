using System.Collections.Concurrent;

namespace Quorvel.Engine.Audio;

/// <summary>
/// Clips whose samples are made after they are built: one background worker makes them in the order asked, and a
/// read that comes first makes them itself (or waits for the worker that is making them), so every reader gets the
/// same samples from the first, whichever thread made them.
/// </summary>
public sealed partial class AudioClip
{
    // Made one at a time, so start-up keeps the other cores.
    private static readonly ConcurrentQueue<AudioClip> toMake = new();
    private static int workerRunning;

    private volatile float[]? data;
    private Func<float[]>? maker;
    private readonly Lock making = new();

    /// <summary>
    /// A clip of a known length whose samples the maker returns when first needed (it may run on any thread, so it
    /// must not touch the host). The background worker is asked to make them now; a read before it is done makes
    /// or waits for them. Samples past what the maker returns are silent; more are dropped.
    /// </summary>
    public static AudioClip Deferred(string name, int lengthSamples, int channels, int frequency, Func<float[]> maker)
    {
        ArgumentNullException.ThrowIfNull(maker);
        var clip = new AudioClip(name, lengthSamples, channels, frequency, maker);
        toMake.Enqueue(clip);
        if (Interlocked.CompareExchange(ref workerRunning, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => MakeWaiting(), null);
        return clip;
    }

    /// <summary>True once the samples are there (always, for a clip that is not deferred).</summary>
    public bool IsReady => data is not null;

    /// <summary>The raw interleaved samples, for the mixer and the microphone; a deferred clip makes them first.</summary>
    internal float[] Data => data ?? Make();

    private float[] Make()
    {
        lock (making)
        {
            if (data is { } made) return made;
            var samples = maker!();
            int length = Samples * Channels;
            if (samples.Length != length) Array.Resize(ref samples, length);
            maker = null;
            return data = samples;
        }
    }

    private static void MakeWaiting()
    {
        while (true)
        {
            while (toMake.TryDequeue(out var clip))
            {
                // A maker that throws is left for the first read, which throws the same on the thread that asked.
                try { if (!clip.IsReady) _ = clip.Data; }
                catch (Exception) { }
            }
            Volatile.Write(ref workerRunning, 0);
            // A clip queued after the last look and before the flag dropped still needs a worker.
            if (toMake.IsEmpty || Interlocked.CompareExchange(ref workerRunning, 1, 0) != 0) return;
        }
    }
}
