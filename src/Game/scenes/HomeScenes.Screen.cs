/*
 * Builds the home screen's picture buttons and its guide overlay. BuildScreen creates the canvas
 * and its UIOutDoor component first, since nearly every button's press handler is a method of that
 * component, then fills separate main, action and view panels and stores them on it. Buttons that
 * something else needs later are kept in locals: the microphone picture goes to the component, and
 * five buttons go to BuildGuide, which measures them to place its rings. BuildGuide therefore has
 * to run after those buttons have their final place and size.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Ui;
using Quorvel.Game.Home;
using static Quorvel.Game.Scenes.PictureKit;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    /// <summary>Sizes of the home screen's buttons, in pixels of the 1280 × 720 layout.</summary>
    public const float TopIcon = 92f, ActionIcon = 78f, PlayIcon = 104f, ExitIcon = 116f;

    /// <summary>
    /// The home screen: a row of small buttons along the top (leave, rate, settings, more apps; tour mode, camera,
    /// microphone), the numbered actions down the left, leap, circle and food along the bottom, and the three
    /// ways out (walk, dress-up, games) down the right, so the middle stays free for the creature.
    /// </summary>
    private static UIOutDoor BuildScreen(Camera camera, IHomeOffers offers)
    {
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var screen = canvas.GameObject.AddComponent<UIOutDoor>();
        screen.Offers = offers;
        var root = canvas.Transform;

        var main = UiFactory.Element(root, "MainPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.MainPanel = main.GameObject;
        var m = main.Transform;
        // Places in the row step by 104 pixels, the 92 of a button plus a gap of 12: 16, 120, 224,
        // 328. The next place, 432, is where BuildHome puts the more-games page's button, so a
        // fifth icon here would land on it.
        Icon(m, "ExitButton", ButtonIcons.Exit, TopLeft, new Vector2(16f, -16f), TopIcon, screen.ShowExitPanel);
        Icon(m, "RateButton", ButtonIcons.Rate, TopLeft, new Vector2(120f, -16f), TopIcon, screen.ShowRatePanel);
        var settings = Icon(m, "QualityButton", ButtonIcons.Settings, TopLeft, new Vector2(224f, -16f), TopIcon, screen.ShowQualityPanel);
        Icon(m, "MoreAppButton", ButtonIcons.MoreApps, TopLeft, new Vector2(328f, -16f), TopIcon, screen.ShowMoreApp);
        var repeat = Icon(m, "RepeatButton", ButtonIcons.MicrophoneOff, TopRight, new Vector2(-16f, -16f), TopIcon, screen.SetRepeatState);
        // The cast holds because Icon sets the button's target graphic to the Image it has just
        // made.
        screen.SoundButton = (Image)repeat.TargetGraphic!;
        // The button is built with the microphone-off picture, which is entry 1 here; entry 0 is
        // the microphone-on one.
        screen.ButtonSprites = [ButtonIcons.MicrophoneOn, ButtonIcons.MicrophoneOff];
        // ScreenShot is looked up at each press, not now, so it may be assigned after the screen
        // is built; while it is null a press does nothing.
        var shot = Icon(m, "CameraButton", ButtonIcons.Camera, TopRight, new Vector2(-120f, -16f), TopIcon, () => screen.ScreenShot?.CaptureRenderTexture());
        var view = Icon(m, "ViewButton", ButtonIcons.View, TopRight, new Vector2(-224f, -16f), TopIcon, screen.EnterViewModel);
        var walk = Icon(m, "WalkButton", ButtonIcons.Walk, Right, new Vector2(-16f, 136f), ExitIcon, screen.GoWalkScene);
        var dress = Icon(m, "DressButton", ButtonIcons.Dress, Right, new Vector2(-16f, 0f), ExitIcon, screen.GoDress);
        Icon(m, "GamesButton", ButtonIcons.Games, Right, new Vector2(-16f, -136f), ExitIcon, screen.SmallGames);
        _ = shot;

        var actions = UiFactory.Element(root, "ActionPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.ActionPanel = actions.GameObject;
        int[] numbers = [1, 2, 3, 4, 5, 20];
        // Rows step down by 86 pixels, leaving 8 between icons of 78: i = 0 sits at y = 200, i = 5
        // (action 20) at 200 - 430 = -230.
        for (int i = 0; i < numbers.Length; i++)
        {
            // Declared inside the loop so that each handler captures its own text. The handler
            // passes on the action's number, such as "20", not its row.
            string n = numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            Icon(actions.Transform, "Action" + n, ButtonIcons.Action(numbers[i]), Left, new Vector2(16f, 200f - i * 86f), ActionIcon,
                () => screen.ClickPlayerAni(n));
        }
        Icon(actions.Transform, "JumpButton", ButtonIcons.Leap, Bottom, new Vector2(-124f, 14f), PlayIcon, screen.JumpPlay);
        Icon(actions.Transform, "CircleButton", ButtonIcons.Circle, Bottom, new Vector2(0f, 14f), PlayIcon, screen.CirclePlay);
        Icon(actions.Transform, "FoodButton", ButtonIcons.Food, Bottom, new Vector2(124f, 14f), PlayIcon, screen.AddFishFood);

        var viewPanel = UiFactory.Element(root, "ViewPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        Icon(viewPanel.Transform, "ViewExitButton", ButtonIcons.Back, TopRight, new Vector2(-16f, -16f), TopIcon, screen.ExitViewModel);
        // The tour mode's panel starts hidden, while the main and action panels are left active.
        viewPanel.GameObject.SetActive(false);
        screen.ViewPanel = viewPanel.GameObject;

        BuildPanels(root, screen, camera);
        // The guide rings the repeat switch, the settings, walk, dress-up and the tour mode, in that order.
        BuildGuide(root, screen, [RectTransform.Of(repeat.GameObject), RectTransform.Of(settings.GameObject), RectTransform.Of(walk.GameObject),
            RectTransform.Of(dress.GameObject), RectTransform.Of(view.GameObject)]);
        return screen;
    }

    /// <summary>
    /// Rings follow the order of the array, which also becomes the order of GuideButtons. Each
    /// button's layout is read once, so moving a button later leaves its ring behind.
    /// </summary>
    private static void BuildGuide(Transform root, UIOutDoor screen, RectTransform[] ringed)
    {
        var panel = Panel(root, "GuidePanel");
        var guide = panel.AddComponent<UIGuide>();
        // A ring is 24 pixels larger than its button, and the shift keeps both centred when the
        // pivot matches the anchor. The repeat button, anchored at (1, 1), sits at (-16, -16) with
        // size 92; its ring moves by 0.5 × 24 = 12 to (-4, -4) with size 116, and both centres
        // fall at -62.
        foreach (var button in ringed)
        {
            // A ring over each button, where the button sits on the 1280 × 720 layout.
            var ring = UiFactory.Image(panel.Transform, "GuideRing", button.AnchorMin, button.AnchoredPosition + (button.AnchorMin - Centre) * 24f,
                button.SizeDelta + new Vector2(24f, 24f), Color.White, ButtonIcons.Ring);
            // The ring is only a picture and takes no touches itself.
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(false);
            guide.GuideButtons.Add(ring.GameObject);
        }
        var box = Box(panel.Transform, new Vector2(700f, 250f));
        guide.GuideText = UiFactory.Text(box, "GuideText", Top, new Vector2(0f, -16f), new Vector2(660f, 120f), "", 32, TextAnchor.MiddleCenter, Ink);
        Icon(box, "GuideNextButton", ButtonIcons.Next, Bottom, new Vector2(90f, 16f), 96f, guide.NextStep);
        Icon(box, "GuideSkipButton", ButtonIcons.Close, Bottom, new Vector2(-90f, 16f), 96f, guide.Skip);
        screen.GuidePanel = panel;
    }
}
