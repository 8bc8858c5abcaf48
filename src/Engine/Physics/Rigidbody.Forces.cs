using System.Numerics;
using Jitter2.LinearMath;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

public sealed partial class Rigidbody
{
    private static float StepTime => Host.Current.Time.FixedDeltaTime;

    /// <summary>
    /// Adds a force at the centre of mass. Every mode acts at once as a velocity change (a force covers one fixed
    /// step), so a force given in a fixed update shows in the very next step.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        Body!.ApplyImpulse(ToImpulse(force, mode).ToJ(), true);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        Body!.ApplyImpulse(ToImpulse(force, mode).ToJ(), position.ToJ(), true);
    }

    /// <summary>Adds a torque about the centre of mass, world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var body = Body!;
        JVector change;
        switch (mode)
        {
            case ForceMode.Acceleration: change = (torque * StepTime).ToJ(); break;
            case ForceMode.VelocityChange: change = torque.ToJ(); break;
            default:
                float scale = mode == ForceMode.Force ? StepTime : 1f;
                // Inverse inertia is kept in the body's frame: turn the torque in, scale, turn it back.
                var q = body.Orientation;
                var local = JVector.ConjugatedTransform((torque * scale).ToJ(), q);
                var inertia = body.InverseInertia;
                var scaled = JVector.Transform(local, inertia);
                change = JVector.Transform(scaled, q);
                break;
        }
        body.AngularVelocity += change;
        body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>
    /// A push away from a point: full strength at the centre falling linearly to nothing at the radius (a radius of
    /// 0 pushes at full strength whatever the distance); applied at the centre of mass.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var target = WorldCenterOfMass;
        var from = centre - Vector3.UnitY * upwardsModifier;
        var offset = target - from;
        float distance = (target - centre).Length();
        if (radius > 0f && distance >= radius) return;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        float length = offset.Length();
        var direction = length > 1e-6f ? offset / length : Vector3.UnitY;
        AddForce(direction * (strength * falloff), mode);
    }

    /// <summary>Velocity of the body at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves a kinematic body to a position by the next step, pushing what lies on the way.</summary>
    public void MovePosition(Vector3 position)
    {
        moveTarget = position;
        hasMoveTarget = true;
        if (Body is null || !isKinematic) Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        rotateTarget = Quaternion.Normalize(rotation);
        hasRotateTarget = true;
        if (Body is null || !isKinematic) Transform.Rotation = rotation;
    }

    private Vector3 moveTarget;
    private Quaternion rotateTarget = Quaternion.Identity;
    private bool hasMoveTarget;
    private bool hasRotateTarget;

    /// <summary>Whether a push reaches the body; a push wakes it, so a sleep asked for earlier no longer holds.</summary>
    private bool CanBePushed()
    {
        if (Body is null || isKinematic || Destroyed) return false;
        sleepRequested = false;
        return true;
    }

    private Vector3 ToImpulse(Vector3 value, ForceMode mode) => mode switch
    {
        ForceMode.Force => value * StepTime,
        ForceMode.Acceleration => value * (mass * StepTime),
        ForceMode.Impulse => value,
        _ => value * mass,
    };
}
