using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App.Monkey;

/// <summary>
/// Plays the real app by itself with random input a child could give (taps and drags anywhere, presses of visible
/// buttons, swipes, the stick and action buttons, the back key now and then; adverts closed, skipped, finished or
/// failed at random), and stops the run as failed when something goes wrong: a component throws, a screen offers
/// no way out for a minute of game time, the time scale stays at 0 with nothing on screen to press, or the stored
/// coin balance drifts from the start plus the run's coin ledger, or a change in it lacks its cause (see
/// <see cref="CoinCauses"/>). Seeded, so a failing run can be repeated.
/// </summary>
[RunOrder(10_000)]
public sealed partial class Monkey : Behaviour
{
    /// <summary>Seconds of game time a screen may show nothing to press before the run counts as stuck.</summary>
    public float StuckSeconds = 60f;
    /// <summary>Real seconds the time scale may stay at 0 with nothing to press.</summary>
    public float FrozenSeconds = 3f;
    /// <summary>Seconds in one scene after which the back key comes much more often, so every scene gets its turn.</summary>
    public float SceneBudget = 40f;

    private Random random = new(1);
    private ScriptedInput input = null!;
    private int startBalance;
    private int exceptionsAtStart;
    private string scene = "";
    private float sceneEntered, lastWayOut, frozenSince = -1f;
    private readonly Dictionary<string, float> timeInScene = new();
    private readonly List<Button> buttons = new();

    public static Monkey? Current { get => AppRun.Current.Single<Monkey>(); private set => AppRun.Current.SetSingle(value); }

    public bool Failed { get; private set; }
    public string FailReason { get; private set; } = "";
    public int Frames { get; private set; }
    public int Actions { get; private set; }
    public int StuckScreens { get; private set; }
    /// <summary>Times the app was closed by a button and opened again.</summary>
    public int Relaunches { get; private set; }
    public IReadOnlyDictionary<string, float> TimeInScene => timeInScene;

    /// <summary>Starts playing on a host whose first scene is loaded, with the host's input driven by <paramref name="script"/>.</summary>
    public static Monkey Begin(Host host, ScriptedInput script, int seed)
    {
        host.MakeCurrent();
        var monkey = new GameObject("Monkey").AddComponent<Monkey>();
        DontDestroyOnLoad(monkey.GameObject);
        monkey.input = script;
        monkey.random = new Random(seed);
        monkey.startBalance = PlayerPrefsKey.GetGameCoins() - (int)AppRun.Current.Coins.Total;
        monkey.exceptionsAtStart = host.ExceptionCount;
        monkey.entriesChecked = AppRun.Current.Coins.Entries.Count;
        host.Scenes.SceneLoaded += monkey.CountVisit;
        Current = monkey;
        return monkey;
    }

    protected override void OnDestroy()
    {
        Host.Current.Scenes.SceneLoaded -= CountVisit;
        if (Current == this) Current = null;
    }

    protected override void Update()
    {
        if (Failed) return;
        Frames++;
        TrackScene();
        if (!CheckCoins() || !CheckCauses() || !CheckExceptions()) return;
        CollectButtons();
        bool panel = PlatformServices.AdOverlay.Panel is not null;
        if (buttons.Count > 0 || panel) lastWayOut = Time.UnscaledTime;
        if (!CheckFrozen(panel) || !CheckStuck()) return;
        if (panel) AnswerAdvert();
        else Act();
    }

    /// <summary>A button that closes the app ends nothing: the app is opened again, as a child would, from its first scene.</summary>
    protected override void LateUpdate()
    {
        if (Failed || !Host.Current.QuitRequested) return;
        Host.Current.QuitRequested = false;
        Relaunches++;
        Host.Current.Scenes.Load(Scenes.SceneNames.Start);
    }

    /// <summary>Writes what the run did: frames, scenes and their time, actions, the coin ledger.</summary>
    public void Report(Log log)
    {
        log.Info($"Monkey: {Frames} frames, {Actions} actions, {timeInScene.Count} scenes, {StuckScreens} stuck screens, {Relaunches} relaunches, " +
                 $"{Host.Current.ExceptionCount - exceptionsAtStart} exceptions{(Failed ? ", failed: " + FailReason : "")}");
        foreach (var (name, seconds) in timeInScene.OrderByDescending(p => p.Value)) log.Info($"  {name}: {seconds:F0} s");
        AppRun.Current.Coins.WriteTo(log);
        log.Info($"Monkey: balance {PlayerPrefsKey.GetGameCoins()} = start {startBalance} + ledger {AppRun.Current.Coins.Total}");
    }

    private void TrackScene()
    {
        string now = Engine.Core.Scenes.ActiveSceneName;
        if (now != scene)
        {
            scene = now;
            sceneEntered = lastWayOut = Time.UnscaledTime;
        }
        timeInScene[scene] = timeInScene.GetValueOrDefault(scene) + Time.UnscaledDeltaTime;
    }

    private bool CheckCoins()
    {
        long expected = startBalance + AppRun.Current.Coins.Total;
        int stored = PlayerPrefsKey.GetGameCoins();
        return stored == expected || Fail($"the balance is {stored} but the start plus the ledger is {expected}");
    }

    private bool CheckExceptions() =>
        Host.Current.ExceptionCount == exceptionsAtStart || Fail($"a component threw in {scene}");

    private bool CheckFrozen(bool panel)
    {
        if (Time.TimeScale > 0f || panel || buttons.Count > 0) { frozenSince = -1f; return true; }
        if (frozenSince < 0f) frozenSince = Time.UnscaledTime;
        return Time.UnscaledTime - frozenSince <= FrozenSeconds || Fail($"time stands still in {scene} with nothing to press");
    }

    private bool CheckStuck()
    {
        if (Time.UnscaledTime - lastWayOut <= StuckSeconds) return true;
        StuckScreens++;
        return Fail($"{scene} showed nothing to press for {StuckSeconds} s");
    }

    private bool Fail(string reason)
    {
        Failed = true;
        FailReason = reason;
        Debug.LogError("Monkey: " + reason);
        Application.Quit();
        return false;
    }

    /// <summary>The buttons a child could press now: active, interactable and on screen.</summary>
    private void CollectButtons()
    {
        buttons.Clear();
        var size = Host.Current.Input.ScreenSize;
        foreach (var b in GameObject.FindObjectsOfType<Button>())
        {
            if (!b.IsActiveAndEnabled || !b.IsInteractable()) continue;
            var r = RectTransform.Of(b.GameObject).ScreenRect;
            if (r.Width < 4f || r.Height < 4f) continue;
            var c = r.Center;
            if (c.X < 0f || c.Y < 0f || c.X > size.X || c.Y > size.Y) continue;
            buttons.Add(b);
        }
    }
}
