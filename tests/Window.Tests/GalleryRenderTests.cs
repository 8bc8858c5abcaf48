/*
 * Builds the gallery scene, runs it for 20 frames and checks the saved screenshot in two places:
 * the button's colour and the shading of the sphere. The places to sample are not fixed pixels but
 * are worked out from the live scene, through the button's screen rectangle and the main camera's
 * projection. The scene must therefore still be loaded when the picture is read, and the host is
 * closed only at the end.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Scenes.Gallery;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class GalleryRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void GalleryShowsTheButtonColourAndASphereLitOnItsSunnySide()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            host.Scenes.Register("Gallery", GalleryScene.Build);
            host.Scenes.SwitchNow("Gallery");
            string png = WindowHost.ShotPath("gallery.png");
            host.Run(maxFrames: 20, screenshotPath: png);
            Assert.Equal(0, host.ExceptionCount);
            Assert.DoesNotContain(host.Log.Captured!, e => e.Level == LogLevel.Error);

            var shot = Texture2D.FromPng(File.ReadAllBytes(png));
            Assert.NotNull(shot);

            var button = GameObject.Find(GalleryScene.ButtonName)!.GetComponent<Image>()!;
            var centre = button.RectTransform.ScreenRect.Center;
            // Off the label, which sits in the middle: a point a quarter in from the left edge.
            var probe = new Vector2(button.RectTransform.ScreenRect.X + button.RectTransform.ScreenRect.Width * 0.12f, centre.Y);
            var seen = shot!.GetPixel((int)probe.X, (int)probe.Y);
            var expected = GalleryScene.ButtonColor;
            output.WriteLine($"button pixel {seen}, expected {expected}");
            // Each channel may be off by 0.08, about 20 steps of 255, so small drawing differences
            // pass while another colour fails.
            Assert.InRange(seen.R, expected.R - 0.08f, expected.R + 0.08f);
            Assert.InRange(seen.G, expected.G - 0.08f, expected.G + 0.08f);
            Assert.InRange(seen.B, expected.B - 0.08f, expected.B + 0.08f);

            var camera = Camera.Main!;
            var toLight = -RenderWorld.Current.SunDirection;
            var viewDir = Vector3.Normalize(GalleryScene.SpherePosition - camera.Transform.Position);
            // Taking away the part of toLight that lies along the view leaves the sideways
            // direction toward the light as the camera sees it. At 0.6 of the radius the point
            // stays well inside the sphere's outline. The light must not lie exactly along the
            // line of sight, or there is no sideways part to normalise.
            var across = Vector3.Normalize(toLight - viewDir * Vector3.Dot(toLight, viewDir)) * GalleryScene.SphereRadius * 0.6f;
            var lit = camera.WorldToScreenPoint(GalleryScene.SpherePosition + across);
            // The same offset the other way gives the matching point on the shaded side.
            var dark = camera.WorldToScreenPoint(GalleryScene.SpherePosition - across);
            var litColor = shot.GetPixel((int)lit.X, (int)lit.Y);
            var darkColor = shot.GetPixel((int)dark.X, (int)dark.Y);
            output.WriteLine($"lit {litColor} at {lit}, dark {darkColor} at {dark}");
            Assert.True(litColor.R > litColor.B + 0.1f, "the sphere is red where it is lit");
            Assert.True(WindowHost.Brightness(litColor) > WindowHost.Brightness(darkColor) + 0.1f, "the lit side is brighter than the dark side");
        }
        finally { WindowHost.Close(host, data); }
    }
}
