using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvel.Engine.Physics;

/// <summary>
/// The whole height grid as one static shape: the broad phase sees a single box round the terrain, and each pair
/// it finds is collided here against only the grid triangles under the other shape's bounds (the broad-phase gate
/// calls <see cref="Collide"/> and registers the contacts itself). Its support map is that box, so Jitter2 never
/// collides it as a convex shape.
/// </summary>
internal sealed class TerrainShape : RigidBodyShape, IColliderShape
{
    private readonly TerrainData data;
    private readonly float sizeX, sizeZ, cellX, cellZ;
    private readonly float minHeight, maxHeight;

    public TerrainShape(TerrainCollider owner, TerrainData data, float minHeight, float maxHeight)
    {
        Owner = owner;
        this.data = data;
        var cell = data.CellSize;
        cellX = cell.X;
        cellZ = cell.Y;
        sizeX = cellX * data.Cells;
        sizeZ = cellZ * data.Cells;
        this.minHeight = minHeight;
        this.maxHeight = maxHeight;
    }

    public Collider Owner { get; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = new JVector(direction.X >= 0f ? sizeX : 0f, direction.Y >= 0f ? maxHeight : minHeight, direction.Z >= 0f ? sizeZ : 0f);

    public override void GetCenter(out JVector point) =>
        point = new JVector(sizeX * 0.5f, (minHeight + maxHeight) * 0.5f, sizeZ * 0.5f);

    /// <summary>One triangle of the grid in world space, as a support function.</summary>
    internal readonly struct Triangle(JVector a, JVector b, JVector c) : ISupportMappable
    {
        public readonly JVector A = a, B = b, C = c;

        public void SupportMap(in JVector direction, out JVector result)
        {
            float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
            result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
        }

        public void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
    }

    /// <summary>Called for each grid triangle that may touch; return false to stop early.</summary>
    internal delegate bool TriangleVisitor<TState>(in Triangle triangle, ref TState state);

    /// <summary>
    /// Visits the grid triangles whose cells lie under a world-space box and whose heights reach into it, in a fixed
    /// order (rows of z, then x; the lower-right triangle of a cell first). Returns false when the visitor stopped.
    /// </summary>
    internal bool ForEachTriangle<TState>(in JBoundingBox box, in JVector origin, TriangleVisitor<TState> visit, ref TState state)
    {
        if (box.Min.Y - origin.Y > maxHeight || box.Max.Y - origin.Y < minHeight) return true;
        int cells = data.Cells;
        int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - origin.X) / cellX));
        int x1 = Math.Min(cells - 1, (int)MathF.Floor((box.Max.X - origin.X) / cellX));
        int z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - origin.Z) / cellZ));
        int z1 = Math.Min(cells - 1, (int)MathF.Floor((box.Max.Z - origin.Z) / cellZ));
        float low = box.Min.Y - origin.Y, high = box.Max.Y - origin.Y;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float h00 = data.GetHeight(x, z), h10 = data.GetHeight(x + 1, z);
                float h01 = data.GetHeight(x, z + 1), h11 = data.GetHeight(x + 1, z + 1);
                float top = MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11));
                float bottom = MathF.Min(MathF.Min(h00, h10), MathF.Min(h01, h11));
                if (bottom > high || top < low) continue;
                float wx = origin.X + x * cellX, wz = origin.Z + z * cellZ;
                var p00 = new JVector(wx, origin.Y + h00, wz);
                var p10 = new JVector(wx + cellX, origin.Y + h10, wz);
                var p01 = new JVector(wx, origin.Y + h01, wz + cellZ);
                var p11 = new JVector(wx + cellX, origin.Y + h11, wz + cellZ);
                // Both triangles face up (the same split and winding as the grid's mesh).
                var lower = new Triangle(p00, p11, p10);
                if (!visit(in lower, ref state)) return false;
                var upper = new Triangle(p00, p01, p11);
                if (!visit(in upper, ref state)) return false;
            }
        }
        return true;
    }

    /// <summary>Whether a convex shape standing at a world position (unturned) touches any grid triangle.</summary>
    internal bool Overlaps<T>(in T shape, in JBoundingBox bounds, in JVector origin, JVector position) where T : ISupportMappable
    {
        var probe = new OverlapProbe<T>(shape, position);
        ForEachTriangle(in bounds, in origin, OverlapProbe<T>.Visit, ref probe);
        return probe.Touching;
    }

    private struct OverlapProbe<T>(T shape, JVector position) where T : ISupportMappable
    {
        public static readonly TriangleVisitor<OverlapProbe<T>> Visit = Test;
        private readonly T shape = shape;
        private readonly JVector position = position;
        public bool Touching;

        private static bool Test(in Triangle triangle, ref OverlapProbe<T> probe)
        {
            var identity = JQuaternion.Identity;
            probe.Touching = NarrowPhase.Overlap(triangle, probe.shape, identity, probe.position);
            return !probe.Touching;
        }
    }
}
