using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// What a contact callback receives, seen from one side: the other collider, its body and root object, the contact
/// points and the relative velocity the two had before the step resolved the contact. The engine reuses the
/// instance between steps; copy what must outlive the callback.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 8;
    private readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    /// <summary>Made ahead for a pool; <see cref="Reset"/> sets the two sides before any callback sees it.</summary>
    internal Collision()
    {
        ThisCollider = Collider = null!;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; private set; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The topmost object of the other collider's hierarchy.</summary>
    public GameObject Root => Collider.Transform.Root.GameObject;

    /// <summary>Velocity of the other side relative to this one, before the step resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void ClearContacts() => ContactCount = 0;

    internal void Reset(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
        ContactCount = 0;
        RelativeVelocity = default;
    }

    internal void AddContact(Vector3 point, Vector3 normal, float separation)
    {
        if (ContactCount < MaxContacts) contacts[ContactCount++] = new ContactPoint(point, normal, separation, ThisCollider, Collider);
    }
}
