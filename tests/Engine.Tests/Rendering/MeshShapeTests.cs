/*
 * Builds meshes with MeshShapes and checks them against rules of geometry instead of stored vertex
 * lists. Make turns a shape name into a mesh for the winding test, which runs once for each name
 * in Shapes; the other tests build their own. They cover requested sizes, a height grid cut into
 * tiles compared with the same grid left whole, and the input that Mesh and HeightGrid must
 * refuse.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class MeshShapeTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule", "cylinder", "plane", "terrain" };

    /// <summary>
    /// The default arm takes whatever name the other arms do not, so "terrain" and a misspelt name
    /// alike get the 3 x 3 height grid with its peak in the middle.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box" => MeshShapes.Box(new Vector3(1, 2, 3)),
        "sphere" => MeshShapes.Sphere(0.5f),
        "capsule" => MeshShapes.Capsule(0.5f, 2f),
        "cylinder" => MeshShapes.Cylinder(0.5f, 2f),
        "plane" => MeshShapes.Plane(4f, 4f, 3),
        _ => MeshShapes.HeightGrid([0f, 0.5f, 0f, 0.2f, 1f, 0.2f, 0f, 0.5f, 0f], 3, 3, 1f, 1f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesWindClockwiseSeenFromOutsideAndNormalsPointOut(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        Assert.Equal(mesh.VertexCount, n.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            // Left-handed, clockwise from the front: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f) continue; // a pole's degenerate triangle
            var normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {i / 3} faces against its normals");
        }
        // Only closed shapes have an inside. On open terrain a low corner lies below the centre of
        // the bounds while its normal points up, so the product would be negative there.
        if (shape is "box" or "sphere" or "capsule" or "cylinder")
            for (int i = 0; i < v.Length; i++)
                Assert.True(Vector3.Dot(n[i], v[i] - mesh.Bounds.Center) >= -1e-4f, $"{shape} normal {i} points inward");
    }

    [Fact]
    public void BoundsAndSizesMatchTheRequest()
    {
        var box = MeshShapes.Box(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), box.Bounds.Size);
        // The height includes both round caps: 3, not 3 + 2 x 0.5 = 4.
        var capsule = MeshShapes.Capsule(0.5f, 3f);
        Assert.Equal(3f, capsule.Bounds.Size.Y, 3);
        Assert.Equal(1f, capsule.Bounds.Size.X, 2);
        // Points are counted, not cells: 4 x 3 points span 3 x 2 cells, hence 3 x 2 = 6 wide and 2
        // x 5 = 10 deep.
        var grid = MeshShapes.HeightGrid(new float[4 * 3], 4, 3, 2f, 5f);
        Assert.Equal(new Vector3(6f, 0f, 10f), grid.Bounds.Size);
        var plane = MeshShapes.Plane(6f, 4f, 3);
        Assert.Equal(new Vector3(6f, 0f, 4f), plane.Bounds.Size);
        Assert.Equal(Vector3.Zero, plane.Bounds.Center); // round its origin, as the box and the sphere are
    }

    /// <summary>Tiles of a height grid are the whole grid cut up: same points, normals (no lighting seams), colours and cells.</summary>
    [Fact]
    public void HeightGridTilesAreTheWholeGridCutUpWithoutSeams()
    {
        const int columns = 11, rows = 8;
        var heights = new float[columns * rows];
        var colours = new Color[columns * rows];
        for (int i = 0; i < heights.Length; i++) (heights[i], colours[i]) = (MathF.Sin(i * 0.7f) * 3f, new Color(i / 100f, 0f, 0f));
        var whole = MeshShapes.HeightGrid(heights, columns, rows, 2f, 3f, colours);
        var tiles = MeshShapes.HeightGridTiles(heights, columns, rows, 2f, 3f, tileCells: 4, colours);

        Assert.Equal(3 * 2, tiles.Count);                     // 10 x 7 cells in tiles of 4: 4 + 4 + 2 by 4 + 3
        Assert.Equal(whole.TriangleCount, tiles.Sum(t => t.Mesh.TriangleCount));
        var points = new Dictionary<(int, int), int>();
        // The spacing is 2 by 3, so rounded X and Z give each point its own key. A tile point that
        // lies nowhere on the whole grid throws at the lookup below.
        for (int i = 0; i < whole.VertexCount; i++) points[((int)MathF.Round(whole.Vertices[i].X), (int)MathF.Round(whole.Vertices[i].Z))] = i;
        foreach (var (mesh, offset) in tiles)
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.Vertices[i] + offset;
                int k = points[((int)MathF.Round(p.X), (int)MathF.Round(p.Z))];
                Assert.Equal(whole.Vertices[k], p);
                // Normals on a tile's border must take in the slope of the neighbouring tile;
                // worked out from one tile's own triangles they would differ here.
                Assert.Equal(whole.Normals[k], mesh.Normals[i]);
                Assert.Equal(whole.Uv[k], mesh.Uv[i]);
                Assert.Equal(whole.Colors![k], mesh.Colors![i]);
            }
    }

        [Fact]
    public void MeshesRefuseMoreThan65535VerticesAndBadIndices()
    {
        var mesh = new Mesh();
        Assert.Throws<ArgumentException>(() => mesh.Vertices = new Vector3[Mesh.MaxVertices + 1]);
        // Three vertices allow the indices 0 to 2, so 3 is out of range. The two-index list is
        // refused because a triangle needs three.
        mesh.Vertices = new Vector3[3];
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        // 300 x 300 = 90000 points, too many for one mesh.
        Assert.Throws<ArgumentException>(() => MeshShapes.HeightGrid(new float[300 * 300], 300, 300, 1f, 1f));
    }
}
