/*
 * Checks the rectangles and colours that layout produces, mostly by comparing exact numbers worked
 * out by hand. Tests build elements on a canvas, step the host so that layout runs, and only then
 * read CanvasRect, ScreenRect or the drawn nodes; a change made after a step shows up after the
 * next one. Rectangles are given as x, y, width and height from the bottom left. The canvas has
 * the size of the screen except in the scaling tests, where canvas units and pixels differ.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is 2 raised to the blend of log2(w / 800) and log2(h / 600). For 1600 by 600 at
    /// match 0.5 the logs are 1 and 0, their blend is 0.5, and 2^0.5 = 1.41421; blending the plain
    /// ratios would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0f, 1f)]
    [InlineData(1600, 1200, 0.5f, 2f)]
    [InlineData(1600, 600, 0f, 2f)]
    [InlineData(1600, 600, 1f, 1f)]
    [InlineData(1600, 600, 0.5f, 1.41421f)]
    public void CanvasScaleBlendsWidthAndHeightInLogSpace(int w, int h, float match, float expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("C", new Vector2(800, 600));
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ComputeScaleFactor(new Vector2(w, h)), 4);
    }

    [Fact]
    public void AnchorsPivotSizeAndPositionPlaceElementsInCanvasAndScreenSpace()
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(1600, 1200); // twice the reference
        var canvas = UiFactory.CreateCanvas("C", new Vector2(800, 600));
        var panel = UiFactory.Element(canvas.Transform, "Panel", new Vector2(1f, 1f), new Vector2(-10f, -20f), new Vector2(200f, 100f));
        var stretched = UiFactory.Element(panel.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch(5f);
        var child = UiFactory.Element(panel.Transform, "Child", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(40f, 20f));
        child.Pivot = new Vector2(0.5f, 0f);
        host.Step();
        Assert.Equal(2f, canvas.ScaleFactor);
        // The panel's top right corner sits at (800 - 10, 600 - 20) = (790, 580), and its size is
        // taken off from there.
        Assert.Equal(new UiRect(590, 480, 200, 100), panel.CanvasRect);
        // The same rectangle in pixels, each number times the scale factor of 2.
        Assert.Equal(new UiRect(1180, 960, 400, 200), panel.ScreenRect);
        Assert.Equal(new UiRect(595, 485, 190, 90), stretched.CanvasRect);
        // The child's bottom centre is at x = 590 + 100 and y = 480 + 10, so its left edge is 690
        // - 20 = 670.
        Assert.Equal(new UiRect(670, 490, 40, 20), child.CanvasRect);
        Assert.Equal(new Vector2(5f, 5f), stretched.OffsetMin);
        Assert.Equal(new Vector2(-5f, -5f), stretched.OffsetMax);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f); // scales about the pivot (top right)
        host.Step();
        Assert.Equal(new UiRect(690, 530, 100, 50), panel.CanvasRect);
        // The parent's scale halves the child's offset as well as its size: y is 530 + 5, and x is
        // 740 - 10.
        Assert.Equal(new UiRect(730, 535, 20, 10), child.CanvasRect);
    }

    [Fact]
    public void OffsetsAndLocalPositionEditTheSameRectangle()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        var rt = UiFactory.Element(canvas.Transform, "E", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        host.Step();
        // With anchors at opposite corners the offsets are insets: 1280 - 10 - 30 = 1240 wide and
        // 720 - 20 - 40 = 660 high.
        Assert.Equal(new UiRect(10, 20, 1240, 660), rt.CanvasRect);
        var small = UiFactory.Element(canvas.Transform, "S", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        small.SetLocalPosition(new Vector2(100, -50)); // from the canvas's centre pivot
        host.Step();
        Assert.Equal(new Vector2(740, 310), small.CanvasRect.Center);
    }

    [Fact]
    public void VerticalLayoutStacksActiveChildrenAndFitsItsHeight()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        // The height starts at 0 and has to come from FitContent.
        var list = UiFactory.Element(canvas.Transform, "List", new Vector2(0, 1), Vector2.Zero, new Vector2(300, 0));
        var layout = list.GameObject.AddComponent<LayoutGroup>();
        layout.Spacing = 5;
        layout.PaddingTop = 10;
        layout.FitContent = true;
        var rows = Enumerable.Range(0, 3).Select(i => UiFactory.Element(list.Transform, "R" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, 40))).ToArray();
        rows[1].GameObject.SetActive(false);
        host.Step(2);
        // The inactive row adds neither its 40 pixels nor a gap, so only one spacing is counted:
        // 95 in all.
        Assert.Equal(10 + 40 + 5 + 40, list.LayoutSize.Y);
        Assert.Equal(720 - 10, rows[0].CanvasRect.YMax);
        Assert.Equal(720 - 10 - 40 - 5, rows[2].CanvasRect.YMax);
        // The rows were created with width 0; the layout gives them the list's width.
        Assert.Equal(300, rows[2].CanvasRect.Width);
    }

    [Fact]
    public void CanvasGroupAlphaAndTintMakeTheDrawnColour()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        var panel = UiFactory.Image(canvas.Transform, "P", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), Color.White);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFactory.Image(panel.Transform, "I", Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Color(1, 0, 0, 0.8f));
        host.Step();
        // The group on the parent multiplies the child's own alpha: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, image.DrawColor.A, 4);
        // One node for the panel and one for the image. Disabling the image component removes its
        // node alone.
        Assert.Equal(2, UiSystem.Current.Nodes.Count);
        image.Enabled = false;
        host.Step();
        Assert.Single(UiSystem.Current.Nodes);
    }
}
