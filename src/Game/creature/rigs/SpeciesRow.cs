using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The body plans of the walk scene's species; each has one skeleton layout, medium rule and bend rule.</summary>
public enum BodyPlan
{
    /// <summary>Four-legged walkers: the rearing, side-striking and charging herds.</summary>
    FourLegged,
    /// <summary>Four-legged giants with a seventeen-bone neck.</summary>
    LongNecked,
    /// <summary>Low sprawling four-legged bodies (the amphibious one swims as well).</summary>
    Sprawler,
    /// <summary>The legless swimmers the editions' players steer.</summary>
    EditionSwimmer,
    SmallBiped,
    LargeBiped,
    Flyer,
    /// <summary>The shelled swimmer with flippers that crawls ashore.</summary>
    Turtle,
    /// <summary>The coiled shell with two rows of tentacles.</summary>
    Tentacled,
}

public enum LegSolver { None, QuadIK, ConvexQuadIK, SmallBipedIK, LargeBipedIK, FlyingIK }

/// <summary>What the animator's parameter order makes of a creature (besides attacking).</summary>
public enum Mobility { Walks, Jumps, Swims, Flies }

public enum Diet { Herbivorous, Carnivorous }

/// <summary>The "Idle" numbers a species hands to the behaviour core and the player's input; 0 is none.</summary>
public readonly record struct HandOverIds(int Idle1, int Idle2, int Idle3, int Idle4, int Eat, int Drink, int Sleep, int Rise)
{
    public static HandOverIds Of(int idle1, int idle2, int idle3, int idle4, int eat, int drink, int sleep, int rise = 0) =>
        new(idle1, idle2, idle3, idle4, eat, drink, sleep, rise);
}

/// <summary>The hit jerk of the head's first child: which of its axes turns and with which sign of the countdown.</summary>
public readonly record struct HeadJerk(int Axis, float Sign)
{
    public static readonly HeadJerk MinusX = new(0, -1f), PlusX = new(0, 1f), PlusY = new(1, 1f);
}

/// <summary>
/// One species of the walk scene: the rig's constants and hand-over numbers, its body plan and the look of its
/// body. Everything that tells the species apart is a field here; the plan classes read it.
/// </summary>
public sealed record SpeciesRow
{
    /// <summary>The rig class's name ("igua").</summary>
    public required string Rig { get; init; }
    /// <summary>The model's name, which begins every animator state name ("Igua").</summary>
    public required string Prefix { get; init; }
    public required BodyPlan Plan { get; init; }
    public required Diet Diet { get; init; }
    public required Mobility Mobility { get; init; }
    public required bool CanAttack { get; init; }

    public float MaxYaw { get; init; }
    public float MaxPitch { get; init; }
    public float MaxCrouch { get; init; }
    public required float MaxAng { get; init; }
    public required float AngT { get; init; }
    /// <summary>The rig writes 0 for the look and crouch limits (the legless swimmers).</summary>
    public bool NoLookLimits { get; init; }

    public required LegSolver Solver { get; init; }
    /// <summary>`QuadIK`'s last argument, as a factor of the creature's scale.</summary>
    public float FeetOffset { get; init; }
    /// <summary>The first argument of the ground probe: four feet (or a flyer's feet and wings) carry the body.</summary>
    public required bool Quadruped { get; init; }

    public required HandOverIds Ids { get; init; }
    /// <summary>How many voice clips the contact step draws its pain sound from.</summary>
    public required int PainChoices { get; init; }
    public required HeadJerk Jerk { get; init; }
    /// <summary>How many voice clips the species has ("Igua1".."Igua3").</summary>
    public required int Voices { get; init; }

    /// <summary>The tail bones the plan binds, where the plan's layouts differ in it.</summary>
    public int TailBones { get; init; } = 9;
    /// <summary>The neck bones of the skeleton (bound or not).</summary>
    public int NeckBones { get; init; } = 4;

    /// <summary>The animator states of the species, without the prefix: every state its rig's chain tests.</summary>
    public required string[] States { get; init; }

    public required SpeciesLook Look { get; init; }

    /// <summary>The forward push of the walk (or slow swim) state and of the run (or fast swim), as the rig's chain gives them.</summary>
    public required float WalkPush { get; init; }
    public required float RunPush { get; init; }
    /// <summary>The frame-counter values of the walk's and the run's "Step" cues (the footfalls the clips put their feet down on).</summary>
    public int[] WalkSteps { get; init; } = [6, 13];
    public int[] RunSteps { get; init; } = [5, 12];

    /// <summary>Drag of the body in its usual medium: water for the swimmers, ground for the rest.</summary>
    public float UsualDrag => Mobility == Mobility.Swims && Plan != BodyPlan.Sprawler ? 0.5f : 4f;

    /// <summary>How many body lengths a second the walk covers.</summary>
    public const float WalkLengthsPerSecond = 0.5f;

    /// <summary>
    /// The length the model is built at. The rigs' pushes grow with the creature's scale and so does its body, so a
    /// model built at this length walks half its length a second at any scale; the scene sets the scale that gives
    /// the species its own size (<see cref="NaturalScale"/>).
    /// </summary>
    public float ModelLength => WalkPush / UsualDrag / WalkLengthsPerSecond;

    /// <summary>The scale that gives the species its length (<see cref="SpeciesLook.Length"/>).</summary>
    public float NaturalScale => Look.Length / ModelLength;

    /// <summary>
    /// Strength of the species' bites, the creature's damage multiplier: a bite takes this times the biter's half
    /// length on top of its fixed part, so meat-eaters and big creatures bite harder.
    /// </summary>
    public float BiteStrength => Diet == Diet.Carnivorous ? 1.5f : 0.5f;

    /// <summary>
    /// The creature's armour multiplier: a hit takes this times the victim's half length off, so big creatures and
    /// those with shells, plates, clubs or domes shrug off small biters.
    /// </summary>
    public float ArmourStrength => Array.Exists(Look.Features, f => f.Kind is FeatureKind.Shell or FeatureKind.Plate or FeatureKind.Club or FeatureKind.Dome) ? 2f : 1f;

    public string VoiceName(int number) => Prefix + number;
    public bool HasState(string state) => Array.IndexOf(States, state) >= 0;
}

/// <summary>A part that stands out from the lofted body: what it is, where, and how big (in body lengths).</summary>
public enum FeatureKind { Horn, Plate, Spike, Sail, Frill, Crest, Beak, Dome, Club, Shell, Wing, Fin, Flipper, Coil }

/// <summary>One standing-out part on a bone of the body axis: the bone's role, where along its chain, size and tilt.</summary>
public readonly record struct Feature(FeatureKind Kind, BoneRole On, float At, float Size, float Count = 1f, float Tilt = 0f, float Side = 0f);

/// <summary>Where on the body a feature grows.</summary>
public enum BoneRole { Head, Neck, Back, Tail, Hips, Arms }

/// <summary>
/// How a species looks: its length at scale 1 (metres), its build, its colours and the parts that make its
/// silhouette (horns, plates, frills, sails, crests, beaks, wings, shells).
/// </summary>
public sealed record SpeciesLook
{
    /// <summary>Nose to tail tip as the child sees it, in metres (the model is built at the row's model length and scaled to this).</summary>
    public required float Length { get; init; }
    /// <summary>Height of the back above the feet, as a share of the length.</summary>
    public required float Stance { get; init; }
    /// <summary>Widest girth of the trunk, as a share of the length.</summary>
    public required float Bulk { get; init; }
    /// <summary>Head length, as a share of the length.</summary>
    public float Head { get; init; } = 0.12f;
    /// <summary>Neck and tail shares of the length (the trunk takes the rest).</summary>
    public float Neck { get; init; } = 0.12f;
    public float Tail { get; init; } = 0.4f;
    /// <summary>Leg thickness as a share of the trunk's girth.</summary>
    public float Limbs { get; init; } = 0.3f;
    /// <summary>Front legs as a share of the hind legs (bipeds: the arms).</summary>
    public float Arms { get; init; } = 0.9f;
    /// <summary>How far the neck rises (0 level, 1 straight up).</summary>
    public float NeckRise { get; init; } = 0.2f;
    public required Color Back { get; init; }
    public required Color Belly { get; init; }
    public required Color Marks { get; init; }
    public Feature[] Features { get; init; } = [];
}
