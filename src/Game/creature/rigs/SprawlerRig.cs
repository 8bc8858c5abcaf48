using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>Low sprawling bodies planted by `ConvexQuadIK`; the amphibian swims with its back and tail and pitches its whole body in water.</summary>
public abstract class SprawlerRig : SpeciesRig
{
    public float swimX, swimY, swimPitch;
    private Transform? root, rightArm0, rightArm1, rightHand, leftArm0, leftArm1, leftHand, rightHips, rightLeg, rightFoot, leftHips, leftLeg, leftFoot;
    private bool amphibian;

    protected override void Bound()
    {
        amphibian = Row.Mobility == Mobility.Swims;
        if (amphibian && shared is not null) shared.IsAnphibian = true;
        root = Bone("Root");
        rightArm0 = Bone("Right_Arm0"); rightArm1 = Bone("Right_Arm1"); rightHand = Bone("Right_Hand");
        leftArm0 = Bone("Left_Arm0"); leftArm1 = Bone("Left_Arm1"); leftHand = Bone("Left_Hand");
        rightHips = Bone("Right_Hips"); rightLeg = Bone("Right_Leg"); rightFoot = Bone("Right_Foot");
        leftHips = Bone("Left_Hips"); leftLeg = Bone("Left_Leg"); leftFoot = Bone("Left_Foot");
    }

    protected override void ClearFlags(shared s)
    {
        s.IsAttacking = false;
        s.IsJumping = false;
    }

    protected override void Medium(shared s, Rigidbody b)
    {
        if (!amphibian)
        {
            base.Medium(s, b);
            return;
        }
        float h = Transform.Position.Y;
        var up = Transform.Up;
        dir = root?.Right ?? Transform.Forward;
        if (s.IsInWater)
        {
            s.OnLevitation = true;
            s.CanSwim = true;
            anm!.SetBool(P.OnGroundHash, false);
            b.Mass = 1f;
            b.Drag = b.AngularDrag = 0.5f;
            if (s.IsOnWater) b.AddForce(-up * Ease(dir.Y, Scale * 128f, 0.25f));
            return;
        }
        b.Mass = 1f;
        b.Drag = b.AngularDrag = 4f;
        if (s.IsOnGround || s.IsOnWater)
        {
            anm!.SetBool(P.OnGroundHash, true);
            s.OnLevitation = s.CanSwim = s.IsOnWater;
            dir = Transform.Forward;
            b.AddForce(up * ((s.posY - h) * 64f));
        }
        else b.AddForce(-up * 128f);
    }

    protected override void Relaxed(shared s)
    {
        if (!amphibian) return;
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, 0.025f));
        swimPitch = Ease(swimPitch, 0f, 0.025f);
    }

    protected override void BendBody(shared s)
    {
        float turn = anm!.GetFloat(P.TurnHash);
        if (!amphibian)
        {
            float c = spineY * spineX / MAXYAW;
            foreach (var bone in Run("Neck")) Bend(bone, -spineY, c, spineX);
            Bend(Bone("Head"), -spineY, c, spineX);
            tailX = Ease(tailX, turn * MAXYAW * 0.5f, EaseRate);
            BendRun(Run("Tail"), 0f, 0f, -tailX);
            return;
        }
        float pitch = anm.GetFloat(P.PitchHash);
        if (s.IsInWater)
        {
            swimY = MathF.Abs(swimPitch - pitch * 90f) < 60f ? Ease(swimY, 0f, 0.025f) : Ease(swimY, pitch * -6f, 0.05f);
            swimX = Ease(swimX, turn * -10f, 0.25f);
        }
        else
        {
            swimPitch = Ease(swimPitch, 0f, 0.025f);
            swimY = Ease(swimY, 0f, 0.025f);
            swimX = Ease(swimX, 0f, 0.025f);
        }
        Bend(root, 0f, Math.Clamp(swimPitch, -90f, 90f), 0f);
        foreach (var bone in Run("Neck")) Bend(bone, 0f, spineY - swimY, spineX);
        Bend(Bone("Head"), 0f, spineY - swimY, spineX);
        BendRun(Run("Spine"), 0f, -swimY, -swimX);
        tailX = Ease(tailX, turn * MAXYAW * 0.5f, EaseRate);
        BendRun(Run("Tail"), -swimY, 0f, -tailX);
    }

    protected override void Legs(shared s)
    {
        if (amphibian && s.OnLevitation) return;
        if (rightArm0 is null || rightArm1 is null || rightHand is null || leftArm0 is null || leftArm1 is null || leftHand is null
            || rightHips is null || rightLeg is null || rightFoot is null || leftHips is null || leftLeg is null || leftFoot is null) return;
        s.ConvexQuadIK(rightArm0, rightArm1, rightHand, leftArm0, leftArm1, leftHand, rightHips, rightLeg, rightFoot, leftHips, leftLeg, leftFoot);
    }
}

/// <summary>The legless swimmers: pushed along a bone's axis, pitching the whole body, one wave through back, neck and tail.</summary>
public abstract class SwimmerRig : SpeciesRig
{
    public float swimPitch;
    private Transform? root, axis;

    protected override void Bound()
    {
        root = Bone("Root");
        axis = Bone("Neck0") ?? Bone("Head");
    }

    protected override void ClearFlags(shared s)
    {
        s.IsJumping = false;
        s.IsAttacking = false;
        s.OnLevitation = true;
    }

    protected override void Medium(shared s, Rigidbody b)
    {
        dir = axis is null ? Transform.Forward : -Vector3.Normalize(axis.Up);
        var up = Transform.Up;
        b.Mass = 1f;
        if (s.IsInWater)
        {
            anm!.SetBool(P.OnGroundHash, false);
            b.Drag = b.AngularDrag = 0.5f;
            if (s.IsOnWater) b.AddForce(-up * Ease(dir.Y, Scale * 64f, 0.25f));
        }
        else if (s.IsOnGround)
        {
            anm!.SetBool(P.OnGroundHash, true);
            b.Drag = b.AngularDrag = s.IsOnWater ? 0.5f : 1f;
            if (Bone("Neck0") is null) b.AddForce(up * (s.posY - Transform.Position.Y));
        }
        else
        {
            s.IsJumping = true;
            b.Drag = b.AngularDrag = 0.1f;
            b.AddForce(-up * Ease(dir.Y, Scale * 128f, 0.25f));
        }
    }

    protected override void Relaxed(shared s)
    {
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, 0.025f));
        swimPitch = Ease(swimPitch, 0f, 0.025f);
    }

    protected override void BendBody(shared s)
    {
        float turn = anm!.GetFloat(P.TurnHash), pitch = anm.GetFloat(P.PitchHash);
        Bend(root, -Math.Clamp(swimPitch, -90f, 90f), 0f, 0f);
        bool neck = Bone("Neck0") is not null;
        float rate = neck ? (MathF.Abs(swimPitch - pitch * 90f) < 60f ? 0.025f : 0.05f) : 0.0125f;
        spineY = Ease(spineY, MathF.Abs(swimPitch - pitch * 90f) < 60f ? 0f : pitch * -6f, rate);
        spineX = Ease(spineX, turn * -10f, neck ? 0.25f : 0.025f);
        BendRun(Run("Neck"), spineY, 0f, spineX);
        Bend(Bone("Head"), spineY, 0f, spineX);
        BendRun(Run("Spine"), spineY, 0f, spineX);
        BendRun(Run("Tail"), -spineY, 0f, -spineX);
        if (Bone("Head") is { } head) s.fixedHeadPos = head.Position;
    }
}
