/*
 * Draws the letters A, B and C from Painter lines and arcs around a centre, with sizes as
 * fractions of s. Strokes of one letter share a colour and overlap at their ends, so the joins
 * disappear.
 */
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>Big chunky capital letters drawn with round-ended strokes.</summary>
internal static class LetterFigures
{
    /// <summary>
    /// Round ends add half of this, 0.15 s, beyond an end point: strokes ending at 0.8 s reach 0.95
    /// s.
    /// </summary>
    private static float Stroke(float s) => s * 0.3f;

    public static void A(Painter p, float cx, float cy, float s, Color color)
    {
        float w = Stroke(s);
        p.Line(cx - s * 0.62f, cy - s * 0.8f, cx, cy + s * 0.8f, w, color);
        p.Line(cx + s * 0.62f, cy - s * 0.8f, cx, cy + s * 0.8f, w, color);
        p.Line(cx - s * 0.34f, cy - s * 0.15f, cx + s * 0.34f, cy - s * 0.15f, w * 0.85f, color);
    }

    public static void B(Painter p, float cx, float cy, float s, Color color)
    {
        float w = Stroke(s);
        float left = cx - s * 0.45f;
        p.Line(left, cy - s * 0.8f, left, cy + s * 0.8f, w, color);
        p.Line(left, cy + s * 0.8f, cx + s * 0.05f, cy + s * 0.8f, w, color);
        p.Line(left, cy, cx + s * 0.1f, cy, w, color);
        p.Line(left, cy - s * 0.8f, cx + s * 0.1f, cy - s * 0.8f, w, color);
        // Each bowl has a radius of 0.4 s, so its ends meet the horizontal strokes at 0.8 s, 0 and
        // -0.8 s.
        p.Arc(cx + s * 0.05f, cy + s * 0.4f, s * 0.4f, w, -90f, 90f, color);
        p.Arc(cx + s * 0.1f, cy - s * 0.4f, s * 0.4f, w, -90f, 90f, color);
    }

    /// <summary>
    /// Leaves a gap of 100 degrees, centred on the right.
    /// </summary>
    public static void C(Painter p, float cx, float cy, float s, Color color) =>
        p.Arc(cx + s * 0.05f, cy, s * 0.7f, Stroke(s), 50f, 310f, color);
}
