/*
 * Simulates video adverts with platform timers and an overlay panel, and keeps a list of results.
 * Initialize starts a warm-up timer, IsReady combines that with the per-placement cooldown and the
 * single show in progress, and Show either opens a panel or refuses. Both paths end in Report,
 * which runs from a callback and not inside the refused Show call.
 */
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform.Ads;

/// <summary>
/// The desktop stand-in of the video network: every placement becomes ready the configured delay after
/// initialisation and after each show; a show is a full-window panel whose finish, skip and fail buttons give the
/// result. A show while not ready reports failed on the next frame.
/// </summary>
public sealed class DesktopVideoNetwork(PlatformSystem platform, Log log) : IVideoAdNetwork
{
    /// <summary>
    /// True while a placement waits after a show; a placement missing here has not been shown yet
    /// and counts as not cooling.
    /// </summary>
    private readonly Dictionary<string, bool> cooling = new();
    private bool warmedUp, showing;
    private readonly List<(string Placement, ShowResult Result)> results = new();

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<(string Placement, ShowResult Result)> Results => results;

    public void Initialize(string gameId, bool testMode = false)
    {
        log.AddSecret(gameId);
        IsInitialized = true;
        log.Info($"Ads: video network ready (game {gameId}{(testMode ? ", test mode" : "")})");
        platform.Timers.After(platform.AdSettings.LoadDelay, () => warmedUp = true);
    }

    public bool IsReady(string placement) =>
        IsInitialized && warmedUp && !showing && platform.AdSettings.VideosReady && !cooling.GetValueOrDefault(placement);

    public void Show(string placement, Action<ShowResult>? onResult = null)
    {
        if (!IsReady(placement))
        {
            log.Info($"Ads: video {placement} not ready");
            // The zero delay leaves the report to the timers, so the caller's callback does not
            // run before Show returns.
            platform.Timers.After(0f, () => Report(placement, ShowResult.Failed, onResult));
            return;
        }
        showing = true;
        log.Info($"Ads: video {placement} shown");
        var settings = platform.AdSettings;
        var panel = platform.Overlay.Open(AdPanelKind.Video, placement, settings.Countdown, button =>
        {
            // State changes before Report, so a callback that asks IsReady sees this placement
            // cooling while others may be ready. The wait counts from the close: with a delay of 2
            // seconds, a video closed at 10 is ready again at 12.
            showing = false;
            cooling[placement] = true;
            platform.Timers.After(settings.LoadDelay, () => cooling[placement] = false);
            var result = button switch
            {
                AdPanelButton.Finish => ShowResult.Finished,
                AdPanelButton.Skip => ShowResult.Skipped,
                _ => ShowResult.Failed,
            };
            Report(placement, result, onResult);
        });
        // Without an automatic result the panel waits for a button; otherwise the button chosen is
        // the one the callback above maps back to that result.
        if (settings.AutoVideoResult is { } auto)
        {
            panel.AutoPress = auto switch
            {
                ShowResult.Finished => AdPanelButton.Finish,
                ShowResult.Skipped => AdPanelButton.Skip,
                _ => AdPanelButton.Fail,
            };
        }
    }

    private void Report(string placement, ShowResult result, Action<ShowResult>? onResult)
    {
        // Refused shows are recorded too, and before the callback runs, so it already finds its
        // own result in the list.
        results.Add((placement, result));
        log.Info($"Ads: video {placement} ended: {result} ({(int)result})");
        onResult?.Invoke(result);
    }
}
