using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Arcade;

/// <summary>The coin-run game's building blocks: shared meshes, lit colours, and parts placed on a parent.</summary>
internal static class ArcadeShapes
{
    private static readonly Lazy<Mesh> sphere = new(() => MeshShapes.Sphere(0.5f, 16, 10));
    private static readonly Lazy<Mesh> capsule = new(() => MeshShapes.Capsule(0.5f, 2f, 10, 4));
    private static readonly Lazy<Mesh> cylinder = new(() => MeshShapes.Cylinder(0.5f, 1f, 20));
    private static readonly Lazy<Mesh> cone = new(() => Cone(10));

    /// <summary>A ball of diameter 1.</summary>
    public static Mesh Ball => sphere.Value;
    /// <summary>A capsule of diameter 1 and length 2 along y.</summary>
    public static Mesh Rod => capsule.Value;
    /// <summary>A disc of diameter 1 and height 1 along y.</summary>
    public static Mesh Drum => cylinder.Value;
    /// <summary>A cone of base diameter 1 and height 1, its tip at +y.</summary>
    public static Mesh Spike => cone.Value;

    public static Material Lit(Color color) => new(Shader.Lit) { Name = "Arcade", Color = color };

    /// <summary>A shaped part under a parent: mesh, material, local place, size and turn (degrees).</summary>
    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var go = Pivot(parent, name, position, euler);
        go.Transform.LocalScale = size;
        MeshRenderer.Add(go, mesh, material).CastShadows = false;
        return go;
    }

    /// <summary>A rod (capsule) from one local point to another, of a given thickness.</summary>
    public static GameObject Bone(Transform parent, string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var along = to - from;
        float length = along.Length();
        go.Transform.LocalPosition = (from + to) * 0.5f;
        go.Transform.LocalRotation = Quorvel.Engine.Maths.Rotations.FromToRotation(Vector3.UnitY, along / length);
        go.Transform.LocalScale = new Vector3(thickness, MathF.Max(0.01f, length * 0.5f), thickness);
        MeshRenderer.Add(go, Rod, material).CastShadows = false;
        return go;
    }

    /// <summary>An empty joint under a parent, for clips to turn.</summary>
    public static GameObject Pivot(Transform parent, string name, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quorvel.Engine.Maths.Rotations.Euler(euler);
        return go;
    }

    private static Mesh Cone(int sides)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, 0f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, 0f, MathF.Sin(a1) * 0.5f);
            int b = verts.Count;
            verts.AddRange([p0, new Vector3(0f, 1f, 0f), p1, p0, p1, Vector3.Zero]);
            uvs.AddRange([Vector2.Zero, Vector2.One, Vector2.UnitX, Vector2.Zero, Vector2.UnitX, Vector2.One]);
            tris.AddRange([b, b + 1, b + 2, b + 3, b + 4, b + 5]);
        }
        var mesh = new Mesh("Cone");
        mesh.Set(verts.ToArray(), null, uvs.ToArray(), tris.ToArray());
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
