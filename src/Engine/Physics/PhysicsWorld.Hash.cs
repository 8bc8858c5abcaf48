/*
 * Reduces the bodies' motion state to one number, so two simulations can be compared step by step.
 * Equal state in a different body order gives a different hash.
 */
using Jitter2.LinearMath;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>FNV-1a over the exact bits of every body's position, orientation and velocities, in body order.</summary>
    public ulong StateHash()
    {
        ulong hash = 14695981039346656037UL;
        for (int i = 0; i < bodies.Count; i++)
        {
            // An entry without a Jitter2 body adds nothing to the hash.
            var body = bodies[i].Body;
            if (body is null) continue;
            Mix(ref hash, body.Position);
            var q = body.Orientation;
            Mix(ref hash, q.X); Mix(ref hash, q.Y); Mix(ref hash, q.Z); Mix(ref hash, q.W);
            Mix(ref hash, body.Velocity);
            Mix(ref hash, body.AngularVelocity);
        }
        return hash;
    }

    private static void Mix(ref ulong hash, JVector v)
    {
        Mix(ref hash, v.X);
        Mix(ref hash, v.Y);
        Mix(ref hash, v.Z);
    }

    private static void Mix(ref ulong hash, float value)
    {
        // Mixes all 32 bits at once, not byte by byte. Bits are compared, not values, so 0 and -0
        // hash differently.
        hash ^= (uint)BitConverter.SingleToInt32Bits(value);
        hash *= 1099511628211UL;
    }
}
