/*
 * Plays the arcade game with its own spawning switched off and checks how the figure, enemies,
 * pickups and camera act on each other. Quiet starts such a game and Place copies a template into
 * it, so a test decides what stands where. Contacts are staged by writing positions directly and
 * stepping the host, which gives the game frames in which to notice them. The remaining tests
 * steer the figure through the controller's target position or call one method, then read
 * transforms, flags and animator state.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Arcade;
using Tovakrin;
using Tovakrin.Builders;

namespace Quorvel.Game.Tests.MiniGames.Arcade;

public class ArcadeActorTests
{
    /// <summary>A game with the spawning stopped, so a test places its own enemies and pickups.</summary>
    private static ArcadeRun Quiet()
    {
        // The lists are emptied before Started, so nothing spawns in the opening frames. Only
        // itemsList and enemyList are cleared; enemies and items stay filled, because Place takes
        // its templates from them.
        var run = new ArcadeRun();
        var c = run.Controller;
        c.itemsList = [];
        c.enemyList = [];
        c.enemyLimit = 0;
        run.Started();
        return run;
    }

    /// <summary>
    /// Copies the enemy or pickup template of that name; an unknown name throws in First. The copy
    /// is sent the game area as a message, and a copy with no receiver for it is accepted.
    /// </summary>
    private static GameObject Place(ArcadeRun run, string template, Vector3 at)
    {
        var c = run.Controller;
        var source = c.enemies.Concat(c.items).First(s => s.spawnObject!.Name == template).spawnObject!;
        var copy = GameObject.Instantiate(source, at, Quaternion.Identity);
        copy.SendMessage(ArcadeNames.SetGameAreaLimits, c.gameAreaLimits, SendMessageOptions.DontRequireReceiver);
        return copy;
    }

    [Fact]
    public void AnEnemyStillAppearingDoesNothingAndThenCatchesTheFigure()
    {
        using var run = Quiet();
        var player = run.Player!;
        var crab = Place(run, "Crab", player.Transform.Position).GetComponent<ZorvEnemy>()!;
        // Three frames on top of the figure: the crab must neither move nor kill while it is still
        // appearing.
        run.Host.Step(3);
        Assert.True(crab.isSpawning);
        Assert.Equal(crab.Transform.Position, player.Transform.Position with { Y = 0f });
        Assert.False(player.isDead);

        // Touches count when they begin: the crab walks off and back onto the figure.
        run.Host.RunUntil(() => !crab.isSpawning, 60);
        crab.Transform.Position += new Vector3(3f, 0f, 0f);
        // Two frames apart let the old contact end, so that the return begins a new one.
        run.Host.Step(2);
        crab.Transform.Position = player.Transform.Position;
        run.Host.Step(2);
        // The figure may already be gone from the scene after its death, so either sign of it is
        // accepted.
        Assert.True(run.Player is null || player.isDead);
        Assert.True(run.Controller.isGameOver);
        Assert.Equal(1, MiniGameFixture.TimesPlayed(run.Host, ArcadeSounds.Hit));
    }

    [Fact]
    public void AnImmortalFigureSurvivesAnEnemyWhoseHitStillSoundsAndShakes()
    {
        using var run = Quiet();
        var player = run.Player!;
        player.ToggleImmortal();
        // Three units away, the crab finishes appearing without touching the figure.
        var crab = Place(run, "Crab", player.Transform.Position + new Vector3(3f, 0f, 0f)).GetComponent<ZorvEnemy>()!;
        run.Host.RunUntil(() => !crab.isSpawning, 60);
        crab.Transform.Position = player.Transform.Position;
        run.Host.Step(2);
        Assert.False(player.isDead);
        Assert.False(run.Controller.isGameOver);
        Assert.Equal(1, MiniGameFixture.TimesPlayed(run.Host, ArcadeSounds.Hit));
        Assert.True(Camera().isShaking);
    }

    private static ZorvShakeCamera Camera() => GameObject.FindWithTag(ArcadeNames.MainCameraTag)!.GetComponent<ZorvShakeCamera>()!;

    /// <summary>
    /// The coin is told to stay after its pickup, which makes a second touch possible; score and
    /// sound count must then match the first touch.
    /// </summary>
    [Fact]
    public void APickupActsOnceEvenWhenTouchedAgainBeforeItGoes()
    {
        using var run = Quiet();
        var player = run.Player!;
        var coin = Place(run, "Coin", player.Transform.Position + new Vector3(2f, 0f, 0f)).GetComponent<ZorvItem>()!;
        coin.removeOnPickup = false;
        run.Host.Step(2);
        coin.Transform.Position = player.Transform.Position;
        run.Host.Step(2);
        float once = run.Controller.score;
        Assert.True(coin.isPickedUp);
        Assert.True(once > 0f);

        coin.Transform.Position += new Vector3(2f, 0f, 0f);
        run.Host.Step(2);
        coin.Transform.Position = player.Transform.Position;
        run.Host.Step(2);
        Assert.Equal(once, run.Controller.score);
        Assert.True(coin.IsAlive());             // kept in place, taken, and acting no more
        Assert.Equal(1, MiniGameFixture.TimesPlayed(run.Host, ArcadeSounds.Coin));
    }

    [Fact]
    public void SpeedingUpDoublesTheRunAndSwitchesTheDashOn()
    {
        using var run = Quiet();
        var player = run.Player!;
        var animator = player.animatorObject!;
        // Returns the distance covered in four frames. The target has to stay out of reach for
        // that long, or the distance would stop at 3 and no longer scale with the multiplier. The
        // fast run heads the other way, back over the same ground.
        float Run(float multiplier)
        {
            player.SetSpeedMultiplier(multiplier);
            var from = player.Transform.Position;
            run.Controller.targetPosition = from + new Vector3(0f, 0f, multiplier > 1f ? -3f : 3f);
            run.Host.Step(4);
            return Vector3.Distance(from, player.Transform.Position);
        }
        float normal = Run(1f);
        Assert.False(animator.GetBool(ArcadeNames.FlyingParameter));
        float fast = Run(2f);
        Assert.True(animator.GetBool(ArcadeNames.FlyingParameter));
        Assert.Equal(2f * normal, fast, 2);
        // The distance is not needed here; this run sets the multiplier back to 1 to show that the
        // dash ends.
        Run(1f);
        Assert.False(animator.GetBool(ArcadeNames.FlyingParameter));
    }

    [Fact]
    public void TheFigureStandingOnItsTargetKeepsItsFacing()
    {
        using var run = Quiet();
        var player = run.Player!;
        run.Controller.targetPosition = player.Transform.Position + new Vector3(2f, 0f, 0f);
        // Two seconds are enough to arrive. From then on the direction to the target has no
        // length, and turning toward it must not disturb the rotation.
        run.Host.RunFor(2f);
        var facing = player.Transform.Rotation;
        run.Host.Step(5);
        Assert.Equal(facing, player.Transform.Rotation);
        Assert.True(player.Transform.Forward.X > 0.99f);
    }

    [Fact]
    public void ARescaleEasesForASecondAndEndsExactly()
    {
        using var run = Quiet();
        var player = run.Player!;
        player.Rescale(2f);
        run.Host.RunFor(0.5f);
        float half = player.Transform.LocalScale.X;
        Assert.InRange(half, 1.2f, 1.99f);
        run.Host.RunFor(0.6f);
        // The comparison has no tolerance, so the easing must finish on the requested scale itself
        // and not on its last in-between value; 1.1 s have passed by now.
        Assert.Equal(new Vector3(2f), player.Transform.LocalScale);
    }

    /// <summary>
    /// The first row wants a yaw of about 1.571 (a quarter turn) but may turn 0.5, so it ends at
    /// 0.5. The third wants 0 from 0.2, which is within the step, so it ends at 0 without
    /// overshooting.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f)]       // turns by at most the step
    [InlineData(0f, -1f, 0.5f)]
    [InlineData(0.2f, 0f, 0.5f)]     // a small turn is taken whole
    public void AnEnemyTurnsTowardItsPointAtAGivenRate(float fromYaw, float toward, float step)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, fromYaw);
        // Zero stands for straight ahead along Z, since a vector of zero length would give no
        // direction to turn to.
        var direction = toward == 0f ? Vector3.UnitZ : new Vector3(toward, 0f, 0f);
        var turned = ZorvEnemy.TurnToward(facing, direction, step);
        var forward = Vector3.Transform(Vector3.UnitZ, turned);
        // Yaw is measured from the Z axis toward X, the same sense in which the starting rotation
        // about Y was built.
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float wanted = MathF.Atan2(direction.X, direction.Z);
        float expected = fromYaw + Math.Clamp(wanted - fromYaw, -step, step);
        Assert.Equal(expected, yaw, 3);
    }

    [Fact]
    public void TheFigureSwimsWhileItRunsAndIdlesWhenItArrives()
    {
        using var run = Quiet();
        var player = run.Player!;
        var animator = player.animatorObject!;
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsTag(Quorvel.Game.Art.Creatures.HomeTags.Idle));
        // The target is about 4.5 units off: far enough to be still under way after 0.6 s, near
        // enough to be reached in the 3 s that follow.
        run.Controller.targetPosition = player.Transform.Position + new Vector3(-4f, 0f, 2f);
        run.Host.RunFor(0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsTag(Quorvel.Game.Art.Creatures.HomeTags.Move));
        run.Host.RunFor(3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsTag(Quorvel.Game.Art.Creatures.HomeTags.Idle));
    }
}
