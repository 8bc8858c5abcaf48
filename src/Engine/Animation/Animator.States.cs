/*
 * Runs the animator's state machine: which state plays, how far it is, and the blend to the next
 * one. Each step, StepStates moves the current state and any blend destination, queues the clip
 * events they passed, and then either finishes the blend or looks for a transition to begin. Play
 * and CrossFade change the same fields from outside the step. A blend is running exactly while
 * next holds a state. ResetRuntime must have chosen the default state before a step has anything
 * to play, and its enter callback waits for the first step, Play or cross-fade.
 */
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>A state being played: seconds into it and where the last step left it.</summary>
    private struct PlayingState
    {
        public AnimatorState? State;
        /// <summary>
        /// Never wrapped on a loop, so Normalized counts passes: 5 s into a 2 s state is 2.5. Event
        /// collection and exit times rely on this.
        /// </summary>
        public float Seconds;
        public float PreviousNormalized;
        public bool Fresh; // entered since the last step: events at its start time fire

        public readonly float Normalized => State is null ? 0f : Seconds / State.Length;

        /// <summary>
        /// Wraps or clamps only for sampling the pose: 5 s into a 2 s clip that does not loop
        /// samples at 2 s.
        /// </summary>
        public readonly float ClipTime
        {
            get
            {
                if (State?.Clip is not { } clip) return 0f;
                float length = clip.Length;
                if (length <= 0f) return 0f;
                return State.Loop ? Scalar.Repeat(Seconds, length) : Scalar.Clamp(Seconds, 0f, length);
            }
        }
    }

    private PlayingState current, next;
    /// <summary>
    /// Null during a cross-fade started from code as well as when idle, so InTransition tests next
    /// instead.
    /// </summary>
    private AnimatorTransition? transition;
    private float transitionElapsed, transitionDuration;
    private bool started;
    /// <summary>
    /// The default state is chosen but its OnStateEnter has not been called yet.
    /// </summary>
    private bool pendingEnter;
    private StateMachineBehaviour[]?[] stateBehaviours = Array.Empty<StateMachineBehaviour[]?>();

    public bool InTransition => next.State is not null;

    private float TransitionProgress => transitionDuration <= 0f ? 1f : Scalar.Clamp01(transitionElapsed / transitionDuration);

    /// <summary>
    /// During a blend this is still the state being left.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => new(current.State, current.Normalized, speed);

    /// <summary>The destination of the running transition; the empty value when none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0) => new(next.State, next.Normalized, speed);

    public bool IsInTransition(int layerIndex = 0) => InTransition;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex = 0) => InTransition
        ? new AnimatorTransitionInfo(TransitionProgress, transitionDuration, transition?.Source is null, next.State!.Name)
        : new AnimatorTransitionInfo(0f, 0f, false, "");

    public bool HasState(int layerIndex, int stateHash) => controller?.FindState(stateHash) is not null;

    public bool HasState(string name) => controller?.FindState(name) is not null;

    /// <summary>
    /// Starts over without calling OnStateExit on the state that was playing. Dropping the
    /// behaviour array means fresh copies are cloned when next needed.
    /// </summary>
    private void ResetRuntime()
    {
        ResetParameters();
        current = default;
        next = default;
        transition = null;
        started = false;
        pendingEnter = false;
        stateBehaviours = new StateMachineBehaviour[]?[controller?.States.Count ?? 0];
        var start = controller?.DefaultState;
        if (start is null) return;
        current = new PlayingState { State = start, Fresh = true };
        pendingEnter = true;
    }

    /// <summary>
    /// Clones a state's behaviours on first use, so animators sharing a graph do not share
    /// behaviour instances. The array grows if states were added to the graph after the last reset.
    /// </summary>
    private StateMachineBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (state.Index >= stateBehaviours.Length) Array.Resize(ref stateBehaviours, controller!.States.Count);
        var list = stateBehaviours[state.Index];
        if (list is not null) return list;
        list = new StateMachineBehaviour[state.Behaviours.Count];
        for (int i = 0; i < list.Length; i++) list[i] = state.Behaviours[i].CloneForAnimator();
        return stateBehaviours[state.Index] = list;
    }

    private void Enter(in PlayingState playing)
    {
        if (playing.State is null || playing.State.Behaviours.Count == 0) return;
        var info = new AnimatorStateInfo(playing.State, playing.Normalized, speed);
        foreach (var b in BehavioursOf(playing.State)) Guarded(b, info, static (x, a, i) => x.OnStateEnter(a, i, 0));
    }

    private void Exit(in PlayingState playing)
    {
        if (playing.State is null || playing.State.Behaviours.Count == 0) return;
        var info = new AnimatorStateInfo(playing.State, playing.Normalized, speed);
        foreach (var b in BehavioursOf(playing.State)) Guarded(b, info, static (x, a, i) => x.OnStateExit(a, i, 0));
    }

    /// <summary>
    /// Runs last in a step, so a state entered during the step gets its first update in that same
    /// step.
    /// </summary>
    private void RunStateUpdates()
    {
        UpdateBehaviours(current);
        UpdateBehaviours(next);
    }

    private void UpdateBehaviours(in PlayingState playing)
    {
        if (playing.State is null || playing.State.Behaviours.Count == 0) return;
        var info = new AnimatorStateInfo(playing.State, playing.Normalized, speed);
        foreach (var b in BehavioursOf(playing.State)) Guarded(b, info, static (x, a, i) => x.OnStateUpdate(a, i, 0));
    }

    /// <summary>
    /// An exception is reported and goes no further, so the remaining behaviours and the rest of
    /// the step still run.
    /// </summary>
    private void Guarded(StateMachineBehaviour b, AnimatorStateInfo info, Action<StateMachineBehaviour, Animator, AnimatorStateInfo> call)
    {
        try { call(b, this, info); }
        catch (Exception e) { Core.Host.Current.ReportException(e, $"{b.GetType().Name} on {Name}"); }
    }

    /// <summary>
    /// The animator's own speed is already in the delta. A speed parameter the graph lacks reads as
    /// 0 and holds the state still.
    /// </summary>
    private float StateSpeed(AnimatorState state)
    {
        float s = state.Speed;
        if (state.SpeedParameter is { } p) s *= GetFloat(p);
        return s;
    }

    private void StepStates(float delta)
    {
        if (pendingEnter)
        {
            // Cleared before Enter, so a behaviour that calls Play from OnStateEnter does not
            // trigger a second enter.
            pendingEnter = false;
            started = true;
            Enter(current);
        }
        if (current.State is null) return;

        Move(ref current, delta);
        if (next.State is not null)
        {
            Move(ref next, delta);
            // Uses the size of the delta, so a blend also ends when playing backwards, and ignores
            // state speeds.
            transitionElapsed += MathF.Abs(delta);
            if (transitionElapsed >= transitionDuration) FinishTransition();
        }
        else TryTransitions();
    }

    /// <summary>
    /// The old position must be saved before the time moves, and Fresh cleared only after
    /// collecting, because events are picked from the range between the two positions.
    /// </summary>
    private void Move(ref PlayingState playing, float delta)
    {
        playing.PreviousNormalized = playing.Normalized;
        playing.Seconds += delta * StateSpeed(playing.State!);
        CollectEvents(ref playing);
        playing.Fresh = false;
    }

    /// <summary>
    /// Any-state transitions go before the state's own, each in list order, and the first that
    /// fires wins.
    /// </summary>
    private void TryTransitions()
    {
        // Index loops: the lists are read through interfaces, whose enumerators would allocate.
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == current.State) continue;
            if (Fires(t)) { Begin(t); return; }
        }
        var own = current.State!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Fires(own[i])) { Begin(own[i]); return; }
    }

    /// <summary>
    /// A transition with neither exit time nor conditions never fires. For any-state transitions
    /// the exit time is not checked.
    /// </summary>
    private bool Fires(AnimatorTransition t)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && t.Source is not null && !ExitTimeReached(t)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++) if (!ConditionHolds(conditions[i])) return false;
        return true;
    }

    private bool ExitTimeReached(AnimatorTransition t)
    {
        float now = current.Normalized, before = current.PreviousNormalized, exit = t.ExitTime;
        if (!current.State!.Loop || exit >= 1f) return now >= exit;
        // On a loop, an exit time below 1 comes round on every pass: it must have been crossed in this step.
        float pass = MathF.Floor(now - exit);
        // With exit 0.75, a step from 1.7 to 1.8 gives pass 1 and crossing 1.75, which lies after
        // 1.7, so it fires; the next step, from 1.8 to 1.9, finds 1.75 already behind it.
        if (pass < 0f) return false;
        float crossing = pass + exit;
        // The second test lets an exit time of 0 count at the very start, where nothing lies
        // before it.
        return crossing > before || (crossing == 0f && before == 0f);
    }

    private void Begin(AnimatorTransition t)
    {
        ConsumeTriggers(t);
        // A relative duration is a fraction of the state being left: 0.25 of a 2 s state is 0.5 s.
        float duration = t.HasFixedDuration ? t.Duration : t.Duration * current.State!.Length;
        StartBlend(t, t.Destination, duration, t.Offset);
    }

    private void StartBlend(AnimatorTransition? t, AnimatorState destination, float seconds, float offset)
    {
        transition = t;
        transitionElapsed = 0f;
        transitionDuration = seconds;
        next = new PlayingState { State = destination, Seconds = offset * destination.Length, Fresh = true };
        // Makes the first event range begin at the offset rather than at 0.
        next.PreviousNormalized = next.Normalized;
        Enter(next);
        // Comes after Enter, so even an instant switch enters the new state before leaving the old
        // one, as a timed blend does.
        if (seconds <= 0f) FinishTransition();
    }

    private void FinishTransition()
    {
        var old = current;
        current = next;
        next = default;
        transition = null;
        // Called once the fields are switched, so OnStateExit sees the new state as current and no
        // transition running.
        Exit(old);
    }

    /// <summary>
    /// Jumps to a state. Without a time, a state that already plays goes on; otherwise it starts at the given
    /// normalised time. A name the graph lacks is logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var state = Lookup(stateName);
        if (state is not null) Play(state, normalizedTime);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var state = controller?.FindState(stateHash);
        if (state is not null) Play(state, normalizedTime);
    }

    private void Play(AnimatorState state, float normalizedTime)
    {
        // Delivers the waiting enter first, so that the default state's exit is not called without
        // it.
        if (pendingEnter) { pendingEnter = false; started = true; Enter(current); }
        // A running blend is abandoned: its destination is exited, and the state it was leaving
        // stays current.
        if (next.State is not null) { var n = next; next = default; transition = null; Exit(n); }
        bool same = current.State == state;
        if (same && float.IsNegativeInfinity(normalizedTime)) return;
        float t = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime;
        // Restarting the same state at a given time calls neither exit nor enter, but events at
        // the start time fire again.
        if (!same) Exit(current);
        current = new PlayingState { State = state, Seconds = t * state.Length, Fresh = true };
        current.PreviousNormalized = current.Normalized;
        if (!same) Enter(current);
    }

    /// <summary>Blends to a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        var state = Lookup(stateName);
        if (state is null) return;
        float length = current.State?.Length ?? 1f;
        CrossFadeTo(state, normalizedDuration * length, normalizedTimeOffset);
    }

    /// <summary>Blends to a state over a number of seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        var state = Lookup(stateName);
        if (state is not null) CrossFadeTo(state, seconds, normalizedTimeOffset);
    }

    private void CrossFadeTo(AnimatorState state, float seconds, float offset)
    {
        if (pendingEnter) { pendingEnter = false; started = true; Enter(current); }
        if (current.State is null) { Play(state, offset); return; }
        // A running blend is completed at once, so the new one starts from its destination.
        if (next.State is not null) FinishTransition();
        StartBlend(null, state, MathF.Max(0f, seconds), float.IsNegativeInfinity(offset) ? 0f : offset);
    }

    /// <summary>
    /// Without a graph this returns null silently; an unknown name is logged on every call.
    /// </summary>
    private AnimatorState? Lookup(string stateName)
    {
        if (controller is null) return null;
        var state = controller.FindState(stateName);
        if (state is null) Core.Host.Current.Log.Warning($"Animator {Name}: no state {stateName}.");
        return state;
    }
}
