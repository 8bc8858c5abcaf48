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
        CheckGrid(heights, columns, rows);
        if (columns * rows > Mesh.MaxVertices) throw new ArgumentException($"A {columns} x {rows} grid is over {Mesh.MaxVertices} vertices; split it into tiles.");
        return GridPart(new HeightField(heights, columns, rows, cellX, cellZ, colors), 0, 0, columns, rows);
    }

    /// <summary>
    /// The same surface cut into square tiles of <paramref name="tileCells"/> cells a side (narrower at the far edges),
    /// so that each camera draws only the tiles in its view. Normals and texture coordinates come from the whole grid,
    /// so the light shows no seams; each tile's vertices start at its own corner, which is given as its offset.
    /// </summary>
    public static List<(Mesh Mesh, Vector3 Offset)> HeightGridTiles(float[] heights, int columns, int rows, float cellX, float cellZ, int tileCells, Color[]? colors = null)
    {
        CheckGrid(heights, columns, rows);
        if (tileCells < 1 || (tileCells + 1) * (tileCells + 1) > Mesh.MaxVertices) throw new ArgumentException($"Tiles of {tileCells} cells do not fit a mesh.");
        var field = new HeightField(heights, columns, rows, cellX, cellZ, colors);
        var tiles = new List<(Mesh, Vector3)>();
        for (int z0 = 0; z0 < rows - 1; z0 += tileCells)
            for (int x0 = 0; x0 < columns - 1; x0 += tileCells)
            {
                int w = Math.Min(tileCells, columns - 1 - x0) + 1, h = Math.Min(tileCells, rows - 1 - z0) + 1;
                tiles.Add((GridPart(field, x0, z0, w, h), new Vector3(x0 * cellX, 0f, z0 * cellZ)));
            }
        return tiles;
    }

    private static void CheckGrid(float[] heights, int columns, int rows)
    {
        if (columns < 2 || rows < 2) throw new ArgumentException("A height grid needs at least 2 x 2 points.");
        if (heights.Length != columns * rows) throw new ArgumentException("One height per grid point.");
    }

    private readonly record struct HeightField(float[] Heights, int Columns, int Rows, float CellX, float CellZ, Color[]? Colors)
    {
        public float At(int x, int z) => Heights[Math.Clamp(z, 0, Rows - 1) * Columns + Math.Clamp(x, 0, Columns - 1)];
    }

    /// <summary>The points from (x0, z0), w by h of them, relative to the first.</summary>
    private static Mesh GridPart(in HeightField f, int x0, int z0, int w, int h)
    {
        var b = new ShapeBuilder(w * h, (w - 1) * (h - 1) * 6);
        var colours = f.Colors is null ? null : new Color[w * h];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                int x = x0 + i, z = z0 + j;
                var n = Vector3.Normalize(new Vector3((f.At(x - 1, z) - f.At(x + 1, z)) / (2f * f.CellX), 1f, (f.At(x, z - 1) - f.At(x, z + 1)) / (2f * f.CellZ)));
                b.Add(new Vector3(i * f.CellX, f.At(x, z), j * f.CellZ), n, new Vector2(x / (float)(f.Columns - 1), z / (float)(f.Rows - 1)));
                if (colours is not null) colours[j * w + i] = f.Colors![z * f.Columns + x];
            }
        // Rows run along +z, so a grid cell (x, z)-(x+1, z+1) seen from above winds clockwise as a, a+columns, a+columns+1, a+1.
        b.GridQuads(w, h - 1, 0, flip: false);
        var mesh = b.Build("Terrain");
        if (colours is not null) mesh.Colors = colours;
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
