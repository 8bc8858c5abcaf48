/*
 * Lays out the walk scene's touch screen on one canvas and wires it to a UIWalkScene that the
 * caller has already made. BuildScreen works from top to bottom: pieces that must be reached
 * during play, such as the bars, the coin text and the panels, go into members of that object, and
 * taps are bound to its own methods. The private helpers each build one branch of the tree and
 * return what the screen has to keep. The play controls hang under the common panel, while the
 * hint and the larger panels are its siblings, made after it.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Ui;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes.App;
using static Quorvel.Game.Scenes.PictureKit;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    public static readonly Color HealthColour = new(0.9f, 0.2f, 0.25f), FoodColour = new(0.98f, 0.62f, 0.15f);
    /// <summary>The action buttons in the bottom-right corner: picture, action number, place.</summary>
    private static readonly (Func<Sprite> Picture, int Action, Vector2 At)[] ActionButtons =
    [
        (() => ButtonIcons.Bite, 1, new(-90f, 200f)), (() => ButtonIcons.Food, 2, new(-215f, 150f)), (() => ButtonIcons.Dive, 3, new(-90f, 75f)),
        (() => ButtonIcons.Rise, 4, new(-330f, 75f)), (() => ButtonIcons.Dash, 5, new(-215f, 20f)),
    ];

    /// <summary>
    /// The walk screen: home at the top left, the health and food bars beside it, the coins at the top right with
    /// the map switch and the minimap under them; the stick at the bottom left and the five action pictures at the
    /// bottom right; the no-food hint, the game-over panel, the no-coin panel and the rate panel over it all.
    /// </summary>
    private static UIWalkScene BuildScreen(UIWalkScene screen, RenderTarget map, Camera mapCamera)
    {
        var canvas = UiFactory.CreateCanvas("Canvas", ScreenKit.Reference);
        var root = canvas.Transform;
        // One source on the canvas serves the screen's sounds; with PlayOnAwake off it stays
        // silent until it is told to play.
        var sound = canvas.GameObject.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        screen.AudioSound = sound;
        screen.ButtonClick = CardSounds.Click;
        screen.MapCamera = mapCamera;

        var common = UiFactory.Element(root, "CommmonPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.CommmonPanel = common.GameObject;
        var panel = common.Transform;
        Icon(panel, "BackButton", ButtonIcons.Home, TopLeft, new Vector2(16f, -16f), 100f, screen.GoBrellowScene);
        // The bars' heights differ by 52, the size of their pictures, so heart and food stack
        // without overlapping.
        screen.PlayerHealth = Bar(panel, "PlayerHealth", -34f, HealthColour, ButtonIcons.Heart);
        screen.PlayerFood = Bar(panel, "PlayerFood", -86f, FoodColour, ButtonIcons.Food);
        // The purse is 230 wide and set 16 in from the right edge, so it ends 246 in; the map
        // button at 262 leaves a gap of 16. Widening the purse means moving that button too.
        var pill = UiFactory.Image(panel, "Purse", TopRight, new Vector2(-16f, -22f), new Vector2(230f, 84f), new Color(0f, 0f, 0f, 0.35f));
        pill.RaycastTarget = false;
        Picture(pill.Transform, "CoinPicture", ButtonIcons.Coin, Left, new Vector2(6f, 0f), 72f);
        screen.CoinText = UiFactory.Text(pill.Transform, "CoinText", Right, new Vector2(-14f, 0f), new Vector2(140f, 72f), "0", 48, TextAnchor.MiddleRight, Color.White);
        Icon(panel, "MapButton", ButtonIcons.Map, TopRight, new Vector2(-262f, -16f), 90f, screen.ShowMiniMap);
        screen.MiniMap = MiniMap(panel, screen, map);

        var stick = UiFactory.Image(panel, "Stick", BottomLeft, new Vector2(40f, 40f), new Vector2(230f, 230f), new Color(1f, 1f, 1f, 0.28f), ButtonIcons.Dot);
        var knob = UiFactory.Image(stick.Transform, "Knob", Centre, Vector2.Zero, new Vector2(100f, 100f), new Color(1f, 1f, 1f, 0.85f), ButtonIcons.Dot);
        // The knob lies over the middle of the stick, so it must not catch the touch meant for the
        // stick's control, which is handed the knob's rectangle.
        knob.RaycastTarget = false;
        stick.GameObject.AddComponent<VirtualStickControl>().Knob = knob.RectTransform;
        foreach (var (picture, action, at) in ActionButtons)
        {
            // The table holds functions instead of sprites, so each picture is fetched here, when
            // the screen is built, and not when the class's static fields are initialised.
            var image = UiFactory.Image(panel, "Action" + action, BottomRight, at, new Vector2(110f, 110f), Color.White, picture());
            image.PreserveAspect = true;
            image.GameObject.AddComponent<ActionButtonControl>().Action = action;
        }

        // These hang from the canvas root, so hiding the common panel with its controls does not
        // hide them.
        screen.NoFoodPanel = NoFood(root);
        screen.GameOverPanel = GameOverPanel(root, screen);
        screen.NoCoinPanel = NoCoinPanel(root, screen);
        screen.RatePanel = Panel(root, "RatePanel");
        Icon(screen.RatePanel.Transform, "CloseButton", ButtonIcons.Close, Centre, Vector2.Zero, 120f, screen.CloseRatePanel);
        return screen;
    }

    /// <summary>
    /// Anchors are fractions of the parent with y upward, so offsets from the right edge are
    /// negative in x: (-90, 200) lies 90 left of the bottom-right corner and 200 above it.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);

    /// <summary>
    /// Returns the coloured fill, not the frame, because the fill is the part whose amount changes.
    /// It empties from its right end, being filled from the left. The fill alone bears the plain
    /// name; its picture and frame add a suffix.
    /// </summary>
    private static Image Bar(Transform parent, string name, float y, Color colour, Sprite picture)
    {
        Picture(parent, name + "Picture", picture, TopLeft, new Vector2(128f, y + 4f), 52f);
        var frame = UiFactory.Image(parent, name + "Frame", TopLeft, new Vector2(186f, y - 8f), new Vector2(300f, 34f), new Color(0f, 0f, 0f, 0.45f));
        frame.RaycastTarget = false;
        var fill = UiFactory.Image(frame.Transform, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, colour);
        fill.RectTransform.Stretch(4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Returns the frame, which owns the picture, the dot, the hide button and the zoom slider, so
    /// switching it off removes them together. The button that shows the map sits outside it and
    /// stays within reach.
    /// </summary>
    private static GameObject MiniMap(Transform parent, UIWalkScene screen, RenderTarget map)
    {
        var frame = UiFactory.Image(parent, "MiniMap", TopRight, new Vector2(-16f, -120f), new Vector2(236f, 236f), Color.White);
        // The view is 224 inside a frame of 236, which leaves a white border of 6 on each side.
        var view = UiFactory.RawImage(frame.Transform, "MapView", Centre, Vector2.Zero, new Vector2(224f, 224f), map);
        view.RaycastTarget = false;
        // Nothing here moves the dot: it marks the middle of the map picture, which matches the
        // player only while the map camera is centred on it.
        var dot = UiFactory.Image(frame.Transform, "PlayerDot", Centre, Vector2.Zero, new Vector2(18f, 18f), new Color(1f, 0.85f, 0.1f), ButtonIcons.Dot);
        dot.RaycastTarget = false;
        Icon(frame.Transform, "HideMapButton", ButtonIcons.MapHide, new Vector2(0f, 0f), new Vector2(-30f, -30f), 70f, screen.HideMiniMap);
        var zoom = UiFactory.Slider(frame.Transform, "MapZoom", new Vector2(0.5f, 0f), new Vector2(40f, -34f), new Vector2(150f, 24f),
            MapZoomMin, MapZoomMax, MapZoom, new Color(0.3f, 0.7f, 0.95f));
        // The listener is added after the slider has its starting value, so building the slider
        // does not call OnMiniSliderChange.
        zoom.OnValueChanged.AddListener(screen.OnMiniSliderChange);
        return frame.GameObject;
    }

    /// <summary>
    /// A hint without words or buttons, a crossed-out food picture, handed back already inactive;
    /// it must be activated to be seen.
    /// </summary>
    private static GameObject NoFood(Transform parent)
    {
        var hint = UiFactory.Element(parent, "NoFoodPanel", Centre, new Vector2(0f, 120f), new Vector2(150f, 150f));
        Picture(hint.Transform, "Food", ButtonIcons.Food, Centre, Vector2.Zero, 140f);
        Picture(hint.Transform, "No", ButtonIcons.Close, new Vector2(1f, 0f), new Vector2(-10f, 10f), 70f);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>
    /// Offers three ways on: pay coins, watch a video or go home. The price shown is read from
    /// RestartCoin, so the label follows that constant.
    /// </summary>
    private static GameObject GameOverPanel(Transform parent, UIWalkScene screen)
    {
        var panel = Panel(parent, "GameOverPanel");
        var box = Box(panel.Transform, new Vector2(700f, 330f));
        Picture(box, "Coin", ButtonIcons.Coin, Centre, new Vector2(-210f, 40f), 150f);
        UiFactory.Text(box, "Price", Centre, new Vector2(-210f, -80f), new Vector2(200f, 70f), PlayerPrefsKey.RestartCoin.ToString(System.Globalization.CultureInfo.InvariantCulture),
            52, TextAnchor.MiddleCenter, Ink).RaycastTarget = false;
        // Added after the coin and the price so that it covers both: around the box's centre line
        // the coin reaches up to 115 and the price down to -115, within the button's 150 either
        // way.
        ButtonOver(box, "BuyContinueButton", new Vector2(-210f, 0f), screen.BuyContinue);
        // The one button here that the screen keeps hold of, so it can be changed after building.
        screen.VideoButton = Icon(box, "VideoButton", ButtonIcons.Video, Centre, new Vector2(0f, 0f), 170f, screen.WatchAdsToContinue);
        Icon(box, "HomeButton", ButtonIcons.Home, Centre, new Vector2(210f, 0f), 150f, screen.GoBrellowScene);
        return panel;
    }

    private static GameObject NoCoinPanel(Transform parent, UIWalkScene screen)
    {
        var panel = Panel(parent, "NoCoinPanel");
        var box = Box(panel.Transform, new Vector2(600f, 300f));
        Picture(box, "Coin", ButtonIcons.Coin, Centre, new Vector2(-180f, 0f), 150f);
        Picture(box, "No", ButtonIcons.Close, Centre, new Vector2(-130f, -50f), 70f);
        // Runs the same method as the game-over panel's video button, so a change to
        // WatchAdsToContinue affects both.
        Icon(box, "VideoButton", ButtonIcons.Video, Centre, new Vector2(30f, 0f), 150f, screen.WatchAdsToContinue);
        Icon(box, "CloseButton", ButtonIcons.Close, Centre, new Vector2(200f, 0f), 110f, screen.HideNoCoinPanel);
        return panel;
    }

    /// <summary>An invisible button over a picture and its label.</summary>
    private static void ButtonOver(Transform parent, string name, Vector2 at, Action onClick)
    {
        // Zero alpha hides the image, but its raycast target is left on, so it still takes taps.
        // The 200 by 300 area is fixed, and what lies beneath has to fit inside it.
        var hit = UiFactory.Image(parent, name, Centre, at, new Vector2(200f, 300f), new Color(1f, 1f, 1f, 0f));
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(onClick);
    }
}
