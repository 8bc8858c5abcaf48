/*
 * Supplies a capsule primitive, its turn onto the chosen axis and its volume to the base Collider.
 * Dimensions turns the local radius and height into a scaled radius and the length between the
 * caps, and both CreatePrimitive and Volume use it, so shape and weight agree. Setters that accept
 * a value call ShapeChanged to have the shape rebuilt.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>A capsule along one local axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public const int AxisX = 0, AxisY = 1, AxisZ = 2;
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = AxisY;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); ShapeChanged(); } }
    public float Height { get => height; set { height = MathF.Max(0f, value); ShapeChanged(); } }

    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            // The cast turns negative values into large ones, so one comparison rejects both ends.
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), "Direction is 0, 1 or 2.");
            direction = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCentre => center;

    /// <summary>
    /// The wider of the two cross axes scales the radius, keeping the caps round. With the default
    /// sizes, scale (1,1,1) gives r 0.5 and length 1; scale (3,1,1) gives r 1.5 and 2 - 3, raised
    /// to 0.
    /// </summary>
    private void Dimensions(Vector3 scale, out float r, out float length)
    {
        float along = direction switch { AxisX => scale.X, AxisZ => scale.Z, _ => scale.Y };
        float across = direction switch
        {
            AxisX => MathF.Max(scale.Y, scale.Z),
            AxisZ => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        r = MathF.Max(1e-4f, radius * across);
        length = MathF.Max(0f, height * along - 2f * r);
    }

    /// <summary>
    /// A quarter turn brings y onto the x or z axis; its sense does not matter because both ends of
    /// a capsule are alike.
    /// </summary>
    internal override void OffsetOf(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = center * scale;
        // Jitter2's capsule lies along its local y.
        rotation = direction switch
        {
            AxisX => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            AxisZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        OffsetOf(scale, out offset, out rotation);
        Dimensions(scale, out float r, out float length);
        // With hardly any length between the caps, the capsule is just a sphere of radius r.
        return length <= 1e-5f ? new SphereShape(r) : new CapsuleShape(r, length);
    }

    internal override float Volume(Vector3 scale)
    {
        Dimensions(scale, out float r, out float length);
        // Cylinder plus the two caps as one sphere, so a length of 0 leaves the sphere's volume.
        return MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is CapsuleCollider other)
            (center, radius, height, direction) = (other.center, other.radius, other.height, other.direction);
    }
}
