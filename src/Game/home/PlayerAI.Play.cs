/*
 * Runs the circling move in phases held in PlayActionState: 1 swims toward TargetPoint at height
 * 1, 2 levels the body, 3 follows TargetPoint until the speed drops and the creature idles.
 * EnterPlay picks the first phase from the creature's height; PlayUpdate advances the phase and
 * moves the creature. TargetPoint is read again on each update, so it may move.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public partial class PlayerAI
{
    public void EnterPlay()
    {
        if (CurrentState == ActionState.Play) return;
        SendEatAction(EatActions.Cancel);
        CurrentState = ActionState.Play;
        SetCanRepeat(false);
        // From height 3 the creature dives first; from 2.5 or lower it goes straight to phase 3.
        if (Transform.Position.Y > 2.5f)
        {
            PlayActionState = 1;
            rotateSpeed = SpeedSet.PlayRotateSpeedFar;
            moveSpeed = SpeedSet.PlaySpeedFar;
        }
        else
        {
            PlayActionState = 3;
            rotateSpeed = SpeedSet.PlayRotateSpeedNear;
            moveSpeed = SpeedSet.PlaySpeedNear;
        }
        SetBool(HomeParams.Move, true);
        SetFloat(HomeParams.MoveSpeed, 1f);
        LookAtCamera = false;
        PlayTime = 0f;
        if (TargetPoint is not null) TargetPos = TargetPoint.Position;
    }

    private void PlayUpdate()
    {
        float dt = Time.DeltaTime;
        if (TargetPoint is not null) TargetPos = TargetPoint.Position;
        if (PlayActionState == 1) TargetPos.Y = 1f;
        if (PlayActionState is 1 or 3) SetRotate();

        if (PlayActionState == 2)
        {
            // At dt 0.02 the rate is 1.04 and f about 0.021, so a frame takes off some 2% of the
            // tilt.
            rotateIdleSpeed2 = 1f + 2f * dt;
            float f = rotateIdleSpeed2 * dt;
            var e = Transform.EulerAngles;
            e.X = Scalar.LerpAngle(e.X, 0f, f);
            e.Z = Scalar.LerpAngle(e.Z, 0f, f);
            Transform.EulerAngles = e;
            // Read back in [0, 360): a small tilt below level shows as 359, so compare signed angles.
            if (MathF.Abs(Scalar.SignedAngle(e.X)) < 1f && MathF.Abs(Scalar.SignedAngle(e.Z)) < 1f)
            {
                PlayActionState = 3;
                moveSpeed = SpeedSet.PlaySpeedNear;
            }
        }
        else if (PlayActionState == 1 && DistanceToTarget <= 1f)
        {
            PlayActionState = 2;
            rotateSpeed = SpeedSet.PlayRotateSpeedNear;
            moveSpeed = 1f + 0.5f * dt;
        }
        else if (PlayActionState == 3)
        {
            PlayTime += dt;
            // Only phase 3 counts toward the 60 s. After that a speed of 2 eases toward 0.25 and
            // passes 0.5 in about 3.9 s.
            if (PlayTime >= 60f)
            {
                SetFloat(HomeParams.MoveSpeed, 0.4f);
                moveSpeed = Scalar.Lerp(moveSpeed, 0.25f, 0.5f * dt);
            }
            // Checked from the first frame of phase 3, so PlaySpeedNear must stay above 0.5 or the
            // circling ends at once.
            if (moveSpeed <= 0.5f)
            {
                EnterIdle();
                return;
            }
        }

        MoveForward(moveSpeed);
        var p = Transform.Position;
        if (p.Y < -1f) Transform.Position = p with { Y = -1f };
        WetTheLens();
    }

    /// <summary>Right at the camera the lens gets wet: show the overlay and splash, unless it already shows.</summary>
    private void WetTheLens()
    {
        var p = Transform.Position;
        // The active overlay also keeps the splash from restarting on each frame spent in this
        // zone.
        if (p.Z > 1.5f || p.X < -0.5f || p.X > 0.5f || AirLen is null || AirLen.ActiveSelf) return;
        AirLen.SetActive(true);
        PlayerSet?.PlayAudio(WaterClip, true, false);
    }
}
