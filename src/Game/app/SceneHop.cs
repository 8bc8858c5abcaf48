using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>The leaving side of the loading-scene hop: write the destination, then load the loading scene.</summary>
public static class SceneHop
{
    public const string LoadingScene = SceneNames.Loading;

    public static void Through(string destination)
    {
        PlayerPrefsKey.LoadingScene = destination;
        Host.Current.Scenes.Load(LoadingScene);
    }
}
