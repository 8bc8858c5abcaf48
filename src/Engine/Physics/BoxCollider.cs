/*
 * Supplies a box primitive, its placement and its volume to the base Collider, which turns them
 * into shapes on a body. Changing the centre or size marks the shapes for rebuilding through
 * ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Full edge lengths in the object's local frame.</summary>
    public Vector3 Size
    {
        get => size;
        // Negative edges become 0 per axis.
        set { size = Vector3.Max(Vector3.Zero, value); ShapeChanged(); }
    }

    internal override Vector3 LocalCentre => center;

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        OffsetOf(scale, out offset, out rotation);
        // A flat or zero-sized box still gets edges of at least 0.0001, whereas Volume uses the
        // unraised size and returns 0 for it.
        var s = Vector3.Max(new Vector3(1e-4f), size * scale);
        return new BoxShape(s.X, s.Y, s.Z);
    }

    internal override float Volume(Vector3 scale)
    {
        var s = size * scale;
        return s.X * s.Y * s.Z;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is BoxCollider other) (center, size) = (other.center, other.size);
    }
}
