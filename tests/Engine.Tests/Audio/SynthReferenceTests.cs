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
    public void Noise_is_white_and_each_note_of_it_new()
    {
        var flat = new Envelope(0f, 0f, 1f, 0f);
        var synth = new Synth(2f, 8000, seed: 9).Noise(0f, 1f, 1f, flat).Noise(1f, 0.5003f, 1f, flat);
        var first = synth.Samples[..8000].ToArray();
        var second = synth.Samples.Slice(8000, 4002).ToArray();

        // Uniform over -1 to 1: mean 0, mean square 1/3; no lag (the generators run side by side, eight lanes
        // apart) echoes another, which would be heard as a tone.
        Assert.InRange(first.Average(), -0.02, 0.02);
        Assert.InRange(first.Average(s => s * s), 0.32, 0.35);
        Assert.InRange(first.Min(), -1f, -0.99f);
        Assert.InRange(first.Max(), 0.99f, 1f);
        for (int lag = 1; lag <= 24; lag++)
        {
            double sum = 0;
            for (int i = lag; i < first.Length; i++) sum += first[i] * first[i - lag];
            Assert.InRange(sum / (first.Length - lag) * 3, -0.05, 0.05);
        }

        Assert.NotEqual(first[..4002], second); // the second note goes on to new values
        Assert.All(synth.Samples[12002..].ToArray(), s => Assert.Equal(0f, s));
        Assert.Equal(synth.Samples.ToArray(), new Synth(2f, 8000, seed: 9).Noise(0f, 1f, 1f, flat).Noise(1f, 0.5003f, 1f, flat).Samples.ToArray());
        Assert.NotEqual(first, new Synth(1f, 8000, seed: 10).Noise(0f, 1f, 1f, flat).Samples.ToArray());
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
