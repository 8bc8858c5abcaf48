using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;

namespace Brenquist;

/// <summary>One entry of the fish catalogue: its name and the level from which it counts as unlocked.</summary>
public sealed class GameItemData
{
    public string name = "";
    public int unlocked_level;

    public GameItemData(string name, int unlocked_level)
    {
        this.name = name;
        this.unlocked_level = unlocked_level;
    }
}

/// <summary>
/// The fishing game's shared state for the app run: the fish catalogue, the level and the kinds it unlocks, the mode
/// of the round, the wear of rod and net with their prices, the round's time and coins, the tutorial marks and the
/// working copy of the app's coin balance (read on every entry, written back after every change).
/// </summary>
public static partial class GameData
{
    public const string Rod = "pecanje", Net = "mreza";
    public const string TutorialKey = "TUTORIAL", LevelKey = "Level", BrokenItemsKey = "Data2";
    public const int FullTool = 3;

    private static FishingRun R => FishingRun.Current;

    public static int TotalCoins { get => R.TotalCoins; set => R.TotalCoins = value; }
    public static int CollectedCoins { get => R.CollectedCoins; set => R.CollectedCoins = value; }
    public static int TimeLeft { get => R.TimeLeft; set => R.TimeLeft = value; }
    public static string GameType { get => R.GameType; set => R.GameType = value; }
    public static int TutorialShown { get => R.TutorialShown; set => R.TutorialShown = value; }
    public static List<GameItemData> ItemsDataList { get => R.ItemsDataList; set => R.ItemsDataList = value; }
    public static int NetsLeft { get => R.NetsLeft; set => R.NetsLeft = value; }
    public static int FishingRodsLeft { get => R.FishingRodsLeft; set => R.FishingRodsLeft = value; }
    public static int BrokenItemPriceFishingRod { get => R.BrokenItemPriceFishingRod; set => R.BrokenItemPriceFishingRod = value; }
    public static int BrokenItemPriceNet { get => R.BrokenItemPriceNet; set => R.BrokenItemPriceNet = value; }
    public static int SmallCoinPackValue { get => R.SmallCoinPackValue; set => R.SmallCoinPackValue = value; }
    public static int MediumCoinPackValue { get => R.MediumCoinPackValue; set => R.MediumCoinPackValue = value; }
    public static int LargeCoinPackValue { get => R.LargeCoinPackValue; set => R.LargeCoinPackValue = value; }
    public static int Level { get => R.Level; set => R.Level = value; }
    public static int UnlockedFish { get => R.UnlockedFish; set => R.UnlockedFish = value; }
    public static int StartFishCount { get => R.StartFishCount; set => R.StartFishCount = value; }

    /// <summary>The catalogue in list order: name and unlocking level.</summary>
    public static readonly IReadOnlyList<(string Name, int Level)> Catalogue =
    [
        ("clownfish", 0), ("regal tang", 0), ("pufferfish", 0), ("french angelfish", 0), ("moorish idol", 0),
        ("mantis shrimp", 5), ("lion fish", 10), ("juvenile emperor angelfish", 15), ("mandarinfish", 20), ("tuna", 25),
        ("triggerfish", 30), ("blueface angel fish", 35), ("banggai cardinalfish", 40), ("yellow tang", 45), ("starfish", 50),
        ("sea horse", 55), ("yellow longnose butterflyfish", 60), ("fantail goldfish", 65), ("octopus", 0), ("shark", 0),
    ];

    /// <summary>Loads the store: the coin copy on every call, the rest on the first call of the run.</summary>
    public static void Init()
    {
        GetStarsFromPP();
        if (ItemsDataList.Count > 0) return;
        TutorialShown = Prefs.GetInt(TutorialKey, 0);
        if (TutorialShown is < 0 or > 3)
        {
            Debug.LogWarning($"Brenquist: \"{TutorialKey}\" holds {TutorialShown}; the tutorials are shown again.");
            TutorialShown = 0;
        }
        GetBrokenItems();
        foreach (var (name, level) in Catalogue) ItemsDataList.Add(new GameItemData(name, level));
        Level = Prefs.GetInt(LevelKey, 1);
        if (Level < 1)
        {
            Debug.LogWarning($"Brenquist: \"{LevelKey}\" holds {Level}; read as level 1.");
            Level = 1;
        }
        SetUnlockedFish();
    }

    public static bool IsTutorialOver() => GameType switch
    {
        Rod => TutorialShown is 1 or 3,
        Net => TutorialShown is 2 or 3,
        _ => false,
    };

    public static void SetTutorialShown()
    {
        if (GameType == Rod && TutorialShown != 1) TutorialShown = TutorialShown + 1;
        else if (GameType == Net && TutorialShown != 2) TutorialShown = TutorialShown + 2;
        if (TutorialShown >= 4) TutorialShown = 3;
        Prefs.SetInt(TutorialKey, TutorialShown);
    }

    public static void GetStarsFromPP() => TotalCoins = PlayerPrefsKey.GetGameCoins();

    public static void SetStarsToPP() => PlayerPrefsKey.SetGameCoins(TotalCoins);

    /// <summary>
    /// Changes the coin copy by a signed amount, floored at 0 and saturating at the largest 32-bit value like the
    /// app's own balance, and writes it back at once.
    /// </summary>
    public static void AddCoins(int amount)
    {
        long total = (long)TotalCoins + amount;
        TotalCoins = total < 0 ? 0 : total > int.MaxValue ? int.MaxValue : (int)total;
        SetStarsToPP();
    }

    public static void GetBrokenItems()
    {
        int value = Prefs.GetInt(BrokenItemsKey, FullTool * 10 + FullTool);
        NetsLeft = value / 10;
        FishingRodsLeft = value - NetsLeft * 10;
        if (NetsLeft is < 0 or > FullTool || FishingRodsLeft is < 0 or > FullTool)
        {
            Debug.LogWarning($"Brenquist: \"{BrokenItemsKey}\" holds {value}; rod and net read as new.");
            NetsLeft = FishingRodsLeft = FullTool;
        }
    }

    public static void SetBrokenItems() => Prefs.SetInt(BrokenItemsKey, FishingRodsLeft + NetsLeft * 10);

    public static void SetUnlockedFish()
    {
        UnlockedFish = Math.Min(Level / 5 + 5, ItemsDataList.Count);
    }

    public static void SetNewLevelToPP()
    {
        Level = Level + 1;
        Prefs.SetInt(LevelKey, Level);
        SetUnlockedFish();
    }

    public static void IncrementFishCatalogueButtonClickedCount() { }

    public static void IncrementButtonClickedCount() { }
}
