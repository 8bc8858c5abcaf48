/*
 * Holds the body plans of the three creatures as plain data and finds one by name. Each row gives
 * bone counts, section lengths, a girth curve, limbs, colours and a voice pitch; only Gorvanth
 * also sets Behaviour, and the others keep that property's default. The rows are built once, when
 * the type is initialized, and static initializers run from top to bottom. All reads the three
 * fields, so it has to stay below them, or it would hold values that are not yet set. A new
 * creature needs its own field and a place in All, because ForCreature searches that list and
 * nothing else.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>The three edition creatures, told apart at a glance by their body plans.</summary>
public static class Species
{
    /// <summary>
    /// Keeps the limb tables below short. In those tables a left limb has negative X and its right
    /// twin repeats the same numbers with X positive, in the root and in every joint: flipperFL
    /// starts at (-0.26, -0.12, 0) and flipperFR at (0.26, -0.12, 0). Change both together, along
    /// with the Left flag, to keep a body symmetrical. The Girth rows are also kept in rising order
    /// of At, from 0 to 1.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The long-necked flipper swimmer: small head on a long neck, round body, four paddles, short tail.</summary>
    public static readonly SpeciesProfile Vorlax = new()
    {
        Species = "Vorlax",
        Prefix = "Vorl",
        SpineBones = 5,
        NeckBones = 3,
        TailBones = 9,
        SpineLength = 1.0f,
        NeckLength = 0.9f,
        TailLength = 0.8f,
        HeadLength = 0.28f,
        Girth =
        [
            new(At: 0f, Width: 0.01f, Height: 0.01f), new(At: 0.2f, Width: 0.1f, Height: 0.09f), new(At: 0.33f, Width: 0.3f, Height: 0.24f),
            new(At: 0.45f, Width: 0.4f, Height: 0.3f), new(At: 0.58f, Width: 0.33f, Height: 0.26f), new(At: 0.64f, Width: 0.12f, Height: 0.11f),
            new(At: 0.88f, Width: 0.085f, Height: 0.085f), new(At: 0.93f, Width: 0.13f, Height: 0.11f), new(At: 1f, Width: 0.03f, Height: 0.03f),
        ],
        Limbs =
        [
            new LimbPlan(Name: "flipperFL", ParentBone: "spine2", Root: V(-0.26f, -0.12f, 0f),
                Joints: [V(-0.3f, -0.05f, -0.06f), V(-0.25f, -0.02f, -0.1f)], Radius: 0.11f, Flatness: 0.3f, Front: true, Left: true),
            new LimbPlan(Name: "flipperFR", ParentBone: "spine2", Root: V(0.26f, -0.12f, 0f),
                Joints: [V(0.3f, -0.05f, -0.06f), V(0.25f, -0.02f, -0.1f)], Radius: 0.11f, Flatness: 0.3f, Front: true, Left: false),
            new LimbPlan(Name: "flipperBL", ParentBone: "pelvis", Root: V(-0.2f, -0.1f, 0f),
                Joints: [V(-0.22f, -0.04f, -0.08f), V(-0.18f, -0.02f, -0.1f)], Radius: 0.085f, Flatness: 0.3f, Front: false, Left: true),
            new LimbPlan(Name: "flipperBR", ParentBone: "pelvis", Root: V(0.2f, -0.1f, 0f),
                Joints: [V(0.22f, -0.04f, -0.08f), V(0.18f, -0.02f, -0.1f)], Radius: 0.085f, Flatness: 0.3f, Front: false, Left: false),
        ],
        Back = new Color(0.22f, 0.45f, 0.62f), Belly = new Color(0.85f, 0.9f, 0.82f), Marks = new Color(0.12f, 0.28f, 0.42f),
        VoicePitch = 1f,
    };

    /// <summary>The long-bodied swimmer: no neck, big jawed head, long fluked tail, small fins.</summary>
    public static readonly SpeciesProfile Yarvosk = new()
    {
        Species = "Yarvosk",
        Prefix = "Yarv",
        SpineBones = 8,
        NeckBones = 0,
        TailBones = 9,
        SpineLength = 1.3f,
        NeckLength = 0f,
        TailLength = 1.1f,
        HeadLength = 0.42f,
        Girth =
        [
            new(At: 0f, Width: 0.02f, Height: 0.14f), new(At: 0.06f, Width: 0.03f, Height: 0.04f), new(At: 0.3f, Width: 0.12f, Height: 0.13f),
            new(At: 0.48f, Width: 0.24f, Height: 0.26f), new(At: 0.7f, Width: 0.22f, Height: 0.24f), new(At: 0.84f, Width: 0.17f, Height: 0.18f),
            new(At: 0.94f, Width: 0.11f, Height: 0.1f), new(At: 1f, Width: 0.03f, Height: 0.03f),
        ],
        Limbs =
        [
            new LimbPlan(Name: "finFL", ParentBone: "spine6", Root: V(-0.18f, -0.14f, 0f),
                Joints: [V(-0.22f, -0.06f, -0.1f), V(-0.14f, -0.02f, -0.08f)], Radius: 0.07f, Flatness: 0.3f, Front: true, Left: true),
            new LimbPlan(Name: "finFR", ParentBone: "spine6", Root: V(0.18f, -0.14f, 0f),
                Joints: [V(0.22f, -0.06f, -0.1f), V(0.14f, -0.02f, -0.08f)], Radius: 0.07f, Flatness: 0.3f, Front: true, Left: false),
            new LimbPlan(Name: "finBL", ParentBone: "spine1", Root: V(-0.12f, -0.1f, 0f),
                Joints: [V(-0.14f, -0.04f, -0.08f), V(-0.1f, -0.01f, -0.06f)], Radius: 0.05f, Flatness: 0.3f, Front: false, Left: true),
            new LimbPlan(Name: "finBR", ParentBone: "spine1", Root: V(0.12f, -0.1f, 0f),
                Joints: [V(0.14f, -0.04f, -0.08f), V(0.1f, -0.01f, -0.06f)], Radius: 0.05f, Flatness: 0.3f, Front: false, Left: false),
        ],
        Back = new Color(0.3f, 0.52f, 0.4f), Belly = new Color(0.9f, 0.88f, 0.7f), Marks = new Color(0.18f, 0.32f, 0.22f),
        VoicePitch = 1.35f,
    };

    /// <summary>The sprawling four-legged swimmer: flat broad body, long snout, legs with feet, thick tail.</summary>
    public static readonly SpeciesProfile Gorvanth = new()
    {
        Species = "Gorvanth",
        Prefix = "Gorv",
        SpineBones = 4,
        NeckBones = 2,
        TailBones = 9,
        SpineLength = 0.9f,
        NeckLength = 0.25f,
        TailLength = 1.2f,
        HeadLength = 0.5f,
        Girth =
        [
            new(At: 0f, Width: 0.02f, Height: 0.02f), new(At: 0.25f, Width: 0.11f, Height: 0.08f), new(At: 0.42f, Width: 0.3f, Height: 0.17f),
            new(At: 0.55f, Width: 0.36f, Height: 0.2f), new(At: 0.68f, Width: 0.28f, Height: 0.17f), new(At: 0.75f, Width: 0.17f, Height: 0.12f),
            new(At: 0.84f, Width: 0.15f, Height: 0.1f), new(At: 0.97f, Width: 0.07f, Height: 0.05f), new(At: 1f, Width: 0.03f, Height: 0.03f),
        ],
        Limbs =
        [
            new LimbPlan(Name: "legFL", ParentBone: "spine2", Root: V(-0.28f, -0.06f, 0f),
                Joints: [V(-0.2f, -0.16f, 0.04f), V(-0.05f, -0.2f, 0.06f), V(0f, -0.04f, 0.14f)], Radius: 0.07f, Flatness: 1f, Front: true, Left: true),
            new LimbPlan(Name: "legFR", ParentBone: "spine2", Root: V(0.28f, -0.06f, 0f),
                Joints: [V(0.2f, -0.16f, 0.04f), V(0.05f, -0.2f, 0.06f), V(0f, -0.04f, 0.14f)], Radius: 0.07f, Flatness: 1f, Front: true, Left: false),
            new LimbPlan(Name: "legBL", ParentBone: "pelvis", Root: V(-0.26f, -0.06f, 0f),
                Joints: [V(-0.2f, -0.16f, -0.04f), V(-0.05f, -0.22f, 0.04f), V(0f, -0.04f, 0.16f)], Radius: 0.08f, Flatness: 1f, Front: false, Left: true),
            new LimbPlan(Name: "legBR", ParentBone: "pelvis", Root: V(0.26f, -0.06f, 0f),
                Joints: [V(0.2f, -0.16f, -0.04f), V(0.05f, -0.22f, 0.04f), V(0f, -0.04f, 0.16f)], Radius: 0.08f, Flatness: 1f, Front: false, Left: false),
        ],
        Back = new Color(0.42f, 0.48f, 0.25f), Belly = new Color(0.86f, 0.8f, 0.6f), Marks = new Color(0.25f, 0.3f, 0.12f),
        VoicePitch = 0.7f,
        Behaviour = HomeBehaviour.Catcher,
    };

    /// <summary>Every home species, one row each.</summary>
    public static IReadOnlyList<SpeciesProfile> All { get; } = [Vorlax, Yarvosk, Gorvanth];

    /// <summary>The row of an edition's creature by its species name; an unknown name gets the first row.</summary>
    public static SpeciesProfile ForCreature(string creature)
    {
        // Tries the rows in the order of All and stops at the first match. The comparison is exact
        // and minds upper and lower case, and it looks at Species, not Prefix: "Yarvosk" finds its
        // row, while "yarvosk" and "Yarv" find none. Two rows with the same Species would leave
        // the later one out of reach.
        foreach (var profile in All) if (profile.Species == creature) return profile;
        // Any name without a match ends here, including null and the empty string, so the caller
        // gets a usable row instead of an exception, but no sign that the name was wrong. Vorlax
        // is named directly; if the order of All changes, this line must change too for the
        // fallback to remain the first row.
        return Vorlax;
    }
}
