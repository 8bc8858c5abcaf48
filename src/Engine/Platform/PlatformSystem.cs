using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Engine.Platform;

/// <summary>Callbacks due after real seconds, run on the main thread at the start of a frame.</summary>
public sealed class PlatformTimers
{
    private readonly List<(float Due, Action Call)> pending = new();
    private float now;

    public int Pending => pending.Count;

    public void After(float seconds, Action call) => pending.Add((now + MathF.Max(0f, seconds), call));

    internal void Tick(float realDelta, Host host)
    {
        now += realDelta;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            var call = pending[i].Call;
            pending.RemoveAt(i--);
            try { call(); }
            catch (Exception e) { host.ReportException(e, "platform callback"); }
        }
    }
}

/// <summary>
/// The platform stand-ins' turn in the frame: after input is read, timers fire (adverts loading), the advert panel
/// counts down and takes the input, toasts age; when drawing, the advert painter (if the UI registered one) draws.
/// </summary>
public sealed class PlatformSystem : IEngineSystem
{
    private readonly Host host;

    private PlatformSystem(Host host)
    {
        this.host = host;
        Settings = PlatformSettings.For(host);
        AdSettings = AdStandInSettings.From(Settings);
    }

    public static PlatformSystem For(Host host)
    {
        var system = host.Get<PlatformSystem>();
        if (system is not null) return system;
        system = new PlatformSystem(host);
        host.AddSystem(system);
        return system;
    }

    public int Order => -900;
    public PlatformSettings Settings { get; }
    public AdStandInSettings AdSettings { get; }
    public PlatformTimers Timers { get; } = new();
    public Notices Notices { get; } = new();
    public AdOverlay Overlay { get; } = new();

    public void BeginFrame()
    {
        float dt = host.Time.UnscaledDeltaTime;
        Timers.Tick(dt, host);
        Overlay.Tick(dt);
        Notices.Tick(dt);
        Overlay.SwallowInput(host.Input);
    }

    public void Draw() => host.Get<IAdOverlayPainter>()?.Draw(Overlay);
}

/// <summary>
/// The platform services of the current host. Each is the host's registered service (a fake in tests, another
/// implementation on a device) or, when none is registered, the desktop stand-in, made once.
/// </summary>
public static class PlatformServices
{
    private static Host H => Host.Current;
    private static PlatformSystem System => PlatformSystem.For(H);

    public static PlatformSettings Settings => PlatformSettings.For(H);
    public static Notices Notices => System.Notices;
    public static AdOverlay AdOverlay => System.Overlay;
    public static LocalClock Clock => LocalClock.For(H);

    public static IUrlOpener UrlOpener => GetOrMake<IUrlOpener>(() => new DesktopUrlOpener(H.Log, System.Notices));
    public static IShareSheet ShareSheet => GetOrMake<IShareSheet>(() => new DesktopShareSheet(H.DataFolder, H.Log, System.Notices));
    public static IPermissions Permissions => GetOrMake<IPermissions>(() => new DesktopPermissions(H, Settings));
    public static IAnalytics Analytics => GetOrMake<IAnalytics>(() => new DesktopAnalytics(H.Log));
    public static IBannerAdNetwork BannerAds => GetOrMake<IBannerAdNetwork>(() => new DesktopBannerNetwork(System, H.Log));
    public static IVideoAdNetwork VideoAds => GetOrMake<IVideoAdNetwork>(() => new DesktopVideoNetwork(System, H.Log));

    private static T GetOrMake<T>(Func<T> make) where T : class
    {
        var found = H.Get<T>();
        if (found is not null) return found;
        var made = make();
        H.SetService(made);
        return made;
    }
}
