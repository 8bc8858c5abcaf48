#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature;

public sealed partial class shared
{
    /// <summary>Limits of the slope tilt while walking, in degrees.</summary>
    public const float MaxSlopePitch = 20f, MaxSlopeRoll = 8f;
    /// <summary>Share of the way the body's rotation eases toward its target each frame.</summary>
    public const float PostureEase = 0.02f;

    private bool LooksAtGoal =>
        objectTGT.IsAlive() && (behavior.EndsWith(CreatureBehaviours.HuntEnding, StringComparison.Ordinal) || behavior == CreatureBehaviours.Battle
            || behavior.EndsWith(CreatureBehaviours.ContestEnding, StringComparison.Ordinal) || behavior == CreatureBehaviours.Food);

    /// <summary>Chooses where the head and spine turn and how deep the creature crouches; sets the animator's speed.</summary>
    public void TargetLooking(float spineX, float spineY, float crouch)
    {
        if (anm is null) return;
        if (LooksAtGoal) lookTGT = objectTGT;
        else if (lookTGT is not null && loop == 0) lookTGT = null;

        float turn = anm.GetFloat(CreatureParameters.TurnHash);
        if (lookTGT.IsAlive())
        {
            var aim = lookTGT!.Tag == CreatureTags.Creature && lookTGT.GetComponent<Rigidbody>() is { } target ? target.WorldCenterOfMass : lookTGT.Transform.Position;
            var toward = aim - fixedHeadPos;
            var own = Rotations.ToEuler(Transform.Rotation);
            var r = Rotations.ToEuler(Rotations.LookRotation(toward.LengthSquared() > 1e-8f ? toward : Transform.Forward));
            float y = Scalar.DeltaAngle(own.Y, r.Y);
            float p = Scalar.DeltaAngle(r.X, own.X);
            spineX_T = yaw_max * y / (180f - yaw_max);
            spineY_T = pitch_max * p / (90f - pitch_max);
        }
        else if (MathF.Round(turn * 100f) != 0f)
        {
            spineX_T = turn * yaw_max;
            spineY_T = 0f;
        }
        else
        {
            if (MathF.Round(spineX * 100f) == MathF.Round(spineX_T * 100f)) spineX_T = Random.Range(-yaw_max, yaw_max);
            if (MathF.Round(spineY * 100f) == MathF.Round(spineY_T * 100f)) spineY_T = Random.Range(-pitch_max / 2f, pitch_max / 2f);
        }

        if (!IsCrouching)
        {
            if (anm.GetInteger(CreatureParameters.MoveHash) != 0) crouch_T = 0f;
            else crouch_T = BreathDepth(Time.Elapsed, crouch_max * Transform.LocalScale.X * 0.5f);
        }
        anm.Speed = IsOnGround && !OnLevitation && !IsAttacking && IsCrouching ? AnimSpeed / 1.5f : AnimSpeed;
    }

    /// <summary>The breathing crouch: a triangle wave from 0 to <paramref name="depth"/> and back; 0 without a depth.</summary>
    public static float BreathDepth(float time, float depth) => depth > 0f ? Scalar.PingPong(time * 0.25f, depth) : 0f;

    /// <summary>Finds ground and water under the creature, sets its flags and the height the rig pulls it to, and tilts it to the slope.</summary>
    public void GetGroundAlt(bool quadruped, float crouch)
    {
        var position = Transform.Position;
        float size = Transform.LocalScale.X;
        var normal = ProbeGround(position);
        UpdateBodyConstraints();

        float y = position.Y;
        float comY = body?.CenterOfMass.Y ?? 0f;
        if (y < waterY)
        {
            IsOnWater = y - waterY > -comY - size;
            IsInWater = !IsOnWater;
        }
        else IsOnWater = IsInWater = false;

        if (y - terrainY > size)
        {
            IsOnGround = false;
            IsInWater = y < waterY;
            EaseUpright();
        }
        else
        {
            IsOnGround = true;
            if (normal != Vector3.Zero)
            {
                var slope = Rotations.LookRotation(Vector3.Cross(Transform.Right, normal), normal);
                if (IsConstrained || OnLevitation) Transform.Rotation = Rotations.Nlerp(Transform.Rotation, slope, PostureEase);
                else
                {
                    var tilt = Rotations.ToEuler(slope);
                    float pitch = Math.Clamp(Scalar.DeltaAngle(0f, tilt.X), -MaxSlopePitch, MaxSlopePitch);
                    float roll = Math.Clamp(Scalar.DeltaAngle(0f, tilt.Z), -MaxSlopeRoll, MaxSlopeRoll);
                    float yaw = Rotations.ToEuler(Transform.Rotation).Y;
                    Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.Euler(pitch, yaw, roll), PostureEase);
                    if (IsVisible && manager is { UseIK: true }) FollowFeet(quadruped, crouch);
                }
            }
        }

        if (IsInWater) posY = waterY - comY;
        else if (IsOnGround) posY = terrainY;
        else
        {
            posY = y;
            EaseUpright();
        }
    }

    /// <summary>The centre probe: sets <see cref="terrainY"/> (and <see cref="posY"/> outside the terrain); returns the ground normal or zero.</summary>
    private Vector3 ProbeGround(Vector3 position)
    {
        if (manager is null || manager.UseRaycast || manager.terrain is not { Data: { } data } terrain)
        {
            int mask = manager?.walkableLayer ?? Physics.DefaultRaycastLayers;
            if (Physics.Raycast(position + Vector3.UnitY * withersSize, -Vector3.UnitY, out var hit, 2f * withersSize, mask))
            {
                terrainY = hit.Point.Y;
                return hit.Normal;
            }
            terrainY = NoHeight;
            return Vector3.Zero;
        }
        terrainY = terrain.SampleHeight(position) + terrain.BaseHeight;
        int resolution = data.HeightmapResolution;
        float hx = (position.X - terrain.Position.X) / data.Size.X * resolution;
        float hz = (position.Z - terrain.Position.Z) / data.Size.Z * resolution;
        if (hx < 0f || hz < 0f || hx > resolution || hz > resolution)
        {
            posY = position.Y;
            return Vector3.Zero;
        }
        return terrain.GetInterpolatedNormal(hx / resolution, hz / resolution);
    }

    private void UpdateBodyConstraints()
    {
        if (body is null) return;
        if (Health <= 0f)
        {
            body.DetectCollisions = false;
            body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            return;
        }
        body.DetectCollisions = true;
        body.Constraints = IsConstrained ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    private void EaseUpright()
    {
        float yaw = Rotations.ToEuler(Transform.Rotation).Y;
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.Euler(0f, yaw, 0f), PostureEase);
    }

    /// <summary>
    /// The body settles halfway between the centre probe and the lowest foot. A foot whose probe missed (height 0)
    /// is left out, on four feet as on two, so a missed probe never pulls the body into the ground.
    /// </summary>
    private void FollowFeet(bool quadruped, float crouch)
    {
        if (quadruped)
        {
            float lowest = float.MaxValue;
            Lowest(ref lowest, FR_HIT.Y);
            Lowest(ref lowest, FL_HIT.Y);
            Lowest(ref lowest, BR_HIT.Y);
            Lowest(ref lowest, BL_HIT.Y);
            if (lowest != float.MaxValue) terrainY += (terrainY - lowest + crouch) * -0.5f;
        }
        else if (BR_HIT.Y != 0f && BL_HIT.Y != 0f)
            terrainY += (terrainY - MathF.Min(BR_HIT.Y, BL_HIT.Y) + crouch) * -0.5f;
    }

    private static void Lowest(ref float lowest, float height)
    {
        if (height != 0f && height < lowest) lowest = height;
    }

    /// <summary>Probes the ground under the feet: rear right, rear left, then (with front legs) front right, front left.</summary>
    public void Getlegs(Transform? RLeg1, Transform? RLeg2, Transform? RLeg3, Transform? LLeg1, Transform? LLeg2, Transform? LLeg3,
        Transform? RArm1, Transform? RArm2, Transform? RArm3, Transform? LArm1, Transform? LArm2, Transform? LArm3)
    {
        ProbeFoot(RLeg3, out BR_HIT, out BR_Norm);
        ProbeFoot(LLeg3, out BL_HIT, out BL_Norm);
        if (RArm1 is null) return;
        ProbeFoot(RArm3, out FR_HIT, out FR_Norm);
        ProbeFoot(LArm3, out FL_HIT, out FL_Norm);
    }

    private void ProbeFoot(Transform? foot, out Vector3 hitPoint, out Vector3 normal)
    {
        hitPoint = normal = Vector3.Zero;
        if (foot is null) return;
        var at = foot.Position;
        if (manager is null || manager.UseRaycast || manager.terrain is not { Data: { } data } terrain)
        {
            var up = Transform.Up;
            int mask = manager?.walkableLayer ?? Physics.DefaultRaycastLayers;
            if (Physics.Raycast(at + up * withersSize, -up, out var hit, 2f * withersSize, mask))
            {
                hitPoint = hit.Point;
                normal = hit.Normal;
            }
            return;
        }
        // A foot beyond the terrain's edge reads the nearest edge (the height lookup clamps, and so does the normal).
        hitPoint = new Vector3(at.X, terrain.SampleHeight(at) + terrain.BaseHeight, at.Z);
        normal = terrain.GetInterpolatedNormal(Math.Clamp((at.X - terrain.Position.X) / data.Size.X, 0f, 1f), Math.Clamp((at.Z - terrain.Position.Z) / data.Size.Z, 0f, 1f));
    }
}
