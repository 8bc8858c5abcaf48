/*
 * Draws a star, a heart and a triangle as filled polygons, each finished by the shared Face.
 * Positions and sizes are multiples of s around (cx, cy), so a figure scales as one piece, with y
 * growing upward. The fill must come before the face, or it would cover it.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>Simple shapes with a smiling face, so even the shapes feel like friends.</summary>
internal static class ShapeFigures
{
    public static void Star(Painter p, float cx, float cy, float s, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart: with s = 100, point 0
            // lies 95 straight up from the lowered centre and point 1 lies 42 away at 126 degrees.
            float r = i % 2 == 0 ? s * 0.95f : s * 0.42f;
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy - s * 0.08f + r * MathF.Sin(a));
        }
        p.Polygon(points, color);
        Face(p, cx, cy - s * 0.08f, s * 0.5f);
    }

    public static void Heart(Painter p, float cx, float cy, float s, Color color)
    {
        const int n = 48;
        Span<Vector2> points = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = i * MathF.PI * 2f / n;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            // At t = 0 this gives 13 - 5 - 2 - 1 = 5, the notch, and at t = pi it gives -17, the
            // bottom point, which the next line puts at cy - 0.88 s.
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(cx + x / 17f * s, cy + (y + 2f) / 17f * s);
        }
        p.Polygon(points, color);
        p.Ellipse(cx - s * 0.45f, cy + s * 0.45f, s * 0.16f, s * 0.1f, Palette.White.WithAlpha(0.6f), 30f);
        Face(p, cx, cy + s * 0.05f, s * 0.5f);
    }

    public static void Triangle(Painter p, float cx, float cy, float s, Color color)
    {
        float c = s * 0.12f;
        var top = new Vector2(cx, cy + s * 0.9f);
        var left = new Vector2(cx - s * 0.95f, cy - s * 0.75f);
        var right = new Vector2(cx + s * 0.95f, cy - s * 0.75f);
        p.Polygon([top, right, left], color);
        p.Line(top.X, top.Y, right.X, right.Y, c, color);
        p.Line(right.X, right.Y, left.X, left.Y, c, color);
        p.Line(left.X, left.Y, top.X, top.Y, c, color);
        Face(p, cx, cy - s * 0.22f, s * 0.45f);
    }

    /// <summary>Two eyes and a smile.</summary>
    public static void Face(Painter p, float cx, float cy, float s)
    {
        p.Circle(cx - s * 0.35f, cy + s * 0.2f, s * 0.13f, Palette.Ink);
        p.Circle(cx + s * 0.35f, cy + s * 0.2f, s * 0.13f, Palette.Ink);
        // Both glints shift the same way, 0.04 s right and 0.05 s up from the eye's centre,
        // instead of mirroring, so the light seems to come from one side.
        p.Circle(cx - s * 0.31f, cy + s * 0.25f, s * 0.04f, Palette.White);
        p.Circle(cx + s * 0.39f, cy + s * 0.25f, s * 0.04f, Palette.White);
        p.Arc(cx, cy, s * 0.32f, s * 0.09f, 200f, 340f, Palette.Ink);
    }
}
