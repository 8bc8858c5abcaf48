/*
 * Makes a sung clip for each figure from sine waves. Syllables maps a figure to vowels, Make lays
 * them one after another in a sample buffer, and Voice adds each vowel as harmonics weighted by
 * Peak around two formants. The buffer is then mixed into a Synth, normalized and turned into a
 * clip. This runs once, on the first read of Clips.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Cards;

/// <summary>
/// A sung "word" for each figure on the learn screen: one voiced syllable per syllable of the word, with vowel
/// colours made by additive harmonics under formant peaks and a falling, speech-like pitch.
/// </summary>
public static class LearnVoices
{
    private const int Rate = 22050;

    // First and second formant (Hz) of the vowels used.
    private static readonly (float F1, float F2) A = (800f, 1300f), E = (500f, 1900f), I = (300f, 2300f), O = (500f, 900f), U = (350f, 800f);

    private static readonly Lazy<AudioClip[]> clips = new(() => Figures.All.Select(Make).ToArray());

    /// <summary>The voice of each figure, indexed by <see cref="Figure"/>.</summary>
    public static IReadOnlyList<AudioClip> Clips => clips.Value;

    private static (float F1, float F2)[] Syllables(Figure figure) => figure switch
    {
        Figure.Cat => [A],
        Figure.Frog => [O],
        Figure.Fish => [I],
        Figure.Pig => [I],
        Figure.Chick => [I],
        Figure.Mouse => [A, U],
        Figure.Star => [A],
        Figure.Heart => [A],
        Figure.Triangle => [A, I, A],
        Figure.LetterA => [E, I],
        Figure.LetterB => [I],
        Figure.LetterC => [I],
        _ => [A],
    };

    private static AudioClip Make(Figure figure)
    {
        var vowels = Syllables(figure);
        const float syllable = 0.28f;
        // The extra 0.15 s leaves silence at the end: one syllable gives about 0.43 s, three give
        // 0.99 s.
        var samples = new float[(int)((vowels.Length * syllable + 0.15f) * Rate)];
        for (int v = 0; v < vowels.Length; v++)
        {
            // Sounding for 90% of the slot leaves a gap of 0.028 s before the next syllable.
            int start = (int)(v * syllable * Rate), length = (int)(syllable * 0.9f * Rate);
            // Later syllables start lower, and each falls by 18%: the first from 260 to about 213
            // Hz, the second from 235 to about 193 Hz.
            float pitchFrom = 260f - v * 25f, pitchTo = pitchFrom * 0.82f;
            Voice(samples, start, length, pitchFrom, pitchTo, vowels[v]);
        }
        var synth = new Synth(samples.Length / (float)Rate, Rate, (uint)figure + 101);
        synth.Mix(samples);
        return synth.Normalize(0.7f).ToClip("Say " + Figures.Word(figure));
    }

    private static void Voice(float[] output, int start, int length, float fromHz, float toHz, (float F1, float F2) vowel)
    {
        double phase = 0;
        for (int i = 0; i < length && start + i < output.Length; i++)
        {
            float t = i / (float)length;
            float hz = fromHz + (toHz - fromHz) * t;
            // Phase is summed in cycles, sample by sample, because the pitch keeps changing; this
            // keeps the wave continuous through the glide.
            phase += hz / Rate;
            // Fades in over the first twelfth and out over the last sixth, so a syllable starts
            // and ends without a click.
            float envelope = MathF.Min(1f, t * 12f) * MathF.Min(1f, (1f - t) * 6f);
            float sample = 0f;
            // Stopping at 3500 Hz covers the highest formant used, 2300 Hz, and stays well below
            // half the sample rate.
            for (int k = 1; k * hz < 3500f; k++)
            {
                float f = k * hz;
                // The last term keeps harmonics far from both formants faintly audible, weaker as
                // k grows.
                float gain = Peak(f, vowel.F1, 90f) + 0.6f * Peak(f, vowel.F2, 120f) + 0.05f / k;
                sample += gain * MathF.Sin((float)(2 * Math.PI * phase * k));
            }
            output[start + i] += sample * envelope;
        }
    }

    /// <summary>
    /// A bell curve: 1 at the centre, about 0.37 one width away.
    /// </summary>
    private static float Peak(float f, float centre, float width)
    {
        float d = (f - centre) / width;
        return MathF.Exp(-d * d);
    }
}
