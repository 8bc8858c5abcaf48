/*
 * Builds the interface of a round in code and hands its parts to the controller through fields
 * such as gameCanvas, pauseCanvas and scoreText. Build makes the screens one after another under a
 * single canvas; button presses go straight to the controller's methods. It needs a controller
 * whose powerups are already filled. The banner and the "GO!" rest at scale zero and become
 * visible through their clips. SoundSwitch is public because the start menu uses the same button.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Arcade;
using Quorvel.Game.Art.Cards;
using Tovakrin.Types;

namespace Tovakrin.Builders;

/// <summary>
/// The game's screens under the UI root "Canvas": the playing screen (pause button, score with its coin, the level
/// bar, power-up timers), the pause screen, the result screen, the level-up banner and the "GO!" at the start.
/// </summary>
public static class ArenaScreens
{
    public static void Build(ZorvGameController controller)
    {
        // Later siblings are drawn over earlier ones, so this order puts the pause and result
        // screens over the playing screen and the banner. The "GO!" stands apart, on a canvas of
        // its own.
        var canvas = UiFactory.CreateCanvas("Canvas", ArcadeUi.Reference).Transform;
        PlayingScreen(canvas, controller);
        LevelUpBanner(canvas, controller);
        PauseScreen(canvas, controller);
        ResultScreen(canvas, controller);
        controller.readyGoEffect = ReadyGo();
    }

    private static void PlayingScreen(Transform canvas, ZorvGameController controller)
    {
        var screen = ArcadeUi.Layer(canvas, "GameScreen", Color.Clear);
        // The clear layer lies over the whole view; as a raycast target it would catch touches
        // meant for what is behind it.
        screen.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        controller.gameCanvas = screen.GameObject;
        // Pause takes an argument, so it needs a lambda here; the other buttons can pass the
        // controller's methods directly.
        ArcadeUi.IconButton(screen.Transform, "PauseButton", ArcadeUi.TopLeft, new Vector2(24f, -24f), ArcadeIcons.Pause, 110f, () => controller.Pause(true));

        var panel = UiFactory.Image(screen.Transform, "ScorePanel", ArcadeUi.Top, new Vector2(0f, -18f), new Vector2(300f, 84f), new Color(0f, 0f, 0f, 0.35f));
        UiFactory.Image(panel.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(68f, 68f), Color.White, ArcadeIcons.Coin);
        controller.scoreText = ArcadeUi.Words(panel.Transform, "Score", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(200f, 76f), "0", 56, Color.White);

        var track = UiFactory.Image(screen.Transform, "LevelTrack", ArcadeUi.Top, new Vector2(20f, -116f), new Vector2(320f, 26f), new Color(0f, 0f, 0f, 0.4f));
        // 8 units smaller than the track both ways (312 by 18 in 320 by 26), which leaves a rim of
        // 4 on each side.
        var fill = UiFactory.Image(track.Transform, "Progress", ArcadeUi.Centre, Vector2.Zero, new Vector2(312f, 18f), ArcadeUi.Sun);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The badge and its level number are children of the bar, so this one object gives the
        // controller the fill and the "Text" under it.
        controller.progressCanvas = fill.GameObject;
        UiFactory.Image(fill.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(-36f, 0f), new Vector2(64f, 64f), Color.White, ArcadeIcons.Star);
        ArcadeUi.Words(fill.Transform, "Text", new Vector2(0f, 0.5f), new Vector2(-36f, -2f), new Vector2(60f, 40f), "1", 26, ArcadeUi.Ink);

        // Index i must mean the same power-up in the controller and in the tuning, and the tuning
        // may not be the shorter of the two, or the lookup of the row throws. Fill makes the one
        // from the other, which keeps both true.
        for (int i = 0; i < controller.powerups.Length; i++)
        {
            var row = ArcadeTuning.Powerups[i];
            // Icons run leftwards from the corner in steps of 110: x is -150, -260, -370 and so
            // on. At 96 wide that leaves 14 between neighbours.
            var icon = UiFactory.Image(screen.Transform, row.Name + "Timer", ArcadeUi.TopRight, new Vector2(-150f - i * 110f, -30f), new Vector2(96f, 96f), Color.White, row.Picture());
            icon.Type = ImageType.Filled;
            icon.FillMethod = FillMethod.Radial360;
            icon.FillOrigin = FillOrigin.RadialTop;
            controller.powerups[i].icon = icon;
        }
    }

    private static void LevelUpBanner(Transform canvas, ZorvGameController controller)
    {
        // Only the frame and the star are made here with content; the text starts empty, and
        // levelUpCanvas gives the controller the object that carries both the text and the clip.
        var banner = UiFactory.Element(canvas, "LevelUp", ArcadeUi.Centre, new Vector2(0f, 120f), new Vector2(640f, 160f));
        UiFactory.Image(banner.Transform, "Star", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(130f, 130f), Color.White, ArcadeIcons.Star);
        var back = UiFactory.Image(banner.Transform, "Back", ArcadeUi.Centre, new Vector2(40f, 0f), new Vector2(560f, 130f), new Color(0.05f, 0.12f, 0.25f, 0.55f));
        back.RaycastTarget = false;
        // Back is created after the star, so it would cover it; moving it to first place puts it
        // behind the star and the text.
        back.Transform.SetAsFirstSibling();
        var text = ArcadeUi.Words(banner.Transform, "Text", ArcadeUi.Centre, new Vector2(50f, 0f), new Vector2(480f, 140f), "", 96, ArcadeUi.Sun);
        text.RaycastTarget = false;
        // Scale zero hides the banner while its object stays active. With automatic play off, it
        // stays hidden until something plays the clip.
        banner.Transform.LocalScale = Vector3.Zero;
        var clips = banner.GameObject.AddComponent<ClipAnimation>();
        clips.Clip = ArcadeUi.Flash("Level up", 2f);
        clips.AddClip(clips.Clip);
        clips.PlayAutomatically = false;
        controller.levelUpCanvas = banner.GameObject;
    }

    private static void PauseScreen(Transform canvas, ZorvGameController controller)
    {
        var screen = ArcadeUi.Layer(canvas, "PauseScreen", new Color(0.05f, 0.1f, 0.2f, 0.6f));
        controller.pauseCanvas = screen.GameObject;
        // The three buttons share a parent of their own so that the pop-in moves them together,
        // while the dark layer and the sound switch stay still.
        var buttons = UiFactory.Element(screen.Transform, "Buttons", ArcadeUi.Centre, Vector2.Zero, new Vector2(800f, 300f));
        ArcadeUi.IconButton(buttons.Transform, "MenuButton", ArcadeUi.Centre, new Vector2(-260f, 0f), MiniGameIcons.Back, 150f, controller.MainMenu);
        ArcadeUi.IconButton(buttons.Transform, "ResumeButton", ArcadeUi.Centre, Vector2.Zero, MiniGameIcons.Play, 220f, controller.Unpause);
        ArcadeUi.IconButton(buttons.Transform, "RestartButton", ArcadeUi.Centre, new Vector2(260f, 0f), ArcadeIcons.Again, 150f, controller.Restart);
        SoundSwitch(screen.Transform);
        RealTimePop(buttons.GameObject, "Pause in");
    }

    private static void ResultScreen(Transform canvas, ZorvGameController controller)
    {
        var screen = ArcadeUi.Layer(canvas, "GameOverScreen", new Color(0.05f, 0.1f, 0.2f, 0.6f));
        controller.gameOverCanvas = screen.GameObject;
        var board = UiFactory.Image(screen.Transform, "Base", ArcadeUi.Centre, new Vector2(0f, 40f), new Vector2(620f, 400f), ArcadeUi.Cream);
        // The texts get a plain element the size of the board as parent, so positions in it count
        // from the board's centre.
        var texts = UiFactory.Element(board.Transform, "Texts", ArcadeUi.Centre, Vector2.Zero, new Vector2(620f, 400f));
        (string Name, Sprite Picture, float Y)[] lines =
            [("TextScore", ArcadeIcons.Star, 110f), ("TextCoin", ArcadeIcons.Coin, 0f), ("TextHighScore", ArcadeIcons.Crown, -110f)];
        // Rows lie 110 apart and are 90 high, so 20 stays free between them. Across, the picture
        // spans -265 to -175 and the text -170 to 270, which keeps them apart inside the 620 wide
        // board. The texts start empty; each keeps the row's name, and only the picture's name
        // gets a suffix.
        foreach (var (name, picture, y) in lines)
        {
            UiFactory.Image(texts.Transform, name + "Picture", ArcadeUi.Centre, new Vector2(-220f, y), new Vector2(90f, 90f), Color.White, picture);
            ArcadeUi.Words(texts.Transform, name, ArcadeUi.Centre, new Vector2(50f, y), new Vector2(440f, 90f), "", 52, ArcadeUi.Ink);
        }
        ArcadeUi.IconButton(screen.Transform, "MenuButton", ArcadeUi.Centre, new Vector2(-140f, -250f), MiniGameIcons.Back, 130f, controller.MainMenu);
        ArcadeUi.IconButton(screen.Transform, "AgainButton", ArcadeUi.Centre, new Vector2(140f, -250f), ArcadeIcons.Again, 150f, controller.Restart);
        // The arena stands still behind the result; the screen waits switched off, so that begins when it shows.
        screen.GameObject.AddComponent<ZorvPause>();
        // Only the board pops in; the two buttons hang under the screen itself and are not moved
        // by it.
        RealTimePop(board.GameObject, "Result in");
        screen.GameObject.SetActive(false);
    }

    /// <summary>The sound switch in the top-right corner, working on the music object.</summary>
    public static void SoundSwitch(Transform parent)
    {
        // The button gets an empty action first, because the toggle that should answer the press
        // is a component on the button's own object and cannot exist before it.
        var button = ArcadeUi.IconButton(parent, "SoundButton", ArcadeUi.TopRight, new Vector2(-24f, -24f), MiniGameIcons.SoundOn, 110f, () => { });
        var toggle = button.GameObject.AddComponent<ZorvToggleSound>();
        toggle.soundObjectTag = ArcadeNames.MusicTag;
        toggle.onSprite = MiniGameIcons.SoundOn;
        toggle.offSprite = MiniGameIcons.SoundOff;
        // Added last, once the tag and both sprites are set, so a press finds a complete toggle.
        button.OnClick.AddListener(toggle.ToggleSound);
    }

    /// <summary>A pop-in that plays in real time, so it moves while the game is paused.</summary>
    private static void RealTimePop(GameObject target, string name)
    {
        // Automatic play is off because ZorvAnimateUI is the one that holds the intro clip; the
        // ClipAnimation beside it is given none here.
        target.AddComponent<ClipAnimation>().PlayAutomatically = false;
        target.AddComponent<ZorvAnimateUI>().introAnimation = ArcadeUi.PopIn(name);
    }

    /// <summary>The "GO!" that greets the start of a game, with its sound; it removes itself.</summary>
    private static GameObject ReadyGo()
    {
        // The holder is switched off before the canvas goes under it and before the clip, the
        // sound and the removal timer are added. With an active parent the template itself would
        // play, sound and be removed, leaving nothing to copy.
        var holder = new GameObject("ReadyGoTemplate");
        holder.SetActive(false);
        var canvas = UiFactory.CreateCanvas("ReadyGo", ArcadeUi.Reference, sortingOrder: 5);
        canvas.Transform.SetParent(holder.Transform, false);
        var text = ArcadeUi.Words(canvas.Transform, "Go", ArcadeUi.Centre, new Vector2(0f, 60f), new Vector2(600f, 220f), "", 170, ArcadeUi.Sun);
        text.RaycastTarget = false;
        // Shadowed is what sets the words, which is why the text is created empty.
        ArcadeUi.Shadowed(text, "GO!");
        text.Transform.LocalScale = Vector3.Zero;
        var clips = text.GameObject.AddComponent<ClipAnimation>();
        // Automatic play is left on here, unlike in the banner, so a copy starts its flash by
        // itself.
        clips.Clip = ArcadeUi.Flash("Go", 1.1f);
        clips.AddClip(clips.Clip);
        var sound = canvas.GameObject.AddComponent<ZorvPlaySound>();
        sound.sound = ArcadeSounds.Go;
        sound.soundSourceTag = ArcadeNames.MusicTag;
        // Slightly more than the 1.1 given to the flash. A longer flash needs a longer time here,
        // or it is cut off.
        canvas.GameObject.AddComponent<ZorvRemoveAfterTime>().removeAfterTime = 1.2f;
        // The canvas is returned and not its holder: the canvas is itself active, so a copy placed
        // outside the holder runs at once.
        return canvas.GameObject;
    }
}
