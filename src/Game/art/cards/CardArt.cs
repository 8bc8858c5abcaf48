/*
 * Turns figures into card sprites with Painter. The faces and the back sit behind Lazy fields: the
 * first read paints them, and later reads return the same sprites. Face looks a figure up by its
 * enum value. Badge is not cached, so each call paints a new texture and sprite, and callers that
 * reuse a badge should hold on to it.
 */
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>
/// The memory cards: one face per figure (a bright panel with the picture) and the shared back. Painted once per
/// app process and shared by every scene that shows them.
/// </summary>
public static class CardArt
{
    public const int Width = 128;
    public const int Height = 160;
    /// <summary>
    /// At this scale a card of 128 by 160 pixels measures 1.6 by 2 units.
    /// </summary>
    public const float PixelsPerUnit = 80f;

    /// <summary>
    /// Picked by enum value modulo the count, so the six colours repeat over the figures: Star,
    /// value 6, shares the first panel with Cat.
    /// </summary>
    private static readonly Color[] panels =
    [
        Palette.Hex(0xFFF1C9), Palette.Hex(0xD9F7D2), Palette.Hex(0xD6ECFF), Palette.Hex(0xFFE0EC),
        Palette.Hex(0xE9E0FF), Palette.Hex(0xFFE6CF),
    ];

    /// <summary>
    /// Face uses the enum value as an index, which works because the values run from 0 without gaps
    /// and Enum.GetValues returns them in that order.
    /// </summary>
    private static readonly Lazy<Sprite[]> faces = new(() => Figures.All.Select(PaintFace).ToArray());
    private static readonly Lazy<Sprite> back = new(PaintBack);

    /// <summary>The face of each figure, indexed by <see cref="Figure"/>.</summary>
    public static IReadOnlyList<Sprite> Faces => faces.Value;

    public static Sprite Back => back.Value;

    public static Sprite Face(Figure figure) => faces.Value[(int)figure];

    private static Sprite PaintFace(Figure figure)
    {
        var p = new Painter(Width, Height);
        p.Box(Width / 2f, Height / 2f, Width - 2, Height - 2, 16, Palette.White);
        // Insets of 1 and 7 pixels a side leave a white border 6 pixels wide.
        p.Box(Width / 2f, Height / 2f, Width - 14, Height - 14, 11, panels[(int)figure % panels.Length]);
        Figures.Draw(p, figure, Width / 2f, Height / 2f, Width * 0.38f);
        return ToSprite(p, "Card " + figure);
    }

    private static Sprite PaintBack()
    {
        var p = new Painter(Width, Height);
        p.Box(Width / 2f, Height / 2f, Width - 2, Height - 2, 16, Palette.White);
        p.Box(Width / 2f, Height / 2f, Width - 14, Height - 14, 11, Palette.Hex(0x4A6CF7));
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 4; col++)
            {
                // Odd rows shift by half a column. Their fourth dot would fall at x = 120, and the
                // test below drops it, leaving three.
                float x = 22 + col * 28 + (row % 2) * 14;
                if (x < Width - 20) p.Circle(x, 22 + row * 29, 5, Palette.Hex(0x6F8BFF));
            }
        // A big friendly question mark.
        float cx = Width / 2f, cy = Height / 2f + 14;
        // The hook ends at -60 degrees, about (cx + 11, cy - 11), exactly where the stem starts;
        // change them together.
        p.Arc(cx, cy + 8, 22, 13, -60f, 180f, Palette.Yellow);
        p.Line(cx + 11, cy - 11, cx, cy - 24, 13, Palette.Yellow);
        p.Circle(cx, cy - 46, 8, Palette.Yellow);
        return ToSprite(p, "Card back");
    }

    private static Sprite ToSprite(Painter p, string name)
    {
        var sprite = Sprite.Create(p.ToTexture(name), PixelsPerUnit);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>A figure alone on a round badge, for buttons.</summary>
    public static Sprite Badge(Figure figure, int size = 96)
    {
        var p = new Painter(size, size);
        p.Circle(size / 2f, size / 2f, size / 2f - 1, Palette.White);
        p.Circle(size / 2f, size / 2f, size / 2f - 6, panels[(int)figure % panels.Length]);
        Figures.Draw(p, figure, size / 2f, size / 2f, size * 0.33f);
        // Passing size as the pixels per unit makes a badge one unit wide at any resolution.
        var sprite = Sprite.Create(p.ToTexture("Badge " + figure), size);
        sprite.Name = "Badge " + figure;
        return sprite;
    }
}
