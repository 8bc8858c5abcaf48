/*
 * Checks scene loading on a headless host: the order of wake-up calls, what a switch destroys and
 * keeps, and how an asynchronous load waits for permission. MakeHost registers two scenes by name,
 * each with a builder that creates its objects. The tests then load a scene and call Step to run
 * frames, because a requested switch takes effect during a step and not inside the call. Small
 * behaviours record what the engine did to them, and the tests read those records afterwards.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Static, so both watchers write to one list and their relative order can be compared. It
        /// outlives a host, so a test must clear it before loading.
        /// </summary>
        public static readonly List<string> Journal = new();
        public string Other = "";
        public bool SawOther;
        protected internal override void Awake()
        {
            // Other is assigned after AddComponent returns, so this lookup can succeed only if
            // Awake waits until the scene's builder has finished.
            SawOther = GameObject.Find(Other) is not null;
            Journal.Add($"{Name}.Awake");
        }
        protected internal override void Start() => Journal.Add($"{Name}.Start");
        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    private sealed class Loader : Behaviour
    {
        public SceneLoad? Load;
        public readonly List<float> Progress = new();
        public bool Done;

        public IEnumerator Run()
        {
            Load = Scenes.LoadAsync("B")!;
            // Set before the first yield, so the load has no frame in which it could activate the
            // scene by itself.
            Load.AllowSceneActivation = false;
            while (Load.Progress < 0.9f) { Progress.Add(Load.Progress); yield return null; }
            Done = true;
        }
    }

    private static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("A", _ =>
        {
            new GameObject("first").AddComponent<Watcher>().Other = "second";
            new GameObject("second").AddComponent<Watcher>().Other = "first";
        });
        host.Scenes.Register("B", _ => new GameObject("b-object"));
        return host;
    }

    [Fact]
    public void ASceneWakesEveryObjectBeforeAnyStartAndAfterAllAreBuilt()
    {
        using var host = MakeHost();
        Watcher.Journal.Clear();
        host.LoadScene("A");
        host.Step();
        Assert.Equal(["first.Awake", "second.Awake", "first.Start", "second.Start"], Watcher.Journal);
        Assert.All(GameObject.FindObjectsOfType<Watcher>(), w => Assert.True(w.SawOther));
        Assert.Equal("A", host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void LoadSwitchesAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var host = MakeHost();
        host.LoadScene("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var template = GameObject.CreateTemplate("tpl");
        string? loaded = null;
        host.Scenes.SceneLoaded += n => loaded = n;

        host.Scenes.Load("B");
        Assert.NotNull(GameObject.Find("first"));
        host.Step();
        Assert.Equal("B", loaded);
        // The "first" object was still found right after Load and is gone after one step, so the
        // old scene lives until the frame ends.
        Assert.Null(GameObject.Find("first"));
        Assert.NotNull(GameObject.Find("b-object"));
        Assert.True(keeper.IsAlive());
        // The template was never passed to DontDestroyOnLoad, yet it outlives the switch too.
        Assert.True(template.IsAlive());

        host.Scenes.Load("Nowhere");
        Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Error && e.Message.Contains("Nowhere"));
    }

    [Fact]
    public void AnAsynchronousLoadHoldsAtNineTenthsUntilAllowed()
    {
        using var host = MakeHost();
        host.LoadScene("A");
        var keeper = new GameObject("loader");
        EngineObject.DontDestroyOnLoad(keeper);
        var loader = keeper.AddComponent<Loader>();
        loader.StartRoutine(loader.Run());
        host.Step(20);
        Assert.True(loader.Done);
        Assert.Equal(0.9f, loader.Load!.Progress, 4);
        Assert.False(loader.Load.IsDone);
        Assert.Equal("A", host.Scenes.ActiveSceneName);
        // Pairs each sample with the next one, so a frame without progress would fail as well as a
        // step backwards.
        Assert.True(loader.Progress.Zip(loader.Progress.Skip(1)).All(p => p.Second > p.First));

        loader.Load.AllowSceneActivation = true;
        host.Step();
        Assert.True(loader.Load.IsDone);
        Assert.Equal(1f, loader.Load.Progress);
        Assert.Equal("B", host.Scenes.ActiveSceneName);
    }
}
