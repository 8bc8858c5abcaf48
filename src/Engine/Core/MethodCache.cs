using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine.Core;

/// <summary>Methods found by name on a type, resolved once and kept: the target of calls and messages by name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodTarget?> cache = new();

    /// <summary>The instance method of that name taking no or one parameter, or null.</summary>
    public static MethodTarget? Find(Type type, string name) => cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    private static MethodTarget? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? best = null;
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                int count = m.GetParameters().Length;
                if (count > 1) continue;
                // Prefer the parameterless overload; it can take any message.
                if (best is null || count < best.GetParameters().Length) best = m;
            }
            if (best is not null) return new MethodTarget(best);
        }
        return null;
    }
}

internal sealed class MethodTarget
{
    private readonly MethodInfo method;
    private readonly Type? parameterType;
    private readonly object?[] noArgs = Array.Empty<object?>();

    public MethodTarget(MethodInfo method)
    {
        this.method = method;
        var parameters = method.GetParameters();
        parameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        ReturnsEnumerator = typeof(System.Collections.IEnumerator).IsAssignableFrom(method.ReturnType);
    }

    public bool ReturnsEnumerator { get; }

    /// <summary>The type of the one parameter, or null for a parameterless method.</summary>
    public Type? ParameterType => parameterType;

    /// <summary>Calls the method; a one-parameter method gets the argument converted (numbers) or its default.</summary>
    public object? Call(object target, object? argument)
    {
        if (parameterType is null) return Invoke(target, noArgs);
        return Invoke(target, [Convert(argument, parameterType)]);
    }

    private object? Invoke(object target, object?[] args)
    {
        try { return method.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    private static object? Convert(object? argument, Type type)
    {
        if (argument is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument)) return argument;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (argument is IConvertible && (target.IsPrimitive || target == typeof(decimal) || target == typeof(string) || target.IsEnum))
        {
            if (target.IsEnum) return Enum.ToObject(target, System.Convert.ToInt64(argument, System.Globalization.CultureInfo.InvariantCulture));
            return System.Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
        }
        throw new ArgumentException($"Cannot pass a {argument.GetType().Name} to a {type.Name} parameter.");
    }
}
