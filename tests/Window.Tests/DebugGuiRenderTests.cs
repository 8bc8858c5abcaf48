/*
 * Draws a scroll view in a real window and reads two pixels of the screenshot, one inside the view
 * and one below it, to show that the content is clipped. TallList does the drawing from its OnGui,
 * which runs as the host draws its frames.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class DebugGuiRenderTests(ITestOutputHelper output)
{
    private sealed class TallList : Behaviour
    {
        public Texture2D? Picture;
        protected override void OnGui()
        {
            // A white strip 400 pixels tall seen through a window 100 pixels tall from y = 100.
            Gui.BeginScrollView(new UiRect(100, 100, 200, 100), default, 400f);
            // Placed in the content's own coordinates: its 0, 0 appears at the view's corner, 100,
            // 100.
            Gui.DrawTexture(new UiRect(0, 0, 180, 400), Picture!);
            Gui.EndScrollView();
        }
    }

    [Fact]
    public void AScrollViewShowsItsContentOnlyInsideItsWindow()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            host.Scenes.Register("Empty", _ => new GameObject("List").AddComponent<TallList>().Picture = Texture2D.Solid(Color.White));
            host.Scenes.SwitchNow("Empty");
            string png = WindowHost.ShotPath("debug-gui-scroll.png");
            host.Run(maxFrames: 3, screenshotPath: png);
            var shot = Texture2D.FromPng(File.ReadAllBytes(png))!;
            // Texture rows run from the bottom: GUI y 150 is row height - 150.
            var inside = shot.GetPixel(150, shot.Height - 150);
            // GUI y 260 is 60 below the view's lower edge at 200, but the uncut strip would reach
            // 500, so white here means the clipping failed.
            var below = shot.GetPixel(150, shot.Height - 260);
            output.WriteLine($"inside {inside}, below {below}");
            Assert.True(WindowHost.Brightness(inside) > 0.9f, "the content shows in the window");
            Assert.True(WindowHost.Brightness(below) < 0.5f, "the content is cut below the window");
        }
        finally { WindowHost.Close(host, data); }
    }
}
