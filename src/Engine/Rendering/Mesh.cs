using System.Numerics;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Indexed triangles with normals, texture coordinates and colours, made in code. Triangles wind clockwise seen
/// from their front. At most 65,535 vertices, so indices fit 16 bits on every backend.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65_535;
    private static int nextId;

    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private Color[] colors = Array.Empty<Color>();
    private int[] triangles = Array.Empty<int>();
    private BoneWeight[] boneWeights = Array.Empty<BoneWeight>();

    public Mesh(string name = "Mesh") { Name = name; Id = Interlocked.Increment(ref nextId); }

    public int Id { get; }
    public string Name { get; set; }

    /// <summary>Moves on every change, so the GPU copy is refreshed.</summary>
    public int Version { get; private set; }

    /// <summary>Moves when anything but the positions and normals changes (texture coordinates, colours, triangles).</summary>
    public int SurfaceVersion { get; private set; }

    /// <summary>A mesh rewritten often (skinning, particles): the backend keeps it in a dynamic buffer.</summary>
    public bool Dynamic { get; set; }

    public Bounds Bounds { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            if (value.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; got {value.Length}.");
            vertices = value;
            Changed();
        }
    }

    public Vector3[] Normals { get => normals; set { normals = value; Changed(); } }
    public Vector2[] Uv { get => uv; set { uv = value; Changed(); } }
    public Color[] Colors { get => colors; set { colors = value; Changed(); } }

    /// <summary>Three indices per triangle; every index must name a vertex.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.");
            foreach (int i in value)
                if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Triangle index {i} is past the {vertices.Length} vertices.");
            triangles = value;
            Changed();
        }
    }

    public int VertexCount => vertices.Length;
    public int TriangleCount => triangles.Length / 3;

    /// <summary>Skinning data: up to four bones per vertex, and each bone's bind pose (world-to-bone at bind time).</summary>
    public BoneWeight[] BoneWeights { get => boneWeights; set { boneWeights = value; Changed(); } }
    public Matrix4x4[] BindPoses { get; set; } = Array.Empty<Matrix4x4>();

    /// <summary>Marks the data changed after writing into the arrays in place.</summary>
    public void Changed()
    {
        Version++;
        SurfaceVersion++;
    }

    /// <summary>Marks only the positions and normals changed after writing them in place (skinning, waves).</summary>
    public void ShapeChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (clockwise fronts in the left-handed world).</summary>
    public void RecalculateNormals()
    {
        if (normals.Length != vertices.Length) normals = new Vector3[vertices.Length];
        else Array.Clear(normals);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // Clockwise seen from the front in a left-handed space: (b - a) x (c - a) points out of the front.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n; normals[b] += n; normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = Vectors.SafeNormalize(normals[i]);
        Changed();
    }

    /// <summary>Sets every array at once, checks the sizes and recomputes bounds.</summary>
    public void Set(Vector3[] positions, Vector3[]? normalList, Vector2[]? uvList, int[] indices, Color[]? colorList = null)
    {
        Vertices = positions;
        normals = normalList ?? Array.Empty<Vector3>();
        uv = uvList ?? new Vector2[positions.Length];
        colors = colorList ?? Array.Empty<Color>();
        if (normals.Length != 0 && normals.Length != positions.Length) throw new ArgumentException("One normal per vertex.");
        if (uv.Length != positions.Length) throw new ArgumentException("One texture coordinate per vertex.");
        if (colors.Length != 0 && colors.Length != positions.Length) throw new ArgumentException("One colour per vertex.");
        Triangles = indices;
        if (normals.Length == 0) RecalculateNormals();
        RecalculateBounds();
    }
}

/// <summary>Up to four bone influences of one vertex; weights sum to 1.</summary>
public struct BoneWeight
{
    public int Bone0, Bone1, Bone2, Bone3;
    public float Weight0, Weight1, Weight2, Weight3;

    public static BoneWeight Single(int bone) => new() { Bone0 = bone, Weight0 = 1f };

    public static BoneWeight Blend(int a, int b, float weightOfB) =>
        new() { Bone0 = a, Weight0 = 1f - weightOfB, Bone1 = b, Weight1 = weightOfB };
}
