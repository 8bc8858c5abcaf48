using Quorvel.Engine.Core;

namespace QuandrelSea.Builders;

/// <summary>The jigsaw's scenes by name.</summary>
public static class JigsawScenes
{
    public const string Main = "PuzzleMain";
    public const string MiniGamesMenu = "Games";

    public static bool Contains(string scene) => scene == Main || JigsawLevels.All.Any(l => l.Scene == scene);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Main, PuzzleMainScene.Build);
        foreach (var level in JigsawLevels.All) scenes.Register(level.Scene, s => PuzzleLevelScene.Build(s, level));
    }
}
