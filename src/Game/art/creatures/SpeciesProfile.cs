using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>How far along the body (0 tail tip, 1 snout) the body is how wide and how tall.</summary>
public readonly record struct GirthKey(float At, float Width, float Height);

/// <summary>A limb: where it joins the body, its joint offsets from there, and its thickness and flatness.</summary>
public sealed record LimbPlan(string Name, string ParentBone, Vector3 Root, Vector3[] Joints, float Radius, float Flatness, bool Front, bool Left);

/// <summary>
/// A home creature's body plan: its bone prefix and chain lengths along the body axis, the girth along the body,
/// its limbs, and its colours. The skeleton, the lofted skin, the textures and the clips are all made from it.
/// </summary>
public sealed record SpeciesProfile(
    string Species,
    string Prefix,
    int SpineBones,
    int NeckBones,
    int TailBones,
    float SpineLength,
    float NeckLength,
    float TailLength,
    float HeadLength,
    GirthKey[] Girth,
    LimbPlan[] Limbs,
    Color Back,
    Color Belly,
    Color Marks,
    float VoicePitch)
{
    /// <summary>The bone names of the body axis, root outward: "spine0".., "neck0".., "head"; tail "tail0"..</summary>
    public string BoneRoot => Prefix + "/root";
}

/// <summary>The three edition creatures, told apart at a glance by their body plans.</summary>
public static class Species
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The long-necked flipper swimmer: small head on a long neck, round body, four paddles, short tail.</summary>
    public static readonly SpeciesProfile Vorlax = new("Vorlax", "Vorl", 5, 3, 9, 1.0f, 0.9f, 0.8f, 0.28f,
        [new(0f, 0.01f, 0.01f), new(0.2f, 0.1f, 0.09f), new(0.33f, 0.3f, 0.24f), new(0.45f, 0.4f, 0.3f), new(0.58f, 0.33f, 0.26f),
         new(0.64f, 0.12f, 0.11f), new(0.88f, 0.085f, 0.085f), new(0.93f, 0.13f, 0.11f), new(1f, 0.03f, 0.03f)],
        [new("flipperFL", "spine2", V(-0.26f, -0.12f, 0f), [V(-0.3f, -0.05f, -0.06f), V(-0.25f, -0.02f, -0.1f)], 0.11f, 0.3f, true, true),
         new("flipperFR", "spine2", V(0.26f, -0.12f, 0f), [V(0.3f, -0.05f, -0.06f), V(0.25f, -0.02f, -0.1f)], 0.11f, 0.3f, true, false),
         new("flipperBL", "pelvis", V(-0.2f, -0.1f, 0f), [V(-0.22f, -0.04f, -0.08f), V(-0.18f, -0.02f, -0.1f)], 0.085f, 0.3f, false, true),
         new("flipperBR", "pelvis", V(0.2f, -0.1f, 0f), [V(0.22f, -0.04f, -0.08f), V(0.18f, -0.02f, -0.1f)], 0.085f, 0.3f, false, false)],
        new Color(0.22f, 0.45f, 0.62f), new Color(0.85f, 0.9f, 0.82f), new Color(0.12f, 0.28f, 0.42f), 1f);

    /// <summary>The long-bodied swimmer: no neck, big jawed head, long fluked tail, small fins.</summary>
    public static readonly SpeciesProfile Yarvosk = new("Yarvosk", "Yarv", 8, 0, 9, 1.3f, 0f, 1.1f, 0.42f,
        [new(0f, 0.02f, 0.14f), new(0.06f, 0.03f, 0.04f), new(0.3f, 0.12f, 0.13f), new(0.48f, 0.24f, 0.26f), new(0.7f, 0.22f, 0.24f),
         new(0.84f, 0.17f, 0.18f), new(0.94f, 0.11f, 0.1f), new(1f, 0.03f, 0.03f)],
        [new("finFL", "spine6", V(-0.18f, -0.14f, 0f), [V(-0.22f, -0.06f, -0.1f), V(-0.14f, -0.02f, -0.08f)], 0.07f, 0.3f, true, true),
         new("finFR", "spine6", V(0.18f, -0.14f, 0f), [V(0.22f, -0.06f, -0.1f), V(0.14f, -0.02f, -0.08f)], 0.07f, 0.3f, true, false),
         new("finBL", "spine1", V(-0.12f, -0.1f, 0f), [V(-0.14f, -0.04f, -0.08f), V(-0.1f, -0.01f, -0.06f)], 0.05f, 0.3f, false, true),
         new("finBR", "spine1", V(0.12f, -0.1f, 0f), [V(0.14f, -0.04f, -0.08f), V(0.1f, -0.01f, -0.06f)], 0.05f, 0.3f, false, false)],
        new Color(0.3f, 0.52f, 0.4f), new Color(0.9f, 0.88f, 0.7f), new Color(0.18f, 0.32f, 0.22f), 1.35f);

    /// <summary>The sprawling four-legged swimmer: flat broad body, long snout, legs with feet, thick tail.</summary>
    public static readonly SpeciesProfile Gorvanth = new("Gorvanth", "Gorv", 4, 2, 9, 0.9f, 0.25f, 1.2f, 0.5f,
        [new(0f, 0.02f, 0.02f), new(0.25f, 0.11f, 0.08f), new(0.42f, 0.3f, 0.17f), new(0.55f, 0.36f, 0.2f), new(0.68f, 0.28f, 0.17f),
         new(0.75f, 0.17f, 0.12f), new(0.84f, 0.15f, 0.1f), new(0.97f, 0.07f, 0.05f), new(1f, 0.03f, 0.03f)],
        [new("legFL", "spine2", V(-0.28f, -0.06f, 0f), [V(-0.2f, -0.16f, 0.04f), V(-0.05f, -0.2f, 0.06f), V(0f, -0.04f, 0.14f)], 0.07f, 1f, true, true),
         new("legFR", "spine2", V(0.28f, -0.06f, 0f), [V(0.2f, -0.16f, 0.04f), V(0.05f, -0.2f, 0.06f), V(0f, -0.04f, 0.14f)], 0.07f, 1f, true, false),
         new("legBL", "pelvis", V(-0.26f, -0.06f, 0f), [V(-0.2f, -0.16f, -0.04f), V(-0.05f, -0.22f, 0.04f), V(0f, -0.04f, 0.16f)], 0.08f, 1f, false, true),
         new("legBR", "pelvis", V(0.26f, -0.06f, 0f), [V(0.2f, -0.16f, -0.04f), V(0.05f, -0.22f, 0.04f), V(0f, -0.04f, 0.16f)], 0.08f, 1f, false, false)],
        new Color(0.42f, 0.48f, 0.25f), new Color(0.86f, 0.8f, 0.6f), new Color(0.25f, 0.3f, 0.12f), 0.7f);

    public static SpeciesProfile ForCreature(string creature) => creature switch
    {
        "Yarvosk" => Yarvosk,
        "Gorvanth" => Gorvanth,
        _ => Vorlax,
    };
}
