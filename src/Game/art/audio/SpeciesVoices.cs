using Quorvel.Engine.Audio;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Audio;

/// <summary>
/// The voices of a species ("Igua1".."Igua3"): calls whose pitch falls with body size, growled and rough for
/// meat eaters, hooted and round for plant eaters, each number a different shape (call, grunt, roar, chirp,
/// bellow, snarl). Made on first use per species and cached; the samples are synthesised in the background or
/// when first played.
/// </summary>
public static class SpeciesVoices
{
    private const int Rate = 22050;
    private static readonly Dictionary<string, AudioClip[]> cache = new();

    public static AudioClip[] For(SpeciesRow row)
    {
        lock (cache)
        {
            if (cache.TryGetValue(row.Prefix, out var made)) return made;
            made = new AudioClip[row.Voices];
            for (int i = 0; i < made.Length; i++) made[i] = Voice(row, i);
            return cache[row.Prefix] = made;
        }
    }

    /// <summary>The base pitch of a body length: a 1 m creature chirps near 900 Hz, a 25 m one rumbles near 70 Hz.</summary>
    public static float BasePitch(float length) => Math.Clamp(900f / MathF.Pow(MathF.Max(0.5f, length), 0.8f), 60f, 1100f);

    /// <summary>A seed from the species' prefix that is the same in every run (a string's own hash code is not).</summary>
    private static uint SeedOf(string prefix)
    {
        uint hash = 2166136261;
        foreach (char c in prefix) hash = (hash ^ c) * 16777619;
        return hash & 0xffff;
    }

    private static AudioClip Voice(SpeciesRow row, int index)
    {
        float hz = BasePitch(row.Look.Length) * (1f + 0.09f * index);
        bool meat = row.Diet == Diet.Carnivorous;
        var shape = (index + row.Prefix.Length) % 6;
        float seconds = Math.Clamp(0.35f + row.Look.Length * 0.05f, 0.4f, 1.6f) * (shape is 1 or 3 ? 0.55f : 1f);
        return Synth.Deferred(row.VoiceName(index + 1), seconds + 0.25f, Rate, SeedOf(row.Prefix) + (uint)index, s =>
        {
            var (from, to) = shape switch
            {
                0 => (hz * 1.1f, hz * 0.8f),   // a falling call
                1 => (hz * 0.9f, hz * 0.85f),  // a short grunt
                2 => (hz * 0.8f, hz * 1.05f),  // a rising roar
                3 => (hz * 1.6f, hz * 1.9f),   // a chirp
                4 => (hz * 0.7f, hz * 0.6f),   // a low bellow
                _ => (hz * 1.2f, hz * 0.7f),   // a snarl
            };
            var env = new Envelope(0.04f, seconds * 0.3f, 0.7f, seconds * 0.3f);
            var wave = meat ? Waveform.Saw : Waveform.Triangle;
            s.Tone(0f, seconds, from, to, wave, 0.45f, env);
            s.Tone(0f, seconds, from * 1.5f, to * 1.5f, Waveform.Sine, meat ? 0.12f : 0.2f, env);
            if (meat) s.Noise(0f, seconds, 0.12f + 0.05f * (shape % 3), env);
            float tremolo = meat ? 28f : 6f;
            for (float t = 0f; t < seconds; t += 1f / tremolo) s.Gain(0.8f, t, 0.5f / tremolo);
            s.LowPass(meat ? 1600f + hz : 1200f + hz * 2f).Normalize(0.8f);
        });
    }
}
