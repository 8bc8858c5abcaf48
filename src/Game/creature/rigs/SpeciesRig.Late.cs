using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SpeciesRig
{
    /// <summary>How fast the bends ease toward their targets, and "Turn" toward 0 while the body is held straight.</summary>
    protected virtual float EaseRate => 0.025f;
    protected virtual float ResetTurnRate => 0.075f;

    protected override void LateUpdate()
    {
        if (shared is null || anm is null || !shared.IsActive) return;
        var s = shared;
        WriteLimits(s);
        var head = Bone("Head");
        bool fresh = anm.PoseWritten;
        if (s.lastHit != 0f)
        {
            crouch = Scale * MAXCROUCH * 0.5f;
            s.lastHit -= 1f;
            if (fresh && head is not null && head.ChildCount > 0)
            {
                var jerk = Row.Jerk;
                float a = jerk.Sign * s.lastHit;
                Bend(head.GetChild(0), jerk.Axis == 0 ? a : 0f, jerk.Axis == 1 ? a : 0f, 0f);
            }
        }
        else if (reset)
        {
            float turn = anm.GetFloat(P.TurnHash);
            anm.SetFloat(P.TurnHash, Ease(turn, 0f, ResetTurnRate));
            spineX = Ease(spineX, 0f, EaseRate);
            spineY = Ease(spineY, 0f, EaseRate);
            crouch = Ease(crouch, 0f, EaseRate);
            Relaxed(s);
        }
        else Look(s);
        if (head is not null) s.fixedHeadPos = head.Position;
        // Bends and leg placement turn the bones on top of this frame's animated pose; over a pose the animator did not
        // write (an unseen creature, a culled animator) they would pile up frame after frame, so they wait for a fresh one.
        if (fresh)
        {
            BendBody(s);
            Legs(s);
        }
        s.GetGroundAlt(Row.Quadruped, crouch);
        HandOver(s);
    }

    protected void WriteLimits(shared s)
    {
        s.crouch_max = Row.NoLookLimits || Row.Plan == BodyPlan.Turtle ? 0f : MAXCROUCH;
        s.yaw_max = Row.NoLookLimits ? 0f : MAXYAW;
        s.pitch_max = Row.NoLookLimits ? 0f : MAXPITCH;
        s.ang_t = ANGT;
    }

    /// <summary>The look routine and the easing of the bends toward its targets.</summary>
    protected virtual void Look(shared s)
    {
        if (Row.NoLookLimits) return;
        s.TargetLooking(spineX, spineY, crouch);
        spineX = Ease(spineX, s.spineX_T, EaseRate);
        spineY = Ease(spineY, s.spineY_T, EaseRate);
        crouch = Ease(crouch, s.crouch_T, EaseRate);
    }

    /// <summary>What else relaxes while the body is held straight (the swimmers' pitch).</summary>
    protected virtual void Relaxed(shared s) { }

    /// <summary>Applies the plan's bends once, now, over whatever pose the bones hold (for checks of the bend axes).</summary>
    internal void ApplyBends() => BendBody(shared!);

    /// <summary>The plan's bends of neck, spine and tail (and wings), over the fresh pose.</summary>
    protected abstract void BendBody(shared s);

    /// <summary>The plan's leg solver, when it has legs.</summary>
    protected virtual void Legs(shared s) { }

    /// <summary>An autonomous creature goes to the behaviour core, the player's to the input; the dead lie still.</summary>
    protected void HandOver(shared s)
    {
        var ids = Row.Ids;
        if (s.AI && s.Health != 0f) s.AICore(ids.Idle1, ids.Idle2, ids.Idle3, ids.Idle4, ids.Eat, ids.Drink, ids.Sleep);
        else if (s.Health == 0f)
        {
            if (Row.CanAttack) anm!.SetBool(P.AttackHash, false);
            anm!.SetInteger(P.MoveHash, P.MoveStand);
            anm.SetInteger(P.IdleHash, P.Dead);
        }
        else s.GetUserInputs(ids.Idle1, ids.Idle2, ids.Idle3, ids.Idle4, ids.Eat, ids.Drink, ids.Sleep, ids.Rise);
    }

    /// <summary>Turns a bone about its own axes on top of its pose (Euler degrees, about z, then x, then y).</summary>
    public static void Bend(Transform? bone, float x, float y, float z)
    {
        if (bone is null) return;
        bone.LocalRotation *= Rotations.Euler(x, y, z);
    }

    private readonly Dictionary<(string, int), Transform[]> runs = new();

    /// <summary>The bound bones of a run ("Tail0", "Tail1", ...) from a first number on, looked up once.</summary>
    protected Transform[] Run(string field, int first = 0)
    {
        if (runs.TryGetValue((field, first), out var run)) return run;
        var list = new List<Transform>();
        for (int i = first; Bone(field + i) is { } t; i++) list.Add(t);
        return runs[(field, first)] = list.ToArray();
    }

    /// <summary>Bends every bone of a run alike.</summary>
    protected static void BendRun(Transform[] run, float x, float y, float z)
    {
        for (int i = 0; i < run.Length; i++) Bend(run[i], x, y, z);
    }

    public static float Ease(float x, float target, float fraction) => x + (target - x) * Math.Clamp(fraction, 0f, 1f);
}
