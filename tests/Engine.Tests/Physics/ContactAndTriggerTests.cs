/*
 * Runs small scenes through real physics steps and checks which contacts and trigger overlaps the
 * engine reports. Each test builds its own PhysicsFixture, adds ground, balls or zones, and
 * advances the host with Step or RunUntil. It then reads the outcome from CallbackLog strings,
 * from positions or from raycasts. A solid contact is logged as "enter:", "stay:" or "exit:" plus
 * the other object's name, a trigger overlap as "tenter:", "tstay:" or "texit:". Scene edits come
 * first, then stepping, then the asserts, because callbacks arrive during steps.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class ContactAndTriggerTests
{
    [Fact]
    public void ContactEnterStaysEveryStepThroughSleepAndExitsWhenLifted()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.AddComponent<CallbackLog>();
        var ball = f.Ball(new Vector3(0f, 1.5f, 0f));
        var log = ball.GameObject.AddComponent<CallbackLog>();

        // The ball's underside starts 1 unit above the ground, so it lands at about sqrt(2 · 9.81
        // · 1) = 4.4, well over the 2 asked for below. The velocity is the ground's as seen from
        // the ball, hence the positive Y.
        Assert.True(f.Host.RunUntil(() => log.Entries.Count > 0, 100));
        Assert.Equal("enter:Ground", log.Entries[0]);
        Assert.Equal("enter:Ball", groundLog.Entries[0]);
        Assert.True(log.LastRelativeVelocity.Y > 2f, "the ground comes up at the falling ball");
        Assert.True(log.LastContactCount > 0);
        Assert.Equal(1f, log.LastNormal.Y, 2);

        Assert.True(f.Host.RunUntil(ball.IsSleeping, 400));
        // Counting starts once the ball sleeps: a sleeping contact must still report one stay per
        // step, so 20 steps add exactly 20.
        int before = log.Count("stay:Ground");
        f.Host.Step(20);
        Assert.Equal(before + 20, log.Count("stay:Ground"));
        Assert.Equal(0, log.Count("exit:Ground"));

        ball.Transform.Position = new Vector3(0f, 5f, 0f);
        // Without gravity the lifted ball hangs still and cannot land again, so an exit count of 1
        // covers this one separation.
        ball.UseGravity = false;
        ball.WakeUp();
        f.Host.Step(2);
        Assert.Equal(1, log.Count("exit:Ground"));
        Assert.Equal(1, groundLog.Count("exit:Ball"));
    }

    [Fact]
    public void ChildColliderOnAMovingBoneReportsToItsBodyObject()
    {
        using var f = new PhysicsFixture();
        var root = new GameObject("Creature");
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var bone = new GameObject("jaw0");
        bone.Transform.SetParent(root.Transform, false);
        bone.AddComponent<SphereCollider>().Radius = 0.25f;
        var log = root.AddComponent<CallbackLog>();
        var post = new GameObject("Post");
        post.Transform.Position = new Vector3(2f, 5f, 0f);
        post.AddComponent<BoxCollider>();

        // With the bone at the root, the sphere covers x from -0.25 to 0.25 and the unit post x
        // from 1.5 to 2.5. Nothing touches, and the ray at x = 1.3 finds nothing on its way down
        // to y = 5.1.
        f.Host.Step(2);
        Assert.Empty(log.Entries);
        Assert.False(Queries.Raycast(new Vector3(1.3f, 10f, 0f), -Vector3.UnitY, 4.9f));
        // The bone swings out into the post, as animation moves it.
        bone.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        // The sphere now covers x from 1.25 to 1.75 and overlaps the post. At x = 1.3 its surface
        // is at 5 + sqrt(0.25² - 0.2²) = 5.15, just above the ray's end at 5.1, while the post
        // starts too far right to be hit.
        f.Host.Step(1);
        Assert.True(Queries.Raycast(new Vector3(1.3f, 10f, 0f), -Vector3.UnitY, out var hit, 4.9f));
        f.Host.Step(1);
        Assert.Contains("enter:Post", log.Entries);
        // The hit names the child that holds the collider, while its rigidbody is the one on the
        // parent.
        Assert.Equal("jaw0", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
    }

    [Theory]
    [InlineData(false)] // a body falling into a still trigger
    [InlineData(true)]  // a kinematic body moving into a still trigger (no narrow phase for that pair)
    public void TriggerEnterStayExit(bool kinematic)
    {
        using var f = new PhysicsFixture();
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        // The zone reaches up to y = 1, so a ball of radius 0.5 enters once its centre drops below
        // 1.5.
        box.Size = new Vector3(4f, 2f, 4f);
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<CallbackLog>();
        var ball = f.Ball(new Vector3(0f, 3f, 0f));
        ball.UseGravity = !kinematic;
        ball.IsKinematic = kinematic;
        var log = ball.GameObject.AddComponent<CallbackLog>();

        // Stops at the first enter. The kinematic ball is lowered 0.1 per step and needs about 15
        // steps; the falling one covers the same 1.5 units in about 28.
        for (int i = 0; i < 100 && log.Count("tenter:Zone") == 0; i++)
        {
            if (kinematic) ball.Transform.Position -= new Vector3(0f, 0.1f, 0f);
            f.Host.Step(1);
        }
        Assert.Equal(1, log.Count("tenter:Zone"));
        Assert.Equal(1, zoneLog.Count("tenter:Ball"));
        f.Host.Step(3);
        Assert.True(log.Count("tstay:Zone") >= 3);
        Assert.DoesNotContain("enter:Zone", log.Entries); // no solid contact with a trigger

        ball.Transform.Position = new Vector3(0f, 20f, 0f);
        f.Host.Step(2);
        Assert.Equal(1, log.Count("texit:Zone"));
        Assert.Equal(1, zoneLog.Count("texit:Ball"));
    }

    [Fact]
    public void TriggerAgainstTriggerAndAMovedStaticTrigger()
    {
        using var f = new PhysicsFixture();
        var floor = new GameObject("Map");
        var floorBox = floor.AddComponent<BoxCollider>();
        floorBox.Size = new Vector3(10f, 1f, 10f);
        floorBox.IsTrigger = true;
        // A pellet without a body, sunk by its transform.
        var pellet = new GameObject("Food");
        pellet.Transform.Position = new Vector3(0f, 3f, 0f);
        pellet.AddComponent<SphereCollider>().IsTrigger = true;
        var log = pellet.AddComponent<CallbackLog>();
        // The condition also moves the pellet: each evaluation lowers it by 0.05 before reading
        // the log. It stops sinking once the enter is logged, so it still overlaps the floor
        // during the five steps that follow.
        Assert.True(f.Host.RunUntil(() =>
        {
            pellet.Transform.Position -= new Vector3(0f, 0.05f, 0f);
            return log.Count("tenter:Map") == 1;
        }, 100));
        f.Host.Step(5);
        Assert.Equal(1, log.Count("tenter:Map"));
        Assert.True(log.Count("tstay:Map") >= 5);
    }

    [Fact]
    public void SwitchingSolidToTriggerAndBackAtRunTime()
    {
        using var f = new PhysicsFixture();
        var hull = new GameObject("Hull");
        var hullBox = hull.AddComponent<BoxCollider>();
        hullBox.Size = new Vector3(6f, 1f, 6f);
        var ball = f.Ball(new Vector3(0f, 1.1f, 0f));
        var log = ball.GameObject.AddComponent<CallbackLog>();
        // The hull's top is at y = 0.5, so the ball drops 0.1 and rests with its centre at 1.
        Assert.True(f.Host.RunUntil(() => log.Count("enter:Hull") == 1, 100));
        f.Host.Step(10);
        float restingY = ball.Transform.Position.Y;
        Assert.Equal(1f, restingY, 1);

        hullBox.IsTrigger = true; // passable now: the ball falls through
        // The pair changes kind while still touching: the solid contact must end and the trigger
        // overlap begin, once each.
        f.Host.Step(3);
        Assert.Equal(1, log.Count("exit:Hull"));
        Assert.Equal(1, log.Count("tenter:Hull"));
        f.Host.Step(20);
        Assert.True(ball.Transform.Position.Y < restingY - 0.3f);

        ball.Transform.Position = new Vector3(0f, 1.1f, 0f);
        // The fall's speed would otherwise carry on after the move. From 1.1 the ball is clear of
        // the hull, so it is not embedded when the hull turns solid again and makes a second
        // ordinary landing.
        ball.Velocity = Vector3.Zero;
        f.Host.Step(1);
        hullBox.IsTrigger = false;
        f.Host.Step(20);
        Assert.Equal(1f, ball.Transform.Position.Y, 1);
        Assert.Equal(2, log.Count("enter:Hull"));
    }

    [Fact]
    public void DisabledCollidersAndCollisionDetectionOffTouchNothing()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        // The ball starts exactly touching the ground, so a centre below 0 after 30 steps means it
        // sank through instead of resting at 0.5.
        var ball = f.Ball(new Vector3(0f, 0.5f, 0f));
        ball.DetectCollisions = false;
        f.Host.Step(30);
        Assert.True(ball.Transform.Position.Y < 0f);

        var other = f.Ball(new Vector3(5f, 0.5f, 0f), name: "Other");
        ground.GetComponent<BoxCollider>()!.Enabled = false;
        f.Host.Step(30);
        Assert.True(other.Transform.Position.Y < 0f);
        // The ray would meet the ground's top after 5 of its 10 units, and it runs well clear of
        // both balls, so a miss shows that queries skip the disabled collider too.
        Assert.False(Queries.Raycast(new Vector3(10f, 5f, 10f), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void IgnoredLayerPairsPassThrough()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        ground.Layer = 9;
        var ball = f.Ball(new Vector3(0f, 0.6f, 0f));
        ball.GameObject.Layer = 10;
        // The pair is ignored before the first step, so no contact exists yet. A working contact
        // would hold the ball's centre at 0.5.
        Queries.IgnoreLayerCollision(9, 10);
        f.Host.Step(30);
        Assert.True(ball.Transform.Position.Y < 0f);
    }
}
