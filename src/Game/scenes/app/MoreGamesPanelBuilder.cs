/*
 * Builds two full-screen overlays for a UIMoreGames component: a grid with one button per app row,
 * and a confirmation pane. Build reads the row count and names from the component, wires the
 * buttons to its methods, and writes the pictures, pane widgets and overlay objects back into its
 * fields. The rows must be filled in before Build runs, since the grid is laid out once. Both
 * overlays start hidden, the default of ScreenKit.Overlay.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>The looks of the built-in more-games panel: a grid of app buttons and the confirmation pane.</summary>
public static class MoreGamesPanelBuilder
{
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(196f, 72f);

    public static void Build(Transform root, UIMoreGames more)
    {
        var panel = ScreenKit.Overlay(root, "MoreAppPanel", new Color(0.05f, 0.1f, 0.2f, 0.94f));
        ScreenKit.Title(panel.Transform, "More Games", y: -50f, size: 48);
        ScreenKit.Button(panel.Transform, "CloseButton", "Close", new Vector2(1f, 1f), new Vector2(-30f, -20f), more.CloseMoreApp, ScreenKit.Coral, new Vector2(180f, 70f));
        // Rounds up so that a part-filled last row counts: 14 apps give (14 + 5) / 6 = 3 rows.
        int rows = (more.RowCount + Columns - 1) / Columns;
        for (int i = 0; i < more.RowCount; i++)
        {
            // The click lambda needs its own copy, because a for loop shares one i between all its
            // lambdas.
            int index = i, column = i % Columns, row = i / Columns;
            // Centres the grid about x = 0, 40 units below the middle: columns 0 and 5 sit at x =
            // -515 and 515.
            var position = new Vector2((column - (Columns - 1) / 2f) * (Cell.X + 10f), ((rows - 1) / 2f - row) * (Cell.Y + 12f) - 40f);
            var button = ScreenKit.Button(panel.Transform, "App" + i, more.moreAppName[i], ScreenKit.Centre, position,
                () => more.ClickMoreAppNumber(index), ScreenKit.Paper, Cell);
            var label = button.GameObject.GetComponentInChildren<Text>();
            // One fixed size replaces the size ScreenKit.Button derived from each label's length,
            // so the names match across the grid.
            if (label is not null) label.FontSize = 15;
        }
        for (int i = 0; i < more.moreAppIconImages.Count; i++) more.moreAppIconImages[i] = MoreGamesPictures.Make(i);
        more.MoreAppPanel = panel.GameObject;

        var pane = ScreenKit.Overlay(root, "DownLoadPane", new Color(0f, 0f, 0f, 0.6f));
        var box = UiFactory.Image(pane.Transform, "Box", ScreenKit.Centre, Vector2.Zero, new Vector2(620f, 460f), ScreenKit.Paper);
        more.DownIcon2 = UiFactory.Image(box.Transform, "DownIcon2", ScreenKit.Top, new Vector2(0f, -40f), new Vector2(180f, 180f), Color.White);
        more.DownName2 = UiFactory.Text(box.Transform, "DownName2", ScreenKit.Centre, new Vector2(0f, -20f), new Vector2(580f, 60f), "", 40,
            TextAnchor.MiddleCenter, ScreenKit.Ink);
        ScreenKit.Button(box.Transform, "DownloadButton", "Download", ScreenKit.Bottom, new Vector2(-150f, 40f), more.DownLoad2, ScreenKit.Leaf, new Vector2(240f, 90f));
        ScreenKit.Button(box.Transform, "CancelButton", "Cancel", ScreenKit.Bottom, new Vector2(150f, 40f), more.CanCelDown2, ScreenKit.Coral, new Vector2(240f, 90f));
        more.DownLoadPane = pane.GameObject;
    }
}
