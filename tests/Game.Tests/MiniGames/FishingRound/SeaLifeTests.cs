/*
 * Plays fishing rounds and checks what swims in them: the groups placed at the start, the chest
 * and shark draws, and the jellyfish and octopus in unusual conditions. The draw rules for chest
 * and shark direction are called directly with a fixed number, so chance plays no part there. The
 * other tests build a RoundRunFixture, start it, change static game state or scene objects, and
 * advance the host by steps or seconds. Whatever a round uses while starting has to be set before
 * Start.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Brenquist;
using Brenquist.Builders;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>The sea life's draws: groups by level, the chest's reward, the shark's entry, and legs that never break.</summary>
public sealed partial class SeaLifeTests
{
    /// <summary>
    /// A group's template number is recovered from its object name, so "FishGroup12" yields 12.
    /// </summary>
    [GeneratedRegex(@"FishGroup(\d+)")]
    private static partial Regex KindOf();

    /// <summary>
    /// A holder whose name does not match gives an empty group, on which int.Parse throws, so a
    /// renamed group fails the test instead of being left out of the counts.
    /// </summary>
    private static int[] Kinds() => GameObject.FindObjectsOfType<FishHolder>()
        .Select(g => int.Parse(KindOf().Match(g.GameObject.Name).Groups[1].Value)).ToArray();

    /// <summary>
    /// Levels 74 and 75 lie on either side of the step from 19 to 20 unlocked kinds, and level 400
    /// shows that the number stays at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 4)]
    [InlineData(74, 19, 18)]
    [InlineData(75, 20, 19)]
    [InlineData(400, 20, 19)]
    public void TheStartingGroupsComeFromTheUnlockedKindsAndOneLookAheadWithinTheTemplates(int level, int unlocked, int highestDrawn)
    {
        using var run = new RoundRunFixture(before: () => Quorvel.Engine.Storage.Prefs.SetInt(GameData.LevelKey, level));
        run.Start();
        Assert.Equal(unlocked, GameData.UnlockedFish);
        var kinds = Kinds();
        Assert.Equal(GameData.StartFishCount, kinds.Length);
        // Exactly one group looks ahead. At level 1, with 5 kinds unlocked, one group is of kind 5
        // and the others fall in 0 to 4. The minimum keeps the expected kind within the template
        // list.
        Assert.Single(kinds, k => k == Math.Min(unlocked, FishGroupTemplates.Groups.Count - 1));
        Assert.All(kinds.Where(k => k != unlocked), k => Assert.InRange(k, 0, highestDrawn));
        Assert.True(kinds.Count(k => k == FishGroupTemplates.SchoolIndex) <= 1, "the school is placed once at most");
        Assert.NotNull(Tutorial.copyPositionTransform);
    }

    [Fact]
    public void MoreUnlockedKindsThanTemplatesPlaceTheLastTemplateInsteadOfFailing()
    {
        using var run = new RoundRunFixture(before: () => GameData.Init());
        // The override comes after Init and before Start, so the groups are drawn with 40 kinds
        // unlocked.
        GameData.UnlockedFish = 40;
        run.Start();
        Assert.Equal(GameData.StartFishCount, Kinds().Length);
        Assert.All(Kinds(), k => Assert.InRange(k, 0, FishGroupTemplates.Groups.Count - 1));
    }

    [Theory]
    [InlineData(0, MedusaScript.Time)]
    [InlineData(1, MedusaScript.Time)]
    [InlineData(2, MedusaScript.Gold)]
    [InlineData(3, MedusaScript.Gold)]
    [InlineData(4, MedusaScript.Empty)]
    [InlineData(5, MedusaScript.Empty)]
    public void TheChestHoldsTimeGoldOrNothingATwoInSixChanceEach(int draw, string reward) => Assert.Equal(reward, MedusaScript.RewardOf(draw));

    /// <summary>
    /// Zero counts with the positive draws, which splits the four values two against two.
    /// </summary>
    [Theory]
    [InlineData(-2, -1)]
    [InlineData(-1, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void TheSharkSwimsEitherWayWithEqualChance(int draw, int direction) => Assert.Equal(direction, SharkScript.DirectionOf(draw));

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void ASharkDrawOf24MeansNoSharkAndOf25ASharkAfter25SecondsOfPlay(int draw, bool comes)
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        var next = RoundBuilder.Shark();
        // Arm takes the draw as an argument, so the test fixes the outcome. With 24 the shark
        // object is gone after one step.
        next.Arm(draw);
        run.Host.Step();
        Assert.Equal(comes, next.IsAlive());
        if (!comes) return;
        // Paused time does not count.
        run.Round.ButtonPauseClicked();
        run.Host.RunFor(10f);
        run.Round.ButtonPlayClicked();
        run.Host.RunFor(0.9f);
        // Resuming is not immediate: 0.9 seconds after the play button the round is still paused,
        // and the shark's 25 seconds have not begun.
        Assert.True(Gameplay.bPause);
        // This reaches 25.6 seconds after the button without a shark, and the next 0.6 seconds
        // bring it. Had the ten paused seconds counted, it would already be here.
        run.Host.RunFor(24.7f);
        Assert.False(SharkScript.bShark);
        run.Host.RunFor(0.6f);
        Assert.True(SharkScript.bShark);
    }

    [Fact]
    public void AFishingAreaWithoutSizeKeepsGroupsAndTheOctopusWhereTheyAreWithoutBreaking()
    {
        using var run = new RoundRunFixture().Start();
        var area = AllFishesController.Instance!;
        // Putting both corners on one point gives the area zero width and height. Dividing by such
        // a size would produce NaN or infinity, which the IsFinite checks catch.
        area.LimitBottomRight!.Position = area.LimitTopLeft!.Position;
        run.Host.RunFor(3f);
        foreach (var group in GameObject.FindObjectsOfType<FishHolder>())
            Assert.True(float.IsFinite(group.Transform.Position.X) && float.IsFinite(group.Transform.Position.Y), "a group left the sea");
        Assert.True(float.IsFinite(run.Round.oktopod!.Transform.Position.X));
    }

    [Fact]
    public void AfterAChestCatchTheJellyfishRestsUntilThePopUpHasClosedAndAFewSecondsMore()
    {
        using var run = new RoundRunFixture().Start();
        run.ClearSea();
        var medusa = run.Round.medusa!;
        medusa.InvokeRepeating(nameof(MedusaScript.CountDown), 1f, 1f);
        medusa.nextActivationTime = 0f;
        // The cast waits until the jellyfish is under way and past x = -4, then aims at the
        // chest's own position.
        Assert.True(run.Host.RunUntil(() => medusa.bMoving && medusa.octopus!.Position.X > -4f, 400), "the jellyfish never crosses");
        var chest = medusa.chest!.Position;
        run.Round.Cast(new Vector2(chest.X, chest.Y));
        run.Host.Step();
        Assert.True(run.Round.bMedusaCaught);
        run.FinishCast();
        Assert.StartsWith(Gameplay.ChestPrefix, MenuManager.activeMenu);
        Assert.Equal(medusa.StartPosX, medusa.octopus!.Position.X);
        // The jellyfish must stay at its start for the whole 6.9 seconds, and after play resumes
        // it must rest for another 2.5 seconds before it may cross again.
        run.Host.RunFor(6.9f);
        Assert.Equal(medusa.StartPosX, medusa.octopus.Position.X);
        Assert.True(run.Host.RunUntil(() => !Gameplay.bPause, 100));
        run.Host.RunFor(2.5f);
        Assert.False(medusa.bMoving);
        Assert.True(run.Host.RunUntil(() => medusa.bMoving, 160), "the jellyfish never comes back");
    }
}
