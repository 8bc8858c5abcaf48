using StbImageSharp;
using StbImageWriteSharp;

namespace Quorvel.Engine.Rendering;

/// <summary>PNG decode and encode without a GPU. Works on RGBA pixels stored bottom row first.</summary>
public static class ImageCodec
{
    /// <summary>
    /// The largest picture decoded by default, in pixels (4096 × 4096, 64 MB of RGBA). A small file can claim a huge
    /// size; its header is read first and such a picture is refused before any memory is set aside for it.
    /// </summary>
    public const long DefaultMaxPixels = 4096L * 4096L;

    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgbaBottomUp) =>
        TryDecode(data, DefaultMaxPixels, out width, out height, out rgbaBottomUp);

    /// <summary>Decodes a picture of at most <paramref name="maxPixels"/> pixels; false when larger or undecodable.</summary>
    public static bool TryDecode(byte[] data, long maxPixels, out int width, out int height, out byte[] rgbaBottomUp)
    {
        width = height = 0;
        rgbaBottomUp = Array.Empty<byte>();
        if (data is null || data.Length < 8) return false;
        try
        {
            using (var header = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info is not { } i || i.Width <= 0 || i.Height <= 0 || (long)i.Width * i.Height > maxPixels) return false;
            }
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

    /// <summary>
    /// The size a PNG claims in its header, read without decoding: false unless the bytes start with the PNG
    /// signature and an image header chunk. Check it before decoding pictures from outside, since a small file can
    /// claim a huge size.
    /// </summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        ReadOnlySpan<byte> header = [(byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        if (data.Length < 24 || !data[..8].SequenceEqual(signature) || !data.Slice(12, 4).SequenceEqual(header)) return false;
        uint w = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data.Slice(16, 4));
        uint h = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data.Slice(20, 4));
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue) return false;
        width = (int)w;
        height = (int)h;
        return true;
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
