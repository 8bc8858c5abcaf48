using System.Numerics;

namespace Quorvel.Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>
    /// A terrain surface from a grid of heights (row-major, <paramref name="columns"/> along x, rows along z),
    /// spaced by the cell sizes, with its corner at the origin. Normals come from neighbouring heights.
    /// </summary>
    public static Mesh HeightGrid(float[] heights, int columns, int rows, float cellX, float cellZ, Color[]? colors = null)
    {
        if (columns < 2 || rows < 2) throw new ArgumentException("A height grid needs at least 2 x 2 points.");
        if (heights.Length != columns * rows) throw new ArgumentException("One height per grid point.");
        if (columns * rows > Mesh.MaxVertices) throw new ArgumentException($"A {columns} x {rows} grid is over {Mesh.MaxVertices} vertices; split it into tiles.");
        var b = new ShapeBuilder(columns * rows, (columns - 1) * (rows - 1) * 6);
        for (int z = 0; z < rows; z++)
            for (int x = 0; x < columns; x++)
            {
                float h(int i, int j) => heights[Math.Clamp(j, 0, rows - 1) * columns + Math.Clamp(i, 0, columns - 1)];
                var n = Vector3.Normalize(new Vector3((h(x - 1, z) - h(x + 1, z)) / (2f * cellX), 1f, (h(x, z - 1) - h(x, z + 1)) / (2f * cellZ)));
                b.Add(new Vector3(x * cellX, h(x, z), z * cellZ), n, new Vector2(x / (float)(columns - 1), z / (float)(rows - 1)));
            }
        // Rows run along +z, so a grid cell (x, z)-(x+1, z+1) seen from above winds clockwise as a, a+columns, a+columns+1, a+1.
        b.GridQuads(columns, rows - 1, 0, flip: false);
        var mesh = b.Build("Terrain");
        if (colors is not null) mesh.Colors = colors;
        return mesh;
    }
}

/// <summary>Collects vertices and indices while a shape is made.</summary>
internal struct ShapeBuilder(int vertexCapacity, int indexCapacity)
{
    private readonly List<Vector3> positions = new(vertexCapacity);
    private readonly List<Vector3> normals = new(vertexCapacity);
    private readonly List<Vector2> uvs = new(vertexCapacity);
    private readonly List<int> indices = new(indexCapacity);

    public readonly int VertexCount => positions.Count;

    public readonly void Add(Vector3 p, Vector3 n, Vector2 uv) { positions.Add(p); normals.Add(n); uvs.Add(uv); }

    public readonly void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

    /// <summary>A quad given clockwise.</summary>
    public readonly void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    /// <summary>
    /// Quads between consecutive rows of <paramref name="width"/> vertices. Rows going down a surface of
    /// revolution (flip) wind the other way from rows going along +z on a flat grid.
    /// </summary>
    public readonly void GridQuads(int width, int bands, int start, bool flip)
    {
        for (int r = 0; r < bands; r++)
            for (int s = 0; s < width - 1; s++)
            {
                int a = start + r * width + s, b = a + width, c = b + 1, d = a + 1;
                if (flip) Quad(a, d, c, b);
                else Quad(a, b, c, d);
            }
    }

    public readonly Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return mesh;
    }
}
