/*
 * Turns a skeleton into one skinned mesh, cached by species and shared by its callers. Build sends
 * each chain through LoftChain, which places rings of vertices with AddRing and then joins
 * neighbouring rings with triangles. The chains append to the same lists, and the four vertex
 * lists must grow in step, because a vertex is known by its position in them. Chains share no
 * vertices with each other.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The creature's skin: rings lofted along each chain of its skeleton, sized by the body plan's girth, coloured
/// dark on the back and light on the belly, and weighted to the bones so it bends with them.
/// </summary>
public static class CreatureLoft
{
    public const int RingSides = 12;
    public const int RingsPerSegment = 3;

    private static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>The bind-pose skinned mesh of a body plan, made once and shared.</summary>
    public static Mesh MeshFor(CreatureSkeleton skeleton)
    {
        lock (cache)
        {
            // Species alone is the key, so profiles with the same name share the first one's mesh.
            // The lock is held through Build, so a second thread waits instead of building again.
            if (cache.TryGetValue(skeleton.Profile.Species, out var mesh)) return mesh;
            return cache[skeleton.Profile.Species] = Build(skeleton);
        }
    }

    private static Mesh Build(CreatureSkeleton skeleton)
    {
        var p = skeleton.Profile;
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colours = new List<Color>();
        var weights = new List<BoneWeight>();
        var tris = new List<int>();
        foreach (var chain in skeleton.Chains) LoftChain(skeleton, chain, p, verts, uvs, colours, weights, tris);

        var mesh = new Mesh(p.Species + " Body");
        mesh.Set(verts.ToArray(), null, uvs.ToArray(), tris.ToArray(), colours.ToArray());
        mesh.BoneWeights = weights.ToArray();
        var binds = new Matrix4x4[skeleton.Bones.Count];
        // Rest poses have no rotation, so the inverse of a bone's bind pose is a plain shift by
        // minus its model position. Rotated rest bones would need full inverse matrices.
        for (int i = 0; i < binds.Length; i++) binds[i] = Matrix4x4.CreateTranslation(-skeleton.Bones[i].ModelPosition);
        mesh.BindPoses = binds;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void LoftChain(CreatureSkeleton skeleton, LoftChain chain, SpeciesProfile p, List<Vector3> verts, List<Vector2> uvs,
        List<Color> colours, List<BoneWeight> weights, List<int> tris)
    {
        var points = chain.Points;
        int segments = points.Length - 1;
        float total = 0f;
        for (int i = 0; i < segments; i++) total += Vector3.Distance(points[i], points[i + 1]);
        int first = verts.Count;
        int rings = 0;
        float along = 0f;
        for (int s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[s + 1];
            // The bones carrying this segment and its neighbours. At a chain's end the owner
            // stands in for the missing neighbour, so JointBlend has nothing to mix there.
            int owner = skeleton.OwnerOf(chain.Bones[s], chain.Bones[s + 1]);
            int before = s > 0 ? skeleton.OwnerOf(chain.Bones[s - 1], chain.Bones[s]) : owner;
            int after = s + 2 < points.Length ? skeleton.OwnerOf(chain.Bones[s + 1], chain.Bones[s + 2]) : owner;
            float length = Vector3.Distance(a, b);
            // A segment's ring at k = 1 would repeat the next one's ring at k = 0, so only the
            // last segment writes it: two segments give 3 + 4 = 7 rings.
            int count = s == segments - 1 ? RingsPerSegment + 1 : RingsPerSegment;
            for (int r = 0; r < count; r++)
            {
                float k = r / (float)RingsPerSegment;
                // The fraction of the whole chain, not of the segment: with lengths 0.2 and 0.3,
                // the second segment's ring 1 lies at (0.2 + 0.1) / 0.5 = 0.6.
                float t = total > 0f ? (along + length * k) / total : 0f;
                var centre = Vector3.Lerp(a, b, k);
                var weight = JointBlend(owner, before, after, k);
                AddRing(centre, Vector3.Normalize(b - a), chain.Girth(t), t, p, weight, verts, uvs, colours, weights);
                rings++;
            }
            along += length;
        }
        for (int r = 0; r < rings - 1; r++)
        {
            // A row holds 13 vertices, the last repeating the first position, so i + 1 needs no
            // wrap-around.
            int row = first + r * (RingSides + 1), next = row + RingSides + 1;
            for (int i = 0; i < RingSides; i++)
            {
                // Clockwise seen from outside, the engine's front.
                tris.Add(row + i); tris.Add(row + i + 1); tris.Add(next + i);
                tris.Add(row + i + 1); tris.Add(next + i + 1); tris.Add(next + i);
            }
        }
    }

    /// <summary>Near a joint the skin is shared with the neighbouring segment's bone, so the bend is smooth.</summary>
    private static BoneWeight JointBlend(int owner, int before, int after, float k)
    {
        // The neighbour's share is 0.5 at the joint, about 0.17 a third of the way in and none at
        // the middle. The segment on the other side mirrors this, so the weights meet evenly.
        if (k < 0.5f && before != owner) return BoneWeight.Blend(owner, before, 0.5f - k);
        if (k > 0.5f && after != owner) return BoneWeight.Blend(owner, after, k - 0.5f);
        return BoneWeight.Single(owner);
    }

    private static void AddRing(Vector3 centre, Vector3 along, (float Width, float Height) girth, float t, SpeciesProfile p, BoneWeight weight,
        List<Vector3> verts, List<Vector2> uvs, List<Color> colours, List<BoneWeight> weights)
    {
        // The reference axis must not run along the chain, or the cross product would be too short
        // to normalise, so steep segments use z instead. For a chain along +z, right comes out as
        // +x and realUp as +y.
        var up = MathF.Abs(along.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, along));
        var realUp = Vector3.Cross(along, right);
        for (int i = 0; i <= RingSides; i++)
        {
            float a = i / (float)RingSides * MathF.PI * 2f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // The belly is a little flatter than the back.
            float h = s < 0f ? girth.Height * 0.85f : girth.Height;
            verts.Add(centre + right * (c * girth.Width) + realUp * (s * h));
            uvs.Add(new Vector2(i / (float)RingSides, t * 4f));
            // Here s is the sine around the ring: from -0.5 down the colour is pure belly, at the
            // sides it is 0.2 belly, and from 0.125 up pure back.
            float belly = Math.Clamp(-s * 1.6f + 0.2f, 0f, 1f);
            colours.Add(Color.Lerp(p.Back, p.Belly, belly));
            weights.Add(weight);
        }
    }
}
