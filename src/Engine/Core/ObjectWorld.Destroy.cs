namespace Quorvel.Engine.Core;

public sealed partial class ObjectWorld
{
    private readonly List<(EngineObject Target, float Time)> destroyQueue = new();
    private readonly List<(EngineObject Target, float Time)> destroyWork = new();

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        destroyQueue.Add((target, host.Time.Time + MathF.Max(0f, delay)));
    }

    /// <summary>Carries out the destroys whose time has come; called at the end of the frame.</summary>
    internal void ProcessDestroys()
    {
        if (destroyQueue.Count == 0) return;
        float now = host.Time.Time;
        destroyWork.Clear();
        int kept = 0;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var entry = destroyQueue[i];
            if (entry.Time <= now || entry.Target.Destroyed) destroyWork.Add(entry);
            else destroyQueue[kept++] = entry;
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
        BeginTeardown();
        for (int i = 0; i < destroyWork.Count; i++) DestroyNow(destroyWork[i].Target);
        EndTeardown();
        destroyWork.Clear();
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.Destroyed) return;
        switch (target)
        {
            case GameObject go: DestroyObject(go, detach: true); break;
            case Transform: break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go, bool detach)
    {
        BeginTeardown();
        var hierarchy = RentList();
        Collect(go, hierarchy);

        // Every object of the hierarchy stands until all its callbacks have run: first every behaviour is
        // disabled, then every component destroyed, each pass parent before children, components in order.
        for (int i = 0; i < hierarchy.Count; i++)
        {
            var list = hierarchy[i].ComponentList;
            for (int j = 0; j < list.Count; j++)
                if (list[j] is Behaviour { Destroyed: false, EnabledState: true } b) Disable(b);
        }
        for (int i = 0; i < hierarchy.Count; i++)
        {
            var list = hierarchy[i].ComponentList;
            for (int j = 0; j < list.Count; j++)
                if (list[j] is not Transform && !list[j].Destroyed) TearDown(list[j]);
        }
        for (int i = 0; i < hierarchy.Count; i++) Remove(hierarchy[i], top: i == 0 && detach);

        ReturnList(hierarchy);
        EndTeardown();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        go.Dying = true;
        into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].GameObject.Destroyed) Collect(children[i].GameObject, into);
    }

    /// <summary>Takes a torn-down object out of the world and out of its parent's children.</summary>
    private void Remove(GameObject go, bool top)
    {
        var t = go.Transform;
        // The top leaves its parent; so does a child that a callback moved out of the dying hierarchy.
        if (top || (t.Parent is { } parent && !parent.GameObject.Dying)) t.ClearParentOnDestroy();
        t.ClearChildrenOnDestroy();
        var list = go.ComponentList;
        list.Clear();
        list.Add(t);
        t.Destroyed = true;
        go.Destroyed = true;
        objects.Remove(go);
        if (go.InRoots) { roots.Remove(go); go.InRoots = false; }
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c is Behaviour { EnabledState: true } b) Disable(b);
        TearDown(c);
        c.GameObject.ComponentList.Remove(c);
    }

    /// <summary>The destroy callback (or the engine component's release); routines and calls stop.</summary>
    private void TearDown(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledState) Disable(b); // enabled again by a disable callback
            if (b.Awoken) Callbacks.Run(b, Callback.OnDestroy);
            host.Routines.StopAll(b);
            host.Calls.CancelAll(b);
        }
        else
        {
            if (c.GameObject.ActiveInHierarchy) c.OnActiveChanged(false);
            try { c.OnRemoved(); }
            catch (Exception e) { host.ReportException(e, $"{c.GetType().Name} removal on {c.Name}"); }
        }
        c.Destroyed = true;
    }

    /// <summary>Destroys every object, persistent ones and templates too: the end of the run.</summary>
    internal void DestroyAll() => DestroyRoots(all: true);

    /// <summary>Destroys every root object that is neither persistent nor a template (a scene unload).</summary>
    internal void DestroySceneObjects() => DestroyRoots(all: false);

    private void DestroyRoots(bool all)
    {
        BeginTeardown();
        var targets = RentList();
        roots.CopyTo(targets);
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var go = targets[i];
            if (!go.Destroyed && (all || (!go.Persistent && !go.IsTemplate))) DestroyObject(go, detach: true);
        }
        ReturnList(targets);
        EndTeardown();
    }

    // While a teardown runs the callback lists only mark removals and sweep once at its end.
    private int teardownDepth;

    private void BeginTeardown()
    {
        if (teardownDepth++ > 0) return;
        FixedList.BeginWalk(); UpdateList.BeginWalk(); LateList.BeginWalk(); GuiList.BeginWalk();
    }

    private void EndTeardown()
    {
        if (--teardownDepth > 0) return;
        FixedList.EndWalk(); UpdateList.EndWalk(); LateList.EndWalk(); GuiList.EndWalk();
    }

    private readonly Stack<List<GameObject>> spareLists = new();

    private List<GameObject> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<GameObject>();

    private void ReturnList(List<GameObject> list) { list.Clear(); spareLists.Push(list); }
}

public sealed partial class ObjectWorld
{
    private readonly List<(ObjectPool Pool, GameObject Target, float Time)> despawnQueue = new();

    internal void ScheduleDespawn(ObjectPool pool, GameObject go, float delay) =>
        despawnQueue.Add((pool, go, host.Time.Time + delay));

    internal void ProcessDespawns()
    {
        float now = host.Time.Time;
        for (int i = 0; i < despawnQueue.Count; i++)
        {
            var (pool, go, time) = despawnQueue[i];
            if (time > now) continue;
            despawnQueue.RemoveAt(i--);
            pool.Despawn(go);
        }
    }
}
