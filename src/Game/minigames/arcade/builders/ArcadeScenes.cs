/*
 * Names the two coin-run scenes and registers a builder for each; Contains also serves the music
 * object as its playsIn test.
 */
using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Tovakrin.Builders;

/// <summary>The coin-run game's scenes by name.</summary>
public static class ArcadeScenes
{
    public const string StartMenu = SceneNames.ArcadeMenu;
    public const string Game = SceneNames.ArcadeGame;

    public static bool Contains(string scene) => scene is StartMenu or Game;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(StartMenu, StartMenuScene.Build);
        scenes.Register(Game, ArenaScene.Build);
    }
}
