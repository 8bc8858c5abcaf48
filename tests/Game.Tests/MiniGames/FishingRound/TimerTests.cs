using Brenquist;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The round's clock: its text and blink, a second per second of play, standing still while paused.</summary>
public sealed class TimerTests
{
    private static Text Clock => GameObject.Find("TxtTimeLeft")!.GetComponent<Text>()!;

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
        GameData.TimeLeft = 1;
        run.Host.RunFor(1.05f);
        Assert.Equal(-1, GameData.TimeLeft);
        Assert.Equal(level + 1, GameData.Level);
        Assert.Equal(Gameplay.EndPopUp, MenuManager.activeMenu);
        Assert.False(GameObject.Find("RestartButton")!.GetComponent<Button>()!.Interactable);
        Assert.False(GameObject.Find("LostCatchNote", includeInactive: true)!.ActiveSelf);
        run.Host.RunFor(2.5f);
        Assert.Equal(balance + 7, GameData.TotalCoins);
        Assert.Equal(balance + 7, Quorvel.Game.App.PlayerPrefsKey.GetGameCoins());
        Assert.True(GameObject.Find("RestartButton")!.GetComponent<Button>()!.Interactable);
        Assert.Equal("0:00", Clock.Value);
        Assert.False(SoundManager.Instance!.TimeCountdown!.IsPlaying);
    }
}
