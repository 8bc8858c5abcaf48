namespace Quorvel.Engine.Core;

/// <summary>
/// Behaviours that take one per-frame callback, kept sorted by run order then creation order. Changes made while
/// the list is being walked take effect after the walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private readonly List<Behaviour> pendingAdds = new();
    private int walking;
    private bool hasHoles;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (walking > 0) { pendingAdds.Add(b); return; }
        Insert(b);
    }

    public void Remove(Behaviour b)
    {
        int pending = pendingAdds.IndexOf(b);
        if (pending >= 0) { pendingAdds.RemoveAt(pending); return; }
        int index = Find(b);
        if (index < 0) return;
        if (walking > 0) { items[index] = null; hasHoles = true; }
        else items.RemoveAt(index);
    }

    public void BeginWalk() => walking++;

    public Behaviour? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walking > 0) return;
        if (hasHoles) { items.RemoveAll(static b => b is null); hasHoles = false; }
        if (pendingAdds.Count > 0)
        {
            foreach (var b in pendingAdds) Insert(b);
            pendingAdds.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(items[mid]!, b) < 0) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, b);
    }

    private int Find(Behaviour b)
    {
        // Holes only exist during a walk; fall back to a linear scan then.
        if (hasHoles) return items.IndexOf(b);
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int c = Compare(items[mid]!, b);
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
