/*
 * Builds the mini-games menu from the list in SceneNames, so a game's label and scene are changed
 * there and not here. The UIGames component is made before the buttons because their handlers call
 * it; the more-games component and the loading overlay are handed to it afterwards.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>"Games": the mini-games menu with its four games, the way home and the built-in more-games panel.</summary>
public static class GamesSceneBuilder
{
    /// <summary>
    /// Matched to the games by position; a fifth game would take the first colour again.
    /// </summary>
    private static readonly Color[] GameColours =
    [
        new(0.3f, 0.65f, 0.9f), new(0.95f, 0.75f, 0.25f), new(0.55f, 0.8f, 0.4f), new(0.9f, 0.5f, 0.65f),
    ];

    public static void Build(SceneContext scene)
    {
        var canvas = ScreenKit.Screen("Canvas", new Color(0.18f, 0.5f, 0.55f));
        var root = canvas.Transform;
        ScreenKit.Title(root, "Mini Games", y: -80f, size: 72);
        AppServiceObjects.AddAdvertService();
        var menu = new GameObject("UIGames").AddComponent<UIGames>();

        var games = SceneNames.MiniGames;
        for (int i = 0; i < games.Count; i++)
        {
            var (label, sceneName) = games[i];
            // Centres the row whatever the number of games: four give x = -450, -150, 150 and 450,
            // with 30 pixels between buttons 270 wide.
            float x = (i - (games.Count - 1) / 2f) * 300f;
            ScreenKit.Button(root, label + "Button", label, ScreenKit.Centre, new Vector2(x, 20f), () => menu.SelectGames(sceneName),
                GameColours[i % GameColours.Length], new Vector2(270f, 200f));
        }
        ScreenKit.Button(root, "BackButton", "Back", ScreenKit.TopLeft, new Vector2(30f, -30f), menu.ExitGames, ScreenKit.Coral, new Vector2(200f, 90f));

        var more = new GameObject("UIMoreGames").AddComponent<UIMoreGames>();
        menu.MoreGames = more;
        ScreenKit.Button(root, "MoreGamesButton", "More Games", ScreenKit.Bottom, new Vector2(0f, 150f), more.ShowMoreApp, ScreenKit.Sand, new Vector2(340f, 90f));
        MoreGamesPanelBuilder.Build(root, more);

        // Built last, after the buttons and the more-games panel, and handed to the menu.
        var loading = ScreenKit.Overlay(root, "LoadingPanel", new Color(0f, 0f, 0f, 0.7f));
        ScreenKit.Line(loading.Transform, "Text", "Loading...", ScreenKit.Centre, Vector2.Zero, 64);
        menu.LoadingPanel = loading.GameObject;
    }
}
