using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>
/// Every scene of the app by name, and the one the app opens with. Later registrations replace earlier ones of
/// the same name, so a scene's own builder takes over from its placeholder.
/// </summary>
public static class SceneRegistry
{
    public const string FirstScene = SceneNames.Start;

    public static void RegisterAll(SceneManager scenes)
    {
        AppScenes.Register(scenes);
        HomeScenes.Register(scenes);
        DressScenes.Register(scenes);
        MiniGameScenes.Register(scenes);
        ShowcaseScenes.Register(scenes);
        WalkScenes.Register(scenes);
        scenes.Register(SceneNames.WalkDebug, WalkScenes.BuildWalkDebug);
    }
}
