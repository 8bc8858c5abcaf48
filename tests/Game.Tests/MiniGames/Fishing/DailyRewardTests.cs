/*
 * Tests the daily reward: which day of the six-day streak is due, how stored time stamps are read,
 * and how the home screen pays out. The streak day and last visit live in Prefs, and the clock is
 * fixed, so each case sets both before asking. The first two tests call DailyRewards directly on a
 * bare host; the last goes through the whole home screen.
 */
using System.Globalization;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class DailyRewardTests
{
    /// <summary>
    /// A fixed morning hour keeps the day offsets below independent of when the tests run.
    /// </summary>
    private static readonly DateTime Today = new(2026, 6, 10, 10, 0, 0, DateTimeKind.Local);

    private static string Stamp(DateTime at) => at.ToString("o", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, -1, true, 1)]
    [InlineData(1, -1, true, 2)]
    [InlineData(4, -1, true, 5)]
    [InlineData(5, -1, true, 6)]
    [InlineData(6, -1, true, 1)]     // after day 6 the streak starts again
    [InlineData(3, -2, true, 1)]     // a missed day starts again at 1
    [InlineData(3, -40, true, 1)]
    [InlineData(3, 0, false, 3)]     // collected today already
    [InlineData(3, 2, false, 0)]     // a last visit in the future: no reward, the streak restarts
    public void TheRewardDayFollowsTheVisits(int storedDay, int lastVisitDays, bool due, int day)
    {
        using var host = GameTestHost.Create();
        LocalClock.For(host).Set(Today);
        Prefs.SetInt(DailyRewards.DayKey, storedDay);
        // The stamp is at 13:00 on the chosen day, three hours past the clock's time. Yesterday's
        // is thus only 21 hours old but still counts as a new day, and today's lies ahead of the
        // clock but does not count as a future visit. Calendar dates decide, not elapsed hours.
        Prefs.SetString(DailyRewards.QuitTimeKey, Stamp(Today.AddDays(lastVisitDays).AddHours(3)));
        var rewards = new GameObject("DailyReward").AddComponent<DailyRewards>();
        Assert.Equal(due, rewards.TestDailyRewards());
        Assert.Equal(day, DailyRewards.LevelReward);
        // A visit from a future date resets the stored day to 0 and rewrites the stamp to today,
        // so the next day can pay again.
        if (lastVisitDays > 0)
        {
            Assert.Equal(0, Prefs.GetInt(DailyRewards.DayKey));
            Assert.True(DailyRewards.TryReadStamp(Prefs.GetString(DailyRewards.QuitTimeKey), out var stored));
            Assert.Equal(Today.Date, stored.Date);
        }
    }

    [Theory]
    [InlineData(null, true, 1)]                                // the first visit ever
    [InlineData("2026-06-09T21:15:00.0000000+02:00", true, 3)] // the round-trip form
    [InlineData("6/9/2026 9:15:00 PM", true, 3)]               // an older culture-formatted stamp still reads
    [InlineData("yesterday-ish", true, 1)]                     // unreadable: counted as a first visit
    public void TimeStampsAreReadWithAFallback(string? stored, bool due, int day)
    {
        using var host = GameTestHost.Create();
        LocalClock.For(host).Set(Today);
        // With day 2 stored, a stamp read as yesterday gives day 3, while a missing or unreadable
        // one gives day 1.
        Prefs.SetInt(DailyRewards.DayKey, 2);
        if (stored is not null) Prefs.SetString(DailyRewards.QuitTimeKey, stored);
        var rewards = new GameObject("DailyReward").AddComponent<DailyRewards>();
        Assert.Equal(due, rewards.TestDailyRewards());
        Assert.Equal(day, DailyRewards.LevelReward);
        // Whatever was stored before, a readable stamp must be there afterwards.
        Assert.True(DailyRewards.TryReadStamp(Prefs.GetString(DailyRewards.QuitTimeKey), out _));
    }

    [Fact]
    public void TheHomeScreenShowsItAndTheButtonAndBackKeyPayOnce()
    {
        using var run = new FishingTestRun(dailyRewardDue: true);
        LocalClock.For(run.Host).Set(Today);
        // Day 3 collected yesterday makes day 4 due, which pays 40 coins.
        Prefs.SetInt(DailyRewards.DayKey, 3);
        Prefs.SetString(DailyRewards.QuitTimeKey, Stamp(Today.AddDays(-1)));
        run.Enter();
        Assert.True(run.Host.RunUntil(() => MenuManager.activeMenu == "DailyReward", 100));
        Assert.Equal(EscapeButtonManager.DailyRewardAction, EscapeButtonManager.Top);
        run.Host.RunFor(0.6f);
        run.Press("CollectButton");
        // The key is pressed right after the button, while the pop-up is still closing. A second
        // payment would show as 80 coins, and a press that fell through to the exit entry would
        // leave the home.
        run.Back();
        Assert.True(run.Host.RunUntil(() => MenuManager.activeMenu.Length == 0, 100));
        Assert.Equal(PlayerPrefsKey.DefaultCoins + 40, PlayerPrefsKey.GetGameCoins());
        Assert.Equal((PlayerPrefsKey.DefaultCoins + 40).ToString(), HomeScene.Instance!.txtCoins[0].Value);
        Assert.Equal(4, Prefs.GetInt(DailyRewards.DayKey));
        Assert.Equal([HomeScene.ExitAction], FishingTestRun.Stack);
        Assert.Equal(FishingScenes.Home, run.Scene);

        run.Enter();                                 // the same day again: nothing due
        run.Host.RunFor(2f);
        Assert.Equal("", MenuManager.activeMenu);
    }
}
