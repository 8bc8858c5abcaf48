namespace Quorvel.Engine.Core;

/// <summary>
/// Base types the physics layers derive from, declared here so that behaviours can receive their callbacks.
/// </summary>
public abstract class Collider : Component
{
}

public abstract class Collider2D : Component
{
}

/// <summary>What a contact callback receives; the physics layer fills it.</summary>
public class Collision
{
    public Collider? Collider { get; protected internal set; }
    public GameObject? GameObject => Collider?.GameObject;
    public Transform? Transform => Collider?.Transform;
}
