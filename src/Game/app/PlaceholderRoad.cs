using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The typical road's buttons on the placeholder scenes (home, walk, dress-up, mini-games) until those scenes
/// are built: each goes where its real scene's button will, through the same loading hop and adverts. The back key
/// runs <see cref="Back"/>.
/// </summary>
public sealed class PlaceholderRoad : Behaviour
{
    public const string Home = SceneNames.Home;

    /// <summary>The method the back key runs (one of the public ones below), empty for none.</summary>
    public string Back = "";

    protected override void Update()
    {
        if (Back.Length > 0 && Input.GetKeyDown(Key.Escape)) SendMessage(Back, null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Home: the walk button.</summary>
    public void GoWalk()
    {
        HideBanners();
        SceneHop.Through(SceneNames.Walk);
    }

    /// <summary>Home: the dress-up button (a direct load).</summary>
    public void GoDress()
    {
        HideBanners();
        Host.Current.Scenes.Load(SceneNames.Dress);
    }

    /// <summary>Home: the mini-games button, through an advert.</summary>
    public void GoGames()
    {
        HideBanners();
        AdvertThen(SceneNames.Games);
    }

    /// <summary>Walk scene: back home through the loading scene.</summary>
    public void WalkBack()
    {
        Time.TimeScale = 1f;
        SceneHop.Through(Home);
    }

    /// <summary>Walk scene: the no-coin panel's way home.</summary>
    public void WalkBackNoCoins()
    {
        Time.TimeScale = 1f;
        Host.Current.Scenes.Load(SceneNames.LoadingBack);
    }

    /// <summary>Dress-up: home directly, after an advert.</summary>
    public void DressBack() => AdvertThen(Home);

    /// <summary>A mini-game: home through the loading scene.</summary>
    public void MiniGameHome()
    {
        Time.TimeScale = 1f;
        SceneHop.Through(Home);
    }

    private static void AdvertThen(string scene)
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAds(scene);
        else Host.Current.Scenes.Load(scene);
    }

    private static void HideBanners()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.HideBannerAds();
    }
}
