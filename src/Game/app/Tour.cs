using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App;

/// <summary>
/// Travels the typical road by itself (start-up, home, walk and back, dress-up, the mini-games menu and each
/// mini-game, home again) by pressing the screens' buttons, and names one screenshot per screen for the host to
/// write. Adverts are closed (videos finished) by the tour once their countdown allows it. On the headless host a press is a scripted mouse tap on
/// the button, so the real pointer path and the UI-touch guard are driven too; on other hosts the button is
/// clicked from code. A step that waits too long ends the tour as failed.
/// </summary>
public sealed partial class Tour : Behaviour
{
    /// <summary>Real seconds any one step may wait before the tour gives up.</summary>
    public float StepTimeout = 30f;
    /// <summary>Real seconds a screen is left to settle before its picture is taken.</summary>
    public float SettleSeconds = 0.4f;

    private string? shotFolder;
    private readonly Queue<string> pendingShots = new();
    private readonly List<string> screens = new();

    public static Tour? Current { get => AppRun.Current.Single<Tour>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>Screens photographed or passed, in order ("StartScene", "Advert", "Games-MoreGames"...).</summary>
    public IReadOnlyList<string> Screens => screens;
    public bool Finished { get; private set; }
    public bool Failed { get; private set; }
    public string FailReason { get; private set; } = "";

    /// <summary>Starts the tour on a host whose first scene is loaded; pictures go to <paramref name="screenshotFolder"/> when given.</summary>
    public static Tour Begin(Host host, string? screenshotFolder = null)
    {
        host.MakeCurrent();
        var ads = PlatformSystem.For(host).AdSettings;
        ads.Countdown = MathF.Min(ads.Countdown, 1f);
        var tour = new GameObject("Tour").AddComponent<Tour>();
        DontDestroyOnLoad(tour.GameObject);
        tour.shotFolder = screenshotFolder;
        if (screenshotFolder is not null) Directory.CreateDirectory(screenshotFolder);
        Current = tour;
        tour.StartRoutine(tour.Road());
        return tour;
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>The picture the host should write after its next frame, if any (asked once a frame).</summary>
    public string? TakeShotPath()
    {
        return pendingShots.Count > 0 ? pendingShots.Dequeue() : null;
    }

    private void Shoot(string screen)
    {
        screens.Add(screen);
        Debug.Log($"Tour: screen {screens.Count:00} {screen}");
        if (shotFolder is not null) pendingShots.Enqueue(Path.Combine(shotFolder, $"{screens.Count:00}-{screen}.png"));
    }

    private void Fail(string reason)
    {
        Failed = true;
        FailReason = reason;
        Debug.LogError("Tour: " + reason);
        Finish();
    }

    private void Finish()
    {
        Finished = true;
        StopAllRoutines();
        Application.Quit();
    }

    /// <summary>Presses a button by name when it is on screen; else runs <paramref name="byCode"/>, the same step done directly.</summary>
    private IEnumerator Press(string button, Action byCode)
    {
        var go = GameObject.Find(button);
        var control = go?.GetComponent<Button>();
        if (control is null || !control.IsActiveAndEnabled)
        {
            Debug.Log($"Tour: no button {button} in {Engine.Core.Scenes.ActiveSceneName}; taking the step directly");
            byCode();
            yield break;
        }
        if (Host.Current is HeadlessHost headless)
        {
            var rect = RectTransform.Of(go!).ScreenRect;
            headless.Input.Tap(new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
            yield return null;
            yield return null;
        }
        else control.Press();
    }

    /// <summary>Waits until the condition holds, with no advert panel open unless <paramref name="overAdverts"/>.</summary>
    private IEnumerator Until(string what, Func<bool> condition, bool overAdverts = false)
    {
        float start = Time.UnscaledTime;
        while (!(condition() && (overAdverts || PlatformServices.AdOverlay.Panel is null)))
        {
            NoteAdvert();
            if (Time.UnscaledTime - start > StepTimeout)
            {
                Fail($"stuck for {StepTimeout} s waiting for {what} (in {Engine.Core.Scenes.ActiveSceneName})");
                yield break;
            }
            yield return null;
        }
    }

    private int advertsSeen;
    private AdPanel? pressedPanel;

    /// <summary>Photographs each advert panel once as it opens, and closes it (or finishes its video) once allowed.</summary>
    private void NoteAdvert()
    {
        var panel = PlatformServices.AdOverlay.Panel;
        if (panel is null) return;
        int shown = PlatformServices.AdOverlay.PanelsShown;
        if (shown != advertsSeen)
        {
            advertsSeen = shown;
            Shoot("Advert");
            return;
        }
        if (!panel.CountdownDone || panel == pressedPanel) return;
        pressedPanel = panel;
        var button = panel.Kind == AdPanelKind.Interstitial ? AdPanelButton.Close : AdPanelButton.Finish;
        if (Host.Current is HeadlessHost headless)
        {
            var r = AdPanel.ButtonRect(button);
            var size = Host.Current.Input.ScreenSize;
            headless.Input.Tap(new System.Numerics.Vector2((r.X + r.Z / 2f) * size.X, (r.Y + r.W / 2f) * size.Y));
        }
        else panel.Press(button);
    }

    private IEnumerator Settle(float seconds = -1f)
    {
        float start = Time.UnscaledTime, wait = seconds < 0f ? SettleSeconds : seconds;
        while (Time.UnscaledTime - start < wait)
        {
            NoteAdvert();
            yield return null;
        }
    }
}
