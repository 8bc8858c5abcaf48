using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Home;

/// <summary>
/// The home creature's repeat mode: listens to the default microphone, decides by an adaptive loudness threshold
/// when the child starts and stops speaking, and plays the utterance back while the creature's speaking animation
/// runs. All its timing is real time, as the microphone fills its clip in real time.
/// </summary>
public sealed partial class RepeatStateMachine : Behaviour
{
    public enum AnimalsStates { Idle = 0, Listen = 1, Speak = 2, PlayAction = 3, Stop = 4 }

    /// <summary>The current state and the three handlers bound to it.</summary>
    public sealed class State
    {
        public Action DoStateUpdate = Nothing;
        public Action enterState = Nothing;
        public Action exitState = Nothing;
        public AnimalsStates? currentState;

        internal static void Nothing() { }
    }

    public float _RecLowLimit = 0.05f;
    public float _RecCurrent = 0.05f;
    public int ArrayIndex;
    public float ArrayTime;
    public float MaxAvgVol = 0.05f;
    public float[] _RecArray = [0.04f, 0.04f, 0.04f, 0.04f, 0.04f];
    public int _Mic_Rec_Freq = 10000;
    public int _Mic_Max_Rec_Sec = 15;
    public float _Had_Rec_Secs;
    public float _Had_Ply_Secs;
    public float _AvgVol;
    public float _AvgVol_Duration = 1f;
    public float _AvgVol_DurationStart = 0.8f;
    public AudioSource? AudioSouceSet;
    public PlayerAniController? PlayerAni;
    public float timeEnteredState;
    [NotCloned] public State state = new();
    [NotCloned] public AnimalsStates? lastState;
    [NotCloned] public Dictionary<AnimalsStates, Dictionary<string, Action>> _cache = new();
    [NotCloned] public float[] m_dataForCalAvgVol = new float[256];
    public int m_rec_start_pos;
    public int m_rec_end_pos;

    private const string UpdatePhase = "StateUpdate", EnterPhase = "EnterState", ExitPhase = "ExitState";

    /// <summary>The state; assigning runs the old state's exit and the new one's entry, also for the same state.</summary>
    public AnimalsStates currentState
    {
        get => state.currentState ?? AnimalsStates.Idle;
        set => ChangeState(value);
    }

    protected override void Start()
    {
        AudioSouceSet ??= GetComponent<AudioSource>();
        PlayerAni ??= GetComponent<PlayerAniController>(); // its own creature's, never another's
    }

    protected override void Update() => state.DoStateUpdate();

    private void ChangeState(AnimalsStates next)
    {
        lastState = state.currentState;
        timeEnteredState = Time.Elapsed;
        state.currentState = next;
        state.exitState();
        state.DoStateUpdate = Handler(next, UpdatePhase);
        state.enterState = Handler(next, EnterPhase);
        state.exitState = Handler(next, ExitPhase);
        state.enterState();
    }

    /// <summary>The handler of a state and phase, resolved once and kept; a missing one does nothing.</summary>
    private Action Handler(AnimalsStates s, string phase)
    {
        if (!_cache.TryGetValue(s, out var phases)) _cache[s] = phases = new Dictionary<string, Action>(3);
        if (phases.TryGetValue(phase, out var handler)) return handler;
        handler = (s, phase) switch
        {
            (AnimalsStates.Idle, EnterPhase) => Idle_EnterState,
            (AnimalsStates.Idle, UpdatePhase) => Idle_StateUpdate,
            (AnimalsStates.Idle, ExitPhase) => Idle_ExitState,
            (AnimalsStates.Listen, EnterPhase) => Listen_EnterState,
            (AnimalsStates.Listen, UpdatePhase) => Listen_StateUpdate,
            (AnimalsStates.Listen, ExitPhase) => Listen_ExitState,
            (AnimalsStates.Speak, EnterPhase) => Speak_EnterState,
            (AnimalsStates.Speak, UpdatePhase) => Speak_StateUpdate,
            (AnimalsStates.Speak, ExitPhase) => Speak_ExitState,
            (AnimalsStates.PlayAction, EnterPhase) => PlayAction_EnterState,
            (AnimalsStates.PlayAction, UpdatePhase) => PlayAction_StateUpdate,
            (AnimalsStates.PlayAction, ExitPhase) => PlayAction_ExitState,
            (AnimalsStates.Stop, EnterPhase) => Stop_EnterState,
            _ => State.Nothing,
        };
        phases[phase] = handler;
        return handler;
    }
}
