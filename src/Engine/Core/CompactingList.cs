namespace Quorvel.Engine.Core;

/// <summary>
/// A list in the order items were added whose removals are gathered and applied in one pass at the next read, so
/// tearing down thousands of items costs one sweep instead of one search and shift each.
/// </summary>
internal sealed class CompactingList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> items;
    private readonly HashSet<T> removed = new(ReferenceEqualityComparer.Instance);

    public CompactingList(int capacity = 0) { items = new List<T>(capacity); }

    public int Count { get { Compact(); return items.Count; } }

    public T this[int index] { get { Compact(); return items[index]; } }

    public void Add(T item)
    {
        // A removal still waiting would take the new entry with it: settle it first, so the item goes to the end.
        if (removed.Count > 0 && removed.Contains(item)) Compact();
        items.Add(item);
    }

    public void Remove(T item) => removed.Add(item);

    public int IndexOf(T item) { Compact(); return items.IndexOf(item); }

    /// <summary>Copies the live items into a list the caller owns.</summary>
    public void CopyTo(List<T> target) { Compact(); target.AddRange(items); }

    private void Compact()
    {
        if (removed.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (removed.Contains(item)) continue;
            items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
        removed.Clear();
    }

    public List<T>.Enumerator GetEnumerator() { Compact(); return items.GetEnumerator(); }
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
