namespace Quorvel.Engine.Platform.Ads;

public enum AdPosition { Top, Bottom }

/// <summary>How a shown video ended, as the video network reports it.</summary>
public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>An advert request with its extras (key-value pairs the network passes on).</summary>
public sealed class AdRequest
{
    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => extras;

    public AdRequest AddExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }

    public override string ToString() => extras.Count == 0 ? "request" : "request with " + string.Join(", ", extras.Select(e => $"{e.Key}={e.Value}"));
}

/// <summary>A banner strip of the banner network. Events arrive on the main thread.</summary>
public interface IBannerView
{
    AdPosition Position { get; }
    bool IsLoaded { get; }
    bool IsVisible { get; }
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>A full-screen advert of the banner network. Events arrive on the main thread.</summary>
public interface IInterstitialAd
{
    bool IsLoaded { get; }
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    void Load(AdRequest request);
    void Show();
    void Destroy();
}

/// <summary>The banner and interstitial network.</summary>
public interface IBannerAdNetwork
{
    bool IsInitialized { get; }
    void Initialize(string appId);
    IBannerView CreateBanner(string unitId, AdPosition position);
    IInterstitialAd CreateInterstitial(string unitId);
}

/// <summary>The video network: placements that are ready or not, shown with an optional result callback.</summary>
public interface IVideoAdNetwork
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode = false);
    bool IsReady(string placement);
    void Show(string placement, Action<ShowResult>? onResult = null);
}
