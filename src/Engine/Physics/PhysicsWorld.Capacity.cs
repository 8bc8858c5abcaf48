using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Quorvel.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Bodies and contacts one body is given room for: the ground and a few neighbours in a crowd (also the contacts of
    /// a collider without a body, which creatures may crowd round).
    /// </summary>
    private const int TouchingPerBody = 8;

    /// <summary>Contact and trigger pairs the step's tables have room for, per body.</summary>
    private const int PairsPerBody = 4;

    /// <summary>
    /// Contact pairs made ahead per body: its ground, and one more (every body touching two others at once); as many
    /// trigger pairs.
    /// </summary>
    private const int PreparedPairsPerBody = 2;

    private int reservedBodies, preparedPairs;

    /// <summary>
    /// Gives a new Jitter2 body room for the contacts it will have, our tables room for the pairs of all bodies, and
    /// makes the pooled pair records ahead, so steps neither grow tables nor make records (the tables and pools keep
    /// what they reach; this makes them reach it when bodies are added).
    /// </summary>
    private void Reserve(JRigidBody body)
    {
        JitterReserve.ForBody(body, TouchingPerBody);
        int count = bodies.Count;
        int prepare = count * PreparedPairsPerBody - preparedPairs;
        if (prepare > 0)
        {
            for (int i = 0; i < prepare; i++)
            {
                contactPairPool.Push(new ContactPair());
                triggerPairPool.Push(new TriggerPair());
            }
            JitterReserve.AddSpareContacts(World, prepare);
            preparedPairs += prepare;
        }
        if (count <= reservedBodies) return;
        reservedBodies = Math.Max(count, reservedBodies * 2);
        int pairs = reservedBodies * PairsPerBody;
        contactPairs.EnsureCapacity(pairs);
        contactPairPool.EnsureCapacity(pairs);
        contactEvents.EnsureCapacity(pairs * 2); // each pair's stay, or an exit and a new pair's enter
        triggerHits.EnsureCapacity(pairs);
        triggerPairs.EnsureCapacity(pairs);
        triggerPairPool.EnsureCapacity(pairs);
        triggerEvents.EnsureCapacity(pairs * 2);
        JitterReserve.ForWorld(World, pairs, reservedBodies);
        for (int i = 0; i < terrainColliders.Count; i++) ReserveGround(terrainColliders[i]);
    }

    /// <summary>Every body may stand on a terrain at once.</summary>
    private void ReserveGround(TerrainCollider terrain)
    {
        if (terrain.Holder is { } holder) JitterReserve.ForContacts(holder, Math.Max(reservedBodies, TouchingPerBody));
    }
}
