namespace Quorvel.Engine.Core;

/// <summary>
/// Counts the bytes that each behaviour callback and each system phase allocates on the main thread, by type and
/// callback, for the bench's allocation trace. A callback's own count leaves out the callbacks it ran inside it.
/// Off unless one is switched on, and then it counts only on the thread that made it; the frame loop otherwise only
/// checks for it.
/// </summary>
internal sealed class AllocationProbe
{
    /// <summary>The probe in use, or none.</summary>
    internal static AllocationProbe? Active;

    /// <summary>Callback names, made with the first probe so that switching one on allocates nothing.</summary>
    internal static readonly string[] CallbackNames;

    static AllocationProbe() => CallbackNames = Enum.GetNames<Callback>();

    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<(Type, string), long> bytes = new(4096);
    private readonly long[] nested = new long[256];
    private int depth;

    public AllocationProbe()
    {
        // The table's first entry makes its comparer: made now, it is not charged to the first callback counted.
        bytes[(typeof(AllocationProbe), "")] = 0;
        bytes.Clear();
    }

    public IReadOnlyDictionary<(Type Type, string What), long> Bytes => bytes;

    public long Begin()
    {
        if (Environment.CurrentManagedThreadId != thread) return 0;
        if (depth + 1 < nested.Length) nested[++depth] = 0;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    public void End(Type who, string what, long start)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        long total = GC.GetAllocatedBytesForCurrentThread() - start;
        long own = total - nested[depth];
        if (depth > 0) depth--;
        nested[depth] += total;
        if (own == 0) return;
        bytes.TryGetValue((who, what), out long sum);
        bytes[(who, what)] = sum + own;
    }
}
