using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Audio;

namespace Quorvel.Bench.Audio;

/// <summary>Synthesis speed: one second of each waveform under an envelope, with a pitch glide, at 22,050 Hz.</summary>
[MemoryDiagnoser]
public class SynthBenchmark
{
    private readonly Synth synth = new(1.2f, 22050);

    [Params(Waveform.Sine, Waveform.Square, Waveform.Triangle, Waveform.Saw, Waveform.Noise)]
    public Waveform Wave;

    [Benchmark]
    public void Tone() => synth.Tone(0f, 1f, 220f, 330f, Wave, 0.3f, Envelope.Pluck);
}

/// <summary>
/// The passes a sound makes over a whole second of samples after its tones: filters and levelling. Each call starts
/// from the same noise (repeated filtering would fade it into denormals); `Copy` is that refill alone.
/// </summary>
[MemoryDiagnoser]
public class SynthPassBenchmark
{
    private readonly float[] noise = new Synth(1f, 22050, seed: 5).Noise(0f, 1f, 0.5f).Samples.ToArray();
    private readonly Synth synth = new(1f, 22050);

    [Benchmark(Baseline = true)] public void Copy() => noise.CopyTo(synth.Samples);
    [Benchmark] public void LowPass() { noise.CopyTo(synth.Samples); synth.LowPass(800f); }
    [Benchmark] public void HighPass() { noise.CopyTo(synth.Samples); synth.HighPass(200f); }
    [Benchmark] public void Normalize() { noise.CopyTo(synth.Samples); synth.Normalize(0.8f); }
}
