/*
 * Registers a build method for each fishing scene name and holds the builders of the three small
 * scenes; home and the rounds are built by their own classes. A builder makes its objects from
 * code, mostly through FishingUi, and leaves behaviour to the components it adds. The intro's
 * component leads to the splash, and the splash's component loads the home screen.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>The fishing game's scenes: intro, splash, the curtain's hop, home and the two rounds.</summary>
public static class FishingSceneBuilders
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(FishingScenes.Intro, BuildIntro);
        scenes.Register(FishingScenes.Splash, BuildSplash);
        scenes.Register(FishingScenes.Transition, BuildTransition);
        scenes.Register(FishingScenes.Home, HomeSceneBuilder.Build);
        // Both rounds share one builder, so a change there reaches the rod round and the net round
        // alike.
        scenes.Register(FishingScenes.RodRound, s => RoundBuilder.Build(s, withNet: false));
        scenes.Register(FishingScenes.NetRound, s => RoundBuilder.Build(s, withNet: true));
    }

    /// <summary>The intro: the penguin slides in on its ice floe, the title pops up, and the splash follows.</summary>
    public static void BuildIntro(SceneContext scene)
    {
        FishingUi.Camera();
        FishingUi.Sea();
        var stage = new GameObject("Intro");
        var ice = FishingUi.PenguinOnIce(new Vector3(0f, 1.2f, 0f));
        // Passing true keeps the floe at its world position while it moves under the stage.
        ice.Transform.SetParent(stage.Transform, true);
        stage.AddComponent<IntroLoading>();
        // The graph is given the floe's name to find the child it moves, so the floe has to stay
        // under the stage that carries the Animator.
        stage.AddComponent<Animator>().Controller = FishingGraphs.Intro(ice.Name);
        var canvas = UiFactory.CreateCanvas("IntroCanvas", FishingUi.Reference);
        Title(canvas.Transform);
    }

    /// <summary>The splash: the title, the penguin and a bar that fills while the home screen loads.</summary>
    public static void BuildSplash(SceneContext scene)
    {
        FishingUi.Camera();
        FishingUi.Sea();
        FishingUi.PenguinOnIce(new Vector3(-6.3f, 1.2f, 0f));
        var (canvas, _, popUps) = FishingUi.Root();
        Title(canvas.Transform);
        var frame = UiFactory.Image(canvas.Transform, "ProgressFrame", FishingUi.Bottom, new Vector2(0f, 90f), new Vector2(620f, 56f), FishingUi.Ink);
        frame.RaycastTarget = false;
        var bar = UiFactory.Image(frame.Transform, "ProgressBar", FishingUi.Centre, Vector2.Zero, new Vector2(600f, 38f), Palette.Hex(0xFFC531));
        // SplashScene drives FillAmount from 0 to 1 and holds the home screen back until it is
        // exactly 1, so the bar must be a filled image that starts empty.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        var fish = UiFactory.Image(frame.Transform, "Fish", FishingUi.Right, new Vector2(50f, 0f), new Vector2(96f, 96f), Color.White, FishPictures.Get(0));
        fish.RaycastTarget = false;
        var splash = new GameObject(nameof(SplashScene)).AddComponent<SplashScene>();
        // Without this link the splash would not wait for the bar and would show home as soon as
        // it is loaded.
        splash.progressBar = bar;
        // Called after the title and the bar exist, so that the pop-ups and the blocker end up
        // above them.
        FishingUi.Finish(canvas, popUps);
        FishingServices.Ensure();
    }

    /// <summary>The curtain's hop: a screen the colour of the closed curtain whose own curtain copy loads the destination.</summary>
    public static void BuildTransition(SceneContext scene)
    {
        var camera = FishingUi.Camera();
        camera.BackgroundColor = Palette.Hex(0x0E4C7A);
        new GameObject("TransitionLoader").AddComponent<LevelTransition>();
    }

    private static void Title(Transform parent)
    {
        var title = FishingUi.Label(parent, "Title", "Penguin Fishing", FishingUi.Top, new Vector2(80f, -110f), 92, Palette.Hex(0xFFF2A8), 1100f);
        title.Style = FontStyle.Bold;
        for (int i = 0; i < 2; i++)
        {
            // The first pass puts picture 0 at 40 inside the title's left edge, the second puts
            // picture 13 at 40 inside its right edge.
            var fish = UiFactory.Image(title.Transform, "TitleFish" + i, i == 0 ? FishingUi.Left : FishingUi.Right, new Vector2(i == 0 ? 40f : -40f, 0f),
                new Vector2(130f, 130f), Color.White, FishPictures.Get(i == 0 ? 0 : 13));
            fish.RaycastTarget = false;
        }
    }
}
