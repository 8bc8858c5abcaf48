using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Companion;

namespace Quorvel.Game.Home;

/// <summary>
/// The flying companion over the home water: it hovers, flies to random points of its band above the surface or
/// glides in circles round a point, and when the home creature leaps it swoops down crying, follows the creature's
/// mouth and is caught: hidden for 2 s, then back where it started.
/// </summary>
public sealed partial class PteraAI : Behaviour
{
    public enum ActionState { Idle = 0, Target = 1, Patrol = 2, Play = 3, Eat = 4, Dead = 5 }

    /// <summary>How long it stays hidden once caught.</summary>
    public const float CaughtTime = 2f;

    public ActionState CurrentState = ActionState.Idle;
    public Animator? PlayerAni;
    /// <summary>The home creature's movement, handed over by the scene's builder.</summary>
    public PlayerAI? MainAI;
    public Renderer? Render;
    public Vector3 TargetPos;
    public Vector3 OriginalPos;
    public AudioSource? AudioSet;
    public AudioClip? EatClip;
    public AudioClip? WaterClip;
    public bool IsCanEat;
    public Vector3 egle;
    public float rotateIdleSpeed = 2f;
    public float rotateIdleSpeed2 = 0.1f;
    public float IdleTime;
    public float angle = 180f;
    public float moveSpeed = 2f;
    public float moveSlowSpeed = 0.5f;
    public float moveLerpSpeed = 0.5f;
    public Vector3 LookTarget;
    public int EatState = 1;
    public Transform? TargetPoint;
    public Vector3 PlayVec;
    public float PlayTime;
    public float DeadTime;
    public float rotateSpeed = 2f;

    /// <summary>
    /// The lowest height it glides at. It flies over the water, so its floor is the water line, not the swimmer's
    /// floor of -1 that would let a low circle centre take it under the surface.
    /// </summary>
    public float FlightFloor = Art.Water.HomeWater.SurfaceHeight;

    private Action<string>? eatHandler;
    private bool cried;

    protected override void Awake() => PlayerAni = GetComponent<Animator>();

    protected override void Start()
    {
        if (IsCanEat && MainAI is not null)
        {
            eatHandler = EnterEatAI;
            MainAI.EatAction += eatHandler;
        }
        OriginalPos = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (eatHandler is not null && MainAI.IsAlive()) MainAI!.EatAction -= eatHandler;
    }

    /// <summary>What the creature says about its leap.</summary>
    public void EnterEatAI(string state)
    {
        switch (state)
        {
            case EatActions.EnterJump:
                EatState = 1;
                EnterEat();
                break;
            case EatActions.EnterWater: EatState = 2; break;
            case EatActions.EnterEat: EatState = 3; break;
            case EatActions.Cancel:
                SetVisible(true);
                EnterIdle();
                break;
        }
    }

    protected override void Update()
    {
        switch (CurrentState)
        {
            case ActionState.Idle: IdleUpdate(); break;
            case ActionState.Patrol: EnterTarget(); break;
            case ActionState.Target: TargetUpdate(); break;
            case ActionState.Play: PlayUpdate(); break;
            case ActionState.Eat: EatUpdate(); break;
            case ActionState.Dead: DeadUpdate(); break;
        }
    }

    /// <summary>Blends the rotation toward looking at the destination, then eases the roll back to level.</summary>
    public void SetRotate() => Steering.TurnToward(Transform, TargetPos, rotateSpeed);

    private void MoveForward(float speed) => Transform.Position += Transform.Forward * speed * Time.DeltaTime;

    private float DistanceToTarget => Vector3.Distance(Transform.Position, TargetPos);

    private void SetBool(string name, bool value) => PlayerAni?.SetBool(name, value);

    private void SetVisible(bool on)
    {
        if (Render is not null) Render.Enabled = on;
    }

    private void PlayCry()
    {
        if (AudioSet is not null && EatClip is not null) AudioSet.PlayOneShot(EatClip);
    }
}
