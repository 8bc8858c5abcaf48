using System.Text.Json;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Net;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Tests.Net;
using Quorvel.Game.App;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Tests.App.Promo;

/// <summary>
/// One app run of the more-games page and the cross-promotion window against a local server, on a data folder
/// that outlives the run (so a later run finds the cache), with the local clock set by the test.
/// </summary>
public sealed class PromoRun : IDisposable
{
    public const string MorePath = "/adsMore.json";
    public const string FullPath = "/adsFull.json";
    public const int NormalTimeoutSeconds = 30;

    /// <summary>Under the full parallel run the thread pool can be starved for several seconds, so a normal download gets
    /// <see cref="NormalTimeoutSeconds"/>; a test of a server that never answers gives a short one.</summary>
    public PromoRun(LocalHttpServer server, string data, DateTime now, Action<HeadlessHost>? before = null, int timeoutSeconds = NormalTimeoutSeconds)
    {
        Server = server;
        Data = data;
        if (!File.Exists(SettingsPath))
        {
            File.WriteAllText(SettingsPath, JsonSerializer.Serialize(new Dictionary<string, string>
            {
                ["net.endpoint." + MoreAppsNet.MorePageEndpoint] = server.BaseUrl + MorePath[1..],
                ["net.endpoint." + MoreAppsNet.CrossPromoEndpoint] = server.BaseUrl + FullPath[1..],
                ["net.endpoint." + MoreAppsNet.ImagesEndpoint] = server.BaseUrl,
                ["net.timeout"] = timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }));
        }
        Host = new HeadlessHost(1, data) { FrameTime = 0.1f };
        GameApp.Prepare(Host, Edition.Quorvel);
        LocalClock.For(Host).Set(now);
        before?.Invoke(Host);
    }

    public LocalHttpServer Server { get; }
    public string Data { get; }
    public HeadlessHost Host { get; }
    public MoreAppsHandler? Page { get; private set; }
    public CrossPromoController? Window { get; private set; }
    public string SettingsPath => Path.Combine(Data, PlatformSettings.FileName);
    public string PageFolder => Path.Combine(Data, MoreAppsHandler.CacheFolderName);
    public string WindowFolder => Path.Combine(Data, CrossPromoController.CacheFolderName);
    public IReadOnlyList<string> Opened => ((DesktopUrlOpener)PlatformServices.UrlOpener).Opened;

    public PromoRun WithPage()
    {
        Page = MoreAppsPageBuilder.Build(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(-110f, -200f));
        return this;
    }

    public PromoRun WithWindow()
    {
        Window = CrossPromoWindowBuilder.Ensure();
        return this;
    }

    /// <summary>Runs frames until no download is running and routines had time to finish their waits.</summary>
    public PromoRun Settle()
    {
        var downloads = Downloads.For(Host);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        int idle = 0;
        while (idle < 20 && DateTime.UtcNow < deadline)
        {
            if (downloads.Running > 0)
            {
                idle = 0;
                Thread.Sleep(1);
            }
            else idle++;
            Host.Step();
        }
        Assert.True(idle >= 20, "downloads did not end");
        return this;
    }

    public List<string> RowTitles() =>
        Page!.List!.Rows.Select(r => r.Transform.Find("Title")!.GameObject.GetComponent<Engine.UI.Text>()!.Value).ToList();

    public bool Warned(string fragment) =>
        Host.Log.Captured!.Exists(e => e.Level == LogLevel.Warning && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    /// <summary>A descriptor document of entries (name, pkg, icon).</summary>
    public static string Doc(int version, params (string Name, string Pkg, string Icon)[] games) =>
        JsonSerializer.Serialize(new { Version = version, games = games.Select(g => new { name = g.Name, pkg = g.Pkg, icon = g.Icon }) });

    /// <summary>A small PNG of one colour.</summary>
    public static byte[] Png(float shade, int size = 8)
    {
        var t = new Texture2D(size, size);
        t.Fill(new Color(shade, 0.5f, 1f - shade));
        return t.EncodeToPng();
    }

    public static string NewDataFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "quorvel-promo-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(path);
        return path;
    }
}
