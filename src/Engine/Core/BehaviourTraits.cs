/*
 * Finds by reflection which per-frame callbacks a behaviour type overrides and its run order, and
 * caches the answer by type for all callers of For, so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine.Core;

/// <summary>What a behaviour type overrides and where it runs, read once per type.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> cache = new();

    public bool HasFixedUpdate, HasUpdate, HasLateUpdate, HasGui;
    public int RunOrder;

    public static BehaviourTraits For(Type type) => cache.GetOrAdd(type, Create);

    private static BehaviourTraits Create(Type type)
    {
        return new BehaviourTraits
        {
            HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
            HasUpdate = Overrides(type, nameof(Behaviour.Update)),
            HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
            HasGui = Overrides(type, nameof(Behaviour.OnGui)),
            RunOrder = type.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0,
        };
    }

    private static bool Overrides(Type type, string method)
    {
        // Asking for no parameters keeps an overload such as Update(int) from being taken for the
        // callback.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        // The base definition tells an override from a method that merely hides the callback with
        // new; an override inherited from an intermediate class counts too.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && info.DeclaringType != typeof(Behaviour);
    }
}
