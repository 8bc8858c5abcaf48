/*
 * Renders one camera into a small off-screen target and compares the brightness of two pixels, the
 * sun's point and the ghost's point, across four states of one scene. Both points are worked out
 * once from the flare's own maths, and the local Shot function renders and samples them again
 * after each change. The states build on one another, so their order matters: bare sky, layer
 * added, box placed, then box destroyed and layer off. The assertions run last, after the four
 * readings are logged.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class FlareRenderTests(ITestOutputHelper output)
{
    /// <summary>
    /// A camera looking toward the sun over a black background: without a flare layer the sun's point stays dark;
    /// with one the glow lights it and a ghost shows across the centre; a small box in front of the sun hides the
    /// whole flare, the ghost far from the box too; turning the layer off again leaves the sky dark.
    /// </summary>
    [Fact]
    public void TheGlowShowsOnlyWithTheLayerAndAnythingInFrontOfTheSunHidesIt()
    {
        var host = WindowHost.Open(output, out var data);
        // Without a host there is nothing to draw on, so the test returns early and counts as
        // passed.
        if (host is null) return;
        try
        {
            var target = new RenderTarget(128, 96);
            var go = new GameObject("Cam") { Tag = "MainCamera" };
            var camera = go.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            camera.TargetTexture = target;
            var toSun = Vector3.Normalize(new Vector3(-0.25f, 0.15f, 1f));
            var sun = new GameObject("Sun");
            // The light points from the sun back toward the camera, hence the minus sign.
            sun.Transform.Rotation = Rotations.LookRotation(-toSun);
            var light = sun.AddComponent<Light>();
            light.Flare = new Flare
            {
                Elements = [new(FlareShape.Glow, 0f, 0.4f, Color.White), new(FlareShape.Disc, 2f, 0.2f, Color.White)],
            };
            float strength = light.Flare.Strength(camera, toSun, out var sunPoint);
            Assert.True(strength > 0.99f, $"the sun is well inside the view ({strength})");
            // The offset 2 must match the Disc element's above, so that the sampled point is where
            // that ghost is drawn; the Glow's offset 0 leaves it on the sun.
            var ghostPoint = Flare.ElementCentre(sunPoint, 2f);
            (int X, int Y) Pixel(Vector2 v) => ((int)(v.X * target.Width), (int)(v.Y * target.Height));
            var picture = new Texture2D(1, 1);
            (float Sun, float Ghost) Shot()
            {
                camera.Render();
                target.ReadPixels(picture);
                var (sx, sy) = Pixel(sunPoint);
                var (gx, gy) = Pixel(ghostPoint);
                return (WindowHost.Brightness(picture.GetPixel(sx, sy)), WindowHost.Brightness(picture.GetPixel(gx, gy)));
            }

            var bare = Shot();
            var layer = go.AddComponent<FlareLayer>();
            host.Run(maxFrames: 1);
            var flared = Shot();
            var box = new GameObject("Box");
            box.Transform.Position = toSun * 6f;
            MeshRenderer.Add(box, MeshShapes.Box(new Vector3(0.6f, 0.6f, 0.6f)), new Material(Shader.Unlit) { Color = new Color(0.1f, 0.1f, 0.1f) });
            var hidden = Shot();
            GameObject.Destroy(box);
            // The box goes away as well, so a dark sun point in the next shot comes from the layer
            // being off and not from something in front of the sun.
            layer.Enabled = false;
            host.Run(maxFrames: 1);
            var off = Shot();
            output.WriteLine($"sun/ghost brightness: bare {bare}, flared {flared}, behind a box {hidden}, layer off {off}");
            Assert.True(bare.Sun < 0.05f && bare.Ghost < 0.05f, "no flare without the layer");
            Assert.True(flared.Sun > 0.8f, "the glow lights the sun's point");
            Assert.True(flared.Ghost > 0.3f, "a ghost shows across the centre");
            // The sun's point now shows the box's own grey of 0.1, so its limit is 0.15; the
            // ghost's point falls on the black background and keeps the stricter 0.05.
            Assert.True(hidden.Sun < 0.15f && hidden.Ghost < 0.05f, "the box hides the whole flare");
            Assert.True(off.Sun < 0.05f, "switching the layer off removes the flare");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }
}
