using System.Numerics;
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The legless swimmers' state chain: each swim state turns the body by "Turn", eases the whole-body pitch toward
/// "Pitch" × 90 at its own rate and pushes along the neck's (or head's) axis while submerged; a stranded swimmer
/// wriggles along that axis wherever it is. The long-necked swimmer has the growls and the glide; the jawed one
/// pitches faster. A player mover runs the same chain without the turns and pushes (it sets the body's velocity).
/// </summary>
public abstract partial class SwimmerRig
{
    /// <summary>The long-necked swimmer ("Neck0" bound) or the jawed one.</summary>
    protected bool LongNecked => Row.NeckBones > 0;

    /// <summary>Whether the chain turns and pushes the body (a rig) or leaves that to a mover.</summary>
    protected virtual bool Drives => true;

    protected override float ResetTurnRate => RelaxRate;

    protected override void Chain(shared s)
    {
        bool neck = LongNecked;
        if (Is(Current, IdleA))
        {
            Steer(neck ? 0.0025f : 0.005f);
            return;
        }
        if (Is(Current, Die) || Is(Current, DieOnGround))
        {
            Dying(s);
            return;
        }
        if (neck ? VorlSwim(s) : YarvSwim(s)) return;
        if (Either(OnGround))
        {
            if (Drives) TurnBody(MAXANG);
            anm!.SetFloat(P.PitchHash, 0f);
            swimPitch = Ease(swimPitch, 0f, 0.01f);
            if (Drives) Push(dir, neck ? 10f : 8f);
            PlaySound(K.Swim, 5);
            PlaySound(K.Swim, 10);
            return;
        }
        if (Is(Current, neck ? EatA : Eat))
        {
            swimPitch = Ease(swimPitch, anm!.GetFloat(P.PitchHash) * 90f, neck ? 0.0025f : 0.01f);
            PlaySound(K.Food, 2);
            return;
        }
        if (Is(Current, DieBack))
        {
            s.IsDead = false;
            if (neck) PlaySound(K.Atk, 2);
        }
    }

    private bool VorlSwim(shared s)
    {
        if (Either(Swim) || Either(SwimGlide)) Swimming(s, 0.0025f, 8f);
        else if (Either(SwimBack)) Swimming(s, 0.0025f, -6f);
        else if (Either(SwimFast)) Swimming(s, 0.005f, 16f);
        else if (Is(Current, SwimGrowl))
        {
            Swimming(s, 0.005f, 8f);
            PlaySound(K.Growl, 2);
        }
        else if (Is(Current, SwimFastGrowl))
        {
            Swimming(s, 0.005f, Current.NormalizedTime % 1f < 0.5f ? 32f : 8f);
            PlaySound(K.Atk, 2);
        }
        else if (Is(Current, SwimFastAtk))
        {
            Swimming(s, 0.01f, 32f);
            s.IsAttacking = true;
            PlaySound(K.Growl, 2);
            PlaySound(K.Bite, 10);
            PlaySound(K.Atk, 11);
        }
        else if (Is(Current, SwimAtk))
        {
            Swimming(s, 0.01f, -6f);
            s.IsAttacking = true;
            PlaySound(K.Atk, 2);
            PlaySound(K.Bite, 3);
            PlaySound(K.Bite, 8);
            PlaySound(K.Atk, 9);
        }
        else return false;
        SwimCue();
        return true;
    }

    private bool YarvSwim(shared s)
    {
        if (Either(Swim)) Swimming(s, 0.01f, 8f);
        else if (Either(SwimBack)) Swimming(s, 0.01f, -4f);
        else if (Either(SwimFast)) Swimming(s, 0.01f, 16f);
        else if (Is(Current, SwimFastAtk))
        {
            Swimming(s, 0.025f, 16f);
            s.IsAttacking = true;
            PlaySound(K.Bite, 8);
        }
        else if (Is(Current, SwimAtk))
        {
            Swimming(s, 0.025f, -4f);
            s.IsAttacking = true;
            PlaySound(K.Bite, 3);
            PlaySound(K.Bite, 8);
        }
        else return false;
        SwimCue();
        return true;
    }

    /// <summary>A death state: the body held straight and sinking; the death cue once.</summary>
    protected void Dying(shared s)
    {
        reset = true;
        s.OnLevitation = false;
        s.IsConstrained = true;
        if (!s.IsDead) PlaySound(K.Die, 2);
    }

    /// <summary>The state in this step or the one the animator is blending into.</summary>
    protected bool Either(string state) => Is(Current, state) || Is(Next, state);

    /// <summary>The "Swim" cue on every new frame-counter value.</summary>
    protected void SwimCue()
    {
        if (shared is { } s) PlaySound(K.Swim, (int)s.currframe);
    }

    /// <summary>Turns by "Turn" (a rig only) and eases the body's pitch toward "Pitch" × 90.</summary>
    protected void Steer(float pitchRate)
    {
        if (Drives) TurnBody(MAXANG);
        swimPitch = Ease(swimPitch, anm!.GetFloat(P.PitchHash) * 90f, pitchRate);
    }

    /// <summary>
    /// A swim state: steering, and a push while submerged, along the axis by <paramref name="force"/>; a negative
    /// force pushes by the animator's "Move" instead (back, sideways or ahead) with its size as the factor.
    /// </summary>
    private void Swimming(shared s, float pitchRate, float force)
    {
        Steer(pitchRate);
        if (!Drives || !s.IsInWater) return;
        if (force > 0f)
        {
            Push(dir, force);
            return;
        }
        var along = PushByMove(anm!.GetInteger(P.MoveHash), axis);
        if (along != Vector3.Zero) Push(along, -force);
    }
}
