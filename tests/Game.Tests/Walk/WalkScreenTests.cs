/*
 * Drives the walk screen from a creature's death through each way on from the game-over panel,
 * with fake advert networks in place of real ones. The nested Walk class builds the host, the coin
 * balance and the scene. A test usually calls Die, presses one of the screen's continues, and then
 * compares Panels, which reads both panels and the time scale together. Time scale 0 is the paused
 * game and 1 the running one.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The walk screen's game over: the advert, the pause under the panel, the continues and the no-coin panel.</summary>
public sealed class WalkScreenTests
{
    private sealed class Walk : IDisposable
    {
        public HeadlessHost Host { get; }
        public FakeVideoAdNetwork Videos { get; } = new();
        public UIWalkScene Screen => UIWalkScene.Instance!;
        public shared You => Screen.PlayerShared!;

        /// <summary>
        /// The fake networks and the coin balance are put in place before the scene loads, so the
        /// scene starts with them. Leaving out the adverts manager gives the case where death has
        /// no advert to play.
        /// </summary>
        public Walk(int coins, bool adverts = true)
        {
            Host = GameTestHost.Create(frameTime: 1f / 30f);
            Host.SetService<IBannerAdNetwork>(new FakeBannerAdNetwork { LoadImmediately = false });
            Host.SetService<IVideoAdNetwork>(Videos);
            PlayerPrefsKey.SetGameCoins(coins);
            Host.LoadScene(SceneNames.Walk);
            if (adverts) new GameObject("MobileAdsManager").AddComponent<MobileAdsManager>();
            Host.Step(2);
        }

        /// <summary>The creature dies; the advert (a video) plays to its end and the panel shows.</summary>
        public void Die()
        {
            // Only the health is changed; the screen has to notice the death itself while the host
            // runs, so a panel that never opens fails the assert on the next line.
            You.Health = 0f;
            Assert.True(Host.RunUntil(() => Screen.GameOverPanel!.ActiveSelf, 300));
        }

        /// <summary>
        /// Compared as one tuple, so a panel left open or a pause not lifted fails along with the
        /// rest.
        /// </summary>
        public (bool GameOver, bool NoCoin, float TimeScale) Panels => (Screen.GameOverPanel!.ActiveSelf, Screen.NoCoinPanel!.ActiveSelf, Time.TimeScale);
        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GameOverPausesUnderThePanelWithTheControlsGone(bool adverts)
    {
        using var w = new Walk(50, adverts);
        Assert.True(Controller.ControlsVisible);
        w.Die();
        Assert.Equal((true, false, 0f), w.Panels);
        Assert.False(Controller.ControlsVisible);
        Assert.False(w.Screen.CommmonPanel!.ActiveSelf);
        // The fake network records what it showed: the one advert on death, or none when there is
        // no manager.
        Assert.Equal(adverts ? 1 : 0, w.Videos.Shown.Count);
    }

    /// <summary>
    /// The price is 20: 19 coins are left untouched, exactly 20 is enough and leaves 0, and 45
    /// leaves 25.
    /// </summary>
    [Theory]
    [InlineData(19, 19, false)]
    [InlineData(20, 0, true)]
    [InlineData(45, 25, true)]
    public void TheCoinContinueSpendsTwentyOrOpensTheNoCoinPanel(int coins, int left, bool revived)
    {
        using var w = new Walk(coins);
        w.Die();
        w.Screen.BuyContinue();
        Assert.Equal(left, PlayerPrefsKey.GetGameCoins());
        // A refused purchase swaps the game-over panel for the no-coin panel and keeps the game
        // paused.
        Assert.Equal(revived ? (false, false, 1f) : (false, true, 0f), w.Panels);
        Assert.Equal(revived, w.You.Health == 100f);
        Assert.Equal(revived, Controller.ControlsVisible);
    }

    [Theory]
    [InlineData(ShowResult.Finished, true)]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Failed, false)]
    public void OnlyAFinishedVideoContinues(ShowResult result, bool revived)
    {
        using var w = new Walk(0);
        w.Die();
        // Set after Die, so the result applies to the rewarded video and not to the advert that
        // played on death.
        w.Videos.NextResult = result;
        w.Screen.WatchAdsToContinue();
        w.Host.Step(2);
        Assert.Equal(revived ? (false, false, 1f) : (true, false, 0f), w.Panels);
        Assert.Equal(revived, w.You.Health == 100f);
    }

    [Fact]
    public void AVideoThatIsNotReadyDimsItsButtonAndLeavesThePanelUp()
    {
        using var w = new Walk(0);
        // Removed before the death, so the placement is already not ready when the panel opens.
        w.Videos.ReadyPlacements.Remove(MobileAdsManager.RewardedPlacement);
        w.Die();
        Assert.False(w.Screen.VideoButton!.Interactable);
        w.Screen.WatchAdsToContinue();
        w.Host.Step();
        Assert.Equal((true, false, 0f), w.Panels);
        // Looks for the rewarded placement alone, because the advert on death may rightly be in
        // the list.
        Assert.DoesNotContain(MobileAdsManager.RewardedPlacement, w.Videos.Shown);
    }

    [Fact]
    public void ClosingTheNoCoinPanelBringsTheGameOverPanelBack()
    {
        using var w = new Walk(5);
        w.Die();
        w.Screen.BuyContinue();
        w.Screen.HideNoCoinPanel();
        Assert.Equal((true, false, 0f), w.Panels);
    }

    [Fact]
    public void TheBackKeyLeavesTheNoCoinPanelThroughTheBackLoadingScene()
    {
        using var w = new Walk(5);
        w.Die();
        w.Screen.BuyContinue();
        w.Host.Input.TapKey(Key.Escape);
        w.Host.Step(3);
        // The pause lives in the global time scale, so leaving the scene has to lift it.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(SceneNames.LoadingBack, w.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheNoFoodHintHidesTwoSecondsAfterItShows()
    {
        using var w = new Walk(0);
        w.Screen.ShowNoFood();
        w.Host.RunFor(1.9f);
        // A second call while the hint is up must not restart its two seconds: shown at 0 and
        // again at 1.9, it is gone by 2.1, not 3.9.
        w.Screen.ShowNoFood();
        Assert.True(w.Screen.NoFoodPanel!.ActiveSelf);
        w.Host.RunFor(0.2f);
        Assert.False(w.Screen.NoFoodPanel.ActiveSelf);
    }
}
