using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Physics;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The two-legged and flying state chains, one physics step at a chosen state and normalized time.</summary>
public sealed class BipedChainTests
{
    /// <summary>A player's creature standing on flat ground, its animator held at one state and time.</summary>
    private sealed class Posed : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly shared Creature;
        public readonly Rigidbody Body;
        private readonly SpeciesRow row;

        public Posed(string rig, float height = 0f)
        {
            row = SpeciesTable.Get(rig);
            CreatureFixture.Ground();
            Creature = Stage.Spawn(rig, new Vector3(0f, height, 0f), scale: 1f, player: true);
            Creature.anm!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
            Body = Creature.GetComponent<Rigidbody>()!;
        }

        /// <summary>One frame at the state and normalized time; the body's velocity in the creature's own frame after it.</summary>
        public Vector3 Step(string state, float nt)
        {
            Body.Velocity = Vector3.Zero;
            // A gait asked to go on, so the graph does not start blending it back to rest.
            Creature.anm!.SetInteger(P.MoveHash, P.MoveBack);
            Creature.anm.Play(row.Prefix + "|" + state, 0, nt);
            Creature.anm.Evaluate(0f);
            Stage.Host.Step();
            return Vector3.Transform(Body.Velocity, Quaternion.Inverse(Creature.Transform.Rotation));
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Which part of a state pushes the body and which way, and when a bite counts: a lunge from a step bites and
    /// pushes hard in its first half and only stamps in its second; the hunters back off only in the first 80 % of a
    /// backward step, the bone-head through the whole of it; the side steps push sideways.
    /// </summary>
    [Theory]
    [InlineData("carn", "StepAtk1", 0.3f, 1, 0, true)]
    [InlineData("carn", "StepAtk1", 0.55f, 0, 0, false)]
    [InlineData("carn", "Step1-", 0.5f, -1, 0, false)]
    [InlineData("carn", "Step1-", 0.85f, 0, 0, false)]
    [InlineData("carn", "Step1+", 0.3f, 1, 0, false)]
    [InlineData("carn", "Step1+", 0.7f, 0, 0, false)]
    [InlineData("carn", "Strafe1-", 0.3f, 0, 1, false)]
    [InlineData("rex", "WalkAtk1", 0.3f, 1, 0, true)]
    [InlineData("pachy", "Walk-", 0.9f, -1, 0, false)]
    [InlineData("pachy", "Strafe+", 0.5f, 0, -1, false)]
    [InlineData("pachy", "RunAtk", 0.3f, 1, 0, true)]
    public void ThePushAndTheBiteFollowTheStateAndItsTime(string rig, string state, float nt, int forward, int right, bool attacking)
    {
        using var posed = new Posed(rig);
        posed.Stage.Host.Step(10);
        var v = posed.Step(state, nt);
        Assert.True(Sign(v.Z) == forward && Sign(v.X) == right, $"{rig} {state} at {nt}: velocity {v}");
        Assert.Equal(attacking, posed.Creature.IsAttacking);
    }

    private static int Sign(float x) => MathF.Abs(x) < 0.05f ? 0 : MathF.Sign(x);
}
