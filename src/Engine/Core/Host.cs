using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Storage;

namespace Quorvel.Engine.Core;

/// <summary>
/// One running engine: its clocks, objects, scenes, services and systems, and the frame loop that drives them.
/// Behaviour code reaches it through <see cref="Current"/>; tests start a fresh one each.
/// </summary>
public abstract class Host : IDisposable
{
    [ThreadStatic] private static Host? threadCurrent;
    // Replaced, never changed in place, so a system added during a frame (an animator or audio source created
    // by a callback) does not disturb the loop that is running; it joins at the next phase.
    private List<IEngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The host of this thread. A thread without one (a worker, a pool thread) gets an error, never another thread's host.</summary>
    public static Host Current => threadCurrent ?? throw new InvalidOperationException("No engine host runs on this thread.");

    protected Host(HostOptions options)
    {
        MakeCurrent();
        Options = options;
        Time = new FrameTime(ReadClock);
        Log = new Log(() => Time.FrameCount)
        {
            Captured = options.CaptureLog ? new List<LogEntry>() : null,
            ToConsole = options.LogToConsole,
        };
        Random = new GameRandom(options.Seed);
        Objects = new ObjectWorld(this);
        Routines = new RoutineRunner(this);
        Calls = new CallScheduler(this);
        Scenes = new SceneManager(this);
        Pools = new ObjectPools(this);
        Input = new InputState();
        DataFolder = options.DataFolder;
        Prefs = new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName), Log);
        AddSystem(new PreferenceSaver(Prefs, Time));
    }

    public HostOptions Options { get; }
    public FrameTime Time { get; }
    public Log Log { get; }
    public GameRandom Random { get; }
    public ObjectWorld Objects { get; }
    public RoutineRunner Routines { get; }
    public CallScheduler Calls { get; }
    public SceneManager Scenes { get; }
    public ObjectPools Pools { get; }
    public ResourceRegistry Resources { get; } = new();
    public InputState Input { get; }
    public PreferenceStore Prefs { get; }
    public string DataFolder { get; }

    /// <summary>Exceptions thrown by components and caught by the engine during this run.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Set by the app to end the run at the end of this frame.</summary>
    public bool QuitRequested { get; set; }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>Makes this host the one behaviour code sees on this thread.</summary>
    public void MakeCurrent() => threadCurrent = this;

    protected abstract double ReadClock();

    public void AddSystem(IEngineSystem system)
    {
        var next = new List<IEngineSystem>(systems) { system };
        next.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        systems = next;
        services[system.GetType()] = system;
    }

    /// <summary>A registered system or service by type, or null.</summary>
    public T? Get<T>() where T : class
    {
        if (services.TryGetValue(typeof(T), out var found)) return (T)found;
        foreach (var s in services.Values) if (s is T match) return match;
        return null;
    }

    /// <summary>Registers a service that is not a frame system (platform stand-ins, settings).</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    internal void ReportException(Exception e, string where)
    {
        ExceptionCount++;
        Log.Error($"Exception in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>Runs one frame that covers the given real seconds.</summary>
    public void RunFrame(float realDelta)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);

        // 1. Input.
        foreach (var s in systems) Guard(s, static (sys, _) => sys.BeginFrame(), 0f);

        // 2. Fixed steps.
        Objects.RunStarts();
        while (Time.NextFixedStep())
        {
            Objects.RunList(Objects.FixedList, Callback.FixedUpdate);
            Routines.ResumeFixed();
            float dt = Time.FixedDeltaTime;
            foreach (var s in systems) Guard(s, static (sys, d) => sys.FixedStep(d), dt);
        }
        Time.EndFixedSteps();

        // 3. Start, then update.
        Objects.RunStarts();
        Objects.RunList(Objects.UpdateList, Callback.Update);

        // 4. Loads progress, then delayed calls and routines.
        Scenes.AdvanceAsync();
        Calls.RunDue();
        Routines.ResumeFrame();

        // 5. Animation.
        float delta = Time.DeltaTime;
        foreach (var s in systems) Guard(s, static (sys, d) => sys.Animate(d), delta);

        // 6. Late update.
        Objects.RunList(Objects.LateList, Callback.LateUpdate);
        foreach (var s in systems) Guard(s, static (sys, _) => sys.AfterLateUpdate(), 0f);

        // 7. Drawing.
        foreach (var s in systems) Guard(s, static (sys, _) => sys.Draw(), 0f);

        // 8. End of frame.
        Routines.ResumeEndOfFrame();
        Objects.ProcessDespawns();
        Objects.ProcessDestroys();
        foreach (var s in systems) Guard(s, static (sys, _) => sys.EndFrame(), 0f);
        Scenes.ApplyPendingSwitch();
    }

    private void Guard(IEngineSystem system, Action<IEngineSystem, float> call, float value)
    {
        long start = AllocationProbe.Active?.Begin() ?? 0;
        try { call(system, value); }
        catch (Exception e) { ReportException(e, system.GetType().Name); }
        AllocationProbe.Active?.End(system.GetType(), "system", start);
    }

    /// <summary>Ends the run: quit callbacks, every object destroyed, systems shut down, preferences saved.</summary>
    public virtual void Dispose()
    {
        MakeCurrent();
        Objects.Broadcast(Callback.OnApplicationQuit);
        Objects.DestroyAll();
        foreach (var s in systems) Guard(s, static (sys, _) => sys.Shutdown(), 0f);
        Prefs.Save();
        GC.SuppressFinalize(this);
    }
}

public sealed record HostOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public required string DataFolder { get; init; }
    public bool CaptureLog { get; init; }
    public bool LogToConsole { get; init; }
}
