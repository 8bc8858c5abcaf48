using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The four-legged, long-necked and sprawling chains, one physics step at a chosen state, time and "Turn".</summary>
public sealed class ChainRowTests
{
    private sealed class Posed : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly shared Creature;
        public readonly Rigidbody Body;
        private readonly SpeciesRow row;

        public Posed(string rig)
        {
            row = SpeciesTable.Get(rig);
            CreatureFixture.Ground();
            Creature = Stage.Spawn(rig, Vector3.Zero, scale: 1f, player: true);
            Creature.anm!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
            Body = Creature.GetComponent<Rigidbody>()!;
            Stage.Host.Step(10);
        }

        /// <summary>One physics step at the state; returns the yaw turned and the body's velocity in its own frame.</summary>
        public (float Yaw, Vector3 Velocity) Step(string state, float nt, float turn, int move = 1)
        {
            Body.Velocity = Vector3.Zero;
            var anm = Creature.anm!;
            anm.SetInteger(P.MoveHash, move);
            anm.Play(row.Prefix + "|" + state, 0, nt);
            anm.Evaluate(0f);
            anm.SetFloat(P.TurnHash, turn);
            Creature.lastframe = -1f;
            float yaw = Rotations.ToEuler(Creature.Transform.Rotation).Y;
            Stage.Host.Step();
            float turned = Scalar.DeltaAngle(yaw, Rotations.ToEuler(Creature.Transform.Rotation).Y);
            return (turned, Vector3.Transform(Body.Velocity, Quaternion.Inverse(Creature.Transform.Rotation)));
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Turn per step, push, flags: backing rearers turn against "Turn", the horned one backing turns with it; a
    /// grazing step past 90 % stops; a charge's step pushes only in its first 30 %; a slide ends at half; the giants
    /// turn half a degree; the strikes swing the body by a fixed angle until 90 % of the strike.
    /// </summary>
    [Theory]
    [InlineData("igua", "Step1-", 0.3f, 1f, -1.5f, -1, 0, false, false)]
    [InlineData("proto", "Walk-", 0.3f, 1f, 2f, -1, 0, false, false)]
    [InlineData("tric", "Walk", 0.3f, 0.5f, 1f, 1, 0, false, false)]
    [InlineData("kent", "ToEatC", 0.5f, 1f, 1.5f, 1, 0, false, false)]
    [InlineData("kent", "ToEatC", 0.95f, 1f, 0f, 0, 0, false, false)]
    [InlineData("styra", "StepAtk1", 0.2f, 1f, 2f, 1, 0, true, false)]
    [InlineData("styra", "StepAtk1", 0.5f, 1f, 2f, 0, 0, true, false)]
    [InlineData("styra", "RunAtk2", 0.6f, 1f, 0f, 0, 0, false, false)]
    [InlineData("arge", "Walk", 0.3f, 1f, 0.5f, 1, 0, false, false)]
    [InlineData("brach", "Strafe+", 0.3f, 0f, 0f, 0, -1, false, false)]
    [InlineData("kent", "Atk1-", 0.5f, 1f, -5f, 0, 0, true, true)]
    [InlineData("anky", "Atk2+", 0.5f, 0f, -3.5f, 0, 0, true, true)]
    [InlineData("steg", "Atk1-", 0.5f, 0f, -3.5f, 0, 0, true, true)]
    [InlineData("steg", "Atk2-", 0.5f, 0f, 3.5f, 0, 0, true, true)]
    [InlineData("kent", "Atk1+", 0.91f, 0f, 0f, 0, 0, true, true)]
    [InlineData("dime", "Walk", 0.3f, 1f, 2f, 1, 0, false, false)]
    [InlineData("gorv", "Strafe1-", 0.3f, 0f, 0f, 0, 1, false, false)]
    public void EachBranchTurnsPushesAndFlagsAsItsRowSays(string rig, string state, float nt, float turn, float yaw, int forward, int right, bool attacking, bool side)
    {
        using var posed = new Posed(rig);
        var (turned, v) = posed.Step(state, nt, turn);
        Assert.Equal(yaw, turned, 1);
        Assert.True(Sign(v.Z) == forward && Sign(v.X) == right, $"{rig} {state} at {nt}: velocity {v}");
        Assert.Equal((attacking, side), (posed.Creature.IsAttacking, posed.Creature.HasSideAttack));
    }

    /// <summary>The walk and run pushes (scale 1, drag 4) carry the body at about a quarter of their force per second.</summary>
    [Theory]
    [InlineData("igua", "Walk", 15f)]
    [InlineData("tric", "Walk", 18f)]
    [InlineData("styra", "Run", 100f)]
    [InlineData("kent", "Run", 60f)]
    public void TheGaitPushIsTheRowsForce(string rig, string state, float force)
    {
        using var posed = new Posed(rig);
        var (_, v) = posed.Step(state, 0.3f, 0f);
        float speed = posed.Creature.anm!.Speed;
        Assert.InRange(v.Z / (force * speed * 0.02f), 0.8f, 1.05f);
    }

    /// <summary>A rearing walker afloat off the ground, whatever its state, is made to swim hard and loses health each step; wading it does not.</summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(0f, false)]
    public void AFourLeggedWalkerAfloatSwimsHardAndDrowns(float height, bool drowns)
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground();
        var creature = stage.Spawn("igua", new Vector3(0f, height, 0f), scale: 1f, player: true);
        creature.GetComponent<Rigidbody>()!.IsKinematic = true;
        creature.waterY = height + 5f;
        creature.anm!.Play("Igua|ToRise1", 0, 0.2f);
        stage.Host.Step(20);
        Assert.True(drowns == creature.Health < 100f, $"health {creature.Health}, move {creature.anm.GetInteger(P.MoveHash)}, in water {creature.IsInWater}, waterY {creature.waterY}");
    }

    private static int Sign(float x) => MathF.Abs(x) < 0.02f ? 0 : MathF.Sign(x);
}
