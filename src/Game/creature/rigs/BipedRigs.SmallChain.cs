/*
 * Turns the animator state of a small two-legged creature into pushes, flags and sound cues for
 * one step. Chain picks GrazerChain for the "galli" row and RunnerChain for the others. Both first
 * ask RestDeathOrJump, and stop when it returns true, so their own branches never see a current
 * death, rest or jump state. After that the first matching branch wins, which makes the order of
 * the tests part of the behaviour. Many branches also answer to the next state, so a push can
 * begin during the blend, while normalised times and most cues are read from the current state.
 */
using Quorvel.Engine.Physics;
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SmallBipedRig
{
    /// <summary>The jump's lift (times scale, every step from 40 % of the start on) and the running jump's push along the heading.</summary>
    public const float JumpLift = 260f, SmallJumpLift = 120f, RunJumpPush = 160f, SmallRunJumpPush = 80f;
    /// <summary>From this share of a jump's start on the body is lifted.</summary>
    public const float LiftFrom = 0.4f;
    /// <summary>Drag while flying through a jump, and on landing.</summary>
    public const float AirDrag = 0.1f, LandingDrag = 4f;
    /// <summary>Side step push.</summary>
    public const float StrafeForce = 16f;

    /// <summary>
    /// True for the "comp" row, which swaps in the smaller jump forces, merges the two attack calls
    /// through Voice, and sends its idles to TinyIdles.
    /// </summary>
    private bool Tiny => Row.Rig == "comp";

    /// <summary>The voice of a row's call: the smallest runner calls "Atk" for both attack calls.</summary>
    private string Voice(string key) => Tiny && key is K.AtkA or K.AtkB ? K.Atk : key;

    /// <summary>Whether walking backward pushes at this time of the state: the smallest always, the others in two windows of the first pass.</summary>
    public static bool BacksOffAt(bool tiny, float nt) => tiny || nt > 0.25f && nt < 0.9f && (nt < 0.45f || nt > 0.75f);

    protected override void Chain(shared s)
    {
        if (Row.Rig == "galli") GrazerChain(s);
        else RunnerChain(s);
    }

    /// <summary>The death, rest and jump rows every small runner shares; true when one of them acted.</summary>
    private bool RestDeathOrJump(shared s, string dieVoice)
    {
        // The tests run in a fixed order: death, then rest, then the jump's start, end and flight.
        // Returning true tells the calling chain to do nothing more this step.
        var c = Current;
        if (Is(c, Die))
        {
            reset = true;
            s.IsConstrained = true;
            // The death cues are limited to the steps before IsDead is set. GetUp clears the flag
            // again, so a later death can sound once more.
            if (!s.IsDead)
            {
                PlaySound(dieVoice, 2);
                PlaySound(K.Die, 12);
            }
            return true;
        }
        // Rest also wins as the next state, so a walk, run or landing that is blending into IdleA
        // gets no turn, push or drag change from the chain.
        if (Is(c, IdleA) || Is(Next, IdleA)) return true;
        bool running = Is(c, RunJumpStart);
        if (running || Is(c, IdleJumpStart))
        {
            TurnBody(MAXANG);
            s.IsJumping = true;
            // The force is added on each step past the threshold, not as one impulse. At a Scale
            // of 0.5 it is 260 × 0.5 = 130 per step, or 120 × 0.5 = 60 for the smallest. The
            // running push below it has no such threshold and starts with the state.
            if (c.NormalizedTime > LiftFrom) body!.AddForce(Transform.Up * ((Tiny ? SmallJumpLift : JumpLift) * Scale));
            if (running) Push(dir, Tiny ? SmallRunJumpPush : RunJumpPush);
            PlaySound(K.Step, 1);
            PlaySound(K.Step, 2);
            return true;
        }
        running = Is(c, RunJumpEnd);
        if (running || Is(c, IdleJumpEnd))
        {
            TurnBody(MAXANG);
            s.IsJumping = true;
            var b = body!;
            b.Drag = LandingDrag;
            // Vertical speed is wiped on every landing step while the horizontal part is kept: (3,
            // -6, 2) becomes (3, 0, 2). A running landing is then still carried forward by the
            // push below.
            b.Velocity = b.Velocity with { Y = 0f };
            if (running) Push(Transform.Forward, Tiny ? SmallRunJumpPush : RunJumpPush);
            PlaySound(K.Step, 3);
            PlaySound(K.Step, 4);
            return true;
        }
        if (Is(c, JumpIdle) || Is(c, JumpAtk))
        {
            TurnBody(MAXANG);
            s.IsJumping = true;
            // Low drag lasts through the flight because nothing in this branch raises it again;
            // the landing branch above sets LandingDrag once the end state is current.
            body!.Drag = AirDrag;
            if (Is(c, JumpAtk))
            {
                s.IsAttacking = true;
                PlaySound(Voice(K.AtkB), 1);
                PlaySound(K.Bite, 9);
            }
            else if (Row.Rig == "ovi")
            {
                PlaySound(K.Bite, 2);
                PlaySound(K.Bite, 9);
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// The hunters and the egg-thief: they walk, run and bite on the run, back off in steps, strafe, jump and bite in
    /// the air, bite standing and low, eat, sleep and call.
    /// </summary>
    private void RunnerChain(shared s)
    {
        // The row name only varies sounds and the IdleB branch here; the movement differences come
        // from Row's pushes and from Tiny.
        string rig = Row.Rig;
        bool dilo = rig == "dilo";
        if (RestDeathOrJump(s, Voice(K.AtkB))) return;
        var c = Current;
        var n = Next;
        // This is the current state's time even when a branch below is entered through the next
        // state, so during a blend it measures the outgoing state.
        float nt = c.NormalizedTime;
        if (Is(c, Walk) || Is(n, Walk) || Is(c, WalkGrowl))
        {
            TurnBody(MAXANG);
            Push(Transform.Forward, Row.WalkPush);
            if (Is(c, WalkGrowl)) PlaySound(dilo ? K.AtkA : K.Growl, 2);
            // Larger runners step audibly only once a walk state is current; the smallest does so
            // during the blend into Walk too.
            if (Is(c, Walk) || Is(c, WalkGrowl) || Tiny) FootFalls(Row.WalkSteps);
        }
        else if (Is(c, StateNames.Run) || Is(n, StateNames.Run) || Is(c, RunGrowl) || Is(c, RunAtk1) || Is(c, RunAtk2) && nt < 0.9f
                 || Is(c, IdleAtk3) && nt > 0.5f && nt < 0.9f)
        {
            // IdleAtk3 counts as a running bite only between 0.5 and 0.9 of its time: at 0.6 it is
            // pushed with RunPush, while at 0.3 it falls to the standing branch further down.
            // RunAtk2 stops qualifying at 0.9 unless Run is the next state.
            TurnBody(MAXANG);
            Push(Transform.Forward, Row.RunPush);
            // Both flags look at the current state alone, so blending into Run from elsewhere
            // turns and pushes the body without calls, bites or footfalls. RunAtk1 counts as a
            // growl for sound but still sets IsAttacking on the next line.
            bool growl = Is(c, RunGrowl) || Is(c, RunAtk1), bite = Is(c, RunAtk2) || Is(c, IdleAtk3);
            if (Is(c, RunAtk1) || bite) s.IsAttacking = true;
            if (growl) PlaySound(Voice(K.AtkB), 2);
            if (bite)
            {
                PlaySound(dilo ? K.Growl : Voice(K.AtkA), 2);
                PlaySound(K.Bite, 9);
            }
            if (growl || bite || Is(c, StateNames.Run)) FootFalls(Row.RunSteps);
        }
        else if (Is(c, WalkBack) || Is(n, WalkBack) || Is(c, WalkGrowlBack) || Is(n, WalkGrowlBack))
        {
            // For the larger runners the windows make two separate shoves: times 0.3 and 0.8 push,
            // 0.6 and 0.95 do not. The turn sits inside the same test, so the body does not turn
            // between the shoves either.
            if (BacksOffAt(Tiny, nt))
            {
                TurnBody(MAXANG);
                Push(Transform.Forward, Tiny ? -StrafeForce : -Row.WalkPush);
            }
            if (Is(c, WalkGrowlBack)) PlaySound(K.Growl, 1);
            if (Tiny) FootFalls(Row.WalkSteps);
            else StepCues(6, 13);
        }
        else if (Is(c, StrafeBack) || Is(n, StrafeBack)) SideStep(StrafeForce);
        else if (Is(c, StrafeFore) || Is(n, StrafeFore)) SideStep(-StrafeForce);
        else if (Is(c, IdleAtk3))
        {
            // Reached for IdleAtk3 outside its 0.5 to 0.9 window, so the body turns and attacks
            // but is not pushed forward.
            TurnBody(MAXANG);
            s.IsAttacking = true;
            PlaySound(rig == "rap" ? K.AtkA : dilo ? K.Growl : Voice(K.AtkB), 1);
        }
        else if (Is(c, GroundAtk))
        {
            // Unlike the other standing attacks, this one does not turn the body.
            s.IsAttacking = true;
            PlaySound(Voice(K.AtkB), 2);
            PlaySound(K.Bite, 4);
        }
        else if (Is(c, IdleAtk1) || Is(c, IdleAtk2))
        {
            TurnBody(MAXANG);
            s.IsAttacking = true;
            PlaySound(dilo ? K.AtkA : Voice(K.AtkB), 2);
            PlaySound(K.Bite, 9);
        }
        else if (Is(c, ToSleep)) HoldStill(s);
        else if (Is(c, Sleep))
        {
            HoldStill(s);
            PlaySound(K.Sleep, 1);
        }
        else if (Tiny) TinyIdles(s);
        else if (Is(c, EatA))
        {
            // The smallest runner does not get this far, since the Tiny test above hands all its
            // remaining states to TinyIdles. Changes from here down affect the larger runners
            // only.
            reset = true;
            PlaySound(K.Food, 1);
        }
        else if (Is(c, EatB))
        {
            reset = true;
            PlaySound(K.Bite, 3);
        }
        else if (Is(c, EatC)) reset = true;
        else if (Is(c, IdleB) && rig == "ovi")
        {
            // Other rigs in IdleB fail the combined test above, match nothing later and play no
            // cue.
            PlaySound(K.AtkB, 1);
            PlaySound(K.Bite, 7);
            PlaySound(K.Bite, 9);
            PlaySound(K.Bite, 11);
        }
        else if (Is(c, IdleC)) PlaySound(K.Growl, 1);
        else if (Is(c, IdleD))
        {
            if (dilo) PlaySound(K.Growl, 1);
            else
            {
                PlaySound(K.Call, 1);
                PlaySound(K.Call, 4);
                PlaySound(K.Call, 8);
            }
        }
        else if (Is(c, IdleE))
        {
            reset = true;
            PlaySound(K.Bite, 4);
            PlaySound(K.Bite, 7);
            PlaySound(K.Bite, 9);
        }
        else if (Is(c, DieBack)) GetUp(s, K.AtkA);
    }

    /// <summary>The smallest runner's eating, idles and getting up.</summary>
    private void TinyIdles(shared s)
    {
        var c = Current;
        // A separate test rather than the head of the chain below, so that IdleC is both reset
        // here and constrained further down.
        if (Is(c, EatA) || Is(c, EatC) || Is(c, IdleC)) reset = true;
        if (Is(c, EatB))
        {
            reset = true;
            PlaySound(K.Bite, 3);
        }
        else if (Is(c, IdleB))
        {
            reset = true;
            PlaySound(K.Atk, 1);
        }
        else if (Is(c, IdleC))
        {
            s.IsConstrained = true;
            PlaySound(K.Step, 2);
        }
        else if (Is(c, IdleD)) PlaySound(K.Growl, 1);
        else if (Is(c, IdleE))
        {
            PlaySound(K.Call, 1);
            PlaySound(K.Call, 4);
            PlaySound(K.Call, 8);
        }
        else if (Is(c, DieBack)) GetUp(s, K.Atk);
    }

    /// <summary>The grazing runner: no attacks; it walks, backs off, runs, strafes, jumps, sits, eats, sleeps and calls.</summary>
    private void GrazerChain(shared s)
    {
        // GrowlA serves as the dying voice, as this chain uses no attack calls.
        if (RestDeathOrJump(s, K.GrowlA)) return;
        var c = Current;
        var n = Next;
        if (Is(c, Walk) || Is(n, Walk) || Is(c, WalkGrowl))
        {
            TurnBody(MAXANG);
            Push(Transform.Forward, Row.WalkPush);
            if (Is(c, WalkGrowl)) PlaySound(K.GrowlB, 2);
            if (Is(c, Walk) || Is(c, WalkGrowl)) FootFalls(Row.WalkSteps);
        }
        else if (Is(c, WalkBack))
        {
            // Passing false selects the two-window push. This branch answers only to a current
            // WalkBack, so nothing moves during the blend into it.
            if (BacksOffAt(false, c.NormalizedTime))
            {
                TurnBody(MAXANG);
                Push(Transform.Forward, -Row.WalkPush);
            }
            StepCues(6, 13);
        }
        else if (Is(c, StateNames.Run) || Is(n, StateNames.Run) || Is(c, RunGrowl))
        {
            TurnBody(MAXANG);
            Push(Transform.Forward, Row.RunPush);
            // Any current state other than Run gets the cue, which covers RunGrowl and also the
            // blend into Run. Footfalls are cued in both cases too, unlike in RunnerChain.
            if (!Is(c, StateNames.Run)) PlaySound(K.GrowlB, 2);
            FootFalls(Row.RunSteps);
        }
        else if (Is(c, StrafeBack) || Is(n, StrafeBack)) SideStep(StrafeForce);
        else if (Is(c, StrafeFore) || Is(n, StrafeFore)) SideStep(-StrafeForce);
        else if (Is(c, Sleep))
        {
            HoldStill(s);
            PlaySound(K.Sleep, 1);
        }
        else if (Is(c, SitGrowl))
        {
            // Sitting holds the body still without setting reset, whereas the eating branches
            // below set reset and leave it unconstrained.
            s.IsConstrained = true;
            PlaySound(K.GrowlB, 3);
        }
        else if (Is(c, SitIdle) || Is(c, ToSit)) s.IsConstrained = true;
        else if (Is(c, EatA))
        {
            reset = true;
            PlaySound(K.Food, 5);
            PlaySound(K.Food, 7);
        }
        else if (Is(c, EatB))
        {
            reset = true;
            PlaySound(K.Step, 3);
            PlaySound(K.Step, 6);
            PlaySound(K.Step, 11);
        }
        else if (Is(c, EatC)) reset = true;
        else if (Is(c, IdleC))
        {
            PlaySound(K.GrowlB, 4);
            PlaySound(K.Bite, 3);
            PlaySound(K.Bite, 8);
        }
        else if (Is(c, IdleD))
        {
            PlaySound(K.GrowlA, 1);
            PlaySound(K.GrowlA, 4);
            PlaySound(K.GrowlA, 8);
        }
        else if (Is(c, DieBack)) GetUp(s, K.GrowlB);
    }

    /// <summary>
    /// A positive force goes along Transform.Right. StrafeBack passes +16 and StrafeFore -16, and
    /// both use the walking footfall frames.
    /// </summary>
    private void SideStep(float force)
    {
        TurnBody(MAXANG);
        Push(Transform.Right, force);
        FootFalls(Row.WalkSteps);
    }

    /// <summary>
    /// Only the first two entries are read, so a row's WalkSteps and RunSteps need at least two
    /// each; a shorter array throws.
    /// </summary>
    private void FootFalls(int[] frames) => StepCues(frames[0], frames[1]);



    /// <summary>Getting up after a revival: relaxed, a call, no longer dead.</summary>
    private void GetUp(shared s, string voice)
    {
        // Runs on each step of DieBack; clearing IsDead repeatedly does no harm and re-arms the
        // death cues in RestDeathOrJump.
        reset = true;
        s.IsDead = false;
        PlaySound(voice, 1);
    }
}
