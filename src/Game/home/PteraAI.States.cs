/*
 * Runs the flying companion's states: idling, flying to a random point, gliding in circles, being
 * eaten and coming back. Enter methods set flags and speeds once, and the updates then move it
 * frame by frame. Idle leads to play or patrol, and both flights end in idle again. In Eat,
 * EatState selects the phase and MainAI supplies the leap point and mouth; phase 3 hides the
 * companion until DeadUpdate restores it.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Companion;

namespace Quorvel.Game.Home;

public sealed partial class PteraAI
{
    public void EnterIdle()
    {
        CurrentState = ActionState.Idle;
        SetBool(CompanionGraph.Move, false);
        SetBool(CompanionGraph.Glide, false);
        rotateIdleSpeed2 = 0.1f;
        IdleTime = 0f;
    }

    /// <summary>Levels out on the spot, keeping its heading; after 2 s it glides or flies somewhere, one in two each.</summary>
    private void IdleUpdate()
    {
        float dt = Time.DeltaTime;
        rotateIdleSpeed2 = Scalar.Lerp(rotateIdleSpeed2, rotateIdleSpeed, 0.1f * dt);
        float f = Scalar.Clamp01(rotateIdleSpeed2 * dt);
        var e = Transform.EulerAngles;
        e.X = Scalar.LerpAngle(e.X, 0f, f);
        e.Z = Scalar.LerpAngle(e.Z, 0f, f);
        Transform.EulerAngles = e;
        IdleTime += dt;
        // IdleTime needs no reset here, because both ways out leave Idle and EnterIdle zeroes it
        // on return.
        if (IdleTime < 2f) return;
        if (Random.Range(0, 2) == 0) EnterPlay();
        else EnterPatrol();
    }

    /// <summary>A random point of its band over the water: 5.5 to 6 high, 3.5 to 12 ahead, 5 either side.</summary>
    public void EnterPatrol()
    {
        CurrentState = ActionState.Patrol;
        SetBool(CompanionGraph.Move, false);
        float z = Random.Range(3.5f, 12f);
        float y = Random.Range(5.5f, 6f);
        float x = Random.Range(-5f, 5f);
        TargetPos = new Vector3(x, y, z);
    }

    public void EnterTarget()
    {
        CurrentState = ActionState.Target;
        SetBool(CompanionGraph.Move, true);
        rotateSpeed = 2f;
        // Uses the TargetPos already set; a start under 6 away flies at 0.8 instead of 2, and
        // slows toward 0.3 instead of 0.5.
        bool far = DistanceToTarget >= 6f;
        moveSpeed = far ? 2f : 0.8f;
        moveSlowSpeed = far ? 0.5f : 0.3f;
        moveLerpSpeed = moveSpeed;
    }

    private void TargetUpdate()
    {
        SetRotate();
        float d = DistanceToTarget;
        float speed = moveSpeed;
        if (d <= 6f)
        {
            moveLerpSpeed = Scalar.Lerp(moveLerpSpeed, moveSlowSpeed, 0.2f * Time.DeltaTime);
            speed = moveLerpSpeed;
        }
        MoveForward(speed);
        if (d <= 1f) EnterIdle();
    }

    public void EnterPlay()
    {
        // Entering again would restart the 30 s clock and the full speed, so a glide in progress
        // is left alone.
        if (CurrentState == ActionState.Play) return;
        CurrentState = ActionState.Play;
        rotateSpeed = 0.5f;
        moveSpeed = 4f;
        SetBool(CompanionGraph.Move, false);
        SetBool(CompanionGraph.Glide, true);
        PlayTime = 0f;
        if (TargetPoint is not null) TargetPos = TargetPoint.Position;
    }

    /// <summary>Glides round its circle centre: fast with a slow turn, so it circles; after 30 s it slows and stops.</summary>
    private void PlayUpdate()
    {
        float dt = Time.DeltaTime;
        // Read again each frame, so the circle follows its centre if that moves.
        if (TargetPoint is not null) TargetPos = TargetPoint.Position;
        SetRotate();
        PlayTime += dt;
        // The goal of 0.25 lies below the 0.3 stop limit, so the limit is really reached: from 4
        // it takes about ln(3.75 / 0.05) / 0.5 = 8.6 s, ending the glide after some 39 s.
        if (PlayTime >= 30f) moveSpeed = Scalar.Lerp(moveSpeed, 0.25f, 0.5f * dt);
        if (moveSpeed <= 0.3f)
        {
            EnterIdle();
            return;
        }
        MoveForward(moveSpeed);
        var p = Transform.Position;
        // The turn toward the centre can also pitch it downward, so its height is held at the
        // floor.
        if (p.Y < FlightFloor) Transform.Position = p with { Y = FlightFloor };
    }

    public void EnterEat()
    {
        CurrentState = ActionState.Eat;
        SetBool(CompanionGraph.Move, true);
        SetBool(CompanionGraph.Glide, false);
        rotateSpeed = 2f;
        moveSpeed = 2f;
        cried = false;
    }

    /// <summary>Swoops to just above the leap point crying, then follows the mouth; the snap hides it.</summary>
    private void EatUpdate()
    {
        if (EatState == 3)
        {
            EnterDead();
            return;
        }
        // If phase 2 has no mouth to follow, neither branch runs and the last target stays in
        // force.
        if (EatState == 2 && MainAI?.PlayerEatPos is { } mouth)
        {
            TargetPos = mouth.Position;
            LookTarget = mouth.Position;
        }
        else if (EatState == 1 && MainAI is not null)
        {
            // Aims 2 above the leap point but looks at the point itself.
            TargetPos = MainAI.TargetPos + new Vector3(0f, 2f, 0f);
            LookTarget = MainAI.TargetPos;
            // Phase 1 lasts many frames; the flag, cleared in EnterEat, gives one cry per swoop.
            if (!cried)
            {
                cried = true;
                PlayCry();
            }
        }
        // With moveSpeed 2 the blend rate is 4 per second within 2 units and 1 beyond, so it
        // drifts in and then snaps close.
        float factor = 2f;
        if (Vector3.Distance(Transform.Position, TargetPos) > 2f)
        {
            var level = LookTarget with { Y = Transform.Position.Y } - Transform.Position;
            // The height difference is removed to keep it level; directly above or below the point
            // no direction is left, so the old rotation stays.
            if (level.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(level);
            factor = 0.5f;
        }
        // Clamped: on a long frame the blend would run past the target and back.
        Transform.Position = Vector3.Lerp(Transform.Position, TargetPos, Scalar.Clamp01(Time.DeltaTime * moveSpeed * factor));
    }

    private void EnterDead()
    {
        SetVisible(false);
        DeadTime = 0f;
        CurrentState = ActionState.Dead;
    }

    private void DeadUpdate()
    {
        DeadTime += Time.DeltaTime;
        if (DeadTime < CaughtTime) return;
        // Moved home while still hidden, so the jump is not seen.
        Transform.Position = OriginalPos;
        SetVisible(true);
        EnterIdle();
    }
}
