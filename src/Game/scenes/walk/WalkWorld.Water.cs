using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.Walk;

public static partial class WalkWorld
{
    public const float SeaLevel = 0f;

    /// <summary>The sea's colour on the minimap.</summary>
    public static readonly Color MapSeaColor = new(0.16f, 0.5f, 0.72f);

    /// <summary>
    /// The sea's surface at y = 0 on layer "Water", over the whole world and a margin beyond it; and the sea as the
    /// minimap shows it, one flat unlit square in the sea's colour on the map's own layer.
    /// </summary>
    public static void BuildWater(Transform parent)
    {
        var water = new GameObject("Water") { Layer = Layers.Water };
        water.Transform.SetParent(parent, false);
        water.Transform.Position = new Vector3(0f, SeaLevel, 0f);
        var material = new Material(Shader.Water) { Name = "Sea", Color = new Color(0.18f, 0.48f, 0.68f, 0.78f) };
        // A thin trigger at the surface, so that probes from above find the sea (creatures and boats pass through it).
        var surface = water.AddComponent<Engine.Physics.BoxCollider>();
        surface.Size = new Vector3(Size * 1.6f, 0.2f, Size * 1.6f);
        surface.Center = new Vector3(0f, -0.1f, 0f);
        surface.IsTrigger = true;
        MeshRenderer.Add(water, MeshShapes.Plane(Size * 1.6f, Size * 1.6f, 8), material).CastShadows = false;

        var mapSea = new GameObject("MapSea") { Layer = AppLayers.MapOnly };
        mapSea.Transform.SetParent(water.Transform, false);
        var flat = new Material(Shader.Unlit) { Name = "MapSea", Color = MapSeaColor };
        MeshRenderer.Add(mapSea, MeshShapes.Plane(Size * 1.6f, Size * 1.6f, 1), flat).CastShadows = false;
    }
}
