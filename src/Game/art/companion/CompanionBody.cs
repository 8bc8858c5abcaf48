using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Art.Companion;

/// <summary>
/// The home scene's flying companion, a small crested flying reptile: a slim body with a long pointed beak and a
/// swept-back crest, arms that carry membrane wings out to a long wing finger, and little legs trailing behind.
/// One skinned mesh holds it all, so hiding its renderer hides the whole animal.
/// </summary>
public static class CompanionBody
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The wing limbs, left then right, and the legs; "wingL0" is the upper arm, "wingL2" the wing finger.</summary>
    public static readonly SpeciesProfile Profile = new()
    {
        Species = "Skywing",
        Prefix = "Sky",
        SpineBones = 2,
        NeckBones = 2,
        TailBones = 2,
        SpineLength = 0.3f,
        NeckLength = 0.22f,
        TailLength = 0.22f,
        HeadLength = 0.5f,
        Girth =
        [
            new(0f, 0.006f, 0.006f), new(0.12f, 0.025f, 0.025f), new(0.24f, 0.075f, 0.085f), new(0.36f, 0.095f, 0.105f),
            new(0.45f, 0.055f, 0.06f), new(0.55f, 0.04f, 0.045f), new(0.62f, 0.065f, 0.075f), new(0.7f, 0.045f, 0.06f),
            new(0.85f, 0.022f, 0.032f), new(1f, 0.004f, 0.008f),
        ],
        Limbs =
        [
            new("wingL", "spine1", V(-0.07f, 0.04f, 0f), [V(-0.24f, 0.02f, -0.03f), V(-0.3f, 0.01f, 0.03f), V(-0.58f, -0.03f, -0.22f)], 0.02f, 1f, true, true),
            new("wingR", "spine1", V(0.07f, 0.04f, 0f), [V(0.24f, 0.02f, -0.03f), V(0.3f, 0.01f, 0.03f), V(0.58f, -0.03f, -0.22f)], 0.02f, 1f, true, false),
            new("legL", "pelvis", V(-0.05f, -0.04f, 0f), [V(-0.02f, -0.05f, -0.09f), V(0f, -0.02f, -0.1f)], 0.017f, 1f, false, true),
            new("legR", "pelvis", V(0.05f, -0.04f, 0f), [V(0.02f, -0.05f, -0.09f), V(0f, -0.02f, -0.1f)], 0.017f, 1f, false, false),
        ],
        Back = new Color(0.86f, 0.6f, 0.38f),
        Belly = new Color(1f, 0.96f, 0.88f),
        Marks = new Color(0.75f, 0.35f, 0.2f),
        VoicePitch = 1.8f,
    };

    public static CreatureSkeleton Skeleton => CreatureSkeleton.For(Profile);

    private static readonly Color Membrane = new(0.98f, 0.72f, 0.5f);
    private static readonly Color Vein = new(0.8f, 0.45f, 0.3f);
    private static readonly Color Crest = new(0.95f, 0.35f, 0.2f);
    private static readonly Color Eye = new(0.08f, 0.06f, 0.05f);

    private static readonly Lazy<Mesh> mesh = new(Build);

    /// <summary>The bind-pose mesh, made once: the lofted body and limbs, both wing membranes, the crest and the eyes.</summary>
    public static Mesh Mesh => mesh.Value;

    private static Mesh Build()
    {
        var s = Skeleton;
        var body = CreatureLoft.MeshFor(s);
        var b = new MeshBuilder(body);
        foreach (var side in new[] { "wingL", "wingR" }) AddMembrane(b, s, side);
        AddCrest(b, s);
        AddEyes(b, s);
        var made = b.ToMesh("Skywing Body", body.BindPoses);
        return made;
    }

    /// <summary>
    /// A membrane from the arm's leading edge (shoulder, elbow, wrist, wing-finger tip) back to a trailing edge that
    /// runs from the hip to the tip, bowed in; each strip follows the arm bone above it, the root blends into the body.
    /// </summary>
    private static void AddMembrane(MeshBuilder b, CreatureSkeleton s, string limb)
    {
        var bones = s.Limbs[limb];
        var plan = Array.Find(Profile.Limbs, l => l.Name == limb)!;
        var edge = new Vector3[bones.Count + 1];
        for (int i = 0; i < bones.Count; i++) edge[i] = s.Bones[bones[i]].ModelPosition;
        edge[^1] = edge[^2] + plan.Joints[^1];
        var hip = s.Bones[s.Pelvis].ModelPosition + new Vector3(edge[0].X * 0.6f, -0.02f, -0.06f);
        const int span = 14, chord = 4;
        var lengths = new float[edge.Length];
        for (int i = 1; i < edge.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(edge[i - 1], edge[i]);
        int first = b.Count;
        for (int i = 0; i <= span; i++)
        {
            float u = i / (float)span;
            var (lead, segment, k) = AlongEdge(edge, lengths, u * lengths[^1]);
            var trail = Vector3.Lerp(hip, edge[^1], MathF.Pow(u, 0.85f));
            trail = Vector3.Lerp(trail, lead, 0.28f * MathF.Sin(MathF.PI * u));
            var bone = BoneWeight.Blend(bones[segment], bones[Math.Min(segment + 1, bones.Count - 1)], k > 0.7f ? (k - 0.7f) / 0.6f : 0f);
            for (int j = 0; j <= chord; j++)
            {
                float v = j / (float)chord;
                var weight = u < 0.2f ? BoneWeight.Blend(bones[0], s.Spine[0], v * (1f - u / 0.2f)) : bone;
                float vein = MathF.Abs(MathF.Sin(u * MathF.PI * 5f)) < 0.12f ? 1f : 0f;
                b.Add(Vector3.Lerp(lead, trail, v) + new Vector3(0f, 0.01f * MathF.Sin(MathF.PI * v), 0f),
                    new Vector2(u, v), Color.Lerp(Membrane, Vein, 0.5f * vein + 0.25f * v), weight);
            }
        }
        b.Grid(first, span, chord, twoSided: true);
    }

    /// <summary>The point at a distance along the leading edge, the segment it lies on and how far along that one.</summary>
    private static (Vector3 Point, int Segment, float K) AlongEdge(Vector3[] edge, float[] lengths, float at)
    {
        for (int i = 1; i < edge.Length; i++)
        {
            if (at > lengths[i] && i < edge.Length - 1) continue;
            float k = Math.Clamp((at - lengths[i - 1]) / MathF.Max(1e-5f, lengths[i] - lengths[i - 1]), 0f, 1f);
            return (Vector3.Lerp(edge[i - 1], edge[i], k), i - 1, k);
        }
        return (edge[^1], edge.Length - 2, 1f);
    }

    /// <summary>A thin crest swept back and up from the back of the skull, seen from both sides.</summary>
    private static void AddCrest(MeshBuilder b, CreatureSkeleton s)
    {
        var head = s.Bones[s.Head].ModelPosition;
        var weight = BoneWeight.Single(s.Head);
        Vector3[] outline = [head + V(0f, 0.05f, 0.16f), head + V(0f, 0.06f, 0.02f), head + V(0f, 0.26f, -0.28f), head + V(0f, 0.2f, -0.3f), head + V(0f, 0.04f, -0.04f)];
        foreach (float side in new[] { -0.006f, 0.006f })
        {
            int first = b.Count;
            foreach (var p in outline) b.Add(p + V(side, 0f, 0f), Vector2.Zero, Crest, weight);
            for (int i = 1; i < outline.Length - 1; i++) b.Triangle(first, first + i, first + i + 1, side > 0f);
        }
    }

    private static void AddEyes(MeshBuilder b, CreatureSkeleton s)
    {
        var head = s.Bones[s.Head].ModelPosition;
        var ball = MeshShapes.Sphere(0.018f, 8, 6);
        foreach (float side in new[] { -1f, 1f })
            b.Append(ball, head + V(side * 0.045f, 0.018f, 0.1f), Eye, BoneWeight.Single(s.Head));
    }
}
