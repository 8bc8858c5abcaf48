/*
 * Drops a ball, a capsule and a moving trigger onto a terrain built from a height grid, then
 * checks where they come to rest and which callbacks they receive. Each test opens a
 * PhysicsFixture first, builds the ground with Slope and advances time through f.Host.Step, since
 * motion and callbacks come out of those steps. Heights are judged with Clearance and events with
 * a CallbackLog. The log entries carry the other object's name, so the name "Slope" given to the
 * terrain is part of the expected strings.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>Bodies against the terrain, which collides triangle by triangle under each body.</summary>
public class TerrainContactTests
{
    /// <summary>32×32 cells of gentle hills (0 to 4 high), or a plain 2 high, at the origin, 64 wide and deep.</summary>
    private static Terrain Slope(bool flat = false)
    {
        // 33 samples a side make 32 cells of 2 units each, so (12, 20) falls on a grid corner and
        // (13, 23) in the middle of a cell, on its diagonal.
        var data = new TerrainData(33, new Vector3(64f, 4f, 64f));
        // The function receives grid indices and returns a fraction of the 4-unit height: 0.5
        // becomes 2, and the sine term swings it between 0 and 4.
        data.SetHeights((x, z) => flat ? 0.5f : 0.5f + 0.5f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f));
        var go = new GameObject("Slope");
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    /// <summary>
    /// Measured straight down from the body's centre, so a ball of radius 0.5 at rest reads about
    /// 0.5 on level ground and more on a slope. SampleHeight is relative to the terrain's base,
    /// hence the second subtraction.
    /// </summary>
    private static float Clearance(Terrain terrain, Rigidbody body) =>
        body.Transform.Position.Y - terrain.SampleHeight(body.Transform.Position) - terrain.BaseHeight;

    [Theory]
    [InlineData(10.3f, 20.7f)] // inside a cell
    [InlineData(12f, 20f)]     // on a grid corner
    [InlineData(13f, 23f)]     // on a cell's diagonal
    public void A_ball_lands_and_stays_on_hills_with_one_contact_pair(float x, float z)
    {
        using var f = new PhysicsFixture();
        var terrain = Slope();
        var ball = f.Ball(new Vector3(x, 6f, z), 0.5f);
        ball.Drag = 1f;
        ball.AngularDrag = 5f;
        var log = ball.GameObject.AddComponent<CallbackLog>();
        f.Host.Step(200);
        float clearance = Clearance(terrain, ball);
        Assert.True(clearance is > 0.35f and < 0.8f, $"clearance {clearance} at {ball.Transform.Position}");
        // The pair is counted per object, not per triangle: rolling from one triangle to the next
        // must not end the contact and start another.
        Assert.Equal(1, log.Count("enter:Slope"));
        Assert.Equal(0, log.Count("exit:Slope"));
        Assert.True(log.LastNormal.Y > 0.5f, $"normal {log.LastNormal}");
    }

    [Fact]
    public void A_capsule_pushed_across_many_cells_stays_in_contact_and_leaves_it_when_it_jumps()
    {
        using var f = new PhysicsFixture();
        var terrain = Slope(flat: true);
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(4f, 8f, 4f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        // The capsule lies along z, and with its rotation frozen it stays so; its centre then
        // rests one radius, 0.5, above the flat ground.
        capsule.Direction = CapsuleCollider.AxisZ;
        var body = go.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Drag = 4f;
        var log = go.AddComponent<CallbackLog>();
        f.Host.Step(150); // lands
        float lowest = float.MaxValue;
        int touching = 0;
        for (int i = 0; i < 300; i++)
        {
            body.AddForce(new Vector3(4f, 0f, 8f), ForceMode.Acceleration);
            // Remembering the count limits the check below to entries logged during this one step,
            // and a step adds at most one to touching.
            int before = log.Entries.Count;
            f.Host.Step(1);
            if (log.Entries.Skip(before).Any(e => e is "enter:Slope" or "stay:Slope")) touching++;
            lowest = MathF.Min(lowest, Clearance(terrain, body));
        }
        // From z = 4, passing 12 means at least four cells crossed; staying under 60 means it is
        // still over the 64-deep terrain.
        Assert.True(body.Transform.Position.Z > 12f && body.Transform.Position.Z < 60f, $"did not travel: {body.Transform.Position}");
        Assert.True(lowest > 0.3f, $"sank to {lowest}");
        // Sliding drifts each contact past its break distance after every solve; it still counts as touching (now and
        // then the solver lifts the body clear for a step).
        Assert.True(touching > 285, $"touching in {touching} of 300 steps");

        body.AddForce(new Vector3(0f, 15f, 0f), ForceMode.VelocityChange);
        f.Host.Step(10);
        Assert.True(Clearance(terrain, body) > 1f, $"no jump: {Clearance(terrain, body)}");
        // The two counts are compared with each other, not with 1, because a brief lift during the
        // slide may already have added an exit and a new enter.
        Assert.Equal(log.Count("enter:Slope"), log.Count("exit:Slope"));
        Assert.Equal("exit:Slope", log.Entries[^1]);
    }

    [Fact]
    public void Sphere_overlaps_and_triggers_see_the_surface_not_the_box_round_it()
    {
        using var f = new PhysicsFixture();
        Slope();
        var found = new List<Collider>();
        // Above the surface but inside the terrain's bounding box: no touch.
        Assert.Equal(0, Queries.OverlapSphere(new Vector3(4f, 5.5f, 30f), 1f, found));
        // The ground here is about 1.7 high, so the unit sphere at 2.5 reaches down to 1.5 and
        // touches, while the one at 5.5 ends at 4.5.
        Assert.Equal(1, Queries.OverlapSphere(new Vector3(4f, 2.5f, 30f), 1f, found));
        Assert.Equal("Slope", found[0].Name);

        var sensor = new GameObject("Sensor");
        sensor.Transform.Position = new Vector3(40f, 5.5f, 30f);
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.Radius = 1f;
        trigger.IsTrigger = true;
        var body = sensor.AddComponent<Rigidbody>();
        // A kinematic body is not pulled down by gravity, so the sensor stays at the height the
        // test gives it.
        body.IsKinematic = true;
        var log = sensor.AddComponent<CallbackLog>();
        f.Host.Step(2);
        Assert.Equal(0, log.Count("tenter:Slope"));
        // The sphere now spans 0.5 to 2.5 and cuts the surface at about 1.6; three steps inside
        // must still log a single enter.
        sensor.Transform.Position = new Vector3(40f, 1.5f, 30f);
        f.Host.Step(3);
        Assert.Equal(1, log.Count("tenter:Slope"));
    }
}
