/*
 * Lays out and draws Text graphics for DrawNode, one line at a time. DrawText counts the lines,
 * lets FittingSize reduce the size if the text asks for it, places the block by its alignment and
 * draws each line through the font library. Both methods compute the block height with the same
 * formula, which must stay equal or shrunk text would miss its rectangle.
 */
using System.Numerics;
using Quorvel.Engine.UI;
using Raylib_cs;

namespace Quorvel.Engine.Raylib.UI;

internal sealed partial class CanvasPainter
{
    /// <summary>Text line by line, aligned in its rectangle; sizes are canvas units times the drawing scale.</summary>
    private void DrawText(Text text, Rectangle dest, Raylib_cs.Color color, float scale)
    {
        var value = text.Value.AsSpan();
        if (value.IsEmpty) return;
        var font = fonts.Get(text.Style == FontStyle.Bold);
        float size = text.FontSize * scale;
        int lines = 1;
        foreach (char c in value) if (c == '\n') lines++;
        if (text.ShrinkToFit) size = FittingSize(font, value, size, lines, text.LineSpacing, dest);
        float lineHeight = size * 1.15f * text.LineSpacing;
        // The last line adds its size without a gap: three lines at size 20 and spacing 1 give 2 *
        // 23 + 20 = 66.
        float block = lineHeight * (lines - 1) + size;
        // Alignment packs row * 3 + column, so 5 is row 1, column 2: middle right.
        int row = (int)text.Alignment / 3, column = (int)text.Alignment % 3;
        float y = row switch { 0 => dest.Y, 1 => dest.Y + (dest.Height - block) * 0.5f, _ => dest.Y + dest.Height - block };
        while (true)
        {
            int end = value.IndexOf('\n');
            var line = end < 0 ? value : value[..end];
            float w = column == 0 ? 0f : fonts.Measure(font, line, size);
            float x = column switch { 0 => dest.X, 1 => dest.X + (dest.Width - w) * 0.5f, _ => dest.X + dest.Width - w };
            fonts.Draw(font, line, new Vector2(x, y), size, color);
            if (end < 0) break;
            value = value[(end + 1)..];
            y += lineHeight;
        }
    }

    /// <summary>The font size at which every line fits the rectangle's width and the block its height (at least half).</summary>
    private float FittingSize(Font font, ReadOnlySpan<char> value, float size, int lines, float spacing, Rectangle dest)
    {
        float widest = 0f;
        var rest = value;
        while (true)
        {
            int end = rest.IndexOf('\n');
            widest = MathF.Max(widest, fonts.Measure(font, end < 0 ? rest : rest[..end], size));
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        float block = size * 1.15f * spacing * (lines - 1) + size;
        // Width and height both grow in proportion to the size, so one ratio serves both: a block
        // of 43 in a height of 30 gives about 0.7.
        float fit = 1f;
        if (widest > dest.Width && widest > 0f) fit = dest.Width / widest;
        if (block > dest.Height && block > 0f) fit = MathF.Min(fit, dest.Height / block);
        return size * MathF.Max(0.5f, fit);
    }
}
