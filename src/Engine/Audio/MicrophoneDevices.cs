namespace Quorvel.Engine.Audio;

/// <summary>
/// A source of microphone samples. The microphone asks for the samples of each frame's real time at the rate a
/// recording was started with. Called on the main thread, except where a device says otherwise.
/// </summary>
public interface IMicrophoneDevice
{
    string Name { get; }
    int MinFrequency => 1000;
    int MaxFrequency => 48000;

    /// <summary>A recording starts at this rate.</summary>
    void Begin(int frequency);

    /// <summary>The next samples, mono, at the rate given to <see cref="Begin"/>.</summary>
    void Read(Span<float> into);

    /// <summary>The recording ended.</summary>
    void End() { }
}

/// <summary>Plays a stored mono sound over and over as if spoken into a microphone, resampled to the recording rate.</summary>
public class LoopingSoundMicrophone : IMicrophoneDevice
{
    private readonly float[] sound;
    private readonly int soundRate;
    private double position, step;

    public LoopingSoundMicrophone(string name, float[] monoSamples, int sampleRate)
    {
        if (monoSamples.Length == 0) throw new ArgumentException("the sound is empty", nameof(monoSamples));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        Name = name;
        sound = monoSamples;
        soundRate = sampleRate;
    }

    public string Name { get; }

    public void Begin(int frequency)
    {
        position = 0;
        step = frequency > 0 ? (double)soundRate / frequency : 0;
    }

    public void Read(Span<float> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            int i0 = (int)position;
            int i1 = i0 + 1 < sound.Length ? i0 + 1 : 0;
            float frac = (float)(position - i0);
            into[i] = sound[i0] + (sound[i1] - sound[i0]) * frac;
            position += step;
            if (position >= sound.Length) position %= sound.Length;   // a step may pass the whole sound
        }
    }

    protected static float[] ToMono(AudioClip clip)
    {
        if (clip.Channels == 1) return (float[])clip.Data.Clone();
        var mono = new float[clip.Samples];
        for (int i = 0; i < mono.Length; i++)
        {
            float sum = 0f;
            for (int c = 0; c < clip.Channels; c++) sum += clip.Data[i * clip.Channels + c];
            mono[i] = sum / clip.Channels;
        }
        return mono;
    }
}

/// <summary>A WAV file heard as the microphone, looping (for tests and demos; the program's --mic-file).</summary>
public sealed class WavFileMicrophone : LoopingSoundMicrophone
{
    public WavFileMicrophone(string path) : this(WavFile.Load(path), Path.GetFileName(path)) { }

    private WavFileMicrophone(AudioClip clip, string file) : base("File: " + file, ToMono(clip), clip.Frequency) { }
}

/// <summary>
/// A synthesized voice: bursts of voiced syllables with gaps of quiet room noise, repeating. It gives the loudness
/// pattern of a child talking to the app, for tests and demos.
/// </summary>
public sealed class SynthesizedVoiceMicrophone : LoopingSoundMicrophone
{
    public const int Rate = 16000;

    public SynthesizedVoiceMicrophone(uint seed = 7, float speechSeconds = 1.5f, float silenceSeconds = 2f)
        : base("Synthesized voice", Render(seed, speechSeconds, silenceSeconds), Rate) { }

    private static float[] Render(uint seed, float speech, float silence)
    {
        var synth = new Synth(speech + silence, Rate, seed);
        synth.Noise(0f, speech + silence, 0.01f);
        var random = new Random((int)seed);
        float t = 0.05f;
        while (t < speech - 0.1f)
        {
            float length = 0.12f + (float)random.NextDouble() * 0.16f;
            float pitch = 180f + (float)random.NextDouble() * 120f;
            var env = new Envelope(0.02f, 0.05f, 0.8f, 0.05f);
            synth.Tone(t, length, pitch, pitch * 0.85f, Waveform.Saw, 0.35f, env);
            synth.Tone(t, length, pitch * 3.1f, pitch * 2.9f, Waveform.Sine, 0.12f, env);
            t += length + 0.04f + (float)random.NextDouble() * 0.08f;
        }
        synth.LowPass(2500f);
        return synth.Samples.ToArray();
    }
}
