namespace Quorvel.Engine.Core;

/// <summary>Maps each object and component of a cloned tree to its copy, so references inside the copy are remapped.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    /// <summary>The copy of an object inside the cloned tree, or the object itself when it lies outside.</summary>
    public T Remap<T>(T value) where T : class =>
        value is EngineObject e && map.TryGetValue(e, out var copy) ? (T)(object)copy : value;

    public object? RemapObject(object? value) =>
        value is EngineObject e && map.TryGetValue(e, out var copy) ? copy : value;
}
