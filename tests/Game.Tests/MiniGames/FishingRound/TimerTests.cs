/*
 * Checks the round's countdown: how it is displayed, when it runs, what happens when it runs out,
 * and that an advert covering the start costs no play time. Most tests start a round through
 * RoundRunFixture and write GameData.TimeLeft directly to reach the interesting second. The advert
 * test instead starts on the home scene with its own host, because it needs the real path from the
 * play button through the interstitial into the round.
 */
using System.Globalization;
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The round's clock: its text and blink, a second per second of play, standing still while paused.</summary>
public sealed class TimerTests
{
    private static Text Clock => GameObject.Find("TxtTimeLeft")!.GetComponent<Text>()!;

    /// <summary>
    /// Blinking covers 10 and 9 but not 11, and it is off again at 0. The finished value -1 is
    /// displayed as 0:00 rather than as a negative time.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15", false)]
    [InlineData(60, "1:00", false)]
    [InlineData(11, "0:11", false)]
    [InlineData(10, "0:10", true)]
    [InlineData(9, "0:09", true)]
    [InlineData(0, "0:00", false)]
    [InlineData(-1, "0:00", false)]
    public void TheClockShowsMinutesAndTwoDigitSecondsAndBlinksInTheLastTen(int seconds, string text, bool blinks)
    {
        using var run = new RoundRunFixture().Start();
        // Pausing first keeps the written value from counting down, so the 1.05 seconds only give
        // the display time to catch up. The last assertion confirms that the value did not move.
        run.Round.ButtonPauseClicked();
        GameData.TimeLeft = seconds;
        run.Host.RunFor(1.05f);
        Assert.Equal(text, Clock.Value);
        Assert.Equal(blinks, Clock.GameObject.GetComponent<Animator>()!.GetBool(RoundPopUpGraphs.TimerBlink));
        Assert.Equal(seconds, GameData.TimeLeft);
    }

    [Fact]
    public void PlayCountsASecondPerSecondAndThePausePopUpStopsTheClockAndItsTicking()
    {
        using var run = new RoundRunFixture().Start();
        int start = GameData.TimeLeft;
        run.Host.RunFor(3f);
        Assert.Equal(start - 3, GameData.TimeLeft);
        // One second from 10 leads to 9, inside the stretch where the ticking sound plays, so the
        // pause has a running sound to stop.
        GameData.TimeLeft = 10;
        run.Host.RunFor(1f);
        var tick = SoundManager.Instance!.TimeCountdown!;
        Assert.True(tick.IsPlaying);
        run.Press("PauseButton");
        run.Host.RunFor(3f);
        Assert.Equal(9, GameData.TimeLeft);
        Assert.False(tick.IsPlaying);
        Assert.Equal("0:09", Clock.Value);
    }

    [Fact]
    public void WhenTimeRunsOutTheLevelRisesTheCoinsAreBankedAndTheEndButtonsAnswerAfterwards()
    {
        using var run = new RoundRunFixture().Start();
        GameData.CollectedCoins = 7;
        int level = GameData.Level, balance = GameData.TotalCoins;
        // The last second takes the value straight to -1, the mark of a finished round, not to 0.
        GameData.TimeLeft = 1;
        run.Host.RunFor(1.05f);
        Assert.Equal(-1, GameData.TimeLeft);
        Assert.Equal(level + 1, GameData.Level);
        Assert.Equal(Gameplay.EndPopUp, MenuManager.activeMenu);
        // The restart button is locked while the coins are being banked and opens only once the
        // balance has been updated.
        Assert.False(GameObject.Find("RestartButton")!.GetComponent<Button>()!.Interactable);
        Assert.False(GameObject.Find("LostCatchNote", includeInactive: true)!.ActiveSelf);
        run.Host.RunFor(2.5f);
        Assert.Equal(balance + 7, GameData.TotalCoins);
        Assert.Equal(balance + 7, Quorvel.Game.App.PlayerPrefsKey.GetGameCoins());
        Assert.True(GameObject.Find("RestartButton")!.GetComponent<Button>()!.Interactable);
        Assert.Equal("0:00", Clock.Value);
        Assert.False(SoundManager.Instance!.TimeCountdown!.IsPlaying);
    }

    [Fact]
    public void TheAdvertShownAsARoundStartsTakesNoTimeOffTheClock()
    {
        using var host = GameTestHost.Create(frameTime: 0.05f);
        PlatformServices.Settings.Set("ads.countdown", 1f);
        Prefs.SetString(DailyRewards.QuitTimeKey, LocalClock.For(host).Now.ToString("o", CultureInfo.InvariantCulture));
        GameData.Init();
        host.LoadScene(FishingScenes.Home);
        // The interstitial has to be loaded before the play button is tapped, or there would be no
        // advert to cover the start.
        Assert.True(host.RunUntil(() => Quorvel.Game.App.MobileAdsManager.Instance?.IsInterstitialReady == true, 200), "no interstitial loads");
        var play = RectTransform.Of(GameObject.Find("PlayRodButton")!).ScreenRect;
        // The tap must wait until clicks are no longer blocked, otherwise it might not reach the
        // button.
        Assert.True(host.RunUntil(() => !BlockClicks.Instance.IsAlive() || !BlockClicks.Instance!.Blocking, 200));
        host.Input.Tap(new Vector2(play.X + play.Width / 2f, play.Y + play.Height / 2f));
        host.Step(3);
        var overlay = PlatformServices.AdOverlay;
        Assert.NotNull(overlay.Panel);

        // The round loads and starts under the advert; the clock stands at a full minute while it covers the screen.
        Assert.True(host.RunUntil(() => Gameplay.Instance.IsAlive() && !Gameplay.bPause, 400), "the round never starts");
        host.RunFor(4f);
        Assert.NotNull(overlay.Panel);
        // Four seconds have passed with the round unpaused and the panel still up, yet the full 60
        // seconds remain.
        Assert.Equal(60, GameData.TimeLeft);

        // The rectangle is given in fractions of the screen, with Z as width and W as height, so
        // its centre is scaled by the screen size to get a tap point.
        var close = AdPanel.ButtonRect(AdPanelButton.Close);
        host.Input.Tap(new Vector2(close.X + close.Z / 2f, close.Y + close.W / 2f) * ((Host)host).Input.ScreenSize);
        host.Step(3);
        Assert.Null(overlay.Panel);
        host.RunFor(3f);
        // Three seconds from 60 leave 57. The value 56 is allowed because the steps around closing
        // the panel also run the clock.
        Assert.InRange(GameData.TimeLeft, 56, 57);
    }
}
