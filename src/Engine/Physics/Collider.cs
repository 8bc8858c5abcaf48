using System.Numerics;
using Jitter2.Collision.Shapes;
using Quorvel.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Quorvel.Engine.Physics;

/// <summary>
/// A shape on an object that takes part in contacts, triggers and queries. It belongs to the nearest rigid body
/// up its hierarchy (moving with it, also on a child bone that animates) or, without one, stands still where its
/// object stands; moving such an object by its transform moves the collider too. Its layer and tag are its object's.
/// </summary>
public abstract partial class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;

    // Where the shapes live: the attached rigid body's Jitter2 body, or a static body of our own.
    internal Rigidbody? AttachedTo;
    internal JRigidBody? Holder;
    internal readonly List<RigidBodyShape> Shapes = new(1);
    internal bool Pending;
    internal bool ShapesDirty;
    internal bool IsBone;
    internal bool HasMoved;
    internal Vector3 HolderPosition;
    internal Quaternion HolderRotation = Quaternion.Identity;

    /// <summary>A disabled collider takes no part in contacts, triggers or queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World?.MarkPending(this);
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing; switching it at run time drops its cached contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a collider that stands still.</summary>
    public Rigidbody? AttachedRigidbody => Pending || Holder is null ? FindRigidbody() : AttachedTo;

    public int Layer => GameObject.Layer;

    internal bool IsLive => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal bool IsResting => Holder is null || !Holder.IsActive;

    private PhysicsWorld? World => Destroyed ? null : PhysicsWorld.Existing(Host.Current);

    internal override void OnActiveChanged(bool active) => PhysicsWorld.Of(Host.Current).MarkPending(this);

    internal override void OnRemoved() => PhysicsWorld.Existing(Host.Current)?.Release(this);

    /// <summary>Call after changing a size so the shape is rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        ShapesDirty = true;
        World?.MarkPending(this);
    }

    internal Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.Body is not null) return body;
        }
        return null;
    }

    /// <summary>Absolute world scale of the object, used to size the shape when it is built.</summary>
    internal Vector3 ShapeScale => Vector3.Abs(Transform.LossyScale);

    /// <summary>The primitive in the collider's own frame, already offset and turned.</summary>
    internal abstract RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation);

    /// <summary>Rough volume, to weigh this collider in its body's centre of mass.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>Centre of the shape in the object's local frame.</summary>
    internal virtual Vector3 LocalCentre => Vector3.Zero;

    /// <summary>Adds this collider's shapes, placed at a pose relative to the holding body's origin.</summary>
    internal virtual void CreateShapes(List<RigidBodyShape> into, Vector3 relativePosition, Quaternion relativeRotation)
    {
        var scale = ShapeScale;
        var primitive = CreatePrimitive(scale, out var offset, out var rotation);
        if (primitive is null) return;
        var translation = relativePosition + Vector3.Transform(offset, relativeRotation);
        into.Add(new ColliderShape(this, primitive, translation.ToJ(), (relativeRotation * rotation).ToMatrix()));
    }

    /// <summary>Moves an existing primitive shape to a new pose relative to its body (bones, centre-of-mass changes).</summary>
    internal void PlaceShapes(Vector3 relativePosition, Quaternion relativeRotation)
    {
        var scale = ShapeScale;
        for (int i = 0; i < Shapes.Count; i++)
        {
            if (Shapes[i] is not ColliderShape shape) continue;
            OffsetOf(scale, out var offset, out var rotation);
            shape.Translation = (relativePosition + Vector3.Transform(offset, relativeRotation)).ToJ();
            shape.Transformation = (relativeRotation * rotation).ToMatrix();
        }
    }

    /// <summary>The pose of the primitive inside the collider's frame, without building it.</summary>
    internal virtual void OffsetOf(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = LocalCentre * scale;
        rotation = Quaternion.Identity;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is Collider other)
        {
            enabled = other.enabled;
            isTrigger = other.isTrigger;
        }
    }
}
