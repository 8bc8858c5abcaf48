/*
 * Adds the parts that stand out from a creature's body, such as horns, spikes, plates, sails,
 * frills and fins, to a SkinBuilder. AddFeatures goes through the feature list of the species'
 * look, scales each size to the model and hands it to the code for its kind. That code mostly asks
 * Along for a point and a bone on the skeleton, and Top for how far the surface lies above that
 * point. It then adds cones, ellipsoids or flat blades there. Vertices here are mostly bound to a
 * single bone, so a part moves stiffly with it.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesBody
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A point along the chain of a role (0 its base, 1 its end) and the bone nearest it.</summary>
    private static (Vector3 At, int Bone, Vector3 Along) Along(SpeciesSkeleton s, BoneRole role, float t)
    {
        // Treats the role as a line through its bones plus an end point and measures t by length,
        // not by bone count. With segments of 2 and 1, t = 0.5 means 1.5 along, three quarters
        // into the first. The bone returned is the one that starts the segment, even when the next
        // is closer.
        var chain = new List<int>();
        Vector3 end;
        switch (role)
        {
            case BoneRole.Head: chain.Add(s.Head); end = s.SnoutTip; break;
            // Without a neck the head bone is both start and end, so the length is zero and the
            // result is the head's position with UnitZ as direction.
            case BoneRole.Neck: chain.AddRange(s.Neck); if (chain.Count == 0) chain.Add(s.Head); end = s.Bones[s.Head].Position; break;
            case BoneRole.Tail: chain.AddRange(s.Tail); if (chain.Count == 0) chain.Add(s.Pelvis); end = s.TailTip; break;
            // Start and end coincide, so t has no effect for the hips.
            case BoneRole.Hips: chain.Add(s.Pelvis); end = s.Bones[s.Pelvis].Position; break;
            // Takes the first front limb, or the first limb of any kind if no limb is at the
            // front; the skeleton must have at least one.
            case BoneRole.Arms: { var limb = s.Limbs.Find(l => l.Front) ?? s.Limbs[0]; chain.AddRange(limb.Bones); end = s.Bones[limb.Bones[^1]].Position; break; }
            default:
                // The trunk runs from pelvis to root and along the spine to the neck or head. A
                // pelvis that is also the root is added once.
                if (s.Pelvis != s.Root) chain.Add(s.Pelvis);
                chain.Add(s.Root);
                chain.AddRange(s.Spine);
                end = s.Neck.Count > 0 ? s.Bones[s.Neck[0]].Position : s.Bones[s.Head].Position;
                break;
        }
        var points = new List<Vector3>();
        foreach (var i in chain) points.Add(s.Bones[i].Position);
        points.Add(end);
        float total = 0f;
        for (int i = 0; i + 1 < points.Count; i++) total += Vector3.Distance(points[i], points[i + 1]);
        float want = Math.Clamp(t, 0f, 1f) * total;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float d = Vector3.Distance(points[i], points[i + 1]);
            // The last segment is accepted whatever is left, so rounding in the subtractions
            // cannot carry t = 1 past the end.
            if (want <= d || i + 2 == points.Count)
            {
                float k = d > 0f ? Math.Clamp(want / d, 0f, 1f) : 0f;
                var dir = d > 0f ? (points[i + 1] - points[i]) / d : Vector3.UnitZ;
                return (Vector3.Lerp(points[i], points[i + 1], k), chain[Math.Min(i, chain.Count - 1)], dir);
            }
            want -= d;
        }
        return (points[^1], chain[^1], Vector3.UnitZ);
    }

    /// <summary>The half height of the body surface above a role's axis point (the head is smaller than the trunk).</summary>
    private static float Top(SpeciesSkeleton s, BoneRole role, float t) => role switch
    {
        BoneRole.Head => s.HalfHeight * MathF.Max(0.3f, 0.6f - 0.4f * t) * MathF.Max(0.55f, s.Row.Look.Head * s.Row.ModelLength * 0.28f / s.HalfWidth),
        BoneRole.Tail => s.HalfHeight * (0.75f - 0.65f * t),
        BoneRole.Neck => s.HalfHeight * 0.6f,
        _ => s.HalfHeight * 0.95f,
    };

    private static Vector3 TiltDir(float degrees)
    {
        // Degrees lean back from upright: 0 points up, 90 points along negative Z, and a negative
        // tilt leans forward.
        float t = degrees * MathF.PI / 180f;
        return Vector3.Normalize(V(0f, MathF.Cos(t), -MathF.Sin(t)));
    }

    private static void AddFeatures(SkinBuilder b, SpeciesSkeleton s, int level)
    {
        var look = s.Row.Look;
        float L = s.Row.ModelLength;
        // Level 0 is the detailed mesh; other levels use fewer sides.
        int coneSides = level == 0 ? 6 : 4;
        foreach (var f in look.Features)
        {
            // The standing-out parts are drawn a little larger than life, so a child reads them at a distance.
            float size = f.Size * L * (f.Kind is FeatureKind.Horn or FeatureKind.Frill or FeatureKind.Plate or FeatureKind.Spike or FeatureKind.Crest ? 1.35f : 1f);
            switch (f.Kind)
            {
                case FeatureKind.Horn: Horns(b, s, f, size, coneSides); break;
                case FeatureKind.Spike: Spikes(b, s, f, size, coneSides); break;
                case FeatureKind.Plate: Plates(b, s, f, size); break;
                case FeatureKind.Sail: Sail(b, s, f, size); break;
                case FeatureKind.Frill: Frill(b, s, f, size, level); break;
                case FeatureKind.Crest: Crests(b, s, f, size); break;
                case FeatureKind.Beak:
                {
                    // The base sits inside the head at 0.85 of its length, and the tip reaches
                    // size beyond the snout tip.
                    var (at, bone, along) = Along(s, BoneRole.Head, 0.85f);
                    float r = Top(s, BoneRole.Head, 0.9f) * 0.9f;
                    b.Cone(at, s.SnoutTip + Vector3.Normalize(along) * size, r, coneSides, Color.Lerp(look.Belly, look.Marks, 0.35f), BoneWeight.Single(bone));
                    break;
                }
                case FeatureKind.Dome:
                {
                    // The half ellipsoid starts at 0.6 of the surface height, so its flat
                    // underside is sunk in the head.
                    var (at, bone, _) = Along(s, BoneRole.Head, f.At);
                    float top = Top(s, BoneRole.Head, f.At);
                    b.Ellipsoid(at + V(0f, top * 0.6f, 0f), new Vector3(size * 1.05f, size, size * 1.1f), level == 0 ? 5 : 3, coneSides + 2,
                        Color.Lerp(look.Back, look.Marks, 0.6f), look.Back, _ => BoneWeight.Single(bone), upperHalf: true);
                    break;
                }
                case FeatureKind.Club:
                {
                    var (at, bone, _) = Along(s, BoneRole.Tail, 0.97f);
                    b.Ellipsoid(at, new Vector3(size * 1.4f, size * 0.7f, size), 4, coneSides + 2, look.Marks, look.Back, _ => BoneWeight.Single(bone));
                    break;
                }
                case FeatureKind.Shell: Shell(b, s, f, level); break;
                case FeatureKind.Wing: Wings(b, s); break;
                case FeatureKind.Fin: Fin(b, s, f, size); break;
                case FeatureKind.Coil: Coil(b, s, size, level); break;
            }
        }
    }

    private static void Horns(SkinBuilder b, SpeciesSkeleton s, Feature f, float size, int sides)
    {
        var look = s.Row.Look;
        var colour = Color.Lerp(look.Belly, Color.White, 0.3f);
        // The fraction is dropped, and a count below 1 draws no horn on the head or body. Limb
        // claws ignore the count: each matching limb gets one.
        int count = (int)f.Count;
        if (f.On is BoneRole.Arms or BoneRole.Hips)
        {
            // Thumb spikes on the hands, sickle claws on the feet.
            foreach (var limb in s.Limbs)
            {
                // Arms keeps the front limbs, Hips the hind ones.
                if (limb.Front != (f.On == BoneRole.Arms)) continue;
                var end = limb.Bones[^1];
                var at = s.Bones[end].Position;
                // The direction is not normalized after the outward and forward push, so a claw is
                // longer than size: at tilt 0 it is about 1.12 times size.
                b.Cone(at, at + (TiltDir(f.Tilt) + V(limb.Left ? -0.3f : 0.3f, 0f, 0.4f)) * size, size * 0.22f, sides, colour, BoneWeight.Single(end));
            }
            return;
        }
        var (p, bone, _) = Along(s, f.On, f.At);
        float top = Top(s, f.On, f.At);
        // Works out as the larger of 0.35 of the body's half width and a width based on the head,
        // so horns stay apart on a small head.
        float width = s.HalfWidth * MathF.Max(0.35f, s.Row.Look.Head * s.Row.ModelLength * 0.28f / s.HalfWidth);
        for (int i = 0; i < count; i++)
        {
            float side = count == 1 ? 0f : (i == 0 ? -1f : 1f) * f.Side * width;
            var basePoint = p + V(side, top * 0.8f, 0f);
            // Dividing by width leaves plus or minus f.Side, so the outward lean is 0.6 of Side
            // whatever the head size; the floor of 0.01 prevents division by zero.
            var dir = TiltDir(f.Tilt) + V(side * 0.6f / MathF.Max(0.01f, width), 0f, 0f);
            b.Cone(basePoint, basePoint + Vector3.Normalize(dir) * size, size * 0.2f, sides, colour, BoneWeight.Single(bone));
        }
    }

    private static void Spikes(SkinBuilder b, SpeciesSkeleton s, Feature f, float size, int sides)
    {
        var colour = Color.Lerp(s.Row.Look.Belly, s.Row.Look.Marks, 0.4f);
        int count = Math.Max(1, (int)f.Count);
        for (int i = 0; i < count; i++)
        {
            // Spreads the spikes over 0.9 of the chain around At: four at 0.5 stand at 0.05, 0.35,
            // 0.65 and 0.95. A single spike stays at At, which also avoids dividing by zero.
            float t = count == 1 ? f.At : Math.Clamp(f.At - 0.45f + 0.9f * i / (count - 1f), 0f, 1f);
            var (p, bone, _) = Along(s, f.On, t);
            float top = Top(s, f.On, t);
            // Tail spikes grow towards the tip, from 0.6 of size to 1.4.
            float grow = f.On == BoneRole.Tail ? 0.6f + 0.8f * t : 1f;
            if (f.Side > 0f)
            {
                // Side only switches pairs on; its amount is not used, and each step then gives
                // two spikes.
                foreach (float side in new[] { -1f, 1f })
                {
                    var basePoint = p + V(side * s.HalfWidth * (f.On == BoneRole.Tail ? 0.3f : 0.85f), top * 0.3f, 0f);
                    var dir = Vector3.Normalize(V(side, 0.45f, f.On == BoneRole.Tail ? -0.3f : 0f) + TiltDir(f.Tilt) * 0.2f);
                    b.Cone(basePoint, basePoint + dir * size * grow, size * 0.22f, sides, colour, BoneWeight.Single(bone));
                }
            }
            else
            {
                var basePoint = p + V(0f, top * 0.9f, 0f);
                b.Cone(basePoint, basePoint + TiltDir(f.Tilt) * size * grow, size * 0.3f, sides, colour, BoneWeight.Single(bone));
            }
        }
    }

    private static void Plates(SkinBuilder b, SpeciesSkeleton s, Feature f, float size)
    {
        var colour = Color.Lerp(s.Row.Look.Marks, s.Row.Look.Back, 0.3f);
        int count = Math.Max(1, (int)f.Count);
        for (int i = 0; i < count; i++)
        {
            // Uses the middle of each slot: four plates have u at 0.125, 0.375, 0.625 and 0.875.
            // The sine below makes the middle plates tallest, about 0.97 of size against 0.72 at
            // the ends.
            float u = (i + 0.5f) / count;
            float t = Math.Clamp(f.At - 0.45f + 0.9f * u, 0f, 1f);
            var (p, bone, along) = Along(s, f.On, t);
            float h = size * (0.55f + 0.45f * MathF.Sin(MathF.PI * u));
            float half = h * 0.45f;
            float side = (i % 2 == 0 ? -1f : 1f) * s.HalfWidth * 0.12f;
            var basePoint = p + V(side, Top(s, f.On, t) * 0.8f, 0f);
            // Only the sign of Z survives, so plates stay level where the chain slopes. A zero Z
            // becomes 1, as a zero vector cannot be normalized.
            var fwd = Vector3.Normalize(V(0f, 0f, along.Z == 0f ? 1f : along.Z));
            b.TwoSided([basePoint - fwd * half, basePoint + V(0f, h * 0.5f, 0f) - fwd * half * 0.6f, basePoint + V(0f, h, 0f), basePoint + V(0f, h * 0.45f, 0f) + fwd * half, basePoint + fwd * half * 0.7f],
                colour, BoneWeight.Single(bone));
        }
    }

    private static void Sail(SkinBuilder b, SpeciesSkeleton s, Feature f, float size)
    {
        var colour = Color.Lerp(s.Row.Look.Marks, s.Row.Look.Back, 0.25f);
        int n = Math.Max(4, (int)f.Count);
        // Built by hand because TwoSided takes one weight for the whole outline, while each column
        // here follows its own bone. The second pass repeats the vertices for the other side.
        for (int side = 0; side < 2; side++)
        {
            int first = b.Verts.Count;
            for (int i = 0; i <= n; i++)
            {
                float u = i / (float)n;
                float t = Math.Clamp(f.At - 0.42f + 0.84f * u, 0f, 1f);
                var (p, bone, _) = Along(s, BoneRole.Back, t);
                var basePoint = p + V(0f, Top(s, BoneRole.Back, t) * 0.7f, 0f);
                // The sine brings the height to zero at both ends. In float, sin(PI) comes out
                // slightly negative, and Pow would turn that into NaN, hence the Max. The cosine
                // is 1 or -1 at each column, so the edge alternates between 1.12 and 0.88 of the
                // curve.
                float h = size * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.7f) * (1f + 0.12f * MathF.Cos(u * MathF.PI * n));
                b.Vertex(basePoint, new Vector2(u, 0f), colour, BoneWeight.Single(bone));
                b.Vertex(basePoint + V(0f, h, -h * 0.08f), new Vector2(u, 1f), Color.Lerp(colour, s.Row.Look.Belly, 0.3f), BoneWeight.Single(bone));
            }
            for (int i = 0; i < n; i++)
            {
                // Each column added two vertices, base then top, so a and a + 1 are column i, and
                // a + 2 and a + 3 the next.
                int a = first + 2 * i;
                if (side == 0) b.Quad(a, a + 1, a + 3, a + 2);
                else b.Quad(a, a + 2, a + 3, a + 1);
            }
        }
    }

    private static void Frill(SkinBuilder b, SpeciesSkeleton s, Feature f, float size, int level)
    {
        var look = s.Row.Look;
        var (p, bone, _) = f.On == BoneRole.Neck ? Along(s, BoneRole.Neck, 0.85f) : Along(s, BoneRole.Head, f.At);
        var centre = p + V(0f, Top(s, BoneRole.Head, 0f) * 0.2f, 0f);
        int n = level == 0 ? 10 : 6;
        // Room for the centre and n + 1 rim points: 12 at level 0. The centre must come first,
        // because TwoSided fans from it and the rim is jagged.
        Span<Vector3> outline = stackalloc Vector3[n + 2];
        outline[0] = centre;
        for (int i = 0; i <= n; i++)
        {
            // Sweeps from -18 to 198 degrees, a little past a half circle on each side.
            float a = MathF.PI * (-0.1f + 1.2f * i / n);
            float r = size * (i % 2 == 0 ? 1f : 0.86f);
            // The fan stands up behind the head and leans well back, so it shows from the side as from the front.
            outline[i + 1] = centre + V(MathF.Cos(a) * r * 0.9f, MathF.Sin(a) * r * 0.75f, -MathF.Sin(a) * r * 0.75f);
        }
        b.TwoSided(outline, Color.Lerp(look.Marks, look.Back, 0.4f), BoneWeight.Single(bone));
    }

    private static void Crests(SkinBuilder b, SpeciesSkeleton s, Feature f, float size)
    {
        var look = s.Row.Look;
        var (p, bone, _) = Along(s, f.On, f.At);
        float top = Top(s, f.On, f.At);
        int count = Math.Max(1, (int)f.Count);
        float width = s.HalfWidth * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float side = count == 1 ? 0f : (i == 0 ? -1f : 1f) * f.Side * width;
            var basePoint = p + V(side, top * 0.8f, 0f);
            var dir = TiltDir(f.Tilt);
            // At right angles to dir in the upright plane: forward when the crest stands up,
            // upward when it lies straight back. It gives the blade its width.
            var normalUp = Vector3.Normalize(Vector3.Cross(V(1f, 0f, 0f), dir));
            float w = size * 0.28f;
            b.TwoSided([basePoint - normalUp * w * 0.3f, basePoint + dir * size * 0.6f - normalUp * w * 0.5f, basePoint + dir * size, basePoint + dir * size * 0.5f + normalUp * w, basePoint + normalUp * w * 0.6f],
                Color.Lerp(look.Marks, look.Belly, 0.15f), BoneWeight.Single(bone));
        }
    }

    private static void Fin(SkinBuilder b, SpeciesSkeleton s, Feature f, float size)
    {
        var look = s.Row.Look;
        var colour = Color.Lerp(look.Marks, look.Back, 0.3f);
        if (f.On == BoneRole.Arms)
        {
            // Feathered arms: a blade hanging behind each arm.
            foreach (var limb in s.Limbs)
            {
                // The blade follows the second bone, which lies between the two ends only when an
                // arm has three or more.
                if (!limb.Front || limb.Bones.Length < 3) continue;
                var a = s.Bones[limb.Bones[0]].Position;
                var c = s.Bones[limb.Bones[^1]].Position;
                b.TwoSided([a, c, c + V(0f, -size * 0.3f, -size * 0.6f), a + V(0f, -size * 0.4f, -size * 0.4f)], colour, BoneWeight.Single(limb.Bones[1]));
            }
            return;
        }
        var (p, bone, along) = Along(s, f.On, f.At);
        if (f.On == BoneRole.Tail)
        {
            // A fluke or vane at the tail tip, standing up and down.
            var tip = s.TailTip;
            // Starts at the front corner so that the fan's dividing line runs to the notch at the
            // back; from the upper or lower point, a triangle would cover the notch. At only
            // affects which bone carries the fin, not where it stands.
            b.TwoSided([tip + V(0f, 0f, size * 0.5f), tip + V(0f, size, -size * 0.3f), tip + V(0f, 0f, -size * 0.2f), tip + V(0f, -size * 0.8f, -size * 0.25f)],
                colour, BoneWeight.Single(bone));
            return;
        }
        // The base is sunk to 0.85 of the surface height so no gap shows; the fin is size tall and
        // twice size long.
        var basePoint = p + V(0f, Top(s, f.On, f.At) * 0.85f, 0f);
        b.TwoSided([basePoint + V(0f, 0f, size * 1.2f), basePoint + V(0f, size, -size * 0.5f), basePoint + V(0f, 0f, -size * 0.8f)], colour, BoneWeight.Single(bone));
    }
}
