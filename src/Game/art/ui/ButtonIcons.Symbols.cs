/*
 * Paints the symbols of the buttons, one method per symbol, from a few boxes, lines, arcs and
 * polygons. Each method draws straight into the Painter it is given and returns nothing, so the
 * caller must have prepared the background. Shapes painted later cover earlier ones, which is how
 * holes, lenses and keyholes appear: they are coloured shapes on top, not gaps. Heights count
 * upward, and boxes are placed by their centre. Arrow, Pips and Bars vary their drawing with an
 * argument.
 */
using System.Numerics;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Ui;

public static partial class ButtonIcons
{
    private static void Microphone(Painter p)
    {
        p.Box(C - 6, 64, 22, 38, 11, W);
        // The lower part of a circle forms the cradle; its lowest point, 60 - 19 = 41, is where
        // the stem begins.
        p.Arc(C - 6, 60, 19, 6, 200f, 340f, W);
        p.Line(C - 6, 41, C - 6, 30, 6, W);
        p.Line(C - 18, 28, C + 6, 28, 6, W);
    }

    private static void SoundWaves(Painter p)
    {
        // Both arcs share a centre and open to the right, at radii 12 and 24.
        p.Arc(C + 14, 64, 12, 5, -45f, 45f, W);
        p.Arc(C + 14, 64, 24, 5, -45f, 45f, W);
    }

    private static void LeapArc(Painter p)
    {
        // Waves at the bottom, and an arc springing out of them with an arrow head.
        for (int i = 0; i < 3; i++) p.Arc(30 + i * 26, 30, 11, 5, 200f, 340f, W);
        p.Arc(C, 40, 30, 7, 20f, 170f, W);
        p.Polygon([new(76, 38), new(94, 48), new(92, 28)], W);
    }

    private static void CircleArrow(Painter p)
    {
        // The arc leaves a gap from 0 to 60 degrees; the arrow head sits at its 360 degree end and
        // points up into that gap.
        p.Arc(C, C, 28, 8, 60f, 360f, W);
        p.Polygon([new(C + 28, C + 22), new(C + 44, C), new(C + 14, C + 2)], W);
    }

    private static void Pellets(Painter p)
    {
        // A tin tipping pellets into the water.
        p.Box(40, 74, 34, 24, 5, W);
        p.Line(56, 66, 64, 60, 6, W);
        foreach (var (x, y) in new[] { (64f, 48f), (74f, 38f), (60f, 30f), (80f, 54f) }) p.Circle(x, y, 6, Palette.Brown);
        // Repeats the pellet positions for the highlights, so both lists must change together.
        foreach (var (x, y) in new[] { (64f, 48f), (74f, 38f), (60f, 30f), (80f, 54f) }) p.Circle(x - 1, y + 1, 2, W);
    }

    private static void CameraBody(Painter p)
    {
        p.Box(C, 52, 64, 42, 8, W);
        p.Box(C - 12, 76, 20, 10, 3, W);
        p.Circle(C, 52, 14, Hex(0x3C4F86));
        // Covers the middle of the larger circle, leaving a dark ring 6 wide as the lens.
        p.Circle(C, 52, 8, W);
    }

    private static void Gear(Painter p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // The teeth start at radius 20, inside the disc of radius 23 painted next, so no seam
            // shows.
            p.Line(C + 20 * MathF.Cos(a), C + 20 * MathF.Sin(a), C + 32 * MathF.Cos(a), C + 32 * MathF.Sin(a), 11, W);
        }
        p.Circle(C, C, 23, W);
        p.Circle(C, C, 9, Hex(0x6F7A8C));
    }

    private static void Door(Painter p)
    {
        p.Box(44, C, 34, 56, 3, W);
        p.Circle(54, C, 3, Palette.Red);
        p.Line(62, C, 88, C, 7, W);
        // The head's base at 82 overlaps the shaft, which runs on to 88, and its tip reaches 96.
        p.Polygon([new(96, C), new(82, C + 12), new(82, C - 12)], W);
    }

    private static void Tiles(Painter p)
    {
        // Centres 30 apart with tiles 24 wide leave gaps of 6.
        foreach (float x in new[] { C - 15, C + 15 })
            foreach (float y in new[] { C - 15, C + 15 })
                p.Box(x, y, 24, 24, 5, W);
    }

    private static void GamePad(Painter p)
    {
        p.Box(C, C - 2, 70, 40, 18, W);
        var ink = Hex(0xE8558F);
        p.Line(C - 22, C - 2, C - 8, C - 2, 5, ink);
        p.Line(C - 15, C - 9, C - 15, C + 5, 5, ink);
        p.Circle(C + 13, C + 3, 4, ink);
        p.Circle(C + 22, C - 6, 4, ink);
    }

    private static void Footprints(Painter p)
    {
        foreach (var (x, y) in new[] { (42f, 38f), (68f, 70f) })
        {
            p.Ellipse(x, y, 9, 13, W);
            // Three toes, 8 apart, with the middle one 2 higher than its neighbours.
            for (int t = -1; t <= 1; t++) p.Circle(x + t * 8, y + 17 - MathF.Abs(t) * 2, 4, W);
        }
    }

    private static void PaintPalette(Painter p)
    {
        p.Ellipse(C, C, 34, 27, W, 15f);
        p.Circle(C + 14, C - 12, 7, Hex(0xD05BD0));
        p.Circle(C - 18, C + 6, 6, Palette.Red);
        p.Circle(C - 4, C + 16, 6, Palette.Yellow);
        p.Circle(C + 14, C + 12, 6, Palette.Blue);
        p.Circle(C - 18, C - 10, 6, Palette.Green);
    }

    private static void Eye(Painter p)
    {
        p.Ellipse(C, C, 36, 20, W);
        p.Circle(C, C, 13, Hex(0x1B5E86));
        p.Circle(C + 4, C + 4, 4, W);
    }

    private static void Arrow(Painter p, bool left)
    {
        // Mirrors the arrow about its middle: the tip lies 32 to the left or right, and the shaft
        // shifts 12 the other way to meet the head.
        float s = left ? -1f : 1f;
        p.Polygon([new(C + s * 32, C), new(C + s * 4, C + 26), new(C + s * 4, C - 26)], W);
        p.Box(C - s * 12, C, 34, 18, 5, W);
    }

    private static void Tick(Painter p)
    {
        p.Line(32, 58, 50, 38, 12, W);
        // Starts where the short stroke ends, so the two join in a corner.
        p.Line(50, 38, 82, 76, 12, W);
    }

    private static void ShareNodes(Painter p)
    {
        var a = new Vector2(38, C); var b = new Vector2(74, 76); var c = new Vector2(74, 36);
        p.Line(a.X, a.Y, b.X, b.Y, 6, W);
        p.Line(a.X, a.Y, c.X, c.Y, 6, W);
        // The nodes come last to cover the line ends.
        foreach (var v in new[] { a, b, c }) p.Circle(v.X, v.Y, 11, W);
    }

    private static void SaveArrow(Painter p)
    {
        p.Line(C, 84, C, 50, 10, W);
        // The head's base at 56 lies above the shaft's end at 50, so the two overlap.
        p.Polygon([new(C, 36), new(C - 18, 56), new(C + 18, 56)], W);
        p.Line(30, 30, 30, 42, 7, W);
        p.Line(82, 30, 82, 42, 7, W);
        p.Line(30, 28, 82, 28, 7, W);
    }

    private static void House(Painter p)
    {
        p.Polygon([new(C, 86), new(C - 34, 56), new(C + 34, 56)], W);
        // The walls reach from 28 to 60, 4 past the roof's base, and the door stands on the same
        // floor at 28.
        p.Box(C, 44, 46, 32, 3, W);
        p.Box(C, 38, 14, 20, 2, Palette.Orange);
    }

    private static void Pips(Painter p, int number)
    {
        // Numbers above 5 get a star instead of spots, with a smaller star in the action's colour
        // to tell them apart.
        if (number > 5)
        {
            Star(p, C, C, 38f, 16f, W);
            Star(p, C, C, 18f, 8f, ActionColour(number));
            return;
        }
        // Offsets are in steps of 20 from the middle, laid out as on a die. The last arm serves 5,
        // and also 0 or less.
        var spots = number switch
        {
            1 => new[] { (0f, 0f) },
            2 => new[] { (-1f, 1f), (1f, -1f) },
            3 => new[] { (-1f, 1f), (0f, 0f), (1f, -1f) },
            4 => new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) },
            _ => new[] { (-1f, 1f), (1f, 1f), (0f, 0f), (-1f, -1f), (1f, -1f) },
        };
        foreach (var (x, y) in spots) p.Circle(C + x * 20, C + y * 20, 9, W);
    }

    private static void Bars(Painter p, int level)
    {
        for (int i = 0; i < 3; i++)
        {
            float h = 18 + i * 16;
            // Adding half the height keeps the feet of all bars at 30 while they grow 18, 34 and
            // 50 high. Level 2 lights the first two; 0 leaves all three faint.
            p.Box(C - 22 + i * 22, 30 + h / 2, 16, h, 3, i < level ? W : Palette.Hex(0xFFFFFF, 0.3f));
        }
    }

    private static void Padlock(Painter p)
    {
        p.Arc(C, 62, 16, 8, 0f, 180f, W);
        // The legs run down to 54, below the body's top edge at 61, so the shackle joins it.
        p.Line(C - 16, 62, C - 16, 54, 8, W);
        p.Line(C + 16, 62, C + 16, 54, 8, W);
        p.Box(C, 42, 50, 38, 6, W);
        p.Circle(C, 45, 5, Palette.Orange);
        p.Line(C, 45, C, 34, 4, Palette.Orange);
    }

    private static void Screen(Painter p)
    {
        p.Box(C, C + 4, 66, 46, 8, W);
        // The play triangle is centred in height on the screen box, at C + 4.
        p.Polygon([new(C - 9, C + 17), new(C - 9, C - 9), new(C + 14, C + 4)], Palette.Green);
        p.Line(C - 14, 26, C + 14, 26, 6, W);
    }
}
