using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>The app frame's scenes: start-up, loading screens, the mini-games menu and the placeholders of the road.</summary>
public static class AppScenes
{
    public static void Register(SceneManager scenes)
    {
    }
}
