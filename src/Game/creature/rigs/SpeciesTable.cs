/*
 * Turns a few arguments per species into full SpeciesRow records and looks them up by name. Each
 * family method (Rearing, Charging, Flyer and so on) fills in what its body plan shares and picks
 * the exceptions by comparing the rig name, so renaming a rig silently moves it to the family's
 * defaults. The rows are built once, on the first read of All or the first Find or Get, and that
 * one array serves every later look-up.
 */
using Quorvel.Engine.Rendering;
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The thirty-one species of the walk scene, one row each. Sizes are metres at scale 1, kept close enough together
/// that the rigs' pushes (the same for a small and a big walker) still read as a walk and a run.
/// </summary>
public static partial class SpeciesTable
{
    private static Color C(float r, float g, float b) => new(r, g, b);
    /// <summary>
    /// The defaults give one feature with no tilt and no side offset, so a plain one needs only its
    /// kind, bone, position and size.
    /// </summary>
    private static Feature F(FeatureKind kind, BoneRole on, float at, float size, float count = 1f, float tilt = 0f, float side = 0f) =>
        new(kind, on, at, size, count, tilt, side);

    private static readonly HandOverIds AllSeven = HandOverIds.Of(1, 2, 3, 4, 5, 6, 7);
    /// <summary>
    /// The fourth place holds 0 and the later ones close up behind it: places five to seven carry
    /// 4, 5 and 6 where AllSeven has 5, 6 and 7.
    /// </summary>
    private static readonly HandOverIds NoIdle4 = HandOverIds.Of(1, 2, 3, 0, 4, 5, 6);

    /// <summary>
    /// Only "igua" gets the shared Rearing array itself; any other rig gets a copy without
    /// ToSitBack, the remaining states in the same order. Pain choices and voices are separate
    /// arguments here, unlike in SideStriking.
    /// </summary>
    private static SpeciesRow Rearing(string rig, string prefix, int voices, int pain, float maxYaw, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.FourLegged, Diet = Diet.Herbivorous, Mobility = Mobility.Walks, CanAttack = false,
        WalkPush = 15, RunPush = 80,
        MaxYaw = maxYaw, MaxPitch = 15, MaxCrouch = 4, MaxAng = 1.5f, AngT = 0.025f, Solver = LegSolver.QuadIK, FeetOffset = -0.5f, Quadruped = true,
        Ids = HandOverIds.Of(1, 2, 3, 4, 5, 6, 7, 4), PainChoices = pain, Jerk = HeadJerk.MinusX, Voices = voices,
        States = rig == "igua" ? StateLists.Rearing : StateLists.With(StateLists.Rearing, without: [ToSitBack]), Look = look,
    };

    /// <summary>
    /// The one voices argument sets both Voices and PainChoices, so changing it for a species
    /// changes both counts.
    /// </summary>
    private static SpeciesRow SideStriking(string rig, string prefix, int voices, float crouch, float feet, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.FourLegged, Diet = Diet.Herbivorous, Mobility = Mobility.Walks, CanAttack = true,
        WalkPush = 15, RunPush = 60, RunSteps = [3, 9], MaxYaw = 25, MaxPitch = 10, MaxCrouch = crouch, MaxAng = 1.5f, AngT = 0.025f, Solver = LegSolver.QuadIK, FeetOffset = feet, Quadruped = true,
        Ids = NoIdle4, PainChoices = voices, Jerk = HeadJerk.MinusX, Voices = voices, TailBones = 6, States = StateLists.SideStriking, Look = look,
    };

    /// <summary>
    /// Two rigs leave the defaults of walk 15, run 100, feet -0.5 and the Charging states. "tric"
    /// walks at 18 and keeps the rest; "proto" runs at 80 with feet at -0.25 and takes the Horned
    /// list, whose state names differ (one Die instead of Die1 and Die2).
    /// </summary>
    private static SpeciesRow Charging(string rig, string prefix, float crouch, float angT, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.FourLegged, Diet = Diet.Herbivorous, Mobility = Mobility.Walks, CanAttack = true,
        WalkPush = rig == "tric" ? 18 : 15, RunPush = rig == "proto" ? 80 : 100, RunSteps = [3, 6],
        MaxYaw = 20, MaxPitch = 15, MaxCrouch = crouch, MaxAng = 2, AngT = angT, Solver = LegSolver.QuadIK, FeetOffset = rig == "proto" ? -0.25f : -0.5f,
        Quadruped = true, Ids = AllSeven, PainChoices = 4, Jerk = HeadJerk.MinusX, Voices = 4,
        States = rig == "proto" ? StateLists.Horned : StateLists.Charging, Look = look,
    };

    /// <summary>
    /// The slowest family to speed up and turn: running pushes only twice as hard as walking (30
    /// against 15) and MaxAng is the smallest in this table's families.
    /// </summary>
    private static SpeciesRow LongNecked(string rig, string prefix, float maxYaw, float feet, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.LongNecked, Diet = Diet.Herbivorous, Mobility = Mobility.Walks, CanAttack = false,
        WalkPush = 15, RunPush = 30, WalkSteps = [5, 12],
        MaxYaw = maxYaw, MaxPitch = 8, MaxCrouch = 8, MaxAng = 0.5f, AngT = 0.01f, Solver = LegSolver.QuadIK, FeetOffset = feet, Quadruped = true,
        Ids = HandOverIds.Of(1, 4, 0, 0, 2, 3, 5, 4), PainChoices = 4, Jerk = HeadJerk.MinusX, Voices = 4, NeckBones = 17,
        States = StateLists.LongNecked, Look = look,
    };

    /// <summary>
    /// A null states argument means the Runner list, which contains attacks. CanAttack is false for
    /// "galli" but does not filter the states, so a species that must not have them needs its own
    /// list passed in. "comp" has weaker pushes (20 and 80 against 32 and 160) and 9 tail bones
    /// instead of 12.
    /// </summary>
    private static SpeciesRow SmallBiped(string rig, string prefix, int voices, float crouch, SpeciesLook look, string[]? states = null) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.SmallBiped, Diet = rig is "galli" ? Diet.Herbivorous : Diet.Carnivorous, Mobility = Mobility.Jumps,
        WalkPush = rig == "comp" ? 20 : 32, RunPush = rig == "comp" ? 80 : 160, WalkSteps = rig == "comp" ? [8, 9] : [6, 14], RunSteps = [4, 12],
        CanAttack = rig != "galli", MaxYaw = 16, MaxPitch = 9, MaxCrouch = crouch, MaxAng = 4, AngT = 0.15f, Solver = LegSolver.SmallBipedIK,
        Quadruped = false, Ids = rig == "galli" ? NoIdle4 : AllSeven, PainChoices = 4, Jerk = HeadJerk.PlusX, Voices = voices,
        TailBones = rig == "comp" ? 9 : 12, States = states ?? StateLists.Runner, Look = look,
    };

    /// <summary>
    /// "pachy" is the exception throughout: a plant eater that still attacks, with faster turning
    /// (MaxAng 3 and AngT 0.1 against 2 and 0.075), its own run steps, NoIdle4 and the Butter
    /// states. Any other rig is a carnivore on the Stalker list.
    /// </summary>
    private static SpeciesRow LargeBiped(string rig, string prefix, int voices, int pain, float crouch, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.LargeBiped, Diet = rig == "pachy" ? Diet.Herbivorous : Diet.Carnivorous, Mobility = Mobility.Walks,
        WalkPush = 48, RunPush = 128, RunSteps = rig == "pachy" ? [4, 12] : [6, 13],
        CanAttack = true, MaxYaw = 25, MaxPitch = 12, MaxCrouch = crouch, MaxAng = rig == "pachy" ? 3 : 2, AngT = rig == "pachy" ? 0.1f : 0.075f,
        Solver = LegSolver.LargeBipedIK, Quadruped = false, Ids = rig == "pachy" ? NoIdle4 : AllSeven, PainChoices = pain, Jerk = HeadJerk.PlusX,
        Voices = voices, TailBones = 7, NeckBones = 3, States = rig == "pachy" ? StateLists.Butter : StateLists.Stalker, Look = look,
    };

    /// <summary>
    /// The pushes depend on two separate name tests: "quet" gets walk 20 and run 100, "dimo" 10 and
    /// 40, any other rig 10 and 100. Only "dimo" has tail bones (6), and it has 4 neck bones where
    /// the others have 7.
    /// </summary>
    private static SpeciesRow Flyer(string rig, string prefix, float maxYaw, float maxPitch, float crouch, float angT, SpeciesLook look) => new()
    {
        Rig = rig, Prefix = prefix, Plan = BodyPlan.Flyer, Diet = Diet.Carnivorous, Mobility = Mobility.Flies, CanAttack = true,
        WalkPush = rig == "quet" ? 20 : 10, RunPush = rig == "dimo" ? 40 : 100, WalkSteps = [5, 12], RunSteps = [5, 6],
        MaxYaw = maxYaw, MaxPitch = maxPitch, MaxCrouch = crouch, MaxAng = 2, AngT = angT, Solver = LegSolver.FlyingIK, Quadruped = true,
        Ids = NoIdle4, PainChoices = 3, Jerk = HeadJerk.PlusY, Voices = 3, TailBones = rig == "dimo" ? 6 : 0, NeckBones = rig == "dimo" ? 4 : 7,
        States = StateLists.Flyer, Look = look,
    };

    /// <summary>Every species, in the order of their rig names.</summary>
    public static IReadOnlyList<SpeciesRow> All => all.Value;
    /// <summary>
    /// Being lazy, Build waits for the first read of Value, so the id sets above are already
    /// assigned when the family methods use them. Lazy runs it once even if several threads ask
    /// together.
    /// </summary>
    private static readonly Lazy<SpeciesRow[]> all = new(Build);

    /// <summary>The species of a rig name or a prefix; null when there is none.</summary>
    public static SpeciesRow? Find(string rigOrPrefix)
    {
        var rows = all.Value; // the array itself: walking the read-only list would box an enumerator per look-up
        // Names must match exactly, case included, and the first matching row wins, so a prefix
        // equal to an earlier row's rig name would never be reached.
        foreach (var row in rows) if (row.Rig == rigOrPrefix || row.Prefix == rigOrPrefix) return row;
        return null;
    }

    /// <summary>
    /// For callers that cannot go on without a row: an unknown name throws here, where Find returns
    /// null.
    /// </summary>
    public static SpeciesRow Get(string rigOrPrefix) => Find(rigOrPrefix) ?? throw new ArgumentException("No species " + rigOrPrefix);
}
