/*
 * Unpacks 0xRRGGBB numbers into engine colours and keeps a fixed set of them, built once for
 * drawing code such as ShapeFigures to share.
 */
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>The bright colours the children's pictures are painted with.</summary>
public static class Palette
{
    /// <summary>
    /// Each shift brings one byte down and the mask drops the rest, so 0xFF9A2E gives 255, 154 and
    /// 46, or 1, 0.604 and 0.18 after division. Bits above the lowest 24 are ignored; opacity comes
    /// from alpha alone.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static readonly Color Ink = Hex(0x2B2230);
    public static readonly Color White = Hex(0xFFFFFF);
    public static readonly Color Pink = Hex(0xFF9EC4);
    public static readonly Color Orange = Hex(0xFF9A2E);
    public static readonly Color Yellow = Hex(0xFFD93B);
    public static readonly Color Green = Hex(0x52C44A);
    public static readonly Color DarkGreen = Hex(0x2F8F3A);
    public static readonly Color Blue = Hex(0x3A8DFF);
    public static readonly Color Sky = Hex(0x9FD8FF);
    public static readonly Color Red = Hex(0xF0433A);
    public static readonly Color Purple = Hex(0x9C5BE0);
    public static readonly Color Grey = Hex(0xA7A9B4);
    public static readonly Color Brown = Hex(0x9A6233);
}
