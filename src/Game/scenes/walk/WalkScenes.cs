using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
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
        var world = new GameObject(CreatureTags.WorldRoot);
        var terrain = WalkWorld.BuildTerrain(world.Transform);
        WalkWorld.BuildWater(world.Transform);
        WalkWorld.BuildTrees(world.Transform, terrain, 7);
        WalkWorld.BuildGrass(world.Transform, terrain, 7);
        Light(world.Transform);
        var camera = BuildCamera();
        PictureKit.AddQualityEffects(camera);
        var screen = new GameObject("UIWalkScene").AddComponent<UIWalkScene>();
        var spawner = new GameObject("RandomDino").AddComponent<RandomDino>();
        var player = PlaceCreatures(scene.Host, spawner);
        BuildLife(spawner);
        screen.PlayerShared = player.GameObject;
        camera.GetComponent<FollowView>()!.Target = player.Transform;
        camera.Transform.Position = player.Transform.Position + new Vector3(0f, 8f, -18f);
        BuildScreen();
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FarClipPlane = 900f;
        camera.NearClipPlane = 0.3f;
        go.AddComponent<AudioListener>();
        var creatures = go.AddComponent<manager>();
        creatures.UseManager = false;
        creatures.ShowGUI = false;
        creatures.ShowFPS = false;
        creatures.UseIK = true;
        creatures.UseRaycast = false;
        creatures.RealtimeGame = false;
        creatures.walkableLayer = AppLayers.Land;
        creatures.treeLayer = AppLayers.Tree;
        go.AddComponent<FollowView>();
        return camera;
    }

    private static void Light(Transform parent)
    {
        var sun = new GameObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 1.15f;
        RenderSettings.AmbientLight = new Color(0.5f, 0.56f, 0.62f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStartDistance = 250f;
        RenderSettings.FogEndDistance = 850f;
    }

    /// <summary>The screen's way home (the walk screen's controls and bars come with it).</summary>
    private static void BuildScreen()
    {
        var canvas = UiFactory.CreateCanvas("Canvas", ScreenKit.Reference);
        var road = new GameObject("PlaceholderRoad").AddComponent<PlaceholderRoad>();
        road.Back = nameof(PlaceholderRoad.WalkBack);
        ScreenKit.Button(canvas.Transform, "BackButton", "< Home", ScreenKit.TopLeft, new Vector2(120f, -60f), () => road.SendMessage(nameof(PlaceholderRoad.WalkBack)),
            ScreenKit.Sand, new Vector2(200f, 90f));
    }
}
