/*
 * Extends the PlayerAI leap with a held item. After the base snap, EndSnap shows ItemHide and
 * enters EatIdle, which JumpUpdate handles here by turning the body level; DropDown and the base
 * sink then finish the leap. EnterJump subscribes a handler to EatAction so that a Cancel in
 * mid-leap hides the item.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The Gorvanth creature's home movement: its leap ends with an item held in the mouth, a shake to level and a
/// slow sink, instead of the companion being caught.
/// </summary>
public sealed class GorvanthAI : PlayerAI
{
    public GameObject? ItemHide;
    public Vector3 EatEgle;
    public float rotateEatSpeed = 10f;
    public float rotateEatSpeed2 = 2f;
    public float EatIdleTime;
    public float EatAngle = 180f;
    public AudioClip? RotateClip;

    private Action<string>? eatHandler;
    private bool eatHandlerSubscribed;

    public override void EnterJump()
    {
        if (CurrentState == ActionState.Jump) return;
        // Once per leap: the handler removes itself on "Cancel", and is never added twice.
        if (!eatHandlerSubscribed)
        {
            eatHandler ??= EnterEatAI;
            EatAction += eatHandler;
            eatHandlerSubscribed = true;
        }
        base.EnterJump();
    }

    public void EnterEatAI(string state)
    {
        if (state != EatActions.Cancel) return;
        // EnterEat and EnterPlay send Cancel, so going for food or circling ends the hold.
        if (eatHandler is not null) EatAction -= eatHandler;
        eatHandlerSubscribed = false;
        if (ItemHide is not null && ItemHide.ActiveSelf) ItemHide.SetActive(false);
    }

    public override void JumpUpdate()
    {
        // The base would run DropSwimUpdate for EatIdle and, with DropSpeed still 0, end the leap
        // on the first frame.
        if (CurrentJumpState != JumpState.EatIdle)
        {
            base.JumpUpdate();
            return;
        }
        float dt = Time.DeltaTime;
        rotateEatSpeed2 = Scalar.LerpUnclamped(rotateEatSpeed2, rotateEatSpeed, 0.1f * dt);
        float f = Scalar.Clamp01(rotateEatSpeed2 * dt);
        var e = Transform.EulerAngles;
        e.X = Scalar.LerpAngle(e.X, 0f, f);
        e.Z = Scalar.LerpAngle(e.Z, 0f, f);
        Transform.EulerAngles = e;
        // Signed angles make 355 count as -5, so a tilt to either side passes within 10 degrees.
        if (MathF.Abs(Scalar.SignedAngle(e.X)) <= 10f && MathF.Abs(Scalar.SignedAngle(e.Z)) <= 10f)
        {
            SetTrigger(HomeParams.Eat3);
            PlayerSet?.PlayAudio(RotateClip, false, true);
            CurrentJumpState = JumpState.DropDown;
        }
        Sink();
    }

    protected override void EndSnap()
    {
        ItemHide?.SetActive(true);
        CurrentJumpState = JumpState.EatIdle;
        SendEatAction(EatActions.EnterEat);
    }

    protected override void DropDownUpdate()
    {
        base.DropDownUpdate();
        // DropSpeed grows by one per second from 0, so the item vanishes about 0.5 s into the
        // drop, before the base switches to DropSwim at 2.
        if (DropSpeed >= 0.5f && ItemHide is not null && ItemHide.ActiveSelf) ItemHide.SetActive(false);
    }
}
