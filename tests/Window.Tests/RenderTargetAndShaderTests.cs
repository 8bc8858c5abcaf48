/*
 * Checks by reading pixels back what a camera draws: which way up a render target comes out, how
 * lit, unlit and textured materials shade, how an image effect gets its inputs, and how a shader
 * that fails to compile is handled. Each test opens a host, builds a small scene round the camera
 * from MakeCamera, renders it, samples a few pixels and closes the host in a finally block. When
 * WindowHost.Open gives no host, the test returns early and checks nothing. Three tests call
 * Render on the camera directly, while the broken-shader test runs the host's own frames.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so these classes take
/// turns with the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RenderTargetAndShaderTests(ITestOutputHelper output)
{
    /// <summary>
    /// The view is two units high and centred on the origin, so on a square target world x and y
    /// from -1 to 1 fill the picture; 32 pixels then give 16 per unit. With a null target the
    /// camera draws to the window, which the broken-shader test needs for its screenshot.
    /// </summary>
    private static Camera MakeCamera(RenderTarget? target)
    {
        var go = new GameObject("Cam") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.TargetTexture = target;
        return camera;
    }

    [Fact]
    public void ARenderTargetReadsBackWithItsTopRowOnTop()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var target = new RenderTarget(32, 32);
            var camera = MakeCamera(target);
            // A white slab over the upper half of the view, and nothing below.
            var slab = new GameObject("Slab");
            // The slab covers y 0.2 to 1.0, about rows 19 to 31 of the 32 counted from the bottom.
            slab.Transform.Position = new Vector3(0f, 0.6f, 0f);
            MeshRenderer.Add(slab, MeshShapes.Box(new Vector3(4f, 0.8f, 0.2f)), new Material(Shader.Unlit) { Color = Color.White });
            camera.Render();
            // The 1x1 size is only a start. The pixels sampled below lie outside it, so the test
            // relies on ReadPixels resizing the picture to the target.
            var picture = new Texture2D(1, 1);
            target.ReadPixels(picture);
            // Row 0 is the bottom row. Row 26 lies at world y 26.5 / 16 - 1 = 0.66, inside the
            // slab, and row 5 at -0.66, on the bare background, so a picture read upside down
            // would swap the two.
            var top = picture.GetPixel(16, 26);
            var bottom = picture.GetPixel(16, 5);
            output.WriteLine($"top {top}, bottom {bottom}");
            Assert.True(top.R > 0.9f && top.G > 0.9f, "the slab is at the top of the read-back picture");
            Assert.True(bottom.R < 0.1f, "the bottom is the clear colour");
            // One Render call counts once, and reading the pixels back must not add to the count.
            Assert.Equal(1, target.RenderCount);
            // Through PNG and back, still the same way up.
            var again = Texture2D.FromPng(picture.EncodeToPng())!;
            Assert.Equal(picture.Pixels, again.Pixels);
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    [Fact]
    public void EachMaterialDrawsWithWhatItNeedsTexturedPlainLitAndUnlitInOneView()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var target = new RenderTarget(64, 64);
            var camera = MakeCamera(target);
            var sun = new GameObject("Sun");
            sun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            sun.AddComponent<Light>().Intensity = 0.5f;
            RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
            // Point filtering gives the slab two hard halves that meet at pixel column 16, midway
            // between the samples at 8 and 24.
            var stripes = new Texture2D(2, 1) { Filter = FilterMode.Point };
            stripes.SetPixel(0, 0, Color.Red);
            stripes.SetPixel(1, 0, Color.Green);
            stripes.Apply();
            // Top left textured, top right a plain colour, both lit; bottom an unlit plain colour, at full strength.
            Slab(new Vector3(-0.5f, 0.5f, 0f), new Material(Shader.Lit) { MainTexture = stripes });
            Slab(new Vector3(0.5f, 0.5f, 0f), new Material(Shader.Lit) { Color = Color.Blue });
            Slab(new Vector3(0f, -0.5f, 0f), new Material(Shader.Unlit) { Color = Color.Blue }, width: 2f);
            camera.Render();
            var picture = new Texture2D(1, 1);
            target.ReadPixels(picture);
            // At 32 pixels per unit these fall at x -0.73 and -0.23 on the textured slab, at x
            // 0.52 on the lit blue one, and near (0, -0.48) on the unlit one.
            Color left = picture.GetPixel(8, 48), right = picture.GetPixel(24, 48), lit = picture.GetPixel(48, 48), unlit = picture.GetPixel(32, 16);
            output.WriteLine($"texture {left} / {right}, lit colour {lit}, unlit colour {unlit}");
            static bool Red(Color c) => c.R > 0.3f && c.G < 0.1f;
            static bool Green(Color c) => c.G > 0.3f && c.R < 0.1f;
            // Either order passes, so the test does not depend on which way the box face runs its
            // texture coordinates; one colour on both sides fails.
            Assert.True((Red(left) && Green(right)) || (Green(left) && Red(right)), "the textured slab shows both stripes of its texture");
            // The upper limit is what tells lit from unlit: blue at full strength would mean the
            // lighting had no effect.
            Assert.True(lit.B is > 0.3f and < 0.95f && lit.R < 0.1f, "the plain slab is its colour, lit");
            Assert.True(unlit.B > 0.97f && unlit.R < 0.03f, "the unlit slab is its colour as it is");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }

        static void Slab(Vector3 at, Material material, float width = 1f)
        {
            var slab = new GameObject("Slab");
            slab.Transform.Position = at;
            MeshRenderer.Add(slab, MeshShapes.Box(new Vector3(width, 1f, 0.2f)), material);
        }
    }

        /// <summary>
        /// The expected centre follows from the shader: tint red 1 times mask green 0.5, plus the
        /// black clear colour, gives red 0.5. A tint that never arrived would give 0, and a mask
        /// sampled as white would give 1.
        /// </summary>
        [Fact]
    public void ARenderTargetRenderRunsTheCamerasEffectsWithTheirVectorAndTextureInputs()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var target = new RenderTarget(32, 32);
            var camera = MakeCamera(target);
            var effect = camera.GameObject.AddComponent<ShaderImageEffect>();
            // The source uses finalColor, fragTexCoord and texture0 without declaring them, so the
            // effect has to supply those. The uniforms tint and mask are filled by name, so the
            // dictionary keys below must match them.
            effect.FragmentSource = """
                uniform vec4 tint;
                uniform sampler2D mask;
                void main() { finalColor = vec4(tint.rgb * texture(mask, fragTexCoord).g + texture(texture0, fragTexCoord).rgb, 1.0); }
                """;
            effect.Vectors["tint"] = new Vector4(1f, 0f, 0f, 0f);
            effect.Textures["mask"] = Texture2D.Solid(new Color(0f, 0.5f, 0f));
            camera.Render();
            var picture = new Texture2D(1, 1);
            target.ReadPixels(picture);
            var c = picture.GetPixel(16, 16);
            output.WriteLine($"centre {c}");
            Assert.InRange(c.R, 0.45f, 0.55f);
            Assert.True(c.G < 0.05f && c.B < 0.05f, "the clear colour is black, and the mask only scales the tint");
            Assert.Equal(1, target.RenderCount);
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    [Fact]
    public void AShaderThatDoesNotCompileIsLoggedAndTheFrameStillDraws()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            var camera = MakeCamera(null);
            camera.BackgroundColor = new Color(0f, 0.5f, 0f);
            camera.GameObject.AddComponent<ShaderImageEffect>().FragmentSource = "void main() { this is not glsl; }";
            string png = WindowHost.ShotPath("broken-shader.png");
            host.Run(maxFrames: 3, screenshotPath: png);
            // A compile failure has to surface as a logged error and not as an exception, hence
            // the separate check of the exception count.
            Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Error && e.Message.Contains("did not compile"));
            Assert.Equal(0, host.ExceptionCount);
            var shot = Texture2D.FromPng(File.ReadAllBytes(png))!;
            // Nothing but the background is in the scene, so the corner shows the clear colour.
            // Green near 0.5 proves the picture survived the failed effect.
            var corner = shot.GetPixel(shot.Width - 4, 4);
            output.WriteLine($"corner {corner}");
            Assert.InRange(corner.G, 0.45f, 0.55f);
        }
        finally { WindowHost.Close(host, data); }
    }
}
