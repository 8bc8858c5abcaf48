/*
 * Drives one fixed step in a set order. Pending changes and moved transforms are applied first,
 * then Jitter2 steps, and bodies run their AfterStep. Contacts and triggers are both gathered
 * before the first callback runs, so callbacks cannot disturb the gathering.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>One physics step, after the fixed-update callbacks: move, step, write back, then the callbacks.</summary>
    public void FixedStep(float deltaTime)
    {
        // A zero or negative time does nothing: no step is counted and no callbacks are sent.
        if (deltaTime <= 0f) return;
        stepTime = deltaTime;
        Flush();
        FollowStaticColliders();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(deltaTime, Gravity);

        // Must come before World.Step, whose broad phase fills this list.
        triggerHits.Clear();
        long start = AllocationProbe.Active?.Begin() ?? 0;
        World.Step(deltaTime, MultiThreaded);
        AllocationProbe.Active?.End(typeof(Jitter2.World), nameof(World.Step), start);
        // Raised before gathering, which uses the new number to tell this step's pairs from older
        // ones.
        StepCount++;

        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        start = AllocationProbe.Active?.Begin() ?? 0;
        GatherContacts();
        GatherTriggers();
        AllocationProbe.Active?.End(typeof(PhysicsWorld), "gathering contacts and triggers", start);
        DispatchContactEvents();
        DispatchTriggerEvents();
    }

    /// <summary>Colliders without a rigid body follow their transform when something moved it.</summary>
    private void FollowStaticColliders()
    {
        for (int i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            var t = c.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (position == c.HolderPosition && rotation == c.HolderRotation) continue;
            c.HolderPosition = position;
            c.HolderRotation = rotation;
            // Makes the broad phase test this collider's trigger pairs even when neither side has
            // a body.
            c.HasMoved = true;
            c.Holder!.Position = position.ToJ();
            c.Holder.Orientation = rotation.ToJ();
        }
    }

    /// <summary>
    /// A collider without a body counts as still, even when its transform was moved.
    /// </summary>
    internal static Vector3 VelocityOf(Collider c) => c.AttachedTo?.VelocityBeforeStep ?? Vector3.Zero;
}
