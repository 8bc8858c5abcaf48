/*
 * Turns a species profile into bones and loft chains, which CreatureLoft skins and ClipMaker
 * animates. For returns one cached skeleton per species; the constructor lays out tail, spine,
 * neck, head and jaw along z, with the head towards +z, then adds the limbs. Bones are known by
 * their index in one list, and a parent must be added before its children, since Add reads its
 * position, path and depth and BuildTransforms relies on the same order.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Art.Creatures;

/// <summary>One bone of a generated skeleton: its name, parent (-1 for the root), offset from the parent and path.</summary>
public sealed record BoneSpec(string Name, int Parent, Vector3 Offset, Vector3 ModelPosition, string Path, int Depth);

/// <summary>A run of joints the skin is lofted along; a joint without a bone (-1) is a tip.</summary>
public sealed record LoftChain(int[] Bones, Vector3[] Points, Func<float, (float Width, float Height)> Girth);

/// <summary>
/// The skeleton of a body plan, as data: bones with the names and paths the rigs bind ("Vorl/root/spine0/..."),
/// rest poses without rotation, and the chains the skin is lofted along (body axis, jaw and limbs).
/// </summary>
public sealed class CreatureSkeleton
{
    private readonly List<BoneSpec> bones = new();

    public IReadOnlyList<BoneSpec> Bones => bones;
    public List<LoftChain> Chains { get; } = new();
    public SpeciesProfile Profile { get; }

    /// <summary>Bone indices by role, for clips and colliders.</summary>
    public int Root, Pelvis, Head, Jaw;
    public readonly List<int> Spine = new(), Neck = new(), Tail = new();
    /// <summary>
    /// Bones run from the body outwards, without the tip: a limb plan with three joints yields
    /// three bones, since the limb's root adds one and the last joint has none.
    /// </summary>
    public readonly Dictionary<string, List<int>> Limbs = new();
    public Vector3 SnoutTip;

    private static readonly Dictionary<string, CreatureSkeleton> cache = new();

    public static CreatureSkeleton For(SpeciesProfile profile)
    {
        lock (cache)
        {
            // Species is the key, so a second profile of the same name receives the first one's
            // skeleton, and callers share its public lists.
            if (!cache.TryGetValue(profile.Species, out var s)) cache[profile.Species] = s = new CreatureSkeleton(profile);
            return s;
        }
    }

    private CreatureSkeleton(SpeciesProfile p)
    {
        Profile = p;
        Root = Add("root", -1, Vector3.Zero);
        Pelvis = Add("pelvis", Root, new Vector3(0f, 0f, -0.02f));
        int parent = Pelvis;
        // TailBones must be at least 1, as must SpineBones below, because both steps divide by the
        // count. A length of 0.22 over two bones puts them at z = -0.07 and -0.18 and the tip at
        // -0.29.
        float tailStep = p.TailLength / p.TailBones;
        for (int i = 0; i < p.TailBones; i++) Tail.Add(parent = Add("tail" + i, parent, new Vector3(0f, 0f, i == 0 ? -0.05f : -tailStep)));
        var tailTip = bones[parent].ModelPosition + new Vector3(0f, 0f, -tailStep);

        // The front half starts again from the root, so the spine is a separate branch and turning
        // the pelvis leaves it still.
        parent = Root;
        float spineStep = p.SpineLength / p.SpineBones;
        for (int i = 0; i < p.SpineBones; i++) Spine.Add(parent = Add("spine" + i, parent, new Vector3(0f, 0f, i == 0 ? 0.05f : spineStep)));
        float neckStep = p.NeckBones > 0 ? p.NeckLength / p.NeckBones : 0f;
        for (int i = 0; i < p.NeckBones; i++) Neck.Add(parent = Add("neck" + i, parent, new Vector3(0f, neckStep * 0.25f, i == 0 ? spineStep : neckStep)));
        // Without neck bones the parent is still the last spine bone, so the head sits one spine
        // step ahead of it.
        Head = Add("head", parent, new Vector3(0f, 0f, p.NeckBones > 0 ? neckStep : spineStep));
        SnoutTip = bones[Head].ModelPosition + new Vector3(0f, -0.02f, p.HeadLength);
        Jaw = Add("jaw", Head, new Vector3(0f, -0.05f, p.HeadLength * 0.15f));

        var axis = new List<int>();
        // The loft needs its joints in order from tail tip to snout, while Tail is stored from the
        // pelvis outwards, so it is read backwards.
        for (int i = Tail.Count - 1; i >= 0; i--) axis.Add(Tail[i]);
        axis.Add(Pelvis);
        axis.Add(Root);
        axis.AddRange(Spine);
        axis.AddRange(Neck);
        axis.Add(Head);
        Chains.Add(Chain(axis, tailTip, SnoutTip, t => Girth(p.Girth, t)));

        float jawLength = p.HeadLength * 0.85f;
        // Sized from the body's girth close to the snout, so the jaw follows the head's shape; the
        // girth function below narrows it to 0.3 of this width at its tip.
        float jawWidth = Girth(p.Girth, 0.97f).Width * 0.8f + 0.02f;
        Chains.Add(new LoftChain([Jaw, -1], [bones[Jaw].ModelPosition, bones[Jaw].ModelPosition + new Vector3(0f, 0f, jawLength)],
            t => (jawWidth * (1f - 0.7f * t), jawWidth * 0.35f * (1f - 0.6f * t))));

        foreach (var limb in p.Limbs) AddLimb(limb);
    }

    private void AddLimb(LimbPlan limb)
    {
        // The parent bone must already exist: IndexOf gives -1 for an unknown name, and Add would
        // then make the limb a second root.
        int parent = Add(limb.Name + "0", IndexOf(limb.ParentBone), limb.Root);
        var list = new List<int> { parent };
        for (int i = 0; i < limb.Joints.Length - 1; i++) list.Add(parent = Add(limb.Name + (i + 1), parent, limb.Joints[i]));
        Limbs[limb.Name] = list;
        var tip = bones[parent].ModelPosition + limb.Joints[^1];
        float r = limb.Radius, flat = limb.Flatness;
        // Below 1, flatness gives a blade that swells and then narrows, its height a fixed
        // fraction of its width; the Min stops the sine from turning negative near the tip.
        // Otherwise the limb tapers and its last fifth spreads out flat: at t = 0.9 it is 0.77 r
        // wide and 0.35 r high.
        Func<float, (float, float)> girth = flat < 1f
            ? t => { float w = r * (0.7f + 1.6f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.1f))) * (1f - 0.75f * t); return (w, w * flat); }
            : t => { float w = r * (1f - 0.45f * t) * (t > 0.8f ? 1.3f : 1f); return (w, w * (t > 0.8f ? 0.45f : 1f)); };
        var points = new Vector3[list.Count + 1];
        var chainBones = new int[list.Count + 1];
        for (int i = 0; i < list.Count; i++) { points[i] = bones[list[i]].ModelPosition; chainBones[i] = list[i]; }
        points[^1] = tip;
        chainBones[^1] = -1;
        Chains.Add(new LoftChain(chainBones, points, girth));
    }

    private LoftChain Chain(List<int> axis, Vector3 start, Vector3 end, Func<float, (float, float)> girth)
    {
        var points = new List<Vector3> { start };
        var chainBones = new List<int> { -1 };
        foreach (var b in axis)
        {
            // Bones closer than 0.001 would leave a segment without a usable direction, so they
            // become one joint, kept under the bone nearer the root.
            if (Vector3.Distance(points[^1], bones[b].ModelPosition) < 1e-3f) { chainBones[^1] = Shallower(chainBones[^1], b); continue; }
            points.Add(bones[b].ModelPosition);
            chainBones.Add(b);
        }
        points.Add(end);
        chainBones.Add(-1);
        return new LoftChain(chainBones.ToArray(), points.ToArray(), girth);
    }

    /// <summary>
    /// A tip (-1) gives way to a real bone, and equal depths go to a. For tail1 at depth 3 and
    /// tail0 at depth 2 the answer is tail0.
    /// </summary>
    private int Shallower(int a, int b) => a < 0 ? b : b < 0 ? a : bones[a].Depth <= bones[b].Depth ? a : b;

    /// <summary>The bone that carries the segment between two joints: the one nearer the root.</summary>
    public int OwnerOf(int a, int b) => Shallower(a, b);

    public int IndexOf(string name) => bones.FindIndex(b => b.Name == name);

    private static (float Width, float Height) Girth(GirthKey[] keys, float t)
    {
        // Keys must be in rising order of At, with at least one present; beyond either end the
        // nearest key's size holds.
        if (t <= keys[0].At) return (keys[0].Width, keys[0].Height);
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].At) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float k = (t - a.At) / MathF.Max(1e-5f, b.At - a.At);
            // Eases the blend so the girth levels out at each key. Between widths 0.025 at 0.12
            // and 0.075 at 0.24, t = 0.15 gives k = 0.25, eased to 0.156, and a width of about
            // 0.033.
            k = k * k * (3f - 2f * k);
            return (a.Width + (b.Width - a.Width) * k, a.Height + (b.Height - a.Height) * k);
        }
        return (keys[^1].Width, keys[^1].Height);
    }

    private int Add(string name, int parent, Vector3 offset)
    {
        // Summing offsets gives the model position only while rest poses carry no rotation, which
        // CreatureLoft's bind poses also depend on.
        var model = parent < 0 ? offset : bones[parent].ModelPosition + offset;
        // Paths begin with the profile's prefix, so the model object must bear that name, as
        // CompanionBuilder gives it, for clips to find their bones.
        string path = parent < 0 ? Profile.Prefix + "/" + name : bones[parent].Path + "/" + name;
        int depth = parent < 0 ? 0 : bones[parent].Depth + 1;
        bones.Add(new BoneSpec(name, parent, offset, model, path, depth));
        return bones.Count - 1;
    }

    /// <summary>Makes the bone transforms under a model object; returns them in bone order.</summary>
    public Transform[] BuildTransforms(Transform model)
    {
        var made = new Transform[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var go = new GameObject(bones[i].Name);
            go.Transform.SetParent(bones[i].Parent < 0 ? model : made[bones[i].Parent], false);
            go.Transform.LocalPosition = bones[i].Offset;
            made[i] = go.Transform;
        }
        return made;
    }

    /// <summary>The bone's path below the animated object (the creature), as clips address it.</summary>
    public string PathOf(int bone) => bones[bone].Path;
}
