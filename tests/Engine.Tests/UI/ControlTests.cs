/*
 * Drives toggle groups, scroll views, world pointer events and the debug GUI through whole frames
 * with scripted input. Each test creates its HeadlessHost first, builds objects, queues a tap or a
 * drag, and then steps the host so that the queued input plays out over the following frames. How
 * many steps are taken matters: some asserts read state while the pointer is still held, others
 * after its release. Positions are screen pixels from the bottom left, except inside OnGui, where
 * y runs down from the top.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The toggles are 200 by 40 and stand at y = 0, 50 and 100, so T1 covers 50 to 90. All three
    /// listeners write to one list, which therefore keeps the order of reports across the group.
    /// </summary>
    private static (ToggleGroup Group, Toggle[] Toggles, List<string> Log) MakeGroup(bool allowSwitchOff)
    {
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = UiFactory.Toggle(canvas.Transform, "T" + i, Vector2.Zero, new Vector2(0, i * 50), new Vector2(200, 40), "T" + i, false, group);
            // The listener needs its own variable: capturing i would make every listener read it
            // after the loop, when it is 3 and outside the array.
            var t = toggles[i];
            t.OnValueChanged.AddListener(v => log.Add($"{t.Name}={v}"));
        }
        return (group, toggles, log);
    }

    [Fact]
    public void SwitchingOneOnInAGroupSwitchesTheOthersOffAndReportsEach()
    {
        using var host = new HeadlessHost();
        var (group, t, log) = MakeGroup(allowSwitchOff: false);
        t[0].IsOn = true;
        t[2].IsOn = true;
        // T0 reports that it went off before T2 reports that it came on, so a listener never hears
        // of two toggles being on.
        Assert.Equal(["T0=True", "T0=False", "T2=True"], log);
        Assert.Same(t[2], group.FirstActiveToggle());
        // The last one on cannot be switched off while the group needs one on.
        t[2].IsOn = false;
        Assert.True(t[2].IsOn);
        Assert.Equal(3, log.Count);
        // Setting the same value reports nothing; setting without notify reports nothing either.
        t[2].IsOn = true;
        t[1].SetIsOnWithoutNotify(true);
        Assert.Equal(3, log.Count);
        // Setting without notify silences the reports only. The group's rule still applies, so T2
        // went off when T1 came on.
        Assert.False(t[2].IsOn);
    }

    [Fact]
    public void AGroupThatAllowsSwitchOffCanEndWithNoneOn()
    {
        using var host = new HeadlessHost();
        var (group, t, log) = MakeGroup(allowSwitchOff: true);
        t[1].IsOn = true;
        host.Input.Tap(new Vector2(10, 70)); // clicks T1 off
        host.Step(3);
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(["T1=True", "T1=False"], log);
    }

    [Fact]
    public void AReleasedFlingGlidesAndSlowsByTheDecelerationRate()
    {
        using var host = new HeadlessHost();
        var scroll = UiFactory.ScrollView(UiFactory.CreateCanvas("C", new Vector2(1280, 720)).Transform, "List", Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        for (int i = 0; i < 40; i++) UiFactory.Element(scroll.Content!.Transform, "R" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, 50));
        // One step lays the forty rows out first, so that the drag has a list taller than the 300
        // pixel view to move.
        host.Step();
        host.Input.Drag(new Vector2(150, 100), new Vector2(150, 220), frames: 4);
        // These steps cover the press and the four moves of 30 pixels each. The pointer is still
        // down, so this is the drag's own speed before any slowing.
        host.Step(5);
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 500f, $"a fast drag leaves speed, got {speed}");
        float before = scroll.Content!.AnchoredPosition.Y;
        host.Step(2); // release, then one glide step
        host.Step(60);
        float after = scroll.Content.AnchoredPosition.Y;
        Assert.True(after > before + 100f, "the list glides on after release");
        // After a second of gliding the speed is about the deceleration rate times what it was.
        Assert.InRange(scroll.Velocity.Y / speed, 0.135f * 0.5f, 0.135f * 1.6f);
        // Ten more seconds at 60 steps each. Multiplying by the rate alone would leave a tiny
        // remainder, so the exact zero below requires the speed to be cut off at some point.
        host.Step(600);
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void PullingPastTheEndSpringsBackWhenReleased()
    {
        using var host = new HeadlessHost();
        var scroll = UiFactory.ScrollView(UiFactory.CreateCanvas("C", new Vector2(1280, 720)).Transform, "List", Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        for (int i = 0; i < 10; i++) UiFactory.Element(scroll.Content!.Transform, "R" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, 50));
        host.Step();
        // The resting position is read after layout, as the spring has to bring the content back
        // to exactly this place.
        float home = scroll.Content!.AnchoredPosition.Y;
        host.Input.Drag(new Vector2(150, 200), new Vector2(150, 100), frames: 3); // pulls the top down, past the start
        // The press and three moves have run but not the release, so the content is still held
        // past its start.
        host.Step(4);
        Assert.True(scroll.Content.AnchoredPosition.Y < home - 10f);
        // The first of these steps releases the pointer and the rest give the spring about two
        // seconds to settle.
        host.Step(120);
        Assert.Equal(home, scroll.Content.AnchoredPosition.Y, 1);
        // A normalized position of 1 is the top of the list, 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    /// <summary>
    /// Records the mouse messages sent to its object in the order they arrive.
    /// </summary>
    private sealed class Piece : Behaviour, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
    {
        public readonly List<string> Events = new();
        public void OnMouseDown() => Events.Add("down");
        public void OnMouseDrag() => Events.Add("drag");
        public void OnMouseUp() => Events.Add("up");
    }

    /// <summary>
    /// Answers point queries from fixed rectangles in world units. Edges count as inside, and every
    /// box that holds the point is added to the list.
    /// </summary>
    private sealed class BoxHitTest(Dictionary<GameObject, (Vector2 Min, Vector2 Max)> boxes) : IWorldPointHitTest
    {
        public void OverlapPoint(Vector2 p, List<GameObject> results)
        {
            foreach (var (go, b) in boxes)
                if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y) results.Add(go);
        }
    }

    [Fact]
    public void WorldPointerEventsGoToThePressedObjectThroughTheMainCamera()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Quorvel.Engine.Rendering.Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var piece = new GameObject("Piece").AddComponent<Piece>();
        var other = new GameObject("Other").AddComponent<Piece>();
        host.SetService<IWorldPointHitTest>(new BoxHitTest(new()
        {
            [piece.GameObject] = (new Vector2(-1, -1), new Vector2(1, 1)),
            [other.GameObject] = (new Vector2(3, 3), new Vector2(4, 4)),
        }));
        // The middle of the 1280 by 720 screen must map to the world origin, which lies inside
        // Piece's box. The drag below relies on this for its press.
        Assert.True(WorldPointerEvents.TryScreenToPlane(camera, new Vector2(640, 360), out var centre));
        Assert.Equal(Vector2.Zero, centre);
        host.Input.Drag(new Vector2(640, 360), new Vector2(1200, 700), frames: 2); // ends over nothing
        host.Step(5);
        // Two move frames give two drags. The object that took the press keeps receiving drag and
        // up although the pointer has left its box.
        Assert.Equal(["down", "drag", "drag", "up"], piece.Events);
        Assert.Empty(other.Events);
    }

    /// <summary>
    /// Keeps the state the GUI calls do not hold: each call gets the current value and returns the
    /// new one, so the slider's result must be stored for the next frame.
    /// </summary>
    private sealed class Panel : Behaviour
    {
        public int Clicks;
        public float Value = 0.5f;
        protected internal override void OnGui()
        {
            Gui.Label(new UiRect(10, 10, 100, 20), "Hello");
            if (Gui.Button(new UiRect(10, 40, 100, 30), "Press")) Clicks++;
            Value = Gui.HorizontalSlider(new UiRect(10, 80, 200, 20), Value, 0f, 1f);
        }
    }

    [Fact]
    public void DebugGuiRecordsItsCallsAndAnswersFromTheMouse()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("Debug").AddComponent<Panel>();
        host.Step();
        var commands = UiSystem.Current.Gui.Commands;
        // The list holds one frame's calls in the order they were made.
        Assert.Equal([GuiCommandKind.Label, GuiCommandKind.Button, GuiCommandKind.Slider], commands.Select(c => c.Kind));
        Assert.Equal("Hello", commands[0].Text);
        // GUI space runs from the top left, so y = 55 from the top is 720 - 55 from the bottom.
        host.Input.Tap(new Vector2(50, 720 - 55));
        host.Step(3);
        Assert.Equal(1, panel.Clicks);
        host.Input.Drag(new Vector2(20, 720 - 90), new Vector2(160, 720 - 90), frames: 2);
        host.Step(4);
        // The drag ends at x = 160 on a slider that starts at 10 and is 200 wide: (160 - 10) / 200
        // = 0.75.
        Assert.Equal(0.75f, panel.Value, 2);
    }
}
