using System.Numerics;

namespace Quorvel.Engine.Core;

/// <summary>
/// A named pool of reusable copies of templates. A spawned object is taken from the idle copies of its template
/// (keeping the field values of its previous life) or cloned; a despawned one is deactivated and kept.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<GameObject, Stack<GameObject>> idle = new();
    private readonly Dictionary<GameObject, GameObject> templateOf = new();
    private readonly Host host;

    internal ObjectPool(Host host, string name) { this.host = host; Name = name; }

    public string Name { get; }

    /// <summary>Number of copies spawned and not yet despawned.</summary>
    public int SpawnedCount { get; private set; }

    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject? copy = null;
        if (idle.TryGetValue(template, out var stack))
            while (stack.Count > 0 && copy is null) { var c = stack.Pop(); if (c.IsAlive()) copy = c; }
        if (copy is null)
        {
            copy = GameObject.Instantiate(template, position, rotation, parent);
            templateOf[copy] = template;
        }
        else
        {
            if (parent is not null) copy.Transform.SetParent(parent, false);
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
        }
        SpawnedCount++;
        return copy;
    }

    public bool IsSpawned(GameObject go) => templateOf.ContainsKey(go) && go.IsAlive() && go.ActiveSelf;

    /// <summary>Returns a spawned copy to the pool, now or after scaled seconds; other objects are destroyed.</summary>
    public void Despawn(GameObject go, float delay = 0f)
    {
        if (!go.IsAlive()) return;
        if (delay > 0f) { host.Objects.ScheduleDespawn(this, go, delay); return; }
        if (!templateOf.TryGetValue(go, out var template)) { EngineObject.Destroy(go); return; }
        if (!go.ActiveSelf) return; // already idle
        go.SetActive(false);
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<GameObject>();
        stack.Push(go);
        SpawnedCount = Math.Max(0, SpawnedCount - 1);
    }
}

/// <summary>Pools by name, owned by the host.</summary>
public sealed class ObjectPools
{
    private readonly Dictionary<string, ObjectPool> pools = new(StringComparer.Ordinal);
    private readonly Host host;

    internal ObjectPools(Host host) { this.host = host; }

    public ObjectPool Get(string name)
    {
        if (!pools.TryGetValue(name, out var pool)) pools[name] = pool = new ObjectPool(host, name);
        return pool;
    }

    public bool Exists(string name) => pools.ContainsKey(name);

    /// <summary>Forgets every pool; their copies belong to the scene that is unloaded.</summary>
    internal void Clear() => pools.Clear();
}
