/*
 * Plants the islands with trees and grass tufts by seeded trial and error: each attempt draws a
 * random spot, rejects it if the ground is unsuitable, and otherwise builds the objects there.
 * Both builders need the Terrain from BuildTerrain with its Data set, since they stand plants on
 * its sampled height, and BuildGrass also reads the grass layer filled there. The meshes are
 * static and shared, while materials are made anew on each call.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.Walk;

public static partial class WalkWorld
{
    /// <summary>
    /// Upper limits, not promises: the attempts are capped at 20 per tree and 10 per tuft, so fewer
    /// may be placed.
    /// </summary>
    public const int TreeCount = 160, TuftCount = 1600;

    /// <summary>
    /// The trunk is 1 high so that a tree's Y scale is its trunk height. Each mesh is built on
    /// first use and then reused.
    /// </summary>
    private static readonly Lazy<Mesh> trunk = new(() => MeshShapes.Cylinder(0.35f, 1f, 7));
    private static readonly Lazy<Mesh> crown = new(() => MeshShapes.Sphere(1f, 8, 6));
    private static readonly Lazy<Mesh> tuft = new(Tuft);

    /// <summary>
    /// Trees on the islands' green slopes: a trunk that is a real collider on layer "Tree" and a leafy crown; they
    /// are also the terrain's tree list, which the creatures' tree search reads.
    /// </summary>
    public static void BuildTrees(Transform parent, Terrain terrain, int seed)
    {
        // The same seed gives the same wood. Adding, removing or reordering a draw below shifts
        // the trees that follow.
        var random = new Random(seed);
        var bark = new Material(Shader.Lit) { Name = "Bark", Color = new Color(0.42f, 0.3f, 0.2f) };
        var leaves = new[] { new Material(Shader.Lit) { Name = "Leaves", Color = new Color(0.2f, 0.48f, 0.2f) }, new Material(Shader.Lit) { Name = "Leaves2", Color = new Color(0.3f, 0.55f, 0.18f) } };
        var trees = new GameObject("Trees");
        trees.Transform.SetParent(parent, false);
        var data = terrain.Data!;
        int placed = 0;
        for (int attempt = 0; attempt < TreeCount * 20 && placed < TreeCount; attempt++)
        {
            var island = Islands[random.Next(Islands.Length)];
            // The square root spreads trees evenly over the island's area; a plain draw would
            // crowd the centre. A draw of 0.25 lands at half the reach, about 81 from the centre
            // of an island of radius 170.
            float a = (float)random.NextDouble() * MathF.Tau, d = MathF.Sqrt((float)random.NextDouble()) * island.Radius * 0.95f;
            float x = island.X + MathF.Cos(a) * d, z = island.Z + MathF.Sin(a) * d;
            float y = GroundAt(x, z);
            if (y < 4f || y > 30f) continue;
            float height = 5f + (float)random.NextDouble() * 6f;
            var tree = new GameObject("Tree") { Layer = AppLayers.Tree };
            tree.Transform.SetParent(trees.Transform, false);
            tree.Transform.Position = new Vector3(x, terrain.SampleHeight(new Vector3(x, 0f, z)) + terrain.BaseHeight, z);
            var stem = new GameObject("Trunk") { Layer = AppLayers.Tree };
            stem.Transform.SetParent(tree.Transform, false);
            // The trunk fills the lower 70% of the height: scaled to 0.7 and raised by half of
            // that, so a tree 10 high has its trunk from 0 to 7.
            stem.Transform.LocalPosition = new Vector3(0f, height * 0.35f, 0f);
            stem.Transform.LocalScale = new Vector3(1f, height * 0.7f, 1f);
            MeshRenderer.Add(stem, trunk.Value, bark);
            // The collider sits on the unscaled root, so its sizes hold as written; the scales
            // belong to the trunk and crown alone.
            var collider = tree.AddComponent<CapsuleCollider>();
            collider.Radius = 0.45f;
            collider.Height = height;
            collider.Center = new Vector3(0f, height * 0.5f, 0f);
            var top = new GameObject("Crown") { Layer = AppLayers.Tree };
            top.Transform.SetParent(tree.Transform, false);
            top.Transform.LocalPosition = new Vector3(0f, height * 0.8f, 0f);
            float r = height * 0.32f;
            top.Transform.LocalScale = new Vector3(r, r * 1.2f, r);
            MeshRenderer.Add(top, crown.Value, leaves[placed % 2]).CastShadows = false;
            // The list stores positions as fractions of the terrain's size: world x = 0 becomes (0
            // + 600) / 1200 = 0.5. A tree 8 high has HeightScale 1.
            data.Trees.Add(new TreeInstance { Position = (tree.Transform.Position - terrain.Position) / data.Size, Prototype = 0, WidthScale = 1f, HeightScale = height / 8f });
            placed++;
        }
    }

    /// <summary>Tufts of grass drawn where the terrain's grass layer is dense, all one mesh and material so they draw together.</summary>
    public static void BuildGrass(Transform parent, Terrain terrain, int seed)
    {
        // Trees and grass are given the same seed by the scene, so the added 1 keeps them from
        // drawing the same sequence.
        var random = new Random(seed + 1);
        var grass = new GameObject("Grass") { Layer = AppLayers.Grass };
        grass.Transform.SetParent(parent, false);
        var material = new Material(Shader.Lit) { Name = "Grass", Color = new Color(0.42f, 0.7f, 0.3f) };
        var data = terrain.Data!;
        int r = data.DetailResolution, placed = 0;
        for (int attempt = 0; attempt < TuftCount * 10 && placed < TuftCount; attempt++)
        {
            int x = random.Next(r), z = random.Next(r);
            // Density counts only as zero or not: a thick cell is no likelier to be picked than a
            // thin one.
            if (data.GetDetail(0, x, z) == 0) continue;
            // The random fraction moves the tuft inside its cell, which hides the grid. With 128
            // cells over 1200, cell 64 plus 0.5 gives 604.7 from the terrain's corner, or x = 4.7.
            var at = terrain.Position + new Vector3((x + (float)random.NextDouble()) / r * data.Size.X, 0f, (z + (float)random.NextDouble()) / r * data.Size.Z);
            at.Y = terrain.SampleHeight(at) + terrain.BaseHeight;
            var t = new GameObject("Tuft") { Layer = AppLayers.Grass };
            t.Transform.SetParent(grass.Transform, false);
            t.Transform.Position = at;
            t.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau);
            t.Transform.LocalScale = new Vector3(0.8f + (float)random.NextDouble() * 0.8f);
            MeshRenderer.Add(t, tuft.Value, material).CastShadows = false;
            placed++;
        }
    }

    /// <summary>Three crossed blades, seen from both sides.</summary>
    private static Mesh Tuft()
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            var side = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.35f;
            var tip = side * 0.2f + new Vector3(0f, 0.9f, 0f);
            int b = verts.Count;
            // Front and back get their own vertices because shared ones would average two opposite
            // normals to nothing. The back triangle swaps its last two indices to reverse the
            // winding.
            verts.AddRange([-side, side, tip, -side, side, tip]);
            tris.AddRange([b, b + 1, b + 2, b + 3, b + 5, b + 4]);
        }
        var mesh = new Mesh("Tuft");
        // The texture coordinates are all zero, which suits the plain coloured grass material; a
        // textured one would need real values.
        mesh.Set(verts.ToArray(), null, new Vector2[verts.Count], tris.ToArray());
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
