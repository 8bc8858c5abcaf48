using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Quorvel.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them by type, so a
/// frame that allocates can be traced to what it makes. Only samples taken while <see cref="Recording"/> count.
/// </summary>
public sealed class AllocationTrace : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, (int Samples, long Bytes)> byType = new();

    public bool Recording { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int nameAt = e.PayloadNames!.IndexOf("TypeName"), amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = nameAt >= 0 ? e.Payload[nameAt] as string ?? "?" : "?";
        long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt]) : 0;
        byType.AddOrUpdate(type, (1, amount), (_, old) => (old.Samples + 1, old.Bytes + amount));
    }

    /// <summary>The sampled types, most allocated first.</summary>
    public void Print(TextWriter to)
    {
        if (byType.IsEmpty) { to.WriteLine("  no allocation samples (under about 100 KB allocated)"); return; }
        foreach (var (type, (samples, bytes)) in byType.OrderByDescending(p => p.Value.Bytes))
            to.WriteLine($"  {samples,5} samples, {bytes / 1024.0,9:F1} KB  {type}");
    }
}
