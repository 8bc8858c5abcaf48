/*
 * Turns the animator state of a turtle or tentacled creature into movement, sounds and flags, once
 * per physics step. FixedUpdate clears the step's flags, reads the current and next states and
 * runs the medium step before calling Chain, where the first matching branch acts and the rest are
 * skipped. Branches ease the swim angles, push the body and cue sounds through PlaySound, which
 * accepts one known key per animation frame, so the order of cues matters as much as the order of
 * branches. The tentacled rig also carries its facing from step to step in invert.
 */
using System.Numerics;
using Quorvel.Engine.Maths;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class TurtleRig
{
    /// <summary>
    /// The sea turtle's states: it glides, swims and dashes with its flippers along the body's axis, bites while
    /// swimming, crawls and snaps on land, eats, dies and comes back.
    /// </summary>
    protected override void Chain(shared s)
    {
        var a = anm!;
        float pitch = a.GetFloat(P.PitchHash);
        float frame = s.currframe;
        if (Is(Current, IdleA))
        {
            TurnBody(MAXANG);
            // Eases by a small share per step: pitch 0.5 gives a target of 45, and from 0 this
            // step reaches only 0.1125.
            swimPitch = Ease(swimPitch, pitch * 90f, 0.0025f);
        }
        else if (Is(Current, Die) || Is(Current, DieOnGround))
        {
            reset = true;
            s.OnLevitation = false;
            s.IsConstrained = true;
            // PlaySound sets IsDead when the key is marked for it, which silences this cue until
            // DieBack clears the flag.
            if (!s.IsDead) PlaySound(SoundKeys.Die, 2);
        }
        else if (Is(Current, Swim) || Is(Next, Swim) || Is(Current, SwimGrowl) || Is(Current, SwimGlide))
        {
            // Testing Next as well starts the stroke during the blend. This branch also wins over
            // those below: an attack blending into Swim lands here, and its attack flag stays
            // cleared.
            Swimming(s, pitch, 0.0025f, dir, 4f);
            if (Is(Current, SwimGrowl)) PlaySound(SoundKeys.Growl, 2);
            // Passing the current frame as the cue time makes the sound play on each new whole
            // frame, unless the growl above has already used that frame.
            PlaySound(SoundKeys.Swim, (int)frame);
        }
        else if (Is(Current, SwimBack) || Is(Next, SwimBack))
        {
            Swimming(s, pitch, 0.0025f, ByMove(a.GetInteger(P.MoveHash)), 4f);
            PlaySound(SoundKeys.Swim, (int)frame);
        }
        else if (Is(Current, SwimFast) || Is(Next, SwimFast) || Is(Current, SwimFastGrowl))
        {
            Swimming(s, pitch, 0.005f, dir, 8f);
            if (Is(Current, SwimFastGrowl)) PlaySound(SoundKeys.Growl, 2);
            PlaySound(SoundKeys.Swim, (int)frame);
        }
        else if (Is(Current, SwimFastAtk) || Is(Current, SwimAtk))
        {
            bool fast = Is(Current, SwimFastAtk);
            // The fast bite keeps driving along the body's axis at 8, while the slow one follows
            // "Move" at 4.
            Swimming(s, pitch, 0.01f, fast ? dir : ByMove(a.GetInteger(P.MoveHash)), fast ? 8f : 4f);
            s.IsAttacking = true;
            PlaySound(SoundKeys.Growl, 2);
            if (fast) PlaySound(SoundKeys.Bite, 10);
            else
            {
                PlaySound(SoundKeys.Bite, 3);
                PlaySound(SoundKeys.Bite, 8);
            }
            PlaySound(SoundKeys.Swim, (int)frame);
        }
        else if (Is(Current, Walk) || Is(Current, AtkOnGround))
        {
            bool bite = Is(Current, AtkOnGround);
            // Past 0.7 of the state the turning, the push and the bite's attack flag stop, but the
            // sound cues below still run.
            if (Current.NormalizedTime < 0.7f)
            {
                TurnBody(MAXANG);
                // Zeroes the animator's own value too, so a pitch left over from swimming does not
                // tilt the body on land.
                a.SetFloat(P.PitchHash, 0f);
                swimPitch = Ease(swimPitch, 0f, 0.01f);
                Push(dir, 25f);
                if (bite) s.IsAttacking = true;
            }
            if (bite)
            {
                PlaySound(SoundKeys.Growl, 2);
                PlaySound(SoundKeys.Bite, 10);
            }
            else PlaySound(SoundKeys.Swim, 5);
        }
        else if (Is(Current, EatA))
        {
            swimPitch = Ease(swimPitch, pitch * 90f, 0.0025f);
            PlaySound(SoundKeys.Food, 2);
        }
        else if (Is(Current, DieBack))
        {
            s.IsDead = false;
            PlaySound(SoundKeys.Growl, 2);
        }
    }

    /// <summary>
    /// Turns and pitches the body in any medium but pushes only in water. A zero push, as when
    /// "Move" asks for none, is skipped.
    /// </summary>
    private void Swimming(shared s, float pitch, float pitchRate, Vector3 push, float factor)
    {
        TurnBody(MAXANG);
        swimPitch = Ease(swimPitch, pitch * 90f, pitchRate);
        if (s.IsInWater && push != Vector3.Zero) Push(push, factor);
    }

    /// <summary>The push the backward-and-sideways swim takes by "Move": back, to either side along the neck, none, or ahead.</summary>
    private Vector3 ByMove(int move) => PushByMove(move, Bone("Neck0"));
}

public abstract partial class TentacledRig
{
    /// <summary>The "Move" value with which the backward swim pushes ahead.</summary>
    public const int MoveAhead = 3;

    /// <summary>
    /// The coiled shell's states: it jets shell first, swims, dashes and lunges; attacking and eating turn it to
    /// swim backwards until a dash, a rest or the shore turns it round again.
    /// </summary>
    protected override void Chain(shared s)
    {
        var a = anm!;
        float pitch = a.GetFloat(P.PitchHash), turn = a.GetFloat(P.TurnHash);
        // While the shell swims backwards the pitch changes sign: 0.5 targets -45. The value is
        // taken before any branch changes invert, so branches that set the flag use pitch
        // directly.
        float mirrored = invert ? -pitch : pitch;
        int move = a.GetInteger(P.MoveHash);
        var right = root is not null ? Vector3.Normalize(root.Right) : Transform.Right;
        float nt = Current.NormalizedTime;
        if (Is(Current, IdleA) || Is(Next, IdleA))
        {
            TurnBody(MAXANG);
            swimRoll = Ease(swimRoll, 0f, 0.01f);
            swimPitch = Ease(swimPitch, mirrored * 90f, 0.005f);
        }
        else if (Is(Current, Die) || Is(Current, DieGround))
        {
            reset = true;
            s.OnLevitation = false;
            s.IsConstrained = true;
            if (!s.IsDead) PlaySound(SoundKeys.Die, 2);
        }
        else if (Is(Current, Swim) || Is(Next, Swim))
        {
            Sway(turn * 24f, mirrored * 90f, 0.01f);
            // Thrust waits until 0.4 of the current state has passed. During a blend into Swim
            // that time still belongs to the state being left.
            if (s.IsInWater && nt > 0.4f) Push(invert ? -dir : dir, 2f);
            PlaySound(SoundKeys.Swim, 5);
        }
        else if (Is(Current, SwimFast) || Is(Next, SwimFast))
        {
            // Ends backward swimming, and the flag stays cleared in later steps until an attack or
            // a meal sets it.
            invert = false;
            Sway(turn * 90f, pitch * 90f, 0.01f);
            if (s.IsInWater) Push(dir, 5f);
            PlaySound(SoundKeys.Swim, 5);
            PlaySound(SoundKeys.Swim, 10);
        }
        else if (Is(Current, SwimBack) || Is(Next, SwimBack))
        {
            Sway(turn * 24f, mirrored * 90f, 0.01f);
            // Directions are chosen as if facing ahead and negated together below: with invert
            // set, MoveBack gives -dir here and pushes along dir.
            var push = move switch { P.MoveBack => -dir, MoveAhead => dir, P.MoveSideRight => right, P.MoveSideLeft => -right, _ => Vector3.Zero };
            if (s.IsInWater && push != Vector3.Zero) Push(invert ? -push : push, 4f);
            PlaySound(SoundKeys.Swim, 5);
        }
        else if (Is(Current, Atk) || Is(Next, Atk))
        {
            // Outlasts the attack: idling, Swim and SwimBack leave it as it is, so the creature
            // goes on swimming backwards after the lunge.
            invert = true;
            s.IsAttacking = true;
            Sway(turn * 24f, pitch * -90f, 0.025f);
            // The signs are already reversed for the inverted body, so nothing is negated
            // afterwards. Other values, standing included, push along -dir.
            var push = move switch { P.MoveBack => dir, P.MoveSideRight => -right, P.MoveSideLeft => right, _ => -dir };
            if (s.IsInWater) Push(push, 6f);
            PlaySound(SoundKeys.Atk, 5);
            PlaySound(SoundKeys.Swim, 10);
        }
        else if (Is(Current, IdleC))
        {
            invert = false;
            Sway(turn * 90f, pitch * 90f, 0.01f);
            if (s.IsInWater) Push(dir, 12f);
            PlaySound(SoundKeys.Atk, 5);
            PlaySound(SoundKeys.Swim, 10);
        }
        else if (Is(Current, OnGround))
        {
            invert = false;
            TurnBody(MAXANG);
            a.SetFloat(P.PitchHash, 0f);
            swimPitch = Ease(swimPitch, 0f, 0.01f);
            swimRoll = Ease(swimRoll, 0f, 0.025f);
            // Ashore the push needs no water check; MoveStand gives none, and values other than
            // MoveBack go ahead.
            if (move == P.MoveBack) Push(-dir, 32f);
            else if (move != P.MoveStand) Push(dir, 32f);
            PlaySound(SoundKeys.Swim, 5);
            PlaySound(SoundKeys.Swim, 10);
        }
        else if (Is(Current, Eat))
        {
            invert = true;
            // Makes LateUpdate ease the turn and the body's bends back to zero instead of
            // following the look target.
            reset = true;
            swimPitch = Ease(swimPitch, pitch * -90f, 0.005f);
            PlaySound(SoundKeys.Atk, 1);
        }
        else if (Is(Current, ToHide) || Is(Current, ToHideBack)) reset = true;
        else if (Is(Current, DieBack))
        {
            invert = false;
            s.IsDead = false;
            PlaySound(SoundKeys.Atk, 1);
        }
    }

    /// <summary>
    /// Roll always eases at 0.025, while the caller sets the pitch rate: turn 0.5 times 24 targets
    /// 12, so a roll of 0 moves to 0.3 in one step.
    /// </summary>
    private void Sway(float roll, float pitchTarget, float pitchRate)
    {
        TurnBody(MAXANG);
        swimRoll = Ease(swimRoll, roll, 0.025f);
        swimPitch = Ease(swimPitch, pitchTarget, pitchRate);
    }
}
