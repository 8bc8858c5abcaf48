using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>
/// What the fishing game keeps for one run of the app: the values its classes show as statics (the data store, the
/// pop-up and back-key state, the sound switches, the curtain's destination, the catalogue's fish) and the objects
/// behind their <c>Instance</c> singletons. One per host, so every run starts afresh and two runs side by side never
/// share a value.
/// </summary>
public sealed class FishingRun
{
    // The data store.
    public int TotalCoins, CollectedCoins, TimeLeft = 60;
    public string GameType = GameData.Rod;
    public int TutorialShown;
    public List<GameItemData> ItemsDataList = new();
    public int NetsLeft = GameData.FullTool, FishingRodsLeft = GameData.FullTool;
    public int BrokenItemPriceFishingRod = 50, BrokenItemPriceNet = 100;
    public int SmallCoinPackValue = 300, MediumCoinPackValue = 1000, LargeCoinPackValue = 5000;
    public int Level = 1, UnlockedFish = 5, StartFishCount = 15;

    // The pop-up frame and the back key.
    public string ActiveMenu = "";
    public bool FirstLoadMainScene = true;
    public bool PopUpVisible;
    public readonly List<string> OpenMenus = new();
    public readonly List<string> BackActions = new();
    public EscapeButtonManager? Dispatcher;
    public BlockClicks? Blocker;

    // Sound, curtain, round, home, shop and adverts.
    public int MusicOn = 1, SoundOn = 1;
    public SoundManager? Sound;
    public LevelTransition? Curtain;
    public string NextLevelName = "";
    public Gameplay? Round;
    public bool Pause = true;
    public HomeScene? Home;
    public Shop? Shop;
    public AdsManager? Ads;
    public bool RewardPlayer;
    public readonly List<string> ConfirmedPurchases = new();

    // The catalogue, the daily reward and the rate pop-up.
    public int ActiveItemNo = 1;
    public int[] DailyRewardAmount = [10, 20, 30, 40, 50, 60];
    public int LevelReward;
    public int AppStartedNumber, AlreadyRated;

    /// <summary>The run of a host, made on first use.</summary>
    public static FishingRun Of(Host host)
    {
        var run = host.Get<FishingRun>();
        if (run is null) { run = new FishingRun(); host.SetService(run); }
        return run;
    }

    /// <summary>The run of the current host.</summary>
    public static FishingRun Current => Of(Host.Current);
}
