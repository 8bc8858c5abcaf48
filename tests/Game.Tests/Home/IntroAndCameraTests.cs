/*
 * Checks the scripted entry swim, the fog switch at the water line and the camera's rise during a
 * leap, each against a full home scene built by HomeFixture. The fixture's host advances time in
 * frames of 0.05 s, so the tests count in frames or seconds and allow about a frame of slack.
 * Reads go through the live Controller, Ai and Camera.Main, so at least one Step must run before
 * the state is worth checking.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.Home;

public class IntroAndCameraTests
{
    /// <summary>
    /// The Prologue flag on the animator is the sign that the entry is still running; it drops when
    /// the creature has settled.
    /// </summary>
    private static bool Swimming(HomeFixture f) => f.Controller.playerAni!.GetBool(HomeParams.Prologue);

    private static float FromMarker(HomeFixture f) => Vector3.Distance(f.Controller.Transform.Position, f.Controller.PlayerPos!.Position);

    [Fact]
    public void EnteringSwimsTheCreatureInToItsMarkerAndARestartReplacesTheEarlierEnd()
    {
        using var f = new HomeFixture(seed: 11, frameTime: 0.05f);
        f.Host.Step();
        Assert.True(Swimming(f));
        Assert.True(FromMarker(f) > 3f, "it starts away from its marker");
        f.Host.RunFor(HomeScenes.IntroTime);
        Assert.False(Swimming(f));
        Assert.True(FromMarker(f) < 1e-3f);
        Assert.True(Quaternion.Dot(f.Controller.Transform.LocalRotation, f.Controller.PlayerPos!.LocalRotation) > 0.9999f, "it faces the camera");

        // Entering again mid-swim starts over; the first swim's end must not settle it halfway.
        f.Controller.EnterScreen();
        f.Host.RunFor(3f);
        f.Controller.EnterScreen();
        float restart = Time.Elapsed;
        Assert.True(FromMarker(f) > 3f, "back at the start");
        Assert.True(f.Host.RunUntil(() => !Swimming(f), 200));
        // Time is measured from the second EnterScreen, so an end left over from the first swim, 3
        // s ahead, would fall below the lower bound. The upper bound allows one 0.05 s frame and a
        // little rounding.
        Assert.InRange(Time.Elapsed - restart, HomeScenes.IntroTime - 0.01f, HomeScenes.IntroTime + 0.06f);
        Assert.True(FromMarker(f) < 1e-3f);
    }

    [Theory]
    [InlineData(5.4f, new[] { 3f, 3f, 3f })]
    [InlineData(5.5f, new[] { 16f, 3f, 16f })] // resting on the water line it swaps every frame
    [InlineData(5.6f, new[] { 16f, 16f, 16f })]
    public void TheFogStartsFartherOnceTheCameraIsAtOrAboveTheWaterLine(float height, float[] starts)
    {
        using var f = new HomeFixture(seed: 12, frameTime: 0.05f);
        f.Host.Step();
        var follow = Camera.Main!.GameObject.GetComponent<CameraFollow>()!;
        follow.Transform.Position = follow.Transform.Position with { Y = height };
        // The rest position moves along with the camera; otherwise the follow would drift back
        // toward the old height and the fog would be judged at another one.
        follow.OriginalPos = follow.Transform.Position;
        var seen = new List<float>();
        for (int i = 0; i < starts.Length; i++)
        {
            f.Host.Step();
            seen.Add(RenderSettings.FogStartDistance);
        }
        Assert.Equal(starts, seen);
    }

    [Fact]
    public void TheCameraRisesWithALeapAndDriftsBackAfterIt()
    {
        using var f = new HomeFixture(seed: 13, frameTime: 0.05f);
        f.PastEntry();
        var camera = Camera.Main!.Transform;
        float rest = camera.Position.Y;
        f.Ai.EnterJump();
        float highest = rest;
        // The peak is sampled inside the predicate, once for each check, because the height after
        // the leap says nothing about how far the camera rose.
        Assert.True(f.Host.RunUntil(() => { highest = MathF.Max(highest, camera.Position.Y); return f.Ai.CurrentState != PlayerAI.ActionState.Jump; }, 600));
        Assert.True(highest > rest + 3f, $"rose to {highest}");
        Assert.True(highest > CameraFollow.WaterLine, "up through the surface");
        float offset = camera.Position.Y - rest;
        f.Host.RunFor(1f);
        // Each frame takes away half a frame's time of the rest: about 61 % of it is left after a second.
        Assert.InRange((camera.Position.Y - rest) / offset, 0.58f, 0.63f);
    }
}
