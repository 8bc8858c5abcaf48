/*
 * Builds a creature's skinned mesh once per species prefix and level, and serves it from a locked
 * cache afterwards. Build turns the skeleton into a line of joints (AxisPoints), gives each joint
 * a girth (AxisGirth), and lofts rings along that line; limbs get the same treatment, and the
 * extra features are added last. Loft and LoftLimb both rely on Ring and Stitch agreeing on one
 * layout: consecutive rings of sides + 1 vertices, with nothing else added to the builder in
 * between.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// A species' skinned body at three detail levels: rings lofted along the body axis (tail tip to snout) and the
/// limbs, dark on the back and light on the belly, plus the parts that make its silhouette. Made once per species
/// and level, on first use.
/// </summary>
public static partial class SpeciesBody
{
    public const int Levels = 3;
    /// <summary>
    /// Sides around a ring and rings per bone segment, finest first. Keep one entry per level,
    /// since Levels bounds the index. With one ring per segment, rings sit only at the joints.
    /// </summary>
    private static readonly (int Sides, int Rings)[] detail = [(10, 2), (7, 1), (5, 1)];
    private static readonly Dictionary<(string, int), Mesh> cache = new();

    public static Mesh MeshFor(SpeciesSkeleton skeleton, int level)
    {
        var key = (skeleton.Row.Prefix, level);
        // The lock is held during the build as well, so two threads asking for the same body
        // cannot both make it; the cost is that other callers wait. The key holds the prefix and
        // not the skeleton, so the first skeleton built for a prefix decides the mesh.
        lock (cache)
        {
            if (cache.TryGetValue(key, out var mesh)) return mesh;
            return cache[key] = Build(skeleton, level);
        }
    }

    private static Mesh Build(SpeciesSkeleton s, int level)
    {
        var b = new SkinBuilder();
        var (sides, rings) = detail[Math.Clamp(level, 0, Levels - 1)];
        var axis = AxisPoints(s);
        Loft(b, s, axis, sides, rings, AxisGirth(s, axis));
        // Limbs use two sides fewer than the trunk but at least four: 8, 5 and 4 over the three
        // levels.
        foreach (var limb in s.Limbs) LoftLimb(b, s, limb, Math.Max(4, sides - 2), rings);
        AddFeatures(b, s, level);
        return b.ToMesh(s.Row.Prefix + " Body " + level, s.Bones);
    }

    /// <summary>The joints of the body axis from the tail tip to the snout, with the bone each belongs to (-1 for the tips).</summary>
    private static List<(Vector3 At, int Bone, char Part)> AxisPoints(SpeciesSkeleton s)
    {
        var points = new List<(Vector3, int, char)> { (s.TailTip, -1, 't') };
        // Tail bones are listed from the body outwards, so they are walked backwards to go from
        // tip to body.
        for (int i = s.Tail.Count - 1; i >= 0; i--) points.Add((s.Bones[s.Tail[i]].Position, s.Tail[i], 't'));
        // The pelvis may already be in the tail list or be the root itself; adding it again would
        // double the joint.
        if (!s.Tail.Contains(s.Pelvis) && s.Pelvis != s.Root) points.Add((s.Bones[s.Pelvis].Position, s.Pelvis, 'b'));
        points.Add((s.Bones[s.Root].Position, s.Root, 'b'));
        foreach (var i in s.Spine) points.Add((s.Bones[i].Position, i, 'b'));
        foreach (var i in s.Neck) points.Add((s.Bones[i].Position, i, 'n'));
        points.Add((s.Bones[s.Head].Position, s.Head, 'h'));
        points.Add((s.SnoutTip, -1, 'h'));
        // Joints that nearly coincide (a pelvis at the root) would make a crumpled ring: keep the first.
        for (int i = points.Count - 1; i > 0; i--)
            if (Vector3.Distance(points[i].Item1, points[i - 1].Item1) < s.Row.ModelLength * 0.01f && points[i].Item2 >= 0 && points[i - 1].Item2 >= 0)
                points.RemoveAt(i);
        // Only pairs of real bones are merged, so both tips survive and remain the first and last
        // points.
        return points;
    }

    /// <summary>Width and height factors of each axis joint: the tail tapers, the trunk swells, the neck narrows, the head bulbs.</summary>
    private static (float W, float H)[] AxisGirth(SpeciesSkeleton s, List<(Vector3 At, int Bone, char Part)> axis)
    {
        var look = s.Row.Look;
        var g = new (float, float)[axis.Count];
        int tail = axis.FindAll(p => p.Part == 't').Count, neck = axis.FindAll(p => p.Part == 'n').Count;
        int trunk = axis.FindAll(p => p.Part == 'b').Count;
        // Girths are multiples of the body's half width, hence the division; the floor of 0.42
        // keeps a small head from vanishing against a wide trunk.
        float headW = MathF.Max(0.42f, look.Head * s.Row.ModelLength * 0.28f / s.HalfWidth);
        float neckThin = look.Neck > 0.25f ? 0.22f : 0.55f;
        int ti = 0, bi = 0, ni = 0, hi = 0;
        for (int i = 0; i < axis.Count; i++)
        {
            switch (axis[i].Part)
            {
                // With three tail points the factors are 0.06, about 0.31 and 0.68 from tip to
                // base. A lone tip takes the full 0.68.
                case 't': { float u = tail <= 1 ? 1f : ti++ / (float)(tail - 1); float w = 0.06f + 0.62f * MathF.Pow(u, 1.3f); g[i] = (w, w); break; }
                // Starts at 0.82, peaks at 1.12 a little behind the middle (u about 0.43), and is
                // back at 0.82 from u 0.87 to the front.
                case 'b': { float u = trunk <= 1 ? 0.5f : bi++ / (float)(trunk - 1); float w = 0.82f + 0.3f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.15f)); g[i] = (w, w * 1.05f); break; }
                // The share u stays below 1, leaving the last step to the head. A single joint in
                // a thin neck gets about 0.38.
                case 'n': { float u = (ni++ + 1f) / (neck + 1f); float w = 0.75f + (neckThin - 0.75f) * MathF.Sqrt(u); g[i] = (w, w * 1.1f); break; }
                default: { float w = hi++ == 0 ? headW : headW * 0.35f; g[i] = (w, w * 0.85f); break; }
            }
        }
        return g;
    }

    private static void Loft(SkinBuilder b, SpeciesSkeleton s, List<(Vector3 At, int Bone, char Part)> axis, int sides, int rings, (float W, float H)[] girth)
    {
        var look = s.Row.Look;
        int first = b.Verts.Count, count = 0;
        for (int seg = 0; seg < axis.Count - 1; seg++)
        {
            var (a, boneA, _) = axis[seg];
            var (c, boneC, _) = axis[seg + 1];
            // A tip has no bone of its own (-1) and borrows the one at the other end of its
            // segment. That makes owner and next equal, so tip segments are not blended.
            int owner = boneA >= 0 ? boneA : boneC;
            int next = boneC >= 0 ? boneC : owner;
            var along = Vector3.Normalize(c - a);
            // A segment leaves its end ring to the next one's start, so only the last adds a ring
            // at k = 1. Five points with two rings per segment give 4 × 2 + 1 = 9 rings.
            int steps = seg == axis.Count - 2 ? rings + 1 : rings;
            for (int r = 0; r < steps; r++)
            {
                float k = r / (float)rings;
                float sk = k * k * (3f - 2f * k);
                float w = girth[seg].W + (girth[seg + 1].W - girth[seg].W) * sk;
                float h = girth[seg].H + (girth[seg + 1].H - girth[seg].H) * sk;
                var weight = k > 0.5f && next != owner ? BoneWeight.Blend(owner, next, k - 0.5f) : BoneWeight.Single(owner);
                Ring(b, Vector3.Lerp(a, c, k), along, w * s.HalfWidth, h * s.HalfHeight, sides, look, weight, (seg + k) / axis.Count);
                count++;
            }
        }
        Stitch(b, first, count, sides);
    }

    private static void LoftLimb(SkinBuilder b, SpeciesSkeleton s, SpeciesLimb limb, int sides, int rings)
    {
        var look = s.Row.Look;
        int n = limb.Bones.Length;
        // A single bone has no segment to loft, so such a limb gets no skin here.
        if (n < 2) return;
        int first = b.Verts.Count, count = 0;
        for (int seg = 0; seg < n - 1; seg++)
        {
            var a = s.Bones[limb.Bones[seg]].Position;
            var c = s.Bones[limb.Bones[seg + 1]].Position;
            var along = Vector3.Normalize(c - a);
            int steps = seg == n - 2 ? rings + 1 : rings;
            for (int r = 0; r < steps; r++)
            {
                float k = r / (float)rings;
                float t = (seg + k) / (n - 1);
                // A flat limb widens from 0.9 to 1.5 at about 42 % of its length and narrows to
                // 0.9 again; others taper evenly from 1.15 to 0.65 of the limb's radius.
                float radius = limb.Radius * (limb.Flat ? 0.9f + 0.6f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.2f)) : 1.15f - 0.5f * t);
                var weight = k > 0.5f ? BoneWeight.Blend(limb.Bones[seg], limb.Bones[seg + 1], k - 0.5f) : BoneWeight.Single(limb.Bones[seg]);
                float height = limb.Flat || limb.Wing ? radius * 0.25f : radius;
                Ring(b, Vector3.Lerp(a, c, k), along, radius, height, sides, look, weight, 0.5f + 0.1f * t);
                count++;
            }
        }
        Stitch(b, first, count, sides);
    }

    private static void Ring(SkinBuilder b, Vector3 centre, Vector3 along, float width, float height, int sides, SpeciesLook look, BoneWeight weight, float v)
    {
        // A direction within about 26 degrees of vertical is nearly parallel to Y, and their cross
        // product would shrink towards zero, so Z becomes the reference instead.
        var up = MathF.Abs(along.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, along));
        var realUp = Vector3.Cross(along, right);
        // The last vertex repeats the first one's position with a texture coordinate of 1, so the
        // texture does not run backwards across the seam.
        for (int i = 0; i <= sides; i++)
        {
            float a = i / (float)sides * MathF.Tau;
            float c = MathF.Cos(a), sn = MathF.Sin(a);
            // A round belly hangs a little lower than the back rises; only its lower part takes the light belly colour.
            float h = sn < 0f ? height * 1.08f : height;
            // Belly colour begins just below the side (sine under -0.1) and is full from about
            // -0.77 down.
            float belly = Math.Clamp(-sn * 1.5f - 0.15f, 0f, 1f);
            b.Vertex(centre + right * (c * width) + realUp * (sn * h), new Vector2(i / (float)sides, v * 4f), Color.Lerp(look.Back, look.Belly, belly * 0.85f), weight);
        }
    }

    private static void Stitch(SkinBuilder b, int first, int rings, int sides)
    {
        // With 8 sides and first = 0, ring 0 starts at vertex 0 and ring 1 at 9. Fewer than two
        // rings add no triangles, and the tube's ends are left open.
        for (int r = 0; r < rings - 1; r++)
        {
            int row = first + r * (sides + 1), next = row + sides + 1;
            for (int i = 0; i < sides; i++)
            {
                b.Triangle(row + i, next + i, row + i + 1);
                b.Triangle(row + i + 1, next + i, next + i + 1);
            }
        }
    }
}
