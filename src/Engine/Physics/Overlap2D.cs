/*
 * Answers overlap questions from world-space outlines fetched from the colliders on each call.
 * Anything involving a circle ends in CircleOverlaps, and a point is a circle of radius zero. Two
 * polygons overlap if a corner of one lies in the other or if any of their edges meet. Outlines of
 * fewer than three points overlap nothing.
 */
using System.Numerics;

namespace Quorvel.Engine.Physics;

/// <summary>Exact overlap tests between circles and (possibly concave) polygons; touching counts as overlapping.</summary>
internal static class Overlap2D
{
    public static bool ContainsPoint(Collider2D c, Vector2 point) => CircleOverlaps(c, point, 0f);

    public static bool CircleOverlaps(Collider2D c, Vector2 centre, float radius)
    {
        if (c.IsCircle)
        {
            c.WorldCircle(out var other, out float r);
            float reach = r + radius;
            return Vector2.DistanceSquared(centre, other) <= reach * reach;
        }
        var polygon = c.WorldPolygon();
        if (polygon.Length < 3) return false;
        if (Inside(polygon, centre)) return true;
        // With the centre outside, the circle can only touch the polygon through an edge within
        // its radius.
        float r2 = radius * radius;
        for (int i = 0; i < polygon.Length; i++)
            if (SegmentDistanceSquared(centre, polygon[i], polygon[(i + 1) % polygon.Length]) <= r2) return true;
        return false;
    }

    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (a.IsCircle)
        {
            a.WorldCircle(out var centre, out float radius);
            return CircleOverlaps(b, centre, radius);
        }
        if (b.IsCircle)
        {
            b.WorldCircle(out var centre, out float radius);
            return CircleOverlaps(a, centre, radius);
        }
        // Copy one outline: both colliders reuse their own buffers.
        var pa = a.WorldPolygon();
        // Up to 64 points stay on the stack; longer outlines go to the heap to bound stack use.
        Span<Vector2> first = pa.Length <= 64 ? stackalloc Vector2[pa.Length] : new Vector2[pa.Length];
        pa.CopyTo(first);
        var second = b.WorldPolygon();
        if (first.Length < 3 || second.Length < 3) return false;
        // One corner each is enough: if no edges meet, either one polygon wholly contains the
        // other or they are apart.
        if (Inside(second, first[0]) || Inside(first, second[0])) return true;
        for (int i = 0; i < first.Length; i++)
        {
            var a0 = first[i];
            var a1 = first[(i + 1) % first.Length];
            for (int j = 0; j < second.Length; j++)
                if (SegmentsCross(a0, a1, second[j], second[(j + 1) % second.Length])) return true;
        }
        return false;
    }

    /// <summary>Even-odd crossing test; a point on the outline counts as inside.</summary>
    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The limit is a squared distance, so points within about 1e-6 of an edge count as
            // inside.
            if (SegmentDistanceSquared(p, a, b) <= 1e-12f) return true;
            // Counts edges crossed by a ray toward +X. The strict/non-strict Y test counts a
            // shared corner once and skips level edges, which would divide by zero. In a square
            // from 0 to 2, point (1, 1) crosses only the edge at x = 2, so it is inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for (0,0) to (4,0) and p (6,1), t is
        // 1.5, cut to 1, giving 4 + 1 = 5. A zero-length segment is measured from a.
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        float d1 = Cross(a1 - a0, b0 - a0), d2 = Cross(a1 - a0, b1 - a0);
        float d3 = Cross(b1 - b0, a0 - b0), d4 = Cross(b1 - b0, a1 - b0);
        // Each segment's ends must lie strictly on opposite sides of the other. Zeros are excluded
        // because the sign tests would lump them with negatives; they are settled below as
        // touching or collinear cases.
        if ((d1 > 0f) != (d2 > 0f) && (d3 > 0f) != (d4 > 0f) && d1 != 0f && d2 != 0f && d3 != 0f && d4 != 0f) return true;
        return d1 == 0f && OnSegment(a0, a1, b0) || d2 == 0f && OnSegment(a0, a1, b1)
            || d3 == 0f && OnSegment(b0, b1, a0) || d4 == 0f && OnSegment(b0, b1, a1);
    }

    /// <summary>
    /// Only a box test, so it is valid only once a zero cross product has shown p to be on the line
    /// through a and b.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X && p.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= p.Y && p.Y <= MathF.Max(a.Y, b.Y);
}
