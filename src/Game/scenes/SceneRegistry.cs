using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>Every scene of the app by name, and the one the app opens with.</summary>
public static class SceneRegistry
{
    public const string FirstScene = "StartScene";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(FirstScene, StartSceneBuilder.Build);
    }
}
