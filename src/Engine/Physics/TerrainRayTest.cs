/*
 * Finds the nearest hit of a ray on the upper side of a TerrainData height grid. Cast clips the
 * ray to the grid's bounding box, then steps through the cells in ray order; TestCell builds each
 * cell's two triangles and Triangle tests them. The origin must be relative to the grid's corner,
 * and minHeight and maxHeight must span the heights, or hits outside them are cut off. Ray
 * parameters count from that origin, so they are distances only when the direction has unit
 * length.
 */
using System.Numerics;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Ray against a height grid, walking the cells the ray crosses and testing both triangles of each with
/// inclusive edges, so a ray through a shared edge or corner always hits. Only the upper side counts: a ray that
/// starts below the surface does not hit it from inside.
/// </summary>
internal static class TerrainRayTest
{
    /// <summary>
    /// Applies to the barycentric weights, not to world units: along a 10-unit edge it allows about
    /// 1e-4 units.
    /// </summary>
    private const float EdgeTolerance = 1e-5f;

    public static bool Cast(TerrainData data, Vector3 origin, Vector3 direction, float maxDistance,
        float minHeight, float maxHeight, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var size = data.Size;
        // A little slack around the grid keeps hits on its outer edges.
        var slack = new Vector3(1e-3f);
        var boxMin = new Vector3(0f, minHeight, 0f) - slack;
        var boxMax = new Vector3(size.X, maxHeight, size.Z) + slack;
        if (!ClipToBox(origin, direction, boxMin, boxMax, out float tEnter, out float tExit)) return false;
        // An origin inside the box starts at 0; a box wholly behind the ray leaves tExit negative
        // and is rejected below.
        tEnter = MathF.Max(tEnter, 0f);
        tExit = MathF.Min(tExit, maxDistance);
        if (tEnter > tExit) return false;

        var cell = data.CellSize;
        int cells = data.Cells;
        var start = origin + direction * tEnter;
        // Clamping is needed because the start may lie in the slack or exactly on the far edge,
        // where the floor gives cells, one past the last index.
        int x = Math.Clamp((int)MathF.Floor(start.X / cell.X), 0, cells - 1);
        int z = Math.Clamp((int)MathF.Floor(start.Z / cell.Y), 0, cells - 1);
        int stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        int stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        // Ray parameter of the next x border, measured from origin so it compares with tExit. With
        // cell width 2, origin.X 0.5 and direction.X 0.5, nextX is 3 and deltaX is 4. Infinity
        // keeps an axis without movement from being stepped.
        float nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * cell.X - origin.X) / direction.X;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * cell.Y - origin.Z) / direction.Z;
        float deltaX = stepX == 0 ? float.PositiveInfinity : cell.X / MathF.Abs(direction.X);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : cell.Y / MathF.Abs(direction.Z);

        // Steps never turn back, so a ray visits at most 2 * cells - 1 cells (7 for 4 cells); the
        // bound only guarantees an end.
        for (int guard = 0; guard <= 2 * cells + 2; guard++)
        {
            // Cells come in ray order, so the first hit is the nearest.
            if (TestCell(data, x, z, origin, direction, tExit, out distance, out normal)) return true;
            float leave = MathF.Min(nextX, nextZ);
            if (leave > tExit) return false;
            if (nextX < nextZ) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
            if (x < 0 || z < 0 || x >= cells || z >= cells) return false;
        }
        return false;
    }

    private static bool TestCell(TerrainData data, int x, int z, Vector3 origin, Vector3 direction, float maxT,
        out float distance, out Vector3 normal)
    {
        var cell = data.CellSize;
        var p00 = new Vector3(x * cell.X, data.GetHeight(x, z), z * cell.Y);
        var p10 = new Vector3((x + 1) * cell.X, data.GetHeight(x + 1, z), z * cell.Y);
        var p01 = new Vector3(x * cell.X, data.GetHeight(x, z + 1), (z + 1) * cell.Y);
        var p11 = new Vector3((x + 1) * cell.X, data.GetHeight(x + 1, z + 1), (z + 1) * cell.Y);
        bool hitA = Triangle(origin, direction, p00, p11, p10, maxT, out float tA, out var nA);
        bool hitB = Triangle(origin, direction, p00, p01, p11, maxT, out float tB, out var nB);
        // On the shared diagonal both may hit at equal distance; the first triangle then supplies
        // the normal.
        if (hitA && (!hitB || tA <= tB)) { distance = tA; normal = nA; return true; }
        if (hitB) { distance = tB; normal = nB; return true; }
        distance = 0f;
        normal = Vector3.UnitY;
        return false;
    }

    /// <summary>Ray against one triangle, edges included, front (upper) side only.</summary>
    private static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxT,
        out float t, out Vector3 normal)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (normal.Y < 0f) normal = -normal;
        // Rejects rays parallel to the face or coming from below.
        if (Vector3.Dot(direction, normal) >= 0f) return false;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= maxT;
    }

    private static bool ClipToBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float tEnter, out float tExit)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them, so it must already lie
                // between them; dividing by d would be meaningless.
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The ray is inside the box only where the three axis intervals overlap: latest entry,
            // earliest exit.
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        return true;
    }
}
