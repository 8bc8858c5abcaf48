namespace Quorvel.Engine.Audio;

/// <summary>
/// Where the mix goes: a sound device, or nothing. Called on the main thread once a frame with that frame's
/// interleaved stereo samples.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Frames per second the output plays.</summary>
    int SampleRate { get; }

    /// <summary>False for the silent twin.</summary>
    bool HasDevice { get; }

    void Write(ReadOnlySpan<float> stereo);
}

/// <summary>
/// The output of a host without a sound device: it takes the mix and drops it, keeping counts and the loudest
/// sample, and, when asked, a copy of everything for tests.
/// </summary>
public sealed class SilentAudioOutput(int sampleRate = 48000) : IAudioOutput
{
    public int SampleRate { get; } = sampleRate;
    public bool HasDevice => false;
    public long FramesWritten { get; private set; }

    /// <summary>Largest absolute sample of the last write.</summary>
    public float LastPeak { get; private set; }

    /// <summary>Set to a list to keep every sample written (tests).</summary>
    public List<float>? Capture { get; set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        FramesWritten += stereo.Length / 2;
        float peak = 0f;
        foreach (var s in stereo) peak = MathF.Max(peak, MathF.Abs(s));
        LastPeak = peak;
        if (Capture is not null) foreach (var s in stereo) Capture.Add(s);
    }

    public void Dispose() { }
}
