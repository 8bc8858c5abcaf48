using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>An island of the walk scene's sea: centre, radius and peak height (metres).</summary>
public readonly record struct Island(float X, float Z, float Radius, float Peak);

/// <summary>
/// The walk scene's world: an island sea of 1200 × 1200 m. The water surface is y = 0; the sea floor falls from
/// about −20 m off the shores to −200 m in the open sea (below the camera's −160 m limit); the islands rise to
/// about 40 m over wide shallow shores a creature can wade. The height grid is both the terrain collider (layer
/// "Land", tagged "Land") and, sampled coarser, the drawn ground.
/// </summary>
public static partial class WalkWorld
{
    public const float Size = 1200f;
    public const float Floor = -210f, Height = 260f;
    public const int Resolution = 257, DrawnResolution = 129;
    /// <summary>Cells a side of one tile of the drawn ground (16 tiles of 32 x 32).</summary>
    public const int GroundTileCells = 32;
    public const string LandTag = "Land";

    public static readonly Island[] Islands =
    [
        new(0f, 0f, 170f, 38f), new(-330f, 260f, 115f, 26f), new(320f, -280f, 125f, 30f), new(370f, 310f, 90f, 22f), new(-360f, -320f, 100f, 24f),
    ];

    /// <summary>The ground height (metres) of a world point, before it is sampled into the grid.</summary>
    public static float GroundAt(float x, float z)
    {
        float best = float.MinValue, shore = float.MaxValue;
        foreach (var island in Islands)
        {
            float dx = x - island.X, dz = z - island.Z;
            float angle = MathF.Atan2(dz, dx);
            // A wavy coastline: the radius swells and shrinks around the island.
            float radius = island.Radius * (1f + 0.12f * MathF.Sin(angle * 3f + island.X * 0.01f) + 0.06f * MathF.Sin(angle * 7f + island.Z * 0.02f));
            float d = MathF.Sqrt(dx * dx + dz * dz) / radius;
            shore = MathF.Min(shore, (d - 1.35f) * radius);
            float land = d < 1f
                ? 2f + (island.Peak - 2f) * Smooth(MathF.Pow(1f - d, 1.4f)) + 1.5f * MathF.Sin(x * 0.05f) * MathF.Sin(z * 0.045f) * (1f - d)
                : d < 1.35f ? 2f - 5f * (d - 1f) / 0.35f : float.MinValue;
            best = MathF.Max(best, land);
        }
        float sea = -3f - 17f * Smooth(Math.Clamp(shore / 40f, 0f, 1f)) - 180f * Smooth(Math.Clamp((shore - 40f) / 260f, 0f, 1f));
        return MathF.Max(best, sea);
    }

    /// <summary>The first point from <paramref name="fromZ"/> toward <paramref name="toZ"/> (at x) where the sea is no deeper than <paramref name="depth"/>.</summary>
    public static float ShoreZ(float x, float fromZ, float toZ, float depth)
    {
        float step = MathF.Sign(toZ - fromZ);
        for (float z = fromZ; (toZ - z) * step > 0f; z += step)
            if (GroundAt(x, z) >= -depth) return z;
        return toZ;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>The terrain: its data from the height function, its collider, and the drawn ground coloured by height.</summary>
    public static Terrain BuildTerrain(Transform parent)
    {
        var data = new TerrainData(Resolution, new Vector3(Size, Height, Size), detailResolution: 128, detailLayers: 2);
        float cell = Size / (Resolution - 1);
        data.SetHeights((x, z) => (GroundAt(x * cell - Size / 2f, z * cell - Size / 2f) - Floor) / Height);
        var go = new GameObject("Terrain") { Tag = LandTag, Layer = AppLayers.Land };
        go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(-Size / 2f, Floor, -Size / 2f);
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        go.AddComponent<TerrainCollider>();
        FillGrass(data);

        int n = DrawnResolution;
        var heights = new float[n * n];
        var colours = new Color[n * n];
        float step = Size / (n - 1);
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float h = data.GetInterpolatedHeight(x / (float)(n - 1), z / (float)(n - 1));
                heights[z * n + x] = h;
                colours[z * n + x] = GroundColour(h + Floor, x, z);
            }
        // In tiles, so that each camera (above all the minimap and the water's mirror) draws only the ground in its view.
        var ground = new GameObject("Ground") { Layer = AppLayers.Land };
        ground.Transform.SetParent(go.Transform, false);
        var material = new Material(Shader.Lit) { Name = "Ground" };
        foreach (var (mesh, offset) in MeshShapes.HeightGridTiles(heights, n, n, step, step, GroundTileCells, colours))
        {
            var tile = new GameObject("GroundTile") { Layer = AppLayers.Land };
            tile.Transform.SetParent(ground.Transform, false);
            tile.Transform.LocalPosition = offset;
            MeshRenderer.Add(tile, mesh, material);
        }
        return terrain;
    }

    private static Color GroundColour(float y, int x, int z)
    {
        float grain = 0.04f * MathF.Sin(x * 1.7f + z * 2.3f);
        if (y < -6f) return Color.Lerp(new Color(0.28f, 0.32f, 0.3f), new Color(0.62f, 0.58f, 0.45f), Math.Clamp((y + 60f) / 54f, 0f, 1f));
        if (y < 2.5f) return new Color(0.86f + grain, 0.78f + grain, 0.56f);
        if (y < 24f) return Color.Lerp(new Color(0.36f + grain, 0.62f + grain, 0.27f), new Color(0.3f, 0.5f, 0.24f), (y - 2.5f) / 21.5f);
        return Color.Lerp(new Color(0.45f, 0.46f, 0.42f), new Color(0.6f, 0.6f, 0.58f), Math.Clamp((y - 24f) / 16f, 0f, 1f));
    }

    /// <summary>Grass on the islands' green slopes (layer 0) and flowers here and there (layer 1), as detail densities.</summary>
    private static void FillGrass(TerrainData data)
    {
        int r = data.DetailResolution;
        float cell = Size / r;
        for (int z = 0; z < r; z++)
            for (int x = 0; x < r; x++)
            {
                float y = GroundAt(x * cell - Size / 2f, z * cell - Size / 2f);
                if (y < 3f || y > 26f) continue;
                float wave = 0.5f + 0.5f * MathF.Sin(x * 0.9f) * MathF.Cos(z * 0.7f);
                data.SetDetail(0, x, z, (int)(4f + 8f * wave));
                if (((x * 7 + z * 13) & 15) == 0) data.SetDetail(1, x, z, 2);
            }
    }
}
