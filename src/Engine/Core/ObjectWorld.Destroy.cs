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
        for (int i = destroyQueue.Count - 1; i >= 0; i--)
        {
            if (destroyQueue[i].Time <= now || destroyQueue[i].Target.Destroyed)
            {
                destroyWork.Add(destroyQueue[i]);
                destroyQueue.RemoveAt(i);
            }
        }
        for (int i = destroyWork.Count - 1; i >= 0; i--) DestroyNow(destroyWork[i].Target);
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
        // Children first, as their parent still stands for their callbacks.
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].GameObject, detach: false);

        var list = go.ComponentList;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] is not Transform) DestroyComponent(list[i]);
        if (detach) go.Transform.ClearParentOnDestroy();
        else go.Transform.Parent?.RemoveChildOnDestroy(go.Transform);
        go.Transform.Destroyed = true;
        go.Destroyed = true;
        objects.Remove(go);
        roots.Remove(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledState) Disable(b);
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
        c.GameObject.ComponentList.Remove(c);
    }

    /// <summary>Destroys every object, persistent ones and templates too: the end of the run.</summary>
    internal void DestroyAll()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) DestroyObject(roots[i], detach: true);
    }

    /// <summary>Destroys every root object that is neither persistent nor a template (a scene unload).</summary>
    internal void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var go = roots[i];
            if (!go.Persistent && !go.IsTemplate) DestroyObject(go, detach: true);
        }
    }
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
