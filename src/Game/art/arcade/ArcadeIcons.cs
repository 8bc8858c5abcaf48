/*
 * Paints nine square pictures in code and hands them out as sprites. Each property reads a Lazy
 * field, so a picture is drawn on first use and the same sprite is returned after that. Round puts
 * a button disc under a drawing and passes it on to Paint, which makes the painter, runs the
 * drawing and wraps the texture; coin, star and crown go straight to Paint, without a disc.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Arcade;

/// <summary>
/// The coin-run game's pictures, readable without words: pause bars, a turning arrow to play again, a house, the
/// coin, a star for the score, a crown for the best score, and the three power-ups (two coins for double score, a
/// lightning bolt for speed, a growing arrow for the giant).
/// </summary>
public static class ArcadeIcons
{
    /// <summary>
    /// The drawings below use fixed positions laid out for 96, with 48 as the centre; changing this
    /// moves the discs in Round but not the drawings on them.
    /// </summary>
    public const int Size = 96;
    private static readonly Color gold = Palette.Hex(0xFFC72E), deepGold = Palette.Hex(0xD9901A);

    private static readonly Lazy<Sprite> pause = new(() => Round("Pause", Palette.Blue, p =>
    {
        p.Box(36, 48, 14, 44, 4, Palette.White);
        p.Box(60, 48, 14, 44, 4, Palette.White);
    }));
    private static readonly Lazy<Sprite> again = new(() => Round("Again", Palette.Green, p =>
    {
        // The ring stays open between 340 and 60 degrees, and the arrowhead below covers its 60
        // degree end, near (59, 67).
        p.Arc(48, 48, 22, 9, 60f, 340f, Palette.White);
        p.Polygon([new(62, 74), new(76, 56), new(54, 54)], Palette.White);
    }));
    private static readonly Lazy<Sprite> house = new(() => Round("House", Palette.Orange, p =>
    {
        p.Polygon([new(22, 50), new(48, 74), new(74, 50)], Palette.White);
        p.Box(48, 38, 38, 28, 3, Palette.White);
        // The door repeats the button's face colour so that it looks like an opening; change both
        // together.
        p.Box(48, 32, 10, 16, 2, Palette.Orange);
    }));
    private static readonly Lazy<Sprite> coin = new(() => Paint("Coin", p => CoinAt(p, 48, 48, 44)));
    private static readonly Lazy<Sprite> star = new(() => Paint("Star", p => StarAt(p, 48, 46, 44, gold)));
    private static readonly Lazy<Sprite> crown = new(() => Paint("Crown", p =>
    {
        p.Polygon([new(12, 24), new(12, 70), new(32, 50), new(48, 80), new(64, 50), new(84, 70), new(84, 24)], deepGold);
        p.Polygon([new(18, 30), new(18, 60), new(32, 44), new(48, 70), new(64, 44), new(78, 60), new(78, 30)], gold);
        p.Circle(48, 38, 7, Palette.Red);
    }));
    private static readonly Lazy<Sprite> doubleScore = new(() => Round("Double", Palette.Purple, p =>
    {
        CoinAt(p, 38, 42, 24);
        CoinAt(p, 58, 56, 24);
    }));
    private static readonly Lazy<Sprite> speed = new(() => Round("Speed", Palette.Blue, p =>
        p.Polygon([new(54, 82), new(28, 44), new(46, 44), new(40, 14), new(68, 54), new(50, 54)], Palette.Yellow)));
    private static readonly Lazy<Sprite> giant = new(() => Round("Giant", Palette.Red, p =>
    {
        p.Polygon([new(48, 82), new(24, 56), new(38, 56), new(38, 30), new(58, 30), new(58, 56), new(72, 56)], Palette.White);
        p.Box(48, 20, 44, 8, 3, Palette.White);
    }));

    public static Sprite Pause => pause.Value;
    public static Sprite Again => again.Value;
    public static Sprite House => house.Value;
    public static Sprite Coin => coin.Value;
    public static Sprite Star => star.Value;
    public static Sprite Crown => crown.Value;
    public static Sprite Double => doubleScore.Value;
    public static Sprite Speed => speed.Value;
    public static Sprite Giant => giant.Value;

    private static void CoinAt(Painter p, float x, float y, float d)
    {
        p.Circle(x, y, d / 2f, deepGold);
        // For d = 44 the dark disc has radius 22 and this one 18.48, which leaves a rim of 8% of
        // the diameter.
        p.Circle(x, y, d / 2f - d * 0.08f, gold);
        StarAt(p, x, y, d * 0.55f, deepGold);
    }

    private static void StarAt(Painter p, float x, float y, float d, Color colour)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up: even ones are tips, odd ones
            // notches. With d = 44 the tips lie 22 from the centre and the notches 10.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? d / 2f : d / 4.4f;
            points[i] = new Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        p.Polygon(points, colour);
    }

    /// <summary>A round button picture: white rim, coloured face, the drawing on top.</summary>
    private static Sprite Round(string name, Color face, Action<Painter> draw) => Paint(name, p =>
    {
        // Radii of 47 and 41 leave a rim 6 wide; the drawing must come last or the discs would
        // cover it.
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 1, Palette.White);
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 7, face);
        draw(p);
    });

    private static Sprite Paint(string name, Action<Painter> draw)
    {
        var p = new Painter(Size, Size);
        draw(p);
        var sprite = Sprite.Create(p.ToTexture(name), Size);
        sprite.Name = name;
        return sprite;
    }
}
