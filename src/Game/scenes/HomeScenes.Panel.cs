/*
 * Lays out the home scene's button panel on a 1280 by 720 canvas. BuildPanel puts HomeActionPanel
 * and PlaceholderRoad on the canvas object and wires the buttons to their methods: the first
 * drives the creature, the second leaves for other scenes. It also hands HomeActionPanel the
 * label, note and group it needs to change later.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Home;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    private static readonly Color ButtonColour = new(0.95f, 0.8f, 0.45f, 0.9f);
    private static readonly Color Ink = new(0.08f, 0.12f, 0.2f);

    /// <summary>The temporary button panel: repeat switch, actions, leap, circle, food, and the road's exits.</summary>
    private static void BuildPanel(PlayerAniController creature, Camera camera)
    {
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var panel = canvas.GameObject.AddComponent<HomeActionPanel>();
        panel.playerSet = creature;
        var road = canvas.GameObject.AddComponent<PlaceholderRoad>();
        var root = canvas.Transform;

        var repeat = UiFactory.Button(root, "RepeatButton", new Vector2(1f, 1f), new Vector2(-120f, -50f), new Vector2(200f, 70f), "Repeat: off",
            panel.SetRepeatState, ButtonColour, Ink);
        // The button makes its own label, so it is fetched from the children to let the panel
        // rewrite the "Repeat: off" text.
        panel.RepeatLabel = repeat.GetComponentInChildren<Text>();
        var note = UiFactory.Text(root, "MicrophoneNote", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 50f),
            HomeActionPanel.NoMicrophoneText, 28, TextAnchor.MiddleCenter, new Color(1f, 0.92f, 0.6f));
        // The note starts hidden; the panel holds the reference needed to show it.
        note.GameObject.SetActive(false);
        panel.MicrophoneNote = note;

        // The action and play buttons hang under this stretched element, so they can be hidden
        // together while the repeat switch and the exits, attached to the root, stay.
        var actions = UiFactory.Element(root, "ActionPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        panel.ActionPanel = actions.GameObject;
        string[] numbers = ["1", "2", "3", "4", "5", "20"];
        for (int i = 0; i < numbers.Length; i++)
        {
            // The label doubles as the argument to ClickPlayerAni, so changing a caption changes
            // which action is asked for.
            string n = numbers[i];
            // The column runs down the left edge from y = 190 to -230 in steps of 84.
            UiFactory.Button(actions.Transform, "Action" + n, new Vector2(0f, 0.5f), new Vector2(60f, 190f - i * 84f), new Vector2(90f, 70f), n,
                () => panel.ClickPlayerAni(n), ButtonColour, Ink);
        }
        (string Name, string Label, Action Click)[] plays =
            [("JumpButton", "Leap", panel.JumpPlay), ("CircleButton", "Circle", panel.CirclePlay), ("FoodButton", "Food", panel.AddFishFood)];
        // Stacked upwards from the bottom right corner, at y = 60, 150 and 240, so the first entry
        // is the lowest.
        for (int i = 0; i < plays.Length; i++)
            UiFactory.Button(actions.Transform, plays[i].Name, new Vector2(1f, 0f), new Vector2(-110f, 60f + i * 90f), new Vector2(180f, 75f),
                plays[i].Label, plays[i].Click, ButtonColour, Ink);

        (string Name, string Label, Action Click)[] exits =
            [("WalkButton", "Walk", road.GoWalk), ("DressButton", "Dress-up", road.GoDress), ("GamesButton", "Games", road.GoGames)];
        // Set out from the top left at x = 100, 290 and 480; the 190 step leaves 15 between
        // buttons 175 wide.
        for (int i = 0; i < exits.Length; i++)
            UiFactory.Button(root, exits[i].Name, new Vector2(0f, 1f), new Vector2(100f + i * 190f, -50f), new Vector2(175f, 70f),
                exits[i].Label, exits[i].Click, new Color(0.36f, 0.72f, 0.38f, 0.9f), Ink);
        _ = camera;
    }
}
