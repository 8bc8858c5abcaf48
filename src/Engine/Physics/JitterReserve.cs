using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Quorvel.Engine.Physics;

/// <summary>
/// Gives Jitter2's collections room up front, when bodies are added, so a step never grows them. Jitter2 2.13 keeps
/// every capacity once grown but starts them small and has no setting for them, so until a world had seen its
/// largest crowd, steps kept growing them: each body's list of touching bodies on its first touch of another body,
/// its contact set and its island's body set past three, the world's pools and per-step lists of contacts whenever
/// more touched, began or broke at once than ever before. These collections are private fields, looked up by name
/// once; a Jitter2 build without one of them reserves nothing there and <see cref="Available"/> says so (a test
/// watches it). Only capacities change: what the collections hold and the order they hold it in stay the same.
/// </summary>
internal static class JitterReserve
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>A collection field and the method that gives it room (its own EnsureCapacity).</summary>
    private readonly record struct Room(FieldInfo Field, MethodInfo Ensure)
    {
        public void Give(object owner, int capacity)
        {
            if (Field.GetValue(owner) is { } collection) Ensure.Invoke(collection, [capacity]);
        }
    }

    private static readonly Room?[] ByContacts =
    [
        Find(typeof(World), "arbiterPool"), Find(typeof(World), "deferredArbiters"), Find(typeof(World), "brokenArbiters"),
        Find(typeof(World), "dispatchArbiters"), Find(typeof(World), "retiredArbiters"), Find(typeof(World), "sortedContacts"),
    ];

    private static readonly Room?[] ByBodies =
    [
        Find(typeof(World), "islandPool"), Find(typeof(World), "islandRanges"), Find(typeof(World), "handleToIsland"),
    ];

    private static readonly FieldInfo? ArbiterTable = typeof(World).GetField("arbiters", Private);
    private static readonly FieldInfo? ArbiterShards = ArbiterTable?.FieldType.GetField("dictionaries", Private);
    private static readonly FieldInfo? ArbiterPool = typeof(World).GetField("arbiterPool", Private);
    private static readonly Room? Connections = Find(typeof(RigidBody), "InternalConnections");
    private static readonly Room? Contacts = Find(typeof(RigidBody), "InternalContacts");
    private static readonly Room? IslandBodies = Find(typeof(Island), "InternalBodies");

    /// <summary>Whether this Jitter2 build has every collection given room here.</summary>
    internal static bool Available =>
        ByContacts.All(r => r is not null) && ByBodies.All(r => r is not null) && ArbiterShards is not null
        && ArbiterPool?.FieldType == typeof(Stack<Arbiter>) && Connections is not null && Contacts is not null && IslandBodies is not null;

    /// <summary>Room in the world's tables of contacts and islands for this many contacts and bodies.</summary>
    internal static void ForWorld(World world, int contacts, int bodies)
    {
        foreach (var room in ByContacts) room?.Give(world, contacts);
        foreach (var room in ByBodies) room?.Give(world, bodies);
        if (ArbiterShards is null || ArbiterTable?.GetValue(world) is not { } table) return;
        if (ArbiterShards.GetValue(table) is not Dictionary<ArbiterKey, Arbiter>[] shards) return;
        foreach (var shard in shards) shard.EnsureCapacity(contacts / shards.Length + contacts / (4 * shards.Length) + 4);
    }

    /// <summary>Contact records made ahead into the world's pool (one is made whenever more pairs touch than ever).</summary>
    internal static void AddSpareContacts(World world, int count)
    {
        if (ArbiterPool?.GetValue(world) is not Stack<Arbiter> pool) return;
        for (int i = 0; i < count; i++) pool.Push(new Arbiter());
    }

    /// <summary>
    /// Room for this many touching bodies and contacts on a new body, and as many bodies in its island. (Every body
    /// starts in an island of its own, and islands are only ever reused, so this reaches every island there is.)
    /// </summary>
    internal static void ForBody(RigidBody body, int touching)
    {
        Connections?.Give(body, touching);
        Contacts?.Give(body, touching);
        if (body.Island is { } island) IslandBodies?.Give(island, touching);
    }

    /// <summary>Room for this many contacts on a body (a static ground every creature stands on needs one each).</summary>
    internal static void ForContacts(RigidBody body, int contacts) => Contacts?.Give(body, contacts);

    private static Room? Find(Type owner, string name)
    {
        var field = owner.GetField(name, Private);
        var ensure = field?.FieldType.GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)]);
        return field is null || ensure is null ? null : new Room(field, ensure);
    }
}
