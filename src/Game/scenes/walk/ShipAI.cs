using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// A boat on the walk scene's sea: it floats and bobs on the surface, waits 10 s at each waypoint and sails on to
/// the next (only while someone can see it; out of view it stops where it is), and breaks apart when the child's
/// creature rams it faster than <see cref="WreckSpeed"/>, coming back whole 20 s later.
/// </summary>
public sealed class ShipAI : Behaviour
{
    /// <summary>Contact speeds above this wreck a boat.</summary>
    public const float WreckSpeed = 50f;
    public const float WaitSeconds = 10f, ReturnSeconds = 20f, SailSpeed = 5f, ArriveDistance = 0.2f;
    /// <summary>The word the rammer's name must hold.</summary>
    public const string RammerName = "player";

    public float waterLevel;
    /// <summary>Depth over which the lift grows from 0 to full; at 0 or below the boat gets no lift (logged once).</summary>
    public float floatHeight = 2f;
    public float bounceDamp = 0.05f;
    public float idleTime;
    public Vector3 buoyancyCentreOffset;
    public Vector3 actionPoint, uplift, TargetPos, MoveVec;
    public bool IsMove;
    public Rigidbody? body;
    public CapsuleCollider? collider;
    public Renderer? ShipRender;
    public GameObject? DestroyEffect;
    public GameObject? Ship;
    public Transform[] TargetPoints = [];
    public int CurrentPoint;
    public AudioSource? AudioSet;

    /// <summary>Broken until it comes back.</summary>
    public bool IsWrecked { get; private set; }
    private bool warned;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        collider = GetComponent<CapsuleCollider>();
    }

    protected override void FixedUpdate()
    {
        if (body is null) return;
        if (floatHeight <= 0f)
        {
            if (!warned) Debug.LogWarning($"ShipAI: {GameObject.Name} has no float height; it gets no lift");
            warned = true;
            return;
        }
        actionPoint = Transform.Position + Vector3.Transform(buoyancyCentreOffset, Transform.Rotation);
        float k = 1f - (actionPoint.Y - waterLevel) / floatHeight;
        if (k <= 0f) return;
        uplift = -Physics.Gravity * (k - body.Velocity.Y * bounceDamp);
        body.AddForceAtPosition(uplift, actionPoint, ForceMode.Acceleration);
    }

    protected override void Update()
    {
        if (body is null) return;
        if (ShipRender is not { IsVisible: true })
        {
            // Out of view a boat holds its place on the water instead of drifting off on its last speed.
            body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
            return;
        }
        if (IsMove) Sail();
        else Wait();
    }

    private void Sail()
    {
        var to = TargetPos - Transform.Position;
        to.Y = 0f;
        // Arrival is judged on the water plane: a boat bobbing above its waypoint has arrived.
        if (to.Length() <= ArriveDistance)
        {
            IsMove = false;
            return;
        }
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(to), Math.Clamp(5f * Time.DeltaTime, 0f, 1f));
        var forward = Transform.Forward * SailSpeed;
        MoveVec = new Vector3(forward.X, body!.Velocity.Y, forward.Z);
        body.Velocity = MoveVec;
    }

    private void Wait()
    {
        body!.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
        idleTime += Time.DeltaTime;
        if (idleTime < WaitSeconds) return;
        idleTime = 0f;
        // A boat without waypoints stays where it is.
        if (TargetPoints.Length == 0) return;
        IsMove = true;
        CurrentPoint = (CurrentPoint + 1) % TargetPoints.Length;
        var point = TargetPoints[CurrentPoint];
        TargetPos = point.IsAlive() ? point.Position : Transform.Position;
    }

    /// <summary>A fast ram by the child's creature, judged by the speed at which the two bodies met.</summary>
    protected override void OnCollisionEnter(Collision col)
    {
        if (IsWrecked) return;
        if (!Wrecks(col.Root.Name, col.RelativeVelocity.Length())) return;
        Wreck();
    }

    /// <summary>Whether a contact of a body named so, at this relative speed, breaks the boat.</summary>
    public static bool Wrecks(string rammer, float speed) => rammer.Contains(RammerName, StringComparison.Ordinal) && speed > WreckSpeed;

    public void Wreck()
    {
        IsWrecked = true;
        Ship?.SetActive(false);
        DestroyEffect?.SetActive(true);
        AudioSet?.Play();
        if (collider is not null) collider.IsTrigger = true;
        Invoke(nameof(DelayShow), ReturnSeconds);
    }

    public void DelayShow()
    {
        IsWrecked = false;
        Ship?.SetActive(true);
        DestroyEffect?.SetActive(false);
        if (collider is not null) collider.IsTrigger = false;
    }
}
