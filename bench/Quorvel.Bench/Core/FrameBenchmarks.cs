using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Hosting;

namespace Quorvel.Bench.Core;

/// <summary>One steady frame of 1,000 objects with update and late-update behaviours.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = BusyScene.Build(1000);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void SteadyFrame() => host.Step();
}
