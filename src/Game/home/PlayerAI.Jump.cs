using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public partial class PlayerAI
{
    /// <summary>Starts a leap to just below the surface; a second press while leaping does nothing.</summary>
    public virtual void EnterJump()
    {
        if (CurrentState == ActionState.Jump) return;
        CurrentState = ActionState.Jump;
        SetCanRepeat(false);
        rotateSpeed = 6f;
        moveSpeed = 5f;
        IsEnterWater = false;
        // A leap cut off by food or a tap leaves these where they were; every leap starts from rest.
        EatTime = 0f;
        DropSpeed = 0f;
        SetBool(HomeParams.Move, true);
        SetFloat(HomeParams.MoveSpeed, 0.6f);
        TargetPos = new Vector3(Random.Range(-1f, 1f), 5f, MathF.Max(Transform.Position.Z, 2.5f));
        LookAtCamera = false;
        CurrentJumpState = JumpState.Jump;
        SendEatAction(EatActions.EnterJump);
    }

    public virtual void JumpUpdate()
    {
        switch (CurrentJumpState)
        {
            case JumpState.Jump:
            case JumpState.GoBack:
                LeapTowardTarget();
                return;
            case JumpState.Eat:
                if (SnapUpdate()) EndSnap();
                break;
            case JumpState.DropDown:
                DropDownUpdate();
                break;
            case JumpState.DropSwim:
            case JumpState.EatIdle:
                if (DropSwimUpdate()) return;
                break;
        }
        Sink();
    }

    /// <summary>Up toward the leap target, slowing; at the target the snap starts, near it the surface is told.</summary>
    protected void LeapTowardTarget()
    {
        SetRotate();
        MoveForward(moveSpeed);
        float d = DistanceToTarget;
        SetFloat(HomeParams.MoveSpeed, moveLerpSpeed);
        moveSpeed = Scalar.Lerp(moveSpeed, 0.3f, 0.5f * Time.DeltaTime);
        if (d <= 0.2f)
        {
            if (CurrentJumpState == JumpState.GoBack) { EnterIdle(); return; }
            CurrentJumpState = JumpState.Eat;
            SetTrigger(HomeParams.Eat2);
            SetBool(HomeParams.Move, false);
        }
        if (d <= 1f && !IsEnterWater)
        {
            IsEnterWater = true;
            SendEatAction(EatActions.EnterWater);
        }
    }

    /// <summary>The snap at the top: the clip on its first frame; true once it lasted 0.5 s.</summary>
    protected bool SnapUpdate()
    {
        if (EatTime == 0f) PlayerSet?.PlayAudio(JumpClip, false, true);
        EatTime += Time.DeltaTime;
        if (EatTime < 0.5f) return false;
        EatTime = 0f;
        return true;
    }

    protected virtual void EndSnap()
    {
        CurrentJumpState = JumpState.DropDown;
        SendEatAction(EatActions.EnterEat);
    }

    protected virtual void DropDownUpdate()
    {
        DropSpeed += Time.DeltaTime;
        if (DropSpeed >= 2f) CurrentJumpState = JumpState.DropSwim;
    }

    /// <summary>The sink slows to rest; then the leap is over (true).</summary>
    protected bool DropSwimUpdate()
    {
        DropSpeed -= Time.DeltaTime;
        if (DropSpeed > 0f) return false;
        TargetPos = RandomPatrolPoint();
        EnterIdle();
        return true;
    }

    protected void Sink() => Transform.Position += Vectors.Down * DropSpeed * Time.DeltaTime;
}
