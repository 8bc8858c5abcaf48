using System.Numerics;

namespace Quorvel.Engine.Rendering;

/// <summary>Meshes made in code: box, sphere, capsule, cylinder, plane. Unit sizes centred on the origin.</summary>
public static partial class MeshShapes
{
    /// <summary>A box with flat faces (4 vertices each, so edges stay sharp).</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new ShapeBuilder(24, 36);
        // Each face: its normal n and two axes u, v across it with u x v = n.
        Face(ref b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(ref b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(ref b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(ref b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(ref b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(ref b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return b.Build("Box");
    }

    private static void Face(ref ShapeBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var c = n * h;
        var du = u * h;
        var dv = v * h;
        int start = b.VertexCount;
        b.Add(c - du - dv, n, new Vector2(0, 0));
        b.Add(c - du + dv, n, new Vector2(0, 1));
        b.Add(c + du + dv, n, new Vector2(1, 1));
        b.Add(c + du - dv, n, new Vector2(1, 0));
        // (-u-v, +u-v, +u+v, -u+v) winds clockwise seen from outside in a left-handed world.
        b.Quad(start, start + 3, start + 2, start + 1);
    }

    /// <summary>A flat square in x and z facing up, centred on its origin like the other shapes, divided into a grid of cells.</summary>
    public static Mesh Plane(float width, float depth, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var heights = new float[(cells + 1) * (cells + 1)];
        var mesh = HeightGrid(heights, cells + 1, cells + 1, width / cells, depth / cells);
        // A height grid starts at its origin corner; the plane is moved to stand round its centre.
        var corner = new Vector3(width * 0.5f, 0f, depth * 0.5f);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] -= corner;
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        mesh.Name = "Plane";
        return mesh;
    }

    /// <summary>A UV sphere of the given radius.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new ShapeBuilder((segments + 1) * (rings + 1), segments * rings * 6);
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // 0 at the top
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Add(n * radius, n, new Vector2(s / (float)segments, 1f - r / (float)rings));
            }
        }
        b.GridQuads(segments + 1, rings, 0, flip: true);
        return b.Build("Sphere");
    }

    /// <summary>A cylinder along y with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        var b = new ShapeBuilder((segments + 1) * 2 + (segments + 1) * 2 + 2, segments * 12);
        float hy = height * 0.5f;
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? hy : -hy;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                b.Add(n * radius + new Vector3(0, y, 0), n, new Vector2(s / (float)segments, row == 0 ? 1f : 0f));
            }
        }
        b.GridQuads(segments + 1, 1, 0, flip: true);
        Cap(ref b, radius, hy, segments, up: true);
        Cap(ref b, radius, -hy, segments, up: false);
        return b.Build("Cylinder");
    }

    private static void Cap(ref ShapeBuilder b, float radius, float y, int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.VertexCount;
        b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            float c = MathF.Cos(theta), si = MathF.Sin(theta);
            b.Add(new Vector3(c * radius, y, si * radius), n, new Vector2(0.5f + c * 0.5f, 0.5f + si * 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            if (up) b.Triangle(centre, centre + 2 + s, centre + 1 + s);
            else b.Triangle(centre, centre + 1 + s, centre + 2 + s);
        }
    }

    /// <summary>A capsule along y: a cylinder of the given total height with hemispherical ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        int rings = capRings * 2 + 1;
        var b = new ShapeBuilder((segments + 1) * (rings + 1), segments * rings * 6);
        for (int r = 0; r <= rings; r++)
        {
            // Rings 0..capRings cover the top hemisphere, the rest the bottom; the middle band is the straight side.
            bool top = r <= capRings;
            float phi = top ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + (r - capRings - 1) / (float)capRings);
            float yOffset = top ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var p = n * radius + new Vector3(0, yOffset, 0);
                b.Add(p, n, new Vector2(s / (float)segments, 0.5f + p.Y / MathF.Max(height, 1e-4f)));
            }
        }
        b.GridQuads(segments + 1, rings, 0, flip: true);
        return b.Build("Capsule");
    }
}
