/*
 * Holds the creature's shared state and drives its state machine. Each Update first lets live food
 * interrupt, then runs the update of the current state, and reads taps last, so a tap overrides
 * what the state has just decided. States steer by writing TargetPos, rotateSpeed and the move
 * speeds, which SetRotate and MoveForward turn into motion. Repeat mode shuts out both food and
 * taps. Voice events arrive through OnRepeatCall, subscribed in Awake and released in OnDestroy.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

/// <summary>
/// Moves the home creature through the water in front of the camera: idles facing the camera, wanders, circles
/// a point, swims where the child taps, leaps to the surface, eats pellets and parks for repeat mode.
/// </summary>
public partial class PlayerAI : Behaviour
{
    public enum ActionState { Idle = 0, Play = 1, Jump = 2, Eat = 3, Target = 4, Patrol = 5, Repeat = 6 }

    public enum JumpState { Jump = 0, Eat = 1, EatIdle = 2, DropDown = 3, DropSwim = 4, GoBack = 5 }

    public const float TapRayLength = 50f;

    public ActionState CurrentState = ActionState.Idle;
    public MoveSpeedControl SpeedSet = new();
    public Animator? PlayerAni;
    public PlayerAniController? PlayerSet;
    public RepeatStateMachine? RepeatSet;
    public Transform? PlayerPos;
    public Transform? PlayerEatPos;
    public GameObject? AirLen;
    /// <summary>
    /// World point that steering and DistanceToTarget both use; write it before calling
    /// EnterTarget, which picks its speeds from the distance.
    /// </summary>
    public Vector3 TargetPos;
    /// <summary>
    /// Separate from the Repeat state: it stays true after the creature has arrived and gone idle,
    /// and SetRepeatState(false) clears it.
    /// </summary>
    public bool IsRepeat;
    /// <summary>
    /// Distance from the camera at which a tap on open water is placed.
    /// </summary>
    public float FarCamera = 3.5f;
    public float moveSpeed = 2f;
    public float moveSlowSpeed = 0.5f;
    /// <summary>
    /// Current speed while slowing near a destination; the Enter methods reset it to moveSpeed so
    /// that slowing starts without a jump.
    /// </summary>
    public float moveLerpSpeed = 0.5f;
    public float rotateSpeed = 2f;
    public AudioClip? EatClip, JumpClip, WaterClip;
    public Action<string>? EatAction;
    public Vector3 egle;
    public float rotateIdleSpeed = 2f;
    /// <summary>
    /// Running value that EnterIdle resets to 0.1 and IdleUpdate eases toward rotateIdleSpeed.
    /// </summary>
    public float rotateIdleSpeed2 = 0.1f;
    public float IdleTime;
    public bool LookAtCamera;
    public float angle = 180f;
    public GameObject? TargetFood;
    public bool IsDelayEat;
    public float EatOffset = -0.5f;
    public WaitSeconds seconds = new(0.4f);
    public float DropSpeed;
    public float EatTime;
    public bool IsEnterWater;
    public float JumpTime;
    public JumpState CurrentJumpState = JumpState.Jump;
    public Transform? TargetPoint;
    public Vector3 PlayVec;
    public int PlayActionState;
    public float PlayTime;

    /// <summary>
    /// Kept so that OnDestroy removes the same delegate that Awake added.
    /// </summary>
    private PlayerAniController.EventHandler? repeatCallHandler;

    protected override void Awake()
    {
        PlayerAni = GetComponent<Animator>();
        PlayerSet = GetComponent<PlayerAniController>();
        RepeatSet = GetComponent<RepeatStateMachine>();
        repeatCallHandler = OnRepeatCall;
        if (PlayerSet is not null) PlayerSet.ListenCall += repeatCallHandler;
    }

    protected override void OnDestroy()
    {
        // The controller may already be destroyed at this point, so it is checked for life and not
        // just for null.
        if (PlayerSet.IsAlive() && repeatCallHandler is not null) PlayerSet!.ListenCall -= repeatCallHandler;
    }

    protected override void Start()
    {
        if (AirLen is null && Camera.Main is { } cam) AirLen = cam.Transform.Find("AirLens")?.GameObject;
        IsRepeat = PlayerPrefsKey.RepeatState;
    }

    protected override void Update()
    {
        var food = FishFoodControl.Live;
        // Runs before the switch, so the switch already acts on the state EnterEat leaves; the Eat
        // test stops it from being entered again every frame.
        if (!IsRepeat && food is not null && food.Fishes.Count > 0 && CurrentState != ActionState.Eat) EnterEat();
        switch (CurrentState)
        {
            case ActionState.Idle: IdleUpdate(); break;
            // Patrol has no update of its own: its point is already chosen, so the swim starts
            // here at once.
            case ActionState.Patrol: EnterTarget(); break;
            case ActionState.Target: TargetUpdate(); break;
            case ActionState.Play: PlayUpdate(); break;
            case ActionState.Jump: JumpUpdate(); break;
            case ActionState.Eat: EatUpdate(); break;
            case ActionState.Repeat: RepeatUpdate(); break;
        }
        if (CurrentState != ActionState.Eat && !IsRepeat) TapHandling();
    }

    private void TapHandling()
    {
        if (!Input.GetMouseButtonUp(0) || PlayerPrefsKey.IsTouchOverUI) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var pointer = Input.MousePosition;
        // A tap on the creature itself calls it to a halt facing the camera, instead of sending it
        // somewhere.
        if (Physics.Raycast(camera.ScreenPointToRay(pointer), out _, TapRayLength, 1 << AppLayers.PlayerAni))
        {
            LookAtCamera = true;
            EnterIdle();
            SendEatAction(EatActions.Cancel);
            return;
        }
        // The screen gives only a direction, so FarCamera supplies the depth; this has to come
        // before EnterTarget measures the distance.
        TargetPos = camera.ScreenToWorldPoint(new Vector3(pointer, FarCamera));
        LookAtCamera = true;
        if (PlayerSet is not null) PlayerSet.IsCanRepeat = true;
        SendEatAction(EatActions.Cancel);
        EnterTarget();
    }

    protected void SendEatAction(string message) => EatAction?.Invoke(message);

    protected void SetBool(string name, bool value) => PlayerAni?.SetBool(name, value);
    protected void SetFloat(string name, float value) => PlayerAni?.SetFloat(name, value);
    protected void SetTrigger(string name) => PlayerAni?.SetTrigger(name);

    protected void SetCanRepeat(bool value)
    {
        if (PlayerSet is not null) PlayerSet.IsCanRepeat = value;
    }

    /// <summary>Blends the rotation toward looking at the destination, then eases the roll back to level.</summary>
    public void SetRotate() => Steering.TurnToward(Transform, TargetPos, rotateSpeed);

    /// <summary>
    /// Speed is in units per second, and the move follows the current facing, so a slow turn gives
    /// a wide curve instead of a straight line.
    /// </summary>
    protected void MoveForward(float speed) => Transform.Position += Transform.Forward * speed * Time.DeltaTime;

    protected float DistanceToTarget => Vector3.Distance(Transform.Position, TargetPos);

    /// <summary>
    /// Where the creature wanders, when the scene sets it: a part of the main camera's view (viewport fractions:
    /// left, bottom, right, top) and how far from the camera. Unset (zero), it wanders the band in front of the camera.
    /// </summary>
    public Vector4 SwimView;
    /// <summary>
    /// Nearest and farthest distance from the camera, read only when SwimView is set.
    /// </summary>
    public Vector2 SwimDistance = new(4.5f, 8f);

    /// <summary>A random point of the wander band (farther from the camera, it may lie higher), or of the scene's part of the view.</summary>
    protected Vector3 RandomPatrolPoint()
    {
        if (SwimView != Vector4.Zero && Camera.Main is { } camera)
        {
            // X to Z spans left to right and Y to W bottom to top, so the pairs are not
            // neighbouring components.
            float u = Random.Range(SwimView.X, SwimView.Z), v = Random.Range(SwimView.Y, SwimView.W);
            return camera.ViewportToWorldPoint(new Vector3(u, v, Random.Range(SwimDistance.X, SwimDistance.Y)));
        }
        float z = Random.Range(3.5f, 12f);
        // Depth is drawn first because it sets the ceiling: 0.65 at z = 3.5, rising to 8.5 * 0.37
        // + 0.65 = 3.795 at z = 12.
        float y = Random.Range(-1f, (z - 3.5f) * 0.37f + 0.65f);
        float x = Random.Range(-5f, 5f);
        return new Vector3(x, y, z);
    }

    public void OnRepeatCall(object e, int type)
    {
        // The controller sends 0 when listening starts and 2 when speaking starts; 1 and 3 mark
        // their ends and are ignored. The "or" joins the two state patterns, so the type test
        // covers both, and only a travelling creature is stopped.
        if ((type == 0 || type == 2) && CurrentState is ActionState.Target or ActionState.Patrol) EnterIdle();
    }

    public void SetRepeatState(bool IsPlayerRepeat)
    {
        if (IsPlayerRepeat) { EnterRepeat(); return; }
        // EnterRepeat raises this flag itself; here it is cleared before idling, so IdleUpdate may
        // send the creature wandering again after its ten seconds.
        IsRepeat = false;
        EnterIdle();
    }
}
