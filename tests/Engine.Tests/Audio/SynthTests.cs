/*
 * Checks the synth's tones, note sequences and low-pass filter by their audible effect, using sign
 * changes as a measure of frequency and peaks as a measure of loudness.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Zero counts as positive, so silence gives no crossings and a tone gives two per cycle.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 100f)]
    [InlineData(Waveform.Square, 250f)]
    [InlineData(Waveform.Triangle, 440f)]
    public void Tones_have_their_frequency_and_fall_silent_after_their_release(Waveform wave, float hz)
    {
        var synth = new Synth(1.5f, 8000).Tone(0f, 1f, hz, wave, 0.5f, new Envelope(0.01f, 0.1f, 0.5f, 0.2f));
        // The first 8000 samples are one second: 250 Hz should give about 500 crossings.
        Assert.InRange(Crossings(synth.Samples[..8000]), 2 * hz - 3, 2 * hz + 3);
        // The release ends at 1.2 s, so everything from 1.25 s must be exactly zero.
        Assert.All(synth.Samples[(int)(1.25f * 8000)..].ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Sequences_place_notes_in_time_and_low_pass_softens_noise()
    {
        var notes = new[] { new Note(0f, 0.1f, Note.FrequencyOf(69)), new Note(0.5f, 0.1f, Note.FrequencyOf(81)) };
        var synth = new Synth(1f, 8000).Sequence(notes, Waveform.Sine, Envelope.Click);
        Assert.Equal(880f, Note.FrequencyOf(81), 2);
        // Sample 4000 is 0.5 s, where the second note starts; samples 2000 to 2999 lie between the
        // notes.
        Assert.True(synth.Samples.Slice(4000, 200).ToArray().Max(MathF.Abs) > 0.1f);
        Assert.Equal(0f, synth.Samples.Slice(2000, 1000).ToArray().Max(MathF.Abs));

        var noisy = new Synth(0.5f, 8000, seed: 3).Noise(0f, 0.5f, 0.5f);
        int before = Crossings(noisy.Samples);
        noisy.LowPass(200f);
        Assert.True(Crossings(noisy.Samples) < before / 2, $"{before} crossings before");
    }
}
