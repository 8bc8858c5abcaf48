/*
 * Ties a Rigidbody to a Jitter2 body that is made on activation and dropped on deactivation or
 * removal. Jitter places a body by its centre of mass, so poses are converted with the rotated
 * centerOfMass on the way in and out. In each step BeforeStep hands transform moves, gravity and
 * drag to Jitter, and AfterStep brings the result back. The written pose links the two: a
 * transform that differs from it was moved from outside. Colliders join later, when the world
 * flushes its queue.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>The Jitter2 body behind a rigid body: creation, its colliders, mass and the hand-over each step.</summary>
public sealed partial class Rigidbody
{
    internal readonly List<Collider> Colliders = new(2);
    internal Vector3 VelocityBeforeStep;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;

    internal override void OnActiveChanged(bool active)
    {
        var world = PhysicsWorld.Of(Host.Current);
        if (active) CreateBody(world);
        else RemoveBody(world);
    }

    internal override void OnRemoved()
    {
        var world = PhysicsWorld.Existing(Host.Current);
        if (world is not null) RemoveBody(world);
    }

    private void CreateBody(PhysicsWorld world)
    {
        // A repeated activation keeps the body it has.
        if (Body is not null) return;
        var body = world.World.CreateRigidBody();
        Body = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = false; // gravity and drag are applied by us each step, in the order we want
        body.Damping = (0f, 0f);
        body.AllowedMotion = AllowedMotion(constraints);
        // The cap keeps a huge or infinite delay within what TimeSpan can hold; 1e6 seconds is
        // about eleven and a half days.
        body.DeactivationTime = TimeSpan.FromSeconds(Math.Min(sleepDelay, 1e6));
        var t = Transform;
        body.Orientation = t.Rotation.ToJ();
        // An unrotated object at (0, 1, 0) with its centre of mass at (0, 0.5, 0) gives a body at
        // (0, 1.5, 0).
        body.Position = (t.Position + Vector3.Transform(centerOfMass, t.Rotation)).ToJ();
        ApplyMass();
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angularVelocity.ToJ();
        // Starts equal to the transform, so the first step does not take the starting pose for a
        // teleport.
        writtenPosition = t.Position;
        writtenRotation = t.Rotation;
        world.AddBody(this, body);
        // Colliders below (and on) this object move over to it.
        foreach (var c in GetComponentsInChildren<Collider>(includeInactive: true)) world.MarkPending(c);
    }

    private void RemoveBody(PhysicsWorld world)
    {
        var body = Body;
        if (body is null) return;
        // Kept in the fields before the body goes, so a later CreateBody starts with the same
        // motion.
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        // Orphan leaves this list alone, so it is cleared after the loop. The colliders are queued
        // to find a new holder.
        for (int i = Colliders.Count - 1; i >= 0; i--) world.Orphan(Colliders[i]);
        Colliders.Clear();
        Body = null;
        world.RemoveBody(this, body);
    }

    private void ApplyMass()
    {
        var body = Body!;
        // When Jitter rejects the inertia worked out from the shapes, the body gets the same mass
        // with an identity inertia.
        try { body.SetMassInertia(mass); }
        catch (ArgumentException) { body.SetMassInertia(JSymmetricMatrix.Identity, mass, false); }
    }

    /// <summary>Pose of a collider relative to this body's origin (its centre of mass).</summary>
    internal void RelativePose(Collider c, out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        // For a unit quaternion the conjugate is the inverse, so this turns world offsets into the
        // body's frame.
        var inverse = Quaternion.Conjugate(t.Rotation);
        var ct = c.Transform;
        var origin = t.Position + Vector3.Transform(centerOfMass, t.Rotation);
        position = Vector3.Transform(ct.Position - origin, inverse);
        // On the body's own object the result is exactly identity, free of rounding.
        rotation = ct == t ? Quaternion.Identity : Quaternion.Normalize(inverse * ct.Rotation);
    }

    /// <summary>Centre of mass from the colliders, shapes moved to match, mass and inertia recomputed.</summary>
    internal void RefreshMassProperties()
    {
        var body = Body;
        if (body is null) return;
        var t = Transform;
        if (!customCenterOfMass)
        {
            var inverse = Quaternion.Conjugate(t.Rotation);
            Vector3 sum = Vector3.Zero;
            float total = 0f;
            foreach (var c in Colliders)
            {
                float volume = c.Volume(c.ShapeScale);
                // Written this way round so that NaN is skipped as well as zero and negative
                // volumes.
                if (!(volume > 0f)) continue;
                var centre = c.Transform.TransformPoint(c.LocalCentre);
                sum += Vector3.Transform(centre - t.Position, inverse) * volume;
                total += volume;
            }
            // The mean of the collider centres weighted by volume: volumes 1 at x = 0 and 3 at x =
            // 4 give 12 / 4 = 3. Without any volume it is the object's own position.
            centerOfMass = total > 0f ? sum / total : Vector3.Zero;
        }
        // The centre may have shifted, so the body moves with it and the shapes are placed again
        // relative to it; the object itself stays put. Mass comes last because inertia depends on
        // where the shapes sit.
        body.Position = (t.Position + Vector3.Transform(centerOfMass, t.Rotation)).ToJ();
        foreach (var c in Colliders)
        {
            RelativePose(c, out var p, out var r);
            c.PlaceShapes(p, r);
        }
        ApplyMass();
    }

    /// <summary>
    /// Before the step: take over moves made through the transform (a teleport for a dynamic body, a drive by
    /// velocity for a kinematic one), follow animated bones, then gravity and drag.
    /// </summary>
    internal void BeforeStep(float dt, Vector3 gravity)
    {
        var body = Body!;
        var t = Transform;
        // A target from MovePosition or MoveRotation wins over the transform.
        var position = hasMoveTarget ? moveTarget : t.Position;
        var rotation = hasRotateTarget ? rotateTarget : t.Rotation;
        bool moved = hasMoveTarget || hasRotateTarget || position != writtenPosition || rotation != writtenRotation;
        if (isKinematic) DriveKinematic(body, position, rotation, moved, dt);
        else if (moved)
        {
            // A teleport sets only the pose; the velocity carries on.
            body.Orientation = rotation.ToJ();
            body.Position = (position + Vector3.Transform(centerOfMass, rotation)).ToJ();
            writtenPosition = position;
            writtenRotation = rotation;
        }

        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsBone) continue;
            RelativePose(c, out var p, out var r);
            c.PlaceShapes(p, r);
        }

        if (!isKinematic && body.IsActive && !sleepRequested)
        {
            // Written into the body's data: the velocity setters would restart its sleep timer every step.
            ref var data = ref body.Data;
            var v = data.Velocity.ToNumerics();
            if (useGravity) v += gravity * dt;
            // Dividing can slow the body but never reverse it, however large the drag: 10 at drag
            // 1 and a step of 0.02 becomes 10 / 1.02, about 9.8.
            if (drag > 0f) v /= 1f + drag * dt;
            // Comes after gravity, so no speed builds up along a frozen axis.
            if ((constraints & RigidbodyConstraints.FreezePosition) != 0) v = Frozen(v, constraints);
            data.Velocity = v.ToJ();
            if (angularDrag > 0f) data.AngularVelocity = (data.AngularVelocity.ToNumerics() / (1f + angularDrag * dt)).ToJ();
        }
        // Taken last, so it includes this step's gravity and drag, or the drive velocity of a
        // kinematic body.
        VelocityBeforeStep = body.Velocity.ToNumerics();
    }

    private static Vector3 Frozen(Vector3 v, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private void DriveKinematic(Jitter2.Dynamics.RigidBody body, Vector3 position, Quaternion rotation, bool moved, float dt)
    {
        if (!moved)
        {
            // Set only when not already zero, since the velocity setters restart the sleep timer.
            if (body.Velocity.LengthSquared() > 0f) body.Velocity = JVector.Zero;
            if (body.AngularVelocity.LengthSquared() > 0f) body.AngularVelocity = JVector.Zero;
            return;
        }
        var target = position + Vector3.Transform(centerOfMass, rotation);
        // The speed that covers the gap in one step: 0.1 in 0.02 s gives 5 per second. dt must be
        // above zero.
        body.Velocity = ((target - body.Position.ToNumerics()) / dt).ToJ();
        var current = body.Orientation.ToNumerics();
        var delta = Quaternion.Normalize(rotation * Quaternion.Conjugate(current));
        // q and -q are the same rotation; a positive W picks the shorter way round.
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        var omega = Vector3.Zero;
        if (sinHalf > 1e-7f)
        {
            // A quarter turn about Y has sinHalf and W both near 0.707, so the angle is about
            // 1.571, and at a step of 0.02 the speed is about 78.5 radians per second. Below the
            // threshold the axis is undefined and omega stays zero.
            float angle = 2f * MathF.Atan2(sinHalf, delta.W);
            omega = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
        }
        body.AngularVelocity = omega.ToJ();
    }

    /// <summary>After the step: the body's pose goes back to the transform.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        var t = Transform;
        // A request is dropped once the body has reached the state it asked for.
        if (body.IsActive) wakeRequested = false;
        else sleepRequested = false;
        if (isKinematic)
        {
            if (hasMoveTarget || hasRotateTarget)
                t.SetPositionAndRotation(hasMoveTarget ? moveTarget : t.Position, hasRotateTarget ? rotateTarget : t.Rotation);
            hasMoveTarget = hasRotateTarget = false;
            writtenPosition = t.Position;
            writtenRotation = t.Rotation;
            return;
        }
        hasMoveTarget = hasRotateTarget = false;
        // A sleeping body leaves the transform and the written pose untouched.
        if (!body.IsActive) return;
        var rotation = body.Orientation.ToNumerics();
        var position = body.Position.ToNumerics() - Vector3.Transform(centerOfMass, rotation);
        t.SetPositionAndRotation(position, rotation);
        // Read back from the transform, because its value may differ slightly from the one set,
        // and BeforeStep compares exactly.
        writtenPosition = t.Position;
        writtenRotation = t.Rotation;
    }
}
