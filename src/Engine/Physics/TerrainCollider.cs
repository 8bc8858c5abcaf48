using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Makes the <see cref="Terrain"/> on the same object solid: a static triangle mesh of its grid. Rays against it
/// use our own test on the grid, which also counts hits on the edges and corners that triangles share.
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

        var data = builtFrom;
        int n = data.HeightmapResolution, cells = data.Cells;
        var cell = data.CellSize;
        var vertices = new JVector[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                vertices[z * n + x] = new JVector(x * cell.X, data.GetHeight(x, z), z * cell.Y);
        var indices = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int i00 = z * n + x, i10 = i00 + 1, i01 = i00 + n, i11 = i01 + 1;
                indices[k++] = i00; indices[k++] = i11; indices[k++] = i10;
                indices[k++] = i00; indices[k++] = i01; indices[k++] = i11;
            }
        }
        var mesh = new TriangleMesh(vertices, indices, true);
        int count = mesh.Indices.Length;
        into.Capacity = Math.Max(into.Capacity, count);
        for (int i = 0; i < count; i++) into.Add(new ColliderTriangle(this, mesh, i));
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
