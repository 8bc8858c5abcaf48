using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>Steps of a settled world allocate nothing, also when bodies meet for the first time.</summary>
public class StepAllocationTests
{
    private const int Lanes = 12;

    /// <summary>Counts contacts begun with another body, without allocating.</summary>
    private sealed class Bumps : Behaviour
    {
        public int Count;

        protected internal override void OnCollisionEnter(Collision c)
        {
            if (c.Rigidbody is not null) Count++;
        }
    }

    /// <summary>
    /// Gentle hills with a row of resting capsules, and in each lane a walker pushed toward its resting capsule, which
    /// it reaches only after the world has settled: the measured steps include first contacts between bodies,
    /// sliding across many cells and bodies that only rest.
    /// </summary>
    private static (long Bytes, int Bumps) RunWorld(int settleSteps, int measuredSteps)
    {
        using var f = new PhysicsFixture();
        var data = new TerrainData(33, new Vector3(64f, 4f, 64f));
        data.SetHeights((x, z) => 0.5f + 0.1f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f));
        var ground = new GameObject("Hills");
        ground.AddComponent<Terrain>().Data = data;
        ground.AddComponent<TerrainCollider>();

        var walkers = new List<Rigidbody>();
        var bumps = new List<Bumps>();
        for (int lane = 0; lane < Lanes; lane++)
        {
            float z = 6f + lane * 4.5f;
            Capsule(new Vector3(40f, 3.5f, z));
            var walker = Capsule(new Vector3(20f, 3.5f, z));
            walkers.Add(walker);
            bumps.Add(walker.GameObject.AddComponent<Bumps>());
        }
        for (int i = 0; i < settleSteps; i++) f.World.FixedStep(PhysicsFixture.Step);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredSteps; i++)
        {
            for (int w = 0; w < walkers.Count; w++) walkers[w].AddForce(new Vector3(12f, 0f, 0f), ForceMode.Acceleration);
            f.World.FixedStep(PhysicsFixture.Step);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, bumps.Sum(b => b.Count));
    }

    private static Rigidbody Capsule(Vector3 position)
    {
        var go = new GameObject("Capsule");
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Direction = CapsuleCollider.AxisX;
        var body = go.AddComponent<Rigidbody>();
        body.Drag = 2f;
        body.SleepDelay = 1e6f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    [Fact]
    public void Steps_of_a_settled_world_allocate_nothing_when_bodies_slide_rest_and_meet()
    {
        // The first world runs every path once on this thread (first calls make the runtime's and Jitter2's
        // per-thread caches); the second is measured.
        RunWorld(settleSteps: 100, measuredSteps: 250);
        var (bytes, bumps) = RunWorld(settleSteps: 100, measuredSteps: 250);
        Assert.True(bumps >= Lanes, $"only {bumps} walkers reached their resting capsule");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_Jitter2_collections_given_room_ahead_are_found()
    {
        // Named by hand: a Jitter2 upgrade that renames them must be noticed, not silently allocate again.
        Assert.True(JitterReserve.Available);
    }
}
