using Quorvel.Engine.Core;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// What lasts for one run of the app: the run flags <see cref="PlayerPrefsKey"/> shows as statics and the objects
/// behind the app's <c>Instance</c> singletons. One per host, so every run starts afresh and two runs side by side
/// (two tests at once) never see each other's.
/// </summary>
public sealed class AppRun
{
    public bool IsShowAdsBefore;
    public bool IsShowNetMore;
    public int GameSceneAdsShowNum;
    public int GameSceneAdsShowNumMax = 2;
    public string LoadingScene = SceneNames.Home;
    public int RestartCoin = 20;
    public PlayerPrefsKey.EventHandle? OnCoinChange;
    public readonly CoinLedger Coins = new();
    public float MoreCloseTime;
    public float PanelClosedAt;
    public float LastTouchStamp = float.NaN;

    public MobileAdsManager? Ads;
    public AudioManager? Music;
    public FishFoodControl? FishFood;
    public UIOutDoor? OutDoor;

    public MoreAppsHandler? MoreApps;
    public bool MoreAppsUpdatesChecked;
    public CrossPromoController? CrossPromo;
    public string PromoSpriteUrl = "";
    public string PromoPkg = "";
    public bool PromoUpdatesChecked;
    public bool PromoAdShown;
    public bool PromoAdLoaded;

    private readonly Dictionary<Type, object> singles = new();

    /// <summary>The run's one object of a type (the slot behind a singleton's <c>Instance</c>), or null.</summary>
    public T? Single<T>() where T : class => singles.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public void SetSingle<T>(T? value) where T : class
    {
        if (value is null) singles.Remove(typeof(T));
        else singles[typeof(T)] = value;
    }

    /// <summary>The run of a host, made on first use.</summary>
    public static AppRun Of(Host host)
    {
        var run = host.Get<AppRun>();
        if (run is null) { run = new AppRun(); host.SetService(run); }
        return run;
    }

    /// <summary>The run of the current host.</summary>
    public static AppRun Current => Of(Host.Current);

    /// <summary>Starts the host's run afresh.</summary>
    public static void Reset(Host host) => host.SetService(new AppRun());
}
