#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature;

/// <summary>
/// The routines of the creature component that the player's input and the leg solvers own. Until their files take
/// these over, the player's creature waits for input and the legs keep their animated pose.
/// </summary>
public sealed partial class shared
{

    public void QuadIK(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3, float FeetOffset) { }

    public void ConvexQuadIK(Transform RArm1, Transform RArm2, Transform RArm3, Transform LArm1, Transform LArm2, Transform LArm3,
        Transform RLeg1, Transform RLeg2, Transform RLeg3, Transform LLeg1, Transform LLeg2, Transform LLeg3) { }
}
