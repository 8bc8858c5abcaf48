using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The rest orientation of each bone chain, chosen so that the rigs' bend tuples and the leg solvers' axis tables
/// turn the bones the right way: every bone of a chain shares one orientation in model space, given as the model
/// directions its own x and y axes point to (z follows). The rules, once for all plans:
/// <list type="bullet">
/// <item>a positive look-up bend (`spineY`) lifts the head, a positive look-right bend (`spineX`, or its negation where
/// the rig eases toward the negated target) turns it to the right, and the tail swings to the outside of a turn;</item>
/// <item>a negative knee value K of the leg solvers folds the lower leg backward (the foot rises behind), and the foot
/// bones keep their x and y axes level, so the foot angles read 90 degrees on flat ground;</item>
/// <item>the push axes the rigs take from a bone (`dir`) point forward: the root's x (amphibian), minus the root's x
/// (flyers), minus the up axis of the neck or head (swimmers).</item>
/// </list>
/// </summary>
public static class SpeciesFrames
{
    private static readonly Vector3 Left = -Vector3.UnitX, Right = Vector3.UnitX, Up = Vector3.UnitY, Down = -Vector3.UnitY;
    private static readonly Vector3 Forward = Vector3.UnitZ, Back = -Vector3.UnitZ;

    /// <summary>The rotation whose local x and y axes point along the given model directions.</summary>
    public static Quaternion Of(Vector3 x, Vector3 y)
    {
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Lift about +x, turn right about −z (down): the four-legged necks and tails, the swimmers' whole axis.</summary>
    public static readonly Quaternion LiftXTurnDown = Of(Left, Back);
    /// <summary>Lift about +y, turn right about +z (up): the amphibian's neck, back and tail.</summary>
    public static readonly Quaternion LiftYTurnUp = Of(Back, Left);
    /// <summary>Lift about −x, turn right about +z: the sail-backed sprawler.</summary>
    public static readonly Quaternion LiftMinusXTurnUp = Of(Right, Back);
    /// <summary>Lift about −x, turn right about −z: both biped plans.</summary>
    public static readonly Quaternion LiftMinusXTurnDown = Of(Right, Forward);
    /// <summary>Lift about −y, turn right about −z: the flyers' necks and tails.</summary>
    public static readonly Quaternion LiftMinusYTurnDown = Of(Back, Right);

    /// <summary>The amphibian's root: x forward (its push axis), y right (a positive pitch bend dips the nose).</summary>
    public static readonly Quaternion AmphibianRoot = Of(Forward, Right);
    /// <summary>The flyers' root: x backward (minus x is the flight axis), y right (a positive pitch dips the nose).</summary>
    public static readonly Quaternion FlyerRoot = Of(Back, Right);

    /// <summary>The frame of a body axis (spine, neck, head, tail) of a species.</summary>
    public static Quaternion Axis(SpeciesRow row) => row.Plan switch
    {
        BodyPlan.Sprawler when row.Mobility == Mobility.Swims => LiftYTurnUp,
        BodyPlan.Sprawler => LiftMinusXTurnUp,
        BodyPlan.SmallBiped or BodyPlan.LargeBiped => LiftMinusXTurnDown,
        BodyPlan.Flyer => LiftMinusYTurnDown,
        _ => LiftXTurnDown,
    };

    /// <summary>The root bone's frame.</summary>
    public static Quaternion Root(SpeciesRow row) => row.Plan switch
    {
        BodyPlan.Sprawler when row.Mobility == Mobility.Swims => AmphibianRoot,
        BodyPlan.Flyer => FlyerRoot,
        _ => Axis(row),
    };

    /// <summary>
    /// A leg's frame from its knee rule: the solver turns the knee about local <paramref name="kneeAxis"/> (0 x, 1 y,
    /// 2 z) by K times a factor of sign <paramref name="kneeSign"/>. The knee axis is placed so that a negative K folds
    /// the lower leg backward; the z axis points down along the leg (or up for a wing, whose fold is about z).
    /// </summary>
    public static Quaternion Leg(int kneeAxis, float kneeSign, bool wing = false, bool leftWing = false)
    {
        if (wing)
        {
            // A wing folds about its z axis: a negative K on the right wing (factor −2.4) and on the left (factor +2.4)
            // both sweep the hand backward, which needs z up on both sides.
            var outward = leftWing ? Left : Right;
            return Of(outward, Vector3.Cross(Up, outward));
        }
        // Folding backward is a positive turn about the model's right axis; −sign(factor) × right gives it for K < 0.
        var knee = kneeSign < 0f ? Right : Left;
        return kneeAxis == 0 ? Of(knee, Vector3.Cross(Down, knee)) : Of(Vector3.Cross(knee, Down), knee);
    }

    /// <summary>
    /// Turns a leg frame (z down the leg) half round its x axis, so z points up: the sprawlers' ankles and feet, whose
    /// solver turns them against the slope's angles (upright walkers' feet keep the leg's frame and turn with them).
    /// </summary>
    public static readonly Quaternion SoleUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    /// <summary>
    /// The upright walkers' front wrists (and the hand below) rest toe-down by 10° in their frames: their solver settles
    /// each front foot 10° off the level its frame measures, so frames tilted by as much leave the planted front feet
    /// as modelled, flat on flat ground, instead of digging the toes in.
    /// </summary>
    public static readonly Quaternion FrontFootRest = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 10f * MathF.PI / 180f);

    /// <summary>The knee rules of the leg solvers, per leg: (axis, sign of K's factor) for front right, front left, back right, back left.</summary>
    public static (int Axis, float Sign)[] KneeRules(LegSolver solver) => solver switch
    {
        LegSolver.QuadIK => [(1, 1f), (0, 1f), (1, -1f), (1, -1f)],
        LegSolver.ConvexQuadIK => [(1, 1f), (0, -1f), (1, 1f), (0, -1f)],
        LegSolver.SmallBipedIK => [(1, -1f), (0, -1f), (1, -1f), (0, -1f)],
        LegSolver.LargeBipedIK or LegSolver.FlyingIK => [(1, -1f), (1, -1f), (1, -1f), (1, -1f)],
        _ => [(1, -1f), (1, -1f), (1, -1f), (1, -1f)],
    };
}
