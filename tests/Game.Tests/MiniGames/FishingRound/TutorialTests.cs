/*
 * Checks when the pointing hand of the tutorial appears, follows a fish and goes away. Landing the
 * fish it follows ends the tutorial for the current mode, while catching the octopus does not. The
 * tests share the static Tutorial and GameData state, and a scene reload shows what is remembered
 * from one round to the next.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The pointing hand of the first round in each mode.</summary>
public sealed class TutorialTests
{
    private static bool HandShown => Tutorial.Instance.IsAlive();

    /// <summary>
    /// Casts at the fish's current position and takes a single step, so the fish has hardly moved
    /// when the catch is decided. It needs a live followed fish, so call it only while the hand is
    /// shown.
    /// </summary>
    private static void LandTheFollowedFish(RoundRunFixture run)
    {
        var fish = Tutorial.copyPositionTransform!.Position;
        run.Round.Cast(new Vector2(fish.X, fish.Y));
        run.Host.Step();
        Assert.True(run.Round.bFishCaught);
        run.FinishCast();
    }

    [Fact]
    public void TheHandFollowsAFishUntilOneIsLandedThenEachModeRemembersItsOwnTutorial()
    {
        using var run = new RoundRunFixture().Start();
        Assert.True(HandShown);
        Assert.True(Tutorial.bTutorial);
        run.Host.RunFor(0.5f);
        var followed = Tutorial.copyPositionTransform!;
        Assert.True(Vector3.Distance(followed.Position, Tutorial.Instance!.Transform.Position) < 0.2f, "the hand stays with its fish");
        LandTheFollowedFish(run);
        run.Host.Step();
        Assert.False(HandShown);
        Assert.Equal(1, GameData.TutorialShown);
        Assert.Equal(1, Prefs.GetInt(GameData.TutorialKey, 0));

        run.Host.LoadScene(run.Scene);
        run.Host.RunFor(1.6f);
        Assert.False(HandShown);

        // The mode is set before the net scene loads, so that the new round starts in it and shows
        // its own hand.
        GameData.GameType = GameData.Net;
        run.Host.LoadScene(FishingScenes.NetRound);
        run.Host.RunFor(1.6f);
        run.Settle();
        Assert.True(HandShown);
        LandTheFollowedFish(run);
        run.Host.Step();
        // The value was 1 after the rod round and is 3 after the net round, so the second mode
        // adds to the record without erasing the first.
        Assert.Equal(3, GameData.TutorialShown);
    }

    [Fact]
    public void AJellyfishOrOctopusCatchLeavesTheHandPointing()
    {
        using var run = new RoundRunFixture().Start();
        var octopus = run.Round.oktopod!;
        octopus.bMoving = false;
        octopus.Transform.Position = new Vector3(5f, -3.5f, 0f);
        // Fish within 1.5 units are removed so that the cast meets the octopus and not one of
        // them. The fish the hand follows is spared, since losing it could disturb the hand under
        // test.
        foreach (var fish in RoundRunFixture.Fish)
            if (Vector3.Distance(fish.Transform.Position, octopus.Transform.Position) < 1.5f && fish.Transform != Tutorial.copyPositionTransform)
                GameObject.Destroy(fish.GameObject);
        run.Host.Step();
        run.Round.Cast(new Vector2(5f, -3.5f));
        run.Host.Step();
        Assert.True(run.Round.bOctopusCaught);
        run.FinishCast();
        run.Host.RunFor(7f);
        Assert.True(HandShown);
        Assert.Equal(0, GameData.TutorialShown);
    }
}
