/*
 * Turns a sound name into a synthesised clip by way of a fixed table of recipes. Get looks in the
 * cache and, on a miss, calls Make, whose switch either builds the clip directly or calls a helper
 * for a family of similar sounds, such as Thump for footfalls. A recipe gives Synth.Deferred the
 * clip's length and a function that lays down noise and tones, then filters them, then normalises.
 * That order matters, as filters and Normalize act on what has been written so far.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Audio;

/// <summary>
/// The twenty body sounds every walk-scene creature draws from: footfalls by size, splashes, water rush, slips,
/// bites, chewing, swallowing, sniffs, breathing of plant and meat eaters, hits and the wind of flight. Each is
/// made on first use and cached; its samples are synthesised in the background or when first played.
/// </summary>
public static class BodySounds
{
    /// <summary>
    /// Samples per second. This rate carries frequencies up to 11025 Hz, well above the highest
    /// filter cutoff used here, 3000 Hz.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// Each constant is both the key for Get and a pattern in Make's switch, so these have to stay
    /// compile-time constants.
    /// </summary>
    public const string Waterflush = "Waterflush", Hit_jaw = "Hit_jaw", Hit_head = "Hit_head", Hit_tail = "Hit_tail", Smallstep = "Smallstep",
        Medstep = "Medstep", Largestep = "Largestep", Bigstep = "Bigstep", Smallsplash = "Smallsplash", Medsplash = "Medsplash",
        Largesplash = "Largesplash", Slip = "Slip", Chew = "Chew", Bite = "Bite", Swallow = "Swallow", Sniff1 = "Sniff1", Sniff2 = "Sniff2",
        Idleherb = "Idleherb", Idlecarn = "Idlecarn", Wind = "Wind";

    /// <summary>
    /// Kept by hand: a new sound needs a constant, an entry here and an arm in Make. Without the
    /// arm, Get returns null for it.
    /// </summary>
    public static readonly string[] All =
        [Waterflush, Hit_jaw, Hit_head, Hit_tail, Smallstep, Medstep, Largestep, Bigstep, Smallsplash, Medsplash, Largesplash, Slip, Chew, Bite, Swallow, Sniff1, Sniff2, Idleherb, Idlecarn, Wind];

    private static readonly Dictionary<string, AudioClip> cache = new();

    /// <summary>The body sound of that name, or null for a name that is not one.</summary>
    public static AudioClip? Get(string name)
    {
        // Held over lookup and creation, so two threads asking for the same name receive the same
        // clip. The wait is short because the samples are not made here.
        lock (cache)
        {
            if (cache.TryGetValue(name, out var clip)) return clip;
            var made = Make(name);
            // Unknown names are not stored, so they go through the switch again on each call.
            if (made is not null) cache[name] = made;
            return made;
        }
    }

    // Each clip's length is known at once; its samples are made on a worker, or by the first read.
    private static AudioClip? Make(string name) => name switch
    {
        Smallstep => Thump(name, 0.18f, 260f, 0.6f),
        Medstep => Thump(name, 0.28f, 150f, 0.8f),
        Largestep => Thump(name, 0.45f, 80f, 1f),
        Bigstep => Thump(name, 0.6f, 55f, 1f),
        Smallsplash => Splash(name, 0.35f, 1600f),
        Medsplash => Splash(name, 0.6f, 1200f),
        Largesplash => Splash(name, 1f, 800f),
        Waterflush => Synth.Deferred(name, 0.8f, Rate, 3, s => s.Noise(0f, 0.8f, 0.5f, new Envelope(0.2f, 0.2f, 0.6f, 0.3f)).LowPass(500f).Normalize(0.6f)),
        Slip => Synth.Deferred(name, 0.35f, Rate, 4, s => s.Noise(0f, 0.3f, 0.5f, new Envelope(0.01f, 0.1f, 0.4f, 0.1f)).HighPass(900f).LowPass(3000f).Normalize(0.5f)),
        Hit_jaw => Hit(name, 300f),
        Hit_head => Hit(name, 180f),
        Hit_tail => Hit(name, 120f),
        Bite => Synth.Deferred(name, 0.25f, Rate, 6, s => s.Noise(0f, 0.04f, 0.9f, Envelope.Click).Tone(0f, 0.1f, 300f, 110f, Waveform.Square, 0.3f, Envelope.Pluck)
            .LowPass(2000f).Normalize(0.8f)),
        Chew => Synth.Deferred(name, 0.6f, Rate, 7, Chewing),
        Swallow => Synth.Deferred(name, 0.4f, Rate, 8, s => s.Tone(0.05f, 0.3f, 180f, 90f, Waveform.Sine, 0.6f, Envelope.Pluck).LowPass(600f).Normalize(0.6f)),
        Sniff1 => Sniff(name, 0.25f),
        Sniff2 => Sniff(name, 0.4f),
        Idleherb => Breath(name, 400f),
        Idlecarn => Breath(name, 250f),
        Wind => Synth.Deferred(name, 2f, Rate, 12, s => s.Noise(0f, 2f, 0.5f, new Envelope(0.3f, 0.3f, 0.8f, 0.3f)).LowPass(700f).HighPass(120f).Normalize(0.5f)),
        _ => null,
    };

    /// <summary>
    /// A tone falling from 1.6 to 0.6 times hz, with a click for the contact; Bigstep (55) slides
    /// from 88 to 33 Hz. Level is applied again in Normalize, which would otherwise bring light and
    /// heavy steps to the same loudness: Smallstep ends at 0.48, Bigstep at 0.8.
    /// </summary>
    private static AudioClip Thump(string name, float seconds, float hz, float level) =>
        Synth.Deferred(name, seconds + 0.1f, Rate, 1, s => s.Tone(0f, seconds, hz * 1.6f, hz * 0.6f, Waveform.Sine, level, new Envelope(0.003f, seconds * 0.4f, 0.2f, seconds * 0.3f))
            .Noise(0f, 0.05f, 0.3f * level, Envelope.Click).LowPass(hz * 6f).Normalize(0.8f * level));

    /// <summary>
    /// Bigger splashes get a longer time and a lower cutoff. The extra 0.2 s leaves room after the
    /// noise ends.
    /// </summary>
    private static AudioClip Splash(string name, float seconds, float cutoff) =>
        Synth.Deferred(name, seconds + 0.2f, Rate, 2, s => s.Noise(0f, seconds, 0.7f, new Envelope(0.005f, seconds * 0.4f, 0.3f, seconds * 0.4f)).LowPass(cutoff).Normalize(0.7f));

    /// <summary>
    /// The tone drops an octave, for Hit_jaw from 300 to 150 Hz, so hz alone tells the three hits
    /// apart.
    /// </summary>
    private static AudioClip Hit(string name, float hz) =>
        Synth.Deferred(name, 0.3f, Rate, 5, s => s.Noise(0f, 0.06f, 0.9f, Envelope.Click).Tone(0f, 0.2f, hz, hz * 0.5f, Waveform.Triangle, 0.5f, Envelope.Pluck).LowPass(1500f).Normalize(0.8f));

    /// <summary>
    /// Four clicks start at 0, 0.14, 0.28 and 0.42 s; the last ends at 0.48, inside the 0.6 s clip.
    /// More bites need a longer clip in Make.
    /// </summary>
    private static void Chewing(Synth s)
    {
        for (int i = 0; i < 4; i++) s.Noise(i * 0.14f, 0.06f, 0.6f, Envelope.Click);
        s.LowPass(1400f).Normalize(0.6f);
    }

    /// <summary>
    /// Only a high-pass filter, which leaves the airy hiss; the two sniffs differ just in length.
    /// </summary>
    private static AudioClip Sniff(string name, float seconds) =>
        Synth.Deferred(name, seconds + 0.1f, Rate, 9, s => s.Noise(0f, seconds, 0.5f, new Envelope(0.05f, seconds * 0.5f, 0.3f, 0.05f)).HighPass(1500f).Normalize(0.5f));

    /// <summary>
    /// Two breaths, at 0 to 0.7 s and 0.8 to 1.5 s, the second softer (0.3 against 0.4). A lower
    /// cutoff gives Idlecarn the duller, deeper sound.
    /// </summary>
    private static AudioClip Breath(string name, float cutoff) =>
        Synth.Deferred(name, 1.6f, Rate, 10, s => s.Noise(0f, 0.7f, 0.4f, new Envelope(0.3f, 0.2f, 0.5f, 0.2f)).Noise(0.8f, 0.7f, 0.3f, new Envelope(0.3f, 0.2f, 0.5f, 0.2f))
            .LowPass(cutoff).Normalize(0.5f));
}
