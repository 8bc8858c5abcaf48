using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The speaking creature of the home scene: taps and swipes on its body become touch animations with voice clips,
/// the action buttons play numbered actions past the advert allowance, it owns the voice source and switches the
/// speaking and listening animations of the voice repeat, and it tells the scene what it started.
/// </summary>
public sealed partial class PlayerAniController : Behaviour
{
    public enum PlayerType { Vorlax = 0 }

    public delegate void EventHandler(object sender, int name);

    public PlayerType CurrentPlayerType = PlayerType.Vorlax;
    public List<AudioClip?> BigActions = new();
    public List<AudioClip?> TouchActions = new();
    public AudioSource? AudioSet;
    public SkinnedMeshRenderer? BlendShapes;
    public Transform? PlayerPos;
    public Vector3 startPosition;
    public Quaternion startRatate = new(0f, 0f, 0f, 0f);
    public Animator? playerAni;
    public Vector3 TouchBegin;
    public bool isCanClick = true;
    public float TouchBeginTime;
    public float MoveDistance = 80f;
    public bool IsMove;
    public bool IsCanRepeat = true;
    public event EventHandler? MoveComplete;
    public event EventHandler? MovePrologue;
    public event EventHandler? TouchCall;
    public event EventHandler? ListenCall;
    public RepeatStateMachine? repeatSet;
    public int ActionNumber = 1;

    protected override void Awake()
    {
        Application.SleepTimeout = Application.NeverSleep;
        playerAni = GetComponent<Animator>();
        repeatSet = GetComponent<RepeatStateMachine>();
        SetRepeatPlayAction();
        startPosition = Transform.LocalPosition;
        startRatate = Transform.LocalRotation;
    }

    protected override void Start()
    {
        MoveDistance = TouchGesture.MoveDistanceFor(Input.ScreenSize.X);
        if (playerAni is not null) playerAni.Enabled = true;
        EnterScreen();
    }

    protected override void OnDisable()
    {
        if (playerAni.IsAlive()) playerAni!.Enabled = false;
    }

    public void ClickAniButton(string name) => AnimalAniSet(name);

    public void EnterScreen()
    {
        MoveComplete?.Invoke(this, -1);
        ResetPlayerStartPos();
        MovePrologue?.Invoke(this, 0);
        SetRepeatPlayAction();
    }

    public void ResetPlayerStartPos()
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalRotation = startRatate;
    }

    public void ResetPlayerIdlePos()
    {
        if (PlayerPos is null) return;
        Transform.Position = PlayerPos.Position;
        Transform.LocalRotation = PlayerPos.LocalRotation;
    }

    public void EnterSleep() { }
    public void ExitSleep() { }

    public bool IsCanSpeak()
    {
        bool voiceBusy = AudioSet is not null && AudioSet.IsPlaying;
        return !voiceBusy && IsCanRepeat && !CurrentState().IsTag(HomeTags.PartsAni);
    }

    public void SetSpeakState(bool IsTalk)
    {
        playerAni?.SetBool(HomeParams.Speak, IsTalk);
        ListenCall?.Invoke(this, IsTalk ? 2 : 3);
    }

    public void SetListenState(bool IsListen)
    {
        playerAni?.SetBool(HomeParams.Listen, IsListen);
        ListenCall?.Invoke(this, IsListen ? 0 : 1);
    }

    /// <summary>Plays a clip on the voice source: over everything as a one-shot, or restarted unless it already plays and may not repeat.</summary>
    public void PlayAudio(AudioClip? clip, bool Repeat, bool OneShot)
    {
        if (clip is null || AudioSet is null) return;
        if (OneShot)
        {
            AudioSet.PlayOneShot(clip);
            return;
        }
        if (!Repeat && AudioSet.IsPlaying && ReferenceEquals(AudioSet.Clip, clip)) return;
        AudioSet.Clip = clip;
        AudioSet.Play();
    }

    private AnimatorStateInfo CurrentState() =>
        playerAni is null ? default : playerAni.GetCurrentAnimatorStateInfo(0);

    /// <summary>Tells the voice repeat an action plays: it stops listening and speaking until the creature is free again.</summary>
    internal void SetRepeatPlayAction()
    {
        if (repeatSet.IsAlive()) repeatSet!.currentState = RepeatStateMachine.AnimalsStates.PlayAction;
    }
}
