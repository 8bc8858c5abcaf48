
/*
 * Builds six animals out of overlapping Painter shapes. Figures.Draw picks the method and hands it
 * a centre and a scale s, and the offsets, radii and stroke widths are fractions of s, so a
 * picture keeps its proportions at any size. Painter's y grows upwards, so cy + s * 0.5f lies
 * above the centre. Later shapes cover earlier ones, which makes the order of calls the depth
 * order: ears, tails and legs go first, then the body, then the face. Eye and Smile are the shared
 * pieces.
 */
namespace Quorvel.Game.Art.Cards;

/// <summary>Friendly animal faces and bodies made of circles, ellipses and strokes.</summary>
internal static class AnimalFigures
{
    /// <summary>
    /// The three discs must stay in this order, white under ink under glint. The pupil is shifted
    /// right and slightly down, and its far side stays within about 0.73 r, inside the white. The
    /// shift isn't mirrored, so a pair of eyes looks the same way.
    /// </summary>
    private static void Eye(Painter p, float x, float y, float r)
    {
        p.Circle(x, y, r, Palette.White);
        p.Circle(x + r * 0.15f, y - r * 0.1f, r * 0.55f, Palette.Ink);
        p.Circle(x + r * 0.35f, y + r * 0.2f, r * 0.2f, Palette.White);
    }

    /// <summary>
    /// The y given is the centre of the circle, not the mouth itself. With y growing upwards, 200
    /// to 340 degrees passes through 270, the lowest point, so the curve hangs up to r below y.
    /// </summary>
    private static void Smile(Painter p, float x, float y, float r, float width) =>
        p.Arc(x, y, r, width, 200f, 340f, Palette.Ink);

    public static void Cat(Painter p, float cx, float cy, float s)
    {
        var fur = Palette.Orange;
        // Both ears come before the head ellipse, which then hides their inner corners. The pink
        // triangles sit inside the orange ones and must follow them.
        p.Polygon([new(cx - s * 0.85f, cy + s * 0.2f), new(cx - s * 0.7f, cy + s * 0.95f), new(cx - s * 0.2f, cy + s * 0.55f)], fur);
        p.Polygon([new(cx + s * 0.85f, cy + s * 0.2f), new(cx + s * 0.7f, cy + s * 0.95f), new(cx + s * 0.2f, cy + s * 0.55f)], fur);
        p.Polygon([new(cx - s * 0.68f, cy + s * 0.35f), new(cx - s * 0.62f, cy + s * 0.75f), new(cx - s * 0.35f, cy + s * 0.52f)], Palette.Pink);
        p.Polygon([new(cx + s * 0.68f, cy + s * 0.35f), new(cx + s * 0.62f, cy + s * 0.75f), new(cx + s * 0.35f, cy + s * 0.52f)], Palette.Pink);
        p.Ellipse(cx, cy - s * 0.05f, s * 0.85f, s * 0.72f, fur);
        p.Ellipse(cx, cy - s * 0.32f, s * 0.42f, s * 0.3f, Palette.Hex(0xFFE2B8));
        Eye(p, cx - s * 0.32f, cy + s * 0.12f, s * 0.16f);
        Eye(p, cx + s * 0.32f, cy + s * 0.12f, s * 0.16f);
        p.Polygon([new(cx - s * 0.1f, cy - s * 0.12f), new(cx + s * 0.1f, cy - s * 0.12f), new(cx, cy - s * 0.25f)], Palette.Pink);
        // Two small arcs side by side form the muzzle. Their centres are 0.1 s either side of the
        // middle with a radius of 0.1 s, so their inner ends nearly touch and the round stroke
        // ends close the gap.
        Smile(p, cx - s * 0.1f, cy - s * 0.25f, s * 0.1f, s * 0.04f);
        Smile(p, cx + s * 0.1f, cy - s * 0.25f, s * 0.1f, s * 0.04f);
        // side takes only -1 and 1 and mirrors the whiskers. k picks one of three, which start
        // 0.06 s apart at the muzzle and end 0.14 s apart, so they fan out.
        for (int side = -1; side <= 1; side += 2)
            for (int k = -1; k <= 1; k++)
                p.Line(cx + side * s * 0.28f, cy - s * 0.22f + k * s * 0.06f, cx + side * s * 0.9f, cy - s * 0.2f + k * s * 0.14f, s * 0.03f, Palette.Ink);
    }

    public static void Frog(Painter p, float cx, float cy, float s)
    {
        var skin = Palette.Green;
        // These bumps carry the eyes above the body outline. Their radius of 0.3 s against the
        // eye's 0.2 s leaves a green rim around the white.
        p.Circle(cx - s * 0.45f, cy + s * 0.42f, s * 0.3f, skin);
        p.Circle(cx + s * 0.45f, cy + s * 0.42f, s * 0.3f, skin);
        p.Ellipse(cx, cy - s * 0.1f, s * 0.92f, s * 0.62f, skin);
        Eye(p, cx - s * 0.45f, cy + s * 0.45f, s * 0.2f);
        Eye(p, cx + s * 0.45f, cy + s * 0.45f, s * 0.2f);
        p.Arc(cx, cy + s * 0.05f, s * 0.55f, s * 0.07f, 205f, 335f, Palette.DarkGreen);
        // The cheeks are partly transparent, so some of the green beneath shows through; they only
        // work once the body is painted.
        p.Circle(cx - s * 0.62f, cy - s * 0.25f, s * 0.12f, Palette.Pink.WithAlpha(0.8f));
        p.Circle(cx + s * 0.62f, cy - s * 0.25f, s * 0.12f, Palette.Pink.WithAlpha(0.8f));
        p.Circle(cx - s * 0.08f, cy + s * 0.05f, s * 0.035f, Palette.DarkGreen);
        p.Circle(cx + s * 0.08f, cy + s * 0.05f, s * 0.035f, Palette.DarkGreen);
    }

    public static void Fish(Painter p, float cx, float cy, float s)
    {
        var scales = Palette.Blue;
        // The fish faces left. Tail and fin go under the body, which reaches to 0.58 s on the
        // right and so covers the tail's point at 0.45 s.
        p.Polygon([new(cx + s * 0.45f, cy), new(cx + s * 0.98f, cy + s * 0.45f), new(cx + s * 0.98f, cy - s * 0.45f)], Palette.Purple);
        p.Polygon([new(cx - s * 0.2f, cy + s * 0.4f), new(cx + s * 0.15f, cy + s * 0.75f), new(cx + s * 0.3f, cy + s * 0.35f)], Palette.Purple);
        p.Ellipse(cx - s * 0.12f, cy, s * 0.7f, s * 0.48f, scales);
        p.Ellipse(cx - s * 0.1f, cy - s * 0.2f, s * 0.45f, s * 0.2f, Palette.Sky);
        // The arcs run through 180 degrees, so they bulge left towards the head. Their centres
        // step by 0.15 s: 0.05, 0.20 and 0.35 s.
        for (int i = 0; i < 3; i++) p.Arc(cx + s * (0.05f + i * 0.15f), cy + s * 0.05f, s * 0.16f, s * 0.04f, 110f, 250f, Palette.Hex(0x2A6CD0));
        Eye(p, cx - s * 0.45f, cy + s * 0.12f, s * 0.15f);
        p.Arc(cx - s * 0.62f, cy - s * 0.05f, s * 0.12f, s * 0.04f, 220f, 320f, Palette.Ink);
        p.Circle(cx - s * 0.75f, cy + s * 0.6f, s * 0.08f, Palette.Sky);
        p.Circle(cx - s * 0.62f, cy + s * 0.82f, s * 0.05f, Palette.Sky);
    }

    public static void Pig(Painter p, float cx, float cy, float s)
    {
        var skin = Palette.Pink;
        p.Polygon([new(cx - s * 0.8f, cy + s * 0.45f), new(cx - s * 0.75f, cy + s * 0.95f), new(cx - s * 0.3f, cy + s * 0.7f)], Palette.Hex(0xF27BAA));
        p.Polygon([new(cx + s * 0.8f, cy + s * 0.45f), new(cx + s * 0.75f, cy + s * 0.95f), new(cx + s * 0.3f, cy + s * 0.7f)], Palette.Hex(0xF27BAA));
        p.Circle(cx, cy, s * 0.82f, skin);
        p.Ellipse(cx, cy - s * 0.2f, s * 0.36f, s * 0.25f, Palette.Hex(0xF27BAA));
        p.Ellipse(cx - s * 0.12f, cy - s * 0.2f, s * 0.06f, s * 0.1f, Palette.Hex(0xB8456F));
        p.Ellipse(cx + s * 0.12f, cy - s * 0.2f, s * 0.06f, s * 0.1f, Palette.Hex(0xB8456F));
        Eye(p, cx - s * 0.35f, cy + s * 0.25f, s * 0.14f);
        Eye(p, cx + s * 0.35f, cy + s * 0.25f, s * 0.14f);
        // The lowest point is 0.6 s below the centre while the snout ends at 0.45 s, so the mouth
        // shows beneath it. Moving or enlarging the snout means checking this gap.
        Smile(p, cx, cy - s * 0.3f, s * 0.3f, s * 0.05f);
    }

    public static void Chick(Painter p, float cx, float cy, float s)
    {
        var feathers = Palette.Yellow;
        // Legs start inside the body circle, whose bottom is at 0.85 s, so only their lowest part
        // stays visible.
        p.Line(cx - s * 0.2f, cy - s * 0.7f, cx - s * 0.25f, cy - s * 0.95f, s * 0.07f, Palette.Orange);
        p.Line(cx + s * 0.2f, cy - s * 0.7f, cx + s * 0.25f, cy - s * 0.95f, s * 0.07f, Palette.Orange);
        p.Circle(cx, cy - s * 0.3f, s * 0.55f, feathers);
        p.Circle(cx, cy + s * 0.42f, s * 0.42f, feathers);
        // Positive turns are counter-clockwise, so -30 dips the right-hand end of the wing.
        p.Ellipse(cx + s * 0.38f, cy - s * 0.3f, s * 0.22f, s * 0.14f, Palette.Hex(0xF5B800), -30f);
        p.Polygon([new(cx + s * 0.32f, cy + s * 0.48f), new(cx + s * 0.32f, cy + s * 0.28f), new(cx + s * 0.62f, cy + s * 0.38f)], Palette.Orange);
        // A single eye, because the head is seen from the side with the beak on the right.
        Eye(p, cx + s * 0.08f, cy + s * 0.52f, s * 0.13f);
        p.Line(cx - s * 0.05f, cy + s * 0.82f, cx - s * 0.12f, cy + s * 0.98f, s * 0.05f, feathers);
        p.Line(cx + s * 0.05f, cy + s * 0.82f, cx + s * 0.1f, cy + s * 0.98f, s * 0.05f, feathers);
    }

    public static void Mouse(Painter p, float cx, float cy, float s)
    {
        var fur = Palette.Grey;
        p.Circle(cx - s * 0.55f, cy + s * 0.5f, s * 0.38f, fur);
        p.Circle(cx + s * 0.55f, cy + s * 0.5f, s * 0.38f, fur);
        // Sharing the grey ear's centre leaves an even grey rim of 0.14 s, until the head painted
        // next covers the lower inner part.
        p.Circle(cx - s * 0.55f, cy + s * 0.5f, s * 0.24f, Palette.Pink);
        p.Circle(cx + s * 0.55f, cy + s * 0.5f, s * 0.24f, Palette.Pink);
        p.Ellipse(cx, cy - s * 0.12f, s * 0.62f, s * 0.56f, fur);
        Eye(p, cx - s * 0.22f, cy + s * 0.02f, s * 0.12f);
        Eye(p, cx + s * 0.22f, cy + s * 0.02f, s * 0.12f);
        p.Circle(cx, cy - s * 0.3f, s * 0.09f, Palette.Hex(0xE0507F));
        for (int side = -1; side <= 1; side += 2)
        {
            // The first whisker rises outwards and the second falls, and side mirrors the pair.
            p.Line(cx + side * s * 0.12f, cy - s * 0.32f, cx + side * s * 0.8f, cy - s * 0.2f, s * 0.025f, Palette.Ink);
            p.Line(cx + side * s * 0.12f, cy - s * 0.36f, cx + side * s * 0.8f, cy - s * 0.42f, s * 0.025f, Palette.Ink);
        }
        Smile(p, cx, cy - s * 0.42f, s * 0.12f, s * 0.035f);
    }
}
