using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;

namespace Quorvel.Engine.Core;

/// <summary>
/// A component with behaviour callbacks. Only the callbacks a type overrides are called each frame.
/// A disabled behaviour gets no callbacks, but its methods can still be called.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledState;      // OnEnable delivered, OnDisable not yet
    internal bool StartQueued;
    internal int Sequence;           // creation order, to keep run order stable
    internal BehaviourTraits Traits = null!;
    internal byte ListedIn;          // one bit per callback list that counts it
    internal byte HeldIn;            // one bit per callback list that holds an entry for it (maybe marked out)
    internal List<Routine>? OwnRoutines;   // its running routines, so stopping them never searches the host's
    internal List<PendingCall>? OwnCalls;  // its calls still to come, likewise

    /// <summary>Whether the behaviour gets its callbacks; switching it raises enable or disable at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || Destroyed) return;
            enabled = value;
            Host.Current.Objects.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && EnabledState;

    internal bool EnabledFlag { get => enabled; set => enabled = value; }

    // Life cycle, in the order the engine calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Fed by the physics, rendering and window layers.
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnGui() { }

    // Services most behaviours use.
    protected static GameRandom Random => Host.Current.Random;
}
