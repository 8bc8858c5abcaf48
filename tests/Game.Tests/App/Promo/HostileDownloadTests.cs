/*
 * Feeds the more-games page and the cross-promotion window the same bad answer in one run and
 * checks what is left on disk. The server is prepared first, then the preferences and settings
 * files are copied just before the page and window are built, and both are compared byte for byte
 * once downloads end. A list of permitted paths catches stray files, and a log fragment for each
 * case proves that the intended check rejected the download rather than some other failure.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Tests.Net;
using Quorvel.Game.App;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Tests.App.Promo;

/// <summary>Whatever the server sends, the child's files stay as they were and nothing lands outside a page's folder.</summary>
public sealed class HostileDownloadTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly string data = PromoRun.NewDataFolder();

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// A package id that passes, so in the cases about names the picture name is the only reason to
    /// drop an entry.
    /// </summary>
    private const string Good = "org.example.good";

    [Theory]
    [InlineData("traversal names", "dropped")]
    [InlineData("reserved names", "dropped")]
    [InlineData("bad package ids", "dropped")]
    [InlineData("huge count", "only the first 50")]
    [InlineData("oversized document", "characters long")]
    [InlineData("version as text", "\"Version\" is not an integer")]
    [InlineData("version with a fraction", "\"Version\" is not an integer")]
    [InlineData("not json", "Json parse error")]
    [InlineData("html image", "not a PNG picture")]
    [InlineData("decompression bomb", "10000 x 10000 is larger than 1024 x 1024")]
    [InlineData("descriptor 404", "WWW error: HTTP 404")]
    [InlineData("descriptor never answers", "WWW error: timed out")]
    [InlineData("picture never answers", "WWW error: timed out")]
    public void A_hostile_download_leaves_preferences_and_settings_untouched_and_writes_only_inside_the_page_folders(string kind, string warning)
    {
        Serve(kind);
        byte[] prefs = [], settings = [];
        // The snapshots are taken inside the callback, after saving, because the host and its
        // preferences file belong to the run and the downloads have not started yet.
        using var run = new PromoRun(server, data, new DateTime(2026, 3, 3, 12, 0, 0), host =>
        {
            host.Prefs.SetInt(PlayerPrefsKey.GameCoinsKey, 777);
            // 3 March 2026 is day 31 + 28 + 3 = 62. With both stamps already at today's day,
            // storing that day again would not alter the preferences file.
            host.Prefs.SetInt(MoreAppsHandler.UpdateTimeKey, 62);
            host.Prefs.SetInt(CrossPromoController.UpdateTimeKey, 62);
            host.Prefs.Save();
            prefs = File.ReadAllBytes(host.Prefs.Path);
            settings = File.ReadAllBytes(Path.Combine(data, "settings.json"));
        }, timeoutSeconds: kind.EndsWith("never answers", StringComparison.Ordinal) ? 2 : PromoRun.NormalTimeoutSeconds);
        run.WithPage().WithWindow().Settle();
        // Writes out changes still held in memory, so the comparison below sees them too.
        run.Host.Prefs.Save();

        Assert.Equal(prefs, File.ReadAllBytes(run.Host.Prefs.Path));
        Assert.Equal(settings, File.ReadAllBytes(run.SettingsPath));
        var written = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(data, f)).Order().ToList();
        // Besides preferences and settings, only the two list files may exist. A cached picture
        // fails the test, even inside the right folder.
        Assert.All(written, file => Assert.True(file is "prefs.json" or "settings.json"
            || file is $"moreapps/{MoreAppsHandler.DescriptorFileName}" or $"crosspromo/{CrossPromoController.DescriptorFileName}", file));
        Assert.Equal(MoreAppsPageBuilder.StaticRowCount, run.Page!.List!.Count);
        Assert.False(run.Window!.CrossPromoLoaded());
        Assert.True(run.Warned("MoreAppsPage: "), "the page logs a warning");
        Assert.True(run.Warned("CrossPromo: "), "the window logs a warning");
        Assert.True(run.Warned(warning), warning);
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    private void Serve(string kind)
    {
        // 1000 entries come to about 55,000 characters and 6000 to about 340,000, so the first
        // list has to pass the length limit to reach the limit of 50 entries, and the second has
        // to exceed it. Cases about pictures or a missing answer fall through to the last arm;
        // where the list itself fails, that document is not served.
        string doc = kind switch
        {
            "traversal names" => PromoRun.Doc(2, ("A", Good, "../prefs"), ("B", Good, "..\\settings"), ("C", Good, "/etc/passwd"), ("D", Good, "a/b"),
                ("E", Good, "..")),
            "reserved names" => PromoRun.Doc(2, ("A", Good, "adsMore.json"), ("B", Good, "adsFull.json"), ("C", Good, "prefs.json"),
                ("D", Good, "settings.json"), ("E", Good, "PlayerPrefs.txt"), ("F", Good, "CON"), ("G", Good, "nul.png"), ("H", Good, ".hidden")),
            "bad package ids" => PromoRun.Doc(2, ("A", "org.example.a&x=1", "a"), ("B", "javascript:alert(1)", "b"), ("C", "nodots", "c"),
                ("D", "", "d"), ("E", "org.example.e\"", "e")),
            "huge count" => PromoRun.Doc(2, Enumerable.Range(0, 1000).Select(i => ($"G{i}", Good, $"g{i}")).ToArray()),
            "oversized document" => PromoRun.Doc(2, Enumerable.Range(0, 6000).Select(i => ($"G{i}", Good, $"g{i}")).ToArray()),
            "version as text" => """{"Version": "9", "games": [{"name": "A", "pkg": "org.example.good", "icon": "a"}]}""",
            "version with a fraction" => """{"Version": 3.5, "games": [{"name": "A", "pkg": "org.example.good", "icon": "a"}]}""",
            "not json" => "<!doctype html><html><body>Sign in to continue</body></html>",
            _ => PromoRun.Doc(2, ("A", Good, "pic.png")),
        };
        foreach (var path in new[] { PromoRun.MorePath, PromoRun.FullPath })
        {
            if (kind == "descriptor 404") server.Status(path, 404);
            else if (kind == "descriptor never answers") server.Route(path, NeverAnswer);
            else server.Text(path, doc);
        }
        var png = PromoRun.Png(0.5f);
        // A picture for any name, so a name that slipped through would be written.
        if (kind is "traversal names" or "reserved names" or "bad package ids") server.Fallback(r => LocalHttpServer.Send(r, png));
        var bomb = (byte[])png.Clone();
        // In a PNG the width and height are big-endian 32-bit numbers at bytes 16 to 23, after the
        // signature and the header chunk's length and type. 0x2710 is 10000, so a tiny file claims
        // 10000 x 10000 pixels. The chunk's checksum is left as it was, yet the expected warning
        // is the one about size.
        byte[] claimed = [0, 0, 0x27, 0x10, 0, 0, 0x27, 0x10];
        claimed.CopyTo(bomb, 16);
        // Both spellings get the same answer, so a case does not depend on whether a request adds
        // .png to the name.
        foreach (var picture in new[] { "/image/pic.png", "/image/pic.png.png" })
        {
            if (kind == "html image") server.Text(picture, "<html><body>404 but with status 200</body></html>");
            else if (kind == "decompression bomb") server.Bytes(picture, bomb);
            else if (kind == "picture never answers") server.Route(picture, NeverAnswer);
            else server.Bytes(picture, png);
        }
    }

    /// <summary>
    /// The 20 seconds outlast the 2-second timeout these cases use, so the client gives up first.
    /// Closing the response afterwards lets the handler finish.
    /// </summary>
    private static async Task NeverAnswer(System.Net.HttpListenerResponse r)
    {
        await Task.Delay(TimeSpan.FromSeconds(20));
        r.Close();
    }
}
