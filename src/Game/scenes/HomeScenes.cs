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
        PictureKit.AddQualityEffects(camera);
        var water = Art.Water.HomeWater.Build(world.Transform);
        BuildServices();
        var creature = BuildCreature(scene.Host);
        BuildLiving(creature, camera, water);
        // The downloaded more-games page's button sits at the end of the top row.
        var page = MoreAppsPageBuilder.Build(PictureKit.TopLeft, new System.Numerics.Vector2(432f, -6f));
        CrossPromoWindowBuilder.Ensure();
        creature.OutDoorSet = BuildScreen(camera, scene.Host.Get<IHomeOffers>() ?? new AppHomeOffers(page));
    }
}
