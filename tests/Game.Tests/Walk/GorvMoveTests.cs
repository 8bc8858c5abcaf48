using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The child's amphibian: pushed by force from the stick, by medium and direction; it glides when let go and a dash carries it onto land.</summary>
public sealed class GorvMoveTests
{
    private sealed class Amphibian : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly shared Creature;
        public readonly Rigidbody Body;
        public readonly GorvMove Mover;

        public Amphibian(bool submerged)
        {
            CreatureFixture.Ground();
            var row = SpeciesTable.Get("gorv");
            var go = GameObject.Instantiate(SpeciesTemplates.For(row, typeof(GorvMove)), new Vector3(0f, submerged ? 30f : 0.2f, 0f), Quaternion.Identity);
            go.Transform.LocalScale = Vector3.One;
            Creature = go.GetComponent<shared>()!;
            Creature.IsPlayer = true;
            Creature.AI = false;
            if (submerged) Creature.waterY = 40f;
            go.GetComponent<Animator>()!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
            Body = go.GetComponent<Rigidbody>()!;
            Mover = go.GetComponent<GorvMove>()!;
            Stage.Host.Step(30);
        }

        public float Ahead => Vector3.Dot(Body.Velocity with { Y = 0f }, Vector3.Normalize(Creature.Transform.Forward with { Y = 0f }));

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>The stick's force, from rest over one step: on land 10 × `velocity` forward and half that back, submerged a tenth forward and a third of that back.</summary>
    [Theory]
    [InlineData(false, 1f, 100f)]
    [InlineData(false, -1f, -50f)]
    [InlineData(true, 1f, 10f)]
    [InlineData(true, -1f, -10f / 3f)]
    public void TheStickPushesByForceByMediumAndDirection(bool submerged, float stick, float force)
    {
        using var a = new Amphibian(submerged);
        Assert.Equal(submerged, a.Creature.IsInWater);
        a.Body.Velocity = Vector3.Zero;
        a.Stage.Host.Input.Stick = new Vector2(0f, stick);
        a.Stage.Host.Step();
        Assert.InRange(a.Ahead / (force * Time.FixedDeltaTime), 0.85f, 1.02f);
        Assert.IsType<GorvMove>(a.Creature.GetComponent<SpeciesRig>());
    }

    /// <summary>Let go, the body glides to rest under its drag rather than stopping at once.</summary>
    [Fact]
    public void ReleasedTheBodyGlidesToRest()
    {
        using var a = new Amphibian(submerged: false);
        a.Stage.Host.Input.Stick = new Vector2(0f, 1f);
        a.Stage.Host.RunFor(1f);
        float cruising = a.Ahead;
        a.Stage.Host.Input.Stick = null;
        a.Stage.Host.Step(2);
        Assert.InRange(a.Ahead, cruising * 0.5f, cruising);
        a.Stage.Host.RunFor(3f);
        Assert.Equal(0f, a.Ahead, 1);
        Assert.True(a.Creature.IsOnGround, $"the body stays on the ground ({a.Creature.Transform.Position.Y})");
    }

    /// <summary>A dash starts only in water; once under way it still sets the body's speed after the body has left the water.</summary>
    [Fact]
    public void ADashStartsInWaterAndCarriesOnOverLand()
    {
        using var a = new Amphibian(submerged: true);
        a.Stage.Host.Input.HoldAction(5);
        a.Stage.Host.Step();
        a.Stage.Host.Input.ReleaseAction(5);
        Assert.True(a.Mover.IsDash);
        a.Creature.waterY = shared.NoHeight;
        a.Stage.Host.Step(5);
        Assert.True(a.Mover.IsDash);
        Assert.False(a.Creature.IsInWater);
        Assert.InRange(a.Ahead / a.Mover.velocityCurrent, 0.85f, 1.01f); // set each step, then slowed by the step's drag
        Assert.True(a.Ahead > a.Mover.velocity * 5f, $"dashing at {a.Ahead}");
    }
}
