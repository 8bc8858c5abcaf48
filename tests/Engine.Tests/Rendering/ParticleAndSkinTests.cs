/*
 * Checks the results of two per-frame systems by exact or narrow numbers. The particle tests step
 * a headless host, then count particles and read their positions, with randomness either squeezed
 * out by equal limits or repeated by a fixed seed. The skinning test poses two bones by hand and
 * bakes the mesh without stepping the host, so each vertex can be followed through its bind pose
 * and weights.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class ParticleAndSkinTests
{
    [Fact]
    public void ParticlesEmitByRateAndBurstLiveTheirLifetimeAndFade()
    {
        // At 0.1 seconds a frame and 10 particles a second, one particle is due each frame.
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
        ps.EmissionRate = 10f;
        // The burst time falls between the second frame (0.2) and the third (0.3), so its 7
        // particles first show in the third count.
        ps.Bursts.Add(new ParticleBurst(0.25f, 7));
        // Equal limits leave no random spread, which the position and count checks below depend
        // on.
        ps.StartLifetimeMin = ps.StartLifetimeMax = 1f;
        ps.StartSpeedMin = ps.StartSpeedMax = 2f;
        ps.ConeAngle = 0f;
        ps.Loop = false;
        ps.Duration = 10f;
        Assert.True(ps.IsPlaying);
        host.Step(2);
        Assert.Equal(2, ps.ParticleCount);
        host.Step(1);
        Assert.Equal(3 + 7, ps.ParticleCount);
        // Straight up at 2 units a second, from the object's position.
        Assert.InRange(ps.Particles[0].Position.Y, 0.35f, 0.45f);
        // By 2.3 seconds the burst has outlived its one second and must not have come again, which
        // leaves only what the rate keeps alive.
        host.Step(20);
        Assert.Equal(10, ps.ParticleCount); // 10 a second, each living one second
        ps.Evaluate(new Particle { Age = 0.5f, Lifetime = 1f, StartSize = 2f, StartColor = Color.White }, out var mid, out float size);
        Assert.Equal(0.5f, mid.A, 3);
        Assert.Equal(2f, size, 3);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        host.Step(3);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesStopWithScaledTimeAndAreSeededByTheHost()
    {
        // Each call has its own host with the same seed, so two runs must agree exactly. The
        // positions are copied into an array before the host is disposed.
        float[] Run()
        {
            using var host = new HeadlessHost(seed: 42);
            var ps = new GameObject("Fx").AddComponent<ParticleSystem>();
            ps.EmissionRate = 30f;
            ps.StartSpeedMin = 1f; ps.StartSpeedMax = 5f;
            host.Step(10);
            host.Time.TimeScale = 0f;
            int before = ps.ParticleCount;
            host.Step(10);
            Assert.Equal(before, ps.ParticleCount);
            return ps.Particles.ToArray().Select(p => p.Position.X).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void SkinnedMeshFollowsItsBonesByWeight()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Body");
        // The body stands away from the origin to show that baked vertices are in its own space:
        // the top one stays at (0, 2, 0) and does not become (5, 2, 0).
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        var root = new GameObject("Root").Transform;
        root.SetParent(go.Transform, false);
        var tip = new GameObject("Tip").Transform;
        tip.SetParent(root, false);
        tip.LocalPosition = new Vector3(0f, 1f, 0f);
        var mesh = new Mesh();
        mesh.Set([new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], null, null, [0, 1, 2]);
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Blend(0, 1, 0.5f), BoneWeight.Single(1)];
        // A bind pose takes a mesh point into its bone's space at rest. The tip rests at height 1,
        // so its pose moves points down by 1, and in the rest position the two cancel out.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -1f, 0f)];
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [root, tip];

        var still = skin.BakeMesh().Vertices;
        Assert.Equal(new Vector3(0, 2, 0), still[2]);

        tip.LocalRotation = Rotations.Euler(0f, 0f, 90f); // the tip bone bends its part a quarter turn about z
        var baked = skin.BakeMesh();
        int surface = baked.SurfaceVersion;
        var bent = skin.BakeMesh().Vertices;
        // Skinning moves only the shape, so the backend sends positions and normals but not the other streams.
        Assert.Equal(surface, baked.SurfaceVersion);
        // Replacing the texture coordinates does change the surface, which shows that the counter
        // can move and the equality above means something.
        baked.Uv = new Vector2[3];
        Assert.NotEqual(surface, baked.SurfaceVersion);
        Assert.Equal(Vector3.Zero, bent[0]);
        Assert.Equal(-1f, bent[2].X, 4); // (0, 1) above the tip turns to (-1, 0) from it
        Assert.Equal(1f, bent[2].Y, 4);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), bent[1]) < 1e-5f, "half and half of two poses that agree at the joint");
    }
}
