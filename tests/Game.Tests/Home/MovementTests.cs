/*
 * Drives the creature's movement states through time, taps and direct calls, and checks where each
 * one leads and how it ends. A test builds its own seeded HomeFixture, usually skips the greeting
 * with PastEntry, and then steps the host until PlayerAI reports the expected state. Frame limits
 * in RunUntil turn a state that never ends into a failure instead of a hang. At 0.05 s a frame,
 * 600 frames are 30 s of scene time.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using AI = Quorvel.Game.Home.PlayerAI;

namespace Quorvel.Game.Tests.Home;

public class MovementTests
{
    /// <summary>What ten seconds of idling led to for a seed: the behaviour, its destination, and when it began.</summary>
    private static (AI.ActionState State, Vector3 Target, float After) FirstMove(int seed)
    {
        using var f = new HomeFixture(seed: seed, frameTime: 0.05f);
        // 300 frames are 15 s, enough to pass the ten seconds of idling.
        Assert.True(f.Host.RunUntil(() => f.Ai.CurrentState != AI.ActionState.Idle, 300));
        // Taken before the extra patrol step below, so that step does not add to the measured
        // time.
        float after = Time.Elapsed;
        if (f.Ai.CurrentState == AI.ActionState.Patrol)
        {
            f.Host.Step();
            Assert.Equal(AI.ActionState.Target, f.Ai.CurrentState); // a patrol is a target swim from the next frame
        }
        return (f.Ai.CurrentState, f.Ai.TargetPos, after);
    }

    [Fact]
    public void AfterTenSecondsIdleTheSeededDrawWandersThreeTimesInFourOrCircles()
    {
        var moves = Enumerable.Range(1, 12).Select(FirstMove).ToList();
        // Tuples compare by value, so state, destination and start time must all repeat exactly.
        Assert.Equal(moves[..3], Enumerable.Range(1, 3).Select(FirstMove)); // the same seed, the same choice and place
        Assert.Contains(moves, m => m.State == AI.ActionState.Play);
        Assert.Contains(moves, m => m.State == AI.ActionState.Target);
        // Half of twelve is six, so at least seven of the seeds must wander. The seeds are fixed,
        // which keeps this from failing by chance.
        Assert.True(moves.Count(m => m.State == AI.ActionState.Target) > moves.Count / 2);
        foreach (var (state, target, after) in moves)
        {
            Assert.InRange(after, 10f, 10.1f);
            if (state != AI.ActionState.Target) continue;
            Assert.InRange(target.Z, 3.5f, 12f);
            // The ceiling rises with distance: 0.65 at Z 3.5 and about 3.8 at Z 12.
            Assert.InRange(target.Y, -1f, (target.Z - 3.5f) * 0.37f + 0.65f);
            Assert.InRange(target.X, -5f, 5f);
        }
    }

    [Fact]
    public void ATapBesideTheCreatureSendsItThereAndATapOnItStopsItFacingTheCamera()
    {
        using var f = new HomeFixture(seed: 3, frameTime: 0.05f);
        f.PastEntry();
        var beside = f.ScreenPointOf("Head") + new Vector2(300f, 120f);
        f.Host.Input.Tap(beside);
        f.Host.Step(2);
        Assert.Equal(AI.ActionState.Target, f.Ai.CurrentState);
        var camera = Camera.Main!.Transform;
        // Projecting on the camera's forward axis measures depth alone, so the sideways offset of
        // the tap does not matter.
        Assert.Equal(3.5f, Vector3.Dot(f.Ai.TargetPos - camera.Position, camera.Forward), 2);
        Assert.True(f.Host.RunUntil(() => f.Ai.CurrentState == AI.ActionState.Idle, 400));
        Assert.True(Vector3.Distance(f.Ai.Transform.Position, f.Ai.TargetPos) <= 1.05f);

        f.Ai.EnterPlay();
        f.Host.RunFor(2f);
        // Mid-circle the long neck sweeps the head a head's width between press and release: aim at the body.
        f.Host.Input.Tap(f.ScreenPointOf("Belly"));
        f.Host.Step(2);
        Assert.Equal(AI.ActionState.Idle, f.Ai.CurrentState);
        Assert.True(f.Ai.LookAtCamera);
        // A yaw of 100 gives 35 degrees off, and one of 180 gives 0.
        static float OffFacing(float yaw) => MathF.Max(0f, MathF.Abs(yaw - 180f) - 45f); // outside [135, 225]
        float before = OffFacing(f.Ai.Transform.EulerAngles.Y);
        f.Host.RunFor(6f);
        float now = OffFacing(f.Ai.Transform.EulerAngles.Y);
        // Either the creature already faces the camera within 45 degrees, or it has lost more than
        // a fifth of the excess in six seconds.
        Assert.True(now == 0f || now < before * 0.8f, $"it turns toward the camera: {before} then {now} degrees off");
    }

    [Theory]
    [InlineData("quorvel")]
    [InlineData("gorvanth")]
    public void ALeapSnapsSinksAndIdlesAndASecondPressDoesNothing(string edition)
    {
        using var f = new HomeFixture(Edition.Find(edition), seed: 2, frameTime: 0.05f);
        f.PastEntry();
        var said = new List<string>();
        f.Ai.EatAction += said.Add;
        f.Ai.EnterJump();
        var target = f.Ai.TargetPos;
        Assert.InRange(target.X, -1f, 1f);
        Assert.Equal(5f, target.Y);
        f.Host.Step(3);
        f.Ai.EnterJump();
        // The target's X lies in a range, so an unchanged target shows that the second press did
        // not begin a new leap.
        Assert.Equal(target, f.Ai.TargetPos);
        float highest = float.MinValue;
        Assert.True(f.Host.RunUntil(() => { highest = MathF.Max(highest, f.Ai.Transform.Position.Y); return f.Ai.CurrentState == AI.ActionState.Idle; }, 600));
        Assert.True(highest > 4.5f, "the creature reached the surface");
        Assert.Equal(["EnterJump", "EnterWater", "EnterEat"], said);

        // Cut off mid-sink by a tap, the next leap starts clean, and Gorvanth's catch listens to it once.
        f.Ai.EnterJump();
        // Waiting for a real sinking speed gives the zero checks below something to prove: a leap
        // that kept the old values would fail them.
        Assert.True(f.Host.RunUntil(() => f.Ai.CurrentJumpState == AI.JumpState.DropDown && f.Ai.DropSpeed > 0.8f, 600));
        f.Host.Input.Tap(f.ScreenPointOf("Head") + new Vector2(250f, 0f));
        f.Host.Step(2);
        Assert.NotEqual(AI.ActionState.Jump, f.Ai.CurrentState);
        f.Ai.EnterJump();
        Assert.Equal(0f, f.Ai.DropSpeed);
        Assert.Equal(0f, f.Ai.EatTime);
        f.Host.Step();
        f.Ai.EnterJump();
        // Counts the handlers bound to this very creature, leaving out the test's own said.Add.
        // Three further leap calls have come by now, so a handler added again by each would show
        // as more than one.
        if (f.Ai is GorvanthAI gorvanth)
            Assert.Equal(1, f.Ai.EatAction!.GetInvocationList().Count(d => d.Target == gorvanth));
    }

    [Fact]
    public void APelletListedDuringALeapEndsItAndTheCreatureEatsItWhereItIs()
    {
        using var f = new HomeFixture(seed: 4, frameTime: 0.05f);
        f.PastEntry();
        f.Ai.EnterJump();
        f.Host.RunFor(1.5f);
        Assert.Equal(AI.ActionState.Jump, f.Ai.CurrentState);
        var pellet = new GameObject("Pellet");
        pellet.Transform.Position = f.Ai.Transform.Position + new Vector3(1f, -0.5f, 1f);
        // The pellet goes straight into the shared list, so no feeding gesture is needed to
        // interrupt the leap.
        FishFoodControl.Instance!.Fishes.Add(pellet);
        f.Host.Step();
        Assert.Equal(AI.ActionState.Eat, f.Ai.CurrentState);
        Assert.Same(pellet, f.Ai.TargetFood);
        Assert.True(f.Host.RunUntil(() => !pellet.IsAlive(), 200), "the bite took the pellet");
        Assert.True(f.Host.RunUntil(() => f.Ai.CurrentState == AI.ActionState.Idle, 50));
        Assert.Empty(FishFoodControl.Instance.Fishes);
    }

    [Fact]
    public void InRepeatModeTheCreatureParksBeforeTheCameraAndTapsDoNotMoveIt()
    {
        using var f = new HomeFixture(seed: 5, frameTime: 0.05f);
        f.PastEntry();
        f.Ai.SetRepeatState(true);
        Assert.Equal(AI.ActionState.Repeat, f.Ai.CurrentState);
        // Repeating is not allowed on the way; it becomes so once the creature has parked.
        Assert.False(f.Controller.IsCanRepeat);
        Assert.True(f.Host.RunUntil(() => f.Ai.CurrentState == AI.ActionState.Idle, 600));
        Assert.True(Vector3.Distance(f.Ai.Transform.Position, AI.RepeatPlace) <= 0.55f);
        Assert.True(f.Controller.IsCanRepeat);
        var parked = f.Ai.Transform.Position;
        f.Host.Input.Tap(new Vector2(100f, 100f));
        // Twelve seconds exceed the ten after which an idle creature would otherwise move off, so
        // this covers the idle draw as well as the tap.
        f.Host.RunFor(12f);
        Assert.Equal(AI.ActionState.Idle, f.Ai.CurrentState);
        Assert.Equal(parked, f.Ai.Transform.Position);
        // That is 25.5 degrees to either side of 180, the yaw that faces the camera.
        Assert.InRange(f.Ai.Transform.EulerAngles.Y, 154.5f, 205.5f);
    }
}
