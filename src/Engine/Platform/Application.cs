using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

public enum PlatformKind { Desktop, Headless, Android }

/// <summary>Who the app is: its package identifier and product name (from the edition), where it runs and keeps data.</summary>
public sealed record AppInfo(string PackageId, string ProductName, PlatformKind Platform, string DataFolder, string Version = "1.0");

/// <summary>Application services of the current host: identity, links, quit, screen sleep.</summary>
public static class Application
{
    public const int NeverSleep = -1;

    private static Host H => Host.Current;

    /// <summary>The host's app info, set by the program from the edition; a neutral one until then.</summary>
    public static AppInfo Info
    {
        get
        {
            var info = H.Get<AppInfo>();
            if (info is not null) return info;
            info = new AppInfo("app.unnamed", "App", PlatformKind.Desktop, H.DataFolder);
            H.SetService(info);
            return info;
        }
        set => H.SetService(value);
    }

    public static string Identifier => Info.PackageId;
    public static string ProductName => Info.ProductName;
    public static PlatformKind Platform => Info.Platform;
    public static string PersistentDataPath => Info.DataFolder;
    public static string Version => Info.Version;

    /// <summary>Opens a store page or web link after checking it; other links are refused and logged.</summary>
    public static bool OpenUrl(string url) => PlatformServices.UrlOpener.Open(url);

    public static void Quit() => H.QuitRequested = true;

    /// <summary>Screen sleep timeout in seconds, or <see cref="NeverSleep"/>; the window host reads it.</summary>
    public static int SleepTimeout
    {
        get => H.Get<ScreenSleep>()?.Timeout ?? 0;
        set => (H.Get<ScreenSleep>() ?? Set(new ScreenSleep())).Timeout = value;
    }

    private static ScreenSleep Set(ScreenSleep s) { H.SetService(s); return s; }

    private sealed class ScreenSleep { public int Timeout; }
}
