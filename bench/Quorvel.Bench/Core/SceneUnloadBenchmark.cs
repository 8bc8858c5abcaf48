using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Bench.Core;

/// <summary>
/// Unloading a scene of many objects: groups of a parent and nine children, each with a mesh, a collider, an
/// updating behaviour with a running routine and a pending call. The time per object must stay flat as the
/// scene grows (it was quadratic).
/// </summary>
[MemoryDiagnoser]
public class SceneUnloadBenchmark
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected internal override void Start() { StartRoutine(Tick()); Invoke(nameof(Ping), 100f); }
        protected internal override void Update() => Ticks++;
        private IEnumerator Tick() { while (true) yield return null; }
        public void Ping() { }
    }

    private HeadlessHost host = null!;

    [Params(1_000, 10_000)]
    public int Objects;

    [IterationSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Scenes.Register("Busy", _ => Build(Objects));
        host.Scenes.Register("Empty", _ => { });
        host.Scenes.SwitchNow("Busy");
        host.Step(2); // past the starts
    }

    [IterationCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Unload() => host.Scenes.SwitchNow("Empty");

    private static void Build(int objects)
    {
        var mesh = MeshShapes.Box(Vector3.One);
        var material = Material.LitColor(Color.White);
        Transform? parent = null;
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("obj" + i);
            if (i % 10 == 0) parent = go.Transform;
            else go.Transform.SetParent(parent, false);
            go.Transform.LocalPosition = new Vector3(i % 100, 0f, i / 100);
            MeshRenderer.Add(go, mesh, material);
            go.AddComponent<BoxCollider>();
            go.AddComponent<Ticker>();
        }
    }
}
