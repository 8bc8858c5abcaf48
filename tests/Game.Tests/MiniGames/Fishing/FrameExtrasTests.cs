/*
 * Builds small canvases by hand in a headless host and checks four screen helpers: the frame rate
 * counter, the rich text tag extensions, the evenly spaced list and the snapping list. Each test
 * that needs a host creates its own and disposes it at the end. The widgets get their fields and
 * children first, then the host is stepped, or the list is arranged by a direct call, and only
 * then are texts, colours and positions read. The tag test works on plain strings and needs no
 * host.
 */
using System.Numerics;
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class FrameExtrasTests
{
    /// <summary>
    /// The host's frame time is 1 / fps, so 20 frames a second means frames of 0.05 s. The three
    /// rates give one sample of each colour band, not its exact borders.
    /// </summary>
    [Theory]
    [InlineData(12f, 1f, "12.00 FPS", "red")]
    [InlineData(20f, 1f, "20.00 FPS", "yellow")]
    [InlineData(30f, 1f, "30.00 FPS", "green")]
    [InlineData(30f, 0f, "30.00 FPS", "green")]   // paused: the real rate, never 0 / 0
    public void TheFrameRateCounterShowsTheRealRateInItsColour(float fps, float timeScale, string shown, string colour)
    {
        using var host = GameTestHost.Create(frameTime: 1f / fps);
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var counter = canvas.GameObject.AddComponent<FPS_Counter>();
        counter.FPS_Text = UiFactory.Text(canvas.Transform, "Fps", default, default, new Vector2(200f, 40f), "");
        Time.TimeScale = timeScale;
        // The counter's text starts empty, so it needs running time to write a reading before it
        // is checked.
        host.RunFor(1.2f);
        Assert.Equal(shown, counter.FPS_Text.Value);
        var expected = colour switch { "red" => Color.Red, "yellow" => Color.Yellow, _ => Color.Green };
        Assert.Equal(expected, counter.FPS_Text.Color);
    }

    /// <summary>
    /// A named colour and a hex string produce the same tag form. In the chain each call wraps the
    /// result of the one before, so Italics, called first, ends up innermost and Sized outermost.
    /// </summary>
    [Fact]
    public void DebugTextsAreWrappedInRichTextTags()
    {
        Assert.Equal("<color=red>hi</color>", "hi".Colored(Colors.red));
        Assert.Equal("<color=#00ff00>hi</color>", "hi".Colored("#00ff00"));
        Assert.Equal("<size=20><b><i>hi</i></b></size>", "hi".Italics().Bold().Sized(20));
    }

    /// <summary>
    /// Four items of 40 with five gaps of 10, counting both ends, make 200 + 10 = 210.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 75f, 25f, -25f, -75f })]
    [InlineData(false, new[] { -75f, -25f, 25f, 75f })]
    public void AListSpacesItsChildrenEvenly(bool vertical, float[] centres)
    {
        // Centres lie 40 + 10 = 50 apart around the middle. A vertical list puts its first child
        // at the top, so its centres run downwards from 75, while a horizontal one starts at the
        // left with -75.
        using var host = GameTestHost.Create();
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var list = UiFactory.Element(canvas.Transform, "List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f));
        var sizer = list.GameObject.AddComponent<DynamicContentSize>();
        sizer.isVertical = vertical;
        // The doubled scale is deliberate: arranging must put it back to one, or the items would
        // overlap their slots.
        for (int i = 0; i < 4; i++) UiFactory.Element(list.Transform, "Item" + i, default, default, new Vector2(40f, 40f)).Transform.LocalScale = new Vector3(2f);
        sizer.Arrange();
        Assert.Equal(10f * 5 + 40f * 4, vertical ? list.SizeDelta.Y : list.SizeDelta.X);
        for (int i = 0; i < 4; i++)
        {
            var item = RectTransform.Of(list.Transform.Children[i].GameObject);
            Assert.Equal(centres[i], vertical ? item.AnchoredPosition.Y : item.AnchoredPosition.X, 3);
            // Across the list's direction an item is stretched from 40 to the list's own 300.
            Assert.Equal(300f, vertical ? item.SizeDelta.X : item.SizeDelta.Y);
            Assert.Equal(Vector3.One, item.Transform.LocalScale);
        }
    }

    [Fact]
    public void TheSnappingListStepsOneCellAndGreysItsArrowsAtTheEnds()
    {
        using var host = GameTestHost.Create(frameTime: 0.05f);
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var view = UiFactory.ScrollView(canvas.Transform, "List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
        var content = view.Content!;
        for (int i = 0; i < 3; i++) UiFactory.Element(content.Transform, "Cell" + i, default, default, new Vector2(100f, 100f));
        var back = UiFactory.Button(canvas.Transform, "Back", default, default, new Vector2(50f, 50f), "<");
        var forward = UiFactory.Button(canvas.Transform, "Forward", default, default, new Vector2(50f, 50f), ">");
        var layout = content.GameObject.GetComponent<LayoutGroup>()!;
        // Cells of 100 with a spacing of 20 sit 120 apart, so centring the first, second and third
        // cell moves the content to 120, 0 and -120.
        layout.Spacing = 20f;
        layout.StretchAcross = false;
        var snap = content.GameObject.AddComponent<ScrollRectSnapController>();
        snap.cellSizeX = snap.cellSizeY = 100f;
        snap.backwardButton = back.GameObject;
        snap.forwardButton = forward.GameObject;
        // The layout and the controller need frames to run before the snap positions can be read.
        host.Step(2);
        Assert.Equal([120f, 0f, -120f], snap.snapPositions);
        Assert.False(back.Interactable);
        snap.ForwardButtonPressed();
        snap.ForwardButtonPressed();                  // locked for 0.4 s: ignored
        host.RunFor(2f);
        Assert.Equal(1, snap.currentCharacter);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
        Assert.Equal(snap.focusedElementScale, content.Transform.Children[1].LocalScale.X, 2);
        snap.ForwardButtonPressed();
        // Two seconds outlast both the press lock and the glide, so this press counts and reaches
        // the last cell, index 2, where only the way back stays open.
        host.RunFor(2f);
        Assert.Equal(2, snap.currentCharacter);
        Assert.True(back.Interactable);
        Assert.False(forward.Interactable);
    }
}
