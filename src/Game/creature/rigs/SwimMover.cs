using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes.Walk;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The child's swimmer: its species' rig with direct control of the body. The stick sets the body's velocity
/// (forward at <see cref="velocity"/>, backing off at a third) and turns it; the dash button (Action5) launches a
/// dash at eight times the cruising speed toward a ship ahead, falling back to cruising over 3.5 s.
/// </summary>
public abstract class SwimMover : SwimmerRig
{
    /// <summary>The stick turns the body at this many degrees per second at full deflection.</summary>
    public const float TurnRate = 100f;
    /// <summary>A dash starts at this many times the cruising speed.</summary>
    public const float DashFactor = PlayerControls.Factor;
    /// <summary>Trail particles per second while a dash runs.</summary>
    public const float TrailRate = PlayerControls.TrailRate;

    public float velocity = 10f;
    public float velocityCurrent = 10f;
    public bool IsDash;
    public ParticleSystem? DashParticle;
    public Vector3 MoveVec, MoveVec2;
    public Transform? target;
    public ShipAI? ShipSet;
    public float m_TurnAmount;

    /// <summary>The states in which the stick does not move the body (eating, dying).</summary>
    protected abstract bool Holding();

    protected override bool Drives => false;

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

    /// <summary>The medium's mass and drags (no forces), then the velocity step.</summary>
    protected override void Medium(shared s, Rigidbody b)
    {
        dir = axis is null ? Transform.Forward : -Vector3.Normalize(axis.Up);
        b.Mass = 1f;
        if (s.IsInWater)
        {
            anm!.SetBool(P.OnGroundHash, false);
            b.Drag = b.AngularDrag = 0.5f;
        }
        else if (s.IsOnGround)
        {
            anm!.SetBool(P.OnGroundHash, true);
            b.Drag = b.AngularDrag = s.IsOnWater ? 0.5f : 1f;
        }
        else
        {
            s.IsJumping = true;
            b.Drag = b.AngularDrag = 0.1f;
        }
        VelocityStep(s, b);
    }

    private void VelocityStep(shared s, Rigidbody b)
    {
        var stick = ControllerInput.For(Host.Current).Stick;
        float speed = anm!.Speed;
        if (IsDash)
        {
            MoveVec = Transform.Forward * velocityCurrent;
            MoveVec2 = dir * (8f * Scale * speed);
            MoveVec.Y = MoveVec2.Y;
            b.Velocity = MoveVec;
            return;
        }
        var h = Holding() || (stick.X == 0f && stick.Y == 0f) ? Vector3.Zero : Transform.Forward * (stick.Y * velocity);
        if (stick.Y < 0f) h /= 3f;
        MoveVec = h;
        SetMoveDown();
        MoveVec.Y = MoveVec2.Y;
        b.Velocity = MoveVec;
    }

    /// <summary>The vertical part of the velocity: none afloat, along the axis under water, toward the ground height on land, down in the air.</summary>
    public void SetMoveDown()
    {
        var s = shared!;
        if (s.IsInWater && s.IsOnWater) MoveVec2 = Vector3.Zero;
        else if (s.IsInWater) MoveVec2 = dir * (8f * Scale * anm!.Speed);
        else if (s.IsOnGround) MoveVec2 = -Vector3.UnitY * (Transform.Position.Y - s.posY);
        else MoveVec2 = -Vector3.UnitY * Ease(dir.Y, Scale * 128f, 0.25f);
    }

    /// <summary>A dash ends on reaching land.</summary>
    protected override void OnCollisionEnter(Collision col) => Controls.Touched(col);
}
