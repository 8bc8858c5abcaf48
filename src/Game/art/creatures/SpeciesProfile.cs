using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>How far along the body (0 tail tip, 1 snout) the body is how wide and how tall.</summary>
public readonly record struct GirthKey(float At, float Width, float Height);

/// <summary>A limb: where it joins the body, its joint offsets from there, and its thickness and flatness.</summary>
public sealed record LimbPlan(string Name, string ParentBone, Vector3 Root, Vector3[] Joints, float Radius, float Flatness, bool Front, bool Left);

/// <summary>How a home creature behaves beyond what every one does: a species row chooses it, never its name.</summary>
public enum HomeBehaviour
{
    /// <summary>Swims, eats, leaps and plays.</summary>
    Swimmer,
    /// <summary>A swimmer that snaps a fish out of the air at the top of its leap and shows it in its mouth.</summary>
    Catcher,
}

/// <summary>
/// A home creature's body plan: its bone prefix and chain lengths along the body axis, the girth along the body,
/// its limbs, its colours, its voice and its behaviour. The skeleton, the lofted skin, the textures, the clips and
/// the components are all made from it.
/// </summary>
public sealed record SpeciesProfile
{
    public required string Species { get; init; }
    public required string Prefix { get; init; }
    public required int SpineBones { get; init; }
    public required int NeckBones { get; init; }
    public required int TailBones { get; init; }
    public required float SpineLength { get; init; }
    public required float NeckLength { get; init; }
    public required float TailLength { get; init; }
    public required float HeadLength { get; init; }
    /// <summary>Width and height along the body, tail tip (0) to snout (1).</summary>
    public required GirthKey[] Girth { get; init; }
    /// <summary>Front left, front right, hind left, hind right.</summary>
    public required LimbPlan[] Limbs { get; init; }
    public required Color Back { get; init; }
    public required Color Belly { get; init; }
    public required Color Marks { get; init; }
    /// <summary>1 for a middle-sized voice; higher is smaller and brighter.</summary>
    public required float VoicePitch { get; init; }
    public HomeBehaviour Behaviour { get; init; } = HomeBehaviour.Swimmer;

    /// <summary>The bone names of the body axis, root outward: "spine0".., "neck0".., "head"; tail "tail0"..</summary>
    public string BoneRoot => Prefix + "/root";
}
