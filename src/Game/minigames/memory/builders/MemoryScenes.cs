/*
 * Names the game's scenes and ties each one to its builder; levels come from MemoryLevels.All, so
 * a new entry there is listed, recognised and registered without a change here.
 */
using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Pellomin.Builders;

/// <summary>The card-memory game's scenes by name.</summary>
public static class MemoryScenes
{
    public const string Main = SceneNames.MemoryMain;
    public const string LevelSelect = SceneNames.MemoryLevelSelect;
    public const string Learn = SceneNames.MemoryLearn;
    public const string MiniGamesMenu = SceneNames.Games;

    /// <summary>
    /// Filled once when the type is initialised, in the order of MemoryLevels.All.
    /// </summary>
    public static IReadOnlyList<string> Levels { get; } = MemoryLevels.All.Select(l => l.Scene).ToArray();

    public static bool Contains(string scene) =>
        scene is Main or LevelSelect or Learn || MemoryLevels.All.Any(l => l.Scene == scene);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Main, MemoryMenuScenes.BuildMain);
        scenes.Register(LevelSelect, MemoryMenuScenes.BuildLevelSelect);
        scenes.Register(Learn, MemoryMenuScenes.BuildLearn);
        // The foreach variable is new on each pass, so every registered builder keeps its own
        // level.
        foreach (var level in MemoryLevels.All) scenes.Register(level.Scene, s => MemoryLevelScene.Build(s, level));
    }
}
