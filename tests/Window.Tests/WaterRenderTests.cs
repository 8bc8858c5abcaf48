/*
 * Measures whether wave displacement reaches the water's vertices by counting the pixel rows a
 * sheet covers when seen from the side. The same scene is drawn three times, with only shader
 * keywords changing between draws: none set, displacement on for all shaders, then off on this one
 * material. The order matters, because the global keyword is still on when the material's own
 * keyword is tested against it.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class WaterRenderTests(ITestOutputHelper output)
{
    /// <summary>
    /// A flat water sheet seen exactly edge-on is a line no pixel wide; lifted by its waves it covers rows. So the
    /// covered rows show whether the keywords and the wave vectors reached the vertex stage.
    /// </summary>
    [Fact]
    public void TheWavesOfAWaterMaterialLiftItsSurfaceOnlyWhileDisplacementIsOn()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var target = new RenderTarget(64, 64);
            var go = new GameObject("Cam");
            // The orthographic camera looks along the sheet's plane, so a flat sheet has no height
            // in the picture wherever it sits vertically.
            go.Transform.Position = new Vector3(0f, 0f, -5f);
            var camera = go.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 1f;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            camera.TargetTexture = target;

            var water = new Material(Shader.Water) { Color = Color.White };
            water.SetVector(WaterShading.AmplitudeName, new Vector4(0.35f, 0.2f, 0f, 0f));
            water.SetVector(WaterShading.FrequencyName, new Vector4(2.5f, 4f, 0f, 0f));
            water.SetVector(WaterShading.SteepnessName, new Vector4(0.5f, 0.5f, 0f, 0f));
            water.SetVector(WaterShading.SpeedName, new Vector4(1f, 1.3f, 0f, 0f));
            // The vector packs two directions, (1, 0) and (0.6, 0.8), each of length 1.
            water.SetVector(WaterShading.DirectionABName, new Vector4(1f, 0f, 0.6f, 0.8f));
            var sheet = new GameObject("Water");
            sheet.Transform.Position = new Vector3(0f, -0.3f, 0f);
            MeshRenderer.Add(sheet, MeshShapes.Plane(3f, 3f, 60), water);

            // Counts rows holding at least one pixel brighter than the black background, and
            // leaves a row at its first hit. It draws anew on each call, so it picks up the
            // keywords set just before.
            int CoveredRows()
            {
                camera.Render();
                var picture = new Texture2D(1, 1);
                target.ReadPixels(picture);
                int rows = 0;
                for (int y = 0; y < picture.Height; y++)
                {
                    bool any = false;
                    for (int x = 0; x < picture.Width && !any; x++) any = WindowHost.Brightness(picture.GetPixel(x, y)) > 0.08f;
                    if (any) rows++;
                }
                return rows;
            }

            int flat = CoveredRows();
            Shader.EnableKeyword(WaterShading.DisplacementOn);
            int waves = CoveredRows();
            water.EnableKeyword(WaterShading.DisplacementOff);
            int heldFlat = CoveredRows();
            output.WriteLine($"rows covered: flat {flat}, waves {waves}, material off {heldFlat}");
            // Two rows are allowed because a line on a pixel boundary may touch both neighbours.
            Assert.True(flat <= 2, "edge-on, the flat sheet is a line");
            // At 32 pixels per unit, ten rows are about 0.31 units of height, far more than a flat
            // sheet could cover.
            Assert.True(waves >= 10, "the waves lift the surface over many rows");
            Assert.True(heldFlat <= 2, "the material's off keyword holds it flat");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }
}
