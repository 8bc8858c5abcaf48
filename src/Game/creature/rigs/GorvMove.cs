#pragma warning disable CS8981 // the mover keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes.Walk;
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The child's amphibian: the amphibian's rig (chain flags, cues, bends, legs, ground probe) with the body driven by
/// force from the stick: hard on land, gently in water, a third or a half backing off, and a glide once the stick is
/// let go; the stick turns it; the dash button launches a dash at eight times cruising toward a ship ahead while it
/// is in water, which also carries it on land until the dash has spent itself or meets the shore.
/// </summary>
public sealed class GorvMove : SprawlerRig
{
    /// <summary>Degrees per second the stick turns the body at full deflection.</summary>
    public const float TurnRate = 150f;
    /// <summary>Force factors of the stick (times <see cref="velocity"/>): forward and backing off, on land (or afloat, or airborne) and submerged.</summary>
    public const float LandForward = 10f, LandBack = 5f, WaterForward = 1f, WaterBack = 1f / 3f;

    public float velocity = 10f;
    public float velocityCurrent = 10f;
    public bool IsDash;
    public ParticleSystem? DashParticle;
    public Vector3 MoveVec, MoveVec2;
    public Transform? target;
    public ShipAI? ShipSet;
    public float m_TurnAmount;

    protected override string RigName => nameof(gorv);
    protected override bool DrivesBody => false;
    protected override bool MediumForces => false;

    /// <summary>The stick's turn and the dash, over this mover's fields.</summary>
    private PlayerControls Controls => new(this, velocity, DashParticle, ref IsDash, ref velocityCurrent, ref target, ref ShipSet, ref m_TurnAmount);

    protected override void Update()
    {
        if (Controls.Update(ControllerInput.For(Host.Current))) ApplyExtraTurnRotation();
    }

    /// <summary>Faces a visible dash target at once, pitch included.</summary>
    public void SetPlayerRotate() => Controls.FaceTarget();

    /// <summary>The stick's turn about the body's own up axis, per second of the frame (the same at any frame rate).</summary>
    public void ApplyExtraTurnRotation() => Transform.Rotation *= Rotations.Euler(0f, TurnRate * m_TurnAmount * Time.DeltaTime, 0f);

    protected override void Medium(shared s, Rigidbody b)
    {
        base.Medium(s, b);
        VelocityStep(s, b);
    }

    /// <summary>While holding the stick does not move the body: eating and the second death and its revival.</summary>
    private bool Holding() =>
        Is(Current, Die2) || Is(Current, Die2Back) || Is(Current, ToEatA) || Is(Current, EatA) || Is(Current, EatB) || Is(Current, SwimEat);

    private void VelocityStep(shared s, Rigidbody b)
    {
        var stick = ControllerInput.For(Host.Current).Stick;
        if (IsDash)
        {
            var run = Transform.Forward * velocityCurrent;
            run.Y = (dir * (8f * Scale * anm!.Speed)).Y;
            b.Velocity = run;
            return;
        }
        float m = stick.Y >= 0f ? (s.IsInWater ? WaterForward : LandForward) : (s.IsInWater ? WaterBack : LandBack);
        MoveVec = Holding() || (stick.X == 0f && stick.Y == 0f) ? Vector3.Zero : Transform.Forward * (stick.Y * velocity * m);
        SetMoveDown();
        MoveVec.Y = MoveVec2.Y;
        b.AddForce(MoveVec);
    }

    /// <summary>
    /// How hard the body is pulled toward the ground height per unit of offset. The rig's own spring: a spring a
    /// 64th as stiff cannot hold the body up against its weight, and it sank through the island.
    /// </summary>
    public const float GroundSpring = 64f;

    /// <summary>The vertical part of the force: along the swim axis under water, toward the ground height on land, down otherwise.</summary>
    public void SetMoveDown()
    {
        var s = shared!;
        if (s.IsInWater && !s.IsOnWater) MoveVec2 = dir * (8f * Scale * anm!.Speed);
        else if (!s.IsInWater && s.IsOnGround) MoveVec2 = -Vector3.UnitY * ((Transform.Position.Y - s.posY) * GroundSpring);
        else MoveVec2 = -Vector3.UnitY * Ease(dir.Y, Scale * 128f, 0.25f);
    }

    /// <summary>A dash ends on reaching land.</summary>
    protected override void OnCollisionEnter(Collision col) => Controls.Touched(col);
}
