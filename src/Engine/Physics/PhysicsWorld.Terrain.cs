/*
 * Collides terrain with other shapes triangle by triangle, inside the broad phase. BroadPhaseGate
 * passes a terrain pair to CollideTerrain, which walks the triangles under the other shape's box
 * and hands a TerrainContact by reference to a visitor. For solid pairs RegisterTriangle computes
 * and registers contacts; for triggers FindOverlap looks for the first touching triangle. The
 * state is local to the call, so pairs handled on different threads do not share it.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Carries what the static visitors need, so no closure is made. Touching is the answer that
    /// FindOverlap writes back.
    /// </summary>
    private struct TerrainContact
    {
        public PhysicsWorld World;
        public TerrainShape Terrain;
        public RigidBodyShape Other;
        public JQuaternion Orientation;
        public JVector Position;
        public bool Touching;
    }

    private static readonly TerrainShape.TriangleVisitor<TerrainContact> RegisterTriangleContact = RegisterTriangle;
    private static readonly TerrainShape.TriangleVisitor<TerrainContact> FindTriangleOverlap = FindOverlap;

    /// <summary>
    /// A broad-phase pair of the terrain and another shape: collided here against the triangles under the shape, with
    /// contacts registered directly (solid) or the overlap recorded (trigger). Always false, so Jitter2 does not also
    /// collide the pair. May run on worker threads.
    /// </summary>
    private bool CollideTerrain(TerrainShape terrain, RigidBodyShape other, Collider otherCollider)
    {
        var body = other.RigidBody;
        if (body is null || terrain.RigidBody is null) return false;
        var state = new TerrainContact
        {
            World = this,
            Terrain = terrain,
            Other = other,
            Orientation = body.Data.Orientation,
            Position = body.Data.Position,
        };
        var box = other.WorldBoundingBox;

        var origin = terrain.RigidBody.Data.Position;
        if (otherCollider.IsTrigger || terrain.Owner.IsTrigger)
        {
            // A collider that has no body and never moved is not tested against terrain as a
            // trigger.
            if (otherCollider.AttachedTo is null && !otherCollider.HasMoved) return false;
            terrain.ForEachTriangle(in box, in origin, FindTriangleOverlap, ref state);
            if (state.Touching) RecordTriggerOverlap(terrain.Owner, otherCollider);
            return false;
        }
        // Contacts move only dynamic bodies. As none are registered for others here, a kinematic
        // body on terrain gets no collision callbacks either.
        if (body.MotionType != MotionType.Dynamic) return false;
        terrain.ForEachTriangle(in box, in origin, RegisterTriangleContact, ref state);
        return false;
    }

    /// <summary>
    /// Returns true in every case to go on to the next triangle, since a shape may rest on several
    /// at once.
    /// </summary>
    private static bool RegisterTriangle(in TerrainShape.Triangle triangle, ref TerrainContact state)
    {
        if (!MayTouch(in triangle, ref state)) return true;
        // Only the other shape's placement is passed, as the triangle's corners are already in
        // world space.
        if (!NarrowPhase.MprEpa(triangle, state.Other, state.Orientation, state.Position,
                out var pointA, out var pointB, out var normal, out float penetration)) return true;
        var world = state.World.World;
        // Contacts registered directly do not go through Jitter2's own narrow phase, so its filter
        // is called by hand. It may change the points and depth by reference, or refuse the
        // contact.
        if (world.NarrowPhaseFilter is { } filter && !filter.Filter(state.Terrain, state.Other, ref pointA, ref pointB, ref normal, ref penetration))
            return true;
        world.RegisterContact(state.Terrain.ShapeId, state.Other.ShapeId, state.Terrain.RigidBody, state.Other.RigidBody,
            pointA, pointB, normal);
        return true;
    }

    private static bool FindOverlap(in TerrainShape.Triangle triangle, ref TerrainContact state)
    {
        if (!MayTouch(in triangle, ref state)) return true;
        state.Touching = NarrowPhase.Overlap(triangle, state.Other, state.Orientation, state.Position);
        // False ends the walk: one touching triangle is enough for a trigger.
        return !state.Touching;
    }

    /// <summary>Cheap rejection: the shape's lowest point along the triangle's normal is above the triangle's plane.</summary>
    private static bool MayTouch(in TerrainShape.Triangle triangle, ref TerrainContact state)
    {
        // Not normalised, because only the sign of the final dot product matters. A = (0, 0, 0), B
        // = (0, 0, 1) and C = (1, 0, 0) give up = (0, 1, 0).
        var up = JVector.Cross(triangle.B - triangle.A, triangle.C - triangle.A);
        // SupportMap works in the shape's own space, so the direction is turned into it and the
        // point found is turned back.
        var down = JVector.ConjugatedTransform(-up, state.Orientation);
        state.Other.SupportMap(down, out var local);
        var deepest = JVector.Transform(local, state.Orientation) + state.Position;
        // Over a flat triangle at height 0, a sphere of radius 0.5 centred at 0.6 has its lowest
        // point at 0.1 and is rejected; centred at 0.4 it reaches -0.1 and goes on to the exact
        // test. A shape wholly below the plane also passes.
        return JVector.Dot(deepest - triangle.A, up) <= 0f;
    }
}
