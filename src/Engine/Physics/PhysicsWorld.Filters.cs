using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Decides each candidate pair before the narrow phase: pairs that may not interact are dropped, and pairs with
    /// a trigger are tested for exact overlap here, recorded, and never reach the solver. (The narrow phase does not
    /// run for kinematic against static pairs, so triggers cannot be found there.) May run on worker threads.
    /// </summary>
    private sealed class BroadPhaseGate(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
            var ca = a.Owner;
            var cb = b.Owner;
            if (ca == cb || !world.CanInteract(ca, cb)) return false;
            if (proxyA is TerrainShape terrainA) return world.CollideTerrain(terrainA, (RigidBodyShape)proxyB, cb);
            if (proxyB is TerrainShape terrainB) return world.CollideTerrain(terrainB, (RigidBodyShape)proxyA, ca);
            if (!ca.IsTrigger && !cb.IsTrigger) return true;
            // Two colliders that never moved and have no body cannot start or stop overlapping.
            if (ca.AttachedTo is null && cb.AttachedTo is null && !ca.HasMoved && !cb.HasMoved) return false;
            if (Overlap((RigidBodyShape)proxyA, (RigidBodyShape)proxyB)) world.RecordTriggerOverlap(ca, cb);
            return false;
        }

        private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
        {
            var bodyA = a.RigidBody;
            var bodyB = b.RigidBody;
            if (bodyA is null || bodyB is null) return false;
            ref var da = ref bodyA.Data;
            ref var db = ref bodyB.Data;
            return NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position);
        }
    }

    /// <summary>
    /// Limits how fast a contact pushes bodies apart by shrinking deep overlaps before the solver sees them.
    /// It stands in place of Jitter2's default triangle-edge filter, which leaves bodies sunk into terrain.
    /// </summary>
    private sealed class DepenetrationLimit(PhysicsWorld world) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration)
        {
            float limit = MathF.Min(LimitOf(shapeA), LimitOf(shapeB));
            if (float.IsPositiveInfinity(limit)) return true;
            float allowed = ContactData.Contact.AllowedPenetration + limit * world.stepTime / ContactData.Contact.BiasFactor;
            if (penetration <= allowed || penetration <= 0f) return true;
            float keep = allowed / penetration;
            var middle = (pointA + pointB) * 0.5f;
            var half = (pointB - pointA) * (0.5f * keep);
            pointA = middle - half;
            pointB = middle + half;
            penetration = allowed;
            return true;
        }

        private static float LimitOf(RigidBodyShape shape) =>
            shape is IColliderShape { Owner.AttachedTo: { } body } ? body.MaxDepenetrationVelocity : float.PositiveInfinity;
    }
}
