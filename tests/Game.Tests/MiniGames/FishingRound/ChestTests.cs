/*
 * Checks the chest carried by the jellyfish, from reeling it in to the reward paid by its pop-up.
 * CatchChest sends the jellyfish across, sets the reward and casts at the chest; the pop-up then
 * pauses the round, pays through its animation events and closes by itself. Two tests skip the
 * cast, open the gold pop-up through the menu manager and call the events directly to check the
 * timing of the coins.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The jellyfish's chest: reeled in, its pop-up opens on the reward and the chest's events pay it.</summary>
public sealed class ChestTests
{
    /// <summary>Brings the jellyfish into the area with the given reward and reels its chest in; returns when the pop-up is open.</summary>
    private static void CatchChest(RoundRunFixture run, string reward)
    {
        run.ClearSea();
        var medusa = run.Round.medusa!;
        // ClearSea cancelled the jellyfish's timers, so its countdown has to be started again.
        // With no time left to wait, it sets off as soon as the countdown runs.
        medusa.InvokeRepeating(nameof(MedusaScript.CountDown), 1f, 1f);
        medusa.nextActivationTime = 0f;
        Assert.True(run.Host.RunUntil(() => medusa.bMoving && medusa.octopus!.Position.X > -4f, 400), "the jellyfish never crosses");
        // Set only once the jellyfish is on its way, so that this reward is the one the chest
        // holds when it is caught.
        medusa.chestReward = reward;
        var chest = medusa.chest!.Position;
        run.Round.Cast(new Vector2(chest.X, chest.Y));
        run.FinishCast();
    }

    [Theory]
    [InlineData(MedusaScript.Time, Gameplay.TimeChestPopUp, 15, 0)]
    [InlineData(MedusaScript.Gold, Gameplay.GoldChestPopUp, 0, 15)]
    [InlineData(MedusaScript.Empty, Gameplay.EmptyChestPopUp, 0, 0)]
    public void AChestPaysItsRewardThroughItsPopUpAndPlayGoesOnAfterwards(string reward, string popUp, int seconds, int coins)
    {
        using var run = new RoundRunFixture().Start();
        CatchChest(run, reward);
        Assert.Equal(popUp, MenuManager.activeMenu);
        Assert.True(Gameplay.bPause);
        // The round is paused, so its clock stands still: after 6.5 s a time chest gives exactly 3
        // + 15 = 18, and the other chests leave the 3 untouched.
        GameData.TimeLeft = 3;
        int collected = GameData.CollectedCoins;
        run.Host.RunFor(6.5f);
        Assert.Equal(3 + seconds, GameData.TimeLeft);
        Assert.Equal(collected + coins, GameData.CollectedCoins);
        Assert.True(run.Host.RunUntil(() => !Gameplay.bPause, 60), "play never goes on");
        Assert.Equal("", MenuManager.activeMenu);
        Assert.Equal((collected + coins).ToString(), GameObject.Find("Canvas/RoundCoins/Text")!.GetComponent<Quorvel.Engine.UI.Text>()!.Value);
    }

    /// <summary>
    /// Lets a test switch the window's focus by hand; it starts focused.
    /// </summary>
    private sealed class Focus : Quorvel.Engine.Input.IFocusSource
    {
        public bool Focused { get; set; } = true;
    }

    [Fact]
    public void LosingFocusDuringAChestPopUpPausesTheRoundWhichGoesOnOnlyWhenResumed()
    {
        using var run = new RoundRunFixture().Start();
        var focus = new Focus();
        Quorvel.Engine.Input.WindowFocus.For(run.Host).Source = focus;
        CatchChest(run, MedusaScript.Empty);
        focus.Focused = false;
        run.Host.Step(2);
        // Getting the focus back does not close the pause pop-up; only the resume button does.
        focus.Focused = true;
        run.Host.Step(2);
        Assert.Equal(Gameplay.PausePopUp, MenuManager.activeMenu);
        // The chest closes by itself under the pause pop-up, and the round stays paused.
        run.Host.RunFor(8f);
        Assert.Equal(Gameplay.PausePopUp, MenuManager.activeMenu);
        Assert.True(Gameplay.bPause);
        run.Settle();
        run.Press("ResumeButton");
        Assert.True(run.Host.RunUntil(() => !Gameplay.bPause, 60), "play never goes on");
    }

    /// <summary>
    /// The three coins land one after another: the first between 0.5 and 0.8 s, the second by 1.15
    /// s and the third by 1.5 s. Stopping at 0.8 s therefore pays one coin, 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.8f, 5)]
    [InlineData(1.15f, 10)]
    [InlineData(1.5f, 15)]
    public void TheFlyingCoinsPayFiveEachOnArrivalCoinsStillFlyingWhenTheFlightStopsAreNotPaid(float stopAfter, int paid)
    {
        using var run = new RoundRunFixture().Start();
        var popUp = run.Round.PopUpGoldChest!;
        run.Round.menuManager!.ShowPopUpMenu(popUp);
        run.Host.Step();
        var events = popUp.GetComponentInChildren<AnimEventsChest>()!;
        GameData.CollectedCoins = 0;
        events.AnimEvent_CollectCoins();
        run.Host.RunFor(stopAfter);
        events.AnimEvent_EndCollectCoins();
        // This further second would show any coin that was still paid after the stop.
        run.Host.RunFor(1f);
        Assert.Equal(paid, GameData.CollectedCoins);
    }

    [Fact]
    public void TheCoinsOfAChestArePaidOncePerOpeningHoweverOftenTheEventComes()
    {
        using var run = new RoundRunFixture().Start();
        var popUp = run.Round.PopUpGoldChest!;
        var menus = run.Round.menuManager!;
        GameData.CollectedCoins = 0;
        for (int opening = 1; opening <= 2; opening++)
        {
            menus.ShowPopUpMenu(popUp);
            run.Host.Step();
            var events = popUp.GetComponentInChildren<AnimEventsChest>()!;
            // Three events 0.3 s apart overlap the flight of the first coins. If each of them
            // paid, an opening would bring 45 instead of 15.
            for (int call = 0; call < 3; call++)
            {
                events.AnimEvent_CollectCoins();
                run.Host.RunFor(0.3f);
            }
            run.Host.RunFor(2f);
            Assert.Equal(15 * opening, GameData.CollectedCoins);
            // Closing the pop-up and showing it again is what allows the next payment, so the
            // total after two openings is 30.
            menus.ClosePopUpMenu(popUp);
            run.Host.RunFor(1f);
        }
    }
}
