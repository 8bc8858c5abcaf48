/*
 * Plays single casts in a running round and checks what they catch, pay and set off. Most tests
 * start the round, empty the sea, place fish or animals around one spot and tap there; the cast
 * then runs over many frames, with bFishing true until it ends. Results are read from the round's
 * flags, the collected coins and the open pop-up. Because catches are paid during the cast, coins
 * are checked only after it has finished.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>What a tap on the sea brings back, by the rod and by the net.</summary>
public sealed class CastTests
{
    private static readonly Vector2 Spot = new(2f, -2f);

    [Fact]
    public void ANetOverSevenFishLandsFiveAndPaysFiveCoinsTheOtherTwoKeepSwimming()
    {
        using var run = new RoundRunFixture(net: true).Start();
        run.ClearSea();
        // Seven fish 0.15 apart span 0.9 units around the spot, in two rows 0.2 apart, so that the
        // net covers them all and only its limit of five decides.
        var fish = RoundRunFixture.Group([.. Enumerable.Range(0, 7).Select(i => Spot + new Vector2(-0.45f + i * 0.15f, (i % 2) * 0.2f))]);
        run.TapWorld(Spot);
        Assert.True(run.Round.bFishing);
        run.FinishCast();
        run.Host.RunFor(0.5f);
        Assert.Equal(5, GameData.CollectedCoins);
        Assert.Equal(5, fish.Count(f => !f.IsAlive()));
        // The two left over are the last ones created, and they are still children of their group.
        Assert.All(fish.Skip(5), f => Assert.Equal("TestGroup", f.Transform.Parent!.Name));
        Assert.Equal("5", GameObject.Find("Canvas/RoundCoins/Text")!.GetComponent<Quorvel.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void ANetOverTheOctopusAndTwoFishPaysTwoCoinsThenTheOctopusSquirtsInk()
    {
        using var run = new RoundRunFixture(net: true).Start();
        run.ClearSea();
        run.Round.oktopod!.Transform.Position = new Vector3(Spot, 0f);
        RoundRunFixture.Group(Spot + new Vector2(0.4f, 0f), Spot + new Vector2(-0.4f, 0.2f));
        run.TapWorld(Spot);
        run.FinishCast();
        // Two coins for two fish: the octopus itself pays nothing.
        Assert.Equal(2, GameData.CollectedCoins);
        Assert.Equal(Gameplay.InkPopUp, MenuManager.activeMenu);
        Assert.True(Gameplay.bPause);
        // The pop-up closes by itself and play goes on.
        run.Host.RunFor(Gameplay.InkShownFor + 1.2f);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.False(Gameplay.bPause);
    }

    [Fact]
    public void ARodCastBetweenTwoFishAtTheSameDistanceHooksTheOneFoundFirst()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        // The offsets of 0.125 and the resulting 1.875 and 2.125 are exact in binary floating
        // point, so the two distances are truly equal and only the search order can decide.
        var fish = RoundRunFixture.Group(Spot + new Vector2(-0.125f, 0f), Spot + new Vector2(0.125f, 0f));
        // Cast at the exact point (a tap passes through screen pixels, which would break the tie).
        run.Round.Cast(Spot);
        run.Host.Step();
        Assert.Same(fish[0], run.Round.fc);
        run.FinishCast();
        Assert.Equal(1, GameData.CollectedCoins);
        run.Host.RunFor(0.5f);
        Assert.False(fish[0].IsAlive());
        Assert.True(fish[1].IsAlive());
    }

    [Fact]
    public void ATapWhileTheSharkIsHalfwayAcrossOnlyMakesItSnapAndSlowDown()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        var shark = run.CrossingShark(0.5f);
        Assert.True(SharkScript.bSharkActive);
        // A fish lies right under the tap, so the missing cast is due to the shark and not to an
        // empty sea.
        RoundRunFixture.Group(Spot);
        run.TapWorld(Spot);
        Assert.False(run.Round.bFishing);
        Assert.Equal(0.05f, shark.movingSpeed);
        // Past 70 % of the crossing the sea is fished again.
        shark.movingTime = 0.71f;
        // The flag follows the crossing's progress only when the shark gets its next frame.
        run.Host.Step();
        Assert.False(SharkScript.bSharkActive);
        run.TapWorld(Spot);
        Assert.True(run.Round.bFishing);
    }

    [Fact]
    public void AJellyfishOutsideTheFishingAreaIsNotCaughtTheTapIsAnOrdinaryCast()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        var jelly = run.Round.medusa!.octopus!;
        jelly.Position = new Vector3(-8.5f, -2f, 100f);
        // The hit box is looked up after the jellyfish has been moved, so the tap goes to where it
        // is now.
        var hitBox = GameObject.Find(Gameplay.MedusaName)!.Transform.Position;
        run.TapWorld(new Vector2(hitBox.X, hitBox.Y));
        Assert.True(run.Round.bFishing);
        Assert.False(run.Round.bMedusaCaught);
        run.FinishCast();
        Assert.Equal("", MenuManager.activeMenu);
        Assert.False(Gameplay.bPause);
    }

    [Fact]
    public void ALineWhoseRestHasNoLengthStillReachesTheTap()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        run.Round.FishingStringStartDist = 0f;
        run.TapWorld(Spot);
        // The end of the outward leg is the moment when the line must touch the tapped point, so
        // its position is read before the cast goes on.
        Assert.True(run.Host.RunUntil(() => !run.Round.bMoveForward, 100), "the line never reaches out");
        var end = run.Round.FishingStringEnd!.Position;
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Y), Spot) < 0.1f, $"the line ends at {end}");
        run.FinishCast();
    }

    [Fact]
    public void ALandedFishBringsOneNewGroupFromASide()
    {
        using var run = new RoundRunFixture().Start();
        // More than two children means the group is not emptied by losing this fish, so the count
        // can rise by exactly one.
        var fish = RoundRunFixture.Fish.First(f => f.Transform.Parent!.ChildCount > 2);
        int groups = RoundRunFixture.Groups;
        var at = fish.Transform.Position;
        run.TapWorld(new Vector2(at.X, at.Y));
        Assert.True(run.Round.bFishCaught);
        // The new group is already there while the fish hangs on the line, before the cast has
        // ended.
        Assert.Equal(groups + 1, RoundRunFixture.Groups);
        var newest = GameObject.FindObjectsOfType<FishHolder>().Select(g => g.Transform.Position.X).ToArray();
        // Either side is allowed, hence the absolute value of x. The tolerance of 0.5 leaves room
        // for the distance swum since the group appeared.
        Assert.Contains(newest, x => MathF.Abs(MathF.Abs(x) - Brenquist.Builders.RoundBuilder.SpawnX) < 0.5f);
    }

    [Fact]
    public void TimeRunningOutWhileTheLineIsOutFreezesTheCastItsFishAreNotPaidAndTheEndSaysSo()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        RoundRunFixture.Group(Spot);
        // A slow line keeps the cast under way for longer than the two seconds left on the clock.
        run.Round.stringSpeed = 0.5f;
        int level = GameData.Level, balance = GameData.TotalCoins;
        GameData.TimeLeft = 2;
        run.TapWorld(Spot);
        Assert.True(run.Round.bFishCaught);
        run.Host.RunFor(3f);
        // The clock ends one below zero: 2, 1, 0, -1.
        Assert.Equal(-1, GameData.TimeLeft);
        Assert.Equal(level + 1, GameData.Level);
        Assert.Equal(Gameplay.EndPopUp, MenuManager.activeMenu);
        Assert.True(GameObject.Find("LostCatchNote")!.ActiveSelf);
        // Five more seconds show that the cast is held for good: it neither ends nor pays its
        // hooked fish.
        run.Host.RunFor(5f);
        Assert.True(run.Round.bFishing);
        Assert.Equal(0, GameData.CollectedCoins);
        Assert.Equal(balance, GameData.TotalCoins);
    }
}
