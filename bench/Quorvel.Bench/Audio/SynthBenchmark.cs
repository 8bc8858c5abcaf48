using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Audio;

namespace Quorvel.Bench.Audio;

/// <summary>Synthesis speed: one second of each waveform under an envelope, with a pitch glide, at 22,050 Hz.</summary>
[MemoryDiagnoser]
public class SynthBenchmark
{
    private readonly Synth synth = new(1.2f, 22050);

    [Params(Waveform.Sine, Waveform.Square, Waveform.Noise)]
    public Waveform Wave;

    [Benchmark]
    public void Tone() => synth.Tone(0f, 1f, 220f, 330f, Wave, 0.3f, Envelope.Pluck);
}
