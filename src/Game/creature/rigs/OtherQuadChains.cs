/*
 * Builds the chains `For` picks for the long-necked and sprawler body plans. The long-necked chain
 * is one table with a few values switched by rig name, while the sprawler chain is joined from
 * groups: land, idles, rise and, for a species that swims, water. Both lean on cues limited to one
 * state, so that a plain gait and its variants can share a row without sharing every sound.
 */
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The state chains of the long-necked giants and of the sprawlers (the amphibian's land rows and then its swimming rows), as rows.</summary>
public static partial class ChainTables
{
    /// <summary>A state the branch answers to only while it is the next state.</summary>
    private static StateTest NextOnly(string state) => new(state, OrNext: true, Below: float.NegativeInfinity);
    /// <summary>
    /// Answers while the state is next, and once it is current only up to the limit:
    /// `BelowOrNext(Step1, 0.7f)` pushes during the change into the step and stops at 0.7.
    /// `NextOnly` is the same test with a limit no time can be under.
    /// </summary>
    private static StateTest BelowOrNext(string state, float nt) => new(state, OrNext: true, Below: nt);
    /// <summary>
    /// Limits a cue to one state of a shared row: `Walk` and `WalkGrowl` share push and steps, but
    /// only `WalkGrowl` growls. The state should be one the row tests for.
    /// </summary>
    private static Cue Only(string key, int frame, string state) => new(key, frame, Only: state);
    /// <summary>
    /// Limits a cue to the time the row answers through its next state, so it belongs only in rows
    /// with an `OrNext` test.
    /// </summary>
    private static Cue AsNext(string key, int frame) => new(key, frame, NextOnly: true);

    /// <summary>
    /// `Eating` is not used because the chewing differs: here `EatC` has the four chews and `EatB`
    /// has none. Strafes push 5, not 8.
    /// </summary>
    private static ChainRow[] LongNecked(SpeciesRow row)
    {
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        bool brach = row.Rig == "brach";
        // Only "brach" sits without `Reset`; the sleep row keeps both flags for every rig.
        var sitting = brach ? ChainFlags.Constrained : ChainFlags.Reset | ChainFlags.Constrained;
        // The strafe rows hold this very array, while the gait rows spread it into arrays of their
        // own.
        Cue[] steps = [C(K.Step, 5), C(K.Step, 12)];
        return
        [
            R(OrNext(IdleA)),
            R(Die) with { Flags = ChainFlags.Dying, Cues = [C(K.Growl, 3), C(K.Die, 12)] },
            R(OrNext(Walk), WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [Only(K.Growl, 1, WalkGrowl), .. steps] },
            R(OrNext(Run), RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [Only(K.Growl, 2, RunGrowl), .. steps] },
            R(OrNext(WalkBack), WalkGrowlBack) with { Turn = turn, Axis = PushAxis.Forward, Push = -walk, Cues = [Only(K.Growl, 4, WalkGrowlBack), .. steps] },
            R(OrNext(StrafeBack)) with { Turn = turn, Axis = PushAxis.Right, Push = 5f, Cues = steps },
            R(OrNext(StrafeFore)) with { Turn = turn, Axis = PushAxis.Right, Push = -5f, Cues = steps },
            R(EatA) with { Cues = [C(K.Chew, 10)] },
            R(EatB, RiseIdle) with { Flags = ChainFlags.Reset },
            R(EatC) with { Flags = ChainFlags.Reset, Cues = [C(K.Chew, 1), C(K.Chew, 4), C(K.Chew, 8), C(K.Chew, 12)] },
            R(ToSit, ToSitBack, SitIdle) with { Flags = sitting },
            R(Sleep, ToSleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
            R(SitGrowl) with { Flags = sitting, Cues = [C(K.Growl, brach ? 7 : 2)] },
            R(IdleB) with { Cues = [C(K.Growl, 2)] },
            R(RiseGrowl) with { Flags = ChainFlags.Reset, Cues = [C(K.Growl, 2)] },
            R(ToRise) with { Flags = ChainFlags.Reset, Cues = [C(K.Growl, 5)] },
            R(ToRiseBack) with { Cues = [C(K.Growl, 1), C(K.Hit, 4)] },
            R(DieBack) with { Flags = ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
    }

    /// <summary>The sprawlers' land rows (the sail-backed one's own cues, pushes from the row), then the amphibian's water rows or the sail-back's sleep.</summary>
    private static ChainRow[] Sprawler(SpeciesRow row)
    {
        float walk = row.WalkPush, run = row.RunPush, turn = row.MaxAng;
        bool amphibian = row.Mobility == Mobility.Swims;
        // Used for the step cue while `Walk` is next and for the short steps; the run and
        // `WalkAtk` rows use 8 for both kinds.
        int lead = amphibian ? 9 : 8;
        // Tied to `Walk` because its row also answers while `Walk` is only next; that phase has
        // its own single cue at `lead`.
        Cue[] steps = [Only(K.Step, 6, Walk), Only(K.Step, 13, Walk)];
        // `AttackingWhenCurrent` keeps `WalkAtk` from counting as an attack while it is only next,
        // though its run push already applies. `ToEatA` and `ToEatC` back off at -15 here, while
        // the rearing, side-striking and charging chains push them forward.
        ChainRow[] land =
        [
            R(NextOnly(Idle1A), NextOnly(Idle2A)),
            R(Die1, Die2) with { Flags = ChainFlags.Dying, Cues = [C(K.Atk, 1), C(K.Die, 12)] },
            R(OrNext(Walk)) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [.. steps, AsNext(K.Step, lead)] },
            R(WalkGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Growl, 2), C(K.Step, 6), C(K.Step, 13)] },
            R(BelowOrNext(Step1, 0.7f), BelowOrNext(Step2, 0.7f), BelowOrNext(ToIdle1C, 0.7f)) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Cues = [C(K.Step, lead)] },
            R(BelowOrNext(StepAtk1, 0.7f), BelowOrNext(StepAtk2, 0.7f)) with { Turn = turn, Axis = PushAxis.Forward, Push = walk, Flags = ChainFlags.Attacking, Cues = [C(K.Atk, 2), C(K.Bite, 4)] },
            R(OrNext(Run)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [Only(K.Step, 6, Run), Only(K.Step, 13, Run), AsNext(K.Step, 8)] },
            R(RunGrowl) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Cues = [C(K.Growl, 2), C(K.Step, 6), C(K.Step, 13)] },
            R(OrNext(WalkAtk)) with { Turn = turn, Axis = PushAxis.Forward, Push = run, Flags = ChainFlags.AttackingWhenCurrent,
                Cues = [Only(K.Atk, 2, WalkAtk), Only(K.Bite, amphibian ? 6 : 4, WalkAtk), AsNext(K.Step, 8)] },
            R(OrNext(Step1Back), OrNext(Step2Back), OrNext(ToSleep2), OrNext(ToIdle2C), OrNext(ToEatA), OrNext(ToEatC)) with { Turn = turn, Axis = PushAxis.Forward, Push = -15f, Cues = [C(K.Step, 8)] },
            R(Strafe1Back, Strafe2Fore) with { Turn = turn, Axis = PushAxis.Right, Push = 8f, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(Strafe1Fore, Strafe2Back) with { Turn = turn, Axis = PushAxis.Right, Push = -8f, Cues = [C(K.Step, 6), C(K.Step, 13)] },
            R(EatA) with { Flags = ChainFlags.Reset, Cues = [C(K.Food, 4)] },
        ];
        // The swimmer growls in all three idles and gets no sleep rows; the other sprawlers sniff
        // in `Idle1C`.
        ChainRow[] idles = amphibian
            ? [R(Idle1B, Idle1C, Idle2B) with { Cues = [C(K.Growl, 1)] }]
            :
            [
                R(EatC, ToSleep1) with { Flags = ChainFlags.Reset },
                R(Sleep) with { Flags = ChainFlags.Reset | ChainFlags.Constrained, Cues = [C(K.Sleep, 2)] },
                R(ToSleepBack) with { Flags = ChainFlags.Constrained, Cues = [C(K.Sniff, 2)] },
                R(Idle1B, Idle2B) with { Cues = [C(K.Growl, 1)] },
                R(Idle1C) with { Cues = [C(K.Sniff, 4), C(K.Sniff, 7), C(K.Sniff, 10)] },
            ];
        ChainRow[] rise =
        [
            R(Idle2C) with { Flags = ChainFlags.Reset, Cues = [C(K.Sniff, 1)] },
            R(Die1Back, Die2Back) with { Flags = ChainFlags.Constrained | ChainFlags.Reviving, Cues = [C(K.Growl, 3)] },
        ];
        // Species that do not swim stop here, so the states of the water rows have no row in their
        // chain.
        if (!amphibian) return [.. land, .. idles, .. rise];
        const ChainFlags water = ChainFlags.PushInWater;
        // Passes `Cue.Each` where other cues give a frame number; every pushing water row reuses
        // it.
        Cue swim = C(K.Swim, Cue.Each);
        // Water pushes are fixed numbers, not the species' walk and run: 4 for a swim, 12 fast, 16
        // for the fast attack. `PitchRate` rises with them, from 0.0025 to 0.005 and 0.01. Backing
        // and `SwimAtk` push 3 along axes of their own.
        ChainRow[] swimming =
        [
            R(IdleA) with { Turn = turn, PitchRate = 0.0025f, Flags = ChainFlags.TurnsUnderMover },
            R(Die, DieOnGround) with { Flags = ChainFlags.Dying | ChainFlags.Sinks, Cues = [C(K.Die, 2)] },
            R(OrNext(Swim), OrNext(SwimGlide)) with { Turn = turn, Axis = PushAxis.Dir, Push = 4f, Flags = water, PitchRate = 0.0025f, Cues = [swim] },
            R(OrNext(SwimBack)) with { Turn = turn, Axis = PushAxis.ByMove, Push = 3f, Flags = water, PitchRate = 0.0025f, Cues = [swim] },
            R(OrNext(SwimFast), SwimGrowl, SwimFastGrowl) with { Turn = turn, Axis = PushAxis.Dir, Push = 12f, Flags = water, PitchRate = 0.005f,
                Cues = [Only(K.Growl, 2, SwimGrowl), Only(K.Atk, 2, SwimFastGrowl), swim] },
            R(SwimFastAtk) with { Turn = turn, Axis = PushAxis.Dir, Push = 16f, Flags = water | ChainFlags.Attacking, PitchRate = 0.01f, Cues = [C(K.Growl, 2), C(K.Bite, 10), swim] },
            R(SwimAtk) with { Turn = turn, Axis = PushAxis.ByMoveNeck, Push = 3f, Flags = water | ChainFlags.Attacking, PitchRate = 0.01f,
                Cues = [C(K.Atk, 2), C(K.Bite, 3), C(K.Bite, 8), C(K.Atk, 9), swim] },
            R(SwimEat) with { Flags = ChainFlags.Reset, PitchRate = 0.0025f, Cues = [C(K.Food, 2)] },
            R(DieBack) with { Flags = ChainFlags.Reviving, Cues = [C(K.Atk, 2)] },
        ];
        return [.. land, .. idles, .. rise, .. swimming];
    }
}
