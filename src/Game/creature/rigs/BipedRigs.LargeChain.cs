/*
 * Turns the animator's current state into movement, sounds and flags on the creature's shared
 * component for the large two-legged walkers. Chain picks one of two long else-if ladders by the
 * rig's state list, and the first matching branch alone acts, so the order of tests is part of the
 * behaviour. Death and the resting idle are tested first and return before anything can push the
 * body. Moving branches turn, then push along the body's forward or right axis, then cue
 * footsteps; SideStep, GetUp and IsAny serve both ladders.
 */
using Quorvel.Engine.Animation;
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class LargeBipedRig
{
    /// <summary>Push of the large walkers' walk and run (times scale and animator speed), their backing off and their side step.</summary>
    public const float WalkForce = 48f, RunForce = 128f, BackForce = 48f, StrafeForce = 25f;
    /// <summary>The bone-headed grazer backs off and side-steps a little slower.</summary>
    public const float ButterBackForce = 40f, ButterStrafeForce = 20f;

    /// <summary>The bite frame of the walking bites (the great hunter snaps a frame early).</summary>
    protected virtual int WalkBiteFrame => 10;

    protected override void Chain(shared s)
    {
        // Every state list other than Butter takes the hunters' ladder, so a new list must use
        // those state names or get its own branch.
        if (Row.States == StateLists.Butter) ButterChain(s);
        else StalkerChain(s);
    }

    /// <summary>
    /// The hunters: they walk and run, step in place while turning (walking their first half, stamping the second),
    /// lunge and bite from a step, bite on the walk, back off, strafe, eat, sleep and call.
    /// </summary>
    private void StalkerChain(shared s)
    {
        var c = Current;
        float nt = c.NormalizedTime;
        if (IsAny(c, Die1, Die2))
        {
            // Comes before the death check so that a dead body is still held on later calls, while
            // the sounds are requested only until IsDead is set.
            HoldStill(s);
            if (s.IsDead) return;
            PlaySound(K.Atk, 2);
            PlaySound(K.Die, Is(c, Die1) ? 12 : 10);
            return;
        }
        // Testing the next state as well stops the push as soon as a blend into the resting idle
        // begins, even while a walk or run is still current.
        if (IsAny(c, Idle1A, Idle2A) || IsAny(Next, Idle1A, Idle2A)) return;
        // Short linking clips that move like a single step: pushed as a walk in their first half,
        // and only a footstep cue in the second.
        bool lead = IsAny(c, Step1Fore, Step2Fore, ToIdle1C, ToIdle2B, ToIdle2D, ToEatA, ToEatC);
        // Must precede the walk and run tests. A Step1Fore at 0.3 fails here and walks with force
        // 48; at 0.7 it stops here, with no turn or push.
        if (nt > 0.5f && (lead || IsAny(c, StepAtk1, StepAtk2))) PlaySound(K.Step, 9);
        else if (IsAny(c, Walk, WalkGrowl) || lead)
        {
            TurnBody(MAXANG);
            Push(Transform.Forward, WalkForce);
            if (Is(c, WalkGrowl)) PlaySound(K.Growl, 1);
            StepCues(lead ? 8 : 6, lead ? 12 : 13);
        }
        else if (IsAny(c, StateNames.Run, RunGrowl, WalkAtk1, WalkAtk2) || IsAny(c, StepAtk1, StepAtk2) && nt < 0.6f)
        {
            // Step bites past 0.5 were taken by the first test, so they lunge with the run force
            // only up to the half.
            TurnBody(MAXANG);
            Push(Transform.Forward, RunForce);
            bool walkBite = IsAny(c, WalkAtk1, WalkAtk2), stepBite = IsAny(c, StepAtk1, StepAtk2);
            if (walkBite || stepBite)
            {
                // Set on each call that reaches a bite state here, so for a step bite the attack
                // is flagged during the lunge and not during the stamp that follows.
                s.IsAttacking = true;
                PlaySound(K.Atk, 2);
            }
            if (Is(c, RunGrowl)) PlaySound(K.Growl, 1);
            // A lunge has no footstep cues here, as its one step is cued by the first branch;
            // walking bites need both the bite and the two steps.
            if (stepBite) PlaySound(K.Bite, 5);
            else
            {
                if (walkBite) PlaySound(K.Bite, WalkBiteFrame);
                StepCues(6, 13);
            }
        }
        else if (IsAny(c, Step1Back, Step2Back, ToSleep2) && nt < 0.8f)
        {
            // ToSleep2 shuffles backwards until 0.8 and then falls through to the HoldStill branch
            // further down. The two back steps match nothing after 0.8, so they get no more push.
            TurnBody(MAXANG);
            Push(Transform.Forward, -BackForce);
            PlaySound(K.Step, 12);
        }
        else if (IsAny(c, Strafe1Back, Strafe2Fore)) SideStep(StrafeForce, 6, 13);
        else if (IsAny(c, Strafe1Fore, Strafe2Back)) SideStep(-StrafeForce, 6, 13);
        else if (Is(c, EatA))
        {
            reset = true;
            PlaySound(K.Food, 4);
            PlaySound(K.Bite, 5);
        }
        else if (IsAny(c, EatB, EatC)) reset = true;
        else if (Is(c, Sleep))
        {
            HoldStill(s);
            PlaySound(K.Sleep, 2);
        }
        else if (IsAny(c, ToSleep1, ToSleep2)) HoldStill(s);
        else if (Is(c, ToIdle2A)) PlaySound(K.Sniff, 1);
        else if (IsAny(c, Idle1B, Idle2C)) PlaySound(K.Growl, 2);
        else if (Is(c, Idle1C))
        {
            PlaySound(K.Sniff, 4);
            PlaySound(K.Sniff, 7);
            PlaySound(K.Sniff, 10);
        }
        else if (Is(c, Idle2B))
        {
            reset = true;
            PlaySound(K.Bite, 4);
            PlaySound(K.Bite, 6);
            PlaySound(K.Bite, 8);
        }
        else if (Is(c, Idle2D))
        {
            reset = true;
            PlaySound(K.Atk, 2);
        }
        else if (IsAny(c, IdleAtk1, IdleAtk2))
        {
            // Turns without pushing, so the hunter can follow its target with the bite while
            // standing.
            TurnBody(MAXANG);
            s.IsAttacking = true;
            PlaySound(K.Atk, 1);
            PlaySound(K.Step, 3);
            PlaySound(K.Bite, 6);
        }
        else if (IsAny(c, Die1Back, Die2Back)) GetUp(s);
    }

    /// <summary>The bone-headed grazer: walks, runs and rams, backs off through its whole step, strafes, chews, sleeps and calls.</summary>
    private void ButterChain(shared s)
    {
        var c = Current;
        var n = Next;
        if (Is(c, Die))
        {
            HoldStill(s);
            if (s.IsDead) return;
            PlaySound(K.Atk, 1);
            PlaySound(K.Die, 12);
            return;
        }
        // Has to come before the movement tests, which also look at the next state; otherwise a
        // walk blending into idle would go on being pushed.
        if (Is(c, IdleA) || Is(n, IdleA)) return;
        if (Is(c, Walk) || Is(n, Walk) || Is(c, WalkGrowl))
        {
            // Walk is tested before run, on both current and next state. Run blending into Walk
            // therefore drops from 128 to 48 at once, while Walk blending into Run keeps 48 until
            // Run is current.
            TurnBody(MAXANG);
            Push(Transform.Forward, WalkForce);
            if (Is(c, WalkGrowl)) PlaySound(K.Growl, 1);
            StepCues(6, 13);
        }
        else if (Is(c, StateNames.Run) || Is(n, StateNames.Run) || Is(c, RunGrowl) || Is(c, RunAtk) && c.NormalizedTime < 0.6f)
        {
            TurnBody(MAXANG);
            Push(Transform.Forward, RunForce);
            StepCues(4, 12);
            if (Is(c, RunGrowl)) PlaySound(K.Growl, 1);
            else if (Is(c, RunAtk))
            {
                // From 0.6 on, the ram gets here only while the next state is Run; otherwise
                // neither the push nor the attack flag is renewed.
                s.IsAttacking = true;
                PlaySound(K.Atk, 3);
            }
        }
        else if (Is(c, WalkBack) || Is(n, WalkBack) || Is(c, WalkGrowlBack))
        {
            TurnBody(MAXANG);
            // The push is negative along forward, so the body retreats while still facing ahead;
            // the same holds for the hunters' back steps.
            Push(Transform.Forward, -ButterBackForce);
            StepCues(4, 12);
            if (Is(c, WalkGrowlBack)) PlaySound(K.Growl, 1);
        }
        else if (Is(c, StrafeBack) || Is(n, StrafeBack)) SideStep(ButterStrafeForce, 4, 10);
        else if (Is(c, StrafeFore) || Is(n, StrafeFore)) SideStep(-ButterStrafeForce, 4, 10);
        else if (Is(c, EatA)) PlaySound(K.Chew, 10);
        else if (Is(c, EatB))
        {
            PlaySound(K.Chew, 1);
            PlaySound(K.Chew, 4);
            PlaySound(K.Chew, 8);
            PlaySound(K.Chew, 12);
        }
        else if (Is(c, EatC)) reset = true;
        else if (Is(c, ToSleep)) HoldStill(s);
        else if (Is(c, Sleep))
        {
            HoldStill(s);
            PlaySound(K.Sleep, 2);
        }
        else if (Is(c, ToSleepBack))
        {
            s.IsConstrained = true;
            PlaySound(K.Sniff, 1);
        }
        else if (IsAny(c, IdleB, IdleD)) PlaySound(K.Growl, 2);
        else if (Is(c, IdleC))
        {
            reset = true;
            PlaySound(K.Sniff, 1);
        }
        else if (Is(c, IdleAtk))
        {
            // Unlike the hunters' standing attack, this one does not turn the body.
            s.IsAttacking = true;
            PlaySound(K.Atk, 2);
            PlaySound(K.Step, 3);
        }
        else if (Is(c, DieBack)) GetUp(s);
    }

    private void SideStep(float force, int first, int second)
    {
        // A positive force moves to the body's right, a negative one to its left. The hunters' two
        // strafe sets are mirrored, so Strafe1Back and Strafe2Fore share a side.
        TurnBody(MAXANG);
        Push(Transform.Right, force);
        StepCues(first, second);
    }



    /// <summary>Getting up after a revival: held still, a growl, no longer dead.</summary>
    private void GetUp(shared s)
    {
        s.IsConstrained = true;
        // Clearing this lets the next death cue its sounds again, since the death branches return
        // early while it is set.
        s.IsDead = false;
        PlaySound(K.Growl, 3);
    }

    /// <summary>Whether the state is any of the named ones.</summary>
    protected bool IsAny(in AnimatorStateInfo state, params ReadOnlySpan<string> names)
    {
        // Stops at the first match, and an empty list gives false. The span parameter lets callers
        // pass loose names without allocating an array per test.
        foreach (var name in names) if (Is(state, name)) return true;
        return false;
    }
}
