/*
 * Drives the body physics, wind sound and wing pose of the flying creatures. Medium chooses mass,
 * drag and vertical pull from ground, water or air and sets dir, the axis along which Fly thrusts.
 * Chain runs the state logic and then the wind, which depends on the OnLevitation flag set there.
 * flyRoll and flyPitch link the parts: flight and hover drive them, ground and water ease them to
 * zero, and BendBody spreads them over root, wings and hands.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The flyers: their own medium (no pull while airborne), wings bent by the flight roll and pitch, the wind on source [2], feet and wings by `FlyingIK`.</summary>
public abstract partial class FlyerRig : SpeciesRig
{
    public float flyRoll, flyPitch;
    private Transform? root, rightWing0, leftWing0, rightHand, leftHand;
    /// <summary>
    /// Filled by Bound and used by Legs, which needs exactly twelve bones.
    /// </summary>
    private Transform[] limbs = [];

    protected override float EaseRate => ANGT;
    protected override float ResetTurnRate => ANGT;

    protected override void Bound()
    {
        root = Bone("Root");
        rightWing0 = Bone("Right_Wing0");
        leftWing0 = Bone("Left_Wing0");
        rightHand = Bone("Right_Hand");
        leftHand = Bone("Left_Hand");
        limbs = BonesOf(WingsAndLegs);
    }

    protected override void ClearFlags(shared s)
    {
        s.IsAttacking = false;
        // FlightChain only ever raises OnLevitation, so without this reset the wind would keep
        // playing after landing.
        s.OnLevitation = false;
    }

    protected override void Medium(shared s, Rigidbody b)
    {
        // Thrust follows the root bone, which BendBody tilts by roll and pitch; without that bone
        // it falls back to the body's heading.
        dir = root is null ? Transform.Forward : -root.Right;
        float h = Transform.Position.Y;
        var up = Transform.Up;
        // FlyAtk is left out so that the ground spring and heavy drag do not hold down an attack
        // that lifts off.
        if (s.IsOnGround && !Is(Current, StateNames.FlyAtk))
        {
            bool sunk = s.Health == 0f && s.IsInWater;
            b.Mass = sunk ? 10f : 1f;
            b.Drag = b.AngularDrag = sunk ? 1f : 4f;
            flyRoll = Ease(flyRoll, 0f, 0.1f);
            flyPitch = Ease(flyPitch, 0f, 0.1f);
            // A spring toward posY: half a unit below it gives 32 upward, half a unit above gives
            // 32 downward.
            b.AddForce(up * ((s.posY - h) * 64f));
            anm!.SetBool(P.OnGroundHash, true);
        }
        else if ((s.IsInWater || s.IsOnWater) && s.Health != 0f)
        {
            int move = anm!.GetInteger(P.MoveHash);
            // Move values 2 and 3 are cut to 1 in water while the creature lives.
            if (move is 2 or 3) anm.SetInteger(P.MoveHash, 1);
            b.Mass = 1f;
            // Touching only the surface lowers the drag; the pull, the levelling and the health
            // loss below start once it is in the water.
            if (s.IsOnWater && !s.IsInWater) b.Drag = b.AngularDrag = 1f;
            else
            {
                b.Drag = b.AngularDrag = 4f;
                flyRoll = Ease(flyRoll, 0f, 0.1f);
                flyPitch = Ease(flyPitch, 0f, 0.1f);
                b.AddForce(up * ((s.posY - h) * 8f));
                s.Health -= DrowningPerStep;
            }
        }
        else if (s.IsInWater || s.IsOnWater)
        {
            if (Is(Current, StateNames.Fall)) anm!.SetBool(P.OnGroundHash, true);
            flyRoll = Ease(flyRoll, 0f, 0.1f);
            flyPitch = Ease(flyPitch, 0f, 0.1f);
            // A dead body in water drops the root axis and uses its plain heading. Mass and drag
            // stay as they were last set.
            dir = Transform.Forward;
            b.AddForce(up * ((s.posY - h) * 8f));
        }
        else
        {
            // No vertical force is added in the air here; lift, sink and falling come from the
            // state logic.
            b.Mass = 1f;
            b.Drag = b.AngularDrag = 1f;
        }
    }

    protected override void Chain(shared s)
    {
        // Must precede Wind, which reads the OnLevitation value this call sets.
        FlightChain(s);
        Wind(s);
    }

    /// <summary>While levitating the wind plays on source [2], louder and higher the faster the flight; on the ground it pauses.</summary>
    private void Wind(shared s)
    {
        if (source.Length < 3 || body is null) return;
        var wind = source[2];
        if (s.OnLevitation)
        {
            if (!wind.IsPlaying) wind.Play();
            float speed = body.Velocity.Length();
            float span = Row.Look.Length;
            // A longer Look array raises the speed needed for the same loudness. With Scale 1 and
            // four entries the divisor is 100, so speed 50 gives volume 0.5 and pitch 1.
            float divisor = Scale * (span >= 4f ? 100f : span >= 2f ? 80f : 50f);
            wind.Volume = speed / divisor;
            wind.Pitch = speed / (divisor * 0.5f);
        }
        else if (wind.IsPlaying) wind.Pause();
    }

    protected override void BendBody(shared s)
    {
        float r = flyRoll, p = flyPitch;
        Bend(root, r, p, 0f);
        // For stiff rows the middle-axis bend moves from the wing's base to its first child.
        bool stiff = MAXYAW >= 15f && Row.MaxCrouch >= 4f;
        // The wings mirror each other. With r = 20, p = 50 and not stiff, the right gets (10, 0,
        // -35) and the left (10, -20, 35).
        Bend(rightWing0, r * 0.5f, stiff ? 0f : Math.Clamp(r, -35f, 0f), Math.Clamp(-p, -35f, 0f));
        Bend(leftWing0, r * 0.5f, stiff ? 0f : Math.Clamp(-r, -35f, 0f), Math.Clamp(p, 0f, 35f));
        // Same numbers: the right child's last angle is 50 + 10 = 60, the left's -60. The hands
        // below take the full roll, giving -70 and 70.
        if (rightWing0 is { ChildCount: > 0 }) Bend(rightWing0.GetChild(0), 0f, stiff ? Math.Clamp(-r, -15f, 10f) : 0f, Math.Clamp(p, 0f, 90f) + MathF.Abs(r) * 0.5f);
        if (leftWing0 is { ChildCount: > 0 }) Bend(leftWing0.GetChild(0), 0f, stiff ? Math.Clamp(r, -15f, 10f) : 0f, Math.Clamp(-p, -90f, 0f) - MathF.Abs(r) * 0.5f);
        Bend(rightHand, 0f, 0f, Math.Clamp(-p, -90f, 0f) - MathF.Abs(r));
        Bend(leftHand, 0f, 0f, Math.Clamp(p, 0f, 90f) + MathF.Abs(r));
        // MAXYAW must not be zero, or the neck and head angles stop being finite.
        float c = spineY * spineX / MAXYAW;
        BendRun(Run("Neck"), -c, -spineY, -spineX);
        Bend(Bone("Head"), -c, -spineY, -spineX);
        var tail = Run("Tail");
        if (tail.Length > 0)
        {
            tailX = Ease(tailX, anm!.GetFloat(P.TurnHash) * 20f, 0.1f);
            BendRun(tail, 0f, 0f, tailX);
        }
    }

    protected override void Legs(shared s)
    {
        if (limbs.Length == 12) s.FlyingIK(limbs[0], limbs[1], limbs[2], limbs[3], limbs[4], limbs[5], limbs[6], limbs[7], limbs[8], limbs[9], limbs[10], limbs[11]);
        // Written whatever the bone count, so the animator learns of ground contact even when the
        // IK is skipped.
        anm!.SetBool(P.OnGroundHash, s.IsOnGround);
    }
}
