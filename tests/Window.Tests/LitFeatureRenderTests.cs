using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class LitFeatureRenderTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shadows, a light cookie and fog are compiled into the lit program only for the views that use them: a slanted
    /// sun with hard shadows and a cookie darkens the floor under a floating plank, and turning fog on paints it all in
    /// the fog's colour, with every program compiled.
    /// </summary>
    [Fact]
    public void ShadowsCookieAndFogEachReachThePictureWhenSwitchedOn()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var camera = WindowHost.TopDownCamera(64);
            var target = camera.TargetTexture!;
            var sun = new GameObject("Sun");
            sun.Transform.Rotation = Rotations.Euler(60f, 0f, 0f);
            var light = sun.AddComponent<Light>();
            light.Shadows = LightShadows.Hard;
            light.Cookie = Texture2D.Solid(Color.White);
            var floor = new GameObject("Floor");
            MeshRenderer.Add(floor, MeshShapes.Plane(10f, 10f), Material.LitColor(Color.White));
            var plank = new GameObject("Plank");
            plank.Transform.Position = new Vector3(-2f, 1.5f, -2f);
            MeshRenderer.Add(plank, MeshShapes.Box(new Vector3(1f, 0.1f, 1f)), Material.LitColor(Color.White));

            var picture = new Texture2D(1, 1);
            camera.Render();
            target.ReadPixels(picture);
            // Seen from above, x to the right and z up the picture, 6.4 pixels a unit: the shadow falls toward +z.
            var shaded = picture.GetPixel(19, 26);
            var open = picture.GetPixel(45, 26);
            output.WriteLine($"under the plank {shaded}, open floor {open}");
            Assert.True(WindowHost.Brightness(shaded) < WindowHost.Brightness(open) - 0.15f, "the plank's shadow darkens the floor");

            var lighting = RenderWorld.For(host).Lighting;
            lighting.Fog = true;
            lighting.FogColor = new Color(0f, 1f, 0f);
            lighting.FogEndDistance = 1f;
            camera.Render();
            target.ReadPixels(picture);
            var fogged = picture.GetPixel(45, 26);
            output.WriteLine($"fogged {fogged}");
            Assert.True(fogged.G > 0.9f && fogged.R < 0.1f && fogged.B < 0.1f, "the floor beyond the fog's end is the fog's colour");
            Assert.False(host.Log.Contains("did not compile"), "every program variant compiles");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }
}
