/*
 * Ties the jigsaw's scene names to their builders; both Contains and Register read
 * JigsawLevels.All, so a level added to that table is recognised and registered without changes
 * here.
 */
using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace QuandrelSea.Builders;

/// <summary>The jigsaw's scenes by name.</summary>
public static class JigsawScenes
{
    public const string Main = SceneNames.PuzzleMain;
    public const string MiniGamesMenu = SceneNames.Games;

    public static bool Contains(string scene) => scene == Main || JigsawLevels.All.Any(l => l.Scene == scene);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Main, PuzzleMainScene.Build);
        foreach (var level in JigsawLevels.All) scenes.Register(level.Scene, s => PuzzleLevelScene.Build(s, level));
    }
}
