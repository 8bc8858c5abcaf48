/*
 * Draws a side-on fish from a look record by layering flat shapes on a painter, where later shapes
 * cover earlier ones and y grows upwards. Paint derives the body's centre and radii from the
 * picture's width, draws the tail at TailJoint, then works from the back fins to the eye and
 * mouth. Tail and body can be painted on separate pictures and still line up, because both are
 * placed from the same size and look. Outlines are mostly slightly larger shapes in a darker
 * colour underneath. Several offsets are fixed pixels and don't scale with the picture.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// Fork has no case of its own in Tail: the default branch draws it, along with any value added
/// here without a case.
/// </summary>
public enum TailShape { Fork, Fan, Round, Moon }

/// <summary>A fish's looks as a table row: body, fins, tail, colours and vertical bands (centre x and width, in body widths).</summary>
public sealed record FishLook(
    string Name, Color Body, Color Fin, Color Belly, float Length = 0.62f, float Height = 0.36f, TailShape Tail = TailShape.Fork,
    float DorsalHeight = 0.16f, (float X, float Width, Color Color)[]? Bands = null, Color? Outline = null, float Snout = 0f,
    bool Streamer = false, bool Spines = false, bool Spots = false);

/// <summary>Paints a side-on fish facing right from its look, in a square picture.</summary>
public static class FishPainter
{
    /// <summary>Paints the fish, or only its tail or only the rest (for a fish whose tail sways on its own).</summary>
    public static void Paint(Painter p, FishLook look, bool withTail = true, bool withBody = true)
    {
        // For a picture 200 wide and the default look, the centre is (104, 100) and the radii are
        // 62 and 36.
        float s = p.Width, cx = s * 0.52f, cy = s * 0.5f, rx = s * look.Length / 2f, ry = s * look.Height / 2f;
        var outline = look.Outline ?? Shade(look.Body, 0.55f);
        // The tail goes first so that the body covers the joint.
        if (withTail) Tail(p, look, TailJoint(p.Width, look), cy, ry, outline);
        if (!withBody) return;
        // Dorsal and belly fins behind the body.
        float top = cy + ry, dorsal = s * look.DorsalHeight;
        // The fins reach into the body's area on purpose; the ellipses painted later hide their
        // bases.
        p.Polygon([new(cx - rx * 0.55f, top - ry * 0.3f), new(cx - rx * 0.1f, top + dorsal), new(cx + rx * 0.45f, top - ry * 0.25f)], outline);
        p.Polygon([new(cx - rx * 0.5f, top - ry * 0.3f), new(cx - rx * 0.12f, top + dorsal - 4f), new(cx + rx * 0.4f, top - ry * 0.3f)], look.Fin);
        p.Polygon([new(cx - rx * 0.4f, cy - ry + 6f), new(cx - rx * 0.15f, cy - ry - dorsal * 0.6f), new(cx + rx * 0.25f, cy - ry + 6f)], look.Fin);
        if (look.Spines)
            for (int i = 0; i < 7; i++)
            {
                // The seven spines fan out: their tops lean 6 pixels left at i = 0, stand upright
                // at 3 and lean 6 right at 6.
                float x = cx - rx * 0.6f + i * rx * 0.18f;
                p.Line(x, top - 6f, x - 6f + i * 2f, top + dorsal * 1.5f, 3f, Palette.White);
            }
        if (look.Streamer) p.Line(cx - rx * 0.1f, top + dorsal - 6f, cx - rx * 0.9f, top + dorsal * 1.9f, 5f, Palette.White);
        // The box starts 4 pixels inside the body's right end, so no gap shows between snout and
        // body.
        if (look.Snout > 0f) p.Box(cx + rx + s * look.Snout / 2f - 4f, cy + ry * 0.12f, s * look.Snout, ry * 0.28f, 4f, look.Body);
        p.Ellipse(cx, cy, rx + 3f, ry + 3f, outline);
        p.Ellipse(cx, cy, rx, ry, look.Body);
        p.Ellipse(cx + rx * 0.05f, cy - ry * 0.45f, rx * 0.8f, ry * 0.45f, look.Belly);
        // Band positions run from 0 at the tail end to 1 at the nose. With radius 62, X 0.5 lies
        // on the centre and Width 0.2 becomes 24.8 pixels. Bands cover the belly but stay under
        // the side fin and eye, and null means none.
        foreach (var band in look.Bands ?? [])
            Band(p, cx, cy, rx, ry, cx - rx + band.X * 2f * rx, band.Width * 2f * rx, band.Color);
        // A grid of three by three: i % 3 is the column and i / 3 the row, so i = 5 lands at (cx +
        // 0.3 rx, cy).
        if (look.Spots)
            for (int i = 0; i < 9; i++)
                p.Circle(cx - rx * 0.5f + (i % 3) * rx * 0.4f, cy - ry * 0.4f + (i / 3) * ry * 0.4f, s * 0.018f, Palette.White);
        // Side fin, eye and smile.
        p.Ellipse(cx + rx * 0.05f, cy - ry * 0.1f, rx * 0.22f, ry * 0.16f, Shade(look.Fin, 0.85f), -25f);
        // The radius has a floor of 5 pixels, which keeps the eye readable on a very flat fish.
        float ex = cx + rx * 0.55f, ey = cy + ry * 0.25f, er = MathF.Max(5f, ry * 0.24f);
        p.Circle(ex, ey, er, Palette.White);
        p.Circle(ex + er * 0.2f, ey, er * 0.6f, Palette.Ink);
        p.Circle(ex + er * 0.4f, ey + er * 0.3f, er * 0.22f, Palette.White);
        p.Arc(cx + rx * 0.82f, cy - ry * 0.12f, ry * 0.18f, 3f, 200f, 320f, Palette.Ink);
    }

    /// <summary>Where the tail meets the body, in pixels from the picture's left edge.</summary>
    public static float TailJoint(float size, FishLook look) => size * 0.52f - size * look.Length / 2f * 0.85f;

    /// <summary>A vertical band of colour inside the body's outline.</summary>
    public static void Band(Painter p, float cx, float cy, float rx, float ry, float x, float width, Color color)
    {
        // The ellipse's distance is approximate: the scaled radius minus 1, times the smaller
        // radius. It is negative inside, 0 on the edge and true to the pixel along the shorter
        // axis.
        float k = MathF.Min(rx, ry);
        p.Shape(x - width / 2f, cy - ry, x + width / 2f, cy + ry, color, (px, py) =>
        {
            float dx = px - cx, dy = py - cy;
            float body = (MathF.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry)) - 1f) * k;
            // Taking the larger of two distances keeps only the area inside both the body and the
            // strip, so a band near the nose follows the curve of the body.
            return MathF.Max(body, MathF.Abs(px - x) - width / 2f);
        });
    }

    private static void Tail(Painter p, FishLook look, float x, float cy, float ry, Color outline)
    {
        // The tail's height follows the body's, but its length follows the picture: on one 200
        // wide, a joint at 51.3 puts the back at 11.3.
        float h = ry * 1.1f, back = x - p.Width * 0.2f;
        switch (look.Tail)
        {
            case TailShape.Fan:
                p.Ellipse(x - p.Width * 0.12f, cy, p.Width * 0.14f, h * 1.15f, outline);
                p.Ellipse(x - p.Width * 0.12f, cy, p.Width * 0.12f, h * 1.05f, look.Fin);
                break;
            case TailShape.Round:
                p.Circle(x - p.Width * 0.08f, cy, h * 0.75f, outline);
                p.Circle(x - p.Width * 0.08f, cy, h * 0.68f, look.Fin);
                break;
            case TailShape.Moon:
                p.Polygon([new(x + 4f, cy), new(back - 6f, cy + h * 1.2f), new(back + p.Width * 0.06f, cy), new(back - 6f, cy - h * 1.2f)], outline);
                p.Polygon([new(x, cy), new(back - 2f, cy + h * 1.1f), new(back + p.Width * 0.07f, cy), new(back - 2f, cy - h * 1.1f)], look.Fin);
                break;
            default:
                // The third point lies to the right of the back edge and cuts the notch between
                // the two lobes.
                p.Polygon([new(x + 4f, cy), new(back - 4f, cy + h + 4f), new(back + p.Width * 0.04f, cy), new(back - 4f, cy - h - 4f)], outline);
                p.Polygon([new(x, cy), new(back, cy + h), new(back + p.Width * 0.05f, cy), new(back, cy - h)], look.Fin);
                break;
        }
    }

    /// <summary>
    /// Scales the colour and keeps its alpha. Nothing is clamped here, so a factor above 1 can push
    /// channels past 1.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Vector2 V(float x, float y) => new(x, y);
}
