/*
 * Lays out the scenery round a rectangular play area: one textured floor, then rocks, weeds and
 * starfish as parts under a single "Edge" object. Build places everything from the area's bounds
 * and one seeded random sequence, so equal arguments give an equal layout. The sand picture is
 * painted once, on the first Build, and shared by later floors.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;
using static Quorvel.Game.Art.Arcade.ArcadeShapes;

namespace Quorvel.Game.Art.Arcade;

/// <summary>The sea floor the game is played on: rippled sand, a ring of rocks round the play area, weeds and starfish.</summary>
public static class ArenaArt
{
    public static readonly Color Water = new(0.16f, 0.5f, 0.66f);
    private static readonly Lazy<Texture2D> sand = new(SandTexture);

    /// <summary>
    /// The sand floor round an area (minimum x, maximum z, maximum x, minimum z), with weeds and starfish beside it,
    /// and with <paramref name="rocks"/> a ring of rocks along its edge.
    /// </summary>
    public static void Build(float minX, float maxZ, float maxX, float minZ, int seed, bool rocks = true)
    {
        var floor = new GameObject("Sand");
        float cx = (minX + maxX) / 2f, cz = (minZ + maxZ) / 2f;
        floor.Transform.Position = new Vector3(cx, 0f, cz);
        var material = new Material(Shader.Lit) { Name = "Sand", MainTexture = sand.Value, MainTextureScale = new Vector2(12f, 12f) };
        // The extra 50 carries the sand 25 past the area on each side.
        MeshRenderer.Add(floor, MeshShapes.Plane(maxX - minX + 50f, maxZ - minZ + 50f, 8), material);

        // Rocks and weeds draw from this in turn, so an added or removed draw shifts all that
        // follows; with rocks off, the same seed places the weeds differently.
        var random = new Random(seed);
        var rock = Lit(new Color(0.5f, 0.5f, 0.56f));
        var darkRock = Lit(new Color(0.38f, 0.4f, 0.46f));
        var edge = new GameObject("Edge").Transform;
        const float margin = 0.9f;
        void RockAt(float x, float z, int i)
        {
            float s = 0.45f + (float)random.NextDouble() * 0.4f;
            // The centre sits at 0.25 s and the half height is 0.35 s, so the rock is sunk by 0.1
            // s: for s = 0.6 it reaches from -0.06 to 0.36.
            Part(edge, "Rock" + i, Ball, i % 3 == 0 ? darkRock : rock, new Vector3(x, s * 0.25f, z),
                new Vector3(s * 1.3f, s * 0.7f, s), new Vector3(0f, (float)random.NextDouble() * 180f, 0f));
        }
        int n = 0;
        for (float x = minX - margin; rocks && x <= maxX + margin; x += 0.75f)
        {
            RockAt(x, minZ - margin, n++);
            RockAt(x, maxZ + margin, n++);
        }
        // Starts one step in and stops short of the far edge, because the rows above already hold
        // the corner rocks.
        for (float z = minZ - margin + 0.75f; rocks && z < maxZ + margin; z += 0.75f)
        {
            RockAt(minX - margin, z, n++);
            RockAt(maxX + margin, z, n++);
        }
        var weed = Lit(new Color(0.25f, 0.62f, 0.3f));
        var star = Lit(new Color(1f, 0.5f, 0.35f));
        for (int i = 0; i < 10; i++)
        {
            bool left = i % 2 == 0;
            // Clumps stand at least 0.6 outside the rock line, while the widest rock reaches about
            // 0.55 from it.
            float x = left ? minX - margin - 0.6f - (float)random.NextDouble() : maxX + margin + 0.6f + (float)random.NextDouble();
            float z = minZ + (float)random.NextDouble() * (maxZ - minZ);
            var clump = Pivot(edge, "Weed" + i, new Vector3(x, 0f, z)).Transform;
            // Blades stand 0.12 apart, tilted -12, 0 and 12 degrees, each taller than the last.
            for (int b = 0; b < 3; b++)
                Part(clump, "Blade" + b, Rod, weed, new Vector3(b * 0.12f - 0.12f, 0.45f, 0f), new Vector3(0.08f, 0.45f + b * 0.1f, 0.08f), new Vector3(0f, 0f, (b - 1) * 12f));
        }
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(i < 2 ? minX - margin - 1.2f : maxX + margin + 1.2f, 0.02f, i % 2 == 0 ? minZ + 1f : maxZ - 1f);
            var starfish = Pivot(edge, "Starfish" + i, at, new Vector3(0f, i * 40f, 0f)).Transform;
            for (int arm = 0; arm < 5; arm++)
            {
                var turn = new Vector3(0f, arm * 72f, 0f);
                // The offset turns with the arm, so the long side points outward; at 0.18 out and
                // 0.19 half length, the arms meet in the middle.
                var reach = Vector3.Transform(new Vector3(0f, 0f, 0.18f), Quorvel.Engine.Maths.Rotations.Euler(turn));
                Part(starfish, "Arm" + arm, Ball, star, reach, new Vector3(0.14f, 0.05f, 0.38f), turn);
            }
        }
    }

    private static Texture2D SandTexture()
    {
        const int size = 256;
        var p = new Painter(size, size);
        p.Fill(new Color(0.93f, 0.82f, 0.58f));
        var random = new Random(7);
        for (int i = 0; i < 12; i++)
        {
            // The arc's centre lies one radius below y, so each ripple crests at y.
            float y = i * size / 12f + 6f;
            p.Arc(size / 2f, y - 260f, 260f, 3f, 70f, 110f, new Color(0.86f, 0.74f, 0.5f, 0.6f));
        }
        for (int i = 0; i < 500; i++)
        {
            bool dark = random.Next(2) == 0;
            p.Circle((float)random.NextDouble() * size, (float)random.NextDouble() * size, 0.8f + (float)random.NextDouble() * 1.4f,
                dark ? new Color(0.78f, 0.66f, 0.45f, 0.7f) : new Color(1f, 0.94f, 0.78f, 0.7f));
        }
        var texture = p.ToTexture("Sand");
        // The floor repeats this picture 12 times each way, which needs wrapping.
        texture.Wrap = WrapMode.Repeat;
        return texture;
    }
}
