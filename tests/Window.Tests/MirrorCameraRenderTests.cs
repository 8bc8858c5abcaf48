/*
 * Draws two coloured slabs three times with one camera: with the engine's own matrices, with those
 * same matrices set by hand, and with an oblique near plane. Each picture is turned into a flat
 * array of colours, so that pictures can be compared pixel by pixel and slabs found by counting
 * red or white pixels. The third picture builds on the second, as the camera keeps its hand-set
 * view matrix.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>A camera with hand-set matrices, as a water reflection uses, draws what the engine's matrices say.</summary>
[Collection(WindowCollection.Name)]
public sealed class MirrorCameraRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void HandSetMatricesDrawTheSamePictureAndAnObliquePlaneCutsTheNearSlab()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var target = new RenderTarget(48, 48);
            var go = new GameObject("Cam");
            go.Transform.Position = new Vector3(0f, 0f, -6f);
            var camera = go.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            camera.TargetTexture = target;
            // A red slab on the left, near the camera, and a white one on the right, far off.
            var near = new GameObject("Near");
            near.Transform.Position = new Vector3(-1f, 0f, -3f);
            MeshRenderer.Add(near, MeshShapes.Box(new Vector3(1.2f, 1.2f, 0.2f)), new Material(Shader.Unlit) { Color = Color.Red });
            var far = new GameObject("Far");
            far.Transform.Position = new Vector3(2f, 0f, 2f);
            MeshRenderer.Add(far, MeshShapes.Box(new Vector3(2f, 2f, 0.2f)), new Material(Shader.Unlit) { Color = Color.White });

            var picture = new Texture2D(1, 1);
            camera.Render();
            target.ReadPixels(picture);
            var plain = Colors(picture);

            // Reading a matrix and assigning it back changes no value but sends the next render
            // through the hand-set path.
            camera.ProjectionMatrix = camera.ProjectionMatrix;
            camera.WorldToCameraMatrix = camera.WorldToCameraMatrix;
            camera.Render();
            target.ReadPixels(picture);
            var again = Colors(picture);
            // The index i means the same pixel in both arrays, as both pictures come from the same
            // target. Fewer than 10 of the 2304 pixels may differ, which leaves room for small
            // changes along edges.
            int differing = plain.Where((c, i) => Vector4.Distance(c.ToVector4(), again[i].ToVector4()) > 0.02f).Count();
            output.WriteLine($"{differing} pixels differ between the made and the hand-set matrices");
            Assert.True(differing < 10, $"{differing} pixels differ");
            // The low green limit keeps the white slab out of this count.
            int red = again.Count(c => c.R > 0.8f && c.G < 0.2f);
            Assert.True(red > 20, "the near slab shows");

            // Clip at z = 0 in the world (z = 6 in camera space): the near slab at z = -3 is cut away, the far one stays.
            camera.ProjectionMatrix = camera.CalculateObliqueMatrix(new Vector4(0f, 0f, 1f, -6f));
            // The plane keeps points where z - 6 is positive in camera space: the near slab at
            // depth 3 gives -3 and goes, the far one at depth 8 gives 2 and stays.
            camera.Render();
            target.ReadPixels(picture);
            var cut = Colors(picture);
            red = cut.Count(c => c.R > 0.8f && c.G < 0.2f);
            int white = cut.Count(c => c.R > 0.8f && c.G > 0.8f);
            output.WriteLine($"after the oblique cut: {red} red, {white} white");
            Assert.Equal(0, red);
            Assert.True(white > 20, "the far slab stays");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    /// <summary>
    /// Copies the picture row by row into a new array, so a result survives the next ReadPixels
    /// into the same texture. Pixel (5, 2) of a 48 wide picture lands at 2 × 48 + 5 = 101.
    /// </summary>
    private static Color[] Colors(Texture2D picture)
    {
        var all = new Color[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++) all[y * picture.Width + x] = picture.GetPixel(x, y);
        return all;
    }
}
