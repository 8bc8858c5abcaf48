namespace Quorvel.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>Attack, decay, sustain level and release of a note, in seconds (sustain 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.12f, 0.3f, 0.15f);
    public static readonly Envelope Pad = new(0.2f, 0.3f, 0.8f, 0.5f);
    public static readonly Envelope Click = new(0.001f, 0.02f, 0f, 0.01f);

    /// <summary>Level at a time into a note that is held for a duration, then released.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        float level = t < Attack ? t / MathF.Max(Attack, 1e-6f)
            : t < Attack + Decay ? 1f - (1f - Sustain) * (t - Attack) / MathF.Max(Decay, 1e-6f)
            : Sustain;
        if (t <= held) return level;
        float r = (t - held) / MathF.Max(Release, 1e-6f);
        float atRelease = LevelAt(held, held);
        return r >= 1f ? 0f : atRelease * (1f - r);
    }
}

/// <summary>One note of a sequence: when it starts and how long it is held, its pitch and loudness.</summary>
public readonly record struct Note(float Start, float Duration, float Frequency, float Volume = 0.5f)
{
    /// <summary>Frequency of a note number (69 = A at 440 Hz, 60 = middle C).</summary>
    public static float FrequencyOf(int noteNumber) => 440f * MathF.Pow(2f, (noteNumber - 69) / 12f);
}

/// <summary>
/// A small synthesizer writing into mono sample buffers: tones with pitch glides, noise, envelopes, simple
/// filters, mixing and note sequences. Deterministic for a given seed.
/// </summary>
public sealed partial class Synth
{
    private readonly float[] buffer;
    private uint noiseState;

    public Synth(float seconds, int sampleRate = 22050, uint seed = 1)
    {
        SampleRate = sampleRate;
        buffer = new float[LengthOf(seconds, sampleRate)];
        noiseState = seed == 0 ? 1u : seed;
    }

    /// <summary>Samples a synth of that many seconds holds.</summary>
    public static int LengthOf(float seconds, int sampleRate) => Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate));

    /// <summary>
    /// A clip of a synth's length whose sound is composed when first needed, on a worker or by the first read
    /// (see <see cref="AudioClip.Deferred"/>): the same samples as composing now and calling <see cref="ToClip"/>.
    /// The composer may run on any thread; it must only use the synth it is given.
    /// </summary>
    public static AudioClip Deferred(string name, float seconds, int sampleRate, uint seed, Action<Synth> compose) =>
        AudioClip.Deferred(name, LengthOf(seconds, sampleRate), 1, sampleRate, () =>
        {
            var synth = new Synth(seconds, sampleRate, seed);
            compose(synth);
            return synth.buffer;
        });

    public int SampleRate { get; }
    public Span<float> Samples => buffer;
    public float Seconds => (float)buffer.Length / SampleRate;

    /// <summary>Adds a tone gliding from one frequency to another, under an envelope, from a start time.</summary>
    public Synth Tone(float start, float duration, float fromHz, float toHz, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var env = envelope ?? DefaultEnvelope;
        int first = Math.Max(0, (int)(start * SampleRate));
        int last = Math.Min(buffer.Length, (int)((start + duration + env.Release) * SampleRate));
        if (last <= first) return this;
        var span = buffer.AsSpan(first, last - first);
        var shape = new EnvelopeShape(env, duration, SampleRate);
        var glide = new Glide(fromHz, toHz, duration, SampleRate);
        switch (wave)
        {
            case Waveform.Sine: Add<SineWave>(span, glide, shape, volume); break;
            case Waveform.Square: Add<SquareWave>(span, glide, shape, volume); break;
            case Waveform.Triangle: Add<TriangleWave>(span, glide, shape, volume); break;
            case Waveform.Saw: Add<SawWave>(span, glide, shape, volume); break;
            default: AddNoise(span, shape, volume); break;
        }
        return this;
    }

    public Synth Tone(float start, float duration, float hz, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null) =>
        Tone(start, duration, hz, hz, wave, volume, envelope);

    public Synth Noise(float start, float duration, float volume = 0.3f, Envelope? envelope = null) =>
        Tone(start, duration, 0f, 0f, Waveform.Noise, volume, envelope);

    /// <summary>Plays each note with a waveform and envelope.</summary>
    public Synth Sequence(IEnumerable<Note> notes, Waveform wave = Waveform.Square, Envelope? envelope = null)
    {
        foreach (var n in notes) Tone(n.Start, n.Duration, n.Frequency, wave, n.Volume, envelope ?? Envelope.Pluck);
        return this;
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, buffer, 1, SampleRate);

    private (int, int) Range(float start, float duration)
    {
        int from = Math.Clamp((int)(start * SampleRate), 0, buffer.Length);
        int to = float.IsPositiveInfinity(duration) ? buffer.Length : Math.Clamp((int)((start + duration) * SampleRate), from, buffer.Length);
        return (from, to);
    }

    private static readonly Envelope DefaultEnvelope = new(0.005f, 0f, 1f, 0.01f);
}
