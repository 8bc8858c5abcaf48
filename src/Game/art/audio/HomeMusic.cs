using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Audio;

/// <summary>
/// The home scene's two tunes and its ambience, synthesized once: a calm looping background tune, a bouncy eating
/// tune, and a water ambience with bubbles. Their lengths are known at once; the samples are synthesised in the
/// background or when first played.
/// </summary>
public static class HomeMusic
{
    public const int Rate = 22050;
    private static readonly Lazy<AudioClip> background = new(() => Tune("BGMusic", 0.5f, [60, 64, 67, 72, 69, 67, 64, 62, 60, 64, 67, 69, 67, 64, 62, 59], Waveform.Sine, 48));
    private static readonly Lazy<AudioClip> eating = new(() => Tune("EatMusic", 0.22f, [72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 76, 74], Waveform.Triangle, 60));
    private static readonly Lazy<AudioClip> ambience = new(() => Synth.Deferred("WaterAmbience", 8f, Rate, 31, Ambience));

    public static AudioClip Background => background.Value;
    public static AudioClip Eating => eating.Value;
    public static AudioClip Water => ambience.Value;

    /// <summary>A melody over a bass note per bar and a soft pad, two passes long so the loop does not tire.</summary>
    private static AudioClip Tune(string name, float beat, int[] melody, Waveform wave, int bassNote) =>
        Synth.Deferred(name, beat * melody.Length * 2f, Rate, 21, s => Compose(s, beat, melody, wave, bassNote));

    private static void Compose(Synth s, float beat, int[] melody, Waveform wave, int bassNote)
    {
        float bar = beat * 4f;
        float length = beat * melody.Length * 2f;
        var notes = new List<Note>();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < melody.Length; i++)
                notes.Add(new Note((pass * melody.Length + i) * beat, beat * 0.8f, Note.FrequencyOf(melody[i] + (pass == 1 && i % 4 == 3 ? 2 : 0)), 0.22f));
        s.Sequence(notes, wave, Envelope.Pluck);
        int[] roots = [0, 5, 7, 0];
        int bars = (int)(length / bar);
        for (int b = 0; b < bars; b++)
        {
            float hz = Note.FrequencyOf(bassNote + roots[b % roots.Length]);
            s.Tone(b * bar, bar * 0.9f, hz, Waveform.Triangle, 0.18f, Envelope.Pad);
            s.Tone(b * bar, bar * 0.9f, hz * 1.5f, Waveform.Sine, 0.06f, Envelope.Pad);
        }
        s.LowPass(3200f).Normalize(0.6f);
    }

    private static void Ambience(Synth s)
    {
        s.Noise(0f, 8f, 0.25f, new Envelope(0.5f, 0f, 1f, 0.5f)).LowPass(400f);
        var r = new Random(31);
        for (int i = 0; i < 40; i++)
        {
            float t = (float)r.NextDouble() * 7.8f, hz = 300f + (float)r.NextDouble() * 900f;
            s.Tone(t, 0.04f, hz, hz * 1.6f, Waveform.Sine, 0.05f, Envelope.Pluck);
        }
        s.Normalize(0.4f);
    }
}
