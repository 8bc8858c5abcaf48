/*
 * Covers pictures from pixels to PNG bytes and back, along with camera targets and fog. Pixels are
 * set with row 0 at the bottom, encoded, then decoded both by the engine and by StbImageSharp as
 * an independent witness of the stored row order. Other tests alter header bytes to check that
 * sizes are read and limited before decoding, render a headless camera into a target that is read
 * back, and compare sampling and fog with values worked out by hand.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class TextureAndTargetTests
{
    [Fact]
    public void PngRoundTripKeepsPixelsAndBottomRowStaysAtTheBottom()
    {
        var t = new Texture2D(5, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++)
                t.SetPixel(x, y, new Color(x / 4f, y / 2f, 0.25f, y == 2 ? 0.5f : 1f));
        var png = t.EncodeToPng();
        Assert.Equal(0x89, png[0]);
        Assert.Equal((byte)'P', png[1]);
        var back = Texture2D.FromPng(png)!;
        Assert.Equal((5, 3), (back.Width, back.Height));
        Assert.Equal(t.Pixels, back.Pixels);

        // A PNG stores its top row first: the encoder must have flipped our bottom-up rows.
        var raw = StbImageSharp.ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(255, raw.Data[0 * 4 + 1]); // first stored row is y = 2, green 1
        // 0.5 x 255 = 127.5, which is stored as 128.
        Assert.Equal(128, raw.Data[3]);          // with alpha 0.5
    }

    [Fact]
    public void UndecodableBytesAreRefusedWithoutThrowing()
    {
        Assert.Null(Texture2D.FromPng([1, 2, 3, 4, 5, 6, 7, 8, 9]));
        var t = new Texture2D(2, 2);
        int version = t.Version;
        Assert.False(t.LoadImage(new byte[40]));
        // A refused load must leave the texture as it was, and the unchanged version tells users
        // of the texture that there is nothing new to pick up.
        Assert.Equal((2, 2, version), (t.Width, t.Height, t.Version));
    }

    [Theory]
    [InlineData("real", 5, 3)]
    [InlineData("claims 10000", 10000, 10000)]
    [InlineData("html", 0, 0)]
    [InlineData("truncated", 0, 0)]
    [InlineData("zero width", 0, 0)]
    public void PngSizeIsReadFromTheHeaderWithoutDecoding(string kind, int width, int height)
    {
        // In a PNG the width starts at byte 16, after the 8-byte signature, the chunk length and
        // the chunk name, and the height at byte 20. Both are big-endian, so 0x2710 is 10000.
        // Cutting at 20 bytes keeps the width but loses the height.
        var png = new Texture2D(5, 3).EncodeToPng();
        byte[] data = kind switch
        {
            "claims 10000" => Patch(png, 16, [0, 0, 0x27, 0x10, 0, 0, 0x27, 0x10]),
            "html" => System.Text.Encoding.ASCII.GetBytes("<html><body>not a picture</body></html>"),
            "truncated" => png[..20],
            "zero width" => Patch(png, 16, [0, 0, 0, 0]),
            _ => png,
        };
        Assert.Equal(width > 0, ImageCodec.TryReadPngSize(data, out int w, out int h));
        Assert.Equal((width, height), (w, h));

        // Works on a copy and leaves the chunk's checksum alone, so the patched 10000 x 10000
        // header can be read only if the size reader does not insist on a matching checksum.
        static byte[] Patch(byte[] source, int at, byte[] bytes)
        {
            var copy = (byte[])source.Clone();
            bytes.CopyTo(copy, at);
            return copy;
        }
    }

    [Fact]
    public void PicturesAboveTheSizeCapAreRefusedFromTheirHeader()
    {
        var png = new Texture2D(4, 2).EncodeToPng();
        // The cap counts pixels and is inclusive: 4 x 2 = 8 passes a cap of 8 and fails a cap of
        // 7.
        Assert.True(ImageCodec.TryDecode(png, 8, out _, out _, out _));
        Assert.False(ImageCodec.TryDecode(png, 7, out _, out _, out _));
        // A tiny file whose header claims 60000 x 60000 pixels: refused at once, never allocated.
        var huge = (byte[])png.Clone();
        foreach (int at in new[] { 16, 20 })
        {
            // 0xEA60 is 60000. Width times height is then 3,600,000,000, more than a 32-bit int
            // can hold, so the size check must not overflow.
            huge[at] = 0; huge[at + 1] = 0; huge[at + 2] = 0xEA; huge[at + 3] = 0x60;
        }
        Assert.Null(Texture2D.FromPng(huge));
        Assert.True(ImageCodec.TryDecode(png, out int w, out int h, out _) && (w, h) == (4, 2));
    }

    [Fact]
    public void HeadlessCameraRenderFillsItsTargetAndReadsBackToATexture()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Shot").AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color(0.2f, 0.4f, 0.6f);
        var target = new RenderTarget(8, 4);
        cam.TargetTexture = target;
        cam.Render();
        Assert.Equal(1, target.RenderCount);
        // Starts at 1 x 1 on purpose: ReadPixels has to resize the picture to the target's 8 x 4.
        var picture = new Texture2D(1, 1);
        target.ReadPixels(picture);
        Assert.Equal((8, 4), (picture.Width, picture.Height));
        var c = picture.GetPixel(7, 3);
        // 0.2 x 255 = 51 and 0.4 x 255 = 102, read at the last pixel of the last row to show that
        // the clear reached the far corner.
        Assert.Equal(51, Color.ToByte(c.R));
        Assert.Equal(102, Color.ToByte(c.G));
        var decoded = Texture2D.FromPng(picture.EncodeToPng())!;
        Assert.Equal(picture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void BilinearSamplingBlendsNeighbours()
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, Color.Black);
        t.SetPixel(1, 0, Color.White);
        // Halfway across two texels gives an even mix of 0 and 1. A coordinate of 2 lies beyond
        // the picture and is held at its right edge, which is white.
        Assert.Equal(0.5f, t.GetPixelBilinear(0.5f, 0f).R, 2);
        Assert.Equal(1f, t.GetPixelBilinear(2f, 0f).R, 2);
    }

    /// <summary>
    /// Linear fog is (end - distance) / (end - start) kept within 0 to 1: (40 - 30) / 20 = 0.5,
    /// while 10 gives 1.5 and becomes 1. With density x distance = 0.5 the exponential mode is
    /// e^-0.5 and the squared one e^-0.25. A factor of 1 means no fog.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 1f)]
    [InlineData(FogMode.Linear, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 80f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.60653f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.77880f)]
    public void FogFactorFollowsItsMode(FogMode mode, float distance, float expected)
    {
        var lighting = new SceneLighting { Fog = true, FogMode = mode, FogStartDistance = 20f, FogEndDistance = 40f, FogDensity = 0.01f };
        Assert.Equal(expected, lighting.FogFactor(distance), 4);
    }
}
