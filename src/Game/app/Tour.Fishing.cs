using System.Collections;
using Brenquist;
using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

public sealed partial class Tour
{
    /// <summary>The screens the fishing stop photographs after its intro, in order.</summary>
    public static readonly IReadOnlyList<string> FishingShots =
    [
        FishingScenes.Splash, FishingScenes.Home, FishingScenes.Home + "-DailyReward", FishingScenes.Home + "-Shop",
        FishingScenes.Home + "-NoPurchases", FishingScenes.Home + "-SpecialOffer", FishingScenes.Home + "-Catalogue",
        FishingScenes.Home + "-Curtain", FishingScenes.RodRound, FishingScenes.RodRound + "-Pause", FishingScenes.RodRound + "-Catch",
    ];

    /// <summary>The round opened on the broken-tool pop-up, photographed only when the rod was worn out before.</summary>
    public const string BrokenRodShot = FishingScenes.RodRound + "-BrokenTool";

    /// <summary>Waits until the fishing screen's blocker lets touches through again (it blocks while pop-ups and the curtain move).</summary>
    private IEnumerator Unblocked()
    {
        yield return Settle(0.2f);
        yield return Until("the screen to take touches", () => !BlockClicks.Instance.IsAlive() || !BlockClicks.Instance!.Blocking);
        yield return Settle(0.2f);
    }

    /// <summary>Casts at the nearest fish to the sea's middle: a tap on the sea in a headless run, the cast itself in a window.</summary>
    private static IEnumerator CastAtAFish()
    {
        var round = Gameplay.Instance;
        var fish = GameObject.FindObjectsOfType<FishController>().OrderBy(f => f.Transform.Position.LengthSquared()).FirstOrDefault();
        if (round is null || fish is null) yield break;
        var at = fish.Transform.Position;
        if (Host.Current is Engine.Hosting.HeadlessHost headless && Engine.Rendering.Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(at);
            headless.Input.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
        }
        else round.Cast(new System.Numerics.Vector2(at.X, at.Y));
        yield return null;
        yield return null;
    }

    /// <summary>
    /// A rod worn out by earlier rounds (a data folder played before) opens the round on the broken-tool pop-up and
    /// keeps it paused: the child buys a new rod when the coins reach, else watches the video, and play goes on.
    /// </summary>
    private IEnumerator MendTheRod()
    {
        yield return Snap(BrokenRodShot);
        if (GameData.TotalCoins >= GameData.BrokenItemPriceFishingRod) yield return Press("BuyButton", () => Gameplay.Instance?.ButtonBuyClicked());
        else yield return Press("WatchVideoButton", () => Gameplay.Instance?.ButtonWatchVideoClicked());
        yield return Until("the rod mended", () => MenuManager.activeMenu.Length == 0 && !Gameplay.bPause);
        yield return Unblocked();
    }

    /// <summary>The fishing game: splash, home with its daily reward, shop and catalogue, a round through the curtain, back to the app.</summary>
    private IEnumerator FishingRoad()
    {
        yield return Until(FishingScenes.Splash, () => In(FishingScenes.Splash));
        Shoot(FishingScenes.Splash);
        yield return Arrive(FishingScenes.Home);
        yield return Settle(DailyRewardOnEntry.DelaySeconds);
        yield return Unblocked();
        if (MenuManager.activeMenu == "DailyReward")
        {
            yield return Settle(0.5f);
            Shoot(FishingScenes.Home + "-DailyReward");
            yield return null;
            yield return Press("CollectButton", () => { });
            yield return Until("the daily reward to close", () => MenuManager.activeMenu.Length == 0);
            yield return Unblocked();
        }
        yield return Press("ShopButton", () => { });
        yield return Settle(1f);
        Shoot(FishingScenes.Home + "-Shop");
        yield return null;
        yield return Press("SmallCoinPackButton", () => { });
        yield return Settle(1f);
        Shoot(FishingScenes.Home + "-NoPurchases");
        yield return null;
        yield return Press("OkButton", () => { });
        yield return Unblocked();
        yield return Press("CloseButton", () => { });
        yield return Unblocked();
        yield return Press("SpecialOfferButton", () => { });
        yield return Settle(1f);
        Shoot(FishingScenes.Home + "-SpecialOffer");
        yield return null;
        yield return Press("CloseButton", () => { });
        yield return Unblocked();
        yield return Press("CatalogueButton", () => { });
        yield return Unblocked();
        yield return Press("NextButton", () => { });
        yield return Settle(1f);
        Shoot(FishingScenes.Home + "-Catalogue");
        yield return null;
        yield return Press("CatalogueBackButton", () => { });
        yield return Unblocked();
        yield return Press("PlayRodButton", () => LevelTransition.Instance?.HideSceneAndLoadNext(FishingScenes.RodRound));
        yield return Settle(0.5f);
        Shoot(FishingScenes.Home + "-Curtain");
        yield return Arrive(FishingScenes.RodRound);
        yield return Unblocked();
        if (MenuManager.activeMenu == Gameplay.BrokenItemPopUp) yield return MendTheRod();
        yield return Press("PauseButton", () => Gameplay.Instance?.ButtonPauseClicked());
        yield return Settle(1f);
        Shoot(FishingScenes.RodRound + "-Pause");
        yield return null;
        yield return Press("ResumeButton", () => Gameplay.Instance?.ButtonPlayClicked());
        yield return Unblocked();
        yield return Until("play to go on", () => !Gameplay.bPause);
        yield return CastAtAFish();
        yield return Until("the cast to end", () => Gameplay.Instance is not { bFishing: true });
        yield return Settle(0.15f);
        Shoot(FishingScenes.RodRound + "-Catch");
        yield return null;
        yield return null;
        yield return Press("PauseButton", () => Gameplay.Instance?.ButtonPauseClicked());
        yield return Unblocked();
        yield return Press("PauseHomeButton", () => Gameplay.Instance?.ButtonHomeClicked());
        yield return Until("the fishing home again", () => In(FishingScenes.Home));
        yield return Unblocked();
        yield return Press("BackButton", () => HomeScene.Instance?.BackToGameScene());
    }
}
