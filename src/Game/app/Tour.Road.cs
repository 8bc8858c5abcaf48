using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

public sealed partial class Tour
{
    private const string Home = SceneNames.Home, Loading = SceneNames.Loading, Games = SceneNames.Games;

    /// <summary>The mini-games menu's buttons and the scenes they open, in the menu's order.</summary>
    public static readonly IReadOnlyList<(string Button, string Scene)> MiniGameStops =
    [
        ("FishingButton", SceneNames.FishingIntro),
        ("Coin RunButton", SceneNames.ArcadeMenu),
        ("MemoryButton", SceneNames.MemoryMain),
        ("JigsawButton", SceneNames.PuzzleMain),
    ];

    private static bool In(string scene) => Engine.Core.Scenes.ActiveSceneName == scene;

    private IEnumerator Road()
    {
        // Start-up: the first scene, the start-up loading screen (its one interstitial may come), home.
        yield return Until("the first scene", () => In(SceneNames.Start), overAdverts: true);
        Shoot(SceneNames.Start);
        yield return Until("the start-up loading screen", () => In(SceneNames.StartLoading), overAdverts: true);
        yield return Settle(0.2f);        // the bar part way
        Shoot(SceneNames.StartLoading);
        yield return Arrive(Home, "GameScene-Guide");
        // The first opening's guide, stepped through as a child would, then the plain screen and a snapshot.
        for (int step = 0; step < 5 && IsShown("GuidePanel"); step++) yield return Press("GuideNextButton", () => { });
        yield return Snap(Home);
        yield return Press("CameraButton", () => { });
        yield return Snap("GameScene-Snapshot");
        yield return Press("SaveButton", () => { });

        // The home screen's more-games page, and closed again.
        yield return Press("MoreAppsButton", () => MoreAppsHandler.Instance?.ShowMoreApp());
        yield return Snap(Home + "-MoreApps");
        yield return Press("MoreAppsCloseButton", () => MoreAppsHandler.Instance?.HideMoreApp());

        // Home to the walk scene through the loading scene, and back.
        yield return Press("WalkButton", () => SceneHop.Through(SceneNames.Walk));
        yield return Until("the loading scene", () => In(Loading), overAdverts: true);
        Shoot(Loading);
        yield return Arrive(SceneNames.Walk);
        yield return WalkAbout();
        yield return Press("BackButton", () => SceneHop.Through(Home));
        yield return Until("home from the walk", () => In(Home));

        // Dress-up, straight there and home after an advert.
        yield return Press("DressButton", () => Engine.Core.Scenes.Load(SceneNames.Dress));
        yield return Arrive(SceneNames.Dress);
        yield return Press("BackButton", () => AdvertThen(Home));
        yield return Until("home from dress-up", () => In(Home));
        // The third opening brings the promotion window when its picture is ready; a child closes it.
        yield return Settle();
        if (IsShown("PromoWindow"))
        {
            yield return Snap("GameScene-Promotion", settle: false);
            yield return Press("CloseButton", () => CrossPromoController.Instance?.HidePromoWindow());
        }

        // The mini-games menu, its more-games panel, and each game.
        yield return ToGames(shoot: true);
        yield return Press("MoreGamesButton", () => { });
        yield return Snap("Games-MoreGames");
        yield return Press("App0", () => { });
        yield return Snap("Games-MoreGamesPane");
        yield return Press("CancelButton", () => { });
        yield return Press("CloseButton", () => { });
        for (int i = 0; i < MiniGameStops.Count; i++)
        {
            var (button, scene) = MiniGameStops[i];
            if (i > 0) yield return ToGames(shoot: false);
            yield return Press(button, () => Engine.Core.Scenes.LoadAsync(scene));
            yield return Arrive(scene);
            if (scene == MiniGameStops[0].Scene) yield return FishingRoad();
            else yield return Press("HomeButton", () => SceneHop.Through(Home));
            yield return Until("home from " + scene, () => In(Home));
        }

        // Back to the menu and home by its back button.
        yield return ToGames(shoot: false);
        yield return Press("BackButton", () => Engine.Core.Scenes.Load(Home));
        yield return Until("home from the menu", () => In(Home));
        Debug.Log($"Tour: done, {screens.Count} screens");
        Finish();
    }

    /// <summary>Lets the screen settle, names its picture and leaves the host two frames to draw and write it before
    /// the next press changes it.</summary>
    private IEnumerator Snap(string screen, bool settle = true)
    {
        if (settle) yield return Settle();
        Shoot(screen);
        yield return null;
        yield return null;
    }

    private static bool IsShown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private IEnumerator Arrive(string scene, string? screen = null)
    {
        yield return Until(scene, () => In(scene));
        yield return Snap(screen ?? scene);
    }

    private IEnumerator ToGames(bool shoot)
    {
        yield return Press("GamesButton", () => AdvertThen(Games));
        if (shoot) yield return Arrive(Games);
        else yield return Until(Games, () => In(Games));
        // The menu's buttons ignore presses in the half second after a panel closed; let it pass.
        yield return Settle();
        yield return Settle();
    }

    private static void AdvertThen(string scene)
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAds(scene);
        else Engine.Core.Scenes.Load(scene);
    }
}
