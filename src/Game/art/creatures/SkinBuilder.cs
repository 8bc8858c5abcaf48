/*
 * Gathers a creature's mesh piece by piece and turns it into one skinned Mesh. The shape methods
 * all end in Vertex, which fills the four per-vertex lists, and Triangle, which stores indices
 * into them. Callers may mix whole shapes with hand-made vertices, since a shape numbers its
 * triangles from the vertex count it finds on entry. ToMesh comes last: it copies the lists as
 * they stand and adds a bind pose per bone.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>Accumulates a skinned mesh: positions, colours, texture coordinates, bone weights and triangles.</summary>
internal sealed class SkinBuilder
{
    /// <summary>
    /// Verts, Uvs, Colours and Weights run in step, so one index means the same vertex in each. Add
    /// through Vertex to keep them equal in length.
    /// </summary>
    public readonly List<Vector3> Verts = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Color> Colours = new();
    public readonly List<BoneWeight> Weights = new();
    public readonly List<int> Tris = new();

    public int Vertex(Vector3 p, Vector2 uv, Color c, BoneWeight w)
    {
        Verts.Add(p);
        Uvs.Add(uv);
        Colours.Add(c);
        Weights.Add(w);
        return Verts.Count - 1;
    }

    public void Triangle(int a, int b, int c) { Tris.Add(a); Tris.Add(b); Tris.Add(c); }

    /// <summary>A quad seen from the side its corners turn clockwise on (a, b, c, d in order).</summary>
    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    /// <summary>A flat polygon seen from both sides (its own vertices for each side, so each side has its own normal).</summary>
    public void TwoSided(ReadOnlySpan<Vector3> outline, Color colour, BoneWeight weight)
    {
        for (int side = 0; side < 2; side++)
        {
            int first = Verts.Count;
            for (int i = 0; i < outline.Length; i++) Vertex(outline[i], new Vector2(i / (float)outline.Length, side), colour, weight);
            // A fan from the first point: five points give (0,1,2), (0,2,3), (0,3,4), and the
            // second side swaps the last two. A hollow outline works only if its first point sees
            // the whole shape.
            for (int i = 1; i + 1 < outline.Length; i++)
                if (side == 0) Triangle(first, first + i, first + i + 1);
                else Triangle(first, first + i + 1, first + i);
        }
    }

    /// <summary>A cone from a base centre along an axis, closed at the base.</summary>
    public void Cone(Vector3 baseCentre, Vector3 tip, float radius, int sides, Color colour, BoneWeight weight)
    {
        // The tip must differ from the base centre, or normalizing a zero vector gives NaN
        // positions.
        var axis = Vector3.Normalize(tip - baseCentre);
        var (u, v) = Across(axis);
        int apex = Vertex(tip, new Vector2(0.5f, 1f), colour, weight);
        int first = Verts.Count;
        for (int i = 0; i < sides; i++)
        {
            float a = i / (float)sides * MathF.Tau;
            Vertex(baseCentre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius, new Vector2(i / (float)sides, 0f), colour, weight);
        }
        int centre = Vertex(baseCentre, new Vector2(0.5f, 0f), colour, weight);
        for (int i = 0; i < sides; i++)
        {
            int a = first + i, b = first + (i + 1) % sides;
            Triangle(apex, b, a);
            Triangle(centre, a, b);
        }
    }

    /// <summary>An ellipsoid (or its upper half) with given radii along the model axes.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int rings, int sides, Color top, Color bottom, Func<Vector3, BoneWeight> weight, bool upperHalf = false)
    {
        int first = Verts.Count;
        int ringCount = rings + 1;
        for (int r = 0; r < ringCount; r++)
        {
            // Latitude falls from the top pole. With four rings the whole shape has rows at 90,
            // 45, 0, -45 and -90 degrees, the half at 90, 67.5, 45, 22.5 and 0.
            float lat = upperHalf ? MathF.PI * 0.5f * (1f - r / (float)rings) : MathF.PI * (0.5f - r / (float)rings);
            float y = MathF.Sin(lat), c = MathF.Cos(lat);
            // The first column is repeated at the end, so the texture runs to 1 instead of
            // wrapping back; each row therefore holds sides + 1 vertices.
            for (int s = 0; s <= sides; s++)
            {
                float a = s / (float)sides * MathF.Tau;
                var p = centre + new Vector3(MathF.Cos(a) * c * radii.X, y * radii.Y, MathF.Sin(a) * c * radii.Z);
                Vertex(p, new Vector2(s / (float)sides, r / (float)rings), Color.Lerp(bottom, top, 0.5f + 0.5f * y), weight(p));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                int a = first + r * (sides + 1) + s, b = a + sides + 1;
                Quad(a, a + 1, b + 1, b);
            }
        if (upperHalf)
        {
            // The last row lies at latitude 0, level with the centre, so a flat fan closes the
            // half.
            int rim = first + rings * (sides + 1);
            int centreVertex = Vertex(centre, new Vector2(0.5f, 1f), bottom, weight(centre));
            for (int s = 0; s < sides; s++) Triangle(centreVertex, rim + s + 1, rim + s);
        }
    }

    /// <summary>Two unit vectors across an axis.</summary>
    public static (Vector3, Vector3) Across(Vector3 axis)
    {
        // A nearly upright axis would be almost parallel to UnitY and the cross product would
        // shrink towards zero, so UnitZ stands in.
        var helper = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (u, Vector3.Cross(axis, u));
    }

    public Mesh ToMesh(string name, IReadOnlyList<SpeciesBone> bones)
    {
        var mesh = new Mesh(name);
        mesh.Set(Verts.ToArray(), null, Uvs.ToArray(), Tris.ToArray(), Colours.ToArray());
        mesh.BoneWeights = Weights.ToArray();
        var binds = new Matrix4x4[bones.Count];
        for (int i = 0; i < binds.Length; i++)
        {
            // Rotation comes before translation in this row-vector order; the inverse takes model
            // space to bone space. Weights must use the same bone order as this list.
            var bone = Matrix4x4.CreateFromQuaternion(bones[i].Frame) * Matrix4x4.CreateTranslation(bones[i].Position);
            Matrix4x4.Invert(bone, out binds[i]);
        }
        mesh.BindPoses = binds;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
