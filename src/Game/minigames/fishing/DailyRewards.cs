/*
 * Decides once per entry whether a daily reward is due, shows the pop-up and pays it.
 * DailyRewardOnEntry waits for a free screen, then calls TestDailyRewards and, if that says yes,
 * ShowDailyReward. Collect records the day and the time, and TakeReward adds the coins and starts
 * Count, which runs the number up and closes the pop-up. The day lives in FishingRun.Current and
 * under DayKey; the time stamp under QuitTimeKey is also renewed when the app pauses or quits.
 */
using System.Collections;
using System.Globalization;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The daily reward pop-up: coming back the day after the last collection moves the reward day on (1 to 6, then 1
/// again); a missed day starts again at 1. Collecting (button or back key) pays the day's coins once.
/// </summary>
public sealed partial class DailyRewards : Behaviour
{
    /// <summary>
    /// Both keys name data on players' devices. Under a new name the old values are not found: the
    /// day reads as 0 and the missing stamp counts as a first visit.
    /// </summary>
    public const string DayKey = "LevelReward", QuitTimeKey = "VremeIzlaska";
    public const string OpenParameter = "IsOpen", DayTrigger = "EnableImage";
    public const int Days = 6;

    /// <summary>
    /// Amounts by day, with day 1 at index 0. This and LevelReward belong to the current run and
    /// not to this component.
    /// </summary>
    public static int[] DailyRewardAmount { get => FishingRun.Current.DailyRewardAmount; set => FishingRun.Current.DailyRewardAmount = value; }
    public static int LevelReward { get => FishingRun.Current.LevelReward; set => FishingRun.Current.LevelReward = value; }

    public bool rewardCompleted;
    public Text? moneyText;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";
    public bool bCollected;

    /// <summary>Loads the reward day and says whether a reward is due today.</summary>
    public bool TestDailyRewards()
    {
        if (moneyText.IsAlive()) moneyText!.Value = GameData.TotalCoins.ToString();
        if (!Prefs.HasKey(DayKey)) Prefs.SetInt(DayKey, 0);
        // The saved day is read afresh on each call, and a day moved on below stays in memory
        // until Collect saves it. Testing does not use up a day of the series.
        LevelReward = Prefs.GetInt(DayKey, 0);
        var now = LocalClock.For(Host.Current).Now;
        timeQuitString = Prefs.GetString(QuitTimeKey, "");
        if (timeQuitString.Length == 0 || !TryReadStamp(timeQuitString, out var stamp))
        {
            if (timeQuitString.Length > 0) Debug.LogWarning($"DailyRewards: \"{QuitTimeKey}\" holds \"{timeQuitString}\"; counted as a first visit.");
            StoreNow(now);
            // MinValue marks a visit without a usable stamp. It passes through dayAfter unchanged,
            // lies before today and so leads to day 1 with a reward due.
            quitTime = DateTime.MinValue;
        }
        else quitTime = stamp.Date;
        // Only dates are compared, not hours: a stamp from 23:50 and a visit at 00:10 count as one
        // day apart.
        var today = now.Date;
        var dayAfter = quitTime == DateTime.MinValue.Date ? DateTime.MinValue : quitTime.AddDays(1);
        if (dayAfter == today)
        {
            // Examples: 3 becomes 4, 5 becomes 6, 6 goes back to 1. A 0, as left by a turned-back
            // clock, or any value out of range also gives 1.
            LevelReward = LevelReward is >= 1 and < Days ? LevelReward + 1 : 1;
            return true;
        }
        if (dayAfter < today)
        {
            LevelReward = 1;
            return true;
        }
        // Here the stamp is from today or later. For today nothing changes and no reward is due.
        if (quitTime != today)
        {
            // A last visit in the future (the clock was turned back): start again without a reward today.
            LevelReward = 0;
            Prefs.SetInt(DayKey, 0);
            StoreNow(now);
        }
        return false;
    }

    /// <summary>Reads a stored time stamp: the round-trip form first, then older culture-formatted forms.</summary>
    public static bool TryReadStamp(string text, out DateTime stamp) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out stamp)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out stamp)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp);

    /// <summary>
    /// Registers the pop-up in three places: the animator's open flag, MenuManager and the back-key
    /// stack. Count undoes all three at the end, so a change to one side needs the other too.
    /// </summary>
    public void ShowDailyReward()
    {
        var animator = GetComponent<Animator>();
        animator?.SetBool(OpenParameter, true);
        MenuManager.bPopUpVisible = true;
        MenuManager.activeMenu = Name;
        EscapeButtonManager.AddEscapeButonFunction(EscapeButtonManager.DailyRewardAction);
        for (int day = 1; day <= Days; day++)
        {
            var dayObject = FindPart("Day" + day);
            if (dayObject is null) continue;
            // Lights the days reached so far: with LevelReward 4, days 1 to 4. A day whose
            // animator lacks the trigger is coloured directly instead.
            if (day <= LevelReward)
            {
                var dayAnimator = dayObject.GameObject.GetComponent<Animator>();
                if (dayAnimator?.Controller?.FindParameter(DayTrigger) is not null) dayAnimator.SetTrigger(DayTrigger);
                else SetActiveDay(day);
            }
            var number = dayObject.Find("NumberText")?.GameObject.GetComponent<Text>();
            if (number is not null && day <= DailyRewardAmount.Length) number.Value = DailyRewardAmount[day - 1].ToString();
        }
    }

    /// <summary>
    /// Does nothing when the day or its picture is missing.
    /// </summary>
    public void SetActiveDay(int day)
    {
        var image = FindPart("Day" + day)?.Find("Image")?.GameObject.GetComponent<Image>();
        if (image is not null) image.Color = Color.White;
    }

    /// <summary>
    /// The flag is set before anything else, so a second press, by button or back key, changes
    /// nothing. The stamp and the day are saved before the coins are paid.
    /// </summary>
    public void Collect()
    {
        if (bCollected) return;
        bCollected = true;
        SoundManager.Instance?.Play_ButtonClick();
        StoreNow(LocalClock.For(Host.Current).Now);
        Prefs.SetInt(DayKey, LevelReward);
        Prefs.Save();
        TakeReward();
    }

    public void TakeReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        // A day outside the table pays 0 and logs a warning; Count still runs, because it is what
        // closes the pop-up.
        int reward = LevelReward >= 1 && LevelReward <= DailyRewardAmount.Length ? DailyRewardAmount[LevelReward - 1] : 0;
        if (reward == 0) Debug.LogWarning($"DailyRewards: no reward for day {LevelReward}.");
        // Started before the balance changes, as Count takes its first number from what moneyText
        // shows.
        StartRoutine(Count(reward));
        var sound = SoundManager.Instance;
        // Without a sound manager the argument is not evaluated either, so sound.Coins cannot fail
        // on null.
        sound?.Play_Sound(sound.Coins);
        GameData.AddCoins(reward);
        Shop.Instance?.ShowBalance();
    }

    /// <summary>
    /// Changes only the number on screen; TakeReward does the paying. An unreadable text counts as
    /// 0.
    /// </summary>
    private IEnumerator Count(int amount)
    {
        int shown = 0;
        if (moneyText.IsAlive()) int.TryParse(moneyText!.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out shown);
        // About ten steps, with at least 1 each: for an amount of 5 the division gives 0 and the
        // loop would never end. From 100 with 25 the step is 2, and the thirteenth step is capped
        // at 125 after about 0.9 seconds.
        int target = shown + amount, step = Math.Max(1, amount / 10);
        while (amount > 0 && shown < target)
        {
            yield return new WaitSeconds(0.07f);
            shown = Math.Min(target, shown + step);
            if (moneyText.IsAlive()) moneyText!.Value = shown.ToString();
        }
        yield return new WaitSeconds(0.2f);
        GetComponent<Animator>()?.SetBool(OpenParameter, false);
        // Pops only its own entry; if another function is on top, that one stays.
        if (EscapeButtonManager.Top == EscapeButtonManager.DailyRewardAction) EscapeButtonManager.Pop();
        MenuManager.bPopUpVisible = false;
        // The empty name is the sign of a free screen that ShowWhenDue waits for.
        MenuManager.activeMenu = "";
    }

    /// <summary>
    /// Stores on the way into the background too, since a mobile system may end a paused app
    /// without a quit call. Coming back writes nothing.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        StoreNow(LocalClock.For(Host.Current).Now);
        Prefs.Save();
    }

    protected override void OnApplicationQuit()
    {
        StoreNow(LocalClock.For(Host.Current).Now);
        Prefs.Save();
    }

    /// <summary>A part of the pop-up by name, at any depth under it.</summary>
    private Transform? FindPart(string name) => FindUnder(Transform, name);

    /// <summary>
    /// Searches depth first: a child, then all that is under it, then the next child. The first
    /// match wins, so part names should be unique within the pop-up.
    /// </summary>
    private static Transform? FindUnder(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name) return child;
            var found = FindUnder(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Writes the culture-independent form that TryReadStamp tries first. It does not call
    /// Prefs.Save; Collect, pausing and quitting do that themselves.
    /// </summary>
    private static void StoreNow(DateTime now) => Prefs.SetString(QuitTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
}

/// <summary>Shows the daily reward once the screen has opened and no other pop-up is up, when one is due.</summary>
public sealed class DailyRewardOnEntry : Behaviour
{
    public const float DelaySeconds = 1.3f;

    public DailyRewards? rewards;

    protected override void Start() => StartRoutine(ShowWhenDue());

    /// <summary>
    /// The test comes after both waits, so it uses the time at which the pop-up can really open.
    /// The rewards object is checked only then, as it may have gone in the meantime.
    /// </summary>
    private IEnumerator ShowWhenDue()
    {
        yield return new WaitSeconds(DelaySeconds);
        while (MenuManager.activeMenu.Length > 0) yield return null;
        if (rewards.IsAlive() && rewards!.TestDailyRewards()) rewards.ShowDailyReward();
    }
}
