/*
 * Carries out a species' state chain from data. RunRows tries the rows in order, Answers matches a
 * row against the animator's current and next state, and Act performs the first match, after which
 * the search ends. Act writes flags into the creature's shared component and the rig's reset, then
 * turns, pushes, pitches and plays cues. Row order is therefore priority, and Current, Next and
 * dir must be up to date before the call.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Maths;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SpeciesRig
{
    /// <summary>Whether the chain turns and pushes the body (a rig), or leaves that to a player mover.</summary>
    protected virtual bool DrivesBody => true;

    /// <summary>Eases the swimmers' whole-body pitch toward "Pitch" × 90 at a branch's rate (plans without it ignore it).</summary>
    protected virtual void EaseSwimPitch(float rate) { }

    /// <summary>Runs a state chain given as rows: the first row that answers to the current (or next) state acts.</summary>
    protected void RunRows(ChainRow[] rows, shared s)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (!Answers(row, out bool asNext)) continue;
            Act(row, s, asNext);
            return;
        }
    }

    private bool Answers(ChainRow row, out bool asNext)
    {
        asNext = false;
        var states = row.States;
        for (int i = 0; i < states.Length; i++)
        {
            var test = states[i];
            // The current state counts only while its time is under Below: with Below at 0.5, a
            // state at 0.7 fails here, yet the same test may still match through Next.
            if (Is(Current, test.Name) && Current.NormalizedTime < test.Below) return true;
            if (test.OrNext && Is(Next, test.Name))
            {
                asNext = true;
                return true;
            }
        }
        return false;
    }

    private void Act(ChainRow row, shared s, bool asNext)
    {
        var flags = row.Flags;
        if ((flags & (ChainFlags.Reset | ChainFlags.Dying)) != 0) reset = true;
        if ((flags & (ChainFlags.Constrained | ChainFlags.Dying)) != 0) s.IsConstrained = true;
        if ((flags & ChainFlags.Sinks) != 0) s.OnLevitation = false;
        // Reset and IsConstrained are already set by now; once IsDead is true the row stops here,
        // so a dead body is neither turned nor pushed and its cues do not repeat.
        if ((flags & ChainFlags.Dying) != 0 && s.IsDead) return;
        if ((flags & ChainFlags.Attacking) != 0 || (flags & ChainFlags.AttackingWhenCurrent) != 0 && !asNext) s.IsAttacking = true;
        if ((flags & ChainFlags.SideAttack) != 0) s.HasSideAttack = true;
        if ((flags & ChainFlags.Reviving) != 0) s.IsDead = false;
        // YawBelow and PushBelow are measured on the clock of the state that matched, not on that
        // of the state being left.
        float nt = (asNext ? Next : Current).NormalizedTime;
        if (row.Turn != 0f && (DrivesBody || (flags & ChainFlags.TurnsUnderMover) != 0)) TurnBody(row.Turn);
        if (DrivesBody)
        {
            if (row.FixedYaw != 0f && nt < row.YawBelow) Transform.Rotation *= Rotations.Euler(0f, row.FixedYaw, 0f);
            if (row.Axis != PushAxis.None && nt < row.PushBelow && ((flags & ChainFlags.PushInWater) == 0 || s.IsInWater))
                Push(PushDirection(row.Axis), row.Push);
        }
        if (row.PitchRate != 0f) EaseSwimPitch(row.PitchRate);
        var cues = row.Cues;
        for (int i = 0; i < cues.Length; i++)
        {
            var cue = cues[i];
            if (cue.NextOnly && !asNext) continue;
            if (cue.Only is { } only && !Is(Current, only)) continue;
            PlaySound(cue.Key, cue.Frame == Cue.Each ? (int)s.currframe : cue.Frame);
        }
    }

    /// <summary>The direction of a push; zero for a "Move" that asks for none.</summary>
    private Vector3 PushDirection(PushAxis axis)
    {
        switch (axis)
        {
            case PushAxis.Forward: return Transform.Forward;
            case PushAxis.Right: return Transform.Right;
            case PushAxis.Dir: return dir;
        }
        // Other axes let the "Move" integer choose. For 10, ByMoveNeck pushes to the right of
        // Neck0, or of the body when that bone is not bound, while the remaining axes push to the
        // body's left; -10 reverses either.
        int move = anm!.GetInteger(P.MoveHash);
        var side = axis == PushAxis.ByMoveNeck ? Bone("Neck0")?.Right ?? Transform.Right : -Transform.Right;
        return move switch
        {
            -1 => -dir,
            10 => Vectors.SafeNormalize(side),
            -10 => -Vectors.SafeNormalize(side),
            0 => Vector3.Zero,
            _ => dir,
        };
    }
}
