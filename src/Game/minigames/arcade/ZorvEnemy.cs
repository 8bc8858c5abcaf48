/*
 * Moves an enemy that waits out its spawn animation, then heads for random points in the play area
 * while turning at a limited rate. The controller hands over the area by message, and a timer in
 * Update picks each new point. Touching an object with the target tag runs the touch messages and
 * plays the hit sound.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.UI;
using Tovakrin.Types;

namespace Tovakrin;

/// <summary>An enemy: pops in, then wanders on curves between random points of the area and acts on the figure it touches.</summary>
public sealed class ZorvEnemy : Behaviour
{
    /// <summary>Radians a second the enemy turns toward its wander point.</summary>
    public const float TurnRate = 0.5f;

    public Transform? thisTransform;
    /// <summary>
    /// Used as minimum x, maximum z, maximum x and minimum z, not as a position with a size.
    /// </summary>
    public UiRect gameAreaLimits;
    public Animator? animatorObject;
    public float changeTargetTime = 5f;
    public float changeTargetTimeCount;
    public Vector3 targetPosition;
    public float moveSpeed = 1f;
    public string touchTargetTag = ArcadeNames.PlayerTag;
    public TouchFunction[] touchFunctions = [];
    public AudioClip? soundHitTarget;
    public string soundSourceTag = ArcadeNames.GameControllerTag;
    public GameObject? soundSource;
    public bool isSpawning = true;

    public void SetGameAreaLimits(UiRect area) => gameAreaLimits = area;

    protected override void Start()
    {
        thisTransform = Transform;
        if (!soundSource.IsAlive() && soundSourceTag.Length > 0) soundSource = GameObject.FindWithTag(soundSourceTag);
        changeTargetTimeCount = changeTargetTime;
        // This draw uses the area held at this moment; an area set later counts from the next draw
        // on.
        targetPosition = WanderPoint();
    }

    private Vector3 WanderPoint() => new(Random.Range(gameAreaLimits.X, gameAreaLimits.Width), 0f, Random.Range(gameAreaLimits.Y, gameAreaLimits.Height));

    protected override void Update()
    {
        if (isSpawning)
        {
            // Without a live animator there is nothing to wait for, and spawning ends on the first
            // update.
            if (animatorObject.IsAlive() && animatorObject!.GetCurrentAnimatorStateInfo(0).IsName(ArcadeNames.SpawnState)) return;
            isSpawning = false;
        }
        var t = thisTransform ?? Transform;
        float dt = Time.DeltaTime;
        var toward = targetPosition - t.Position;
        float distance = toward.Length();
        // The animator gets the distance left to the point, not a velocity.
        if (animatorObject.IsAlive()) animatorObject!.SetFloat(ArcadeNames.SpeedParameter, distance);
        // The step follows the enemy's own facing rather than the straight line to the point,
        // which is what bends the path.
        if (distance > 0.1f) t.Position += t.Forward * moveSpeed * dt;
        // A direction of almost no length has no usable heading, so the facing is left alone.
        if (distance > 1e-4f) t.Rotation = TurnToward(t.Rotation, toward, TurnRate * dt);
        changeTargetTimeCount -= dt;
        // Only the timer picks a new point; an enemy that arrives early waits there.
        if (changeTargetTimeCount <= 0f)
        {
            changeTargetTimeCount = changeTargetTime;
            targetPosition = WanderPoint();
        }
    }

    /// <summary>The facing turned toward a direction by at most an angle (radians), about the up axis.</summary>
    public static Quaternion TurnToward(Quaternion facing, Vector3 direction, float maxRadians)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        float current = MathF.Atan2(forward.X, forward.Z), wanted = MathF.Atan2(direction.X, direction.Z);
        // The difference is brought into half a turn either way so the enemy turns the short way:
        // from 3.0 to -3.0 gives -6.0, which becomes about 0.28.
        float delta = wanted - current;
        while (delta > MathF.PI) delta -= 2f * MathF.PI;
        while (delta < -MathF.PI) delta += 2f * MathF.PI;
        float yaw = current + Math.Clamp(delta, -maxRadians, maxRadians);
        // The result is built from yaw alone, so any tilt in the old facing is dropped.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isSpawning || other.GameObject.Tag != touchTargetTag) return;
        TouchFunctions.Run(touchFunctions, Transform, other.GameObject);
        TouchFunctions.PlayOn(soundSource, soundHitTarget);
    }
}
