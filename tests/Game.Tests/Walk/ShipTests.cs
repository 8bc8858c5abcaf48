/*
 * Checks the boats at three levels: the ram rule as a pure function, one boat on an otherwise
 * empty sea, and the full walk scene. The middle group goes through Sea, which builds the boats
 * with WalkShips, places the first one and hands back the running host, the control and a player
 * object at the origin. Tests then set the boat's own state, let time run and read back its
 * position, velocity and wreck flags. The whole-scene tests find the boats through
 * ShipControl.Instance, so the scene must be loaded first.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The boats: which ram wrecks one, which boat a dash aims at, cruising, holding still unseen, coming back.</summary>
public sealed class ShipTests
{
    /// <summary>
    /// The limit is exclusive: a player's ram at 50 leaves the boat whole and one at 50.1 wrecks
    /// it. Speed alone is not enough, since the same creature without "player" in its name does
    /// nothing at 80.
    /// </summary>
    [Theory]
    [InlineData("Vorl player", 50f, false)]
    [InlineData("Vorl player", 50.1f, true)]
    [InlineData("Yarv player", 80f, true)]
    [InlineData("Vorl player", 10f, false)]   // cruising never wrecks
    [InlineData("Vorl", 80f, false)]          // only the child's creature
    public void ARamWrecksByTheSpeedTheBodiesMetAt(string rammer, float speed, bool wrecks) => Assert.Equal(wrecks, ShipAI.Wrecks(rammer, speed));

    /// <summary>A camera at the origin looking north and one boat placed by distance and bearing.</summary>
    private static (HeadlessHost, ShipControl, Transform) Sea(float distance, float bearing, float cameraYaw = 0f)
    {
        // The caller takes over this host and must dispose it; each test does so with a using
        // declaration on the returned value.
        var host = GameTestHost.Create();
        host.Scenes.Register("Sea", _ => { });
        host.LoadScene("Sea");
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FarClipPlane = 2000f;
        camera.FieldOfView = 90f;
        camera.Transform.Rotation = Rotations.Euler(0f, cameraYaw, 0f);
        var control = WalkShips.Build(new GameObject("World").Transform, Vector3.Zero);
        var ship = control.ShipList[0];
        float a = bearing * MathF.PI / 180f;
        // The other boats go 5000 behind the camera, past its far plane and beyond aiming
        // distance, so the first boat is the one candidate.
        foreach (var other in control.ShipList) if (other != ship) other.Transform.Position = new Vector3(0f, 0f, -5000f);
        // Bearing runs clockwise from north (+Z): 0° at distance 200 gives (0, 0, 200), and 90°
        // would give (200, 0, 0).
        ship.Transform.Position = new Vector3(MathF.Sin(a) * distance, 0f, MathF.Cos(a) * distance);
        host.Step(2);
        return (host, control, new GameObject("Vorl player").Transform);
    }

    [Theory]
    [InlineData(599f, 0f, 0f, 0f, true)]
    [InlineData(601f, 0f, 0f, 0f, false)]
    [InlineData(200f, 5f, 355f, 0f, true)]      // 10° to the right across the seam
    [InlineData(200f, 30f, 0f, 0f, false)]      // seen, but too far off the heading
    [InlineData(200f, 180f, 180f, 0f, false)]   // straight ahead but behind the camera: out of view
    public void ADashAimsAtTheNearestVisibleBoatAhead(float distance, float bearing, float heading, float cameraYaw, bool aimed)
    {
        var (host, control, player) = Sea(distance, bearing, cameraYaw);
        using var _ = host;
        player.Rotation = Rotations.Euler(0f, heading, 0f);
        var target = control.GetTarget(player);
        Assert.Equal(aimed, target == control.ShipList[0].Transform);
        // A miss must give null; the comparison above would also pass if some other boat had been
        // chosen.
        if (!aimed) Assert.Null(target);
    }

    [Fact]
    public void ABoatFloatsCruisesItsWaypointsAndHoldsStillUnseen()
    {
        var (host, control, _) = Sea(60f, 0f);
        using var __ = host;
        var ship = control.ShipList[0];
        var body = ship.GetComponent<Rigidbody>()!;
        ship.TargetPoints[0].Position = ship.Transform.Position + new Vector3(0f, 3f, 30f);   // a waypoint above the water still counts
        // Starting at the last index makes the next advance wrap round to index 0, the waypoint
        // just placed 30 ahead.
        ship.CurrentPoint = ship.TargetPoints.Length - 1;
        host.RunFor(10.2f);
        Assert.True(ship.IsMove);
        Assert.InRange(ship.Transform.Position.Y, -2f, 1.5f);
        Assert.True(host.RunUntil(() => !ship.IsMove, 60 * 20));
        var off = ship.Transform.Position - ship.TargetPoints[0].Position;
        // Arrival is measured on the flat, because the waypoint hangs 3 above the boat's starting
        // height and the floating hull can't climb to it.
        Assert.InRange((off with { Y = 0f }).Length(), 0f, 0.5f);
        // Out of view it stops where it is.
        ship.IsMove = true;
        // The boat is told to move and given a target 500 away, so standing still can only come
        // from being unseen, not from resting or having arrived.
        ship.TargetPos = ship.Transform.Position + new Vector3(0f, 0f, -500f);
        Camera.Main!.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        host.Step(30);
        Assert.InRange((body.Velocity with { Y = 0f }).Length(), 0f, 0.01f);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void AWreckedBoatComesBackWholeAfterTwentySeconds()
    {
        var (host, control, _) = Sea(60f, 0f);
        using var __ = host;
        var ship = control.ShipList[0];
        ship.Wreck();
        host.Step();
        // Wrecking hides the hull, shows the destroy effect and turns the collider into a trigger,
        // so bodies no longer bump against it.
        Assert.Equal((false, true, true), (ship.Ship!.ActiveSelf, ship.DestroyEffect!.ActiveSelf, ship.collider!.IsTrigger));
        // The two runs bracket the return: still wrecked about 19.5 seconds in, whole again about
        // a second later.
        host.RunFor(19.5f);
        Assert.True(ship.IsWrecked);
        host.RunFor(1f);
        Assert.Equal((true, false, false), (ship.Ship.ActiveSelf, ship.DestroyEffect.ActiveSelf, ship.collider.IsTrigger));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheChildsDashWrecksABoatAndCruisingDoesNot(bool dash, bool wrecked)
    {
        using var host = GameTestHost.Create(frameTime: 0.02f);
        host.LoadScene(SceneNames.Walk);
        host.Step(3);
        var you = Creature.UIWalkScene.Instance!.PlayerShared!;
        you.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        var ship = ShipControl.Instance!.ShipList[0];
        // The player faces south after the half turn, so 30 towards -Z puts the boat straight
        // ahead.
        ship.Transform.Position = you.Transform.Position + new Vector3(0f, 1f, -30f);
        host.Step(2);
        if (dash) host.Input.HoldAction(5);
        else host.Input.Stick = new Vector2(0f, 1f);
        host.RunFor(5f);
        Assert.Equal(wrecked, ship.IsWrecked);
    }

    [Fact]
    public void TheWalkScenesBoatsAreWithinReachOfTheStartOnDeepWater()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(SceneNames.Walk);
        host.Step();
        var ships = ShipControl.Instance!.ShipList;
        Assert.InRange(ships.Length, 3, 5);
        foreach (var ship in ships)
        {
            var at = ship.Transform.Position;
            Assert.True(Vector3.Distance(at, WalkScenes.PlayerStart) < ShipControl.Range);
            // The seabed must lie more than 5 below sea level under each boat, while the waypoints
            // sit exactly at sea level.
            Assert.True(WalkWorld.GroundAt(at.X, at.Z) < WalkWorld.SeaLevel - 5f);
            Assert.All(ship.TargetPoints, p => Assert.Equal(WalkWorld.SeaLevel, p.Position.Y));
        }
    }
}
