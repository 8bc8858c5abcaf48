/*
 * Poses the small and large two-legged rigs by easing look angles and spreading them over spine,
 * neck, head and tail, then handing eight leg bones to the matching IK solver. Bound collects
 * those bones once, Look updates spineX, spineY and crouch, and BendBody and Legs use the results.
 * The two classes differ mainly in easing rates, bend divisors and tail swing.
 */
using Quorvel.Engine.Core;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The small two-legged runners and jumpers: one bend through spine, neck and head, the tail swinging, feet by `SmallBipedIK`.</summary>
public abstract partial class SmallBipedRig : SpeciesRig
{
    private Transform[] legs = [];

    protected override float EaseRate => 0.05f;
    protected override float ResetTurnRate => 0.05f;
    /// <summary>
    /// A WalkPush below 30 marks the lighter rows, which get the weaker ground pull here and the
    /// lower target in AirPush.
    /// </summary>
    protected override float GroundPull => Row.WalkPush < 30f ? 48f : 64f;
    /// <summary>
    /// The eased value is returned and not stored, so each call starts again from the current
    /// dir.Y.
    /// </summary>
    protected override float AirPush(shared s) => Ease(dir.Y, Row.WalkPush < 30f ? 64f : 128f, 0.5f);

    protected override void Bound() => legs = BonesOf(TwoLegs);

    protected override void Medium(shared s, Engine.Physics.Rigidbody b)
    {
        base.Medium(s, b);
        anm!.SetBool(P.OnGroundHash, s.IsOnGround);
    }

    protected override void Look(shared s)
    {
        // The call comes first because the eased targets are read from s afterwards.
        s.TargetLooking(spineX, spineY, crouch);
        spineX = Ease(spineX, s.spineX_T, 0.05f);
        spineY = Ease(spineY, s.spineY_T, 0.05f);
        crouch = Ease(crouch, s.crouch_T, 0.15f);
    }

    protected override void BendBody(shared s)
    {
        // The cross term is the product over 16, so it vanishes when either angle is zero: 8 and 4
        // give 2.
        float y = spineY * spineX * 0.0625f;
        BendRun(Run("Spine"), -spineY, y, -spineX);
        BendRun(Run("Neck"), -spineY, y, -spineX);
        Bend(Bone("Head"), -spineY, y, -spineX);
        tailX = Ease(tailX, anm!.GetFloat(P.TurnHash) * 16f, 0.05f);
        BendRun(Run("Tail"), 0f, 0f, tailX);
        Bend(Bone("Arm1"), spineY * 8f, 0f, 0f);
        Bend(Bone("Arm2"), 0f, spineY * 8f, 0f);
    }

    protected override void Legs(shared s)
    {
        // With any other bone count the IK is skipped and the legs keep their animated pose.
        if (legs.Length == 8) s.SmallBipedIK(legs[0], legs[1], legs[2], legs[3], legs[4], legs[5], legs[6], legs[7]);
    }
}

/// <summary>The large two-legged walkers whose legs hang from the tail's base: seven bones bend together, feet by `LargeBipedIK`.</summary>
public abstract partial class LargeBipedRig : SpeciesRig
{
    private Transform[] legs = [];

    /// <summary>
    /// Rows with a MAXANG of 3 or more ease at about 0.033 per step, the rest at 0.025.
    /// </summary>
    protected override float EaseRate => MAXANG >= 3f ? 1f / 30f : 0.025f;
    protected override float ResetTurnRate => EaseRate;

    protected override void Bound() => legs = BonesOf(TwoLegs);

    protected override void ClearFlags(shared s) => s.IsAttacking = false;

    protected override void Look(shared s)
    {
        s.TargetLooking(spineX, spineY, crouch);
        spineX = Ease(spineX, s.spineX_T, EaseRate);
        spineY = Ease(spineY, s.spineY_T, EaseRate);
        crouch = Ease(crouch, s.crouch_T, ANGT);
    }

    protected override void BendBody(shared s)
    {
        // Dividing by 25 gives a gentler cross term than the small rig's 16: angles 10 and 5 give
        // 2.
        float y = spineY * spineX / 25f;
        BendRun(Run("Spine"), -spineY, y, -spineX);
        BendRun(Run("Neck"), -spineY, y, -spineX);
        Bend(Bone("Head"), -spineY, y, -spineX);
        tailX = Ease(tailX, anm!.GetFloat(P.TurnHash) * 25f, EaseRate);
        BendRun(Run("Tail", 2), 0f, 0f, tailX);
    }

    protected override void Legs(shared s)
    {
        if (legs.Length == 8) s.LargeBipedIK(legs[0], legs[1], legs[2], legs[3], legs[4], legs[5], legs[6], legs[7]);
    }
}
