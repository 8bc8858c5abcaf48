/*
 * Paints round picture buttons and a coin in code, each at its first use and then cached. A shared
 * wrapper lays down the shadow, white rim, coloured disc and highlight, calls the button's own
 * drawing function on top, and turns the canvas into a named sprite. The coin skips that wrapper
 * because it is its own disc. Coordinates are pixels on a 128-pixel square with y growing upwards,
 * so shapes are centred around 64. Drawing order matters throughout, since later shapes cover
 * earlier ones.
 */
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The fishing screens' picture buttons, so a child who cannot read knows each one: a rod and a net to play, a
/// trolley of coins for the shop, a gift for the special offer, a book with a fish for the catalogue, a house for the
/// way back to the app, arrows, a cross to close, a tick, pause and play, and a coin.
/// </summary>
public static class FishingIcons
{
    /// <summary>
    /// Serves both as the canvas side in pixels and as the sprite's pixels per unit, so an icon is
    /// 1 unit wide whatever the value. The drawing functions use fixed coordinates for 128,
    /// however, and would not follow a change.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Gold = Palette.Hex(0xFFC531), GoldDark = Palette.Hex(0xD98E04), Wood = Palette.Hex(0x8B5A2B);

    private static readonly Lazy<Sprite> rod = Icon("Rod", Palette.Green, PaintRod);
    private static readonly Lazy<Sprite> net = Icon("Net", Palette.Blue, PaintNet);
    private static readonly Lazy<Sprite> shop = Icon("Shop", Palette.Orange, Trolley);
    private static readonly Lazy<Sprite> gift = Icon("Gift", Palette.Pink, PaintGift);
    private static readonly Lazy<Sprite> catalogue = Icon("Catalogue", Palette.Purple, Book);
    private static readonly Lazy<Sprite> home = Icon("Home", Palette.Red, House);
    private static readonly Lazy<Sprite> next = Icon("Next", Palette.Blue, p => Arrow(p, 1f));
    private static readonly Lazy<Sprite> previous = Icon("Previous", Palette.Blue, p => Arrow(p, -1f));
    private static readonly Lazy<Sprite> close = Icon("Close", Palette.Red, Cross);
    private static readonly Lazy<Sprite> ok = Icon("Ok", Palette.Green, Tick);
    private static readonly Lazy<Sprite> pause = Icon("Pause", Palette.Orange, PauseBars);
    /// <summary>
    /// The triangle's corners average to x = (48 + 48 + 96) / 3 = 64, which balances it on the disc
    /// although its box reaches further right than left.
    /// </summary>
    private static readonly Lazy<Sprite> play = Icon("PlayRound", Palette.Green, p => p.Polygon([new(48, 34), new(48, 94), new(96, 64)], Palette.White));
    private static readonly Lazy<Sprite> coin = new(() => Finish("Coin", Coin(Size)));

    public static Sprite Rod => rod.Value;
    public static Sprite Net => net.Value;
    public static Sprite Shop => shop.Value;
    public static Sprite Gift => gift.Value;
    public static Sprite Catalogue => catalogue.Value;
    public static Sprite Home => home.Value;
    public static Sprite Next => next.Value;
    public static Sprite Previous => previous.Value;
    public static Sprite Close => close.Value;
    public static Sprite Ok => ok.Value;
    public static Sprite Pause => pause.Value;
    public static Sprite Play => play.Value;
    public static Sprite CoinPicture => coin.Value;

    /// <summary>
    /// Returns a lazy sprite, so nothing is painted when the fields are set up. The shadow's centre
    /// is 3 pixels below the disc's, which lets a dark edge show underneath. Radii 61 and 53 leave
    /// a white rim 8 pixels wide. The picture is drawn last so that the highlight doesn't veil it.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Color ring, Action<Painter> draw) => new(() =>
    {
        var p = new Painter(Size, Size);
        p.Circle(64, 62, 62, Palette.Hex(0x000000, 0.25f));
        p.Circle(64, 65, 61, Palette.White);
        p.Circle(64, 65, 53, ring);
        p.Ellipse(50, 92, 26, 12, Palette.Hex(0xFFFFFF, 0.25f), 20f);
        draw(p);
        return Finish(name, p);
    });

    private static Sprite Finish(string name, Painter p)
    {
        var sprite = Sprite.Create(p.ToTexture(name), Size);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>A gold coin with a star, filling a square picture.</summary>
    public static Painter Coin(int size)
    {
        var p = new Painter(size, size);
        // For a size of 128, c is 64 and r is 58.88, so the coin fits with about 3 pixels to spare
        // below. The radii scale with the size, but the small vertical shifts that give the rim
        // its depth stay at 1 to 3 pixels between discs.
        float c = size / 2f, r = size * 0.46f;
        p.Circle(c, c - 2, r, GoldDark);
        p.Circle(c, c + 1, r, Gold);
        p.Circle(c, c + 1, r * 0.78f, GoldDark);
        p.Circle(c, c + 2, r * 0.74f, Gold);
        Star(p, c, c + 2, r * 0.5f, Palette.Hex(0xFFF2A8));
        return p;
    }

    /// <summary>
    /// Draws a five-pointed star from ten corners, kept on the stack, that alternate between an
    /// outer and an inner radius.
    /// </summary>
    public static void Star(Painter p, float cx, float cy, float r, Color color)
    {
        Span<System.Numerics.Vector2> points = stackalloc System.Numerics.Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at 90 degrees, so one point faces straight up, and turns 36 degrees per
            // corner. With r = 10, corner 0 lies 10 above the centre and corner 1, at 126 degrees,
            // only 4.5 from it. The even corners are the tips.
            float a = MathF.PI / 2f + i * MathF.PI / 5f, k = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new(cx + MathF.Cos(a) * k, cy + MathF.Sin(a) * k);
        }
        p.Polygon(points, color);
    }

    private static void PaintRod(Painter p)
    {
        p.Line(34, 36, 92, 98, 7, Wood);
        p.Circle(46, 48, 9, Palette.Grey);
        p.Circle(46, 48, 4, Palette.Ink);
        p.Line(92, 98, 92, 44, 2, Palette.White);
        // The half circle below y = 44 turns the fishing line into a hook: it runs from x = 92,
        // where the line ends, to x = 80, where the next stroke rises as the point.
        p.Arc(86, 44, 6, 3, 180f, 360f, Palette.Grey);
        p.Line(80, 44, 80, 50, 3, Palette.Grey);
        p.Circle(92, 60, 5, Palette.Red);
    }

    private static void PaintNet(Painter p)
    {
        p.Line(30, 30, 56, 56, 7, Wood);
        p.Circle(76, 76, 26, Palette.White);
        p.Circle(76, 76, 21, Palette.Blue);
        // Five strings each way, 8 pixels apart from 60 to 92. They have equal length and end near
        // the disc's edge, so the grey ring is painted after them to cover the ends.
        for (int i = -2; i <= 2; i++)
        {
            p.Line(76 + i * 8, 56, 76 + i * 8, 96, 2, Palette.White);
            p.Line(56, 76 + i * 8, 96, 76 + i * 8, 2, Palette.White);
        }
        p.Arc(76, 76, 24, 5, 0f, 360f, Palette.Grey);
    }

    private static void Trolley(Painter p)
    {
        p.Circle(56, 84, 11, GoldDark);
        p.Circle(56, 85, 10, Gold);
        p.Circle(74, 90, 11, GoldDark);
        p.Circle(74, 91, 10, Gold);
        // The basket comes after the coins and hides their lower parts, which makes them look as
        // if they lie inside. Its bars use the button's own orange, so they read as gaps.
        p.Polygon([new(34, 78), new(96, 78), new(88, 50), new(42, 50)], Palette.White);
        p.Line(26, 88, 36, 80, 5, Palette.White);
        p.Line(44, 72, 86, 72, 2, Palette.Orange);
        p.Line(46, 62, 84, 62, 2, Palette.Orange);
        p.Circle(48, 40, 7, Palette.Ink);
        p.Circle(82, 40, 7, Palette.Ink);
    }

    private static void PaintGift(Painter p)
    {
        p.Box(64, 54, 60, 44, 4, Palette.Yellow);
        p.Box(64, 80, 68, 14, 4, Palette.Yellow);
        // The ribbon must follow both yellow boxes: it spans y 31 to 89, across the box and the
        // lid.
        p.Box(64, 60, 12, 58, 2, Palette.Red);
        p.Ellipse(52, 94, 12, 8, Palette.Red, 25f);
        p.Ellipse(76, 94, 12, 8, Palette.Red, -25f);
        p.Circle(64, 90, 6, Palette.Red);
    }

    private static void Book(Painter p)
    {
        p.Polygon([new(26, 38), new(62, 32), new(62, 96), new(26, 100)], Palette.White);
        p.Polygon([new(66, 32), new(102, 38), new(102, 100), new(66, 96)], Palette.White);
        p.Ellipse(84, 68, 12, 8, Palette.Orange);
        p.Polygon([new(72, 68), new(64, 76), new(64, 60)], Palette.Orange);
        p.Circle(89, 70, 2, Palette.Ink);
        // The lines of writing fall 3 pixels from left to right, to follow the slant of the left
        // page's edges.
        p.Line(34, 80, 54, 77, 3, Palette.Purple);
        p.Line(34, 66, 54, 63, 3, Palette.Purple);
        p.Line(34, 52, 54, 49, 3, Palette.Purple);
    }

    private static void House(Painter p)
    {
        p.Polygon([new(28, 66), new(64, 98), new(100, 66)], Palette.White);
        // The walls reach up to y = 69, a little past the roof's base at 66, so no gap shows
        // between them. The door has the ring's red and looks cut out.
        p.Box(64, 50, 52, 38, 2, Palette.White);
        p.Box(64, 42, 16, 22, 3, Palette.Red);
    }

    private static void Arrow(Painter p, float direction)
    {
        // Direction is 1 for right and -1 for left, and mirrors the shape about x = 64. For 1 the
        // tip is at 98 and the back at 60, and the shaft covers 26 to 62, overlapping the head by
        // 2 pixels. For -1 the tip is at 30 and the back at 68.
        float tip = 64 + direction * 34, back = 64 - direction * 4;
        p.Polygon([new(back, 96), new(tip, 64), new(back, 32)], Palette.White);
        p.Box(64 - direction * 20, 64, 36, 22, 6, Palette.White);
    }

    private static void Cross(Painter p)
    {
        p.Line(42, 42, 86, 86, 14, Palette.White);
        p.Line(42, 86, 86, 42, 14, Palette.White);
    }

    private static void Tick(Painter p)
    {
        // Both strokes share the corner (56, 46), so they must be moved together or the tick falls
        // apart.
        p.Line(38, 66, 56, 46, 14, Palette.White);
        p.Line(56, 46, 92, 86, 14, Palette.White);
    }

    private static void PauseBars(Painter p)
    {
        p.Box(50, 64, 16, 56, 4, Palette.White);
        p.Box(78, 64, 16, 56, 4, Palette.White);
    }
}
