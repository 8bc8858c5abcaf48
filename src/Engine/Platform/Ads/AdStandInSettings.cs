namespace Quorvel.Engine.Platform.Ads;

/// <summary>
/// How the desktop advert stand-ins behave, from the platform settings ("ads." keys) or set by tests.
/// </summary>
public sealed class AdStandInSettings
{
    /// <summary>Seconds a banner, interstitial or video takes to become ready.</summary>
    public float LoadDelay { get; set; } = 1f;
    public bool BannersLoad { get; set; } = true;
    public bool InterstitialsLoad { get; set; } = true;
    public bool VideosReady { get; set; } = true;

    /// <summary>Seconds before an interstitial may be closed or a video finished.</summary>
    public float Countdown { get; set; } = 3f;

    /// <summary>For unattended runs: close interstitials and end videos with this result when the countdown ends.</summary>
    public ShowResult? AutoVideoResult { get; set; }
    public bool AutoCloseInterstitial { get; set; }

    public static AdStandInSettings From(PlatformSettings s) => new()
    {
        LoadDelay = s.GetFloat("ads.load_delay", 1f),
        BannersLoad = !s.GetBool("ads.fail_banners"),
        InterstitialsLoad = !s.GetBool("ads.fail_interstitials"),
        VideosReady = !s.GetBool("ads.no_videos"),
        Countdown = s.GetFloat("ads.countdown", 3f),
        AutoCloseInterstitial = s.GetBool("ads.auto_close"),
        AutoVideoResult = s.Get("ads.video_result") switch
        {
            "finish" => ShowResult.Finished,
            "skip" => ShowResult.Skipped,
            "fail" => ShowResult.Failed,
            _ => null,
        },
    };
}
