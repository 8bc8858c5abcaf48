using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art;

/// <summary>Grows a skinned mesh: vertices with a uv, a colour and bone weights, grids and triangles between them.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colours = new();
    private readonly List<BoneWeight> weights = new();
    private readonly List<int> triangles = new();

    public MeshBuilder() { }

    /// <summary>Starts from a copy of a mesh's vertices, colours, weights and triangles.</summary>
    public MeshBuilder(Mesh start)
    {
        vertices.AddRange(start.Vertices);
        uvs.AddRange(start.Uv.Length == start.VertexCount ? start.Uv : new Vector2[start.VertexCount]);
        colours.AddRange(start.Colors.Length == start.VertexCount ? start.Colors : Enumerable.Repeat(Color.White, start.VertexCount));
        weights.AddRange(start.BoneWeights.Length == start.VertexCount ? start.BoneWeights : new BoneWeight[start.VertexCount]);
        triangles.AddRange(start.Triangles);
    }

    public int Count => vertices.Count;

    public int Add(Vector3 position, Vector2 uv, Color colour, BoneWeight weight)
    {
        vertices.Add(position);
        uvs.Add(uv);
        colours.Add(colour);
        weights.Add(weight);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c, bool flip = false)
    {
        triangles.Add(a);
        triangles.Add(flip ? c : b);
        triangles.Add(flip ? b : c);
    }

    /// <summary>
    /// Quads over a grid of (columns + 1) x (rows + 1) vertices added row-major from <paramref name="first"/>; a
    /// two-sided grid is copied once with its faces turned over, so it lights and draws from either side.
    /// </summary>
    public void Grid(int first, int columns, int rows, bool twoSided)
    {
        int stride = rows + 1;
        void Faces(int start, bool flip)
        {
            for (int i = 0; i < columns; i++)
                for (int j = 0; j < rows; j++)
                {
                    int a = start + i * stride + j, c = a + stride;
                    Triangle(a, a + 1, c, flip);
                    Triangle(a + 1, c + 1, c, flip);
                }
        }
        Faces(first, false);
        if (!twoSided) return;
        int copy = Count;
        int count = (columns + 1) * stride;
        for (int k = 0; k < count; k++) Add(vertices[first + k], uvs[first + k], colours[first + k], weights[first + k]);
        Faces(copy, true);
    }

    /// <summary>Adds a whole mesh moved to a point, in one colour, on one bone.</summary>
    public void Append(Mesh part, Vector3 at, Color colour, BoneWeight weight)
    {
        int first = Count;
        var v = part.Vertices;
        var uv = part.Uv;
        for (int i = 0; i < v.Length; i++) Add(v[i] + at, i < uv.Length ? uv[i] : Vector2.Zero, colour, weight);
        foreach (int t in part.Triangles) triangles.Add(first + t);
    }

    public Mesh ToMesh(string name, Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh(name);
        mesh.Set(vertices.ToArray(), null, uvs.ToArray(), triangles.ToArray(), colours.ToArray());
        mesh.BoneWeights = weights.ToArray();
        mesh.BindPoses = bindPoses;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
