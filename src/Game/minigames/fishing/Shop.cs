using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The fishing game's coin desk: every change of the coin copy with a counting animation on the current screen's
/// coin texts, shop items granted by id once a purchase is confirmed, the tool restored after a rewarded video, and
/// the "Video not available" dialog.
/// </summary>
public sealed partial class Shop : Behaviour
{
    public const string SmallCoinPack = "SmallCoinPack", MediumCoinPack = "MediumCoinPack", LargeCoinPack = "LargeCoinPack", SpecialOffer = "SpecialOffer";

    public static Shop? Instance { get => FishingRun.Current.Shop; set => FishingRun.Current.Shop = value; }

    public int StarsToAdd;
    public int StarsToAddStart;
    public string ShopItemID = "";
    public Text[]? txtDispalyStars;
    public Text[] txtFields = [];
    public int StartVal, ValToAdd;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this) Destroy(GameObject);
        else
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        GameData.Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Coins an item id is worth; 0 for an id outside the shop.</summary>
    public static int CoinsOf(string itemId) => itemId switch
    {
        SmallCoinPack => GameData.SmallCoinPackValue,
        MediumCoinPack => GameData.MediumCoinPackValue,
        LargeCoinPack or SpecialOffer => GameData.LargeCoinPackValue,
        _ => 0,
    };

    /// <summary>A pack or offer button: asks the purchase desk, which grants only a confirmed purchase.</summary>
    public void BuyItem(string itemId) => Purchases.Request(itemId, this);

    /// <summary>A purchase of the item was confirmed: its coins are added. Grants nothing unless the desk confirmed it.</summary>
    public void ShopTransactionConfirmed(string itemId)
    {
        if (!Purchases.TakeConfirmed(itemId))
        {
            Debug.LogWarning($"Shop: no confirmed purchase of \"{itemId}\"; nothing granted.");
            return;
        }
        ShopItemID = itemId;
        int coins = CoinsOf(itemId);
        if (coins > 0) AnimiranjeDodavanjaZvezdica(coins, null, "");
        var sound = SoundManager.Instance;
        sound?.Stop_Sound(sound.InAppBought);
        ShopItemID = "";
    }

    /// <summary>Shows the coin copy on the current screen's coin texts at once.</summary>
    public void ShowBalance()
    {
        if (txtDispalyStars is null) return;
        foreach (var text in txtDispalyStars)
            if (text.IsAlive() && text.Value.Length > 0 && !text.Value.Contains('/')) text.Value = GameData.TotalCoins.ToString();
    }

    public void FinishWatchingVideo()
    {
        if (GameData.GameType == GameData.Rod) GameData.FishingRodsLeft = GameData.FullTool;
        else if (GameData.GameType == GameData.Net) GameData.NetsLeft = GameData.FullTool;
        GameData.SetBrokenItems();
        if (Gameplay.Instance.IsAlive()) Gameplay.Instance!.FinishWatchingVideo();
        RestartCoinsSound();
    }

    public void FinishWatchingVideoError()
    {
        var menus = GameObject.Find(MenuManager.CanvasName)?.GetComponent<MenuManager>();
        if (menus is null) return;
        menus.ShowPopUpDialogTitleText("Video not available");
        menus.ShowPopUpDialogCustomMessageText("Video is not available at this moment. Thank you for understanding.");
    }

    private static void RestartCoinsSound()
    {
        var sound = SoundManager.Instance;
        if (sound is null) return;
        sound.Stop_Sound(sound.Coins);
        sound.Play_Sound(sound.Coins);
    }
}
