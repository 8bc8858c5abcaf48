namespace Quorvel.Engine.Core;

/// <summary>Base of everything that lives in a scene and can be destroyed: objects and their components.</summary>
public abstract class EngineObject
{
    private static int nextId;

    protected EngineObject() { InstanceId = Interlocked.Increment(ref nextId); }

    public int InstanceId { get; }

    /// <summary>True once the engine has destroyed this object; every call on it is then a no-op.</summary>
    public bool Destroyed { get; internal set; }

    public abstract string Name { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of this frame, or after a delay of scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        Host.Current.Objects.ScheduleDestroy(target!, delay);
    }

    /// <summary>Destroys at once, skipping the end-of-frame queue. For builders and tools.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        Host.Current.Objects.DestroyNow(target!);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null || !go.IsAlive()) return;
        go.Transform.Root.GameObject.Persistent = true;
    }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? target) => target is not null && !target.Destroyed;
}
