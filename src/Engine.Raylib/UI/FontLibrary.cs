using System.Numerics;
using System.Text;
using Quorvel.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib.UI;

/// <summary>
/// DejaVu Sans (regular and bold) from fonts-dejavu-core, loaded with an explicit list of codepoints (raylib's default
/// load is ASCII only), and text drawing without allocation: strings are encoded into one reused UTF-8 buffer.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const string Folder = "/usr/share/fonts/truetype/dejavu/";
    private const int BaseSize = 48;
    private readonly byte[] utf8 = new byte[4096];
    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular, ownsBold;

    public FontLibrary(Log log)
    {
        var codepoints = Codepoints();
        (regular, ownsRegular) = Load(log, "DejaVuSans.ttf", codepoints);
        (bold, ownsBold) = Load(log, "DejaVuSans-Bold.ttf", codepoints);
        PlainTexture = Rendering.GpuTextures.White;
        PlainSource = new Rectangle(0, 0, 1, 1);
        if (HasWhiteCorner(regular.Texture))
        {
            PlainTexture = regular.Texture;
            PlainSource = new Rectangle(regular.Texture.Width - 2, regular.Texture.Height - 2, 1, 1);
        }
    }

    /// <summary>
    /// Where plain colour is drawn from: the white corner raylib leaves in the regular font's atlas, so that flat
    /// panels and the text on them share one texture and so one draw call (raylib's white texel when it is missing).
    /// </summary>
    public Texture2D PlainTexture { get; }

    /// <summary>The white texel's square inside <see cref="PlainTexture"/>, in its pixels.</summary>
    public Rectangle PlainSource { get; }

    private static bool HasWhiteCorner(Texture2D atlas)
    {
        if (atlas.Id == 0 || atlas.Width < 3 || atlas.Height < 3) return false;
        var image = RL.LoadImageFromTexture(atlas);
        try
        {
            for (int y = atlas.Height - 3; y < atlas.Height; y++)
                for (int x = atlas.Width - 3; x < atlas.Width; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    if (c.R < 255 || c.G < 255 || c.B < 255 || c.A < 255) return false;
                }
            return true;
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>Printable ASCII, Latin-1 and the few signs the app's texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717, 0x266A, 0x2764, 0x00D7]);
        return list.ToArray();
    }

    private static (Font, bool) Load(Log log, string file, int[] codepoints)
    {
        string path = Folder + file;
        if (File.Exists(path))
        {
            var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
        }
        log.Warning($"Font {path} not found (install fonts-dejavu-core); text uses raylib's built-in font.");
        return (RL.GetFontDefault(), false);
    }

    public Font Get(bool isBold) => isBold ? bold : regular;

    /// <summary>The line's width at a size, in the same units as the size.</summary>
    public float Measure(Font font, ReadOnlySpan<char> line, float size)
    {
        fixed (byte* p = utf8)
        {
            Encode(line, p);
            return RL.MeasureTextEx(font, (sbyte*)p, size, Spacing(size)).X;
        }
    }

    /// <summary>Draws one line with its top-left corner at the point (raylib 2D space, y down).</summary>
    public void Draw(Font font, ReadOnlySpan<char> line, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = utf8)
        {
            Encode(line, p);
            RL.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(size), color);
        }
    }

    private static float Spacing(float size) => size / 48f;

    private void Encode(ReadOnlySpan<char> line, byte* p)
    {
        int max = utf8.Length - 1;
        if (Encoding.UTF8.GetMaxByteCount(line.Length) > max) line = line[..(max / 4)];
        int n = Encoding.UTF8.GetBytes(line, new Span<byte>(p, max));
        p[n] = 0;
    }

    public void Dispose()
    {
        if (ownsRegular) RL.UnloadFont(regular);
        if (ownsBold) RL.UnloadFont(bold);
    }
}
