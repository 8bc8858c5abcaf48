/*
 * Copies state from a component to its clone by reflection: Copy handles fields, then CopySettings
 * handles the properties of engine components, both run in that order by Component.CopyFrom.
 * PlanFor and SettingsFor choose the members per concrete type and keep the result in static
 * caches. CopyValue then decides for each value whether it is remapped, copied deeply or shared.
 * The CloneMap must already hold the pairs of original and copy, which is why GameObject builds
 * the whole tree before it copies components.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine.Core;

/// <summary>
/// Copies a component's public fields (and those marked <see cref="ClonedAttribute"/>) onto its clone: engine
/// object references are remapped, lists and arrays are copied, [Serializable] plain classes are copied deeply,
/// delegates are left out.
/// </summary>
internal static class FieldCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> settings = new();

    public static void Copy(object source, object target, CloneMap map)
    {
        foreach (var field in PlanFor(source.GetType()))
        {
            var value = field.GetValue(source);
            // The clone's constructor has already run, so its own value is read first: CopyValue
            // can refill a list the clone created, or keep the clone's delegate when the field is
            // declared as a wider type such as object.
            var existing = field.GetValue(target);
            field.SetValue(target, CopyValue(value, existing, field.FieldType, map, 0));
        }
    }

    /// <summary>
    /// Copies the public settable properties of an engine component that has no copy of its own (a light, a
    /// camera): engine components keep their settings in properties, not in public fields.
    /// </summary>
    public static void CopySettings(Component source, Component target, CloneMap map)
    {
        foreach (var property in SettingsFor(source.GetType()))
        {
            // Reflection wraps what a getter or setter throws in TargetInvocationException, so a
            // failing property is logged and the loop goes on to the next one.
            try { property.SetValue(target, CopyValue(property.GetValue(source), null, property.PropertyType, map, 0)); }
            catch (TargetInvocationException e)
            {
                Host.Current.Log.Warning($"Cloning {source.GetType().Name}: {property.Name} not copied ({e.InnerException?.Message}).");
            }
        }
    }

    private static PropertyInfo[] SettingsFor(Type type) => settings.GetOrAdd(type, static t =>
    {
        // Types from other assemblies get an empty list, so for them CopySettings does nothing and
        // Copy does the work.
        if (t.Assembly != typeof(Component).Assembly) return [];
        // The lookup returns the most derived override, so its DeclaringType is Component only
        // when no class in between overrides CopyFrom.
        var copy = t.GetMethod(nameof(Component.CopyFrom), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        if (copy is null || copy.DeclaringType != typeof(Component)) return []; // the type copies itself
        var list = new List<PropertyInfo>();
        // Stopping before Component leaves out Name and Tag, whose setters would write to the game
        // object instead of the component.
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(Behaviour); k = k.BaseType)
        {
            foreach (var p in k.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Comparing with true also rejects a missing accessor, where the result is null.
                if (p.GetIndexParameters().Length > 0 || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true) continue;
                if (p.IsDefined(typeof(NotClonedAttribute)) || typeof(Delegate).IsAssignableFrom(p.PropertyType)) continue;
                list.Add(p);
            }
        }
        return list.ToArray();
    });

    private static FieldInfo[] PlanFor(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Each level is read with DeclaredOnly because GetFields on a derived type does not return
        // private fields of its base classes, and a marked one would be lost.
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotClonedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(ClonedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static object? CopyValue(object? value, object? existing, Type declared, CloneMap map, int depth)
    {
        if (value is null) return null;
        if (value is EngineObject) return map.RemapObject(value);
        var type = value.GetType();
        // A struct is returned as it is, so references in its fields are neither remapped nor
        // copied. Depth grows by one per array, list or object entered, so values at depth 9 are
        // shared, which also ends the recursion on a cyclic graph.
        if (type.IsValueType || value is string || value is Type || depth > 8) return value;
        if (value is Delegate) return existing;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), null, type.GetElementType()!, map, depth + 1), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType)
        {
            // The clone's own list is reused only if it has the same type and is a different
            // instance; without the ReferenceEquals test, Clear would empty the source list too.
            var copy = (existing is IList e && !ReferenceEquals(e, value) && e.GetType() == type ? e : (IList)Activator.CreateInstance(type)!);
            copy.Clear();
            var element = type.GetGenericArguments()[0];
            foreach (var item in list) copy.Add(CopyValue(item, null, element, map, depth + 1));
            return copy;
        }
        // A dictionary or set is enumerable but not an IList, so it fails both tests and is shared
        // with the source.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            // No constructor runs, so the class needs no parameterless one; the loop fills the
            // fields.
            var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(copy, CopyValue(f.GetValue(value), null, f.FieldType, map, depth + 1));
            return copy;
        }
        return value; // shared assets and services
    }
}
