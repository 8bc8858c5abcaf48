/*
 * Paints the creatures as separate pieces, so that animators can turn and stretch a tail, jaw, arm
 * or bell on its own. Most shapes are drawn twice, a darker one and then a slightly smaller
 * lighter one, which leaves an outline. Pivots sit at the joints, because a piece turns about its
 * pivot. The stored sprites are painted on first read, while ChestPicture can also be called
 * directly for the open chests and paints anew on such a call.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The round's creatures, painted once in parts that their animators move: the jellyfish's bell and tentacles with
/// the chest it carries, the octopus's head and one of its eight arms, the shark's body, tail and snapping jaw.
/// </summary>
public static partial class SeaLifeArt
{
    /// <summary>
    /// Finish uses this scale unless it is given another, so 100 pixels make one world unit.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    private static Color H(uint rgb, float a = 1f) => Palette.Hex(rgb, a);

    /// <summary>
    /// Only the closed chest is stored here. The lambda is needed because ChestPicture takes
    /// arguments.
    /// </summary>
    private static readonly Lazy<Sprite> bell = new(Bell), tentacles = new(Tentacles), chest = new(() => ChestPicture(false, 0)),
        octopusHead = new(OctopusHead), arm = new(Arm), sharkBody = new(SharkBody), sharkTail = new(SharkTail), sharkJaw = new(SharkJaw);

    public static Sprite JellyBell => bell.Value;
    public static Sprite JellyTentacles => tentacles.Value;
    public static Sprite Chest => chest.Value;
    public static Sprite OctopusHeadSprite => octopusHead.Value;
    public static Sprite OctopusArm => arm.Value;
    public static Sprite SharkBodySprite => sharkBody.Value;
    public static Sprite SharkTailSprite => sharkTail.Value;
    public static Sprite SharkJawSprite => sharkJaw.Value;

    /// <summary>
    /// The offsets and radii are fractions of r, so an eye keeps its look at any size. With r = 15
    /// the pupil has radius 9 and sits 2.25 right and 1.5 down, and the glint has radius 3.3.
    /// </summary>
    private static void Eye(Painter p, float x, float y, float r)
    {
        p.Circle(x, y, r, Palette.White);
        p.Circle(x + r * 0.15f, y - r * 0.1f, r * 0.6f, Palette.Ink);
        p.Circle(x + r * 0.35f, y + r * 0.2f, r * 0.22f, Palette.White);
    }

    private static Sprite Bell()
    {
        var p = new Painter(160, 120);
        // The second dome is 6 pixels narrower on each side and starts 4 higher, so the darker
        // first one shows as an outline.
        Dome(p, 80, 14, 76, 102, H(0xC2489E));
        Dome(p, 80, 18, 70, 94, H(0xFF7AD0));
        p.Ellipse(60, 80, 22, 14, H(0xFFC2EC), 20f);
        for (int i = 0; i < 5; i++) p.Circle(32 + i * 24, 22, 6, H(0xFFB3E6));
        Eye(p, 60, 46, 12);
        Eye(p, 100, 46, 12);
        p.Arc(80, 34, 12, 3, 200, 340, Palette.Ink);
        p.Ellipse(46, 34, 8, 5, H(0xFF4FA8));
        p.Ellipse(114, 34, 8, 5, H(0xFF4FA8));
        // A scalloped rim under the dome.
        for (int i = 0; i < 7; i++) p.Circle(14 + i * 22, 12, 12, H(0xE85CBA));
        // The pivot is at 0.1 * 120 = 12 pixels, the height of the scallops' centres, so the bell
        // pulses from its rim.
        return Finish("Jellyfish bell", p, new Vector2(0.5f, 0.1f));
    }

    private static Sprite Tentacles()
    {
        var p = new Painter(150, 150);
        Color[] colours = [H(0xFF9AD8), H(0xB58CFF), H(0xFF9AD8), H(0xB58CFF), H(0xFF9AD8)];
        for (int t = 0; t < 5; t++)
        {
            // The five tentacles start 25 pixels apart, from 25 to 125. Their index also shifts
            // the sine below, so neighbours do not curl alike.
            float x0 = 25 + t * 25;
            for (int k = 0; k < 10; k++)
            {
                // Ten steps of 14 pixels go down from 148 to 8.
                float y0 = 148 - k * 14, y1 = y0 - 14;
                // The end of a step uses the sine of the next k, so the pieces join. The width
                // shrinks from 9 to 3.6.
                p.Line(x0 + MathF.Sin(k * 0.9f + t) * 8, y0, x0 + MathF.Sin((k + 1) * 0.9f + t) * 8, y1, 9 - k * 0.6f, colours[t]);
            }
        }
        return Finish("Jellyfish tentacles", p, new Vector2(0.5f, 1f));
    }

    /// <summary>The upper half of an ellipse standing on its flat side.</summary>
    private static void Dome(Painter p, float cx, float baseY, float rx, float ry, Color color) =>
        p.Shape(cx - rx, baseY, cx + rx, baseY + ry, color, (x, y) =>
        {
            // Both offsets are divided by their radii, so the ellipse's edge lies at length 1.
            float dx = (x - cx) / rx, dy = (y - baseY) / ry;
            // Multiplying by the smaller radius turns the result into rough pixels, negative
            // inside, and the second term cuts away what is below the base. For the outer bell,
            // the point (80, 65) gives -0.5 * 76 = -38 against -51, so the larger, -38, says
            // inside.
            return MathF.Max((MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry), baseY - y);
        });

    /// <summary>A wooden chest with gold bands; open, it shows its lid up and what it holds (0 nothing, 1 coins, 2 a clock).</summary>
    public static Sprite ChestPicture(bool open, int holds)
    {
        var p = new Painter(160, 150);
        Color wood = H(0xA0602A), dark = H(0x6E3B14), gold = H(0xFFC531);
        // The lid, the dark opening and the contents are painted before the body, whose top at 86
        // then hides the lower part of the coins or clock and makes them look sunk in.
        if (open)
        {
            p.Box(80, 118, 132, 52, 14, dark);
            p.Box(80, 118, 122, 42, 12, wood);
            p.Box(80, 118, 16, 44, 2, gold);
            p.Ellipse(80, 80, 62, 12, H(0x2A1808));
            // The contents are looked at only when the chest is open, and a value other than 1 or
            // 2 leaves it empty.
            if (holds == 1)
                for (int i = 0; i < 5; i++) p.Circle(44 + i * 18, 84 + (i % 2) * 6, 13, gold);
            if (holds == 2)
            {
                p.Circle(80, 92, 26, H(0x3A8DFF));
                p.Circle(80, 92, 21, Palette.White);
                p.Line(80, 92, 80, 108, 4, Palette.Ink);
                p.Line(80, 92, 92, 92, 4, Palette.Ink);
            }
        }
        p.Box(80, 48, 136, 76, 12, dark);
        p.Box(80, 48, 126, 66, 10, wood);
        if (!open)
        {
            // A closed lid goes over the body instead, with a gold band across the seam.
            p.Ellipse(80, 88, 68, 30, dark);
            p.Ellipse(80, 88, 62, 25, wood);
            p.Box(80, 80, 136, 8, 2, gold);
        }
        p.Box(36, 48, 12, 70, 2, gold);
        p.Box(124, 48, 12, 70, 2, gold);
        p.Box(80, 64, 24, 26, 5, gold);
        p.Circle(80, 62, 5, dark);
        // The name carries the contents for open chests, so the textures can be told apart.
        return Finish(open ? "Chest open " + holds : "Chest", p, new Vector2(0.5f, 0.5f));
    }

    private static Sprite OctopusHead()
    {
        var p = new Painter(150, 150);
        p.Ellipse(75, 80, 62, 66, H(0xB83A2A));
        p.Ellipse(75, 80, 56, 60, H(0xFF6A4D));
        p.Ellipse(56, 116, 16, 10, H(0xFFA38F), 25f);
        // The remainder of i moves alternate spots 10 pixels down, to 120 and 110 in turn.
        for (int i = 0; i < 4; i++) p.Circle(40 + i * 24, 120 - (i % 2) * 10, 5, H(0xE0503A));
        Eye(p, 54, 66, 15);
        Eye(p, 96, 66, 15);
        p.Arc(75, 46, 12, 3, 200, 340, Palette.Ink);
        return Finish("Octopus head", p, new Vector2(0.5f, 0.3f));
    }

    /// <summary>One curling arm with suckers, hanging from its top.</summary>
    private static Sprite Arm()
    {
        var p = new Painter(50, 110);
        for (int k = 0; k < 9; k++)
        {
            // The arm narrows from 20 to 5.6 pixels over nine steps of 11, going down from 106 to
            // 7.
            float y0 = 106 - k * 11, y1 = y0 - 11, w = 20 - k * 1.8f;
            float x0 = 25 + MathF.Sin(k * 0.5f) * 8, x1 = 25 + MathF.Sin((k + 1) * 0.5f) * 8;
            p.Line(x0, y0, x1, y1, w + 3, H(0xB83A2A));
            p.Line(x0, y0, x1, y1, w, H(0xFF6A4D));
            // Suckers sit on the inner joints only, leaving the arm's root and tip bare.
            if (k > 0 && k < 8) p.Circle(x0 + 4, y0, 2.5f, H(0xFFD2C4));
        }
        // 0.96 * 110 is about 106, where the first step begins, so the arm swings from its root.
        return Finish("Octopus arm", p, new Vector2(0.5f, 0.96f));
    }

    private static Sprite SharkBody()
    {
        var p = new Painter(320, 160);
        Color grey = H(0x6E8CA8), dark = H(0x45607A), belly = H(0xEAF2F8);
        // The fins are painted before the body so that it covers their bases.
        p.Polygon([new(150, 108), new(186, 156), new(206, 104)], dark);
        p.Polygon([new(140, 60), new(120, 18), new(178, 58)], dark);
        p.Ellipse(168, 80, 150, 44, dark);
        p.Ellipse(168, 80, 145, 40, grey);
        p.Ellipse(184, 66, 120, 22, belly);
        for (int i = 0; i < 3; i++) p.Arc(226 - i * 10, 84, 14, 3, 140, 220, dark);
        Eye(p, 268, 92, 10);
        // A cheeky grin with white teeth.
        p.Ellipse(282, 62, 28, 10, H(0x6A1E2A), -12f);
        // Teeth go 10 pixels right and 2 down at a time, a slope of about 11 degrees that follows
        // the mouth's tilt of 12.
        for (int i = 0; i < 5; i++) p.Polygon([new(262 + i * 10, 68 - i * 2), new(267 + i * 10, 56 - i * 2), new(272 + i * 10, 68 - i * 2)], Palette.White);
        return Finish("Shark body", p, new Vector2(0.5f, 0.5f));
    }

    private static Sprite SharkTail()
    {
        var p = new Painter(110, 150);
        Color dark = H(0x45607A);
        p.Polygon([new(108, 80), new(10, 146), new(40, 78), new(16, 8)], dark);
        p.Polygon([new(100, 80), new(18, 134), new(46, 78), new(24, 20)], H(0x6E8CA8));
        // The pivot is near (106, 80), beside the tail's pointed right end at (108, 80), so it
        // beats from where it meets the body.
        return Finish("Shark tail", p, new Vector2(0.96f, 0.53f));
    }

    /// <summary>The lower jaw, hinged at its back, with a row of teeth along its top.</summary>
    private static Sprite SharkJaw()
    {
        var p = new Painter(90, 40);
        p.Ellipse(45, 18, 44, 16, H(0x45607A));
        p.Ellipse(45, 20, 40, 12, H(0xEAF2F8));
        p.Ellipse(45, 30, 36, 6, H(0xC2485A));
        // Six teeth of 12 pixels stand side by side from 12 to 84, with tips at 40, the picture's
        // full height.
        for (int i = 0; i < 6; i++) p.Polygon([new(12 + i * 12, 32), new(18 + i * 12, 40), new(24 + i * 12, 32)], Palette.White);
        return Finish("Shark jaw", p, new Vector2(0.08f, 0.7f));
    }

    /// <summary>
    /// The sprite takes in the painter's whole area, so empty margins count when a pivot fraction
    /// is worked out.
    /// </summary>
    private static Sprite Finish(string name, Painter p, Vector2 pivot, float pixelsPerUnit = PixelsPerUnit) =>
        new(p.ToTexture(name), 0, 0, p.Width, p.Height, pivot, pixelsPerUnit) { Name = name };
}
