using StbImageSharp;
using StbImageWriteSharp;

namespace Quorvel.Engine.Rendering;

/// <summary>PNG decode and encode without a GPU. Works on RGBA pixels stored bottom row first.</summary>
public static class ImageCodec
{
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgbaBottomUp)
    {
        width = height = 0;
        rgbaBottomUp = Array.Empty<byte>();
        if (data is null || data.Length < 8) return false;
        try
        {
            var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            width = image.Width;
            height = image.Height;
            rgbaBottomUp = FlipRows(image.Data, width, height);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            return false;
        }
    }

    public static byte[] EncodePng(int width, int height, byte[] rgbaBottomUp)
    {
        var topDown = FlipRows(rgbaBottomUp, width, height);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A copy with the row order reversed (RGBA rows).</summary>
    public static byte[] FlipRows(byte[] rgba, int width, int height)
    {
        var result = new byte[rgba.Length];
        int row = width * 4;
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(rgba, y * row, result, (height - 1 - y) * row, row);
        return result;
    }
}
