/*
 * Checks the rules that tie each change of the coin balance to a known cause. The table-driven
 * test plays a list of payments through one CoinCauses and expects a complaint at the named step
 * only. The other test reads the game's source files and compares those that write the balance
 * with the payer table, so a new paying file has to be entered there.
 */
using Quorvel.Game.App;
using Quorvel.Game.App.Monkey;

namespace Quorvel.Game.Tests.App;

public class CoinCausesTests
{
    // Each step: payer file, method, change, videos finished so far, scene visit; the step whose check must fail (-1: none).
    public static TheoryData<string, (string Source, string Method, int Change, int Videos, int Visit)[], int> Runs => new()
    {
        { "a payer with no cause", [("UIHome", "Tap", 20, 0, 1)], 0 },
        { "a video paid once per finished video", [("UIDress", "WatchAds", 20, 1, 1), ("UISharkDress", "WatchVideo", 50, 2, 1)], -1 },
        { "a video paid without finishing", [("UIDress", "WatchAds", 20, 0, 1)], 0 },
        { "one video paid twice", [("UIDress", "WatchAds", 20, 1, 1), ("UIDress", "WatchAds", 20, 1, 1)], 1 },
        { "a win paid twice in one visit", [("GameManager", "CheckWin", 10, 0, 3), ("GameManager", "CheckWin", 10, 0, 3)], 1 },
        { "a win per visit", [("GameManager", "CheckWin", 10, 0, 3), ("GameManager", "CheckWin", 10, 0, 5), ("GameManager.Turns", "Finish", 10, 0, 5)], -1 },
        { "a price that pays", [("UISharkDress", "UnLockClick", 100, 0, 1)], 0 },
        { "a win that takes coins", [("ZorvGameController.GameOver", "ShowResult", -5, 0, 1)], 0 },
        { "kills pay each, prices and the fishing purse both ways", [("shared.Upkeep", "UpdateDeath", 10, 0, 1), ("shared.Upkeep", "UpdateDeath", 10, 0, 1),
            ("UIWalkScene.GameOver", "BuyContinue", -10, 0, 1), ("GameData", "SetStarsToPP", 30, 0, 2), ("GameData", "SetStarsToPP", -50, 0, 2)], -1 },
    };

    /// <summary>
    /// One checker serves a whole row, because some rules depend on earlier steps. Two WatchAds
    /// payments with the video count still at 1 fail at step 1, as the first has used up that
    /// video. Two CheckWin payments fail in visit 3 alone, but pass in visits 3 and 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_change_needs_its_cause(string what, (string Source, string Method, int Change, int Videos, int Visit)[] steps, int failingStep)
    {
        var causes = new CoinCauses();
        int balance = 100;
        for (int i = 0; i < steps.Length; i++)
        {
            var (source, method, change, videos, visit) = steps[i];
            // Arguments are evaluated from left to right, so the entry gets the balance before and
            // after the change: 100 and 120 for a first step of 20.
            var entry = new CoinEntry(i, balance, balance += change, source, method);
            var wrong = causes.Check(entry, videos, visit);
            // A null answer means the change has a cause. A failing step of -1 matches no index,
            // so then every step must pass.
            if (i == failingStep) Assert.True(wrong is not null, what);
            else Assert.True(wrong is null, $"{what}: {wrong}");
        }
    }

    [Fact]
    public void Every_payer_in_the_code_has_a_cause()
    {
        // Every call of the balance's writers outside the ledger's own home must be named in the payer table.
        string root = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Game");
        // The scan needs the source tree at this place relative to the test output, and throws if
        // the folder is missing. Just the last extension is cut, so GameManager.Turns.cs gives
        // "GameManager.Turns", the form used in the payer table.
        var callers = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith("PlayerPrefsKey.cs"))
            .Where(f => File.ReadAllText(f).Contains("PlayerPrefsKey.AddGameCoins(") || File.ReadAllText(f).Contains("PlayerPrefsKey.SetGameCoins("))
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        var named = CoinCauses.Payers.Keys.Select(k => k.Source).ToHashSet();
        // The comparison is by file, not by method, and goes one way: a table entry whose file has
        // no such call does not fail the test.
        Assert.Empty(callers.Except(named));
    }
}
