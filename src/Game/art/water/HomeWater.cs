using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Water;

/// <summary>
/// The home scene's water: the surface seen from below, a sandy floor with its "Map" trigger, rocks and weeds for
/// depth, and the food pellet template.
/// </summary>
public static class HomeWater
{
    public const float SurfaceHeight = 5.5f;
    public const float FloorHeight = -2.6f;

    // Cells of a unit, fine enough for the waves to bend it.
    private static readonly Lazy<Mesh> surface = new(() => MeshShapes.Plane(60f, 60f, 60));
    private static readonly Lazy<Mesh> floor = new(() => MeshShapes.Plane(60f, 60f, 8));
    private static readonly Lazy<Mesh> rock = new(() => MeshShapes.Sphere(1f, 10, 7));
    private static readonly Lazy<Mesh> weed = new(() => MeshShapes.Cylinder(0.05f, 1f, 6));
    private static readonly Lazy<Mesh> pellet = new(() => MeshShapes.Sphere(0.07f, 8, 6));

    /// <summary>Builds the water and floor; returns the surface, which splashes where the creature breaks it.</summary>
    public static OrvWater2 Build(Transform parent)
    {
        var water = new GameObject("Water");
        water.Transform.SetParent(parent, false);
        water.Transform.LocalPosition = new Vector3(0f, SurfaceHeight, 10f);
        // Seen from below: the plane turned over.
        water.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var waterMaterial = new Material(Shader.Water) { Name = "Water", Color = new Color(0.35f, 0.7f, 0.85f, 0.75f) };
        MeshRenderer.Add(water, surface.Value, waterMaterial).CastShadows = false;
        Waves(waterMaterial);
        // The surface's trigger reaches a little below the line, down to where a leap's snap takes the head.
        var crossing = water.AddComponent<BoxCollider>();
        crossing.Size = new Vector3(60f, 0.9f, 60f);
        crossing.Center = new Vector3(0f, 0.15f, 0f);
        crossing.IsTrigger = true;
        var surfaceEffects = water.AddComponent<OrvWater2>();
        surfaceEffects.WaterMaterial = waterMaterial;
        surfaceEffects.rippleEffect = SurfaceRipple.Template();

        var sand = new GameObject("Floor");
        sand.Transform.SetParent(parent, false);
        sand.Transform.LocalPosition = new Vector3(0f, FloorHeight, 10f);
        MeshRenderer.Add(sand, floor.Value, new Material(Shader.Lit) { Name = "Sand", Color = new Color(0.78f, 0.7f, 0.5f), MainTexture = SandTexture() });

        var map = new GameObject("Map") { Tag = "Map" };
        map.Transform.SetParent(parent, false);
        map.Transform.LocalPosition = new Vector3(0f, FloorHeight - 0.3f, 10f);
        var trigger = map.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(60f, 0.8f, 60f);
        trigger.IsTrigger = true;

        var random = new Random(17);
        var stone = new Material(Shader.Lit) { Name = "Rock", Color = new Color(0.38f, 0.4f, 0.42f) };
        var green = new Material(Shader.Lit) { Name = "Weed", Color = new Color(0.2f, 0.5f, 0.25f) };
        for (int i = 0; i < 9; i++)
        {
            float x = -9f + i * 2.2f + (float)random.NextDouble(), z = 9f + (float)random.NextDouble() * 8f;
            var r = new GameObject("Rock" + i);
            r.Transform.SetParent(parent, false);
            r.Transform.LocalPosition = new Vector3(x, FloorHeight, z);
            r.Transform.LocalScale = new Vector3(0.6f + (float)random.NextDouble(), 0.4f + (float)random.NextDouble() * 0.5f, 0.7f + (float)random.NextDouble());
            MeshRenderer.Add(r, rock.Value, stone);
            var w = new GameObject("Weed" + i);
            w.Transform.SetParent(parent, false);
            w.Transform.LocalPosition = new Vector3(x + 0.8f, FloorHeight + 0.9f, z - 0.5f);
            w.Transform.LocalScale = new Vector3(1f, 1.8f + (float)random.NextDouble() * 1.5f, 1f);
            MeshRenderer.Add(w, weed.Value, green);
        }
        return surfaceEffects;
    }

    /// <summary>Four slow swells from different directions, low enough to keep the surface calm.</summary>
    private static void Waves(Material m)
    {
        m.SetVector(WaterShading.AmplitudeName, new Vector4(0.12f, 0.08f, 0.05f, 0.03f));
        m.SetVector(WaterShading.FrequencyName, new Vector4(0.45f, 0.7f, 1.1f, 1.6f));
        m.SetVector(WaterShading.SteepnessName, new Vector4(0.6f, 0.5f, 0.4f, 0.3f));
        m.SetVector(WaterShading.SpeedName, new Vector4(0.7f, 0.9f, 1.2f, 1.5f));
        m.SetVector(WaterShading.DirectionABName, new Vector4(0.8f, 0.6f, -0.5f, 0.87f));
        m.SetVector(WaterShading.DirectionCDName, new Vector4(0.2f, -0.98f, -0.9f, -0.44f));
    }

    private static Texture2D? sand;

    private static Texture2D SandTexture()
    {
        if (sand is not null) return sand;
        var tex = new Texture2D(64, 64) { Name = "Sand" };
        var r = new Random(3);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float v = 0.85f + 0.15f * (float)r.NextDouble() + 0.05f * MathF.Sin(x * 0.4f + MathF.Sin(y * 0.3f) * 2f);
                tex.SetPixel(x, y, new Color(v, v, v));
            }
        tex.Apply();
        return sand = tex;
    }

    /// <summary>The food pellet: a small brown ball that can fade, a trigger, the tag "Food".</summary>
    public static GameObject PelletTemplate()
    {
        var t = GameObject.CreateTemplate("FishFood");
        t.Tag = "Food";
        var material = new Material(Shader.Transparent) { Name = "Pellet", Color = new Color(0.55f, 0.32f, 0.12f, 1f) };
        var renderer = MeshRenderer.Add(t, pellet.Value, material);
        var collider = t.AddComponent<SphereCollider>();
        collider.Radius = 0.12f;
        collider.IsTrigger = true;
        var food = t.AddComponent<FishFood>();
        food.Render = renderer;
        return t;
    }
}
