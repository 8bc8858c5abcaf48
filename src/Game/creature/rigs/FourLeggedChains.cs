/*
 * Builds the table of state rows a rig runs its creature by, one array per species.
 * `FourLeggedRig.Bound` asks `For` for the array once and hands it to `RunRows` on each `Chain`
 * call. `For` looks in a locked cache keyed by rig name and, on a miss, picks a builder by body
 * plan, then by state list. Each builder copies the species' pushes and turn into rows made by
 * `R`, whose `with` parts add flags, pushes and cues, so those numbers must be final before the
 * first call.
 */
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The state chains of the four-legged walkers, as rows: the rearing herds, the side-strikers, the horned one that
/// walks backward and the chargers. Walk and run pushes come from the species row; the few species differences
/// (calls in place of growls, the strikes' swing, a growl that holds still) are arguments.
/// </summary>
public static partial class ChainTables
{
    /// <summary>
    /// Keyed by `Rig` alone: two species rows with the same rig name share the array built for
    /// whichever came first, whatever their pushes. The array itself is handed out, so writing to
    /// an element would change the chain of every creature holding it.
    /// </summary>
    private static readonly Dictionary<string, ChainRow[]> made = new();

    /// <summary>The chain of a species, made once.</summary>
    public static ChainRow[] For(SpeciesRow row)
    {
        // Held over lookup, build and store, so two threads asking for the same rig cannot both
        // build it, nor write to the dictionary at once. The builders never call back into `For`.
        lock (made)
        {
            if (made.TryGetValue(row.Rig, out var rows)) return rows;
            // Arms are tried top to bottom. Body plan wins over state list, and a nonzero
            // `Ids.Rise` makes a species rearing even when its state list is another one, so that
            // arm has to stay above the side-striking and horned ones. A state list with no arm
            // here falls through to the charging rows without an error.
            rows = row.Plan switch
            {
                BodyPlan.LongNecked => LongNecked(row),
                BodyPlan.Sprawler => Sprawler(row),
                _ when row.States == StateLists.Rearing || row.Ids.Rise != 0 => Rearing(row),
                _ when row.States == StateLists.SideStriking => SideStriking(row),
                _ when row.States == StateLists.Horned => Horned(row),
                _ => Charging(row),
            };
            // Stores and returns the same array. If a builder throws, nothing is stored and the
            // next call builds again.
            return made[row.Rig] = rows;
        }
    }

    /// <summary>
    /// Makes the row answer while the state is still the next one, as well as once it is current,
    /// so the push of a run, for example, starts during the change into it.
    /// </summary>
    private static StateTest OrNext(string state) => new(state, OrNext: true);
    /// <summary>
    /// Adds an upper limit on `nt`, past which the row no longer answers to the state:
    /// `Below(RunAtk2, 0.5f)` gives up its push, flags and cues together at the halfway value.
    /// </summary>
    private static StateTest Below(string state, float nt) => new(state, Below: nt);
    /// <summary>
    /// A cue tied to no state, so it applies to whichever of its row's states is playing.
    /// </summary>
    private static Cue C(string key, int frame) => new(key, frame);
    /// <summary>
    /// Several states given here share one row, with one push and one set of cues. Whatever the
    /// caller's `with` leaves out stays at the `ChainRow` default, as in `R(ToSitBack)`, which only
    /// names its state.
    /// </summary>
    private static ChainRow R(params StateTest[] states) => new(states);

    /// <summary>
    /// Backing steps negate both push and turn here. The strafes push +8 for both `Fore` states and
    /// -8 for both `Back` states, whereas the side-striking and charging chains pair `Strafe1Back`
    /// with `Strafe2Fore`; the pairs cannot be copied from one chain to another.
    /// </summary>
    private static ChainRow[] Rearing(SpeciesRow row)
    {
        // Copied by value into the rows, so a later change to the species row does not reach a
        // chain already made. The strafes' 8 is fixed and ignores the species.
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        bool calls = row.Rig == "para";
        // Replaces the growl only in `Idle2C`, `Idle1C` and `Rise1Growl`; the walking, running,
        // sitting and dying rows use `K.Growl` for this rig too.
        string call = calls ? K.Call : K.Growl;
        return
        [
            R(OrNext(Idle1A), OrNext(Idle2A)),
            R(Die1) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 12)] },
            R(Die2) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 10)] },
            R(Walk) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Growl, 1), C(K.Step, 6), C(K.Step, 13)] },
            R(Step1, Step2, ToEatA, ToEatC, ToIdle1D) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 9)] },
            R(OrNext(Run)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Growl, 2), C(K.Step, 5), C(K.Step, 12)] },
            R(Step1Back, Step2Back, ToSit1) with { Turn = -turn, Axis = PushAxis.Forward, Push = -walk, Cues = [C(K.Step, 9)] },
            R(Strafe1Fore, Strafe2Fore) with { Turn = turn, Axis = PushAxis.Right, Push = 8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(Strafe1Back, Strafe2Back) with { Turn = turn, Axis = PushAxis.Right, Push = -8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            .. Eating(),
            R(ToSit, SitIdle) with { Flags = ChainFlags.Constrained },
            R(Sleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
            R(ToSitBack),
            R(SitGrowl) with { Flags = ChainFlags.Constrained, Cues = [C(K.Growl, 2)] },
            R(Idle1B, Idle2B) with { Cues = [C(K.Growl, 2)] },
            R(Idle2C) with { Cues = [C(call, 2)] },
            R(Idle1C, Rise1Growl) with { Cues = [C(call, 1)] },
            R(Rise2Growl) with { Cues = [C(K.Growl, 1)] },
            R(Idle1D) with { Flags = ChainFlags.Reset, Cues = [C(K.Sniff, 1)] },
            R(ToRise1, ToRise2) with { Cues = [C(K.Sniff, 3), C(K.Growl, 1)] },
            R(ToRise1Back, ToRise2Back) with { Cues = [C(K.Hit, 7)] },
            R(Die1Back, Die2Back) with { Flags = ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
    }

    /// <summary>The grazing rows every four-legged chain shares.</summary>
    private static ChainRow[] Eating() =>
    [
        R(EatA) with { Cues = [C(K.Chew, 10)] },
        R(EatB) with { Cues = [C(K.Chew, 1), C(K.Chew, 4), C(K.Chew, 8), C(K.Chew, 12)] },
        R(EatC) with { Flags = ChainFlags.Reset },
    ];

    /// <summary>Degrees per step a side strike swings the body by (half the strike's angle), by strike.</summary>
    public static (float Atk1Back, float Atk1Fore, float Atk2Back, float Atk2Fore) StrikeYaws(SpeciesRow row) =>
        row.Rig == "steg" ? (-3.5f, 3.5f, 3.5f, -3.5f) : (-5f, 5f, 3.5f, -3.5f);

    /// <summary>
    /// The four strikes need a row each because `FixedYaw` differs by strike. `ToEatC` is split
    /// from the other forward steps because only it stops at 0.9.
    /// </summary>
    private static ChainRow[] SideStriking(SpeciesRow row)
    {
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        // For "steg" the first strike swings 3.5 degrees a step, for the others 5; the second is
        // 3.5 for all. `Back` and `Fore` have opposite signs, and the signs swap between first and
        // second strike.
        var yaw = StrikeYaws(row);
        // Marks a blow being dealt. `AtkIdle`, and the growl of rigs other than "anky", carry
        // `SideAttack` without `Attacking`.
        var strike = ChainFlags.SideAttack | ChainFlags.Attacking;
        // Each array is shared by the `Back` and `Fore` rows of its strike, so editing an element
        // in place would alter both. The entries are not in frame order: the growl at 2 is listed
        // last.
        Cue[] first = [C(K.Hit, 8), C(K.Hit, 10), C(K.Sniff, 3), C(K.Growl, 2)], second = [C(K.Hit, 8), C(K.Hit, 10)];
        // For "anky" the growl is itself a blow, with all three flags and a hit at frame 7; for
        // the rest it only keeps the side-attack flag and growls.
        var growl = row.Rig == "anky"
            ? R(AtkGrowl) with { Flags = ChainFlags.Constrained | strike, Cues = [C(K.Growl, 2), C(K.Hit, 7)] }
            : R(AtkGrowl) with { Flags = ChainFlags.SideAttack, Cues = [C(K.Growl, 2)] };
        return
        [
            R(OrNext(Idle1A), OrNext(Idle2A)),
            R(Die1) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 12)] },
            R(Die2) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 10)] },
            R(Walk) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Growl, 1), C(K.Step, 6), C(K.Step, 13)] },
            R(OrNext(Step1), OrNext(Step2), ToIdle2C, ToEatA) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 9)] },
            R(Below(ToEatC, 0.9f)) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 9)] },
            R(OrNext(Run)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Step, 3), C(K.Step, 9)] },
            R(RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 9)] },
            R(Step1Back, Step2Back, ToIdle1C, ToSit1) with { Turn = -turn, Axis = PushAxis.Forward, Push = -walk, Cues = [C(K.Step, 9)] },
            R(OrNext(Strafe1Back), OrNext(Strafe2Fore)) with { Turn = turn, Axis = PushAxis.Right, Push = 8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(OrNext(Strafe1Fore), OrNext(Strafe2Back)) with { Turn = turn, Axis = PushAxis.Right, Push = -8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(Atk1Back) with { FixedYaw = yaw.Atk1Back, Flags = strike, Cues = first },
            R(Atk1Fore) with { FixedYaw = yaw.Atk1Fore, Flags = strike, Cues = first },
            R(Atk2Back) with { FixedYaw = yaw.Atk2Back, Flags = strike, Cues = second },
            R(Atk2Fore) with { FixedYaw = yaw.Atk2Fore, Flags = strike, Cues = second },
            .. Eating(),
            R(ToSit, SitIdle) with { Flags = ChainFlags.Constrained },
            R(Sleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
            R(SitGrowl) with { Flags = ChainFlags.Constrained, Cues = [C(K.Growl, 2), C(K.Step, 8)] },
            R(AtkIdle) with { Flags = ChainFlags.SideAttack },
            growl,
            R(Atk0) with { Flags = strike, Cues = [C(K.Growl, 2), C(K.Sniff, 3)] },
            R(Idle1B, Idle1C, Idle2B) with { Cues = [C(K.Growl, 2)] },
            R(Idle2C) with { Flags = ChainFlags.Reset, Cues = [C(K.Sniff, 1)] },
            R(Die1Back, Die2Back) with { Flags = ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
    }

    /// <summary>
    /// This state list has a single idle, death and strafe set in place of the numbered pairs, and
    /// full walk-back cycles with steps at 4 and 11. Backing negates the push but keeps the turn
    /// positive, unlike the rearing and side-striking chains.
    /// </summary>
    private static ChainRow[] Horned(SpeciesRow row)
    {
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        // `RunAtk2` has no other row, so this chain stops pushing it once `nt` passes 0.5.
        // `ToSitBack` and `DieBack` are constrained here, which their rearing counterparts are
        // not.
        return
        [
            R(OrNext(IdleA)),
            R(Die) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 12)] },
            R(Walk) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Growl, 1), C(K.Step, 6), C(K.Step, 13)] },
            R(OrNext(Run)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Step, 3), C(K.Step, 6)] },
            R(RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 6)] },
            R(RunAtk1) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 6)] },
            R(Below(RunAtk2, 0.5f)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Slip, 6)] },
            R(WalkBack) with { Turn = turn, Axis = PushAxis.Forward, Push = -walk, Cues = [C(K.Step, 4), C(K.Step, 11)] },
            R(WalkGrowlBack) with { Turn = turn, Axis = PushAxis.Forward, Push = -walk, Cues = [C(K.Growl, 1), C(K.Step, 4), C(K.Step, 11)] },
            R(OrNext(StrafeBack)) with { Turn = turn, Axis = PushAxis.Right, Push = 8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(OrNext(StrafeFore)) with { Turn = turn, Axis = PushAxis.Right, Push = -8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            .. Eating(),
            R(ToSit, SitIdle, ToSitBack) with { Flags = ChainFlags.Constrained },
            R(Sleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
            R(SitGrowl) with { Flags = ChainFlags.Constrained, Cues = [C(K.Growl, 2)] },
            R(IdleB) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sniff, 2), C(K.Sniff, 5), C(K.Sniff, 8)] },
            R(IdleC) with { Cues = [C(K.Growl, 2), C(K.Step, 5), C(K.Step, 6), C(K.Sniff, 9)] },
            R(IdleD) with { Cues = [C(K.Growl, 2), C(K.Slip, 3)] },
            R(IdleE) with { Cues = [C(K.Sniff, 1), C(K.Growl, 4), C(K.Step, 9), C(K.Step, 11)] },
            R(IdleAtk) with { Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Step, 5), C(K.Step, 6)] },
            R(DieBack) with { Flags = ChainFlags.Constrained | ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
    }

    /// <summary>
    /// Also the fallback for state lists `For` does not single out. Backing uses a fixed push of
    /// -10 rather than the species' walk, with the turn left positive.
    /// </summary>
    private static ChainRow[] Charging(SpeciesRow row)
    {
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        // The two time limits differ: `PushBelow = 0.3f` on the step attacks ends only the push,
        // while the row keeps its attacking flag and cues; `Below(RunAtk2, 0.5f)` ends the whole
        // row.
        return
        [
            R(OrNext(Idle1A), OrNext(Idle2A)),
            R(Die1) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 12)] },
            R(Die2) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 2), C(K.Die, 10)] },
            R(Walk) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Growl, 1), C(K.Step, 6), C(K.Step, 13)] },
            R(Step1, Step2, ToEatA, ToEatC, ToIdle2C) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, 9)] },
            R(OrNext(Run)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Step, 3), C(K.Step, 6)] },
            R(RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 6)] },
            R(StepAtk1, StepAtk2) with { Turn = turn, Axis = PushAxis.Forward, Push = run, PushBelow = 0.3f, Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 6)] },
            R(RunAtk1) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Step, 3), C(K.Step, 6)] },
            R(Below(RunAtk2, 0.5f)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Slip, 6)] },
            R(Step1Back, Step2Back, ToSit1, ToIdle1C, ToIdle1D) with { Turn = turn, Axis = PushAxis.Forward, Push = -10f, Cues = [C(K.Step, 9)] },
            R(Strafe1Back, Strafe2Fore) with { Turn = turn, Axis = PushAxis.Right, Push = 8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            R(Strafe1Fore, Strafe2Back) with { Turn = turn, Axis = PushAxis.Right, Push = -8f, Cues = [C(K.Step, 5), C(K.Step, 12)] },
            .. Eating(),
            R(ToSit, SitIdle) with { Flags = ChainFlags.Constrained },
            R(Sleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
            R(SitGrowl) with { Flags = ChainFlags.Constrained, Cues = [C(K.Growl, 2)] },
            R(Idle1B, Idle2B) with { Cues = [C(K.Growl, 2), C(K.Slip, 3)] },
            R(Idle1C) with { Cues = [C(K.Growl, 2), C(K.Step, 5), C(K.Step, 6), C(K.Sniff, 9)] },
            R(Idle1D) with { Cues = [C(K.Sniff, 1), C(K.Growl, 4), C(K.Step, 9), C(K.Step, 11)] },
            R(Idle2C) with { Flags = ChainFlags.Reset, Cues = [C(K.Sniff, 1)] },
            R(IdleAtk1, IdleAtk2) with { Flags = ChainFlags.Attacking, Cues = [C(K.Growl, 2), C(K.Step, 5), C(K.Step, 6)] },
            R(Die1Back, Die2Back) with { Flags = ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
    }
}
