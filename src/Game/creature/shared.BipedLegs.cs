#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature;

/// <summary>
/// Leg placement for two-legged bodies and for the flyers' legs. Each leg is probed at the ankle; a foot that would
/// sink into the ground bends its knee (the hip and ankle follow a frame later), and the foot tilts to the slope.
/// The legs fold about the axis their skeleton's knee rule names (the small runners' left legs about x, every other
/// leg about y, always the axis pointing to the model's right); the foot bones keep x and y level, so one foot form
/// serves both sides, and the side factor mirrors the ankle's share of the hip.
/// </summary>
public sealed partial class shared
{
    /// <summary>Deepest knee bends of the small and large two-legged walkers and of the flyers' legs and wings.</summary>
    public const float SmallBipedKneeLimit = -60f, LargeBipedKneeLimit = -55f, FlyerLegKneeLimit = -60f, WingKneeLimit = -100f;
    /// <summary>How fast the two-legged and flying corrections ease per frame (knee, hip and feet alike).</summary>
    public const float BipedLegRate = 0.25f;
    /// <summary>The two-legged hips' lean into a turn, at most this many degrees.</summary>
    public const float BipedMaxLean = 40f;

    /// <summary>The axis the small runners' left legs fold about, as their skeleton's knee rule gives it.</summary>
    private static readonly int SmallLeftFold = SpeciesFrames.KneeRules(Rigs.LegSolver.SmallBipedIK)[3].Axis;

    /// <summary>How a two-legged or flying leg measures its foot.</summary>
    private enum FootForm { SmallBiped, LargeBiped, FlyerLeg }

    /// <summary>Plants the feet of a small two-legged runner (one toe per foot) and leans its hips into a turn.</summary>
    public void SmallBipedIK(Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform RLeg4, Transform LLeg1, Transform LLeg2, Transform LLeg3, Transform LLeg4)
    {
        if (!HindLegsProbed(RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3)) return;
        LeanHips(RLeg1, LLeg1, SmallLeftFold);
        if (BR_HIT.Y != 0f) PlaceTwoLegged(FootForm.SmallBiped, 1, -1f, RLeg1, RLeg2, RLeg3, RLeg4, BR_HIT, BR_Norm, ref BR1, ref BR_Add, ref BR2, ref BR3);
        if (BL_HIT.Y != 0f) PlaceTwoLegged(FootForm.SmallBiped, SmallLeftFold, 1f, LLeg1, LLeg2, LLeg3, LLeg4, BL_HIT, BL_Norm, ref BL1, ref BL_Add, ref BL2, ref BL3);
    }

    /// <summary>Plants the three-toed feet of a large two-legged walker and leans its hips into a turn.</summary>
    public void LargeBipedIK(Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform RLeg4, Transform LLeg1, Transform LLeg2, Transform LLeg3, Transform LLeg4)
    {
        if (!HindLegsProbed(RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3)) return;
        LeanHips(RLeg1, LLeg1, 1);
        if (BR_HIT.Y != 0f) PlaceTwoLegged(FootForm.LargeBiped, 1, -1f, RLeg1, RLeg2, RLeg3, RLeg4, BR_HIT, BR_Norm, ref BR1, ref BR_Add, ref BR2, ref BR3);
        if (BL_HIT.Y != 0f) PlaceTwoLegged(FootForm.LargeBiped, 1, 1f, LLeg1, LLeg2, LLeg3, LLeg4, BL_HIT, BL_Norm, ref BL1, ref BL_Add, ref BL2, ref BL3);
    }

    /// <summary>The shared gate, then fresh probes under both feet (the front values are never touched).</summary>
    private bool HindLegsProbed(Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3)
    {
        if (!IsVisible || manager is not { UseIK: true } || !IsOnGround) return false;
        BR_Norm = BL_Norm = Vector3.Zero;
        Getlegs(RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3, null, null, null, null, null, null);
        return true;
    }

    /// <summary>
    /// "Turn" times the body's speed, within the limit, bent into both hips 10 % short (not stored): about the right
    /// hip's x, which points back, and the same world way on the left (about its x, or minus its y when it folds about x).
    /// </summary>
    private void LeanHips(Transform right, Transform left, int leftFold)
    {
        if (anm is null || body is null) return;
        float lean = Math.Clamp(anm.GetFloat(CreatureParameters.TurnHash) * body.Velocity.Length(), -BipedMaxLean, BipedMaxLean);
        if (lean == 0f) return;
        var tilt = Rotations.Nlerp(Rotations.Euler(lean, 0f, 0f), Quaternion.Identity, 0.1f);
        right.LocalRotation *= tilt;
        left.LocalRotation *= leftFold == 1 ? tilt : Rotations.Nlerp(Rotations.Euler(0f, -lean, 0f), Quaternion.Identity, 0.1f);
    }

    /// <summary>
    /// The side factor: how far the foot lies to the side of the hip as seen from the creature's centre, within −1..1.
    /// It mirrors between the sides and is 0 with the foot straight below the hip.
    /// </summary>
    private float SideFactor(Vector3 foot, Vector3 hip)
    {
        var centre = Transform.Position;
        return Math.Clamp(Vector3.Cross(foot - centre, hip - centre).Y, -1f, 1f);
    }

    /// <summary>
    /// One two-legged leg: hip, knee and ankle bent by last frame's values, the foot and toes tilted, then the
    /// animated foot compared with the probed ground and the values eased toward what it asks.
    /// </summary>
    private void PlaceTwoLegged(FootForm form, int fold, float sideSign, Transform b1, Transform b2, Transform b3, Transform b4, Vector3 hit, Vector3 normal,
        ref float K, ref float C, ref float U, ref float V)
    {
        bool large = form == FootForm.LargeBiped;
        if (b4.ChildCount < (large ? 3 : 1) || !HasUpperLength(b1, b2)) return;
        var toe = b4.GetChild(large ? 1 : 0);
        var up = Transform.Up;
        float length = Vector3.Distance(b4.Position, toe.Position);
        var hanging = b4.Position - up * length;
        float side = SideFactor(b4.Position, b1.Position);

        b1.LocalRotation *= About(fold, -C);
        float before = HipAngle(b1, b2, b3);
        b2.LocalRotation *= About(fold, -2f * K);
        b3.LocalRotation *= About(fold, K + sideSign * side * C);

        float ar = Vectors.Angle(-normal, toe.Right), au = Vectors.Angle(-normal, b4.Up);
        b4.LocalRotation *= Rotations.Euler(V, 0f, 0f);
        var toeTilt = Rotations.Euler(0f, -U, 0f);
        if (large) for (int t = 0; t < 3; t++) b4.GetChild(t).LocalRotation *= toeTilt;
        else toe.LocalRotation *= toeTilt;

        var mirrored = hit + (hit - (large ? b4 : toe).Position) + up * length;
        var reference = hanging + up * Vector3.Distance(hanging, b1.Position);
        EaseLeg(ref K, ref C, ref U, ref V, large ? LargeBipedKneeLimit : SmallBipedKneeLimit, HipAngle(b1, b2, b3) - before,
            hanging, mirrored, reference, ar - 90f, au - 90f, IsConstrained);
    }

    /// <summary>A turn about a bone's own x (axis 0) or y (axis 1).</summary>
    private static Quaternion About(int axis, float degrees) => axis == 0 ? Rotations.Euler(degrees, 0f, 0f) : Rotations.Euler(0f, degrees, 0f);

    /// <summary>Angle at the hip between the thigh and the line to the reach point.</summary>
    private static float HipAngle(Transform b1, Transform b2, Transform reach) => Vectors.Angle(b1.Position - b2.Position, b1.Position - reach.Position);

    /// <summary>A leg whose upper bone has no length has no angle at the hip to measure: it is left as animated.</summary>
    private static bool HasUpperLength(Transform b1, Transform b2) => Vector3.DistanceSquared(b1.Position, b2.Position) >= LegEpsilon * LegEpsilon;

    /// <summary>
    /// The easing step every two-legged and flying limb shares: held still (or airborne, for a flyer) the values fade
    /// toward 0; otherwise the hip takes the angle the knee bend changed, the knee eases toward how far the mirrored
    /// foot point reaches past the hanging point (only ever bending, within the limit), the feet toward the slope.
    /// </summary>
    private static void EaseLeg(ref float K, ref float C, ref float U, ref float V, float kneeLimit, float hipChange,
        Vector3 hanging, Vector3 mirrored, Vector3 reference, float uTarget, float vTarget, bool fade)
    {
        const float f = BipedLegRate;
        if (fade)
        {
            C = Ease(C, 0f, f);
            K = Ease(K, 0f, f);
            U = Ease(U, 0f, f);
            V = Ease(V, 0f, f);
            return;
        }
        C = hipChange;
        float d1 = Vector3.Distance(hanging, reference), d2 = Vector3.Distance(mirrored, reference);
        // With no reference distance there is nothing to compare the foot with: the knee keeps its value.
        if (d1 >= LegEpsilon) K = Math.Clamp(Ease(K, -100f * (d1 - d2) / d1, f), kneeLimit, 0f);
        U = Ease(U, uTarget, f);
        V = Ease(V, vTarget, f);
    }
}
