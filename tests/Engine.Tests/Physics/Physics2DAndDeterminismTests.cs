/*
 * Covers the flat 2D colliders and the repeatability of the 3D simulation. The 2D tests place
 * shapes with Flat, then either query them directly through Physics2D or step the host and read a
 * CallbackLog. The determinism test lets RunPile build the same seeded scene from scratch and
 * compares the state hashes after a given number of steps.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class Physics2DAndDeterminismTests
{
    private static T Flat<T>(string name, Vector2 at, int layer = 0) where T : Collider2D, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        return go.AddComponent<T>();
    }

    [Fact]
    public void OverlapsReturnEveryHitOldestFirstAndHonourLayersAndEnabled()
    {
        using var f = new PhysicsFixture();
        // C is created before A so that the expected order follows creation and not the names.
        var c = Flat<CircleCollider2D>("C", new Vector2(0.8f, 0f));
        var a = Flat<BoxCollider2D>("A", Vector2.Zero);
        var b = Flat<PolygonCollider2D>("B", new Vector2(-0.5f, 0f), layer: 9);
        // Placed at x = -0.5, the outline has its notch at (0, 0.2). The point (0, 0.7) lies above
        // that in the gap, while (-0.4, 0.7) is inside, since the sloping edge there is at y =
        // 0.84.
        b.SetPath([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 0.2f), new(0f, 1f)]); // concave
        Flat<CircleCollider2D>("Far", new Vector2(10f, 0f));

        Assert.Equal(["C", "A", "B"], Physics2D.OverlapCircleAll(new Vector2(0.2f, 0.1f), 0.2f).Select(x => x.Name));
        Assert.Equal(["C", "A"], Physics2D.OverlapCircleAll(new Vector2(0.2f, 0.1f), 0.2f, ~(1 << 9)).Select(x => x.Name));
        // The point lies in all three shapes, so the single-result query must return the oldest,
        // C, and then A once C is disabled.
        Assert.Same(c, Physics2D.OverlapPoint(new Vector2(0.4f, 0.2f)));
        // The notch of the concave outline is outside it.
        Assert.DoesNotContain(b, Physics2D.OverlapPointAll(new Vector2(0f, 0.7f)));
        Assert.Contains(b, Physics2D.OverlapPointAll(new Vector2(-0.4f, 0.7f)));
        c.Enabled = false;
        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(0.4f, 0.2f)));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5f, 5f), 1f));
    }

    [Fact]
    public void FlatTriggersStayEveryStepAndExitWhenSwitchedOff()
    {
        using var f = new PhysicsFixture();
        var outline = Flat<BoxCollider2D>("Outline", Vector2.Zero);
        outline.IsTrigger = true;
        var piece = Flat<CircleCollider2D>("Piece", new Vector2(3f, 0f));
        var log = piece.GameObject.AddComponent<CallbackLog>();
        f.Host.Step(2);
        Assert.Empty(log.Entries);
        piece.Transform.Position = new Vector3(0.2f, 0f, 5f); // depth does not matter
        // Of the four steps the first reports the enter and the other three a stay, with no step
        // reporting both.
        f.Host.Step(4);
        Assert.Equal(["enter2d:Outline", "stay2d:Outline", "stay2d:Outline", "stay2d:Outline"], log.Entries);
        piece.Enabled = false;
        f.Host.Step(2);
        Assert.Equal("exit2d:Outline", log.Entries[^1]);
        Assert.Equal(1, log.Count("exit2d:Outline"));
    }

    /// <summary>
    /// Positions come from the host's seeded random source, drawn in a fixed order, so each call
    /// starts from the same scene. Adding or reordering draws changes the pile. The hash is taken
    /// before the using declaration disposes the host.
    /// </summary>
    private static ulong RunPile(int steps)
    {
        using var f = new PhysicsFixture();
        var data = new TerrainData(17, new Vector3(16f, 2f, 16f));
        data.SetHeights((x, z) => 0.5f + 0.3f * MathF.Sin(x * 0.7f + z * 0.4f));
        var ground = new GameObject("Terrain");
        // Shifts the 16 by 16 terrain so that it is centred under the capsules, which start within
        // 4 units of the origin.
        ground.Transform.Position = new Vector3(-8f, 0f, -8f);
        ground.AddComponent<Terrain>().Data = data;
        ground.AddComponent<TerrainCollider>();
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject("Capsule" + i);
            go.Transform.Position = new Vector3(f.Host.Random.Range(-4f, 4f), 3f + i * 0.8f, f.Host.Random.Range(-4f, 4f));
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i, i * 0.3f, 0f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.2f;
            go.AddComponent<Rigidbody>().Drag = 0.5f;
        }
        f.Host.Step(steps);
        return Queries.StateHash();
    }

    [Fact]
    public void TwoRunsOfTheSameSceneEndBitIdentical()
    {
        ulong first = RunPile(120);
        Assert.Equal(first, RunPile(120));
        // One step fewer must give another hash; otherwise a hash that ignored the state would
        // pass the equality above.
        Assert.NotEqual(first, RunPile(119));
    }
}
