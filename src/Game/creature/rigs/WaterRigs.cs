using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The swimmers' medium: light drag in water, a downward push toward a depth at the surface and in the air, the push axis from a bone.</summary>
public abstract class WaterRig : SpeciesRig
{
    public float swimPitch;
    protected Transform? root;

    /// <summary>The bone whose negated up axis is the swim push (`dir`).</summary>
    protected virtual Transform? PushBone => root;

    /// <summary>A plan's extra pull on the ground (the jawed swimmer's toward the probed height).</summary>
    protected virtual void PullOnGround(shared s, Rigidbody b) { }

    /// <summary>The depth factors of the surface and air pushes, and the drags on the ground and in the air.</summary>
    protected abstract float SurfacePush { get; }
    protected abstract float AirDepth { get; }
    protected abstract float AirDrag { get; }
    protected abstract float GroundDrag(shared s);

    protected override void Bound() => root = Bone("Root");

    protected override void ClearFlags(shared s)
    {
        s.IsJumping = false;
        s.IsAttacking = false;
        s.OnLevitation = true;
    }

    protected override void Medium(shared s, Rigidbody b)
    {
        var axis = PushBone;
        dir = axis is null ? Transform.Forward : -Vector3.Normalize(axis.Up);
        var up = Transform.Up;
        b.Mass = 1f;
        if (s.IsInWater)
        {
            anm!.SetBool(P.OnGroundHash, false);
            b.Drag = b.AngularDrag = 0.5f;
            if (s.IsOnWater) b.AddForce(-up * Ease(dir.Y, Scale * SurfacePush, 0.25f));
        }
        else if (s.IsOnGround)
        {
            anm!.SetBool(P.OnGroundHash, true);
            b.Drag = b.AngularDrag = GroundDrag(s);
            PullOnGround(s, b);
        }
        else
        {
            s.IsJumping = true;
            b.Drag = b.AngularDrag = AirDrag;
            b.AddForce(-up * Ease(dir.Y, Scale * AirDepth, 0.25f));
        }
    }

    protected override void Relaxed(shared s)
    {
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, 0.025f));
        swimPitch = Ease(swimPitch, 0f, 0.025f);
    }

    /// <summary>The push "Move" asks for: back, to either side along a bone's right axis, none for standing, else ahead.</summary>
    protected Vector3 PushByMove(int move, Transform? sideBone)
    {
        var side = sideBone is null ? Transform.Right : Vector3.Normalize(sideBone.Right);
        return move switch
        {
            P.MoveBack => -dir,
            P.MoveSideRight => side,
            P.MoveSideLeft => -side,
            P.MoveStand => Vector3.Zero,
            _ => dir,
        };
    }
}

/// <summary>The sea turtle: only its neck bends, the whole body pitches while it swims.</summary>
public abstract partial class TurtleRig : WaterRig
{
    protected override float SurfacePush => 64f;
    protected override float AirDepth => 128f;
    protected override float AirDrag => 0.1f;
    protected override float GroundDrag(shared s) => s.IsOnWater ? 1f : 4f;

    protected override void Look(shared s)
    {
        s.TargetLooking(spineX, spineY, 0f);
        spineX = Ease(spineX, -s.spineX_T, 0.025f);
        spineY = Ease(spineY, s.spineY_T, 0.025f);
    }

    protected override void BendBody(shared s)
    {
        Bend(root, -Math.Clamp(swimPitch, -90f, 90f), 0f, 0f);
        BendRun(Run("Neck"), spineY, 0f, spineX);
        Bend(Bone("Head"), spineY, 0f, spineX * 2f);
        if (Bone("Head") is { } head) s.fixedHeadPos = head.Position;
    }
}

/// <summary>The coiled shell: swims backward shell first while it attacks or eats, its two rows of tentacles trailing.</summary>
public abstract partial class TentacledRig : WaterRig
{
    public float tentaclesAng, tentaclesPitch, swimRoll, reverse;
    public bool invert;

    protected override float SurfacePush => 32f;
    protected override float AirDepth => 64f;
    protected override float AirDrag => 0.5f;
    protected override float GroundDrag(shared s) => 1f;

    protected override void Relaxed(shared s)
    {
        swimRoll = Ease(swimRoll, 0f, 0.01f);
        swimPitch = Ease(swimPitch, 0f, 0.01f);
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, 0.01f));
    }

    protected override void BendBody(shared s)
    {
        float turn = anm!.GetFloat(P.TurnHash), pitch = anm.GetFloat(P.PitchHash);
        float signedPitch = invert ? -pitch : pitch;
        reverse = Ease(reverse, invert ? 180f : 0f, 0.05f);
        if (root is not null)
        {
            // Turn the model about the world's vertical through the creature's position.
            var turnAround = Rotations.AngleAxis(reverse, Vector3.UnitY);
            var offset = root.Position - Transform.Position;
            root.Position = Transform.Position + Vector3.Transform(offset, turnAround);
            root.Rotation = turnAround * root.Rotation;
        }
        Bend(root, -Math.Clamp(swimPitch, -90f, 90f), Math.Clamp(swimRoll, -25f, 25f), 0f);
        if (s.IsAttacking || reset)
        {
            tentaclesPitch = Ease(tentaclesPitch, 0f, 0.1f);
            tentaclesAng = Ease(tentaclesAng, 0f, 0.1f);
        }
        else
        {
            tentaclesPitch = MathF.Abs(swimPitch - pitch * 90f) < 45f ? Ease(tentaclesPitch, 0f, 0.025f) : Ease(tentaclesPitch, signedPitch * 8f, 0.1f);
            tentaclesAng = Ease(tentaclesAng, turn * 8f, 0.025f);
        }
        Bend(Bone("Body"), 0f, 0f, tentaclesAng * 2f);
        Bend(Bone("Tentacles"), -tentaclesPitch, 0f, tentaclesAng * 4f);
        BendRun(Run("Right"), 0f, tentaclesPitch, tentaclesAng);
        BendRun(Run("Left"), -tentaclesPitch, 0f, tentaclesAng);
    }
}

/// <summary>The legless swimmers: pushed along a bone's axis, pitching the whole body, one wave through back, neck and tail.</summary>
public abstract partial class SwimmerRig : WaterRig
{
    protected Transform? axis;
    private bool longNeck;

    protected override float SurfacePush => 64f;
    protected override float AirDepth => 128f;
    protected override float AirDrag => 0.1f;
    protected override float GroundDrag(shared s) => s.IsOnWater ? 0.5f : 1f;
    protected override Transform? PushBone => axis;

    protected override void Bound()
    {
        base.Bound();
        axis = Bone("Neck0") ?? Bone("Head");
        longNeck = Bone("Neck0") is not null;
    }

    protected override void PullOnGround(shared s, Rigidbody b)
    {
        if (!longNeck) b.AddForce(Transform.Up * (s.posY - Transform.Position.Y));
    }

    /// <summary>How fast "Turn", "Pitch" and the body's pitch relax while it is held straight.</summary>
    protected virtual float RelaxRate => 0.025f;
    /// <summary>How fast the up-down wave eases (pitch near its aim, or far from it) and the sideways wave.</summary>
    protected virtual float WaveRateY(bool calm) => longNeck ? (calm ? 0.025f : 0.05f) : 0.0125f;
    protected virtual float WaveRateX => longNeck ? 0.25f : 0.025f;

    protected override void Relaxed(shared s)
    {
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, RelaxRate));
        swimPitch = Ease(swimPitch, 0f, RelaxRate);
    }

    protected override void BendBody(shared s)
    {
        float turn = anm!.GetFloat(P.TurnHash), pitch = anm.GetFloat(P.PitchHash);
        Bend(root, -Math.Clamp(swimPitch, -90f, 90f), 0f, 0f);
        bool calm = MathF.Abs(swimPitch - pitch * 90f) < 60f;
        spineY = Ease(spineY, calm ? 0f : pitch * -6f, WaveRateY(calm));
        spineX = Ease(spineX, turn * -10f, WaveRateX);
        BendRun(Run("Neck"), spineY, 0f, spineX);
        Bend(Bone("Head"), spineY, 0f, spineX);
        BendRun(Run("Spine"), spineY, 0f, spineX);
        BendRun(Run("Tail"), -spineY, 0f, -spineX);
        if (Bone("Head") is { } head) s.fixedHeadPos = head.Position;
    }
}
