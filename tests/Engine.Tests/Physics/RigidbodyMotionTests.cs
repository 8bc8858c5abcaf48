/*
 * Checks how a Rigidbody moves under gravity, forces, torque, drag, constraints, teleports and
 * sleep. Most tests place a body with PhysicsFixture, step the host a known number of times and
 * compare the result with a value derived from the step length. Setters and force calls are made
 * between steps or from Pusher's FixedUpdate, and several tests read the velocity right after a
 * call, so an impulse must show without waiting for a step. Gravity is switched off wherever it
 * would disturb the expected numbers.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class RigidbodyMotionTests
{
    private const float Dt = PhysicsFixture.Step;

    [Fact]
    public void GravityActsFromTheFirstStep()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 10f, 0f));
        f.Host.Step(1);
        // Velocity changes before position, so the first step already moves the body by the new
        // speed: -0.1962 · 0.02 = -0.0039.
        Assert.Equal(-9.81f * Dt, body.Velocity.Y, 5);
        Assert.Equal(10f - 9.81f * Dt * Dt, body.Transform.Position.Y, 5);

        f.Host.Step(9);
        // Semi-implicit steps: v_n = n g dt, y_n = y0 + g dt² n(n+1)/2.
        Assert.Equal(-9.81f * Dt * 10, body.Velocity.Y, 4);
        // The 55 is 1 + 2 + ... + 10, as step n moves the body by n times the first step's
        // distance. The body ends near y = 9.784.
        Assert.Equal(10f - 9.81f * Dt * Dt * 55, body.Transform.Position.Y, 4);
    }

    /// <summary>A body pushed along x each fixed step for ten steps, with drag, against the closed form.</summary>
    private sealed class Pusher : Behaviour
    {
        public Rigidbody Body = null!;
        public Vector3 Amount;
        public ForceMode Mode;
        public int Steps = 10;
        protected internal override void FixedUpdate()
        {
            // The counter is tested before it drops, so the default of 10 gives exactly ten
            // pushes; afterwards it runs negative and nothing more is added.
            if (Steps-- > 0) Body.AddForce(Amount, Mode);
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0f, 10f)]          // Δv per step = F/m · dt
    [InlineData(ForceMode.Acceleration, 2f, 0f, 10f)]   // Δv per step = a · dt
    [InlineData(ForceMode.Impulse, 2f, 0f, 0.5f)]       // Δv per step = J/m
    [InlineData(ForceMode.VelocityChange, 2f, 0f, 0.5f)]
    [InlineData(ForceMode.Force, 2f, 4f, 10f)]
    [InlineData(ForceMode.Impulse, 0.5f, 1.5f, 0.5f)]
    public void ForceModesAndDragFollowTheClosedForm(ForceMode mode, float mass, float drag, float amount)
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        body.Mass = mass;
        body.Drag = drag;
        body.AngularDrag = 0f;
        var pusher = body.GameObject.AddComponent<Pusher>();
        pusher.Body = body;
        pusher.Amount = new Vector3(amount, 0f, 0f);
        pusher.Mode = mode;

        // The velocity one push adds. Force and Impulse divide by the mass, Force and Acceleration
        // multiply by the step length, and VelocityChange is taken as it is.
        float perStep = mode switch
        {
            ForceMode.Force => amount / mass * Dt,
            ForceMode.Acceleration => amount * Dt,
            ForceMode.Impulse => amount / mass,
            _ => amount,
        };
        float v = 0f, x = 0f;
        // Repeats the engine's order within a step: push, then drag, then move. Drag divides by 1
        // + drag · Dt, so for the row with force 10, mass 2 and drag 4 the first step gives 0.1 /
        // 1.08 = 0.0926. Ten pushed steps are followed by five of coasting, which checks drag
        // without a force as well.
        for (int i = 0; i < 15; i++)
        {
            if (i < 10) v += perStep;
            v /= 1f + drag * Dt;
            x += v * Dt;
        }
        f.Host.Step(15);
        Assert.Equal(v, body.Velocity.X, 4);
        Assert.Equal(x, body.Transform.Position.X, 4);
        Assert.Equal(5f, body.Transform.Position.Y, 5);
    }

    [Fact]
    public void TorqueAndAngularDragTurnTheBody()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        body.AngularDrag = 0f;
        f.Host.Step(1);
        body.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        f.Host.Step(1);
        Assert.Equal(3f, body.AngularVelocity.Y, 4);
        body.AngularDrag = 1f;
        f.Host.Step(1);
        // Angular drag uses the same divisor as linear drag: 3 / 1.02 = 2.941 after one step.
        Assert.Equal(3f / (1f + Dt), body.AngularVelocity.Y, 4);
        // A torque in force mode needs the inertia: a solid sphere of mass 1 and radius 0.5 has I = 0.1.
        body.AngularVelocity = Vector3.Zero;
        body.AngularDrag = 0f;
        // Without a mode the torque acts as a force over one step: 1 · 0.02 / 0.1 = 0.2. The
        // velocity is read with no step between, so the call itself must change it.
        body.AddTorque(new Vector3(1f, 0f, 0f));
        Assert.Equal(Dt / 0.1f, body.AngularVelocity.X, 3);
    }

    [Fact]
    public void ForceAtAPointAlsoTurnsAndExplosionFallsOffLinearly()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        f.Host.Step(1);
        // The point is on the ball's surface, 0.5 to the side of its centre along x. A push along
        // z there has a lever arm and must turn the ball about y, while the linear velocity gains
        // the full impulse over the mass of 1.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 5f, 0f), ForceMode.Impulse);
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.NotEqual(0f, body.AngularVelocity.Y);

        var near = f.Ball(new Vector3(10f, 5f, 0f), name: "Near");
        var far = f.Ball(new Vector3(20f, 5f, 0f), name: "Far");
        // Near is 1 unit from the blast centre with a radius of 4, so it gets 10 · (1 - 1/4) =
        // 7.5. Far is 11 units away, outside the radius, and must stay exactly at rest.
        near.AddExplosionForce(10f, new Vector3(9f, 5f, 0f), 4f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(10f, new Vector3(9f, 5f, 0f), 4f, 0f, ForceMode.VelocityChange);
        Assert.Equal(10f * (1f - 1f / 4f), near.Velocity.X, 4);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void TeleportThroughTheTransformMovesTheBody()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        f.Host.Step(2);
        body.Transform.Position = new Vector3(3f, 2f, 1f);
        f.Host.Step(1);
        // The body has no velocity and no gravity, so the step must leave the assigned position
        // exactly as it was.
        Assert.Equal(new Vector3(3f, 2f, 1f), body.Transform.Position);
        // The ray shows that the collider moved along with the transform: the top of the ball is
        // at 2 + 0.5.
        Assert.True(Queries.Raycast(new Vector3(3f, 10f, 1f), -Vector3.UnitY, out var hit));
        Assert.Equal(2.5f, hit.Point.Y, 3);
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndPushesDynamicOnes()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var pusher = f.Cube(new Vector3(-3f, 0.5f, 0f), 1f, "Pusher");
        pusher.IsKinematic = true;
        var box = f.Cube(new Vector3(0f, 0.5f, 0f), 1f, "Box");
        f.Host.Step(10);
        // The pusher advances 100 · 0.04 = 4 units, from x = -3 to 1, and meets the box about
        // halfway. Moving it a little per step, with a step after each move, gives it the speed
        // with which it pushes.
        for (int i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            f.Host.Step(1);
        }
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        // Two unit cubes side by side have centres 1 apart, so the box should be near x = 2; the
        // limit of 1.9 allows a slight overlap. Gravity was left on for the pusher, and its height
        // is still unchanged.
        Assert.True(box.Transform.Position.X > 1.9f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightOnASlope()
    {
        using var f = new PhysicsFixture();
        var slope = new GameObject("Slope");
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        slope.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        // The two cubes differ in z alone, so they meet the same slope without touching each
        // other.
        var free = f.Cube(new Vector3(-2f, 3f, 4f), 1f, "Free");
        var upright = f.Cube(new Vector3(-2f, 3f, -4f), 1f, "Upright");
        // Turning about y stays free, as it does not tilt the body's up direction.
        upright.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        f.Host.Step(100);
        Assert.Equal(1f, Vector3.Dot(upright.Transform.Up, Vector3.UnitY), 3);
        // The unconstrained cube shows that the slope does tip a body; 0.99 corresponds to a tilt
        // of about 8 degrees.
        Assert.True(Vector3.Dot(free.Transform.Up, Vector3.UnitY) < 0.99f);

        var pinned = f.Ball(new Vector3(5f, 10f, 0f), name: "Pinned");
        pinned.Constraints = RigidbodyConstraints.FreezePositionY;
        // Gravity still acts on the pinned ball, so an unchanged height comes from the constraint.
        f.Host.Step(10);
        Assert.Equal(10f, pinned.Transform.Position.Y, 4);
    }

    [Fact]
    public void CentreOfMassFollowsTheCollidersAndCanBeSet()
    {
        using var f = new PhysicsFixture();
        var go = new GameObject("Body");
        go.Transform.Position = new Vector3(0f, 5f, 0f);
        go.AddComponent<SphereCollider>().Center = new Vector3(0f, 1f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        f.Host.Step(1);
        // The centre of mass is local and comes from the collider's offset of 1; the world value
        // adds the body's position, 5 + 1 = 6.
        Assert.Equal(new Vector3(0f, 1f, 0f), body.CenterOfMass);
        Assert.Equal(new Vector3(0f, 6f, 0f), body.WorldCenterOfMass);
        // Pushing at the centre of mass moves without turning.
        body.AddForceAtPosition(Vector3.UnitX, body.WorldCenterOfMass, ForceMode.Impulse);
        Assert.Equal(0f, body.AngularVelocity.Length(), 5);
        // An assigned value replaces the one derived from the collider, and the world value
        // follows at once, without a step.
        body.CenterOfMass = Vector3.Zero;
        Assert.Equal(new Vector3(0f, 5f, 0f), body.WorldCenterOfMass);
    }

    [Fact]
    public void SleepingAndWaking()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // The ball starts touching the ground, so it has no fall to finish before it can come to
        // rest.
        var body = f.Ball(new Vector3(0f, 0.5f, 0f));
        Assert.True(f.Host.RunUntil(body.IsSleeping, 300));
        body.WakeUp();
        Assert.False(body.IsSleeping());
        // The long delay rules out falling asleep by resting during the 200 steps, which last 4
        // seconds. An explicit Sleep then takes effect in spite of it.
        body.SleepDelay = 1000f;
        f.Host.Step(200);
        Assert.False(body.IsSleeping());
        body.Sleep();
        f.Host.Step(1);
        Assert.True(body.IsSleeping());
    }

    /// <summary>A body put to sleep in the middle of a flight stops there instead of drifting on.</summary>
    [Fact]
    public void ASleepingBodyStaysWhereItFellAsleep()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 20f, 0f));
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 30f, 5f);
        f.Host.Step(5);
        body.Sleep();
        // Taken right after the request, before any further step. At a speed of 30 one more step
        // of motion would add 0.6 units, far over the 0.01 allowed.
        var at = body.Transform.Position;
        for (int i = 0; i < 100; i++)
        {
            body.Sleep();
            f.Host.Step(1);
        }
        Assert.True(Vector3.Distance(at, body.Transform.Position) < 0.01f, $"drifted from {at} to {body.Transform.Position}");
    }

    /// <summary>A body asked to sleep and pushed awake in the same step moves on as a waking body: its drag slows it.</summary>
    [Fact]
    public void APushAfterASleepRequestWakesTheBodyWithItsDrag()
    {
        using var f = new PhysicsFixture();
        var body = f.Ball(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;
        body.Drag = 4f;
        f.Host.Step(1);
        body.Sleep();
        // The push comes after the sleep request and before the step that would act on it, so the
        // later call must win.
        body.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        f.Host.Step(1);
        float pushed = body.Velocity.X;
        f.Host.Step(20);
        Assert.False(body.IsSleeping());
        // With drag 4, twenty steps divide the velocity by 1.08 each, leaving about 21 percent.
        // The check also fails if the push was lost, since a velocity of 0 is not below half of 0.
        Assert.True(body.Velocity.X < pushed * 0.5f, $"{pushed} then {body.Velocity.X}");
    }
}
