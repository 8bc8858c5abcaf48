namespace Quorvel.Engine.Rendering;

/// <summary>
/// A picture in memory, RGBA with 8 bits a channel. Row 0 is the bottom row (texture coordinate v = 0), as read
/// back from the GPU; PNG files store the top row first, and the codec flips.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] pixels;

    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new byte[width * height * 4];
    }

    /// <summary>RGBA bytes, bottom row first. Call <see cref="Apply"/> after writing into it.</summary>
    public byte[] Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Bilinear sample at texture coordinates (0..1, v up), clamped.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = Math.Clamp(u, 0f, 1f) * (Width - 1), fy = Math.Clamp(v, 0f, 1f) * (Height - 1);
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        pixels[i] = Color.ToByte(color.R);
        pixels[i + 1] = Color.ToByte(color.G);
        pixels[i + 2] = Color.ToByte(color.B);
        pixels[i + 3] = Color.ToByte(color.A);
    }

    /// <summary>Fills the whole picture with one colour.</summary>
    public void Fill(Color color)
    {
        byte r = Color.ToByte(color.R), g = Color.ToByte(color.G), b = Color.ToByte(color.B), a = Color.ToByte(color.A);
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a; }
    }

    /// <summary>Marks the pixels changed so the GPU copy is uploaded again.</summary>
    public void Apply() => Version++;

    /// <summary>Replaces size and pixels (RGBA, bottom row first).</summary>
    public void SetData(int width, int height, byte[] rgbaBottomUp)
    {
        if (rgbaBottomUp.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.");
        Width = width;
        Height = height;
        pixels = rgbaBottomUp;
        Apply();
    }

    /// <summary>Decodes PNG (or JPEG) bytes into this texture, replacing size and pixels. False when undecodable.</summary>
    public bool LoadImage(byte[] data)
    {
        if (!ImageCodec.TryDecode(data, out int w, out int h, out var rgba)) return false;
        SetData(w, h, rgba);
        return true;
    }

    public byte[] EncodeToPng() => ImageCodec.EncodePng(Width, Height, pixels);

    /// <summary>A new texture from PNG bytes, or null when they cannot be decoded.</summary>
    public static Texture2D? FromPng(byte[] data)
    {
        if (!ImageCodec.TryDecode(data, out int w, out int h, out var rgba)) return null;
        var t = new Texture2D(w, h);
        t.SetData(w, h, rgba);
        return t;
    }

    /// <summary>A one-colour texture, e.g. the white texture an untextured image draws with.</summary>
    public static Texture2D Solid(Color color, int size = 4)
    {
        var t = new Texture2D(size, size);
        t.Fill(color);
        t.Apply();
        return t;
    }

    private static Texture2D? white;

    /// <summary>A shared plain white texture.</summary>
    public static Texture2D WhiteTexture => white ??= Solid(Color.White);
}
