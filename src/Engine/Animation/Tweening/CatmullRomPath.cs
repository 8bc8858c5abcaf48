using System.Numerics;

namespace Quorvel.Engine.Animation.Tweening;

/// <summary>
/// A Catmull-Rom curve through points, with the ends extended by mirroring. Positions are looked up by the
/// fraction of the path's length, measured over a number of subdivisions per segment.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] control;
    private readonly float[] cumulative;
    private readonly int segments, subdivisions;

    public CatmullRomPath(IReadOnlyList<Vector3> points, int subdivisions = 8)
    {
        if (points.Count < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        this.subdivisions = Math.Max(1, subdivisions);
        segments = points.Count - 1;
        control = new Vector3[points.Count + 2];
        for (int i = 0; i < points.Count; i++) control[i + 1] = points[i];
        control[0] = points[0] + (points[0] - points[1]);
        control[^1] = points[^1] + (points[^1] - points[^2]);

        cumulative = new float[segments * this.subdivisions + 1];
        var previous = points[0];
        for (int i = 1; i < cumulative.Length; i++)
        {
            var p = AtParameter((float)i / (cumulative.Length - 1));
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => cumulative[^1];

    /// <summary>The point at a curve parameter 0..1, each segment taking an equal share.</summary>
    public Vector3 AtParameter(float u)
    {
        u = Math.Clamp(u, 0f, 1f) * segments;
        int s = Math.Min((int)u, segments - 1);
        float t = u - s;
        var p0 = control[s]; var p1 = control[s + 1]; var p2 = control[s + 2]; var p3 = control[s + 3];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point at a fraction 0..1 of the path's length.</summary>
    public Vector3 AtFraction(float fraction)
    {
        if (Length <= 0f || fraction <= 0f) return control[1];
        if (fraction >= 1f) return control[^2];
        float target = Math.Clamp(fraction, 0f, 1f) * Length;
        int lo = 0, hi = cumulative.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cumulative[mid] <= target) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        float k = span > 0f ? (target - cumulative[lo]) / span : 0f;
        return AtParameter((lo + k) / (cumulative.Length - 1));
    }
}
