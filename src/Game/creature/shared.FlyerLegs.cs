#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Creature;

/// <summary>
/// Leg placement for the flyers, which walk on their legs and lean on their folded wings: each wing is probed at the
/// wrist and rests on its claw, each leg is probed at the foot and stands on its third toe. The corrections fade
/// while the flyer is held still or airborne.
/// </summary>
public sealed partial class shared
{
    /// <summary>How much further the elbow folds than the shoulder turns for the wing's knee value.</summary>
    private const float ElbowFold = 2.4f;

    /// <summary>Plants a flyer's folded wings on their claws and its feet on their toes.</summary>
    public void FlyingIK(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3)
    {
        if (!IsVisible || manager is not { UseIK: true } || !IsOnGround) return;
        BR_Norm = BL_Norm = FR_Norm = FL_Norm = Vector3.Zero;
        Getlegs(RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3, RArm1, RArm2, RArm3, LArm1, LArm2, LArm3);
        bool fade = IsConstrained || OnLevitation;
        if (FR_HIT.Y != 0f) PlaceWing(1f, RArm1, RArm2, RArm3, FR_HIT, FR_Norm, ref FR1, ref FR_Add, ref FR2, ref FR3, fade);
        if (FL_HIT.Y != 0f) PlaceWing(-1f, LArm1, LArm2, LArm3, FL_HIT, FL_Norm, ref FL1, ref FL_Add, ref FL2, ref FL3, fade);
        if (BR_HIT.Y != 0f) PlaceFlyerLeg(-1f, RLeg1, RLeg2, RLeg3, BR_HIT, BR_Norm, ref BR1, ref BR_Add, ref BR2, ref BR3, fade);
        if (BL_HIT.Y != 0f) PlaceFlyerLeg(1f, LLeg1, LLeg2, LLeg3, BL_HIT, BL_Norm, ref BL1, ref BL_Add, ref BL2, ref BL3, fade);
    }

    /// <summary>
    /// One wing (side +1 right, −1 left, mirrored through the wing frames whose z points up on both sides): the
    /// shoulder pitches, swings and lifts the wing by K, the elbow sweeps the hand back by 2.4 K and takes the
    /// shoulder's change C, the wrist tilts to the slope. The claw is the foot: nothing hangs below it, and its mirror through the ground measures the reach.
    /// </summary>
    private void PlaceWing(float side, Transform b1, Transform b2, Transform b3, Vector3 hit, Vector3 normal,
        ref float K, ref float C, ref float U, ref float V, bool fade)
    {
        if (b3.ChildCount < 2 || !HasUpperLength(b1, b2)) return;
        var claw = b3.GetChild(1);
        var hanging = claw.Position;
        var shoulder = b1.Position;
        var reference = new Vector3(hanging.X, shoulder.Y - (hanging.Y - hit.Y), hanging.Z);

        b1.LocalRotation *= Rotations.Euler(side * K, K, side * K);
        float before = HipAngle(b1, b2, claw);
        b2.LocalRotation *= Rotations.Euler(0f, 0f, -side * (ElbowFold * K + C));
        float ar = Vectors.Angle(normal, b3.Right), au = Vectors.Angle(-normal, b3.Up);
        b3.LocalRotation *= Rotations.Euler(V, U, 0f);

        var mirrored = hit + (hit - claw.Position);
        EaseLeg(ref K, ref C, ref U, ref V, WingKneeLimit, HipAngle(b1, b2, claw) - before, hanging, mirrored, reference, ar - 90f, au - 90f, fade);
    }

    /// <summary>
    /// One flyer leg (three bones, the foot with four toes): as a two-legged leg whose foot is the ankle itself, the
    /// ankle taking both its share of the knee and hip and the sideways tilt, the toes the tilt along the foot.
    /// </summary>
    private void PlaceFlyerLeg(float sideSign, Transform b1, Transform b2, Transform b3, Vector3 hit, Vector3 normal,
        ref float K, ref float C, ref float U, ref float V, bool fade)
    {
        if (b3.ChildCount < 4 || !HasUpperLength(b1, b2)) return;
        var toe = b3.GetChild(2);
        var up = Transform.Up;
        float length = Vector3.Distance(b3.Position, toe.Position) / 1.5f;
        var hanging = b3.Position - up * length;
        float side = SideFactor(toe.Position, b1.Position);

        b1.LocalRotation *= Rotations.Euler(0f, -C, 0f);
        float before = HipAngle(b1, b2, toe);
        b2.LocalRotation *= Rotations.Euler(0f, -2f * K, 0f);
        float au = Vectors.Angle(-normal, toe.Up);
        b3.LocalRotation *= Rotations.Euler(V, K + sideSign * side * C, 0f);
        float ar = Vectors.Angle(-normal, toe.Right);
        var toeTilt = Rotations.Euler(0f, -U, 0f);
        for (int t = 0; t < 4; t++) b3.GetChild(t).LocalRotation *= toeTilt;

        var mirrored = hit + (hit - toe.Position) + up * length;
        var reference = hanging + up * Vector3.Distance(hanging, b1.Position);
        EaseLeg(ref K, ref C, ref U, ref V, FlyerLegKneeLimit, HipAngle(b1, b2, toe) - before, hanging, mirrored, reference, ar - 90f, au - 90f, fade);
    }
}
