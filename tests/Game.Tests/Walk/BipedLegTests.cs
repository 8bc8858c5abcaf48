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
/// The two-legged and flying leg solvers driven one frame at a time over a fresh resting pose: a creature held in
/// place (rig and creature component off, body kinematic) above a slab whose top is at a chosen height and slope.
/// </summary>
public sealed class BipedLegTests
{
    private sealed class Stand : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly shared Creature;
        public readonly SpeciesRig Rig;
        private readonly SpeciesRow row;
        private readonly Transform[] bones;

        public Stand(string rig, float groundTop, float pitch = 0f, float roll = 0f, bool ground = true)
        {
            row = SpeciesTable.Get(rig);
            if (ground)
            {
                var slab = new GameObject("Ground") { Layer = AppLayers.Land };
                slab.Transform.Rotation = Rotations.Euler(pitch, 0f, roll);
                slab.Transform.Position = new Vector3(0f, groundTop, 0f) - slab.Transform.Up * 0.5f;
                slab.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            }
            Creature = Stage.Spawn(rig, new Vector3(0f, 0.3f, 0f), scale: 1f, player: true);
            Creature.GetComponent<Rigidbody>()!.IsKinematic = true;
            Rig = Creature.GetComponent<SpeciesRig>()!;
            Rig.Enabled = false;
            Creature.Enabled = false;
            Creature.manager = Stage.Manager;
            Stage.Manager.UseIK = true;
            Creature.IsVisible = Creature.IsOnGround = true;
            Creature.withersSize = 10f;
            string[] fields = row.Solver == LegSolver.FlyingIK
                ? ["Right_Wing0", "Right_Wing1", "Right_Hand", "Left_Wing0", "Left_Wing1", "Left_Hand", "Right_Hips", "Right_Leg", "Right_Foot", "Left_Hips", "Left_Leg", "Left_Foot"]
                : ["Right_Hips", "Right_Leg", "Right_Foot0", "Right_Foot1", "Left_Hips", "Left_Leg", "Left_Foot0", "Left_Foot1"];
            bones = Array.ConvertAll(fields, f => Rig.Bone(f)!);
        }

        /// <summary>The resting pose written afresh, without the solver.</summary>
        public void Pose()
        {
            Creature.anm!.Play(row.Prefix + "|" + row.States[0], 0, 0f);
            Creature.anm.Evaluate(0f);
        }

        /// <summary>One frame: the resting pose, then the solver.</summary>
        public void Frame()
        {
            Pose();
            var b = bones;
            switch (row.Solver)
            {
                case LegSolver.SmallBipedIK: Creature.SmallBipedIK(b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7]); break;
                case LegSolver.LargeBipedIK: Creature.LargeBipedIK(b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7]); break;
                default: Creature.FlyingIK(b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7], b[8], b[9], b[10], b[11]); break;
            }
        }

        /// <summary>The feet the solver stands on: each leg's reference toe, right then left.</summary>
        public Transform[] Toes => row.Solver switch
        {
            LegSolver.SmallBipedIK => [bones[3].GetChild(0), bones[7].GetChild(0)],
            LegSolver.LargeBipedIK => [bones[3].GetChild(1), bones[7].GetChild(1)],
            _ => [bones[8].GetChild(2), bones[11].GetChild(2)],
        };

        /// <summary>The claws the folded wings lean on, right then left.</summary>
        public Transform[] Claws => [bones[2].GetChild(1), bones[5].GetChild(1)];

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// From a bent start, feet hanging above the ground relax their knees toward 0, and feet pushed deep into it bend
    /// to the plan's limit; the knee value is never positive on the way and the front (wing) values of a two-legged
    /// body stay untouched.
    /// </summary>
    [Theory]
    [InlineData("troo", -1f, 0f)]
    [InlineData("troo", 3f, shared.SmallBipedKneeLimit)]
    [InlineData("carn", -1f, 0f)]
    [InlineData("carn", 4f, shared.LargeBipedKneeLimit)]
    [InlineData("quet", -1f, 0f)]
    [InlineData("quet", 2.5f, shared.FlyerLegKneeLimit)]
    public void KneesBendOnlyWhileAFootWouldSinkAndNoFurtherThanTheLimit(string rig, float groundTop, float knee)
    {
        using var stand = new Stand(rig, groundTop);
        var c = stand.Creature;
        c.BR1 = c.BL1 = -20f;
        c.FR1 = c.FL1 = 7f;
        for (int i = 0; i < 200; i++)
        {
            stand.Frame();
            Assert.True(c.BR1 <= 0f && c.BL1 <= 0f, $"{rig}: knees {c.BR1}, {c.BL1} in frame {i}");
        }
        foreach (float k in new[] { c.BR1, c.BL1 })
            if (knee == 0f) Assert.Equal(0f, k, 1f);
            else Assert.InRange(k, knee, knee * 0.75f);
        if (rig != "quet") Assert.True(c.FR1 == 7f && c.FL1 == 7f, $"{rig}: front values touched");
    }

    /// <summary>
    /// On a slope, each reference toe ends level with the ground under it (its own x and y square to the ground's
    /// normal), on both sides, for a slope up ahead and one rising to the side.
    /// </summary>
    [Theory]
    [InlineData("troo", 12f, 0f)]
    [InlineData("troo", 0f, 12f)]
    [InlineData("carn", 12f, 0f)]
    [InlineData("carn", 0f, -12f)]
    [InlineData("quet", -12f, 0f)]
    [InlineData("quet", 0f, 12f)]
    public void ToesSettleLevelWithTheSlope(string rig, float pitch, float roll)
    {
        using var stand = new Stand(rig, 0f, pitch, roll);
        var normal = Vector3.Transform(Vector3.UnitY, Rotations.Euler(pitch, 0f, roll));
        for (int i = 0; i < 120; i++) stand.Frame();
        foreach (var toe in stand.Toes)
        {
            float across = Vectors.Angle(normal, toe.Right), along = Vectors.Angle(normal, toe.Up);
            Assert.True(MathF.Abs(across - 90f) < 3f && MathF.Abs(along - 90f) < 3f, $"{rig} {toe.Name}: {across:F1}, {along:F1} to the normal");
        }
    }

    /// <summary>A turn at speed leans both hips the same way (the feet swing to one side together); standing still nothing leans.</summary>
    [Theory]
    [InlineData("troo", 30f, true)]
    [InlineData("carn", 30f, true)]
    [InlineData("troo", 0f, false)]
    public void ATurnAtSpeedLeansBothHipsTheSameWay(string rig, float speed, bool leans)
    {
        using var stand = new Stand(rig, 0f, ground: false);
        stand.Pose();
        var before = Array.ConvertAll(stand.Toes, t => t.Position);
        stand.Creature.anm!.SetFloat(P.TurnHash, 1f);
        stand.Creature.GetComponent<Rigidbody>()!.IsKinematic = false;
        stand.Creature.body!.Velocity = new Vector3(0f, 0f, speed);
        stand.Frame();
        var shift = Array.ConvertAll(stand.Toes, t => t.Position.X);
        float right = shift[0] - before[0].X, left = shift[1] - before[1].X;
        if (!leans)
        {
            Assert.True(MathF.Abs(right) < 1e-4f && MathF.Abs(left) < 1e-4f, $"{rig}: still feet moved {right}, {left}");
            return;
        }
        Assert.True(MathF.Abs(right) > 0.01f && MathF.Sign(right) == MathF.Sign(left), $"{rig}: feet shifted {right}, {left}");
        Assert.Equal(right, left, MathF.Abs(right) * 0.3f);
    }

    /// <summary>
    /// A flyer's claws pushed into the ground fold their wings until the claws rise toward its top; once it lifts
    /// off (levitating while still on the ground) every value fades by a quarter a frame.
    /// </summary>
    [Fact]
    public void FoldedWingsLeanOnTheirClawsAndRelaxOnLiftOff()
    {
        using var stand = new Stand("quet", 5.2f);
        stand.Pose();
        var rest = Array.ConvertAll(stand.Claws, w => w.Position.Y);
        for (int i = 0; i < 200; i++) stand.Frame();
        var c = stand.Creature;
        Assert.True(c.FR1 < -1f && c.FL1 < -1f, $"wing knees {c.FR1}, {c.FL1}");
        for (int w = 0; w < 2; w++) Assert.True(stand.Claws[w].Position.Y > rest[w] + 0.01f, $"claw {w}: {rest[w]} -> {stand.Claws[w].Position.Y}");
        float[] held = [c.FR1, c.FL1, c.BR1, c.BL1, c.FR_Add, c.BR2];
        c.OnLevitation = true;
        stand.Frame();
        float[] now = [c.FR1, c.FL1, c.BR1, c.BL1, c.FR_Add, c.BR2];
        for (int i = 0; i < held.Length; i++) Assert.Equal(held[i] * 0.75f, now[i], 3);
    }

    /// <summary>A foot over no ground is left as animated and keeps its values.</summary>
    [Theory]
    [InlineData("troo")]
    [InlineData("quet")]
    public void AFootOverNoGroundKeepsItsValues(string rig)
    {
        using var stand = new Stand(rig, 0f, ground: false);
        var c = stand.Creature;
        c.BR1 = -12f;
        c.BL2 = 5f;
        stand.Frame();
        Assert.Equal(-12f, c.BR1);
        Assert.Equal(5f, c.BL2);
    }
}
