namespace Quorvel.Engine.Core;

/// <summary>
/// Behaviours that take one per-frame callback, kept sorted by run order then creation order. Each list owns one
/// bit of a behaviour's membership flags, so adding twice is harmless and a removal never searches.
/// While the list is walked (or torn down) a removed behaviour keeps its place, marked out; enabled again before
/// the walk reaches it, it still runs there. A behaviour new to the list joins after the walk, from the next pass.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> items = new();
    private readonly List<Behaviour> pendingAdds = new();
    private readonly byte bit;
    private int walking;
    private bool hasStale;

    public BehaviourList(int index) { bit = (byte)(1 << index); }

    /// <summary>Entries, marked-out ones included while a walk runs.</summary>
    public int Count => items.Count;

    /// <summary>The entry at an index, or null when it was removed during the walk.</summary>
    public Behaviour? this[int index]
    {
        get
        {
            var b = items[index];
            return (b.ListedIn & bit) != 0 ? b : null;
        }
    }

    public bool Contains(Behaviour b) => (b.ListedIn & bit) != 0;

    public void Add(Behaviour b)
    {
        if ((b.ListedIn & bit) != 0) return;
        b.ListedIn |= bit;
        if ((b.HeldIn & bit) != 0) return; // its entry is still there, marked out: it counts again in place
        b.HeldIn |= bit;
        if (walking > 0) pendingAdds.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b.ListedIn & bit) == 0) return;
        b.ListedIn &= (byte)~bit;
        if (walking > 0) { hasStale = true; return; }
        int index = Find(b);
        if (index >= 0) items.RemoveAt(index);
        b.HeldIn &= (byte)~bit;
    }

    public void BeginWalk() => walking++;

    public void EndWalk()
    {
        if (--walking > 0) return;
        if (hasStale) { Sweep(items); Sweep(pendingAdds); hasStale = false; }
        if (pendingAdds.Count > 0)
        {
            foreach (var b in pendingAdds) Insert(b);
            pendingAdds.Clear();
        }
    }

    /// <summary>Drops marked-out entries in one pass.</summary>
    private void Sweep(List<Behaviour> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if ((b.ListedIn & bit) == 0) { b.HeldIn &= (byte)~bit; continue; }
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void Insert(Behaviour b)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(items[mid], b) < 0) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, b);
    }

    private int Find(Behaviour b)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int c = Compare(items[mid], b);
            if (c == 0) return items[mid] == b ? mid : -1;
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
        return -1;
    }

    private static int Compare(Behaviour a, Behaviour b)
    {
        int c = a.Traits.RunOrder.CompareTo(b.Traits.RunOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
