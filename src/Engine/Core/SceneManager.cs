namespace Quorvel.Engine.Core;

/// <summary>Builds a scene's objects. Builders run with creation callbacks held until every object is made.</summary>
public delegate void SceneBuilder(SceneContext scene);

/// <summary>What a builder is told about the scene it builds.</summary>
public sealed class SceneContext(string name, Host host)
{
    public string Name { get; } = name;
    public Host Host { get; } = host;
}

/// <summary>
/// Scenes by name: synchronous loads switch at the end of the frame; asynchronous loads report progress and
/// hold at 0.9 until activation is allowed.
/// </summary>
public sealed class SceneManager
{
    private readonly Host host;
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private string? pendingScene;
    private SceneLoad? pendingAsync;
    private readonly List<SceneLoad> asyncLoads = new();

    internal SceneManager(Host host) { this.host = host; }

    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public int AsyncLoadFrames { get; set; } = 6;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The scene being built right now, while its builder runs.</summary>
    internal string? LoadingSceneName { get; private set; }

    /// <summary>Raised after a scene is built and its objects are awake, with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Switches to a scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!CheckExists(name)) return;
        pendingScene = name;
    }

    /// <summary>Starts an asynchronous load; null when the scene does not exist.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!CheckExists(name)) return null;
        var load = new SceneLoad(name);
        asyncLoads.Add(load);
        return load;
    }

    private bool CheckExists(string name)
    {
        if (builders.ContainsKey(name)) return true;
        host.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
        return false;
    }

    /// <summary>Advances asynchronous loads by one frame.</summary>
    internal void AdvanceAsync()
    {
        for (int i = 0; i < asyncLoads.Count; i++)
        {
            var load = asyncLoads[i];
            if (load.Progress < 0.9f)
                load.Progress = MathF.Min(0.9f, load.Progress + 0.9f / Math.Max(1, AsyncLoadFrames));
            if (load.Progress >= 0.9f && load.AllowSceneActivation && pendingAsync is null)
            {
                pendingAsync = load;
                asyncLoads.RemoveAt(i--);
            }
        }
    }

    /// <summary>Carries out a pending switch; called last in the frame.</summary>
    internal void ApplyPendingSwitch()
    {
        string? name = pendingAsync?.SceneName ?? pendingScene;
        if (name is null) return;
        var load = pendingAsync;
        pendingAsync = null;
        pendingScene = null;
        Switch(name);
        if (load is not null) { load.Progress = 1f; load.IsDone = true; }
    }

    /// <summary>Unloads the current scene's objects and builds another at once. Hosts use it for the first scene.</summary>
    public void SwitchNow(string name)
    {
        if (CheckExists(name)) Switch(name);
    }

    private void Switch(string name)
    {
        host.Objects.DestroySceneObjects();
        host.Pools.Clear();
        foreach (var load in asyncLoads) load.Abandon();
        asyncLoads.Clear();
        ActiveSceneName = name;
        LoadingSceneName = name;
        try
        {
            using (host.Objects.DeferAwake())
            {
                try { builders[name](new SceneContext(name, host)); }
                catch (Exception e) { host.ReportException(e, $"building scene {name}"); }
            }
        }
        finally { LoadingSceneName = null; }
        host.Log.Info($"Scene loaded: {name}");
        try { SceneLoaded?.Invoke(name); }
        catch (Exception e) { host.ReportException(e, "scene-loaded handler"); }
    }
}

/// <summary>An asynchronous scene load: progress 0 to 0.9 while loading, 1 once the scene is active.</summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the load holds at 0.9; set it to let the scene switch at the end of a frame.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    bool IWait.KeepWaiting => !IsDone;

    internal void Abandon() { IsDone = false; }
}

/// <summary>The current host's scenes, for behaviour code.</summary>
public static class Scenes
{
    public static void Load(string name) => Host.Current.Scenes.Load(name);
    public static SceneLoad? LoadAsync(string name) => Host.Current.Scenes.LoadAsync(name);
    public static string ActiveSceneName => Host.Current.Scenes.ActiveSceneName;
}
