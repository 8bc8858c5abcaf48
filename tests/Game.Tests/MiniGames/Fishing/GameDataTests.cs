/*
 * Checks the mini-game's static store against the saved preferences: level, tool wear, tutorial
 * marks and coins. A test creates a host, writes any preference it needs, calls Init to load the
 * store, then compares the fields and what is written back. The order matters because Init reads
 * the level and the tool wear only on the first entry of a run, while the coin copy is refreshed
 * on each one.
 */
using Brenquist;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class GameDataTests
{
    /// <summary>
    /// Five kinds are open from level 1, the sixth comes at level 5 and the twentieth at 75. The
    /// pairs 4 and 5, and 74 and 75, sit on either side of a border, and 200 shows that the count
    /// stops at the size of the list.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(74, 19)]
    [InlineData(75, 20)]
    [InlineData(200, 20)]
    [InlineData(-3, 5)]    // an unreadable stored level reads as level 1
    public void TheStoredLevelUnlocksItsKinds(int level, int unlocked)
    {
        using var host = GameTestHost.Create();
        Prefs.SetInt(GameData.LevelKey, level);
        GameData.Init();
        Assert.Equal(20, GameData.ItemsDataList.Count);
        Assert.Equal(unlocked, GameData.UnlockedFish);
    }

    [Fact]
    public void AFreshInstallHasNewToolsLevelOneAndTheAppBalance()
    {
        using var host = GameTestHost.Create();
        GameData.Init();
        Assert.Equal((3, 3, 1, 0), (GameData.FishingRodsLeft, GameData.NetsLeft, GameData.Level, GameData.TutorialShown));
        Assert.Equal(PlayerPrefsKey.DefaultCoins, GameData.TotalCoins);
        Assert.Equal(("clownfish", 0), (GameData.ItemsDataList[0].name, GameData.ItemsDataList[0].unlocked_level));
        Assert.Equal(("fantail goldfish", 65), (GameData.ItemsDataList[17].name, GameData.ItemsDataList[17].unlocked_level));
    }

    /// <summary>
    /// The stored number holds nets in the tens and rods in the units: 12 is one net and two rods,
    /// and a new rod makes it 13. In 99 both digits exceed 3, so both tools read as 3 and are
    /// written back as 33.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 2, 13)]
    [InlineData(30, 3, 0, 33)]
    [InlineData(99, 3, 3, 33)]   // counts outside 0..3 are read as new tools
    [InlineData(-5, 3, 3, 33)]
    public void RodAndNetWearRoundTripsThroughData2(int stored, int nets, int rods, int afterNewRod)
    {
        using var host = GameTestHost.Create();
        Prefs.SetInt(GameData.BrokenItemsKey, stored);
        GameData.Init();
        Assert.Equal((nets, rods), (GameData.NetsLeft, GameData.FishingRodsLeft));
        GameData.FishingRodsLeft = 3;
        GameData.SetBrokenItems();
        Assert.Equal(afterNewRod, Prefs.GetInt(GameData.BrokenItemsKey));
    }

    /// <summary>
    /// The rod sets bit 1 and the net bit 2. Finishing a mode again must not add its mark twice:
    /// net, rod, net gives 3, where a plain sum would give 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameData.Rod }, 1)]
    [InlineData(new[] { GameData.Rod, GameData.Rod }, 1)]
    [InlineData(new[] { GameData.Net }, 2)]
    [InlineData(new[] { GameData.Rod, GameData.Net }, 3)]
    [InlineData(new[] { GameData.Net, GameData.Rod, GameData.Net }, 3)]
    public void TutorialMarksAreBitsPerMode(string[] completed, int marks)
    {
        using var host = GameTestHost.Create();
        GameData.Init();
        foreach (var mode in completed)
        {
            GameData.GameType = mode;
            GameData.SetTutorialShown();
            Assert.True(GameData.IsTutorialOver());
        }
        Assert.Equal(marks, GameData.TutorialShown);
        Assert.Equal(marks, Prefs.GetInt(GameData.TutorialKey));
        // With a mode that is neither rod nor net, the tutorial does not count as over, whatever
        // marks are set.
        GameData.GameType = "something else";
        Assert.False(GameData.IsTutorialOver());
    }

    [Fact]
    public void EveryEntryRefreshesTheCoinCopyButLoadsTheRestOnce()
    {
        using var host = GameTestHost.Create();
        GameData.Init();
        GameData.SetNewLevelToPP();
        PlayerPrefsKey.AddGameCoins(25);        // earned elsewhere in the app
        Prefs.SetInt(GameData.LevelKey, 40);    // a later entry does not reload the stored level
        GameData.Init();
        Assert.Equal(PlayerPrefsKey.DefaultCoins + 25, GameData.TotalCoins);
        // SetNewLevelToPP raised the level from 1 to 2, and the 40 stored afterwards is not picked
        // up. The list likewise stays at 20 entries instead of being filled a second time.
        Assert.Equal(2, GameData.Level);
        Assert.Equal(20, GameData.ItemsDataList.Count);
    }

    /// <summary>
    /// 100 - 130 stops at 0 rather than -30, and a sum past the largest int stays there instead of
    /// wrapping round to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 130)]
    [InlineData(100, -130, 0)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    public void CoinChangesSaturateAndAreWrittenBackAtOnce(int start, int amount, int expected)
    {
        using var host = GameTestHost.Create();
        PlayerPrefsKey.SetGameCoins(start);
        GameData.Init();
        GameData.AddCoins(amount);
        Assert.Equal(expected, GameData.TotalCoins);
        Assert.Equal(expected, PlayerPrefsKey.GetGameCoins());
    }
}
