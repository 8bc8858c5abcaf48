namespace Quorvel.Engine.Audio;

/// <summary>
/// Float samples (interleaved when there is more than one channel) at a frequency. Samples can be read and written
/// at any offset; reads and writes that run past the end wrap round to the start, as a looping recording needs.
/// A deferred clip (its other file) knows its length at once and makes its samples later.
/// </summary>
public sealed partial class AudioClip
{
    private AudioClip(string name, int samples, int channels, int frequency, Func<float[]>? maker = null)
    {
        if (samples <= 0) throw new ArgumentOutOfRangeException(nameof(samples), "A clip needs at least one sample.");
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        if (maker is null) data = new float[samples * channels];
        else this.maker = maker;
    }

    /// <summary>A silent clip of a number of samples per channel.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, lengthSamples, channels, frequency);

    /// <summary>A clip holding the given samples (interleaved for more than one channel).</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var clip = new AudioClip(name, Math.Max(1, samples.Length / channels), channels, frequency);
        var data = clip.data!;
        samples[..Math.Min(samples.Length, data.Length)].CopyTo(data);
        return clip;
    }

    public string Name { get; set; }

    /// <summary>Samples per channel.</summary>
    public int Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Set once the clip is released; sources stop playing it and reads give silence.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Reads samples into the buffer starting at a sample offset (per channel), wrapping at the end.</summary>
    public bool GetData(Span<float> buffer, int offsetSamples)
    {
        if (IsReleased) { buffer.Clear(); return false; }
        var data = Data;
        int start = Wrap(offsetSamples) * Channels;
        int done = 0;
        while (done < buffer.Length)
        {
            int n = Math.Min(buffer.Length - done, data.Length - start);
            data.AsSpan(start, n).CopyTo(buffer[done..]);
            done += n;
            start = 0;
        }
        return true;
    }

    /// <summary>Writes samples starting at a sample offset (per channel), wrapping at the end.</summary>
    public bool SetData(ReadOnlySpan<float> samples, int offsetSamples)
    {
        if (IsReleased) return false;
        var data = Data;
        int start = Wrap(offsetSamples) * Channels;
        int done = 0;
        while (done < samples.Length)
        {
            int n = Math.Min(samples.Length - done, data.Length - start);
            samples.Slice(done, n).CopyTo(data.AsSpan(start));
            done += n;
            start = 0;
        }
        return true;
    }

    public bool GetData(float[] buffer, int offsetSamples) => GetData(buffer.AsSpan(), offsetSamples);
    public bool SetData(float[] samples, int offsetSamples) => SetData(samples.AsSpan(), offsetSamples);

    /// <summary>Frees the samples. Releasing twice is harmless.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        lock (making)
        {
            maker = null;
            data = new float[Channels];
        }
    }

    private int Wrap(int offset)
    {
        offset %= Samples;
        return offset < 0 ? offset + Samples : offset;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
