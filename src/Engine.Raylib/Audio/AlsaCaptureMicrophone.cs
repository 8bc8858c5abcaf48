/*
 * Captures mono 16-bit sound on a background thread and hands it over as floats. TryOpenDefault
 * opens the device once as a test and closes it again; Begin then starts ReadLoop, which opens its
 * own handle and fills the queue until End clears the running flag. Read empties the queue from
 * the caller's side, so both sides take the gate lock around it.
 */
using System.Runtime.InteropServices;
using Quorvel.Engine.Audio;

namespace Quorvel.Engine.Raylib.Audio;

/// <summary>
/// The machine's real capture device through ALSA ("default"), read on a worker thread into a queue that the
/// microphone drains once a frame. Missing samples (the device lagging) read as silence.
/// </summary>
public sealed unsafe class AlsaCaptureMicrophone : IMicrophoneDevice
{
    private const int StreamCapture = 1, NonBlocking = 1, FormatS16Le = 2, AccessInterleaved = 3, Again = -11;
    private readonly string device;
    private readonly object gate = new();
    private readonly Queue<float> queue = new();
    private Thread? reader;
    private volatile bool running;
    private int frequency;

    private AlsaCaptureMicrophone(string device) { this.device = device; }

    public string Name => "Capture: " + device;

    /// <summary>The default capture device, when ALSA is present and opens it; otherwise null.</summary>
    public static AlsaCaptureMicrophone? TryOpenDefault(string device = "default")
    {
        try
        {
            if (snd_pcm_open(out var pcm, device, StreamCapture, NonBlocking) < 0) return null;
            snd_pcm_close(pcm);
            return new AlsaCaptureMicrophone(device);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Begin(int frequency)
    {
        // Stops an earlier reader before the queue is emptied and running is set again. The
        // frequency must be set before the thread starts, since ReadLoop sizes its buffer and
        // limit from it.
        End();
        this.frequency = frequency;
        lock (gate) queue.Clear();
        running = true;
        reader = new Thread(ReadLoop) { IsBackground = true, Name = "Microphone capture" };
        reader.Start();
    }

    public void Read(Span<float> into)
    {
        lock (gate)
        {
            for (int i = 0; i < into.Length; i++) into[i] = queue.Count > 0 ? queue.Dequeue() : 0f;
        }
    }

    public void End()
    {
        running = false;
        // The reader checks the flag once per pass, so this normally returns soon; the wait is
        // capped at half a second.
        reader?.Join(500);
        reader = null;
    }

    private void ReadLoop()
    {
        if (snd_pcm_open(out var pcm, device, StreamCapture, NonBlocking) < 0) return;
        try
        {
            if (snd_pcm_set_params(pcm, FormatS16Le, AccessInterleaved, 1, (uint)frequency, 1, 100_000) < 0) return;
            // Room for 20 ms, but at least 256 samples: 48000 Hz gives 960, 8000 Hz gives 256
            // rather than 160.
            var buffer = new short[Math.Max(256, frequency / 50)];
            int limit = frequency * 2; // never keep more than two seconds
            while (running)
            {
                long n;
                fixed (short* p = buffer) n = snd_pcm_readi(pcm, p, (nuint)buffer.Length);
                // The handle is non-blocking, so an empty device answers Again at once; the short
                // sleep keeps the loop from spinning.
                if (n == Again) { Thread.Sleep(5); continue; }
                // An error that ALSA cannot recover from ends the thread; Read then gives what is
                // still queued, then silence.
                if (n < 0) { if (snd_pcm_recover(pcm, (int)n, 1) < 0) return; continue; }
                lock (gate)
                {
                    // With one channel a frame is one sample, so n counts both. Dividing maps
                    // -32768 to -1 and 32767 to just under 1.
                    for (int i = 0; i < n; i++) queue.Enqueue(buffer[i] / 32768f);
                    while (queue.Count > limit) queue.Dequeue();
                }
            }
        }
        finally
        {
            snd_pcm_close(pcm);
        }
    }

    [DllImport("libasound.so.2")] private static extern int snd_pcm_open(out nint pcm, string name, int stream, int mode);
    [DllImport("libasound.so.2")] private static extern int snd_pcm_set_params(nint pcm, int format, int access, uint channels, uint rate, int softResample, uint latencyMicroseconds);
    [DllImport("libasound.so.2")] private static extern long snd_pcm_readi(nint pcm, void* buffer, nuint frames);
    [DllImport("libasound.so.2")] private static extern int snd_pcm_recover(nint pcm, int error, int silent);
    [DllImport("libasound.so.2")] private static extern int snd_pcm_close(nint pcm);
}
