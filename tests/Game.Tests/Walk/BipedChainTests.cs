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
        public Vector3 Step(string state, float nt, Vector3 start = default, int move = P.MoveBack, float pitch = 0f)
        {
            Body.Velocity = start;
            // A gait asked to go on, so the graph does not start blending it back to rest.
            Creature.anm!.SetInteger(P.MoveHash, move);
            Creature.anm.SetFloat(P.PitchHash, pitch);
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
    [InlineData("troo", "Walk-", 0.3f, -1, 0, false)]
    [InlineData("troo", "Walk-", 0.6f, 0, 0, false)]
    [InlineData("troo", "Walk-", 0.8f, -1, 0, false)]
    [InlineData("troo", "Walk-", 0.95f, 0, 0, false)]
    [InlineData("comp", "Walk-", 0.6f, -1, 0, false)]
    [InlineData("galli", "Walk-", 0.6f, 0, 0, false)]
    [InlineData("rap", "RunAtk2", 0.5f, 1, 0, true)]
    [InlineData("rap", "IdleAtk3", 0.3f, 0, 0, true)]
    [InlineData("rap", "IdleAtk3", 0.6f, 1, 0, true)]
    [InlineData("dilo", "Strafe+", 0.5f, 0, -1, false)]
    public void ThePushAndTheBiteFollowTheStateAndItsTime(string rig, string state, float nt, int forward, int right, bool attacking)
    {
        using var posed = new Posed(rig);
        posed.Stage.Host.Step(10);
        var v = posed.Step(state, nt);
        Assert.True(Sign(v.Z) == forward && Sign(v.X) == right, $"{rig} {state} at {nt}: velocity {v}");
        Assert.Equal(attacking, posed.Creature.IsAttacking);
    }

    /// <summary>A jump lifts the body from 40 % of its start on, not at its entry; a running start also pushes ahead.</summary>
    [Theory]
    [InlineData("troo", "IdleJumpStart", 0.3f, false, 0)]
    [InlineData("troo", "IdleJumpStart", 0.5f, true, 0)]
    [InlineData("ovi", "RunJumpStart", 0.2f, false, 1)]
    [InlineData("comp", "RunJumpStart", 0.5f, true, 1)]
    [InlineData("galli", "IdleJumpStart", 0.5f, true, 0)]
    public void AJumpLiftsFromTheSecondPartOfItsStart(string rig, string state, float nt, bool lifts, int forward)
    {
        using var posed = new Posed(rig);
        posed.Stage.Host.Step(10);
        var v = posed.Step(state, nt);
        Assert.True(v.Y > 1f == lifts && Sign(v.Z) == forward, $"{rig} {state} at {nt}: velocity {v}");
        Assert.True(posed.Creature.IsJumping);
    }

    /// <summary>A running jump pushes along the heading of its last step on the ground, wherever the body has turned since.</summary>
    [Fact]
    public void ARunningJumpKeepsItsHeading()
    {
        using var posed = new Posed("rap", height: 30f);
        posed.Creature.GetComponent<SpeciesRig>()!.dir = Vector3.UnitX;
        posed.Step("RunJumpStart", 0.2f);
        var v = posed.Body.Velocity;
        Assert.True(v.X > 0.5f && MathF.Abs(v.Z) < 0.05f, $"velocity {v}");
    }

    /// <summary>Landing stops the fall at once and takes up the drag again; flying through the jump the drag is low.</summary>
    [Theory]
    [InlineData("IdleJumpEnd", 4f)]
    [InlineData("RunJumpEnd", 4f)]
    [InlineData("JumpIdle", 0.1f)]
    public void LandingStopsTheFall(string state, float drag)
    {
        using var posed = new Posed("troo", height: 30f);
        var v = posed.Step(state, 0.3f, new Vector3(0f, -20f, 0f));
        Assert.Equal(drag, posed.Body.Drag);
        if (drag > 1f) Assert.True(MathF.Abs(v.Y) < 1f, $"velocity {v}");
        else Assert.True(v.Y < -15f, $"velocity {v}");
    }

    /// <summary>The sink of slow flight grows as one over the speed, none at rest in the air, and stops growing below a speed of 1.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.001f, 64f)]
    [InlineData(1f, 64f)]
    [InlineData(4f, 16f)]
    public void TheSinkOfSlowFlightIsBounded(float speed, float sink) => Assert.Equal(sink, FlyerRig.SinkAt(64f, speed), 3);

    /// <summary>Hovering, a negative "Pitch" climbs and a positive one sinks; "Move" drifts ahead, back or sideways.</summary>
    [Theory]
    [InlineData("quet", -1f, 0, 1, 0, 0)]
    [InlineData("quet", 1f, 0, -1, 0, 0)]
    [InlineData("quet", 0f, 0, 0, 0, 0)]
    [InlineData("ptera", 0f, 1, 0, 1, 0)]
    [InlineData("dimo", 0f, -1, 0, -1, 0)]
    [InlineData("quet", 0f, -10, 0, 0, 1)]
    [InlineData("quet", 0f, 10, 0, 0, -1)]
    public void AHoverLiftsByPitchAndDriftsByMove(string rig, float pitch, int move, int up, int forward, int right)
    {
        using var posed = new Posed(rig, height: 30f);
        var v = posed.Step("Statio", 0.3f, move: move, pitch: pitch);
        Assert.True(Sign(v.Y) == up && Sign(v.Z) == forward && Sign(v.X) == right, $"{rig} pitch {pitch} move {move}: velocity {v}");
        Assert.True(posed.Creature.OnLevitation);
    }

    /// <summary>
    /// In flight the wind plays on the third source, louder and higher the faster; walking on the ground pauses it and
    /// taking to the air again starts it once more.
    /// </summary>
    [Fact]
    public void TheWindBlowsWhileAirborne()
    {
        using var posed = new Posed("quet", height: 30f);
        var wind = posed.Creature.GetComponent<SpeciesRig>()!.source[2];
        posed.Step("Glide", 0.3f, start: new Vector3(0f, 0f, 20f), move: P.MoveWalk);
        Assert.True(wind.IsPlaying);
        float speed = posed.Body.Velocity.Length();
        Assert.InRange(wind.Volume, 0.1f, 0.3f);
        Assert.InRange(wind.Pitch, wind.Volume * 1.9f, wind.Volume * 2.1f);
        posed.Step("Walk", 0.3f, move: P.MoveWalk);
        Assert.False(wind.IsPlaying);
        posed.Step("Flight", 0.3f, start: new Vector3(0f, 0f, 5f), move: P.MoveWalk);
        Assert.True(wind.IsPlaying);
        Assert.True(wind.Volume < 0.1f, $"slower, quieter: {wind.Volume} (at {speed} it was louder)");
    }

    /// <summary>A flyer killed in the air, in any of its death states, comes down to the ground and does not hang there.</summary>
    [Theory]
    [InlineData("quet", "Die1")]
    [InlineData("ptera", "Die2")]
    [InlineData("dimo", "Fall")]
    public void AnAirborneDeathReachesTheGround(string rig, string state)
    {
        using var posed = new Posed(rig, height: 12f);
        posed.Creature.Health = 0f;
        float start = posed.Creature.Transform.Position.Y;
        posed.Step(state, 0.05f, move: P.MoveStand);
        for (int i = 0; i < 400 && !posed.Creature.IsOnGround; i++)
        {
            posed.Creature.anm!.Play(SpeciesTable.Get(rig).Prefix + "|" + state, 0, 0.5f);
            posed.Stage.Host.Step();
        }
        Assert.True(posed.Creature.IsOnGround, $"{rig} {state}: still at {posed.Creature.Transform.Position.Y} (from {start})");
    }

    private static int Sign(float x) => MathF.Abs(x) < 0.05f ? 0 : MathF.Sign(x);
}
