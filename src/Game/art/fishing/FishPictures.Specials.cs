/*
 * Paints the sea creatures that are composed shape by shape instead of from a look record. Each
 * method draws on the painter it is given, from back to front, and most finish a part by laying a
 * smaller bright shape over a larger dark one to leave a rim. They share the Eye helper and keep
 * no state. Pufferfish and Starfish are centred from Size, while the others use fixed pixel
 * positions, so a change of Size would leave those off centre.
 */
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

public static partial class FishPictures
{
    /// <summary>
    /// The pupil sits 0.2 r to the right and reaches 0.8 r, so it stays within the white and the
    /// creature looks right. Call it after the head is painted, or the head covers it.
    /// </summary>
    private static void Eye(Painter p, float x, float y, float r)
    {
        p.Circle(x, y, r, White);
        p.Circle(x + r * 0.2f, y, r * 0.6f, Palette.Ink);
        p.Circle(x + r * 0.4f, y + r * 0.3f, r * 0.22f, White);
    }

    private static void Pufferfish(Painter p)
    {
        float c = Size / 2f, r = Size * 0.3f;
        for (int i = 0; i < 16; i++)
        {
            // Sixteen spikes, 22.5 degrees apart. (-sa, ca) is at right angles to the spike and
            // spreads its base 7 pixels each way; the base lies at 0.9 r, where the discs drawn
            // later hide it. At i = 0 the tip is at (c + r + 16, c).
            float a = i * MathF.PI / 8f, ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.Polygon([new(c + ca * r * 0.9f - sa * 7f, c + sa * r * 0.9f + ca * 7f), new(c + ca * (r + 16f), c + sa * (r + 16f)),
                new(c + ca * r * 0.9f + sa * 7f, c + sa * r * 0.9f - ca * 7f)], H(0x9A7A2E));
        }
        p.Polygon([new(c - r * 0.8f, c), new(c - r - 26f, c + 22f), new(c - r - 26f, c - 22f)], H(0xE0B84A));
        p.Circle(c, c, r + 3f, H(0x9A7A2E));
        p.Circle(c, c, r, H(0xF2CF5B));
        p.Ellipse(c, c - r * 0.45f, r * 0.8f, r * 0.45f, H(0xFFF4C8));
        for (int i = 0; i < 6; i++) p.Circle(c - r * 0.5f + (i % 3) * r * 0.45f, c + r * 0.25f + (i / 3) * r * 0.3f, 4f, H(0x8A6A1E));
        Eye(p, c + r * 0.45f, c + r * 0.25f, 11f);
        p.Circle(c + r * 0.95f, c - r * 0.1f, 6f, H(0xC2542E));
    }

    private static void MantisShrimp(Painter p)
    {
        Color[] segments = [H(0x2FBF71), H(0x2FA6D8), H(0xF25C54), H(0xF2A541), H(0x2FBF71), H(0x2FA6D8)];
        for (int i = 0; i < segments.Length; i++)
        {
            // Segments are 22 apart but up to 34 wide, so each overlaps the one before like a
            // plate. The sine lifts the middle of the back by nearly 6 pixels.
            float x = 40f + i * 22f, y = 90f + MathF.Sin(i * 0.6f) * 6f;
            // The leg starts inside its own segment, which is painted over it and hides the top.
            p.Line(x, y - 14f, x - 6f, y - 38f, 4f, H(0xF25C54));
            p.Ellipse(x, y, 17f, 22f, FishPainter.Shade(segments[i], 0.7f));
            p.Ellipse(x, y + 2f, 14f, 19f, segments[i]);
        }
        p.Polygon([new(34, 90), new(8, 112), new(14, 90), new(8, 68)], H(0xF2A541));
        p.Ellipse(160, 100, 20, 16, H(0x2FA6D8));
        p.Line(164, 112, 172, 140, 4, H(0x2FBF71));
        p.Line(154, 112, 150, 142, 4, H(0x2FBF71));
        Eye(p, 172, 144, 8);
        Eye(p, 150, 146, 8);
        p.Line(168, 88, 186, 70, 6, H(0xF25C54));
        p.Line(186, 70, 176, 56, 5, H(0xF25C54));
    }

    private static void Starfish(Painter p)
    {
        float c = Size / 2f;
        // The dark star is larger and 2 pixels lower, so its rim looks heavier below, like a
        // shadow.
        FishingIcons.Star(p, c, c - 4f, Size * 0.46f, H(0xC2481E));
        FishingIcons.Star(p, c, c - 2f, Size * 0.42f, H(0xFF7A3D));
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up and steps by 72 degrees, with dots 18, 36 and 54 pixels from the
            // orange star's centre.
            float a = MathF.PI / 2f + i * MathF.PI * 2f / 5f;
            for (int k = 1; k <= 3; k++) p.Circle(c + MathF.Cos(a) * k * 18f, c - 2f + MathF.Sin(a) * k * 18f, 4f, H(0xFFD0A0));
        }
        Eye(p, c - 12f, c + 8f, 8f);
        Eye(p, c + 12f, c + 8f, 8f);
        p.Arc(c, c - 6f, 10f, 3f, 200f, 340f, Palette.Ink);
    }

    private static void SeaHorse(Painter p)
    {
        Color body = H(0xFFB23E), dark = H(0xD9801A);
        // The end angle runs past 360 to give a sweep of 270 degrees; writing it as 90 would lose
        // that.
        p.Arc(88, 54, 24, 12, 180f, 450f, dark);
        for (int i = 0; i < 6; i++)
        {
            float y = 66f + i * 15f, x = 96f + MathF.Sin(i * 0.7f) * 10f - i * 2f;
            // The radius is largest in the middle: the dark discs measure 18.75 at i = 2 and 3 and
            // 13.75 at both ends. Each pair is finished before the next, so the rim of the upper
            // disc crosses the lower one and shows as a ridge.
            p.Circle(x, y, 20f - MathF.Abs(i - 2.5f) * 2.5f, dark);
            p.Circle(x, y, 17f - MathF.Abs(i - 2.5f) * 2.5f, body);
        }
        p.Circle(102, 152, 22, dark);
        p.Circle(102, 152, 19, body);
        p.Box(132, 146, 36, 12, 5, body);
        p.Polygon([new(84, 120), new(64, 132), new(70, 100)], H(0xFFD98A));
        p.Polygon([new(96, 170), new(104, 184), new(112, 168)], dark);
        Eye(p, 108, 158, 8);
    }

    private static void Octopus(Painter p)
    {
        Color body = H(0x9C5BE0), dark = H(0x6B33A8);
        for (int i = 0; i < 8; i++)
        {
            // The bend runs from -21 on the left to 21 on the right, so the arms spread outwards.
            // The first goes from x 44 through 23 to 14.2.
            float x0 = 44f + i * 15f, bend = (i - 3.5f) * 6f;
            // Both dark pieces come before the bright ones; otherwise the second dark piece would
            // draw a line across the arm at its knee.
            p.Line(x0, 80f, x0 + bend, 46f, 14f, dark);
            p.Line(x0 + bend, 46f, x0 + bend * 1.8f + (i % 2 == 0 ? 8f : -8f), 18f, 11f, dark);
            p.Line(x0, 80f, x0 + bend, 46f, 10f, body);
            p.Line(x0 + bend, 46f, x0 + bend * 1.8f + (i % 2 == 0 ? 8f : -8f), 18f, 7f, body);
        }
        // The bright ellipse is smaller and 2 pixels higher, which leaves a rim of 6 pixels below
        // and 2 above.
        p.Ellipse(96, 116, 58, 54, dark);
        p.Ellipse(96, 118, 54, 50, body);
        p.Circle(80, 140, 8, H(0xC9A0F5));
        p.Circle(114, 150, 6, H(0xC9A0F5));
        Eye(p, 78, 106, 12);
        Eye(p, 114, 106, 12);
        p.Arc(96, 92, 10, 3, 200f, 340f, Palette.Ink);
    }

    private static void Shark(Painter p)
    {
        Color body = H(0x7D8FA6), dark = H(0x4E5E73);
        // Tail and fins come before the body so that it covers their bases.
        p.Polygon([new(30, 96), new(4, 140), new(16, 96), new(4, 56)], dark);
        p.Polygon([new(80, 116), new(100, 166), new(124, 112)], dark);
        p.Polygon([new(96, 80), new(82, 48), new(120, 78)], dark);
        p.Ellipse(98, 96, 84, 30, dark);
        p.Ellipse(98, 97, 80, 27, body);
        p.Ellipse(110, 84, 64, 13, H(0xF2F4F8));
        for (int i = 0; i < 3; i++) p.Line(132f + i * 7f, 90f, 128f + i * 7f, 108f, 2f, dark);
        Eye(p, 156, 104, 7);
        p.Arc(160, 86, 14, 3, 200f, 320f, Palette.Ink);
        // The teeth come after the mouth line and lie over it: four triangles 5 pixels apart,
        // pointing down from y 82 to 77.
        for (int i = 0; i < 4; i++) p.Polygon([new(150f + i * 5f, 82f), new(152f + i * 5f, 77f), new(154f + i * 5f, 82f)], White);
    }
}
