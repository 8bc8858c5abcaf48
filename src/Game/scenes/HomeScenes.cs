using Quorvel.Engine.Core;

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
        Art.Water.HomeWater.Build(world.Transform);
        BuildServices();
        var creature = BuildCreature(scene.Host);
        BuildPanel(creature, camera);
        App.MoreAppsPageBuilder.Build(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(-110f, -200f));
        App.CrossPromoWindowBuilder.Ensure();
    }
}
