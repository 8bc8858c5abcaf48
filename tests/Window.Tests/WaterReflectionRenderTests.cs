/*
 * Tests that water shows its reflection texture by screen position and the right way up. One
 * camera paints a red-over-blue picture into a render target; a second looks straight down on a
 * water sheet and is read back before and after that target is set as the reflection. Both
 * readings go through RedOverBlue, so the only thing changed between them is the material.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>The water shader mirrors its reflection picture by screen position: what is at the top of the picture shows at the top of the view.</summary>
[Collection(WindowCollection.Name)]
public sealed class WaterReflectionRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void TheSurfaceShowsItsReflectionPictureWhereTheScreenIs()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            // The reflection picture: red over blue, drawn by a camera of its own.
            var mirror = new RenderTarget(64, 64);
            var painter = new GameObject("Painter");
            // Painter and quads sit 100 units to the side. Each camera sees only two units across,
            // so the quads stay out of the water view and the water out of the painted picture.
            painter.Transform.Position = new Vector3(100f, 0f, -5f);
            var paint = painter.AddComponent<Camera>();
            paint.Orthographic = true;
            paint.OrthographicSize = 1f;
            paint.ClearFlags = CameraClearFlags.SolidColor;
            paint.BackgroundColor = Color.Black;
            paint.TargetTexture = mirror;
            // The camera is switched off and drawn once by hand below, before the water needs its
            // picture.
            paint.Enabled = false;
            // The two quads meet at y 0 and together fill the painter's view, red from 0 to 1 and
            // blue from -1 to 0.
            Quad("Red", new Vector3(100f, 0.5f, 0f), new Vector3(2f, 1f, 0.1f), Color.Red);
            Quad("Blue", new Vector3(100f, -0.5f, 0f), new Vector3(2f, 1f, 0.1f), Color.Blue);
            paint.Render();

            // The water seen from straight above, with the top of the view toward +z.
            var view = new RenderTarget(64, 64);
            var eye = new GameObject("Eye");
            eye.Transform.Position = new Vector3(0f, 5f, 0f);
            eye.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
            var camera = eye.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 1f;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            camera.TargetTexture = view;
            // An even grey has as much red as blue, so the water alone scores about zero and a
            // clear positive or negative score must come from the reflection.
            var water = new Material(Shader.Water) { Color = new Color(0.2f, 0.2f, 0.2f, 1f) };
            var sheet = new GameObject("Water");
            MeshRenderer.Add(sheet, MeshShapes.Plane(4f, 4f, 4), water);

            (float Top, float Bottom) RedOverBlue()
            {
                camera.Render();
                var picture = new Texture2D(1, 1);
                view.ReadPixels(picture);
                // Averages red minus blue over rows y0 to y1, with y1 excluded: pure red gives 1,
                // pure blue -1, and grey 0.
                float Redness(int y0, int y1)
                {
                    float sum = 0f;
                    for (int y = y0; y < y1; y++)
                        for (int x = 0; x < picture.Width; x++) { var c = picture.GetPixel(x, y); sum += c.R - c.B; }
                    return sum / ((y1 - y0) * picture.Width);
                }
                // Pixel rows are read bottom row first.
                return (Redness(picture.Height * 3 / 4, picture.Height), Redness(0, picture.Height / 4));
            }

            // This must be read before the reflection is set, since the material keeps the texture
            // afterwards.
            var plain = RedOverBlue();
            water.SetTexture(WaterShading.ReflectionTextureName, mirror);
            water.SetColor(WaterShading.ReflectionColorName, Color.White);
            var mirrored = RedOverBlue();
            output.WriteLine($"red minus blue, top / bottom: plain {plain}, mirrored {mirrored}");
            Assert.InRange(plain.Top, -0.05f, 0.05f);
            // The signs carry the test: a reflection flipped vertically would make the top
            // negative and the bottom positive.
            Assert.True(mirrored.Top > 0.15f, "the top of the view shows the picture's red top");
            Assert.True(mirrored.Bottom < -0.15f, "the bottom shows its blue bottom");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    private static void Quad(string name, Vector3 at, Vector3 size, Color colour)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        MeshRenderer.Add(go, MeshShapes.Box(size), new Material(Shader.Unlit) { Color = colour });
    }
}
