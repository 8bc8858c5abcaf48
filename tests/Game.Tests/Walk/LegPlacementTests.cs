using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// The four-legged leg solvers driven one frame at a time over a fresh resting pose: a creature held in place (rig
/// and creature component switched off, body kinematic) above a slab of ground whose top is at a chosen height.
/// </summary>
public sealed class LegPlacementTests
{
    private sealed class Legs : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly shared Creature;
        public readonly SpeciesRig Rig;
        public readonly SpeciesRow Row;
        public readonly Transform[] Bones;

        public Legs(string rig, float groundTop, float pitch = 0f)
        {
            Row = SpeciesTable.Get(rig);
            var ground = new GameObject("Ground") { Layer = AppLayers.Land };
            ground.Transform.Rotation = Rotations.Euler(pitch, 0f, 0f);
            ground.Transform.Position = new Vector3(0f, groundTop, 0f) - ground.Transform.Up * 0.5f;
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            Creature = Stage.Spawn(rig, new Vector3(0f, 0.3f, 0f), scale: 1f, player: true);
            Creature.GetComponent<Rigidbody>()!.IsKinematic = true;
            Rig = Creature.GetComponent<SpeciesRig>()!;
            Rig.Enabled = false;
            Creature.Enabled = false;
            Creature.manager = Stage.Manager;
            Stage.Manager.UseIK = true;
            Creature.IsVisible = Creature.IsOnGround = true;
            Creature.withersSize = 3f;
            Bones = Array.ConvertAll(new[] { "Right_Arm0", "Right_Arm1", "Right_Hand", "Left_Arm0", "Left_Arm1", "Left_Hand",
                "Right_Hips", "Right_Leg", "Right_Foot", "Left_Hips", "Left_Leg", "Left_Foot" }, f => Rig.Bone(f)!);
        }

        /// <summary>One frame: the resting pose written afresh, then the solver.</summary>
        public void Frame()
        {
            var anm = Creature.anm!;
            anm.Play(Row.Prefix + "|" + Row.States[0], 0, 0f);
            anm.Evaluate(0f);
            var b = Bones;
            if (Row.Solver == LegSolver.QuadIK) Creature.QuadIK(b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7], b[8], b[9], b[10], b[11], Row.FeetOffset);
            else Creature.ConvexQuadIK(b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7], b[8], b[9], b[10], b[11]);
        }

        public float[] Knees => [Creature.FR1, Creature.FL1, Creature.BR1, Creature.BL1];

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// From a bent start, a foot hanging above the ground relaxes its knee toward 0 and one pushed deep into the ground
    /// bends to the routine's limit; the knee value is never positive on the way.
    /// </summary>
    [Theory]
    [InlineData("tric", 0.1f, 0f)]
    [InlineData("tric", 3f, shared.QuadKneeLimit)]
    [InlineData("gorv", 0.1f, 0f)]
    [InlineData("gorv", 3f, shared.ConvexKneeLimit)]
    public void KneesBendOnlyWhileAFootWouldSinkAndNoFurtherThanTheLimit(string rig, float groundTop, float knee)
    {
        using var legs = new Legs(rig, groundTop);
        var c = legs.Creature;
        c.FR1 = c.FL1 = c.BR1 = c.BL1 = -20f;
        for (int i = 0; i < 300; i++)
        {
            legs.Frame();
            Assert.All(legs.Knees, k => Assert.True(k <= 0f, $"{rig}: knee {k} in frame {i}"));
        }
        Assert.All(legs.Knees, k => Assert.Equal(knee, k, 1));
    }

    /// <summary>With the feet bent, the hip follows the knee's bend a frame later.</summary>
    [Theory]
    [InlineData("tric")]
    [InlineData("gorv")]
    public void TheHipCorrectionFollowsABentKnee(string rig)
    {
        using var legs = new Legs(rig, 1.2f);
        legs.Frame();
        Assert.Equal(0f, legs.Creature.BR_Add, 3);
        for (int i = 0; i < 100; i++) legs.Frame();
        Assert.True(MathF.Abs(legs.Creature.BR_Add) > 1f, $"{rig}: hip correction {legs.Creature.BR_Add}");
    }

    /// <summary>A ground point at height exactly 0 means no ground: the leg keeps its values and its animated pose.</summary>
    [Fact]
    public void AGroundPointAtHeightZeroLeavesTheLegAlone()
    {
        using var legs = new Legs("tric", 0f);
        var c = legs.Creature;
        c.FR1 = -20f;
        c.FR2 = 5f;
        legs.Frame();
        var pose = legs.Bones[2].Position;
        legs.Creature.anm!.Evaluate(0f);
        Assert.Equal((-20f, 5f, 0f), (c.FR1, c.FR2, c.FR_HIT.Y));
        Assert.Equal(legs.Bones[2].Position, pose);
    }

    /// <summary>While the body is held still the corrections fade: knee and hip by a tenth a frame, the feet by a tenth (upright) or a quarter (sprawling).</summary>
    [Theory]
    [InlineData("tric", 0.1f)]
    [InlineData("gorv", 0.25f)]
    public void HeldStillTheCorrectionsFadeInsteadOfJumpingToZero(string rig, float footRate)
    {
        using var legs = new Legs(rig, 1.2f);
        var c = legs.Creature;
        c.IsConstrained = true;
        (c.BL1, c.BL_Add, c.BL2, c.BL3) = (-20f, 4f, 8f, -8f);
        legs.Frame();
        Assert.Equal(-18f, c.BL1, 3);
        Assert.Equal(3.6f, c.BL_Add, 3);
        Assert.Equal(8f * (1f - footRate), c.BL2, 3);
        Assert.Equal(-8f * (1f - footRate), c.BL3, 3);
    }

    /// <summary>An upright walker's legs lean into a turn by "Turn" times twice its speed, at most 40 degrees, taken 90 % of the way.</summary>
    [Theory]
    [InlineData(1f, 30f, 36f)]
    [InlineData(0.5f, 5f, 4.5f)]
    [InlineData(1f, 0f, 0f)]
    public void UprightLegsLeanIntoATurnWithinTheLimit(float turn, float speed, float degrees)
    {
        using var legs = new Legs("tric", 0f); // no ground under the feet: only the lean turns the hips
        var body = legs.Creature.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.Velocity = new Vector3(speed, 0f, 0f);
        legs.Creature.anm!.SetFloat(P.TurnHash, turn);
        legs.Creature.anm.Evaluate(0f);
        var hip = legs.Bones[6];
        var before = hip.Rotation;
        legs.Frame();
        Assert.Equal(degrees, Rotations.Angle(before, hip.Rotation), 0);
    }

    /// <summary>On a slope each foot turns until the axes that lie level on flat ground lie along the slope.</summary>
    [Theory]
    [InlineData("tric", 12f)]
    [InlineData("tric", -12f)]
    [InlineData("gorv", 12f)]
    public void FeetTiltToTheSlopeUnderThem(string rig, float slope)
    {
        using var legs = new Legs(rig, 0.3f, slope);
        for (int i = 0; i < 300; i++) legs.Frame();
        var c = legs.Creature;
        foreach (int leg in new[] { 8, 11 })
        {
            var foot = legs.Row.Solver == LegSolver.QuadIK ? legs.Bones[leg] : legs.Bones[leg].GetChild(0);
            var n = leg == 8 ? c.BR_Norm : c.BL_Norm;
            Assert.Equal(90f, Vectors.Angle(n, foot.Right), 0);
            Assert.Equal(90f, Vectors.Angle(-n, foot.Up), 0);
        }
    }
}
