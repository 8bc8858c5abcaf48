using System.Reflection;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;

namespace Quorvel.Bench;

/// <summary>
/// Watches the physics broad phase's table of potential pairs (a Jitter2 internal, read by reflection for this
/// diagnostic only) and counts how often it was made anew, which allocates the whole table.
/// </summary>
internal sealed class PairTableWatch
{
    private readonly object? table;
    private readonly FieldInfo? slots;
    private Array? last;

    public PairTableWatch(Host host)
    {
        if (host.Get<PhysicsWorld>() is not { } physics) return;
        var tree = physics.World.DynamicTree;
        table = tree.GetType().GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(tree);
        slots = table?.GetType().GetField("Slots");
        last = slots?.GetValue(table) as Array;
    }

    public int Resizes { get; private set; }
    public int Size => last?.Length ?? 0;

    /// <summary>Call after each frame.</summary>
    public void Look()
    {
        if (slots?.GetValue(table) is not Array now || ReferenceEquals(now, last)) return;
        Resizes++;
        last = now;
    }
}
