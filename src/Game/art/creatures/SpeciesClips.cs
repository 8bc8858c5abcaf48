using System.Collections.Concurrent;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>The motion families every state's clip is made from.</summary>
public enum MotionFamily { Rest, Call, Walk, Run, Eat, Lie, Attack, Rear, Die, Revive, Swim, Flap, Glide, Jump, Hide }

/// <summary>
/// The clips of a species, one per state of its row, made from about ten motion families: gaits whose feet come
/// down on the frames the rig cues its "Step" sounds on (frame n of 16 at n/15 of the cycle) and whose strides
/// cover the distance the rig's push carries the body in a cycle; idles, calls, eating, lying, attacks, rearing,
/// dying, swimming, flapping and gliding. No clip moves the body forward. Made once per species, on first use.
/// </summary>
public static partial class SpeciesClips
{
    // Each species' clips are made once, by the first to ask; different species may be made at once.
    private static readonly ConcurrentDictionary<string, Lazy<IReadOnlyDictionary<string, AnimationClip>>> cache = new();

    public static IReadOnlyDictionary<string, AnimationClip> For(SpeciesSkeleton skeleton) =>
        cache.GetOrAdd(skeleton.Row.Prefix, _ => new Lazy<IReadOnlyDictionary<string, AnimationClip>>(() => MakeAll(skeleton))).Value;

    /// <summary>Makes the clips of every given species side by side on the worker threads, ahead of a scene that uses them all.</summary>
    public static void Prepare(IEnumerable<SpeciesRow> rows) =>
        Parallel.ForEach(rows, row => For(SpeciesSkeleton.For(row)));

    private static IReadOnlyDictionary<string, AnimationClip> MakeAll(SpeciesSkeleton skeleton)
    {
        var clips = new Dictionary<string, AnimationClip>();
        foreach (var state in skeleton.Row.States) clips[state] = Make(skeleton, state);
        KeepEveryBone(skeleton, clips[skeleton.Row.States[0]], clips.Values);
        return clips;
    }

    /// <summary>Which family a state's clip comes from.</summary>
    public static MotionFamily FamilyOf(SpeciesRow row, string state)
    {
        bool swimmer = row.Mobility == Mobility.Swims && row.Plan != BodyPlan.Sprawler;
        if (state.StartsWith("Die", StringComparison.Ordinal) || state == StateNames.Fall)
            return state.EndsWith('-') ? MotionFamily.Revive : MotionFamily.Die;
        if (state.StartsWith("Swim", StringComparison.Ordinal) || state == StateNames.OnGround) return MotionFamily.Swim;
        if (state is StateNames.Flight or StateNames.FlightGrowl or StateNames.Takeoff or StateNames.FlyAtk or StateNames.Statio or StateNames.StatioGrowl or StateNames.Landing)
            return MotionFamily.Flap;
        if (state is StateNames.Glide or StateNames.GlideGrowl) return MotionFamily.Glide;
        if (state.Contains("Jump", StringComparison.Ordinal)) return state == StateNames.JumpAtk ? MotionFamily.Attack : MotionFamily.Jump;
        if (state.StartsWith("ToHide", StringComparison.Ordinal)) return MotionFamily.Hide;
        if (state.StartsWith("Run", StringComparison.Ordinal) || state.StartsWith("WalkAtk", StringComparison.Ordinal) || state.StartsWith("StepAtk", StringComparison.Ordinal)
            || state == StateNames.FlightToRun) return MotionFamily.Run;
        if (state.StartsWith("Walk", StringComparison.Ordinal) || state.StartsWith("Step", StringComparison.Ordinal) || state.StartsWith("Strafe", StringComparison.Ordinal)
            || state.StartsWith("ToEat", StringComparison.Ordinal) || state.StartsWith("ToIdle", StringComparison.Ordinal) || state is StateNames.ToSit1 or StateNames.ToSleep2)
            return swimmer ? MotionFamily.Swim : MotionFamily.Walk;
        if (state.StartsWith("Eat", StringComparison.Ordinal)) return MotionFamily.Eat;
        if (state.Contains("Sleep", StringComparison.Ordinal) || state.Contains("Sit", StringComparison.Ordinal)) return MotionFamily.Lie;
        if (state.Contains("Rise", StringComparison.Ordinal)) return MotionFamily.Rear;
        if (state.Contains("Atk", StringComparison.Ordinal)) return MotionFamily.Attack;
        if (state is StateNames.IdleA or StateNames.Idle1A or StateNames.Idle2A) return swimmer ? MotionFamily.Swim : MotionFamily.Rest;
        if (swimmer && state == StateNames.IdleC) return MotionFamily.Swim;
        return MotionFamily.Call;
    }

    /// <summary>Whether the state's clip repeats (gaits, idles, swimming, flight, lying); one-shots play once.</summary>
    public static bool Loops(MotionFamily family, string state) => family switch
    {
        MotionFamily.Die or MotionFamily.Revive or MotionFamily.Jump or MotionFamily.Hide => state == StateNames.JumpIdle,
        MotionFamily.Attack => state.StartsWith("Run", StringComparison.Ordinal) || state.StartsWith("Walk", StringComparison.Ordinal),
        MotionFamily.Lie => state is StateNames.Sleep or StateNames.SitIdle,
        MotionFamily.Rear => state is StateNames.RiseIdle,
        _ => !state.StartsWith("To", StringComparison.Ordinal),
    };

    private static AnimationClip Make(SpeciesSkeleton s, string state)
    {
        var family = FamilyOf(s.Row, state);
        bool loop = Loops(family, state);
        var m = family switch
        {
            MotionFamily.Walk => Gait(s, state, walk: true),
            MotionFamily.Run => Gait(s, state, walk: false),
            MotionFamily.Swim => Swim(s, state),
            MotionFamily.Flap or MotionFamily.Glide => Flight(s, state, family == MotionFamily.Glide),
            _ => Pose(s, state, family),
        };
        m.Clip.Loop = loop;
        return m.Clip;
    }

    /// <summary>
    /// The rigs and leg solvers turn bones on top of each frame's pose; a bone no clip drives would keep last frame's
    /// turn and pile the next on top. So every bone of the skeleton is driven by the graph: those no clip keys are held
    /// at rest by the first state's clip, and the animator writes them back every frame.
    /// </summary>
    private static void KeepEveryBone(SpeciesSkeleton s, AnimationClip first, IEnumerable<AnimationClip> all)
    {
        var driven = new HashSet<string>();
        foreach (var clip in all)
            foreach (var track in clip.Tracks)
                if (track.RotationX is not null || track.RotationY is not null || track.RotationZ is not null) driven.Add(track.Path);
        for (int i = 0; i < s.Bones.Count; i++)
        {
            var bone = s.Bones[i];
            if (driven.Contains(bone.Path)) continue;
            var still = AnimationCurve.Constant(0f, first.Length, 0f);
            first.SetRotation(bone.Path, bone.LocalRotation, still, still, still);
        }
    }

    /// <summary>The turn of each bone along a chain, for a wave travelling along it.</summary>
    private static void ChainWave(SpeciesClipMaker m, IReadOnlyList<int> chain, Func<float, int, Vector3> at)
    {
        for (int i = 0; i < chain.Count; i++)
        {
            int k = i;
            m.Turn(chain[i], u => at(u, k));
        }
    }
}
