using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>
/// The round scenes until the round itself is built: the penguin with its rod (or net) on the ice, a plainly
/// labelled stand-in, the coins, a pause button with its pop-up, and the house that goes back to the fishing home
/// through the curtain.
/// </summary>
public static class RoundStandInBuilder
{
    public static void Build(SceneContext scene, bool withNet)
    {
        var camera = FishingUi.Camera();
        var round = camera.GameObject.AddComponent<Gameplay>();
        FishingUi.Sea();
        FishingUi.PenguinOnIce(new Vector3(-4.2f, 1.2f, 0f), withNet);
        var (canvas, menus, popUps) = FishingUi.Root();
        round.menuManager = menus;
        var root = canvas.Transform;
        round.TxtCoins = [FishingUi.Coins(root, "Coins", FishingUi.Top, new Vector2(0f, -60f))];
        var tool = UiFactory.Image(root, "Tool", FishingUi.Centre, new Vector2(120f, 90f), new Vector2(170f, 170f), Color.White,
            withNet ? FishingIcons.Net : FishingIcons.Rod);
        tool.RaycastTarget = false;
        FishingUi.Label(root, "PlaceholderLabel", $"Placeholder: the {(withNet ? "net" : "rod")} round is still to be built",
            FishingUi.Centre, new Vector2(120f, -40f), 32, Color.White, 760f);
        FishingUi.IconButton(root, "HomeButton", FishingUi.Centre, new Vector2(120f, -170f), FishingIcons.Home, round.ButtonHomeClicked, 150f);
        FishingUi.IconButton(root, "PauseButton", FishingUi.TopRight, new Vector2(-80f, -80f), FishingIcons.Pause, round.ButtonPauseClicked, 110f);

        var pause = PopUpBuilder.Build(popUps, "PopUpPause", new Vector2(560f, 360f), 0xDFF4FF, "Pause");
        FishingUi.IconButton(pause.Content, "ResumeButton", FishingUi.Centre, new Vector2(-100f, 0f), FishingIcons.Play, round.ButtonPlayClicked, 150f);
        FishingUi.IconButton(pause.Content, "PauseHomeButton", FishingUi.Centre, new Vector2(100f, 0f), FishingIcons.Home, round.ButtonHomeClicked, 150f);
        round.PopUpPause = pause.PopUp;
        PopUpBuilder.Message(popUps, menus);
        FishingUi.Finish(canvas, popUps);
        FishingServices.Ensure();
    }
}
