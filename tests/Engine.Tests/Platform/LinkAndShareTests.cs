/*
 * Covers the services that hand things to the world outside the app: opening links, sharing, the
 * microphone permission and analytics. Each test creates a HeadlessHost, calls a service through
 * PlatformServices and then reads the traces it leaves, such as the captured log, the notices and
 * the files in the host's data folder. Where the interface does not expose a trace, the service is
 * cast to its desktop class.
 */
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;

namespace Quorvel.Engine.Tests.Platform;

public class LinkAndShareTests
{
    /// <summary>
    /// A store link must be a details page with nothing but an id, made of dotted parts that each
    /// start with a letter: "com.9bad.start" fails on its second part. An https link is refused for
    /// a user name, a space, a line break, shell characters or capitals in the scheme and host.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("market://details?id=com.Example_2.game_3", true)]
    [InlineData("https://example.com/page?x=1", true)]
    [InlineData("market://details?id=nodots", false)]
    [InlineData("market://details?id=com.example.game&referrer=x", false)]
    [InlineData("market://details?id=com.9bad.start", false)]
    [InlineData("market://search?q=game", false)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/;rm -rf ~`x`", false)]
    [InlineData("https://example.com/\n", false)]
    [InlineData("HTTPS://EXAMPLE.COM", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_link_validator_accepts_only_store_pages_and_https(string? url, bool allowed) =>
        Assert.Equal(allowed, LinkValidator.IsAllowed(url));

    [Fact]
    public void Opening_a_link_logs_and_shows_it_and_refused_links_go_nowhere()
    {
        using var host = new HeadlessHost();
        Assert.True(Application.OpenUrl("market://details?id=com.example.game"));
        Assert.False(Application.OpenUrl("sh -c reboot"));
        var opener = (DesktopUrlOpener)PlatformServices.UrlOpener;
        // The refused command is absent from this list, so it was stopped before the opener
        // recorded it.
        Assert.Equal(["market://details?id=com.example.game"], opener.Opened);
        Assert.True(host.Log.Contains("OpenURL: market://details?id=com.example.game"));
        Assert.True(host.Log.Contains("OpenURL refused"));
        Assert.Contains("Open link: market://details?id=com.example.game", PlatformServices.Notices.History);
    }

    [Fact]
    public void A_share_writes_text_and_picture_into_the_shared_folder_and_shows_a_toast()
    {
        using var host = new HeadlessHost();
        var picture = Path.Combine(host.DataFolder, "shot.png");
        // The picture is only copied, never decoded, so four bytes are enough for the byte
        // comparison below.
        File.WriteAllBytes(picture, [0x89, 0x50, 0x4E, 0x47]);
        PlatformServices.ShareSheet.Share(new ShareRequest("Share to Friends", "Play it: market://details?id=com.example.game", "Share via...", picture));
        var sheet = (DesktopShareSheet)PlatformServices.ShareSheet;
        // The order matters to the checks that follow: the text file comes first, the picture
        // second.
        Assert.Equal(2, sheet.LastFiles.Count);
        Assert.All(sheet.LastFiles, f => Assert.Equal(Path.Combine(host.DataFolder, "shared"), Path.GetDirectoryName(f)));
        Assert.Contains("market://details?id=com.example.game", File.ReadAllText(sheet.LastFiles[0]));
        Assert.Contains("Share via...", File.ReadAllText(sheet.LastFiles[0]));
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(sheet.LastFiles[1]));
        Assert.Contains("Shared: Share to Friends", PlatformServices.Notices.History);
        // Toasts expire as frames pass, so Showing empties while History keeps its entry.
        host.Step(200);
        Assert.Empty(PlatformServices.Notices.Showing);
    }

    [Fact]
    public void The_microphone_permission_is_granted_unless_a_setting_denies_it()
    {
        using (var host = new HeadlessHost())
        {
            Assert.True(PlatformServices.Permissions.HasUserAuthorized(Permission.Microphone));
        }
        using (var host = new HeadlessHost())
        {
            // A device is added first, so that the empty device list below can only come from the
            // denied permission and not from missing hardware.
            Quorvel.Engine.Audio.Microphones.For(host).AddDevice(new Quorvel.Engine.Audio.SynthesizedVoiceMicrophone());
            PlatformServices.Settings.Set(DesktopPermissions.MicrophoneSetting, "deny");
            PlatformServices.Permissions.Request(Permission.Microphone);
            Assert.False(PlatformServices.Permissions.HasUserAuthorized(Permission.Microphone));
            Assert.Empty(Quorvel.Engine.Audio.Microphone.Devices);
            Assert.True(host.Log.Contains("denied"));
        }
    }

    [Fact]
    public void Analytics_sessions_and_settings_never_show_a_key_in_the_log()
    {
        using var host = new HeadlessHost();
        // The file is written after the host exists but before the settings are read, and its
        // countdown of 2 proves that it was picked up.
        File.WriteAllText(Path.Combine(host.DataFolder, PlatformSettings.FileName), """{ "analytics.key": "K3Y-SECRET-1234", "ads.countdown": 2 }""");
        var settings = PlatformServices.Settings;
        Assert.Equal(2f, settings.GetFloat("ads.countdown"));
        string key = settings.GetSecret("analytics.key");
        var analytics = PlatformServices.Analytics;
        analytics.LogLevel = AnalyticsLogLevel.All;
        analytics.StartSession("", key);
        // By now the key has passed through GetSecret and StartSession, so even a plain message
        // that contains it must come out masked.
        host.Log.Info("echo " + key);
        Assert.True(analytics.SessionStarted);
        Assert.True(host.Log.Contains("log level All"));
        Assert.DoesNotContain(host.Log.Captured!, e => e.Message.Contains("K3Y-SECRET-1234"));
        // The masked form has to be present, which shows that the echo was logged and not simply
        // dropped.
        Assert.True(host.Log.Contains(Quorvel.Engine.Core.Log.Mask(key)));
    }
}
