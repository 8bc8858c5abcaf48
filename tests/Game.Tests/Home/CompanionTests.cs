/*
 * Follows the flying companion through the creature's leap: it comes down, is caught at the mouth,
 * stays hidden for CaughtTime and returns home, unless a cancel brings it back early or it is of
 * the kind that cannot be eaten. The creature's AI announces the stages through EatAction, and the
 * companion moves between its states in step with them. Its target is worked out in its own
 * update, so tests step a frame before reading it. Fixed seeds and frame times keep the flights
 * repeatable.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.Art.Companion;
using Quorvel.Game.Home;
using Ptera = Quorvel.Game.Home.PteraAI;

namespace Quorvel.Game.Tests.Home;

public class CompanionTests
{
    private static Ptera Companion() => GameObject.FindObjectOfType<Ptera>()!;

    [Fact]
    public void ALeapBringsItDownCryingToTheMouthWhereItIsCaughtAndTwoSecondsLaterItIsBackHome()
    {
        using var f = new HomeFixture(seed: 6, frameTime: 0.05f);
        f.PastEntry();
        var sky = Companion();
        Assert.True(sky.IsCanEat);
        var said = new List<string>();
        f.Ai.EatAction += said.Add;
        var home = sky.OriginalPos;

        f.Ai.EnterJump();
        Assert.Equal(Ptera.ActionState.Eat, sky.CurrentState);
        Assert.Equal(1, sky.EatState);
        Assert.True(sky.PlayerAni!.GetBool(CompanionGraph.Move));
        f.Host.Step();
        // While the creature jumps, the companion aims two units above the leap's target, not yet
        // at the mouth.
        Assert.Equal(f.Ai.TargetPos + new Vector3(0f, 2f, 0f), sky.TargetPos);
        Assert.True(f.Host.RunUntil(() => said.Contains(EatActions.EnterWater), 400));
        Assert.Equal(2, sky.EatState);
        f.Host.Step();
        // A tolerance rather than equality, since the mouth keeps moving and the target may lag it
        // slightly.
        Assert.True(Vector3.Distance(f.Ai.PlayerEatPos!.Position, sky.TargetPos) < 0.3f, "it follows the mouth");

        Assert.True(f.Host.RunUntil(() => said.Contains(EatActions.EnterEat), 400));
        f.Host.Step();
        Assert.Equal(Ptera.ActionState.Dead, sky.CurrentState);
        Assert.False(sky.Render!.Enabled);
        var caughtAt = sky.Transform.Position;
        // Stops 0.2 s short of the limit, where it must still be hidden and unmoved; the 0.3 s
        // that follow carry it past the limit.
        f.Host.RunFor(Ptera.CaughtTime - 0.2f);
        Assert.False(sky.Render.Enabled);
        Assert.Equal(caughtAt, sky.Transform.Position);
        f.Host.RunFor(0.3f);
        Assert.True(sky.Render.Enabled);
        Assert.Equal(Ptera.ActionState.Idle, sky.CurrentState);
        Assert.Equal(home, sky.Transform.Position);
    }

    [Fact]
    public void ACancelWhileCaughtShowsItAtOnceWhereItVanished()
    {
        using var f = new HomeFixture(seed: 7, frameTime: 0.05f);
        f.PastEntry();
        var sky = Companion();
        f.Ai.EnterJump();
        Assert.True(f.Host.RunUntil(() => sky.CurrentState == Ptera.ActionState.Dead, 600));
        var vanished = sky.Transform.Position;
        f.Host.RunFor(0.5f);
        f.Ai.EnterPlay(); // the circle button: another behaviour takes over and says "Cancel"
        Assert.True(sky.Render!.Enabled);
        Assert.Equal(Ptera.ActionState.Idle, sky.CurrentState);
        Assert.Equal(vanished, sky.Transform.Position);
        // A cancel leaves it where it vanished, unlike the natural end of the wait, which puts it
        // back at its original position.
        Assert.NotEqual(sky.OriginalPos, sky.Transform.Position);
        // Once the full caught time has gone by, it must not have dropped back into the caught
        // state.
        f.Host.RunFor(Ptera.CaughtTime);
        Assert.NotEqual(Ptera.ActionState.Dead, sky.CurrentState);
    }

    [Fact]
    public void TheGorvanthsCompanionSitsOutTheLeapAndOnlyFliesAbout()
    {
        using var f = new HomeFixture(Edition.Find("gorvanth"), seed: 8, frameTime: 0.05f);
        f.PastEntry();
        var sky = Companion();
        Assert.False(sky.IsCanEat);
        var states = new HashSet<Ptera.ActionState>();
        f.Ai.EnterJump();
        // The predicate gathers the state on every check, so a short spell of Eat or Dead during
        // the leap would be caught too. The run ends when the creature is idle again.
        Assert.True(f.Host.RunUntil(() => { states.Add(sky.CurrentState); return f.Ai.CurrentState == PlayerAI.ActionState.Idle; }, 600));
        f.Host.RunFor(8f);
        Assert.DoesNotContain(Ptera.ActionState.Eat, states);
        Assert.DoesNotContain(Ptera.ActionState.Dead, states);
        Assert.True(sky.Render!.Enabled);
    }

    [Fact]
    public void PatrolPointsStayInTheBandOverTheWaterAndGlidingNeverDipsBelowTheSurface()
    {
        using var f = new HomeFixture(seed: 9, frameTime: 0.05f);
        var sky = Companion();
        // Each call picks a new target, so many calls are needed to probe the edges of the band.
        for (int i = 0; i < 200; i++)
        {
            sky.EnterPatrol();
            Assert.InRange(sky.TargetPos.Y, 5.5f, 6f);
            Assert.InRange(sky.TargetPos.Z, 3.5f, 12f);
            Assert.InRange(sky.TargetPos.X, -5f, 5f);
        }
        // Handed a circle centre under the water (the creature's own), it still glides above it.
        sky.TargetPoint!.Position = new Vector3(0f, 1f, 7f);
        sky.EnterPlay();
        float lowest = float.MaxValue;
        for (int i = 0; i < 150; i++) // within the creature's first idle, which would call it off
        {
            f.Host.Step();
            lowest = MathF.Min(lowest, sky.Transform.Position.Y);
        }
        Assert.Equal(Ptera.ActionState.Play, sky.CurrentState);
        // Both bounds matter: the lower one shows it never sinks under the floor, the upper one
        // that it really came down that far, since a path that stayed high would meet the first
        // alone.
        Assert.InRange(lowest, sky.FlightFloor, sky.FlightFloor + 0.05f); // down to the surface and no further
    }

    [Fact]
    public void OnALongFrameTheSwoopLandsOnTheMouthInsteadOfOvershootingIt()
    {
        using var f = new HomeFixture(seed: 10, frameTime: 0.05f);
        f.PastEntry();
        var sky = Companion();
        var mouth = f.Ai.PlayerEatPos!;
        // Starts about 1.12 units from the mouth, the root of 1 + 0.25, close enough for a long
        // frame to carry an unlimited step past it.
        sky.Transform.Position = mouth.Position + new Vector3(1f, 0.5f, 0f);
        // The order counts: the jump message begins the eating state, and the water message then
        // turns the companion towards the mouth.
        sky.EnterEatAI(EatActions.EnterJump);
        sky.EnterEatAI(EatActions.EnterWater);
        f.Host.FrameTime = 0.5f;
        f.Host.Step();
        Assert.True(Vector3.Distance(sky.Transform.Position, sky.TargetPos) < 1e-3f);
    }
}
