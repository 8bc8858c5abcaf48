using System.Numerics;
using Jitter2.Dynamics;
using Quorvel.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Puts an object under physics: gravity, forces, drag, contacts. The colliders of the object and of its children
/// (without a rigid body of their own) move with it. Kinematic bodies follow their transform, pushing what they meet.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool detectCollisions = true;
    private RigidbodyConstraints constraints;
    private float maxDepenetrationVelocity = float.PositiveInfinity;
    private float sleepDelay = 1f;
    private Vector3 centerOfMass;
    private bool customCenterOfMass;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal JRigidBody? Body;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            mass = value;
            if (Body is not null) ApplyMass();
        }
    }

    /// <summary>Linear drag: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }

    /// <summary>Angular drag, in the same form as <see cref="Drag"/>.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    public bool UseGravity { get => useGravity; set => useGravity = value; }

    /// <summary>A kinematic body ignores forces and follows its transform (or <see cref="MovePosition"/>) by velocity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.SetActivationState(true);
        }
    }

    /// <summary>When off, the body's colliders touch nothing and trigger nothing; queries still see them.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (!value && Body is not null) PhysicsWorld.Of(Host.Current).DropContacts(Body, null);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (Body is not null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>The fastest a contact may push this body out of an overlap, in metres per second.</summary>
    public float MaxDepenetrationVelocity
    {
        get => maxDepenetrationVelocity;
        set => maxDepenetrationVelocity = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Seconds of near rest before the body falls asleep; a long delay keeps a body awake.</summary>
    public float SleepDelay
    {
        get => sleepDelay;
        set
        {
            sleepDelay = MathF.Max(0f, value);
            if (Body is not null) Body.DeactivationTime = TimeSpan.FromSeconds(Math.Min(sleepDelay, 1e6));
        }
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is not null) Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>
    /// Centre of mass relative to the object's position, in its rotated (unscaled) frame. Worked out from the
    /// colliders' volumes until set; <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            customCenterOfMass = true;
            centerOfMass = value;
            if (Body is not null) RefreshMassProperties();
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        if (Body is not null) RefreshMassProperties();
    }

    /// <summary>The body's position as the physics sees it (the object's position).</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public bool IsSleeping() => Body is null || (!Body.IsActive && !wakeRequested) || sleepRequested;

    /// <summary>Puts the body to sleep: it stops where it is (a sleeping body never drifts on with its last velocity).</summary>
    public void Sleep()
    {
        if (Body is null) return;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        sleepRequested = true;
        wakeRequested = false;
        Body.SetActivationState(false);
    }

    public void WakeUp()
    {
        if (Body is null) return;
        wakeRequested = true;
        sleepRequested = false;
        Body.SetActivationState(true);
    }

    private bool sleepRequested;
    private bool wakeRequested;

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not Rigidbody o) return;
        (mass, drag, angularDrag, useGravity, isKinematic, detectCollisions) =
            (o.mass, o.drag, o.angularDrag, o.useGravity, o.isKinematic, o.detectCollisions);
        (constraints, maxDepenetrationVelocity, sleepDelay, centerOfMass, customCenterOfMass) =
            (o.constraints, o.maxDepenetrationVelocity, o.sleepDelay, o.centerOfMass, o.customCenterOfMass);
        (velocity, angularVelocity) = (o.Velocity, o.AngularVelocity);
    }
}
