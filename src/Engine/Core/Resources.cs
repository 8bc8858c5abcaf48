namespace Quorvel.Engine.Core;

/// <summary>
/// Templates and assets by path ("Players/Player_A", "Skin/Skin_0"). An entry is an object or a factory that
/// makes it on first use, so start-up stays fast.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => loaded[path] = asset;

    public void Register(string path, Func<object> factory)
    {
        loaded.Remove(path);
        factories[path] = factory;
    }

    public bool Contains(string path) => loaded.ContainsKey(path) || factories.ContainsKey(path);

    /// <summary>The asset at a path, or null when none is registered or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out var asset))
        {
            if (!factories.TryGetValue(path, out var factory)) return null;
            asset = factory();
            loaded[path] = asset;
        }
        if (asset is EngineObject { Destroyed: true }) return null;
        return asset as T;
    }

    public IEnumerable<string> Paths => loaded.Keys.Union(factories.Keys);
}

/// <summary>The current host's resource registry, for behaviour code.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Host.Current.Resources.Load<T>(path);
}
