/*
 * Checks that a click ripple distorts the picture round the tapped point and leaves the rest
 * alone. The test fills the view with a fine checkerboard, saves a still shot, starts a ripple,
 * saves a second shot, and compares the two in three boxes with Change.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Home;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class RippleRenderTests(ITestOutputHelper output)
{
    /// <summary>How much a box of the picture changed between two shots (mean of the channel differences).</summary>
    private static float Change(Texture2D a, Texture2D b, int cx, int cy, int half)
    {
        // The three channel differences are added, so a pixel going from black to white counts 3,
        // not 1. The box spans 2 * half pixels each way, upper edges excluded; half must be above
        // zero or the mean divides by zero.
        float sum = 0f;
        int n = 0;
        for (int y = cy - half; y < cy + half; y++)
            for (int x = cx - half; x < cx + half; x++, n++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B);
            }
        return sum / n;
    }

    [Fact]
    public void ARippleBendsThePictureWhereTheTapWasAndNotInTheMirroredPlace()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            go.Transform.Position = new Vector3(0f, 0f, -5f);
            var camera = go.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 3f;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            var ripples = go.AddComponent<ScreenClickRipple>();
            ripples.m_Camera = camera;
            // Squares two texels wide give 32 across the 16-unit board, or half a unit each, so
            // even a small shift of the picture changes many pixels.
            var checks = new Texture2D(64, 64) { Filter = FilterMode.Point };
            for (int y = 0; y < 64; y++)
                for (int x = 0; x < 64; x++)
                    checks.SetPixel(x, y, ((x / 2 + y / 2) & 1) == 0 ? Color.White : Color.Black);
            checks.Apply();
            var board = new GameObject("Board");
            // Tips the plane's upward face toward the camera on the -z side.
            board.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            MeshRenderer.Add(board, MeshShapes.Plane(16f, 16f, 1), new Material(Shader.Unlit) { MainTexture = checks });

            string still = WindowHost.ShotPath("ripple-still.png"), rippled = WindowHost.ShotPath("ripple.png");
            host.Run(maxFrames: 3, screenshotPath: still);
            // A tap low on the left, in screen pixels from the lower left.
            var tap = new Vector2(320f, 200f);
            // The still shot must be taken before this call, as it is the undisturbed reference.
            ripples.StartRipple(tap, host.Input.ScreenSize);
            host.Run(maxFrames: 10, screenshotPath: rippled);
            Assert.Equal(0, host.ExceptionCount);
            var a = Texture2D.FromPng(File.ReadAllBytes(still))!;
            var b = Texture2D.FromPng(File.ReadAllBytes(rippled))!;
            float atTap = Change(a, b, (int)tap.X, (int)tap.Y, 70);
            // A vertical flip between input and shader coordinates would put the ripple here. The
            // boxes cover rows 130 to 269 and the same rows counted from the top, so they stay
            // apart in pictures at least 540 pixels high.
            float mirrored = Change(a, b, (int)tap.X, a.Height - (int)tap.Y, 70);
            float far = Change(a, b, a.Width - 200, a.Height - 150, 70);
            output.WriteLine($"change at the tap {atTap:0.000}, mirrored {mirrored:0.000}, far {far:0.000}");
            Assert.True(atTap > 0.05f, "the picture bends round the tap");
            Assert.True(mirrored < atTap * 0.2f && far < atTap * 0.2f, "and nowhere else");
        }
        finally { WindowHost.Close(host, data); }
    }
}
