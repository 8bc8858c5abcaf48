/*
 * Keeps a checked triangle list and turns it into Jitter2 shapes in one of two ways. CreateShapes
 * chooses: if a rigidbody is found, the base class takes over and CreatePrimitive supplies a
 * convex hull; otherwise pose and scale are baked into the points and each triangle becomes its
 * own shape. SetMesh replaces both arrays together, then calls ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// A collider from a triangle list in the object's local frame. Standing alone it is an exact triangle mesh;
/// on a moving rigid body it is the convex hull of its vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] triangles = [];

    public ReadOnlySpan<Vector3> Vertices => vertices;
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Sets the mesh: vertex positions and three indices per triangle.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> meshTriangles)
    {
        // Both checks run before a field is written, so a rejected mesh leaves the old one in
        // place. An empty mesh passes.
        if (meshTriangles.Length % 3 != 0) throw new ArgumentException("Three indices per triangle.", nameof(meshTriangles));
        foreach (int index in meshTriangles)
            if ((uint)index >= (uint)meshVertices.Length) throw new ArgumentOutOfRangeException(nameof(meshTriangles), "Index outside the vertex list.");
        vertices = meshVertices.ToArray();
        triangles = meshTriangles.ToArray();
        ShapeChanged();
    }

    internal override RigidBodyShape? CreatePrimitive(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        // Fewer than four points cannot enclose a volume, so there is no hull to build.
        if (vertices.Length < 4) return null;
        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = (vertices[i] * scale).ToJ();
        return new PointCloudShape(points);
    }

    /// <summary>
    /// Measures the box round the scaled vertices, not the hull, so a flat mesh can give 0. Scaling
    /// before min and max keeps sides positive: x from 0 to 2 at scale -3 spans -6 to 0, a side of
    /// 6.
    /// </summary>
    internal override float Volume(Vector3 scale)
    {
        if (vertices.Length == 0) return 0f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices) { min = Vector3.Min(min, v * scale); max = Vector3.Max(max, v * scale); }
        var s = max - min;
        return s.X * s.Y * s.Z;
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 relativePosition, Quaternion relativeRotation)
    {
        if (FindRigidbody() is not null)
        {
            base.CreateShapes(into, relativePosition, relativeRotation);
            return;
        }
        if (triangles.Length == 0) return;
        var scale = ShapeScale;
        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = (relativePosition + Vector3.Transform(vertices[i] * scale, relativeRotation)).ToJ();
        var mesh = new TriangleMesh(points, triangles, true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangle(this, mesh, i));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // The arrays are shared, not copied; this works because SetMesh swaps in new arrays and
        // never writes into old ones.
        if (source is MeshCollider other) (vertices, triangles) = (other.vertices, other.triangles);
    }
}
