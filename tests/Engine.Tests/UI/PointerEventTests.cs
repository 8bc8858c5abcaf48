/*
 * Checks how mouse and touch input reaches UI elements: which element is hit, which events it gets
 * and in what order, and how buttons, sliders and toggles answer. Each test builds a canvas as
 * large as the screen, so canvas positions can be used directly as pointer positions. Scripted
 * input is spread over frames, and each host step plays one of them. Raycasts made directly
 * through EventSystem come after a step, so that they see the current layout.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Logs the pointer events of its object in order. It has no enter handler, so entering leaves
    /// no trace in the expected lists.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData d) => Events.Add("down");
        public void OnPointerUp(PointerEventData d) => Events.Add("up");
        public void OnPointerClick(PointerEventData d) => Events.Add("click");
        public void OnPointerExit(PointerEventData d) => Events.Add("exit");
        public void OnBeginDrag(PointerEventData d) => Events.Add("begin");
        public void OnDrag(PointerEventData d) => Events.Add("drag");
        public void OnEndDrag(PointerEventData d) => Events.Add("end");
    }

    /// <summary>
    /// The order serves as both the canvas's sort order and part of its name.
    /// </summary>
    private static Canvas MakeCanvas(int order = 0) => UiFactory.CreateCanvas("C" + order, new Vector2(1280, 720), order);

    [Fact]
    public void TapClicksAButtonWithItsBoundArgumentOnlyWhileInteractable()
    {
        using var host = new HeadlessHost();
        var got = new List<string>();
        var button = UiFactory.Button(MakeCanvas().Transform, "B", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80), "Go");
        // The argument is fixed when the listener is added, so the click itself passes nothing.
        // The button covers 100 to 300 across and 100 to 180 up, which puts the taps at (150, 130)
        // inside it.
        button.OnClick.AddListener(got.Add, "WalkScene");
        host.Input.Tap(new Vector2(150, 130));
        host.Step(3);
        Assert.Equal(["WalkScene"], got);

        button.Interactable = false;
        host.Input.Tap(new Vector2(150, 130));
        host.Step(3);
        Assert.Single(got);

        // Pressed on the button, released off it: no click.
        button.Interactable = true;
        // Press, move and release each get a step of their own, so the button sees the pointer
        // leave before it is let go.
        host.Input.MouseDown(new Vector2(150, 130));
        host.Step();
        host.Input.MouseMove(new Vector2(900, 600));
        host.Step();
        host.Input.MouseUp();
        host.Step();
        Assert.Single(got);
    }

    [Fact]
    public void ColourTransitionFadesToThePressedAndDisabledTints()
    {
        using var host = new HeadlessHost();
        var button = UiFactory.Button(MakeCanvas().Transform, "B", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80), "Go");
        var image = (Image)button.TargetGraphic!;
        host.Step();
        Assert.Equal(Color.White, image.Tint);
        host.Input.MouseDown(new Vector2(150, 130));
        // Ten frames with the button held let the fade finish; the assert needs the exact end
        // colour, not one on the way to it.
        host.Step(10);
        Assert.Equal(button.Colors.PressedColor, image.Tint);
        host.Input.MouseUp();
        // The button is disabled before the release is stepped, so the tint goes on to the
        // disabled colour.
        button.Interactable = false;
        host.Step(10);
        Assert.Equal(button.Colors.DisabledColor, image.Tint);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void PointerOverUiAsksByFingerIdAndCanvasGroupsCanLetHitsThrough()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas();
        UiFactory.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(0, 0), new Vector2(300, 300), Color.White);
        var over = host.Get<IPointerOverUi>()!;
        // The ids 3 and 4 differ from the touches' places in the list, 0 and 1, so looking fingers
        // up by index would fail here. Finger 3 is on the 300 pixel panel, finger 4 beside it.
        host.Input.SetTouches(new Touch(3, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), new Touch(4, new Vector2(900, 100), Vector2.Zero, TouchPhase.Began));
        host.Step();
        Assert.True(over.IsPointerOverUi(3));
        Assert.False(over.IsPointerOverUi(4));
        Assert.False(over.IsPointerOverUi(7)); // no such finger

        var blocker = UiFactory.Blocker(canvas.Transform, "BlockAll", blocking: false);
        var results = new List<RaycastResult>();
        // The blocker does not block yet, so a point away from the panel must hit nothing at all.
        host.Step();
        EventSystem.RaycastAll(new Vector2(900, 100), results);
        Assert.Empty(results);
        blocker.BlocksRaycasts = true;
        host.Step();
        EventSystem.RaycastAll(new Vector2(100, 100), results);
        // The blocker was created after the panel and lies above it, so it comes first, but the
        // panel beneath is still listed.
        Assert.Equal(["BlockAll", "Panel"], results.Select(r => r.GameObject!.Name));
        // Finger 4 has not moved; it now counts as over the UI because the blocker covers the
        // place where it rests.
        Assert.True(over.IsPointerOverUi(4));
    }

    [Fact]
    public void RaycastListsEveryHitTopmostFirstAcrossCanvases()
    {
        using var host = new HeadlessHost();
        var low = MakeCanvas(0);
        var high = MakeCanvas(5);
        // Created first but sorted above.
        UiFactory.Image(high.Transform, "Top", Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Color.White);
        UiFactory.Image(low.Transform, "Bottom", Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Color.White);
        // Despite its name this is a sibling of Bottom, created after it and so above it.
        var child = UiFactory.Image(low.Transform, "BottomChild", Vector2.Zero, Vector2.Zero, new Vector2(200, 200), Color.White);
        var text = UiFactory.Text(low.Transform, "Label", Vector2.Zero, Vector2.Zero, new Vector2(200, 200), "not a target");
        host.Step();
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(50, 50), results);
        // Sort order 5 puts Top first although it was created first; within one canvas the later
        // element comes first. The label is missing because text is no raycast target.
        Assert.Equal(["Top", "BottomChild", "Bottom"], results.Select(r => r.GameObject!.Name));
        Assert.False(text.RaycastTarget);
        _ = child;
    }

    /// <summary>
    /// Scaling by zero shrinks the button to a line or a point that still passes through the screen
    /// centre, where the ray is cast. A plain bounds test that counts edges as inside would report
    /// a hit there.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void AnElementScaledToNothingTakesNoHitsEvenAtItsPivot(float scaleX, float scaleY)
    {
        using var host = new HeadlessHost();
        var holder = UiFactory.Element(MakeCanvas().Transform, "Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        UiFactory.Button(holder.Transform, "Collect", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), "");
        holder.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        host.Step();
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(640, 360), results);
        Assert.Empty(results);
        // Restoring the scale brings the hit back at the same point, so the scale alone had
        // prevented it.
        holder.Transform.LocalScale = Vector3.One;
        host.Step();
        EventSystem.RaycastAll(new Vector2(640, 360), results);
        Assert.Equal(["Collect"], results.Select(r => r.GameObject!.Name));
    }

    [Fact]
    public void DragStartsOnlyPastTheThresholdAndCancelsTheClick()
    {
        using var host = new HeadlessHost();
        var image = UiFactory.Image(MakeCanvas().Transform, "Target", Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Color.White);
        var rec = image.GameObject.AddComponent<Recorder>();
        // This setting is static, so the test states the value its distances depend on: 10 pixels
        // stays under it, 25 pixels a frame goes over.
        EventSystem.PixelDragThreshold = 20;

        host.Input.MouseDown(new Vector2(100, 100));
        host.Step();
        host.Input.MouseMove(new Vector2(110, 100)); // under the threshold
        host.Step();
        host.Input.MouseUp();
        host.Step();
        // A move under the threshold still counts as a click. The exit comes after the release
        // even though the pointer is still over the image.
        Assert.Equal(["down", "up", "click", "exit"], rec.Events);

        rec.Events.Clear();
        host.Input.Drag(new Vector2(100, 100), new Vector2(200, 100), frames: 4);
        host.Step(7);
        // The first move of 25 pixels already passes the threshold, so begin and the first drag
        // come together and all four moves are logged as drags. Up comes before end, and there is
        // no click.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end", "exit"], rec.Events);
    }

    [Fact]
    public void ADragThatStartsOnAButtonInsideAScrollViewMovesTheListAndDoesNotClick()
    {
        using var host = new HeadlessHost();
        var scroll = UiFactory.ScrollView(MakeCanvas().Transform, "List", Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        int clicks = 0;
        // All rows share one counter, so it does not matter which of them lies under the pointer
        // once the list has moved.
        for (int i = 0; i < 10; i++)
            UiFactory.Button(scroll.Content!.Transform, "Row" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, 60), "Row", () => clicks++);
        host.Step();
        var start = scroll.Content!.AnchoredPosition;
        host.Input.Drag(new Vector2(150, 150), new Vector2(150, 250), frames: 5);
        host.Step(8);
        Assert.Equal(0, clicks);
        // The pointer travels 100 pixels; asking for only 50 leaves room for movement used up
        // before the drag begins.
        Assert.True(scroll.Content.AnchoredPosition.Y > start.Y + 50f);
        // A plain tap afterwards still clicks, so the cancelled click does not carry over to the
        // next press.
        host.Input.Tap(new Vector2(150, 250));
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SliderFollowsThePointerAndTogglesReportThemselves()
    {
        using var host = new HeadlessHost();
        var c = MakeCanvas().Transform;
        // The slider spans x = 100 to 300 for values 0 to 10, so the drag that ends at x = 400
        // goes past its end and the value must stop at 10.
        var slider = UiFactory.Slider(c, "S", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 20), 0f, 10f);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.Input.Drag(new Vector2(150, 110), new Vector2(400, 110), frames: 3);
        host.Step(6);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(2f, values[0]); // the press a quarter along: 2.5, rounded half to even
        Assert.All(values, v => Assert.Equal(0f, v % 1f));
        // The fill's right anchor follows the value as a fraction of the range, here 10 of 10.
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        var toggle = UiFactory.Toggle(c, "T", Vector2.Zero, new Vector2(500, 100), new Vector2(200, 40), "T");
        Toggle? reported = null;
        // The toggle is bound as the listener's argument, so the handler learns which toggle
        // changed rather than its new value.
        toggle.OnValueChanged.AddListener(t => reported = t, toggle);
        host.Input.Tap(new Vector2(510, 120));
        host.Step(3);
        Assert.True(toggle.IsOn);
        Assert.Same(toggle, reported);
        // The toggle's graphic is shown by enabling it while the toggle is on.
        Assert.True(toggle.Graphic!.Enabled);
    }
}
