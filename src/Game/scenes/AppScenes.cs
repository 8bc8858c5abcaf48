using Quorvel.Engine.Core;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Scenes;

/// <summary>The app frame's scenes: start-up, loading screens, the mini-games menu and the placeholders of the road.</summary>
public static class AppScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Start, StartScenes.BuildStart);
        scenes.Register(SceneNames.StartLoading, StartScenes.BuildStartLoading);
        scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.LoadingBack, StartScenes.BuildLoadingBack);
        scenes.Register(SceneNames.Games, GamesSceneBuilder.Build);
        PlaceholderScenes.Register(scenes);
    }
}
