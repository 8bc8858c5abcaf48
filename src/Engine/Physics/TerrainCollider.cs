using System.Numerics;
using Jitter2.Collision.Shapes;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Makes the <see cref="Terrain"/> on the same object solid: one static shape over its grid that bodies collide with
/// triangle by triangle (only those under them). Rays against it use our own test on the grid, which also counts hits
/// on the edges and corners that triangles share.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? builtFrom;
    private float minHeight, maxHeight;

    public Terrain? Terrain => GetComponent<Terrain>();

    internal TerrainData? Data => builtFrom;

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        return null;
    }

    internal override float Volume(Vector3 scale) => 0f;

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 relativePosition, Quaternion relativeRotation)
    {
        if (builtFrom is not null) builtFrom.Changed -= Rebuild;
        builtFrom = Terrain?.Data;
        if (builtFrom is null) return;
        builtFrom.Changed += Rebuild;
        builtFrom.HeightRange(out minHeight, out maxHeight);

        into.Add(new TerrainShape(this, builtFrom, minHeight, maxHeight));
    }

    private void Rebuild() => ShapeChanged();

    /// <summary>Edge-inclusive ray test on the grid; the ray is in world space, direction of unit length.</summary>
    internal bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        if (builtFrom is null) return false;
        return TerrainRayTest.Cast(builtFrom, origin - HolderPosition, direction, maxDistance, minHeight, maxHeight, out distance, out normal);
    }

    internal override void OnRemoved()
    {
        if (builtFrom is not null) builtFrom.Changed -= Rebuild;
        base.OnRemoved();
    }
}
