/*
 * Runs the idle, patrol, target and repeat states of the swimming creature. An Enter method sets
 * state, animator flags, destination and speeds once; Update then calls the matching update each
 * frame. Patrol only picks a point, and the next frame turns it into a target swim, which ends in
 * idle. Repeat swims to a fixed place through the same ApproachUpdate and also ends in idle, with
 * IsRepeat still set. TargetPos must be set before speeds are chosen, because they depend on the
 * distance.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public partial class PlayerAI
{
    public static readonly Vector3 RepeatPlace = new(0f, -0.8f, 3.5f);

    public void EnterIdle()
    {
        CurrentState = ActionState.Idle;
        SetBool(HomeParams.Move, false);
        rotateIdleSpeed2 = 0.1f;
        IdleTime = 0f;
        SetCanRepeat(true);
    }

    private void IdleUpdate()
    {
        float dt = Time.DeltaTime;
        // The turn rate itself ramps up, so levelling starts gently: with dt 0.02 the first step
        // goes from 0.1 to 0.1 + 1.9 * 0.002 = 0.1038.
        rotateIdleSpeed2 = Scalar.Lerp(rotateIdleSpeed2, rotateIdleSpeed, 0.1f * dt);
        float f = rotateIdleSpeed2 * dt;
        var e = Transform.LocalEulerAngles;
        e.X = Scalar.LerpAngle(e.X, 0f, f);
        e.Z = Scalar.LerpAngle(e.Z, 0f, f);
        if (LookAtCamera)
        {
            // A heading inside the band is its own goal, so nothing turns; a Y of 100 eases toward
            // 135, or toward 155 in repeat mode.
            angle = IsRepeat ? Scalar.Clamp(e.Y, 155f, 205f) : Scalar.Clamp(e.Y, 135f, 225f);
            e.Y = Scalar.LerpAngle(e.Y, angle, f);
        }
        Transform.Rotation = Rotations.Euler(e);

        IdleTime += dt;
        if (IdleTime < 10f || IsRepeat) return;
        // Cleared before the talk check, so a talking creature waits another ten seconds instead
        // of being asked again next frame.
        IdleTime = 0f;
        if (IsTalking()) return;
        if (Random.Range(0, 4) == 0) EnterPlay();
        else EnterPatrol();
    }

    private bool IsTalking()
    {
        if (PlayerAni is null) return false;
        // The next state counts too, so a blend into talking already holds the creature in place.
        return PlayerAni.GetCurrentAnimatorStateInfo(0).IsTag(HomeTags.Talk) || PlayerAni.GetNextAnimatorStateInfo(0).IsTag(HomeTags.Talk);
    }

    public void EnterPatrol()
    {
        CurrentState = ActionState.Patrol;
        SetCanRepeat(true);
        SetBool(HomeParams.Move, false);
        TargetPos = RandomPatrolPoint();
        LookAtCamera = false;
    }

    public void EnterTarget()
    {
        CurrentState = ActionState.Target;
        RepeatToPlayAction();
        SetBool(HomeParams.Move, true);
        rotateSpeed = SpeedSet.TargetRotateSpeed;
        if (DistanceToTarget >= 6f)
        {
            SetFloat(HomeParams.MoveSpeed, 0.8f);
            moveSpeed = SpeedSet.TargetSpeedFar;
            moveSlowSpeed = SpeedSet.TargetSlowSpeedFar;
        }
        else
        {
            SetFloat(HomeParams.MoveSpeed, 0.1f);
            moveSpeed = SpeedSet.TargetSpeedNear;
            moveSlowSpeed = SpeedSet.TargetSlowSpeedNear;
        }
        moveLerpSpeed = moveSpeed;
    }

    private Action? targetArrived;

    // The arrival is made into a delegate once: a method group would make a new one each frame.
    private void TargetUpdate() => ApproachUpdate(6f, 1f, arrived: targetArrived ??= EnterIdle);

    /// <summary>Turns and swims toward the destination, slowing inside a zone; runs the arrival inside a radius.</summary>
    private void ApproachUpdate(float slowZone, float arrival, Action arrived)
    {
        SetRotate();
        float d = DistanceToTarget;
        float speed = moveSpeed;
        if (d <= slowZone)
        {
            SetFloat(HomeParams.MoveSpeed, 0.2f);
            // The eased speed is kept in a field between frames and closes about a fifth of its
            // gap to the slow speed per second.
            moveLerpSpeed = Scalar.Lerp(moveLerpSpeed, moveSlowSpeed, 0.2f * Time.DeltaTime);
            speed = moveLerpSpeed;
        }
        MoveForward(speed);
        // Tests the distance measured before this frame's move.
        if (d <= arrival) arrived();
    }

    public void EnterRepeat()
    {
        SendEatAction(EatActions.Cancel);
        CurrentState = ActionState.Repeat;
        IsRepeat = true;
        SetCanRepeat(false);
        LookAtCamera = true;
        RepeatToPlayAction();
        SetBool(HomeParams.Move, true);
        // Must precede the distance test below, which would otherwise measure to the previous
        // destination.
        TargetPos = RepeatPlace;
        rotateSpeed = 2f;
        float speed;
        if (DistanceToTarget >= 6f) { SetFloat(HomeParams.MoveSpeed, 0.6f); speed = 2f; }
        else { SetFloat(HomeParams.MoveSpeed, 0.2f); speed = 1f; }
        moveSpeed = speed;
        moveSlowSpeed = 0.5f;
        moveLerpSpeed = speed;
    }

    private Action? repeatArrived;

    private void RepeatUpdate() => ApproachUpdate(3f, 0.5f, repeatArrived ??= () =>
    {
        SetTrigger(HomeParams.Repeat);
        // Undoes the block set in EnterRepeat, which keeps IsCanSpeak false during the swim.
        SetCanRepeat(true);
        EnterIdle();
    });

    protected void RepeatToPlayAction()
    {
        if (RepeatSet is { Enabled: true } repeat && repeat.IsAlive()) repeat.currentState = RepeatStateMachine.AnimalsStates.PlayAction;
    }
}
