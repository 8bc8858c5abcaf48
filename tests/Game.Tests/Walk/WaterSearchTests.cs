using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// The shallow-water search answers most probes from the terrain's heights; it must still land on the very point
/// that casting every probe's ray finds: over a bumpy hill in a sea, from the hilltop, a hillside (probes start
/// under the ground), the shore, the water and the grid's edge, with a hut on the land and a rock under the sea.
/// </summary>
public sealed class WaterSearchTests
{
    private const float Withers = 0.5f;

    private static float HillAt(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        return 10f - 0.25f * r + 1.5f * MathF.Sin(x * 0.2f) * MathF.Sin(z * 0.25f);
    }

    private static void BuildIsland(CreatureFixture stage)
    {
        const int samples = 65;
        const float size = 160f, floor = -20f, height = 40f;
        var data = new TerrainData(samples, new Vector3(size, height, size));
        float cell = size / (samples - 1);
        data.SetHeights((x, z) => (HillAt(x * cell - size / 2f, z * cell - size / 2f) - floor) / height);
        var land = new GameObject("Terrain") { Layer = AppLayers.Land };
        land.Transform.Position = new Vector3(-size / 2f, floor, -size / 2f);
        var terrain = land.AddComponent<Terrain>();
        terrain.Data = data;
        land.AddComponent<TerrainCollider>();
        stage.Manager.terrain = terrain;

        var sea = new GameObject("Sea") { Layer = Layers.Water };
        var surface = sea.AddComponent<BoxCollider>();
        surface.Size = new Vector3(220f, 0.2f, 220f);
        surface.Center = new Vector3(0f, -0.1f, 0f);
        surface.IsTrigger = true;

        Block("Hut", new Vector3(12f, HillAt(12f, -8f) + 1f, -8f), new Vector3(4f, 2f, 4f));
        Block("Rock", new Vector3(-60f, -0.8f, 4f), new Vector3(8f, 1f, 8f)); // its top 0.3 under the surface: shallow in the open sea
    }

    private static void Block(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Every probe of the rings cast as a ray: the search as it reads without any shortcut.</summary>
    private static Vector3? EveryRay(Vector3 position)
    {
        var up = Vector3.UnitY * Withers;
        var eye = position + up;
        for (float x = Withers; x < 200f; x += Withers)
            for (int a = 0; a < 360; a += 15)
            {
                var q = position + Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, a, 0f)) * x;
                if (!Physics.Raycast(q + up, -Vector3.UnitY, out var hit) || hit.Collider.GameObject.Layer != Layers.Water) continue;
                if (Physics.Linecast(eye, q + up, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) continue;
                if (!Physics.Linecast(hit.Point, hit.Point - up, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) continue;
                return hit.Point;
            }
        return null;
    }

    [Theory]
    [InlineData(0f, 0f, false)]     // the hilltop
    [InlineData(18f, 9f, false)]    // a hillside: inner rings start under the ground
    [InlineData(-36f, 14f, false)]  // near the shore
    [InlineData(-50f, 2f, true)]    // afloat in the sea, by the rock
    [InlineData(74f, -74f, true)]   // afloat by the grid's edge, where rings leave the terrain
    public void TheSearchFindsTheSamePointAsCastingEveryProbe(float x, float z, bool afloat)
    {
        using var stage = new CreatureFixture();
        BuildIsland(stage);
        var at = new Vector3(x, afloat ? -0.3f : HillAt(x, z) + 0.05f, z);
        var creature = stage.Spawn("tric", new Vector3(0f, 40f, -500f));
        creature.Transform.Position = at;
        creature.withersSize = Withers;
        var expected = EveryRay(at);

        Assert.Equal(expected is not null, creature.FindWater());
        Assert.Equal(expected ?? Vector3.Zero, creature.vectorTGT);
        if (expected is not null) Assert.Equal(B.ToWater, creature.behavior);
        Assert.Null(creature.objectTGT);
    }
}
