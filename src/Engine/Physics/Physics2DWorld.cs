/*
 * Keeps a host's flat colliders sorted by InstanceId, answers overlap queries by scanning them,
 * and tracks overlapping trigger pairs between steps. FixedStep stamps every pair that overlaps
 * now, treats pairs with an old stamp as ended, and only then delivers callbacks from a separate
 * list. Colliders enter and leave through Add and Remove, which must keep the sort order because
 * queries, binary searches and pair keys depend on it.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Physics;

/// <summary>
/// The flat colliders of one host: kept oldest first (by creation), which is the order every overlap query
/// returns; after each physics step, trigger pairs get enter, stay and exit callbacks.
/// </summary>
public sealed class Physics2DWorld : IEngineSystem
{
    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<long, Pair> pairs = new();
    private readonly Stack<Pair> pool = new();
    private readonly List<Pair> events = new();
    /// <summary>
    /// Compared only for equality with pair stamps, to tell this step's overlaps from older ones.
    /// </summary>
    private int step;

    private sealed class Pair
    {
        public Collider2D First = null!, Second = null!;
        public int Stamp;
        public bool Reported;
        public bool Leaving;
    }

    private Physics2DWorld() { }

    /// <summary>
    /// Creates and registers the world the first time a host is asked for it; later calls get it
    /// back from the host.
    /// </summary>
    public static Physics2DWorld Of(Host host)
    {
        var world = host.Get<Physics2DWorld>();
        if (world is null)
        {
            world = new Physics2DWorld();
            host.AddSystem(world);
        }
        return world;
    }

    public int Order => 110;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        int index = colliders.BinarySearch(c, ByCreation.Instance);
        // A negative result is the complement of the insertion point: adding 7 to 2, 5, 9 returns
        // ~2, so it goes in at index 2. A collider already listed is not added twice.
        if (index < 0) colliders.Insert(~index, c);
    }

    /// <summary>
    /// Leaves pairs alone: a removed collider's pairs miss the next stamp, and their exits go out
    /// in that step.
    /// </summary>
    internal void Remove(Collider2D c)
    {
        int index = colliders.BinarySearch(c, ByCreation.Instance);
        if (index >= 0) colliders.RemoveAt(index);
    }

    private sealed class ByCreation : IComparer<Collider2D>
    {
        public static readonly ByCreation Instance = new();
        public int Compare(Collider2D? x, Collider2D? y) => x!.InstanceId.CompareTo(y!.InstanceId);
    }

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask) => OverlapCircle(point, 0f, results, layerMask);

    public int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // A negative radius is raised to 0, since squaring it in the overlap test would make
            // it act as a positive one.
            if (c.IsLive && (layerMask & (1 << c.Layer)) != 0 && Overlap2D.CircleOverlaps(c, centre, MathF.Max(0f, radius))) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Same test as OverlapCircle, but stops at the first match, which the sort order makes the
    /// oldest.
    /// </summary>
    public Collider2D? FirstAt(Vector2 centre, float radius, int layerMask)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsLive && (layerMask & (1 << c.Layer)) != 0 && Overlap2D.CircleOverlaps(c, centre, MathF.Max(0f, radius))) return c;
        }
        return null;
    }

    public void FixedStep(float deltaTime)
    {
        step++;
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.IsLive) continue;
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                // The cheap checks come first, so the geometry test runs only for live pairs with
                // at least one trigger.
                if (!b.IsLive || (!a.IsTrigger && !b.IsTrigger) || !Overlap2D.Overlaps(a, b)) continue;
                // The list order puts the lower id in the high half, so a pair has a single key;
                // ids 3 and 7 give 3 * 2^32 + 7. The uint cast stops sign extension from
                // overwriting the high half.
                long key = ((long)a.InstanceId << 32) | (uint)b.InstanceId;
                if (!pairs.TryGetValue(key, out var pair))
                {
                    // A pooled pair still carries its last use, so both sides and both flags are
                    // set again; Stamp follows below.
                    pair = pool.Count > 0 ? pool.Pop() : new Pair();
                    (pair.First, pair.Second, pair.Reported, pair.Leaving) = (a, b, false, false);
                    pairs.Add(key, pair);
                }
                pair.Stamp = step;
            }
        }

        events.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Stamp != step)
            {
                pair.Leaving = true;
                // Modern .NET allows Remove while enumerating a dictionary; adding here would
                // break the loop.
                pairs.Remove(key);
            }
            events.Add(pair);
        }
        // Callbacks run after the scans over colliders and pairs are finished, so they may add or
        // remove colliders without disturbing those loops.
        for (int i = 0; i < events.Count; i++)
        {
            var pair = events[i];
            // Leaving is tested first because an ending pair has normally been reported already;
            // otherwise the first report is enter and later ones are stay.
            int phase = pair.Leaving ? 2 : pair.Reported ? 1 : 0;
            pair.Reported = true;
            Deliver(pair.First, pair.Second, phase);
            Deliver(pair.Second, pair.First, phase);
            // Returned only after both deliveries, which still read its two sides.
            if (pair.Leaving) pool.Push(pair);
        }
        events.Clear();
    }

    private static void Deliver(Collider2D self, Collider2D other, int phase)
    {
        // Checked for each delivery, so if the first side's callback destroys the second, the
        // second gets none. Only the receiver is checked: other may already be destroyed, as in an
        // exit caused by its removal.
        if (self.Destroyed || !self.GameObject.ActiveInHierarchy) return;
        var list = self.GameObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case 0: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerEnter2D(o), nameof(Behaviour.OnTriggerEnter2D)); break;
                case 1: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerStay2D(o), nameof(Behaviour.OnTriggerStay2D)); break;
                default: Callbacks.Guard(b, other, static (x, o) => x.OnTriggerExit2D(o), nameof(Behaviour.OnTriggerExit2D)); break;
            }
        }
    }
}
