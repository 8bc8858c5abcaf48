/*
 * Checks the synth's filter, mixing and normalising passes against simple loops written out in the
 * tests. Noisy supplies identical input twice, once for the reference loop and once for the synth.
 * The whole buffer is then compared, so samples outside a pass's range must stay untouched.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Engine.Tests.Audio;

/// <summary>The passes over made samples against plain sample-by-sample references.</summary>
public class SynthPassTests
{
    private const int Rate = 8000;

    /// <summary>
    /// The fixed seed makes each call return the same samples.
    /// </summary>
    private static Synth Noisy() => new Synth(0.5f, Rate, seed: 4).Noise(0f, 0.5f, 0.5f, Envelope.Pad).Tone(0.1f, 0.2f, 90f, Waveform.Square, 0.3f);

    [Theory]
    [InlineData(false, 300f, 0f, float.PositiveInfinity)]
    [InlineData(false, 3500f, 0.0371f, 0.2013f)] // a pole near zero, an odd range inside the buffer
    [InlineData(false, 20f, 0.3f, 1f)] // a slow pole, a range running past the end
    [InlineData(true, 200f, 0f, float.PositiveInfinity)]
    [InlineData(true, 2000f, 0.0123f, 0.3331f)]
    public void Filters_match_the_plain_recursion(bool high, float cutoffHz, float start, float duration)
    {
        var expected = Noisy().Samples.ToArray();
        // An infinite duration means the end of the buffer and is handled before the cast to int.
        // A finite end is clipped: 0.3 s + 1 s lies far beyond the 4000 samples.
        int from = (int)(start * Rate), to = float.IsPositiveInfinity(duration) ? expected.Length : Math.Min(expected.Length, (int)((start + duration) * Rate));
        if (high)
        {
            float rc = 1f / (2f * MathF.PI * cutoffHz), a = rc / (rc + 1f / Rate);
            float prevIn = 0f, prevOut = 0f;
            // The input must be saved before it is overwritten, since the next step needs the
            // unfiltered value. Filter state starts at zero at the range's first sample.
            for (int i = from; i < to; i++) { prevOut = a * (prevOut + expected[i] - prevIn); prevIn = expected[i]; expected[i] = prevOut; }
        }
        else
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate), y = 0f;
            for (int i = from; i < to; i++) expected[i] = y += a * (expected[i] - y);
        }

        var synth = Noisy();
        if (high) synth.HighPass(cutoffHz, start, duration); else synth.LowPass(cutoffHz, start, duration);
        for (int i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - synth.Samples[i]) < 1e-5f, $"sample {i}: {synth.Samples[i]} for {expected[i]}");
    }

    [Fact]
    public void Mixing_keeps_to_the_buffer_and_normalising_finds_a_peak_in_the_last_samples()
    {
        var other = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        // The offset of −10 samples skips the first ten, 50 runs over the end, and ±1e12 s must
        // add nothing although those positions are too large for an int.
        var synth = new Synth(103f / Rate, Rate).Mix(other, -10f / Rate, 0.5f).Mix(other, 50f / Rate).Mix(other, -1e12f).Mix(other, 1e12f);
        for (int i = 0; i < 103; i++)
        {
            float due = (i + 10 < 101 ? other[i + 10] * 0.5f : 0f) + (i >= 50 ? other[i - 50] : 0f);
            Assert.Equal(due, synth.Samples[i]);
        }

        synth.Samples[102] = -3f; // in the last, short block
        // A copy is needed because Normalize changes the samples in place. The peak of 3 scaled to
        // 0.6 gives the factor 0.2.
        var before = synth.Samples.ToArray();
        synth.Normalize(0.6f);
        for (int i = 0; i < 103; i++) Assert.Equal(before[i] * 0.2f, synth.Samples[i], 6);
    }
}
