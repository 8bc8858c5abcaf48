using System.Collections.Concurrent;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>The fishing pop-ups' frames: a rounded board with a thick rim and a header band, and the day badges of the daily reward.</summary>
public static class PopUpArt
{
    private static readonly ConcurrentDictionary<(int, int, uint), Lazy<Sprite>> panels = new();

    /// <summary>A frame of the given size in pixels, filled with <paramref name="fill"/> (0xRRGGBB).</summary>
    public static Sprite Panel(int width, int height, uint fill) =>
        panels.GetOrAdd((width, height, fill), key => new Lazy<Sprite>(() => Paint(key.Item1, key.Item2, key.Item3))).Value;

    private static Sprite Paint(int width, int height, uint fill)
    {
        var p = new Painter(width, height);
        float cx = width / 2f, cy = height / 2f;
        p.Box(cx, cy - 4, width - 4, height - 8, 34, Palette.Hex(0x000000, 0.3f));
        p.Box(cx, cy + 2, width - 8, height - 8, 32, Palette.Hex(0x16406E));
        p.Box(cx, cy + 2, width - 24, height - 24, 24, Palette.Hex(fill));
        p.Box(cx, height - 52, width - 60, 56, 20, Palette.Hex(0xFFFFFF, 0.35f));
        for (int i = 0; i < 6; i++) p.Circle(30 + i * (width - 60) / 5f, 26, 4, Palette.Hex(0xFFFFFF, 0.4f));
        return Sprite.Create(p.ToTexture($"Panel {width}x{height}"), 100f);
    }
}
