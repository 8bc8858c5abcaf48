/*
 * Turns a chosen action into animator parameters for the creature, frame by frame. An action first
 * sets Attack, Move and Idle, with Pitch where the body can fly or swim. Then, except when
 * drinking on the ground, it hands over to anmTowardsTarget, which eases Turn and may replace Move
 * with a sidestep, so an action's own Move has to be written before that call. The random rolls
 * rndMove and rndIdle pick the variant within an action, while vectorTGT, direction and delta
 * supply the goal.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
#pragma warning disable IDE1006 // the animator actions keep the names the walk scene's design gives them
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature;

/// <summary>How the creature steers toward its goal while an action runs.</summary>
public enum Steering { Reset, Target, Forward, ForwardFast, Backward, Strafe }

/// <summary>
/// The animator actions of the behaviour core: each sets the animator's "Move", "Idle", "Attack", "Pitch" and
/// "Turn" for walking, running, eating, drinking, sleeping and the fight moves; eating, drinking and sleeping also
/// refill the vital stats. The rig turns the parameters into motion.
/// </summary>
public sealed partial class shared
{
    /// <summary>
    /// AICore returns early while anm is null, so actions reached through it can rely on an
    /// animator; any other caller must ensure one exists first.
    /// </summary>
    private Animator A => anm!;

    private void Move(int value) => A.SetInteger(P.MoveHash, value);
    private void Idle(int value) => A.SetInteger(P.IdleHash, value);
    private void Attack(bool on)
    {
        // Without CanAttack the parameter is left alone in both directions, so switching off
        // writes nothing either.
        if (CanAttack) A.SetBool(P.AttackHash, on);
    }

    /// <summary>
    /// A body that cannot fly never counts as airborne, even while it is off the ground.
    /// </summary>
    private bool Airborne => CanFly && !IsOnGround;

    /// <summary>"Pitch" toward the goal: +1 when the goal lies straight below <paramref name="from"/>, −1 straight above.</summary>
    private void PitchToGoal(Vector3 from)
    {
        var toHead = from - vectorTGT;
        // With the goal at the measuring point there is no direction to normalize, so Pitch keeps
        // its last value instead of becoming NaN.
        if (toHead.LengthSquared() < 1e-8f) return;
        // Rounding can push the dot product just past 1, where Acos returns NaN, hence the clamp.
        // The angle is 0 with the goal straight below, 90 level with it and 180 straight above; a
        // goal 45° below the horizon gives 45, which the next line maps to +0.5.
        float theta = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(toHead), Vector3.UnitY), -1f, 1f)) * (180f / MathF.PI);
        A.SetFloat(P.PitchHash, Math.Clamp((theta - 90f) / -90f, -1f, 1f));
    }

    /// <summary>The pitch toward the goal that only flyers and swimmers take.</summary>
    private void SteerPitch()
    {
        if (CanFly || CanSwim) PitchToGoal(fixedHeadPos);
    }

    public void anmRun()
    {
        Attack(false);
        Move(P.MoveRun);
        SteerPitch();
        Idle(rndMove >= 96 ? 1 : 0);
        anmTowardsTarget(Steering.Forward);
    }

    private void anmWalk(Idles idles) => anmWalk(rndMove, rndIdle, idles.One, idles.Two, idles.Three, idles.Four);

    public void anmWalk(int move, int idle, int idle1, int idle2, int idle3, int idle4)
    {
        Attack(false);
        SteerPitch();
        // Flyers in the air skip the resting bands and keep moving. On the ground a roll of 98 or
        // more walks with Idle 1, 2 or less plays an idle, 3 to 40 stands, and 41 to 97 walks. The
        // two resting bands return because they have already steered with Reset; falling through
        // would ease Turn a second time toward the goal.
        if (Airborne) { Move(P.MoveWalk); Idle(move >= 96 ? 1 : 0); }
        else if (move >= 98) { Move(P.MoveWalk); Idle(1); }
        else if (move <= 2) { anmIdles(idle, idle1, idle2, idle3, idle4); return; }
        else if (move <= 40) { Move(P.MoveStand); Idle(0); anmTowardsTarget(Steering.Reset); return; }
        else { Move(P.MoveWalk); Idle(0); }
        anmTowardsTarget(Steering.Forward);
    }

    public void anmStop()
    {
        Attack(false);
        Move(P.MoveStand);
        Idle(0);
        anmTowardsTarget(Steering.Reset);
    }

    private int sitIdleHash, sitIdleOf;

    /// <summary>The species' sit-idle state ("Prefix|SitIdle"), hashed once.</summary>
    private int SitIdleHash
    {
        get
        {
            // The hash is rebuilt only when specie's hash code differs from the one remembered in
            // sitIdleOf, so a changed species is picked up on the next read.
            if (sitIdleOf != specie.GetHashCode()) { sitIdleHash = Animator.StringToHash(specie + "|SitIdle"); sitIdleOf = specie.GetHashCode(); }
            return sitIdleHash;
        }
    }

    public void anmSleep(int sleep)
    {
        Attack(false);
        Move(P.MoveStand);
        // In the air only a fixed, slightly downward pitch is set; nothing is restored until the
        // creature has landed.
        if (Airborne) A.SetFloat(P.PitchHash, 0.25f);
        else
        {
            // Fatigue rises with rest: ChooseNeed looks for sleep when it is low, so a high value
            // means rested.
            Fatigue += 0.01f;
            if (Health < 100f) { Health += 0.05f; SetBlood(); }
            var state = A.GetCurrentAnimatorStateInfo(0);
            // Until the sit-idle state is playing, Idle asks for the sleep variant. Once there,
            // the roll varies it: 96 or more gives 1, 90 or less gives 0, and 91 to 95 gives
            // sleep.
            if (state.IsValid && state.ShortNameHash == SitIdleHash) Idle(rndMove >= 96 ? 1 : rndMove <= 90 ? 0 : sleep);
            else Idle(sleep);
        }
        anmTowardsTarget(Steering.Reset);
    }

    private void anmEat(int eat, Idles idles) => anmEat(rndMove, eat, rndIdle, idles.One, idles.Two, idles.Three, idles.Four);

    public void anmEat(int move, int eat, int idle, int idle1, int idle2, int idle3, int idle4)
    {
        Attack(false);
        Move(P.MoveStand);
        if (CanSwim) PitchToGoal(fixedHeadPos);
        if (Airborne)
        {
            A.SetFloat(P.PitchHash, 0.25f);
            anmTowardsTarget(Steering.Reset);
            return;
        }
        // Only rolls above 40 feed the creature; 11 to 40 pause with Idle 0, and lower rolls play
        // an idle, so Food grows on just part of the frames spent here.
        if (move > 40)
        {
            Idle(eat);
            Food += 1f;
            if (Water < 25f) Water += 0.05f;
            if (Health < 25f) { Health += 1f; SetBlood(); }
        }
        else if (move > 10) Idle(0);
        else anmIdles(idle, idle1, idle2, idle3, idle4);
        anmTowardsTarget(Steering.Target);
    }

    public void anmDrink(int drink)
    {
        Attack(false);
        Move(P.MoveStand);
        if (Airborne)
        {
            A.SetFloat(P.PitchHash, 0.25f);
            anmTowardsTarget(Steering.Reset);
            return;
        }
        Idle(drink);
        if (Health < 25f) { Health += 0.05f; SetBlood(); }
        Water += 0.05f;
    }

    public void anmIdles(int idle, int idle1, int idle2, int idle3, int idle4)
    {
        Attack(false);
        Move(P.MoveStand);
        // Any roll other than 2, 3 or 4 falls back to idle1.
        Idle(idle switch { 2 => idle2, 3 => idle3, 4 => idle4, _ => idle1 });
        anmTowardsTarget(Steering.Reset);
    }

    public void anmAirFight()
    {
        Idle(0);
        PitchToGoal(fixedHeadPos);
        if (rndMove > 90) { Move(P.MoveSideLeft); Attack(false); }
        else if (rndMove > 80) { Move(P.MoveSideRight); Attack(false); }
        else { Move(P.MoveWalk); Attack(true); }
        anmTowardsTarget(Steering.ForwardFast);
    }

    public void anmTimeOut()
    {
        Idle(0);
        Attack(false);
        // Swimmers take one fixed move whatever the roll; the other bodies split it into above 75,
        // 26 to 75, and 25 or less.
        if (CanSwim) { PitchToGoal(fixedHeadPos); Move(P.MoveBack); anmTowardsTarget(Steering.Forward); }
        else if (rndMove > 75) { Move(P.MoveRun); anmTowardsTarget(Steering.Backward); }
        else if (rndMove > 25) { Move(P.MoveRun); anmTowardsTarget(Steering.Strafe); }
        else { Move(P.MoveBack); anmTowardsTarget(Steering.Forward); }
    }

    public void anmMeleeFight()
    {
        Idle(0);
        if (CanSwim)
        {
            PitchToGoal(fixedHeadPos);
            if (rndMove > 75) { Move(P.MoveStand); Attack(false); anmTowardsTarget(Steering.Strafe); }
            else { Move(P.MoveWalk); Attack(true); anmTowardsTarget(Steering.ForwardFast); }
            return;
        }
        // Non-swimmers keep Attack on in all four bands below, whereas a swimmer drops it while
        // strafing.
        Attack(true);
        if (rndMove > 75) { Move(P.MoveStand); anmTowardsTarget(Steering.Forward); }
        else if (rndMove > 50) { Move(P.MoveWalk); anmTowardsTarget(Steering.Strafe); }
        else if (rndMove > 25) { Move(P.MoveWalk); anmTowardsTarget(Steering.Forward); }
        else { Move(P.MoveBack); anmTowardsTarget(Steering.ForwardFast); }
    }

    public void anmRangeFight()
    {
        Idle(0);
        Move(P.MoveRun);
        if (CanSwim) { PitchToGoal(fixedHeadPos); Attack(true); anmTowardsTarget(Steering.ForwardFast); }
        else if (rndMove > 50) { Attack(true); anmTowardsTarget(Steering.Forward); }
        else { Attack(false); anmTowardsTarget(Steering.Strafe); }
    }

    private void anmProvoke(Idles idles) => anmProvoke(rndMove, rndIdle, idles.One, idles.Two, idles.Three, idles.Four);

    public void anmProvoke(int move, int idle, int idle1, int idle2, int idle3, int idle4)
    {
        Attack(false);
        SteerPitch();
        if (move < 10) { Move(P.MoveRun); Idle(1); anmTowardsTarget(Steering.Strafe); }
        else if (move < 20) { Move(P.MoveRun); Idle(0); anmTowardsTarget(Steering.Strafe); }
        else if (move < 75) { Move(P.MoveRun); Idle(1); anmTowardsTarget(Steering.Forward); }
        else anmIdles(idle, idle1, idle2, idle3, idle4);
    }

    public void anmAirStrike()
    {
        Idle(0);
        // Pitch is measured from the body's position here, not from fixedHeadPos as in the other
        // actions.
        PitchToGoal(Transform.Position);
        Move(IsOnGround ? P.MoveRun : P.MoveWalk);
        Attack(false);
        anmTowardsTarget(Steering.ForwardFast);
    }

    /// <summary>Steers by <see cref="delta"/>, the signed angle from the creature's heading to the goal's bearing.</summary>
    public void anmTowardsTarget(Steering dir)
    {
        float turn = A.GetFloat(P.TurnHash);
        // These defaults are the whole of Reset: Turn eases back to 0 at the full rate.
        float to = 0f, rate = ang_t;
        switch (dir)
        {
            case Steering.Target:
                // Within 45° either way the action's own Move stands and Turn eases to 0; a goal
                // at 60° replaces Move with the left sidestep.
                if (delta > 45f) { Move(P.MoveSideLeft); to = 1f; }
                else if (delta < -45f) { Move(P.MoveSideRight); to = -1f; }
                break;
            case Steering.ForwardFast:
            {
                var euler = Rotations.ToEuler(Transform.Rotation);
                // Besides setting Turn, this rotates the body itself, closing 1 % of the remaining
                // yaw per call: a 50° gap shrinks by 0.5°. X and Z angles are carried over
                // unchanged.
                float yaw = Scalar.LerpAngle(euler.Y, Rotations.ToEuler(direction).Y, 0.01f);
                Transform.Rotation = Rotations.Euler(euler.X, yaw, euler.Z);
                to = Math.Clamp(delta, -1f, 1f);
                rate = ang_t * 0.5f;
                break;
            }
            case Steering.Forward:
                if (!OnLevitation)
                {
                    // Beyond 90° the forward move is replaced by a sidestep; a levitating body
                    // keeps its Move and only turns.
                    if (delta > 90f) Move(P.MoveSideLeft);
                    else if (delta < -90f) Move(P.MoveSideRight);
                }
                to = delta > 15f ? 1f : delta < -15f ? -1f : 0f;
                break;
            case Steering.Backward:
                to = delta > 165f ? 1f : delta < -165f ? -1f : 0f;
                break;
            case Steering.Strafe:
                // Holds the goal abeam, 85° to 90° off on either side. At 40° Turn goes to -1,
                // away from the goal, to widen the angle; at 120° it goes to +1 to narrow it; at
                // 87° it settles to 0. Negative angles mirror this, and exactly 0 counts with
                // them, giving +1.
                to = delta > 0f ? (delta < 85f ? -1f : delta > 90f ? 1f : 0f)
                    : (delta > -85f ? 1f : delta < -90f ? -1f : 0f);
                break;
        }
        A.SetFloat(P.TurnHash, Scalar.LerpAngle(turn, to, rate));
    }
}
