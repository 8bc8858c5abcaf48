using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes.App;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Scenes;

/// <summary>
/// The walk scene "WalkScene": the island sea under the root "QUILLOMARE" (terrain, water, trees, grass, light),
/// the main camera with the creature manager, the effect pool, the screen and spawner registrations, the player's
/// creature of the edition and ten autonomous creatures on the islands and in the sea.
/// </summary>
public static partial class WalkScenes
{
    public static readonly Color Sky = new(0.55f, 0.75f, 0.92f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Walk, BuildWalk);
        scenes.Register(SceneNames.RigViewer, BuildRigViewer);
    }

    public static void BuildWalk(SceneContext scene)
    {
        SpeciesClips.Prepare(SpeciesTable.All);   // every species lives here: their clips made side by side first
        var (world, sun) = BuildIslands();
        var camera = BuildCamera();
        var screen = new GameObject("UIWalkScene").AddComponent<UIWalkScene>();
        var spawner = new GameObject("RandomDino").AddComponent<RandomDino>();
        var player = PlaceCreatures(scene.Host, spawner);
        BuildLife(spawner);
        screen.PlayerShared = player;
        FollowWith(camera, player);
        var (map, mapCamera) = BuildMapCamera(player.Transform);
        WalkShips.Build(world, PlayerStart);
        BuildSea(world, sun);
        BuildScreen(screen, map, mapCamera);
    }

    /// <summary>The island sea under its root: terrain, water, trees, grass, the shore props and the sun.</summary>
    private static (Transform World, Light Sun) BuildIslands()
    {
        var world = new GameObject(CreatureTags.WorldRoot).Transform;
        var terrain = WalkWorld.BuildTerrain(world);
        WalkWorld.BuildWater(world);
        WalkWorld.BuildTrees(world, terrain, 7);
        WalkWorld.BuildGrass(world, terrain, 7);
        WalkProps.Build(world);
        return (world, Light(world));
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FarClipPlane = 900f;
        camera.NearClipPlane = 0.3f;
        camera.CullingMask = ~(1 << AppLayers.MapOnly);
        go.AddComponent<AudioListener>();
        go.AddComponent<FlareLayer>();
        var creatures = go.AddComponent<manager>();
        creatures.UseManager = false;
        creatures.ShowGUI = false;
        creatures.ShowFPS = false;
        creatures.UseIK = true;
        creatures.UseRaycast = false;
        creatures.RealtimeGame = false;
        creatures.walkableLayer = AppLayers.Land;
        creatures.treeLayer = AppLayers.Tree;
        return camera;
    }

    /// <summary>The views the camera mixes: behind and above the creature, and the closer, wider dive view.</summary>
    public static readonly (float Distance, float Height, float FieldOfView)[] Views = [(13f, 3.5f, 60f), (8f, 1.2f, 70f)];

    /// <summary>The camera mixes a follow view and a dive view of the child's creature.</summary>
    private static void FollowWith(Camera camera, shared player)
    {
        var mixer = camera.GameObject.AddComponent<CameraMixer>();
        mixer.Output = camera;
        foreach (var (distance, height, fov) in Views)
        {
            var view = new GameObject("View" + mixer.Cameras.Count);
            var follow = view.AddComponent<FollowView>();
            (follow.Target, follow.Distance, follow.Height, follow.Ease) = (player.Transform, distance, height, 0.15f);
            view.Transform.Position = player.Transform.Position + new Vector3(0f, height, -distance);
            var v = view.AddComponent<VirtualCamera>();
            v.FieldOfView = fov;
            mixer.Cameras.Add(v);
        }
        camera.Transform.Position = player.Transform.Position + new Vector3(0f, Views[0].Height, -Views[0].Distance);
        var blend = camera.GameObject.AddComponent<MixingCameraBlend>();
        blend.followTarget = player.Transform;
        blend.rootAnle = player.Transform.ChildCount > 0 && player.Transform.GetChild(0).ChildCount > 0 ? player.Transform.GetChild(0).GetChild(0) : null;
    }

    /// <summary>Default, smallest and largest half-size of the minimap's view.</summary>
    public const float MapZoom = 90f, MapZoomMin = 40f, MapZoomMax = 250f;

    /// <summary>
    /// The minimap: a camera straight down over the creature, drawing into a picture the screen shows. It draws the
    /// land, trees, props and creatures, and the sea as a flat colour: the rolling surface, the grass and the splashes
    /// and ripples (too small to see at the map's scale) would cost as much as the main view.
    /// </summary>
    private static (RenderTarget, Camera) BuildMapCamera(Transform player)
    {
        var go = new GameObject("MapCamera");
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = MapZoom;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = WalkWorld.MapSeaColor;
        camera.FarClipPlane = 400f;
        camera.Depth = -1f;
        camera.CullingMask = Layers.Everything & ~((1 << Layers.Water) | (1 << Layers.TransparentFX) | (1 << AppLayers.Grass));
        var target = new RenderTarget(256, 256);
        camera.TargetTexture = target;
        var follow = go.AddComponent<MapCameraFollow>();
        follow.Player = player;
        return (target, camera);
    }

    private static Light Light(Transform parent)
    {
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 1.15f;
        light.Flare = SunFlare();
        RenderSettings.AmbientLight = new Color(0.5f, 0.56f, 0.62f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStartDistance = 250f;
        RenderSettings.FogEndDistance = 850f;
        return light;
    }

}
