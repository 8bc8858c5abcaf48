/*
 * Creates the panels that open over the home screen and stores each on the UIOutDoor screen, whose
 * methods the buttons call. BuildPanels makes the simple rate and exit panels itself and leaves
 * the app grid, the quality choice and the snapshot view to helpers. The helpers read from objects
 * that must be ready beforehand: the screen's moreApp list and Offers, and the QualitySet on the
 * camera. The quality and snapshot panels also carry components of their own, which handle their
 * choices.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Ui;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes.App;
using static Quorvel.Game.Scenes.PictureKit;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    private const int MoreAppColumns = 9;

    /// <summary>The panels over the home screen: each dims the scene and closes with its red cross.</summary>
    private static void BuildPanels(Transform root, UIOutDoor screen, Camera camera)
    {
        screen.MoreAppPanel = MoreApps(root, screen);

        var rate = Panel(root, "RatePanel");
        var rateBox = Box(rate.Transform, new Vector2(560f, 300f));
        Icon(rateBox, "RateStoreButton", ButtonIcons.Rate, Centre, new Vector2(-110f, 0f), 160f, screen.Rate);
        Icon(rateBox, "ShareButton", ButtonIcons.Share, Centre, new Vector2(110f, 0f), 160f, screen.Share);
        Icon(rateBox, "RateCloseButton", ButtonIcons.Close, TopRight, new Vector2(30f, 30f), 80f, screen.CloseRatePanel);
        screen.RatePanel = rate;

        var exit = Panel(root, "ExitPanel");
        var exitBox = Box(exit.Transform, new Vector2(560f, 300f));
        Picture(exitBox, "ExitPicture", ButtonIcons.Exit, Top, new Vector2(0f, -24f), 110f);
        Icon(exitBox, "ExitYesButton", ButtonIcons.Yes, Bottom, new Vector2(-110f, 24f), 120f, screen.Exit);
        Icon(exitBox, "ExitNoButton", ButtonIcons.Close, Bottom, new Vector2(110f, 24f), 120f, screen.HideExitPanel);
        screen.ExitPanel = exit;

        screen.QualityPanel = Quality(root, screen, camera);
        screen.ScreenShot = Snapshot(root, screen);
    }

    private static GameObject MoreApps(Transform root, UIOutDoor screen)
    {
        var panel = Panel(root, "MoreAppPanel");
        Picture(panel.Transform, "MoreAppPicture", ButtonIcons.MoreApps, Top, new Vector2(0f, -20f), 90f);
        Icon(panel.Transform, "MoreAppCloseButton", ButtonIcons.Close, TopRight, new Vector2(-24f, -24f), 92f, screen.CloseMoreApp);
        // Rounds the row count up: 20 apps give (20 + 8) / 9 = 3 rows, and an empty list gives
        // none, so only the picture and the cross appear.
        int count = screen.moreApp.Count, rows = (count + MoreAppColumns - 1) / MoreAppColumns;
        for (int i = 0; i < count; i++)
        {
            int column = i % MoreAppColumns, row = i / MoreAppColumns;
            // The position in moreApp becomes the text passed to ClickMoreApp, and also names the
            // object. Being declared inside the loop, it stays fixed for each button's handler.
            string index = i.ToString(CultureInfo.InvariantCulture);
            // Centres the full grid, then lowers it by 50 to leave room for the heading. With 20
            // apps, index 10 is column 1 of row 1: x = (1 - 4) * 124 = -372 and y = (1 - 1) * 130
            // - 50 = -50. A part-filled last row starts at the left and is not centred.
            var position = new Vector2((column - (MoreAppColumns - 1) / 2f) * 124f, ((rows - 1) / 2f - row) * 130f - 50f);
            var app = UiFactory.Image(panel.Transform, "App" + index, Centre, position, new Vector2(110f, 110f), Color.White, MoreGamesPictures.Make(i));
            var button = app.GameObject.AddComponent<Button>();
            button.TargetGraphic = app;
            button.OnClick.AddListener(() => screen.ClickMoreApp(index));
        }
        return panel;
    }

    /// <summary>Three toggles, one, two and three bars lit, named for the levels they pick; the lit one has a ring.</summary>
    private static GameObject Quality(Transform root, UIOutDoor screen, Camera camera)
    {
        var panel = Panel(root, "QualityPanel");
        var box = Box(panel.Transform, new Vector2(640f, 300f));
        Picture(box, "QualityPicture", ButtonIcons.Settings, Top, new Vector2(0f, -14f), 70f);
        Icon(box, "QualityCloseButton", ButtonIcons.Close, TopRight, new Vector2(30f, 30f), 80f, screen.CloseQualityPanel);
        var ui = panel.AddComponent<UIQuality>();
        // The component is looked up here and not added, so the camera must already have its
        // QualitySet when the panels are built.
        ui.QualityControl = camera.GameObject.GetComponent<QualitySet>();
        var group = panel.AddComponent<ToggleGroup>();
        string[] names = ["Low", "Medium", "High"];
        // Levels count from 1 to match the number of lit bars, hence the level - 1 for the name;
        // the toggles stand at x = -180, 0 and 180.
        for (int level = 1; level <= names.Length; level++)
        {
            var item = UiFactory.Image(box, names[level - 1], Centre, new Vector2((level - 2) * 180f, -30f), new Vector2(150f, 150f), Color.White, ButtonIcons.Quality(level));
            var ring = UiFactory.Image(item.Transform, "Checkmark", Centre, Vector2.Zero, new Vector2(176f, 176f), Color.White, ButtonIcons.Ring);
            // The ring is larger than the button and lies over it, so it must let presses through
            // to the toggle beneath.
            ring.RaycastTarget = false;
            var toggle = item.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = item;
            toggle.Graphic = ring;
            // Rings start unlit, and nothing here picks a level; the lit one is decided after the
            // panel is built.
            ring.Enabled = false;
            toggle.Group = group;
            // The new value is dropped and the toggle itself is passed, so the handler has to read
            // from it whether it was switched on or off.
            toggle.OnValueChanged.AddListener(_ => ui.OnToggleChanged(toggle));
            // Added in the order Low, Medium, High, so list index 0 stands for level 1.
            ui.Toggles.Add(toggle);
        }
        return panel;
    }

    private static ScreenShotControl Snapshot(Transform root, UIOutDoor screen)
    {
        var panel = Panel(root, "ScreenShotPanel");
        var shot = panel.AddComponent<ScreenShotControl>();
        // Taken once, while building: replacing the screen's Offers later would not reach this
        // control.
        shot.Offers = screen.Offers;
        var frame = UiFactory.Image(panel.Transform, "Frame", Centre, new Vector2(0f, 60f), new Vector2(840f, 480f), Color.White);
        frame.RaycastTarget = false;
        // Plain white until a captured picture is put in; at 816 by 456 inside the 840 by 480
        // frame it leaves a border of 12 on each side.
        shot.TextureShot = UiFactory.RawImage(frame.Transform, "TextureShot", Centre, Vector2.Zero, new Vector2(816f, 456f), Texture2D.WhiteTexture);
        shot.TextureShot.RaycastTarget = false;
        Icon(panel.Transform, "SaveButton", ButtonIcons.Save, Bottom, new Vector2(-150f, 18f), 110f, shot.SaveScreenShot);
        Icon(panel.Transform, "ShareShotButton", ButtonIcons.Share, Bottom, new Vector2(0f, 18f), 110f, shot.ShareTexture);
        Icon(panel.Transform, "CloseShotButton", ButtonIcons.Close, Bottom, new Vector2(150f, 18f), 110f, shot.CloseScreenShot);
        // The control sits on the panel it opens and closes, so it is given that object, and the
        // screen keeps the control instead of the panel.
        shot.ScreenShotPanel = panel;
        return shot;
    }

}
