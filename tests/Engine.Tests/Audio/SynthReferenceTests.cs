using Quorvel.Engine.Audio;

namespace Quorvel.Engine.Tests.Audio;

/// <summary>The block-by-block tone loops against a plain sample-by-sample reference with the phase in double, and the noise.</summary>
public class SynthReferenceTests
{
    private const float Tolerance = 1e-3f;
    private const double PhaseSlack = 1e-4; // cycles: a sample this close to a jump may take either side of it

    private static readonly Envelope[] Envelopes =
        [Envelope.Pluck, Envelope.Pad, Envelope.Click, new(0.01f, 0.1f, 0.5f, 0.2f)];

    private static double Shape(Waveform wave, double phase)
    {
        phase -= Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Square => phase < 0.5 ? 1 : -1,
            Waveform.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
            _ => 2 * phase - 1,
        };
    }

    [Theory]
    [InlineData(Waveform.Sine, 22050, 1.2f, 0f, 1f, 220f, 330f, 0)] // the benchmark's note
    [InlineData(Waveform.Sine, 8000, 0.5f, 0.0123f, 0.3013f, 440f, 440f, 3)] // odd start and length
    [InlineData(Waveform.Square, 22050, 0.8f, 0.05f, 0.5f, 800f, 200f, 1)] // gliding down
    [InlineData(Waveform.Triangle, 8000, 0.4f, 0f, 0.10025f, 300f, 900f, 3)] // the glide ends mid-block, then holds
    [InlineData(Waveform.Saw, 22050, 0.5f, 0.4f, 0.5f, 150f, 600f, 1)] // runs past the buffer's end
    [InlineData(Waveform.Triangle, 8000, 0.1f, 0.01f, 0.0022f, 100f, 2000f, 2)] // a steep glide ending mid-block, then the release at its end pitch
    [InlineData(Waveform.Saw, 22050, 20.5f, 0f, 20f, 500f, 1500f, 1)] // a long glide: phase precision far in
    [InlineData(Waveform.Sine, 22050, 20.5f, 0.5f, 19.7f, 1000f, 1000f, 1)] // a long steady note
    public void Tones_match_a_sample_by_sample_reference(Waveform wave, int rate, float seconds, float start, float duration, float fromHz, float toHz, int envelope)
    {
        var env = Envelopes[envelope];
        var samples = new Synth(seconds, rate).Tone(start, duration, fromHz, toHz, wave, 0.5f, env).Samples.ToArray();

        int first = (int)(start * rate), last = Math.Min(samples.Length, (int)((start + duration + env.Release) * rate));
        float perSample = duration > 0f ? (toHz - fromHz) / (duration * rate) : 0f; // the glide's own rounding
        int glide = duration > 0f ? (int)(duration * rate) : 0;
        double phase = 0;
        int played = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i < first || i >= last) { Assert.Equal(0f, samples[i]); continue; }
            int n = i - first;
            phase += ((duration > 0f ? fromHz : toHz) + (double)perSample * Math.Min(n, glide)) / rate;
            phase -= Math.Floor(phase);
            double level = 0.5 * env.LevelAt(n / (float)rate, duration);
            bool near(double p) => Math.Abs(samples[i] - level * Shape(wave, p)) < Tolerance;
            Assert.True(near(phase) || near(phase - PhaseSlack) || near(phase + PhaseSlack),
                $"sample {i}: {samples[i]} where {level * Shape(wave, phase)} was due");
            if (level > 0.01) played++;
        }
        Assert.True(played > (last - first) / 2, "the note was mostly silent");
    }

    [Fact]
    public void Noise_draws_one_value_a_sample_so_notes_of_odd_lengths_go_on_from_each_other()
    {
        const int rate = 8000;
        var env = Envelopes[3];
        var synth = new Synth(0.6f, rate, seed: 9).Noise(0f, 0.1013f, 0.5f, env).Noise(0.33f, 0.0507f, 0.4f, env);

        uint state = 9;
        var expected = new float[synth.Samples.Length];
        foreach (var (start, duration, volume) in new[] { (0f, 0.1013f, 0.5f), (0.33f, 0.0507f, 0.4f) })
        {
            int first = (int)(start * rate), last = (int)((start + duration + env.Release) * rate);
            for (int i = first; i < last; i++)
            {
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                expected[i] += (state / (float)uint.MaxValue * 2f - 1f) * volume * env.LevelAt((i - first) / (float)rate, duration);
            }
        }
        for (int i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - synth.Samples[i]) < 1e-6f, $"sample {i}");
    }

    [Fact]
    public void Twenty_seconds_of_a_kilohertz_stay_in_tune()
    {
        var samples = new Synth(20f, 22050).Tone(0f, 20f, 1000f, Waveform.Sine, 0.5f, Envelope.Pad).Samples;
        // Upward zero crossings land where a 1 kHz sine's do: every millisecond, to within a tenth of a sample.
        for (int second = 1; second < 20; second += 6)
        {
            int from = second * 22050, count = 0;
            for (int i = from; i < from + 22050; i++)
            {
                if (samples[i - 1] >= 0f || samples[i] < 0f) continue;
                double crossing = i - 1 + samples[i - 1] / (samples[i - 1] - samples[i]); // sample i-1 is at index i-1
                double due = Math.Round((crossing + 1) / 22.05) * 22.05 - 1; // the first sample plays phase 1/22.05
                Assert.InRange(crossing - due, -0.1, 0.1);
                count++;
            }
            Assert.InRange(count, 999, 1001);
        }
    }
}
