using Quorvel.Engine.Audio;
using Raylib_cs;

namespace Quorvel.Engine.Raylib.Audio;

/// <summary>
/// Streams the mixer's output to raylib's sound device: each frame's mix goes into a short queue, and every stream
/// buffer the device has played is refilled from it (silence when it runs dry). Window thread only.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int ChunkFrames = 1024;
    private readonly AudioStream stream;
    private readonly float[] queue;
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private int head, count; // in floats
    private bool disposed;

    internal RaylibAudioOutput(int sampleRate)
    {
        SampleRate = sampleRate;
        queue = new float[sampleRate / 4 * 2]; // at most a quarter second waits
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public int SampleRate { get; }
    public bool HasDevice => true;

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (disposed) return;
        Enqueue(stereo);
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(stream))
        {
            Dequeue(chunk);
            fixed (float* p = chunk) Raylib_cs.Raylib.UpdateAudioStream(stream, p, ChunkFrames);
        }
    }

    private void Enqueue(ReadOnlySpan<float> samples)
    {
        if (samples.Length > queue.Length) samples = samples[^queue.Length..];
        int overflow = count + samples.Length - queue.Length;
        if (overflow > 0) { head = (head + overflow) % queue.Length; count -= overflow; } // drop the oldest
        int tail = (head + count) % queue.Length;
        int first = Math.Min(samples.Length, queue.Length - tail);
        samples[..first].CopyTo(queue.AsSpan(tail));
        samples[first..].CopyTo(queue);
        count += samples.Length;
    }

    private void Dequeue(Span<float> into)
    {
        int n = Math.Min(into.Length, count);
        int first = Math.Min(n, queue.Length - head);
        queue.AsSpan(head, first).CopyTo(into);
        queue.AsSpan(0, n - first).CopyTo(into[first..]);
        into[n..].Clear();
        head = (head + n) % queue.Length;
        count -= n;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}

/// <summary>Opening the sound device for a window host.</summary>
public static class RaylibAudio
{
    public const int SampleRate = 48000;

    /// <summary>
    /// Opens raylib's sound device and sends the host's mix to it. Without a device the silent output stays and the
    /// mixer runs as before. Call on the window thread once the window is open.
    /// </summary>
    public static bool Install(Core.Host host)
    {
        AlsaMessages.Silence();
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            host.Log.Info("Audio: no sound device; mixing silently.");
            return false;
        }
        var output = new RaylibAudioOutput(SampleRate);
        host.SetService<IAudioOutput>(output);
        host.Get<AudioMixer>()?.UseOutput(output);
        host.Log.Info($"Audio: streaming to the sound device at {SampleRate} Hz.");
        return true;
    }

    /// <summary>
    /// Adds the machine's capture device to the host's microphones when one opens. A WAV file or the synthesized
    /// voice given by the program comes first, so it stays the default device.
    /// </summary>
    public static bool InstallMicrophone(Core.Host host)
    {
        AlsaMessages.Silence();
        var capture = AlsaCaptureMicrophone.TryOpenDefault();
        if (capture is null) return false;
        Microphones.For(host).AddDevice(capture);
        host.Log.Info("Audio: capture device found for the microphone.");
        return true;
    }
}
