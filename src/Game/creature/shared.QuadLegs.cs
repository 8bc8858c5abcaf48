#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature;

/// <summary>
/// Leg placement for four-legged bodies. After animation the foot of each leg is probed; a foot that would sink
/// into the ground bends its knee (the hip follows the bend a frame later) and every foot tilts to the slope under
/// it. The corrections are eased over frames through the per-leg values kept here, and fade out while the body is
/// held still. Upright walkers (`QuadIK`) also lean their legs into a turn; sprawlers (`ConvexQuadIK`) split the
/// foot tilt between wrist and hand.
/// </summary>
public sealed partial class shared
{
    /// <summary>Lean of the upright walkers' legs in a turn, at most this many degrees.</summary>
    public const float MaxLean = 40f;
    /// <summary>Deepest knee bend of the upright walkers and of the sprawlers.</summary>
    public const float QuadKneeLimit = -50f, ConvexKneeLimit = -55f;
    /// <summary>Below this length (world units) a leg's reference distance is taken as zero and its knee is left as it was.</summary>
    public const float LegEpsilon = 1e-4f;

    /// <summary>The per-leg forms of the two four-legged routines.</summary>
    private enum QuadLeg { UprightFrontRight, UprightFrontLeft, UprightBack, SprawlFrontRight, SprawlFrontLeft, SprawlBackRight, SprawlBackLeft }

    /// <summary>Plants the feet of an upright four-legged walker and leans its legs into a turn.</summary>
    public void QuadIK(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3, float FeetOffset)
    {
        if (!LegsPlaced(RArm1, RArm2, RArm3, LArm1, LArm2, LArm3, RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3)) return;
        float lean = Lean();
        if (lean != 0f)
        {
            var sideways = Rotations.Nlerp(Rotations.Euler(lean, 0f, 0f), Quaternion.Identity, 0.1f);
            RLeg1.LocalRotation *= sideways;
            LLeg1.LocalRotation *= sideways;
            RArm1.LocalRotation *= sideways;
            LArm1.LocalRotation *= Rotations.Nlerp(Rotations.Euler(0f, -lean, 0f), Quaternion.Identity, 0.1f);
        }
        if (FR_HIT.Y != 0f) PlaceLeg(QuadLeg.UprightFrontRight, RArm1, RArm2, RArm3, FR_HIT, FR_Norm, ref FR1, ref FR_Add, ref FR2, ref FR3, FeetOffset);
        if (FL_HIT.Y != 0f) PlaceLeg(QuadLeg.UprightFrontLeft, LArm1, LArm2, LArm3, FL_HIT, FL_Norm, ref FL1, ref FL_Add, ref FL2, ref FL3, FeetOffset);
        if (BR_HIT.Y != 0f) PlaceLeg(QuadLeg.UprightBack, RLeg1, RLeg2, RLeg3, BR_HIT, BR_Norm, ref BR1, ref BR_Add, ref BR2, ref BR3, FeetOffset);
        if (BL_HIT.Y != 0f) PlaceLeg(QuadLeg.UprightBack, LLeg1, LLeg2, LLeg3, BL_HIT, BL_Norm, ref BL1, ref BL_Add, ref BL2, ref BL3, FeetOffset);
    }

    /// <summary>Plants the splayed feet of a sprawling four-legged walker.</summary>
    public void ConvexQuadIK(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3)
    {
        if (!LegsPlaced(RArm1, RArm2, RArm3, LArm1, LArm2, LArm3, RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3)) return;
        if (FR_HIT.Y != 0f) PlaceLeg(QuadLeg.SprawlFrontRight, RArm1, RArm2, RArm3, FR_HIT, FR_Norm, ref FR1, ref FR_Add, ref FR2, ref FR3, 0f);
        if (FL_HIT.Y != 0f) PlaceLeg(QuadLeg.SprawlFrontLeft, LArm1, LArm2, LArm3, FL_HIT, FL_Norm, ref FL1, ref FL_Add, ref FL2, ref FL3, 0f);
        if (BR_HIT.Y != 0f) PlaceLeg(QuadLeg.SprawlBackRight, RLeg1, RLeg2, RLeg3, BR_HIT, BR_Norm, ref BR1, ref BR_Add, ref BR2, ref BR3, 0f);
        if (BL_HIT.Y != 0f) PlaceLeg(QuadLeg.SprawlBackLeft, LLeg1, LLeg2, LLeg3, BL_HIT, BL_Norm, ref BL1, ref BL_Add, ref BL2, ref BL3, 0f);
    }

    /// <summary>The gate every leg solver shares, then fresh ground probes under the four feet; false when nothing is placed this frame.</summary>
    private bool LegsPlaced(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3)
    {
        if (!IsVisible || manager is not { UseIK: true } || !IsOnGround) return false;
        BR_Norm = BL_Norm = FR_Norm = FL_Norm = Vector3.Zero;
        Getlegs(RLeg1, RLeg2, RLeg3, LLeg1, LLeg2, LLeg3, RArm1, RArm2, RArm3, LArm1, LArm2, LArm3);
        return true;
    }

    /// <summary>How far the legs lean into a turn: "Turn" times twice the body's speed, within the limit.</summary>
    private float Lean()
    {
        if (anm is null || body is null) return 0f;
        return Math.Clamp(anm.GetFloat(CreatureParameters.TurnHash) * body.Velocity.Length() * 2f, -MaxLean, MaxLean);
    }

    /// <summary>
    /// One leg: bend hip, knee and foot by the values of the last frame, then measure how far the animated foot
    /// reaches below the probed ground and how the ground slopes under it, and ease the values toward that.
    /// </summary>
    private void PlaceLeg(QuadLeg leg, Transform b1, Transform b2, Transform b3, Vector3 hit, Vector3 normal,
        ref float K, ref float C, ref float U, ref float V, float feetOffset)
    {
        if (b3.ChildCount == 0 || b3.GetChild(0).ChildCount == 0) return;
        // A leg whose upper bone has no length has no angle at the hip to measure: it keeps its values.
        if (Vector3.DistanceSquared(b1.Position, b2.Position) < LegEpsilon * LegEpsilon) return;
        var c0 = b3.GetChild(0);
        var c00 = c0.GetChild(0);
        bool upright = leg <= QuadLeg.UprightBack;
        bool sprawlFront = leg is QuadLeg.SprawlFrontRight or QuadLeg.SprawlFrontLeft;
        var up = Transform.Up;
        var ankle = b3.Position;
        float length = Vector3.Distance(ankle, sprawlFront ? c0.Position : c00.Position) + feetOffset;
        var hanging = ankle - up * length;
        var reach = sprawlFront ? c00 : b3;

        // The hip and knee bends of the values kept from the last frame.
        float hipX = 0f, hipY = 0f, kneeX = 0f, kneeY = 0f;
        switch (leg)
        {
            case QuadLeg.UprightFrontRight: hipY = C; kneeY = 2f * K - C; break;
            case QuadLeg.UprightFrontLeft: hipX = C; kneeX = 2f * K - C; break;
            case QuadLeg.UprightBack: hipY = -C; kneeY = C - 2f * K; break;
            case QuadLeg.SprawlFrontRight: hipX = -C; kneeY = K - C; break;
            case QuadLeg.SprawlFrontLeft: hipX = -C; kneeX = C - K; break;
            case QuadLeg.SprawlBackRight: hipY = -(2f * K + C); kneeY = 2f * K - C; break;
            case QuadLeg.SprawlBackLeft: hipX = 2f * K + C; kneeX = C - 2f * K; break;
        }
        var hip = b1.Position;
        b1.LocalRotation *= Rotations.Euler(hipX, hipY, 0f);
        float before = Vectors.Angle(hip - b2.Position, hip - reach.Position);
        b2.LocalRotation *= Rotations.Euler(kneeX, kneeY, 0f);

        // The foot tilt: the upright walkers turn the ankle alone, the sprawlers split it between ankle and foot.
        float uTarget, vTarget;
        if (upright)
        {
            float ar = Vectors.Angle(normal, b3.Right), au = Vectors.Angle(-normal, b3.Up);
            uTarget = ar - (leg == QuadLeg.UprightFrontRight ? 100f : 90f);
            vTarget = au - (leg == QuadLeg.UprightFrontLeft ? 100f : 90f);
            b3.LocalRotation *= Rotations.Euler(V, U, 0f);
        }
        else
        {
            float au = Vectors.Angle(-normal, c0.Up), ar = Vectors.Angle(normal, c0.Right);
            bool swapped = leg == QuadLeg.SprawlFrontLeft;
            float xTilt = swapped ? U : V, yTilt = swapped ? V : U;
            uTarget = swapped ? au - 90f : ar - 90f;
            vTarget = swapped ? ar - 90f : au - 90f;
            var split = Rotations.Euler(-xTilt * 0.5f, -yTilt * 0.5f, 0f);
            b3.LocalRotation *= split;
            c0.LocalRotation *= split;
        }

        // The foot point mirrored through the ground point, and the hanging point's place at the hip's height.
        var mirrored = hit + (hit - reach.Position) + up * length;
        var reference = new Vector3(hanging.X, hip.Y - (hanging.Y - hit.Y), hanging.Z);
        float d1 = Vector3.Distance(hanging, reference), d2 = Vector3.Distance(mirrored, reference);

        float kneeRate = 0.1f, footRate = upright ? 0.1f : 0.25f;
        if (IsConstrained)
        {
            C = Ease(C, 0f, kneeRate);
            K = Ease(K, 0f, kneeRate);
            U = Ease(U, 0f, footRate);
            V = Ease(V, 0f, footRate);
            return;
        }
        C = Vectors.Angle(hip - b2.Position, hip - reach.Position) - before;
        if (d1 >= LegEpsilon) K = Math.Clamp(Ease(K, -100f * (d1 - d2) / d1, kneeRate), upright ? QuadKneeLimit : ConvexKneeLimit, 0f);
        U = Ease(U, uTarget, footRate);
        V = Ease(V, vTarget, footRate);
    }

    private static float Ease(float x, float target, float fraction) => x + (target - x) * Math.Clamp(fraction, 0f, 1f);
}
