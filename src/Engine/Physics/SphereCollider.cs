/*
 * Gives a collider the form of a ball whose radius follows the largest scale component, so uneven
 * scale never squashes it: radius 0.5 at scale (1, 3, 2) becomes 1.5.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override Vector3 LocalCentre => center;

    internal static float Largest(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        OffsetOf(scale, out offset, out rotation);
        // The floor keeps the shape's radius above zero when the radius or scale is zero.
        return new SphereShape(MathF.Max(1e-4f, radius * Largest(scale)));
    }

    internal override float Volume(Vector3 scale)
    {
        float r = radius * Largest(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // Fields are assigned directly, so this line does not call ShapeChanged.
        if (source is SphereCollider other) (center, radius) = (other.center, other.radius);
    }
}
