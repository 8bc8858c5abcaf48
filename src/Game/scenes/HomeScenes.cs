using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>The home scene and the dress-up scene.</summary>
public static class HomeScenes
{
    public static void Register(SceneManager scenes)
    {
    }
}
