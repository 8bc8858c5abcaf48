using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Scenes;

/// <summary>The home scene "GameScene": the edition's creature swimming under the water surface, fed and listened to.</summary>
public static partial class HomeScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Home, BuildHome);
    }

    public static void BuildHome(SceneContext scene)
    {
        var world = new GameObject("Home");
        var camera = BuildCameraAndLight();
        var ripples = camera.GameObject.AddComponent<ScreenClickRipple>();
        ripples.m_Camera = camera;
        ripples.m_Mat = ScreenClickRipple.MakePasses(camera.GameObject);
        AddPictureEffects(camera);
        var water = Art.Water.HomeWater.Build(world.Transform);
        BuildServices();
        var creature = BuildCreature(scene.Host);
        BuildLiving(creature, camera, water);
        // The downloaded more-games page's button sits at the end of the top row.
        var page = MoreAppsPageBuilder.Build(PictureKit.TopLeft, new System.Numerics.Vector2(432f, -6f));
        CrossPromoWindowBuilder.Ensure();
        creature.OutDoorSet = BuildScreen(camera, scene.Host.Get<IHomeOffers>() ?? new AppHomeOffers(page));
    }

    /// <summary>
    /// The camera's picture effects in drawing order, all off until the stored quality switches them on: ripples
    /// first (added at start), then glow, colour and, last, smoothing of the finished picture.
    /// </summary>
    public static void AddPictureEffects(Camera camera)
    {
        var go = camera.GameObject;
        go.AddComponent<BloomEffect>().Enabled = false;
        var colour = go.AddComponent<ColorCurvesEffect>();
        colour.Saturation = 1.18f;
        colour.RedCurve = [0f, 0f, 0.5f, 0.53f, 1f, 1f];
        colour.GreenCurve = [0f, 0f, 0.5f, 0.52f, 1f, 1f];
        colour.BlueCurve = [0f, 0.02f, 0.5f, 0.5f, 1f, 0.96f];
        colour.CurvesChanged();
        colour.Enabled = false;
        go.AddComponent<FxaaEffect>().Enabled = false;
        go.AddComponent<QualitySet>();
    }
}
