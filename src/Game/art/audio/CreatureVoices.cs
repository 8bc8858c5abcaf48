using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Audio;

/// <summary>
/// The home creature's voice, synthesized once per voice pitch: a clip per touch type (purr, giggle, two boops,
/// two whooshes, a whee and a slap), a clip per action number, its eating, leap, splash and shake sounds, and the
/// head sounds its clips call.
/// </summary>
public sealed partial class CreatureVoices
{
    public const int Rate = 22050;

    private static readonly Dictionary<float, CreatureVoices> cache = new();

    /// <summary>One clip per touch type (type t at entry t - 1); the vertical swipe and the leg both play the last.</summary>
    public List<AudioClip?> TouchActions { get; } = new();

    /// <summary>Action n at entry n - 1: actions 1 to 5 and 20; the entries between are empty.</summary>
    public List<AudioClip?> BigActions { get; } = new();

    public AudioClip EatClip { get; }
    public AudioClip BiteClip { get; }
    public AudioClip JumpClip { get; }
    public AudioClip WaterClip { get; }
    public AudioClip RotateClip { get; }

    public static CreatureVoices For(float pitch)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(pitch, out var v)) cache[pitch] = v = new CreatureVoices(pitch);
            return v;
        }
    }

    private CreatureVoices(float p)
    {
        // The vertical swipe (7) and the leg (8) share the last entry; the seventh stays for a longer list.
        TouchActions.Add(Call("Purr", 0.8f, 170f * p, 150f * p, 0.06f, 18f));
        TouchActions.Add(Giggle("Giggle", p));
        TouchActions.Add(Call("BoopLeft", 0.3f, 420f * p, 620f * p, 0.02f, 0f));
        TouchActions.Add(Call("BoopRight", 0.3f, 520f * p, 380f * p, 0.02f, 0f));
        TouchActions.Add(Whoosh("WhooshLeft", 2200f, 600f));
        TouchActions.Add(Whoosh("WhooshRight", 600f, 2200f));
        TouchActions.Add(Slap("Slap"));
        TouchActions.Add(Call("Whee", 0.7f, 300f * p, 900f * p, 0.03f, 6f));

        for (int i = 0; i < 20; i++) BigActions.Add(null);
        BigActions[0] = Call("Roar", 1.6f, 120f * p, 90f * p, 0.12f, 9f);
        BigActions[1] = Call("Wheee", 1.2f, 250f * p, 700f * p, 0.04f, 5f);
        BigActions[2] = Giggle("Tumble", p * 0.9f, 1.4f);
        BigActions[3] = Call("NoNo", 1f, 300f * p, 260f * p, 0.04f, 8f);
        BigActions[4] = Giggle("Yay", p * 1.2f, 1f);
        BigActions[19] = Song("Dance", p);

        EatClip = Chomp("Chomp");
        BiteClip = Chomp("Bite", 0.6f);
        JumpClip = Call("Snap", 0.25f, 800f * p, 300f * p, 0.05f, 0f);
        WaterClip = Splash("Largesplash");
        RotateClip = Whoosh("Shake", 900f, 1400f);
        MakeHeadSounds(p);
    }

    // Each clip's length is known at once; its samples are made on a worker, or by the first read.

    /// <summary>A voiced call gliding between two pitches, with vibrato of a depth (semitone fraction) and rate.</summary>
    private static AudioClip Call(string name, float seconds, float from, float to, float vibratoDepth, float vibratoRate) =>
        Synth.Deferred(name, seconds + 0.1f, Rate, (uint)name.Length, s =>
        {
            int steps = 24;
            float step = seconds / steps;
            for (int i = 0; i < steps; i++)
            {
                float t = i * step, k = i / (float)steps;
                float wobble = 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoRate * t);
                float a = (from + (to - from) * k) * wobble, b = (from + (to - from) * (k + 1f / steps)) * wobble;
                var env = new Envelope(0.01f, 0f, 1f, 0.02f);
                float level = 0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, (k + 0.05f)));
                s.Tone(t, step, a, b, Waveform.Saw, level * 0.6f, env);
                s.Tone(t, step, a * 2f, b * 2f, Waveform.Sine, level * 0.4f, env);
            }
            s.LowPass(1800f).Normalize(0.7f);
        });

    private static AudioClip Giggle(string name, float p, float seconds = 0.9f) =>
        Synth.Deferred(name, seconds + 0.2f, Rate, 3, s =>
        {
            for (float t = 0f; t < seconds; t += 0.13f)
            {
                float hz = (380f + 160f * MathF.Sin(t * 9f)) * p;
                s.Tone(t, 0.09f, hz * 1.2f, hz, Waveform.Triangle, 0.5f, Envelope.Pluck);
            }
            s.LowPass(2600f).Normalize(0.7f);
        });

    private static readonly int[] DanceTune = [67, 71, 74, 71, 69, 72, 76, 72, 67, 71, 74, 79];

    private static AudioClip Song(string name, float p) =>
        Synth.Deferred(name, DanceTune.Length * 0.3f + 0.4f, Rate, 4, s =>
        {
            var notes = new Note[DanceTune.Length];
            for (int i = 0; i < DanceTune.Length; i++) notes[i] = new Note(i * 0.3f, 0.22f, Note.FrequencyOf(DanceTune[i]) * p * 0.5f, 0.4f);
            s.Sequence(notes, Waveform.Triangle, Envelope.Pluck).LowPass(2400f).Normalize(0.7f);
        });

    private static AudioClip Whoosh(string name, float fromHz, float toHz) =>
        Synth.Deferred(name, 0.6f, Rate, 9, s =>
        {
            s.Noise(0f, 0.5f, 0.5f, new Envelope(0.15f, 0.2f, 0.4f, 0.1f));
            s.LowPass((fromHz + toHz) * 0.5f);
            s.Tone(0f, 0.5f, fromHz * 0.1f, toHz * 0.1f, Waveform.Sine, 0.15f, new Envelope(0.15f, 0.2f, 0.4f, 0.1f));
            s.Normalize(0.6f);
        });

    private static AudioClip Slap(string name) =>
        Synth.Deferred(name, 0.5f, Rate, 11, s => s.Noise(0f, 0.08f, 0.8f, Envelope.Click).Noise(0.02f, 0.35f, 0.3f, new Envelope(0.005f, 0.25f, 0f, 0.05f))
            .LowPass(1500f).Normalize(0.8f));

    private static AudioClip Chomp(string name, float scale = 1f) =>
        Synth.Deferred(name, 0.3f, Rate, 13, s => s.Noise(0f, 0.05f * scale, 0.7f, Envelope.Click).Tone(0f, 0.12f, 220f, 90f, Waveform.Square, 0.25f, Envelope.Pluck)
            .LowPass(1200f).Normalize(0.7f));

    /// <summary>A splash: a burst of noise, then bubbles rising in pitch.</summary>
    public static AudioClip Splash(string name) =>
        Synth.Deferred(name, 1.2f, Rate, 5, s =>
        {
            s.Noise(0f, 0.6f, 0.6f, new Envelope(0.005f, 0.25f, 0.25f, 0.3f)).LowPass(1800f);
            var r = new Random(5);
            for (int i = 0; i < 10; i++)
            {
                float t = 0.1f + (float)r.NextDouble() * 0.8f, hz = 500f + (float)r.NextDouble() * 700f;
                s.Tone(t, 0.05f, hz, hz * 1.8f, Waveform.Sine, 0.15f, Envelope.Pluck);
            }
            s.Normalize(0.7f);
        });
}
