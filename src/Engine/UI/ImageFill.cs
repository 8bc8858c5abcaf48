using System.Numerics;

namespace Quorvel.Engine.UI;

/// <summary>
/// The shape a filled image shows, as a polygon drawn as a fan around its first point, in fractions of its rectangle (0, 0 lower left). The same
/// fractions are the texture coordinates within the sprite. Horizontal and vertical fills give a rectangle; radial
/// fills a fan swept from the origin, clockwise or not.
/// </summary>
public static class ImageFill
{
    /// <summary>Most points a fill polygon has.</summary>
    public const int MaxPoints = 8;

    /// <summary>Writes the polygon into <paramref name="points"/> and returns its point count (0 when empty).</summary>
    public static int Polygon(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float x0 = origin == FillOrigin.Right ? 1f - amount : 0f, x1 = x0 + amount;
                    return Quad(points, x0, 0f, x1, 1f);
                }
            case FillMethod.Vertical:
                {
                    float y0 = origin == FillOrigin.Top ? 1f - amount : 0f, y1 = y0 + amount;
                    return Quad(points, 0f, y0, 1f, y1);
                }
            case FillMethod.Radial90:
                {
                    // Centre at the origin corner; sweeps a quarter turn across the rectangle.
                    float start = CornerStartAngle(origin) - (clockwise ? 0f : MathF.PI / 2f);
                    return Fan(points, Corner(origin), start, clockwise ? -MathF.PI / 2f : MathF.PI / 2f, amount);
                }
            case FillMethod.Radial180:
                {
                    var centre = EdgeCentre(origin);
                    float start = EdgeStartAngle(origin, clockwise);
                    return Fan(points, centre, start, clockwise ? -MathF.PI : MathF.PI, amount);
                }
            default:
                {
                    float start = origin switch { FillOrigin.RadialRight => 0f, FillOrigin.RadialTop => MathF.PI / 2f, FillOrigin.RadialLeft => MathF.PI, _ => -MathF.PI / 2f };
                    return Fan(points, new Vector2(0.5f, 0.5f), start, clockwise ? -2f * MathF.PI : 2f * MathF.PI, amount);
                }
        }
    }

    private static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new(x0, y0); p[1] = new(x0, y1); p[2] = new(x1, y1); p[3] = new(x1, y0);
        return 4;
    }

    private static Vector2 Corner(int origin) => origin switch
    {
        FillOrigin.TopLeft => new(0, 1), FillOrigin.TopRight => new(1, 1), FillOrigin.BottomRight => new(1, 0), _ => new(0, 0),
    };

    private static float CornerStartAngle(int origin) => origin switch
    {
        // Clockwise from the corner starts along the edge that leaves the corner counter-clockwise-most.
        FillOrigin.TopLeft => 0f, FillOrigin.TopRight => -MathF.PI / 2f, FillOrigin.BottomRight => MathF.PI, _ => MathF.PI / 2f,
    };

    private static Vector2 EdgeCentre(int origin) => origin switch
    {
        FillOrigin.RadialRight => new(1, 0.5f), FillOrigin.RadialTop => new(0.5f, 1), FillOrigin.RadialLeft => new(0, 0.5f), _ => new(0.5f, 0),
    };

    private static float EdgeStartAngle(int origin, bool clockwise)
    {
        float a = origin switch { FillOrigin.RadialRight => MathF.PI / 2f, FillOrigin.RadialTop => MathF.PI, FillOrigin.RadialLeft => -MathF.PI / 2f, _ => 0f };
        // Counter-clockwise sweeps start from the other side of the edge.
        return clockwise ? a + MathF.PI : a;
    }

    /// <summary>A fan from the centre: the start ray's exit, every square corner the sweep passes, the end ray's exit.</summary>
    private static int Fan(Span<Vector2> p, Vector2 centre, float start, float sweep, float amount)
    {
        int n = 0;
        p[n++] = centre;
        p[n++] = RayExit(centre, start);
        float reach = MathF.Abs(sweep) * amount;
        Span<Vector2> corners = [new(1, 1), new(0, 1), new(0, 0), new(1, 0)];
        Span<float> past = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            if (d.LengthSquared() < 1e-8f) { past[i] = float.NaN; continue; }
            // How far the sweep turns from the start ray to this corner, in the sweep's direction, in [0, 2 pi).
            float turn = (MathF.Atan2(d.Y, d.X) - start) * MathF.Sign(sweep);
            turn %= 2f * MathF.PI;
            if (turn < 0f) turn += 2f * MathF.PI;
            past[i] = turn;
        }
        for (int k = 0; k < 4; k++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
                if (!float.IsNaN(past[i]) && past[i] > 1e-5f && past[i] < reach - 1e-5f && (best < 0 || past[i] < past[best])) best = i;
            if (best < 0) break;
            p[n++] = corners[best];
            past[best] = float.NaN;
        }
        p[n++] = RayExit(centre, start + sweep * amount);
        return Dedupe(p, n);
    }

    /// <summary>Where a ray from the centre at an angle leaves the unit square.</summary>
    public static Vector2 RayExit(Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - c.X) / d.X);
        if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - c.Y) / d.Y);
        if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    private static int Dedupe(Span<Vector2> p, int n)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
            if (m == 0 || Vector2.DistanceSquared(p[m - 1], p[i]) > 1e-10f) p[m++] = p[i];
        if (m > 2 && Vector2.DistanceSquared(p[0], p[m - 1]) < 1e-10f) m--;
        return m;
    }

    /// <summary>The polygon's area as a fraction of the rectangle (shoelace formula).</summary>
    public static float Area(ReadOnlySpan<Vector2> p)
    {
        float a = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % p.Length];
            a += u.X * v.Y - v.X * u.Y;
        }
        return MathF.Abs(a) * 0.5f;
    }
}
