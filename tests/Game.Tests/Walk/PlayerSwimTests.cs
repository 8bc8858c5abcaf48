/*
 * Drives the player's creature with scripted stick and button input and checks the steering,
 * speed, turning, dashing and feeding that come out. The stick arithmetic is tested by plain
 * static calls. The scene tests load the walk scene on a headless host, set input, let simulated
 * time pass and then read the rigid body or the mover; the input set on the host stays in force
 * until a test changes it. The drinking test builds a bare stage instead and calls the input
 * handler itself.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The child's swimmer in the walk scene: steering by the stick against the camera, the velocity step, the dash, the turn.</summary>
public sealed class PlayerSwimTests
{
    /// <summary>
    /// The delta is the creature's own yaw less the wanted heading, which is the camera's yaw plus
    /// the stick's angle from straight up, wrapped to half a turn. For the last row the heading is
    /// 10 + 0, and 350 - 10 = 340 wraps to -20. Running depends on direction as well as on push:
    /// 0.95 to the right runs, while 0.95 or even a full 1 to the left walks.
    /// </summary>
    [Theory]
    // own yaw, camera yaw, stick x, y, delta, runs
    [InlineData(0f, 0f, -1f, 0f, 90f, false)]     // straight left with the camera behind: a left turn, walking
    [InlineData(0f, 0f, 0f, -1f, 180f, false)]    // pulled back: the far side, and a pulled stick never runs
    [InlineData(0f, 90f, 1f, 0f, 180f, true)]     // camera turned 90° right, stick right: behind the creature, running
    [InlineData(0f, 0f, 0.95f, 0f, -90f, true)]
    [InlineData(0f, 0f, -0.95f, 0f, 90f, false)]
    [InlineData(0f, 0f, 0f, 0.85f, 0f, true)]
    [InlineData(350f, 10f, 0f, 1f, -20f, true)]   // across the 0/360 seam
    public void TheStickSteersAgainstTheCamera(float own, float cam, float x, float y, float delta, bool runs)
    {
        var stick = new Vector2(x, y);
        Assert.Equal(delta, shared.StickDelta(own, cam, stick), 3);
        Assert.Equal(runs, shared.StickRuns(stick));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose of it, which is why each test puts it in
    /// a using variable at once. The three steps run before the player is looked up, so the scene
    /// has had frames in which to set itself up.
    /// </summary>
    private static (HeadlessHost Host, shared You, Rigidbody Body, SwimMover Mover) Walk(string edition, float frameTime = 0.02f)
    {
        var host = GameTestHost.Create(Edition.Find(edition), frameTime: frameTime);
        host.LoadScene(SceneNames.Walk);
        host.Step(3);
        var you = UIWalkScene.Instance!.PlayerShared!;
        return (host, you, you.GetComponent<Rigidbody>()!, you.GetComponent<SwimMover>()!);
    }

    /// <summary>
    /// Signed speed along the heading, with height removed from both vectors so that rising or
    /// sinking does not count. Backward swimming gives a negative value.
    /// </summary>
    private static float Ahead(Rigidbody body, Transform t) => Vector3.Dot(body.Velocity with { Y = 0f }, Vector3.Normalize(t.Forward with { Y = 0f }));

    [Theory]
    [InlineData("quorvel", typeof(VorlMove))]
    [InlineData("pelwith", typeof(yarvMove))]
    public void TheStickSetsTheSwimmersSpeedAndReleasingStopsIt(string edition, Type mover)
    {
        var (host, you, body, m) = Walk(edition);
        using var _ = host;
        Assert.IsType(mover, m);
        Assert.Contains(ShipAI.RammerName, you.GameObject.Name);
        Assert.Equal((CreatureTags.Player, true, false), (you.GameObject.Tag, you.IsPlayer, you.AI));
        Assert.NotNull(m.DashParticle);
        // Full forward must settle at 10. Full back settles at a third of that, about -3.3, with
        // the sign showing that the body backs up instead of turning round.
        host.Input.Stick = new Vector2(0f, 1f);
        host.RunFor(1.5f);
        Assert.Equal(10f, Ahead(body, you.Transform), 1);
        host.Input.Stick = new Vector2(0f, -1f);
        host.RunFor(1f);
        Assert.Equal(-10f / 3f, Ahead(body, you.Transform), 1);
        host.Input.Stick = null;
        // Only two frames, 0.04 seconds, are allowed for stopping, so a swimmer that glided to
        // rest would fail here.
        host.Step(2);
        Assert.Equal(0f, (body.Velocity with { Y = 0f }).Length(), 2);
        Assert.Equal(0, host.ExceptionCount);
    }

    /// <summary>
    /// The times bracket the dash's end: one frame of 0.02 plus 0.3 plus 3 makes 3.32 seconds,
    /// still dashing, and a further 0.3 makes 3.62, when it must be over. The button is down for a
    /// single frame, so the dash has to carry on by itself after the release.
    /// </summary>
    [Fact]
    public void ADashRunsAtEightTimesCruisingAndFallsBackIn3AndAHalfSeconds()
    {
        var (host, you, body, m) = Walk("quorvel");
        using var _ = host;
        you.Transform.Rotation = Engine.Maths.Rotations.Euler(0f, 200f, 0f);   // out to the open sea, past the boats
        host.Input.HoldAction(5);
        host.Step();
        host.Input.ReleaseAction(5);
        Assert.True(m.IsDash);
        Assert.True(m.velocityCurrent > 75f);
        Assert.True(m.DashParticle!.EmissionRate > 0f);
        // A resting long-necked swimmer is held until the animator moves on into a swim.
        host.RunFor(0.3f);
        Assert.True(body.Velocity.Length() > 65f);
        host.RunFor(3f);
        Assert.True(m.IsDash);
        host.RunFor(0.3f);
        Assert.False(m.IsDash);
        // The current speed must equal the cruising speed exactly, not just come near it, and the
        // particles must have stopped.
        Assert.Equal((m.velocity, 0f), (m.velocityCurrent, m.DashParticle.EmissionRate));
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void ADashWithoutShipsRunsStraight()
    {
        var (host, you, _, m) = Walk("pelwith");
        using var __ = host;
        // With the ship control gone the dash has no ship to aim at. A frame runs before the
        // heading is recorded, so the removal is dealt with before the dash begins.
        GameObject.Destroy(ShipControl.Instance!.GameObject);
        host.Step();
        var heading = you.Transform.Forward;
        host.Input.HoldAction(5);
        host.Step(10);
        Assert.True(m.IsDash);
        Assert.Null(m.target);
        // A dot product above 0.99 allows about 8 degrees of wander over the ten frames.
        Assert.True(Vector3.Dot(heading, you.Transform.Forward) > 0.99f);
        Assert.Equal(0, host.ExceptionCount);
    }

    /// <summary>
    /// The swimmers turn 100 degrees a second, the amphibian 150 (its body's own turn easing adds a little), whatever
    /// the frame rate.
    /// </summary>
    [Theory]
    [InlineData("quorvel", 1f / 30f, 57f, 63f)]
    [InlineData("quorvel", 1f / 60f, 57f, 63f)]
    [InlineData("quorvel", 1f / 120f, 57f, 63f)]
    [InlineData("gorvanth", 1f / 30f, 86f, 100f)]
    [InlineData("gorvanth", 1f / 120f, 86f, 100f)]
    public void TheStickTurnsAtItsRateASecondAtAnyFrameRate(string edition, float frameTime, float least, float most)
    {
        // The bounds come from the rate times 0.6 seconds: 100 gives 60 degrees, accepted from 57
        // to 63, and 150 gives 90, accepted from 86 to 100 to leave room for the body's easing.
        var host = GameTestHost.Create(Edition.Find(edition), frameTime: frameTime);
        using var _ = host;
        host.LoadScene(SceneNames.Walk);
        host.Step(3);
        var you = UIWalkScene.Instance!.PlayerShared!;
        float before = you.Transform.EulerAngles.Y;
        host.Input.Stick = new Vector2(1f, 0f);
        host.RunFor(0.6f);
        // The wrapped difference keeps the result right when the turn crosses from 360 to 0.
        float turned = Engine.Maths.Scalar.DeltaAngle(before, you.Transform.EulerAngles.Y);
        Assert.InRange(turned, least, most);
    }

    /// <summary>
    /// The same held button and the same arguments are used twice, with only the surface flag
    /// changed in between. No frame runs between the two calls, so the flags set by hand are the
    /// ones the handler sees. At the surface the water level rises; below it food must stay at
    /// exactly 50 and the no-food panel must appear.
    /// </summary>
    [Fact]
    public void DrinkingAtTheSurfaceThenDivingWithTheButtonHeldFeedsFromNothing()
    {
        using var stage = new CreatureFixture();
        var screen = new GameObject("UIWalkScene").AddComponent<UIWalkScene>();
        screen.NoFoodPanel = new GameObject("NoFoodPanel");
        screen.NoFoodPanel.SetActive(false);
        var you = stage.Spawn("vorl", new Vector3(0f, 50f, 0f), player: true);
        you.AI = false;
        (you.Water, you.Food) = (50f, 50f);
        stage.Host.Input.HoldAction(2);
        stage.Host.Step();
        you.IsOnWater = true;
        you.GetUserInputs(1, 2, 0, 0, 3, 0, 0, 0);
        Assert.True(you.Water > 50f);
        you.IsOnWater = false;
        you.GetUserInputs(1, 2, 0, 0, 3, 0, 0, 0);
        Assert.Equal(50f, you.Food);
        Assert.True(screen.NoFoodPanel.ActiveSelf);
    }
}
