/*
 * Tracks the live and root objects and takes behaviours from Awake through OnEnable and Start into
 * the per-frame lists. Adding a component, activating its object or closing a deferral scope leads
 * to Wake, which runs Awake once and then Enable. Enable queues a behaviour for RunStarts the
 * first time and returns a started one straight to the lists that RunList walks. EnabledFlag is
 * the wanted state and EnabledState the one carried out; callbacks can change both, so the code
 * tests them again afterwards.
 */
namespace Quorvel.Engine.Core;

/// <summary>
/// Every live object of a host, the life cycle of their behaviours, the per-frame callback lists and the queue of
/// deferred destroys.
/// </summary>
public sealed partial class ObjectWorld
{
    private readonly Host host;
    private readonly CompactingList<GameObject> objects = new();
    private readonly CompactingList<GameObject> roots = new();
    private List<Behaviour> startQueue = new();
    private List<Behaviour> startWork = new();
    private readonly List<Behaviour> deferredAwake = new();
    private int deferAwakeDepth;
    private int sequence;

    internal readonly BehaviourList FixedList = new(0);
    internal readonly BehaviourList UpdateList = new(1);
    internal readonly BehaviourList LateList = new(2);
    internal readonly BehaviourList GuiList = new(3);

    internal ObjectWorld(Host host) { this.host = host; }

    /// <summary>Every live object, templates included, in creation order.</summary>
    public IReadOnlyList<GameObject> All => objects;

    /// <summary>Root objects in the order they became roots.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal void Register(GameObject go)
    {
        objects.Add(go);
        roots.Add(go);
        go.InRoots = true;
        // While a scene is loading, new objects belong to it and not to the scene still active.
        go.SceneName = host.Scenes.LoadingSceneName ?? host.Scenes.ActiveSceneName;
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void OnRootChanged(GameObject go)
    {
        bool isRoot = go.Transform.Parent is null;
        // No list changes on a move from one parent to another, but Persistent is still cleared,
        // since only roots may keep it.
        if (isRoot == go.InRoots) { if (!isRoot) go.Persistent = false; return; }
        go.InRoots = isRoot;
        if (isRoot) roots.Add(go);
        else { roots.Remove(go); go.Persistent = false; }
    }

    /// <summary>
    /// Holds back creation callbacks until the returned scope ends, so that a builder can set fields on all
    /// objects before any of them wakes. Scenes are built inside one.
    /// </summary>
    public AwakeScope DeferAwake() { deferAwakeDepth++; return new AwakeScope(this); }

    /// <summary>
    /// Each Dispose lowers the depth by one, so a scope must be disposed exactly once.
    /// </summary>
    public readonly struct AwakeScope(ObjectWorld world) : IDisposable
    {
        public void Dispose() => world.EndDeferAwake();
    }

    private void EndDeferAwake()
    {
        // Only the outermost scope wakes anything: with two nested, the first end takes the depth
        // from 2 to 1 and returns, the second reaches 0.
        if (--deferAwakeDepth > 0) return;
        for (int i = 0; i < deferredAwake.Count; i++)
        {
            var b = deferredAwake[i];
            // An object switched off and on inside the scope queues its behaviour twice; the
            // Awoken test skips the second entry.
            if (!b.Destroyed && !b.Awoken && b.GameObject.ActiveInHierarchy) Wake(b);
        }
        deferredAwake.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            b.Traits = BehaviourTraits.For(b.GetType());
            b.Sequence = ++sequence;
            if (component.GameObject.ActiveInHierarchy) Wake(b);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            component.OnActiveChanged(true);
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed) continue;
            if (c is Behaviour b)
            {
                if (active) Wake(b);
                else
                {
                    if (b.EnabledState) Disable(b);
                    // Switching the object off stops routines even for a disabled behaviour;
                    // clearing only the enabled flag leaves them running.
                    host.Routines.StopAll(b);
                }
            }
            else c.OnActiveChanged(active);
            if (active && !go.ActiveInHierarchy) return; // a callback switched the object off again
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            if (deferAwakeDepth > 0) { deferredAwake.Add(b); return; }
            // Set before the callback, so that an Awake which toggles its own object doesn't run a
            // second time.
            b.Awoken = true;
            Callbacks.Run(b, Callback.Awake);
            if (b.Destroyed) return;
        }
        // Awake runs even with EnabledFlag false; only OnEnable depends on it. EnabledState stops
        // a second OnEnable if Awake already caused one.
        if (b.EnabledFlag && !b.EnabledState && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Before Awake, or on an inactive object, the flag is only stored; Wake reads it later.
        if (!b.Awoken || !b.GameObject.ActiveInHierarchy) return;
        if (b.EnabledFlag && !b.EnabledState) Enable(b);
        else if (!b.EnabledFlag && b.EnabledState) Disable(b);
    }

    private void Enable(Behaviour b)
    {
        b.EnabledState = true;
        Callbacks.Run(b, Callback.OnEnable);
        if (!b.IsActiveAndEnabled) return;
        // StartQueued keeps one entry when a behaviour is disabled and enabled again before its
        // Start.
        if (b.Started) AddToLists(b);
        else if (!b.StartQueued) { b.StartQueued = true; startQueue.Add(b); }
    }

    private void Disable(Behaviour b)
    {
        b.EnabledState = false;
        RemoveFromLists(b);
        Callbacks.Run(b, Callback.OnDisable);
    }

    private void AddToLists(Behaviour b)
    {
        var t = b.Traits;
        if (t.HasFixedUpdate) FixedList.Add(b);
        if (t.HasUpdate) UpdateList.Add(b);
        if (t.HasLateUpdate) LateList.Add(b);
        if (t.HasGui) GuiList.Add(b);
    }

    private void RemoveFromLists(Behaviour b)
    {
        if (!b.Started) return;
        var t = b.Traits;
        if (t.HasFixedUpdate) FixedList.Remove(b);
        if (t.HasUpdate) UpdateList.Remove(b);
        if (t.HasLateUpdate) LateList.Remove(b);
        if (t.HasGui) GuiList.Remove(b);
    }

    /// <summary>Start for every behaviour enabled since the last pass, then joins them to the callback lists.</summary>
    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        (startQueue, startWork) = (startWork, startQueue);
        // The swap leaves behaviours enabled by a Start callback in the other list, so they wait
        // for the next pass.
        for (int i = 0; i < startWork.Count; i++)
        {
            var b = startWork[i];
            // Cleared even for entries skipped below, or a later Enable could not queue them
            // again.
            b.StartQueued = false;
            if (b.Destroyed || b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            Callbacks.Run(b, Callback.Start);
            if (b.IsActiveAndEnabled && !b.Destroyed) AddToLists(b);
        }
        startWork.Clear();
    }

    internal void RunList(BehaviourList list, Callback callback)
    {
        list.BeginWalk();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                // Removal during a walk can leave an empty slot, hence the null test; EndWalk must
                // follow even if a callback throws.
                if (b is not null && b.IsActiveAndEnabled) Callbacks.Run(b, callback);
            }
        }
        finally { list.EndWalk(); }
    }

    /// <summary>Calls a callback on every active, enabled behaviour of every object (focus, pause, quit).</summary>
    public void Broadcast(Callback callback, bool flag = false)
    {
        // Callbacks may create or destroy objects, so copies are walked; objects created meanwhile
        // are not called. Behaviours still waiting for Start are included.
        var snapshot = objects.ToArray<GameObject>();
        foreach (var go in snapshot)
        {
            if (go.Destroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b && b.IsActiveAndEnabled) Callbacks.Run(b, callback, flag);
        }
    }
}
