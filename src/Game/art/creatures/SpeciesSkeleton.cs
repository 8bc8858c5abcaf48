using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>A bone of a species skeleton: where it sits and how it is turned in model space, and its path.</summary>
public sealed record SpeciesBone(string Name, int Parent, Vector3 Position, Quaternion Frame, string Path, int Depth)
{
    /// <summary>Offset and rotation relative to the parent bone (or the model for the root), as the transform keeps them.</summary>
    public Vector3 LocalPosition { get; init; }
    public Quaternion LocalRotation { get; init; }
}

/// <summary>A limb as the skin and the clips see it: its bones from the body outward, and its side and end.</summary>
public sealed record SpeciesLimb(string Name, int[] Bones, bool Front, bool Left, float Radius, bool Flat, bool Wing);

/// <summary>
/// The skeleton of a species, made from its row: the bone names and paths its rig binds ("Igua/root/spine0/..."),
/// the unbound bones the leg solvers and colliders reach (toes, claws, "jaw0"), the chains the skin is lofted along,
/// and the rest frames of <see cref="SpeciesFrames"/>. The root bone stands above the model's origin.
/// </summary>
public sealed partial class SpeciesSkeleton
{
    private readonly List<SpeciesBone> bones = new();
    private readonly Dictionary<string, int> byPath = new();

    public SpeciesRow Row { get; }
    public IReadOnlyList<SpeciesBone> Bones => bones;
    public int Root, Pelvis, Head, Jaw;
    public readonly List<int> Spine = new(), Neck = new(), Tail = new();
    public readonly List<SpeciesLimb> Limbs = new();
    public Vector3 SnoutTip, TailTip;
    /// <summary>Trunk dimensions (metres at scale 1): half width, half height, length.</summary>
    public float HalfWidth, HalfHeight, TrunkLength;

    private static readonly Dictionary<string, SpeciesSkeleton> cache = new();

    public static SpeciesSkeleton For(SpeciesRow row)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(row.Prefix, out var s)) cache[row.Prefix] = s = new SpeciesSkeleton(row);
            return s;
        }
    }

    private SpeciesSkeleton(SpeciesRow row)
    {
        Row = row;
        switch (row.Plan)
        {
            case BodyPlan.FourLegged: case BodyPlan.LongNecked: BuildFourLegged(); break;
            case BodyPlan.Sprawler: BuildSprawler(); break;
            case BodyPlan.EditionSwimmer: BuildSwimmer(); break;
            case BodyPlan.SmallBiped: BuildSmallBiped(); break;
            case BodyPlan.LargeBiped: BuildLargeBiped(); break;
            case BodyPlan.Flyer: BuildFlyer(); break;
            case BodyPlan.Turtle: BuildTurtle(); break;
            case BodyPlan.Tentacled: BuildTentacled(); break;
        }
    }

    /// <summary>The bone at a path below the species prefix ("root/spine0"), or -1.</summary>
    public int Find(string pathBelowPrefix) => byPath.TryGetValue(Row.Prefix + "/" + pathBelowPrefix, out int i) ? i : -1;

    public int IndexOfName(string name) => bones.FindIndex(b => b.Name == name);

    public string PathOf(int bone) => bones[bone].Path;

    private int Add(string name, int parent, Vector3 position, Quaternion frame)
    {
        string path = parent < 0 ? Row.Prefix + "/" + name : bones[parent].Path + "/" + name;
        var parentFrame = parent < 0 ? Quaternion.Identity : bones[parent].Frame;
        var parentPos = parent < 0 ? Vector3.Zero : bones[parent].Position;
        var inverse = Quaternion.Inverse(parentFrame);
        bones.Add(new SpeciesBone(name, parent, position, frame, path, parent < 0 ? 0 : bones[parent].Depth + 1)
        {
            LocalPosition = Vector3.Transform(position - parentPos, inverse),
            LocalRotation = Quaternion.Normalize(inverse * frame),
        });
        byPath[path] = bones.Count - 1;
        return bones.Count - 1;
    }

    /// <summary>A chain of bones named prefix0..prefixN-1 from a start to an end point, each under the previous.</summary>
    private int Chain(List<int>? into, string prefix, int count, int parent, Vector3 from, Vector3 to, Quaternion frame, float bow = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0f : i / (float)count;
            var p = Vector3.Lerp(from, to, t) + new Vector3(0f, bow * MathF.Sin(MathF.PI * t), 0f);
            parent = Add(prefix + i, parent, p, frame);
            into?.Add(parent);
        }
        return parent;
    }

    /// <summary>A limb: named joints through given points, each under the previous (from the third on in their own frame, when given); returns the last bone.</summary>
    private int Limb(string name, int parent, (string Bone, Vector3 At)[] joints, Quaternion frame, bool front, bool left, float radius,
        bool flat = false, bool wing = false, int loftJoints = -1, Quaternion? footFrame = null)
    {
        var list = new List<int>();
        foreach (var (bone, at) in joints) list.Add(parent = Add(bone, parent, at, list.Count >= 2 && footFrame is { } f ? f : frame));
        int n = loftJoints < 0 ? list.Count : loftJoints;
        Limbs.Add(new SpeciesLimb(name, list.GetRange(0, n).ToArray(), front, left, radius, flat, wing));
        return parent;
    }

    /// <summary>Makes the bone transforms under a model object; returns them in bone order.</summary>
    public Transform[] BuildTransforms(Transform model)
    {
        var made = new Transform[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var go = new GameObject(bones[i].Name);
            go.Transform.SetParent(bones[i].Parent < 0 ? model : made[bones[i].Parent], false);
            go.Transform.LocalPosition = bones[i].LocalPosition;
            go.Transform.LocalRotation = bones[i].LocalRotation;
            made[i] = go.Transform;
        }
        return made;
    }
}
