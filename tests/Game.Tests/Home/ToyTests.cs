/*
 * Follows the toys that accompany the action buttons: when they appear, when they are put away,
 * and how the fish toy borrows the camera. An action starts the toy whose CurrentAniType matches
 * it, and any other animation must cancel that toy along with its pending delays and camera
 * flights. Waits are built from the toys' own delay fields, so changed timings carry over to the
 * tests.
 */
using System.Numerics;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Props;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.Home;

public class ToyTests
{
    /// <summary>
    /// Single throws unless exactly one toy answers to the action, so a missing or doubled toy
    /// fails here.
    /// </summary>
    private static MoveItems2 ToyFor(int action) => GameObject.FindObjectsOfType<MoveItems2>().Single(t => t.CurrentAniType == action);

    private static string ToyState(MoveItems2 toy) => toy.ChildAni!.GetCurrentAnimatorStateInfo(0).Name;

    [Fact]
    public void ItsOwnActionBringsTheToyPlayingItsClipAndAnotherAnimationPutsItAway()
    {
        using var f = new HomeFixture(seed: 16, frameTime: 0.05f);
        f.PastEntry();
        var ball = ToyFor(2);
        Assert.False(ball.ChildItem!.ActiveSelf);
        f.Controller.ClickAniButton("2");
        // IsMove and the visible child are checked before any step, so the toy must start within
        // the button call itself.
        Assert.True(ball.IsMove);
        Assert.True(ball.ChildItem.ActiveSelf);
        f.Host.Step(2);
        Assert.Equal(ToyAnimation.Play, ToyState(ball));
        var bounce = ball.ChildItem.Transform.Find("Ball")!;
        float first = bounce.LocalPosition.Y;
        f.Host.RunFor(1f);
        Assert.NotEqual(first, bounce.LocalPosition.Y); // it moves: dropping and bouncing

        // The second already run comes on top of BallTime, which puts this moment safely past the
        // end of the toy.
        f.Host.RunFor(HomeToys.BallTime);
        Assert.False(ball.IsMove);
        Assert.False(ball.ChildItem.ActiveSelf);

        f.Controller.ClickAniButton("2");
        f.Host.Step(5);
        Assert.True(ball.ChildItem.ActiveSelf);
        f.Controller.ClickPartsAni(TouchGesture.Head);
        Assert.False(ball.IsMove);
        Assert.False(ball.ChildItem.ActiveSelf);
    }

    [Fact]
    public void TheBubblesWaitTheirMomentAndAnotherStartInThatMomentCallsThemOff()
    {
        using var f = new HomeFixture(seed: 17, frameTime: 0.05f);
        f.PastEntry();
        var bubbles = (MoveItems3)ToyFor(4);
        f.Controller.ClickAniButton("4");
        Assert.True(bubbles.IsMove);
        // During the delay the toy already counts as moving while its child is still hidden.
        Assert.False(bubbles.ChildItem!.ActiveSelf);
        f.Host.RunFor(bubbles.DelayStart + 0.05f);
        Assert.True(bubbles.ChildItem.ActiveSelf);

        f.Controller.ClickPartsAni(TouchGesture.Belly);
        f.Host.RunFor(1f);
        f.Controller.ClickAniButton("4");
        f.Host.RunFor(bubbles.DelayStart * 0.5f);
        f.Controller.ClickPartsAni(TouchGesture.Head);
        Assert.False(bubbles.IsMove);
        // The cancel came halfway through the delay. Waiting twice the delay would bring out a
        // start that was still pending.
        f.Host.RunFor(bubbles.DelayStart * 2f);
        Assert.False(bubbles.ChildItem.ActiveSelf);
    }

    [Fact]
    public void TheFishFlightKeepsTheCameraAwayUntilATouchSnapsItBack()
    {
        using var f = new HomeFixture(seed: 18, frameTime: 0.05f);
        f.PastEntry();
        var fish = ToyFor(5);
        var camera = Camera.Main!.Transform;
        var home = camera.Position;
        var follow = camera.GameObject.GetComponent<CameraFollow>()!;
        f.Controller.ClickAniButton("5");
        // Covers the wait and the flight out, plus two frames of slack.
        f.Host.RunFor(fish.DelayTime + fish.MoveCameraTime + 0.1f);
        Assert.True(Vector3.Distance(camera.Position, HomeScenes.FishViewpoint) < 0.01f);
        Assert.True(follow.IsSuspended);
        f.Host.RunFor(1f);
        Assert.True(Vector3.Distance(camera.Position, HomeScenes.FishViewpoint) < 0.01f, "the follow does not drag it home");

        f.Controller.ClickPartsAni(TouchGesture.Head);
        // Exact equality with no step in between: the touch sets the camera back at once and does
        // not fly it home.
        Assert.Equal(home, camera.Position);
        Assert.False(fish.ChildItem!.ActiveSelf);
        Assert.False(follow.IsSuspended);
        // Long enough for a scheduled flight back to begin and end; a leftover one would move the
        // camera or suspend the follow again.
        f.Host.RunFor(fish.DelayBackTime + fish.MoveCameraTime);
        Assert.True(Vector3.Distance(camera.Position, home) < 0.01f, "no flight back was left pending");
    }

    [Fact]
    public void AFlightBackThatStartsBeforeTheFlightOutEndsTakesOverFromWhereTheCameraIs()
    {
        using var f = new HomeFixture(seed: 19, frameTime: 0.05f);
        f.PastEntry();
        var fish = ToyFor(5);
        // A return after 0.5 s begins while the flight out is still under way, which makes the two
        // overlap.
        fish.DelayBackTime = 0.5f;
        var camera = Camera.Main!.Transform;
        var home = camera.Position;
        f.Controller.ClickAniButton("5");
        f.Host.RunFor(fish.DelayTime + fish.DelayBackTime + 0.1f);
        Assert.Equal(2, Tweens.CountOn(camera.GameObject)); // the way back alone: one move, one turn
        float before = Vector3.Distance(camera.Position, home);
        for (int i = 0; i < 10; i++)
        {
            f.Host.Step();
            float now = Vector3.Distance(camera.Position, home);
            // The distance may not grow from one frame to the next, beyond a rounding allowance.
            // If the flight out were still pulling, or the return began from the viewpoint, it
            // would.
            Assert.True(now <= before + 1e-4f, "it only heads home");
            before = now;
        }
        f.Host.RunFor(fish.MoveCameraTime);
        Assert.True(Vector3.Distance(camera.Position, home) < 0.01f);
        // The follow has to be handed back after the return, or the camera would no longer react
        // to leaps.
        Assert.False(camera.GameObject.GetComponent<CameraFollow>()!.IsSuspended);
    }
}
