/*
 * Times physics alone by calling the world's fixed step directly instead of stepping the host.
 * Setup lays the terrain, drops the creatures from seeded random places and runs Step itself until
 * they have had time to land. The benchmark then repeats the same Step on the bodies kept in the
 * list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;

namespace Quorvel.Bench.Physics;

/// <summary>
/// Creature-like capsules (upright, awake, pushed forward and turned each step) walking on a 256 × 256-cell terrain
/// (131,072 triangles): the time and allocations of one physics step with its callbacks, by creature count.
/// </summary>
[MemoryDiagnoser]
public class CreatureStepBenchmark
{
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private readonly List<Rigidbody> creatures = new();

    [Params(false, true)]
    public bool MultiThreaded;

    [Params(200, 1000, 5000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 3) { FrameTime = 0.02f };
        world = PhysicsWorld.Of(host);
        world.MultiThreaded = MultiThreaded;
        var data = new TerrainData(257, new Vector3(512f, 20f, 512f));
        data.SetHeights((x, z) => 0.5f + 0.2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
        var ground = new GameObject("Terrain");
        // The terrain extends 512 units from its corner, so this shift centres it under the
        // creatures, which start within 200 units of the origin.
        ground.Transform.Position = new Vector3(-256f, 0f, -256f);
        ground.AddComponent<Terrain>().Data = data;
        ground.AddComponent<TerrainCollider>();
        var random = new Random(5);
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("Creature" + i) { Tag = "Creature" };
            // Heights run from 0.3 to 0.7 of 20 units, that is 6 to 14, so a start at 16 is above
            // the highest ground.
            go.Transform.Position = new Vector3(random.NextSingle() * 400f - 200f, 16f, random.NextSingle() * 400f - 200f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            capsule.Direction = CapsuleCollider.AxisZ;
            var body = go.AddComponent<Rigidbody>();
            body.Drag = 4f;
            body.AngularDrag = 4f;
            // A delay this long keeps slow bodies from falling asleep and dropping out of the
            // measured work.
            body.SleepDelay = 1e6f;
            body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            creatures.Add(body);
        }
        for (int i = 0; i < 60; i++) Step(); // settle on the ground
    }

    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < creatures.Count; i++)
        {
            var body = creatures[i];
            // Even-numbered creatures are pushed along their own heading, while the torque below
            // turns all of them about the one axis left unfrozen.
            if (i % 2 == 0) body.AddForce(body.Transform.Forward * 100f);
            body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Acceleration);
        }
        world.FixedStep(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
