/*
 * Checks the stored settings, the coin balance with its ledger and change event, and the guard
 * that holds back touches just after the UI was pressed. The members under test are static but act
 * on the current app run, so each test creates a host before using them and disposes it at the
 * end. SetGameCoins stores a value silently and so serves to prepare a balance, while AddGameCoins
 * limits the result and raises OnCoinChange. Both leave entries in the ledger.
 */
using System.Numerics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class PlayerPrefsKeyTests
{
    /// <summary>
    /// Answers for finger 0 only, so a guard that asked about another finger would see no UI.
    /// </summary>
    private sealed class FakeUi : IPointerOverUi
    {
        public bool Over;
        public bool IsPointerOverUi(int fingerId) => Over && fingerId == 0;
    }

    [Fact]
    public void AFreshInstallStartsWithFiftyCoinsRepeatOffAndLowQuality()
    {
        using var host = GameTestHost.Create();
        Assert.Equal(50, PlayerPrefsKey.GetGameCoins());
        Assert.False(PlayerPrefsKey.RepeatState);
        Assert.Equal(1, PlayerPrefsKey.GameQualityLevel);
        Assert.Equal(SceneNames.Home, PlayerPrefsKey.LoadingScene);
        Assert.Equal(20, PlayerPrefsKey.RestartCoin);
        Assert.Equal(2, PlayerPrefsKey.GameSceneAdsShowNumMax);
    }

    /// <summary>
    /// The second run lives on its own thread, where the same static members must find that run's
    /// state. It pays coins and reads its flags while the first run is still alive; afterwards the
    /// first must have heard nothing and kept its scene and music.
    /// </summary>
    [Fact]
    public void Two_runs_side_by_side_keep_their_own_flags_coin_listeners_and_singletons()
    {
        using var mine = GameTestHost.Create();
        var heard = new List<int>();
        PlayerPrefsKey.OnCoinChange += heard.Add;
        PlayerPrefsKey.LoadingScene = SceneNames.Walk;
        mine.LoadScene(SceneNames.Home);
        var myMusic = AudioManager.Instance;
        (string Scene, bool Music, bool Ads)? other = null;
        var worker = new Thread(() =>
        {
            using var theirs = GameTestHost.Create();
            PlayerPrefsKey.AddGameCoins(5);
            // The values are carried out and checked after Join, because an assertion failing on a
            // bare thread would bring down the test process instead of failing the test.
            other = (PlayerPrefsKey.LoadingScene, AudioManager.Instance is not null, MobileAdsManager.Instance is not null);
        });
        worker.Start();
        worker.Join();
        Assert.Equal((SceneNames.Home, false, false), other);
        Assert.Empty(heard);
        Assert.Equal(SceneNames.Walk, PlayerPrefsKey.LoadingScene);
        Assert.NotNull(myMusic);
        Assert.Same(myMusic, AudioManager.Instance);
    }

    /// <summary>
    /// The sum has to be formed without int overflow: -5 plus int.MinValue would wrap to 2147483643
    /// and pass for a fortune, where the expected balance is 0.
    /// </summary>
    [Theory]
    [InlineData(150, -200, 0)]
    [InlineData(150, 20, 170)]
    [InlineData(-5, 0, 0)]                                 // a negative balance left by the fishing game floors at 0
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]        // saturates instead of wrapping to a negative total
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-5, int.MinValue, 0)]
    public void AddingCoinsFloorsAtZeroAndRaisesTheStoredBalance(int start, int add, int expected)
    {
        using var host = GameTestHost.Create();
        PlayerPrefsKey.SetGameCoins(start);
        var seen = new List<int>();
        PlayerPrefsKey.OnCoinChange += seen.Add;
        PlayerPrefsKey.AddGameCoins(add);
        Assert.Equal(expected, PlayerPrefsKey.GetGameCoins());
        // The event carries the new balance, not the change, and is raised once even when 0 is
        // added.
        Assert.Equal([expected], seen);
    }

    /// <summary>
    /// From 50 coins, adding 20 gives 70, taking 500 stops at 0 and is entered as -70, and setting
    /// 7 is entered as 7. The total is -43, and 50 - 43 is the 7 in the store.
    /// </summary>
    [Fact]
    public void The_ledger_holds_every_change_with_its_caller_and_sums_to_the_stored_balance()
    {
        using var host = GameTestHost.Create();
        int start = PlayerPrefsKey.GetGameCoins();
        PlayerPrefsKey.AddGameCoins(20);
        PlayerPrefsKey.AddGameCoins(-500); // floored: the ledger records what really left the purse
        PlayerPrefsKey.SetGameCoins(7);
        PlayerPrefsKey.SetGameCoins(7);    // no change, no entry
        var ledger = AppRun.Current.Coins;
        Assert.Equal([20, -70, 7], ledger.Entries.Select(e => e.Change));
        // The source is the caller's file name without its extension and the reason is the calling
        // method. The check with nameof holds because this class is named like its file.
        Assert.All(ledger.Entries, e => Assert.Equal((nameof(PlayerPrefsKeyTests), nameof(The_ledger_holds_every_change_with_its_caller_and_sums_to_the_stored_balance)), (e.Source, e.Reason)));
        Assert.Equal(PlayerPrefsKey.GetGameCoins(), start + ledger.Total);
    }

    /// <summary>
    /// Unlike adding, setting has no floor, so a negative balance can be stored.
    /// </summary>
    [Fact]
    public void SettingCoinsStoresAsGivenAndRaisesNothing()
    {
        using var host = GameTestHost.Create();
        var seen = new List<int>();
        PlayerPrefsKey.OnCoinChange += seen.Add;
        PlayerPrefsKey.SetGameCoins(-5);
        Assert.Equal(-5, PlayerPrefsKey.GetGameCoins());
        Assert.Empty(seen);
    }

    [Fact]
    public void SubscribersRunInOrderAndMayUnsubscribeWhileRaised()
    {
        using var host = GameTestHost.Create();
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        PlayerPrefsKey.EventHandle? once = null;
        once = n => { calls.Add($"once {n}"); PlayerPrefsKey.OnCoinChange -= once; };
        PlayerPrefsKey.OnCoinChange += once;
        PlayerPrefsKey.OnCoinChange += n => calls.Add($"always {n}");
        PlayerPrefsKey.AddGameCoins(5);
        PlayerPrefsKey.AddGameCoins(5);
        // The first payment reaches both subscribers in the order they joined, though one leaves
        // during the call; the second, at 60, reaches only the one that stayed.
        Assert.Equal(["once 55", "always 55", "always 60"], calls);
    }

    /// <summary>
    /// Any stored number other than 1 reads as off, while the setter writes only 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void RepeatStateIsOnOnlyForOne(int stored, bool expected)
    {
        using var host = GameTestHost.Create();
        Prefs.SetInt("RepeatState", stored);
        Assert.Equal(expected, PlayerPrefsKey.RepeatState);
        PlayerPrefsKey.RepeatState = true;
        Assert.Equal(1, Prefs.GetInt("RepeatState"));
        PlayerPrefsKey.RepeatState = false;
        Assert.Equal(0, Prefs.GetInt("RepeatState"));
    }

    /// <summary>
    /// No range is applied: 7 comes back as 7.
    /// </summary>
    [Fact]
    public void QualityIsStoredUnchanged()
    {
        using var host = GameTestHost.Create();
        PlayerPrefsKey.GameQualityLevel = 3;
        Assert.Equal(3, Prefs.GetInt("GameQualityLevel"));
        PlayerPrefsKey.GameQualityLevel = 7;
        Assert.Equal(7, PlayerPrefsKey.GameQualityLevel);
    }

    [Fact]
    public void TheTouchGuardHoldsHalfASecondOfGameTimeAfterTheLastTouchOverTheUi()
    {
        // Quarter-second frames keep every time stamp exact.
        using var host = GameTestHost.Create(frameTime: 0.25f);
        var ui = new FakeUi();
        host.SetService<IPointerOverUi>(ui);

        // The stamp starts at 0, so the guard holds from the start of the run until 0.5 s although
        // nothing was touched.
        Assert.True(PlayerPrefsKey.IsTouchOverUI);     // the first half second of the run
        host.Step(2);                                   // game time 0.5
        Assert.False(PlayerPrefsKey.IsTouchOverUI);

        ui.Over = true;
        host.Input.MouseDown(new Vector2(100, 100));    // the held left button is touch 0
        host.Step();
        Assert.True(PlayerPrefsKey.IsTouchOverUI);      // stamps 0.75
        host.Input.MouseUp();
        ui.Over = false;
        host.Step();                                    // 1.0: 0.25 after the stamp
        Assert.True(PlayerPrefsKey.IsTouchOverUI);

        host.Time.TimeScale = 0f;
        host.Step(20);
        Assert.True(PlayerPrefsKey.IsTouchOverUI);      // paused: the window does not run out
        host.Time.TimeScale = 1f;
        host.Step();                                    // 1.25: exactly 0.5 after the stamp
        Assert.Equal(0.75f, PlayerPrefsKey.MoreCloseTime);
        // The end of the window is exclusive: a difference of exactly 0.5 no longer counts. The 20
        // paused frames added nothing, which is why the time is only 1.25 here.
        Assert.False(PlayerPrefsKey.IsTouchOverUI);
    }

    [Fact]
    public void ATouchOffTheUiDoesNotStampTheGuard()
    {
        using var host = GameTestHost.Create(frameTime: 0.1f);
        host.SetService<IPointerOverUi>(new FakeUi());
        // Six frames of 0.1 s pass the half second at the start of the run, in which the guard
        // would hold whatever was touched.
        host.Step(6);
        host.Input.MouseDown(new Vector2(5, 5));
        host.Step();
        Assert.False(PlayerPrefsKey.IsTouchOverUI);
        Assert.Equal(0f, PlayerPrefsKey.MoreCloseTime);
    }
}
