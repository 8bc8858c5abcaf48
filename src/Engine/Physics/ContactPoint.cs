using System.Numerics;

namespace Quorvel.Engine.Physics;

/// <summary>One point where two colliders touch. The normal points from the other collider toward this one.</summary>
public readonly struct ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
{
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;

    /// <summary>Negative while the colliders overlap.</summary>
    public float Separation { get; } = separation;

    public Collider ThisCollider { get; } = thisCollider;
    public Collider OtherCollider { get; } = otherCollider;
}
