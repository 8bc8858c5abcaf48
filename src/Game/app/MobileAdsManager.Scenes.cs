using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.App;

public sealed partial class MobileAdsManager
{
    private readonly List<VideoWait> videoWaits = new();

    /// <summary>
    /// Shows an advert, then goes to <paramref name="nextScene"/> (an empty name shows the advert only); returns at
    /// once. Interstitial first, else the video, else the scene loads at once. While an earlier call's advert is still
    /// on its way, a new call shows nothing more: a non-empty name becomes the scene that advert leads to.
    /// </summary>
    public void ShowInterstitialAds(string nextScene)
    {
        if (!BeginHandOff(ref nextScene)) return;
        if (IsInterstitialReady)
        {
            IsHandOffPending = true;
            InterstitialClosed += OnInterstitialClosed;
            ShowInterstitial();
            return;
        }
        bool videoReady = IsVideoAdReady;
        RequestInterstitial();
        if (videoReady) ShowSpecialVideo(nextScene);
        else if (NextSceneName.Length > 0) Host.Current.Scenes.LoadAsync(NextSceneName);
    }

    /// <summary>The service's own close handler for <see cref="ShowInterstitialAds"/>.</summary>
    public void OnInterstitialClosed()
    {
        InterstitialClosed -= OnInterstitialClosed;
        IsHandOffPending = false;
        if (NextSceneName.Length > 0) Host.Current.Scenes.LoadAsync(NextSceneName);
    }

    /// <summary>Shows "video", then loads <paramref name="nextScene"/> (read when the result arrives) whatever the result.</summary>
    public void ShowSpecialVideo(string nextScene)
    {
        if (!BeginHandOff(ref nextScene)) return;
        if (IsVideoAdReady)
        {
            IsHandOffPending = true;
            ShowVideo(VideoPlacement, _ =>
            {
                IsHandOffPending = false;
                if (NextSceneName.Length > 0) Host.Current.Scenes.Load(NextSceneName);
            });
        }
        else if (NextSceneName.Length > 0) Host.Current.Scenes.Load(NextSceneName);
    }

    /// <summary>
    /// The common start of both hand-offs: false when this copy of the service is a duplicate, or when an earlier
    /// advert is still on its way (a non-empty name then becomes the scene it leads to); else takes the name.
    /// </summary>
    private bool BeginHandOff(ref string nextScene)
    {
        if (duplicate) return false;
        nextScene ??= "";
        if (IsHandOffPending)
        {
            FollowPendingHandOff(nextScene);
            return false;
        }
        NextSceneName = nextScene;
        return true;
    }

    private void FollowPendingHandOff(string nextScene)
    {
        if (nextScene.Length > 0) NextSceneName = nextScene;
        Debug.Log($"MobileAdsManager: an advert is already showing; \"{NextSceneName}\" follows it");
    }

    /// <summary>Shows "video" without a result handler.</summary>
    public void ShowVideoAd()
    {
        if (duplicate) return;
        videos.Show(VideoPlacement);
    }

    /// <summary>
    /// Shows a video placement and calls <paramref name="onResult"/> exactly once: with the network's result, with
    /// failed at once when the placement is not ready, or with failed when no result came within
    /// <see cref="VideoResultTimeout"/> real seconds (a late result is then ignored).
    /// </summary>
    public void ShowVideo(string placement, Action<ShowResult> onResult)
    {
        if (duplicate || !videos.IsReady(placement))
        {
            Debug.Log($"MobileAdsManager: video {placement} is not ready; going on");
            onResult(ShowResult.Failed);
            return;
        }
        var wait = new VideoWait(placement, onResult, Time.UnscaledTime);
        videoWaits.Add(wait);
        videos.Show(placement, result => Finish(wait, result));
    }

    private void Finish(VideoWait wait, ShowResult result)
    {
        if (wait.Done) return;
        wait.Done = true;
        videoWaits.Remove(wait);
        wait.OnResult(result);
    }

    private void CheckVideoTimeouts()
    {
        for (int i = videoWaits.Count - 1; i >= 0; i--)
        {
            if (i >= videoWaits.Count) continue;
            var wait = videoWaits[i];
            if (Time.UnscaledTime - wait.StartedAt < VideoResultTimeout) continue;
            Debug.LogWarning($"MobileAdsManager: video {wait.Placement} sent no result within {VideoResultTimeout} s; going on");
            Finish(wait, ShowResult.Failed);
        }
    }

    private sealed class VideoWait(string placement, Action<ShowResult> onResult, float startedAt)
    {
        public string Placement { get; } = placement;
        public Action<ShowResult> OnResult { get; } = onResult;
        public float StartedAt { get; } = startedAt;
        public bool Done;
    }
}
