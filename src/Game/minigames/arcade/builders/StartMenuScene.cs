/*
 * Builds the start menu: the sand scene with its animated figures, and over it a canvas whose two
 * scene-changing buttons come from LoadButton. Build makes the closing circle first, because both
 * buttons are handed that same template. A press runs ZorvLoadLevel, which holds the scene name,
 * the delay, the sound and the circle. LoadDelay ties the wait to the length of the circle's clip.
 * Figures places the creatures and coins and gives each its clips.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Arcade;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Creatures;
using Tovakrin.Types;

namespace Tovakrin.Builders;

/// <summary>
/// The coin-run start menu: the edition's creature between a crab and a pufferfish on the sand, each alive with its
/// own clips, spinning coins, a big play button with the start prompt, the sound switch and the way home.
/// </summary>
public static class StartMenuScene
{
    /// <summary>
    /// Used both as the wait before loading and as the length of the closing clip, so the scene
    /// changes when the disc has reached full size. Changing it here keeps the two in step.
    /// </summary>
    public const float LoadDelay = 0.6f;

    public static void Build(SceneContext scene)
    {
        var edition = scene.Host.Get<Edition>() ?? GameApp.Edition;
        ArcadeStage.Camera(new Vector3(0f, 2.3f, -5.2f), new Vector3(0f, 0.55f, 0.6f), 50f);
        ArcadeStage.Music();
        ArenaArt.Build(-3.6f, 3.2f, 3.6f, -0.5f, 9, rocks: false);
        HomeCreatureTemplates.Register(scene.Host, edition);
        Figures(edition.Creature);

        var canvas = UiFactory.CreateCanvas("Canvas", ArcadeUi.Reference).Transform;
        var closing = MakeClosing();
        // The coins frame the title: their inner edges lie 255 from the middle (300 - 45), the
        // title's box ends at 240.
        UiFactory.Image(canvas, "CoinLeft", ArcadeUi.Top, new Vector2(-300f, -40f), new Vector2(90f, 90f), Color.White, ArcadeIcons.Coin);
        UiFactory.Image(canvas, "CoinRight", ArcadeUi.Top, new Vector2(300f, -40f), new Vector2(90f, 90f), Color.White, ArcadeIcons.Coin);
        ArcadeUi.Shadowed(ArcadeUi.Words(canvas, "Title", ArcadeUi.Top, new Vector2(0f, -25f), new Vector2(480f, 120f), "", 84, ArcadeUi.Sun), "COIN RUN");

        var play = LoadButton(canvas, closing, "PlayButton", ArcadeUi.Bottom, new Vector2(0f, 125f), MiniGameIcons.Play, 150f, ArcadeScenes.Game);
        var pill = UiFactory.Image(canvas, "PromptBack", ArcadeUi.Bottom, new Vector2(0f, 30f), new Vector2(520f, 70f), new Color(0.05f, 0.15f, 0.3f, 0.7f));
        // The pill and the prompt are only to be read; with raycasts off they take no touches.
        pill.RaycastTarget = false;
        var prompt = ArcadeUi.Words(pill.Transform, "Prompt", ArcadeUi.Centre, Vector2.Zero, new Vector2(500f, 64f), "TAP TO START", 42, Color.White);
        prompt.RaycastTarget = false;
        prompt.GameObject.AddComponent<ZorvTextByPlatform>();
        var pulse = prompt.GameObject.AddComponent<ClipAnimation>();
        pulse.Clip = ArcadeUi.Pulse("Prompt pulse");
        pulse.AddClip(pulse.Clip);
        // Names the play button as the selected one, so it has to be built before this line.
        canvas.GameObject.AddComponent<ZorvSelectButton>().selectedButton = play.GameObject;

        var home = LoadButton(canvas, closing, "HomeButton", ArcadeUi.TopLeft, new Vector2(24f, -24f), ArcadeIcons.House, 110f, ZorvLoadLevel.AppLoadingScene);
        ArenaScreens.SoundSwitch(canvas);
        // The back key is given the home button's own loader, so leaving that way uses the same
        // delay, sound and closing circle as a touch. The GetComponent relies on LoadButton having
        // put the loader on the button's object.
        canvas.GameObject.AddComponent<ArcadeBackKey>().home = home.GetComponent<ZorvLoadLevel>();
    }

    /// <summary>A picture button that loads a scene after the closing circle and the whoosh.</summary>
    private static Button LoadButton(Transform canvas, GameObject closing, string name, Vector2 anchor, Vector2 position, Sprite picture, float size, string scene)
    {
        // Created with an empty action, since the loader sits on the button's object and can only
        // be added afterwards; its LoadLevel is attached once the fields are set.
        var button = ArcadeUi.IconButton(canvas, name, anchor, position, picture, size, () => { });
        var load = button.GameObject.AddComponent<ZorvLoadLevel>();
        load.levelName = scene;
        load.loadDelay = LoadDelay;
        load.soundLoad = ArcadeSounds.Load;
        load.soundSourceTag = ArcadeNames.MusicTag;
        load.transitionEffect = closing;
        button.OnClick.AddListener(load.LoadLevel);
        return button;
    }

    /// <summary>The closing circle: a dark disc growing over the screen in real time.</summary>
    private static GameObject MakeClosing()
    {
        // The switched-off holder keeps the template from running its intro in the menu. It has to
        // be off before the canvas is hung under it and the components are added.
        var holder = new GameObject("ClosingTemplate");
        holder.SetActive(false);
        var canvas = UiFactory.CreateCanvas("Closing", ArcadeUi.Reference, sortingOrder: 20);
        canvas.Transform.SetParent(holder.Transform, false);
        // The painted circle is 126 of the texture's 128 pixels wide, so at full scale it measures
        // about 1673 units (1700 * 126 / 128). It covers a canvas whose diagonal is no longer than
        // that, such as 1320 by 990 with 1650.
        var disc = UiFactory.Image(canvas.Transform, "Disc", ArcadeUi.Centre, Vector2.Zero, new Vector2(1700f, 1700f), new Color(0.04f, 0.08f, 0.16f), Disc.Value);
        // As a raycast target the growing disc takes the touches on the buttons it has already
        // covered.
        disc.RaycastTarget = true;
        disc.Transform.LocalScale = Vector3.Zero;
        var clip = new AnimationClip("Closing", false) { Length = LoadDelay };
        // Width and height grow evenly, so the disc stays round: at 0.3 of the 0.6 seconds both
        // scales are 0.5. Depth stays at 1.
        var grow = AnimationCurve.Linear(0f, 0f, LoadDelay, 1f);
        clip.SetScale("", grow, AnimationCurve.Linear(0f, 0f, LoadDelay, 1f), AnimationCurve.Constant(0f, LoadDelay, 1f));
        var clips = disc.GameObject.AddComponent<ClipAnimation>();
        clips.PlayAutomatically = false;
        disc.GameObject.AddComponent<ZorvAnimateUI>().introAnimation = clip;
        // Returns the active canvas without its switched-off holder, so that a copy can run.
        return canvas.GameObject;
    }

    /// <summary>
    /// Painted at the first read of Value and kept in a static field, so later visits to the menu
    /// reuse the sprite. The radius of 63 leaves one pixel free at the edge of the texture.
    /// </summary>
    private static readonly Lazy<Sprite> Disc = new(() =>
    {
        var p = new Painter(128, 128);
        p.Circle(64f, 64f, 63f, Color.White);
        return Sprite.Create(p.ToTexture("Disc"), 128);
    });

    /// <summary>
    /// The creature's clips are made from the skeleton that FigureArt.Build hands out, so the
    /// figure has to be built before they can be asked for. The crab and the puffer take theirs
    /// straight from their art classes.
    /// </summary>
    private static void Figures(string creature)
    {
        var figure = new GameObject("Figure");
        figure.Transform.Position = new Vector3(0f, 0.7f, 1.5f);
        figure.Transform.Rotation = Rotations.Euler(0f, 215f, 0f);
        FigureArt.Build(figure.Transform, creature, 1f, out var skeleton);
        var clips = FigureArt.Clips(skeleton);
        var life = Alive(figure, clips[HomeStates.EnterGame], clips[HomeStates.Idle]);
        life.randomAnimations = [clips[HomeStates.TouchHead], clips[HomeStates.Roll], clips[HomeStates.Action1]];

        var crab = new GameObject("Crab");
        crab.Transform.Position = new Vector3(-2.3f, 0f, 0.3f);
        crab.Transform.Rotation = Rotations.Euler(0f, 120f, 0f);
        CrabArt.Build(crab.Transform);
        Alive(crab, CrabArt.Spawn(), CrabArt.Idle()).randomAnimations = [CrabArt.Walk()];

        var puffer = new GameObject("Puffer");
        puffer.Transform.Position = new Vector3(2.3f, 0.2f, 0.3f);
        puffer.Transform.Rotation = Rotations.Euler(0f, 215f, 0f);
        PufferArt.Build(puffer.Transform);
        Alive(puffer, PufferArt.Spawn(), PufferArt.Swim()).randomAnimations = [PufferArt.Puff()];

        for (int i = 0; i < 5; i++)
        {
            var coin = new GameObject("Coin" + i);
            // Lays the coins in a shallow arc: x runs from -2.4 to 2.4 in steps of 1.2, and z is
            // 2.6, 2.9, 3.2, 2.9, 2.6. The middle coin is therefore the farthest from the camera.
            coin.Transform.Position = new Vector3(-2.4f + i * 1.2f, 0f, 3.2f - MathF.Abs(i - 2) * 0.3f);
            PickupArt.Coin(coin.Transform);
            // Automatic play stays on for the coins, as no ZorvIdleAnimation drives them.
            var spin = coin.AddComponent<ClipAnimation>();
            spin.Clip = PickupArt.Spin(new Vector3(0f, 0.35f, 0f));
            spin.AddClip(spin.Clip);
        }
    }

    /// <summary>
    /// Switches automatic play off so that ZorvIdleAnimation alone decides which clip runs. It is
    /// returned because the caller still has to set randomAnimations.
    /// </summary>
    private static ZorvIdleAnimation Alive(GameObject go, AnimationClip first, AnimationClip idle)
    {
        go.AddComponent<ClipAnimation>().PlayAutomatically = false;
        var life = go.AddComponent<ZorvIdleAnimation>();
        life.firstAnimation = first;
        life.idleAnimation = idle;
        return life;
    }
}
