using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Hosting;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// One steady frame of 500 lit meshes and a full UI at 1280 x 720 without a GPU: culling, visibility, batching order,
/// particles, UI layout, pointer routing and the debug GUI pass. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = RenderBenchScene.Build();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void SteadyFrame() => host.Step();
}
