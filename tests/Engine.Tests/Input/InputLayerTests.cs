/*
 * Drives simulated keys, mouse, touch controls and window focus through a HeadlessHost and checks
 * what game code reads back. A test queues device changes on host.Input, calls Step to run a
 * frame, then reads the static InputApi or Controller, whose values belong to the frame just run.
 * Changes made without a following Step are therefore not yet visible, and the number of steps
 * matters in each test. Small behaviours count what they see where the order of updates or the
 * number of notifications is under test.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.UI;
using InputApi = Quorvel.Engine.Input.Input;

namespace Quorvel.Engine.Tests.Input;

public class InputLayerTests
{
    [Fact]
    public void KeyAxesMoveBySensitivitySnapThroughZeroAndFallBack()
    {
        // A fixed frame of 0.1 makes the axis speed exact: one step moves it by 0.3, a rate of 3
        // per second.
        using var host = new HeadlessHost { FrameTime = 0.1f };
        host.Input.Hold(Key.D);
        host.Step();
        Assert.Equal(0.3f, InputApi.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, InputApi.GetAxisRaw("Horizontal"));
        // The axis would reach 1.8 after six steps in total, so reading exactly 1 shows that it is
        // clamped.
        host.Step(5);
        Assert.Equal(1f, InputApi.GetAxis("Horizontal"));
        host.Input.Release(Key.D);
        host.Input.Hold(Key.Left);
        host.Step();
        // Without the snap, the axis would only have dropped from 1 to 0.7 in this frame.
        Assert.Equal(-0.3f, InputApi.GetAxis("Horizontal"), 3); // snapped through zero first
        host.Input.Release(Key.Left);
        host.Step();
        Assert.Equal(0f, InputApi.GetAxis("Horizontal"), 3);
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.S);
        host.Step();
        // Opposite keys held together cancel out, so neither one wins.
        Assert.Equal(0f, InputApi.GetAxisRaw("Vertical"));
        Assert.Throws<ArgumentException>(() => InputApi.GetAxis("Sideways"));
    }

    /// <summary>Mouse axes are the motion of the frame; a pointer the window jumped (locked or freed) moves nothing.</summary>
    [Fact]
    public void MouseAxesFollowTheMotionButNotAJumpOfTheLockedPointer()
    {
        using var host = new HeadlessHost();
        // Gives the pointer a known starting place, so the next move has a defined motion of (30,
        // -10).
        host.Input.MouseMove(new Vector2(100, 100));
        host.Step();
        host.Input.MouseMove(new Vector2(130, 90));
        host.Input.ScrollWheel(2f);
        host.Step();
        // 30 pixels give 3 and -10 give -1, a factor of 0.1; the wheel uses the same factor,
        // turning 2 into 0.2.
        Assert.Equal(3f, InputApi.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, InputApi.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, InputApi.GetAxis("Mouse ScrollWheel"), 4);
        host.Step();
        Assert.Equal(0f, InputApi.GetAxis("Mouse ScrollWheel")); // the wheel turned in that frame only
        ((Host)host).Input.ForgetMousePosition();
        // A leap from (130, 90) that would be a large motion; with the old position forgotten, it
        // just sets a new starting point.
        host.Input.MouseMove(new Vector2(640, 360));
        host.Step();
        Assert.Equal(Vector2.Zero, InputApi.MouseDelta);
    }

    /// <summary>
    /// The lower order makes Page update before Screen, although the test adds Screen to the object
    /// first.
    /// </summary>
    [RunOrder(-1)]
    private sealed class Page : Behaviour
    {
        public int Used;
        /// <summary>
        /// UseKeyDown takes the press as well as reporting it, so GetKeyDown in a later Update of
        /// the same frame returns false.
        /// </summary>
        protected internal override void Update() { if (InputApi.UseKeyDown(Key.Escape)) Used++; }
    }

    private sealed class Screen : Behaviour
    {
        public int Seen;
        protected internal override void Update() { if (InputApi.GetKeyDown(Key.Escape)) Seen++; }
    }

    [Fact]
    public void A_key_press_taken_by_an_earlier_behaviour_is_not_seen_by_later_ones_that_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ui");
        var screen = go.AddComponent<Screen>();
        var page = go.AddComponent<Page>();
        host.Step();
        host.Input.TapKey(Key.Escape);
        // The second step shows that the taken press does not turn up one frame late either.
        host.Step(2);
        Assert.Equal((1, 0), (page.Used, screen.Seen));
        // A disabled Page no longer updates, so the next press stays untaken and reaches Screen,
        // while Used stays at 1.
        page.Enabled = false;
        host.Input.TapKey(Key.Escape);
        host.Step();
        Assert.Equal((1, 1), (page.Used, screen.Seen));
    }

    [Fact]
    public void MouseAxesAndNamedButtonsFollowTheDevices()
    {
        using var host = new HeadlessHost();
        host.Input.MouseMove(new Vector2(100, 100));
        host.Step();
        host.Input.MouseMove(new Vector2(130, 90));
        host.Step();
        Assert.Equal(3f, InputApi.GetAxis("Mouse X"), 3);
        Assert.Equal(-1f, InputApi.GetAxis("Mouse Y"), 3);

        host.Input.TapKey(Key.Escape);
        host.Step();
        Assert.True(InputApi.GetButtonDown("Cancel"));
        // A tap lasts one frame: down in the step before, no longer held after this one.
        host.Step();
        Assert.False(InputApi.GetButton("Cancel"));
        host.Input.MouseDown(new Vector2(5, 5));
        host.Step();
        Assert.True(InputApi.GetButtonDown("Fire1"));
        // The mouse release and the Enter press go into the same frame, and both must be reported
        // after one step.
        host.Input.MouseUp();
        host.Input.Hold(Key.Enter);
        host.Step();
        Assert.True(InputApi.GetButtonUp("Fire1"));
        Assert.True(InputApi.GetButton("Submit"));
    }

    [Fact]
    public void ControllerStickComesFromKeysScriptOrOnScreenStick()
    {
        using var host = new HeadlessHost();
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.D);
        host.Step();
        Assert.Equal(1f, Controller.Stick.Length(), 4); // diagonal kept to unit length
        // W and D together give (1, 1), which scaled to length 1 is about 0.707 on each axis.
        Assert.True(Controller.Horizontal > 0.7f && Controller.Vertical > 0.7f);
        host.Input.Release(Key.W);
        host.Input.Release(Key.D);
        host.Input.Stick = new Vector2(-0.5f, 0f);
        host.Step();
        Assert.Equal(new Vector2(-0.5f, 0f), Controller.Stick);
        // Clears the scripted stick, so it no longer supplies a value when the on-screen stick is
        // tested.
        host.Input.Stick = null;

        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        // Placed at (100, 100) with size 200, the pad has its centre at (200, 200) and its right
        // edge at x = 300, which are the two ends of the drag below.
        var pad = UiFactory.Image(canvas.Transform, "Stick", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200), Quorvel.Engine.Rendering.Color.White);
        var stick = pad.GameObject.AddComponent<VirtualStickControl>();
        host.Input.Drag(new Vector2(200, 200), new Vector2(300, 200), frames: 2);
        // The first step presses at the centre and the second moves halfway, to x = 250, which is
        // 50 of 100 pixels and so 0.5.
        host.Step(2);
        Assert.Equal(0.5f, Controller.Stick.X, 3); // halfway to the pad's edge
        host.Step();
        Assert.Equal(1f, Controller.Stick.X, 3);
        host.Step();
        Assert.Equal(Vector2.Zero, Controller.Stick); // released
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void ActionButtonsReportPressAndReleaseAndHideWithTheControls()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        var button = UiFactory.Image(canvas.Transform, "A3", Vector2.Zero, new Vector2(600, 100), new Vector2(80, 80), Quorvel.Engine.Rendering.Color.White);
        button.GameObject.AddComponent<ActionButtonControl>().Action = 3;
        // The centre of the 80 by 80 button placed at (600, 100).
        host.Input.MouseDown(new Vector2(640, 140));
        host.Step();
        Assert.True(Controller.GetButtonDown("Action3"));
        host.Step();
        Assert.True(Controller.GetButton("Action3"));
        Assert.False(Controller.GetButtonDown("Action3"));
        host.Input.MouseUp();
        host.Step();
        Assert.True(Controller.GetButtonUp("Action3"));

        host.Input.TapKey(Key.J);
        host.Step();
        Assert.True(Controller.GetButtonDown("Action1"));
        host.Input.HoldAction(5);
        host.Step();
        Assert.True(Controller.GetButton("Action5"));
        // An unknown action name throws, so a misspelt name is not mistaken for a button at rest.
        Assert.Throws<ArgumentException>(() => Controller.GetButton("Action6"));

        Controller.ControlsVisible = false;
        Assert.False(button.GameObject.ActiveSelf);
        // Presses the same spot as before, which must do nothing while the button's object is
        // inactive.
        host.Input.MouseDown(new Vector2(640, 140));
        host.Step(2);
        Assert.False(Controller.GetButton("Action3"));
        Controller.ControlsVisible = true;
        Assert.True(button.GameObject.ActiveSelf);
    }

    private sealed class FocusWatcher : Behaviour
    {
        public readonly List<bool> Seen = new();
        protected internal override void OnApplicationFocus(bool focused) => Seen.Add(focused);
    }

    [Fact]
    public void FocusChangesReachBehavioursOnce()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("W").AddComponent<FocusWatcher>();
        host.Step();
        host.Input.Focused = false;
        host.Step(3);
        host.Input.Focused = true;
        host.Step();
        // The list holds changes only: three unfocused frames give a single false, and the first
        // step, with focus unchanged, gives nothing.
        Assert.Equal([false, true], w.Seen);
        Assert.True(InputApi.IsFocused);
    }
}
