/*
 * Carries the result of a ray or line query, with shortcuts from the collider.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>Where a ray or line met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    /// <summary>
    /// Null when there is no collider, as in a default hit; Transform and GameObject throw then.
    /// </summary>
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform Transform => Collider.Transform;
    public readonly GameObject GameObject => Collider.GameObject;

    public override readonly string ToString() => $"Hit {Collider?.Name} at {Point} ({Distance})";
}
