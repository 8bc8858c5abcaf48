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
        float lineHeight = size * 1.15f * text.LineSpacing;
        int lines = 1;
        foreach (char c in value) if (c == '\n') lines++;
        float block = lineHeight * (lines - 1) + size;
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
}
