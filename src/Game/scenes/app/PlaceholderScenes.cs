/*
 * Registers a simple labelled screen for the walk scene and for each entry of
 * SceneNames.MiniGames. Register gives the scene manager one lambda per scene, and nothing is
 * created until that lambda runs and calls Build. Build then makes the canvas, adds a
 * PlaceholderRoad component and ties each button to it by method name.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>
/// Stand-ins for the scenes still to be built (walk, each mini-game's entry), each plainly
/// labelled, with the buttons the typical road needs. Their own builders replace them by name.
/// </summary>
public static class PlaceholderScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Walk, _ => Build("Walk", new Color(0.3f, 0.55f, 0.3f), nameof(PlaceholderRoad.WalkBack),
            ("BackButton", "Back", nameof(PlaceholderRoad.WalkBack)),
            ("NoCoinsButton", "No coins: home", nameof(PlaceholderRoad.WalkBackNoCoins))));
        // The loop variables are new on each pass, so each lambda keeps its own label.
        foreach (var (label, scene) in SceneNames.MiniGames)
            scenes.Register(scene, _ => Build(label, new Color(0.25f, 0.3f, 0.5f), nameof(PlaceholderRoad.MiniGameHome),
                ("HomeButton", "Home", nameof(PlaceholderRoad.MiniGameHome))));
    }

    private static void Build(string title, Color background, string backMethod, params (string Name, string Label, string Method)[] buttons)
    {
        var canvas = ScreenKit.Screen("Canvas", background);
        var road = new GameObject("PlaceholderRoad").AddComponent<PlaceholderRoad>();
        // The method travels as a string, and the callers use nameof so that a rename in
        // PlaceholderRoad carries through to it.
        road.Back = backMethod;
        ScreenKit.Title(canvas.Transform, title, y: -110f, size: 84);
        ScreenKit.Line(canvas.Transform, "PlaceholderLabel", $"Placeholder: the {title.ToLowerInvariant()} scene is still to be built",
            ScreenKit.Top, new Vector2(0f, -200f), 30, new Color(1f, 0.92f, 0.6f));
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, method) = buttons[i];
            // Spreads the buttons evenly about the centre: one button sits at 0, two sit at -180
            // and 180.
            float x = (i - (buttons.Length - 1) / 2f) * 360f;
            ScreenKit.Button(canvas.Transform, name, label, ScreenKit.Centre, new Vector2(x, -60f),
                () => road.SendMessage(method), ScreenKit.Sand, new Vector2(320f, 120f));
        }
    }
}
