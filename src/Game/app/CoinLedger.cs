using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>One change of the coin balance: when, from what to what, and which code made it.</summary>
public readonly record struct CoinEntry(int Frame, int Before, int After, string Source, string Reason)
{
    public int Change => After - Before;

    public override string ToString() => $"frame {Frame}: {Before} -> {After} ({Change:+#;-#;0}) by {Source}.{Reason}";
}

/// <summary>
/// Every change of the coin balance in this app run, in order, with the code that made it (the file and method that
/// called the balance's setter). Kept in memory for the run only; a soak run checks the stored balance against the
/// start plus the sum of the changes, and writes the ledger to the log at the end.
/// </summary>
public sealed class CoinLedger
{
    private readonly List<CoinEntry> entries = new();

    public IReadOnlyList<CoinEntry> Entries => entries;

    /// <summary>The sum of every recorded change.</summary>
    public long Total { get; private set; }

    internal void Record(int before, int after, string sourceFile, string reason)
    {
        if (before == after) return;
        entries.Add(new CoinEntry(Time.FrameCount, before, after, Path.GetFileNameWithoutExtension(sourceFile), reason));
        Total += after - before;
    }

    public void WriteTo(Log log)
    {
        log.Info($"Coin ledger: {entries.Count} changes, {Total:+#;-#;0} in all");
        foreach (var entry in entries) log.Info("  " + entry);
    }
}
