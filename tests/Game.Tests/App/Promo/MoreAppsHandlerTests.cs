/*
 * Runs the more-games page against a local server and follows its list from download to cache to
 * rows. A cached list is used until the day of the year passes the stored stamp; then the server
 * is asked again, and only a higher version replaces the list and its pictures. Tests with two
 * runs reuse one data folder and dispose the first run before starting the second. If nothing
 * usable arrives, the built-in rows remain.
 */
using Quorvel.Engine.Tests.Net;
using Quorvel.Game.App;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Tests.App.Promo;

public sealed class MoreAppsHandlerTests : IDisposable
{
    /// <summary>
    /// 10 April 2026 is day 31 + 28 + 31 + 10 = 100, the stamp that a successful first download
    /// stores.
    /// </summary>
    private static readonly DateTime Day100 = new(2026, 4, 10, 9, 0, 0);
    private readonly LocalHttpServer server = new();
    private readonly string data = PromoRun.NewDataFolder();

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// The picture name has no ending: the server is asked for /image/icon1, while the cache file
    /// is icon1.png.
    /// </summary>
    private static (string, string, string) Entry(int i) => ($"Game {i}", $"org.example.game{i}", $"icon{i}");

    private void ServeIcons(int count)
    {
        for (int i = 1; i <= count; i++) server.Bytes($"/image/icon{i}", PromoRun.Png(i / 10f));
    }

    [Fact]
    public void Offline_the_built_in_rows_show_with_the_button_and_a_press_opens_the_store_page()
    {
        // An existing settings file is not overwritten by the run, so no endpoints are configured
        // and the page behaves as offline.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{}");
        using var run = new PromoRun(server, data, Day100).WithPage().Settle();
        Assert.Equal(MoreAppsPageBuilder.StaticRowCount, run.Page!.List!.Count);
        Assert.True(run.Page._moreAppsBtn!.ActiveSelf);
        Assert.True(run.Warned("MoreAppsPage: WWW error: offline"));
        Assert.True(MoreAppsHandler.UpdatesChecked);

        MenuTestKit.TapOn(run.Host, "MoreAppsButton");
        Assert.True(run.Page.IsPageOpen);
        MenuTestKit.TapOn(run.Host, "AppRow1");
        // Row names count from zero, so AppRow1 is the second row and matches the link at index 1.
        Assert.Equal([MoreGamesRows.Links()[1]], run.Opened);
        run.Host.Input.TapKey(Engine.Input.Key.Escape);
        run.Host.Step(2);
        Assert.False(run.Page.IsPageOpen);
        Assert.True(Engine.Core.GameObject.Find("MoreAppsButton")!.ActiveSelf);
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    [Fact]
    public void A_first_descriptor_replaces_the_rows_and_an_equal_version_later_changes_nothing()
    {
        var doc = PromoRun.Doc(4, Entry(1), ("  Tide\u0007 Pool\n ", "org.example.game2", "icon2"), Entry(3));
        server.Text(PromoRun.MorePath, doc);
        ServeIcons(3);
        using (var run = new PromoRun(server, data, Day100).WithPage())
        {
            run.Page!.HideButton();   // a panel of the home screen is open while the rows arrive
            run.Settle();
            // Arriving rows must not bring back a button that was hidden meanwhile; only
            // ShowButton does.
            Assert.False(run.Page._moreAppsBtn!.ActiveSelf);
            run.Page.ShowButton();
            Assert.True(run.Page._moreAppsBtn.ActiveSelf);
            run.Host.Step();
            Assert.Equal(["Game 1", "Tide Pool", "Game 3"], run.RowTitles());
            // The cache keeps the document exactly as sent. The title is cleaned for display, not
            // in the file.
            Assert.Equal(doc, File.ReadAllText(Path.Combine(run.PageFolder, MoreAppsHandler.DescriptorFileName)));
            Assert.Equal(100, run.Host.Prefs.GetInt(MoreAppsHandler.UpdateTimeKey));
            Assert.True(File.Exists(Path.Combine(run.PageFolder, "icon2.png")));
            MenuTestKit.TapOn(run.Host, "MoreAppsButton");
            MenuTestKit.TapOn(run.Host, "AppRow2");
            Assert.Equal(["market://details?id=org.example.game3"], run.Opened);
        }

        // Same version with different content, so a wrongly accepted list would show up as a
        // single row, Game 5.
        server.Text(PromoRun.MorePath, PromoRun.Doc(4, Entry(5)));
        // Day 103 is past stamp 100, so the list is requested a second time, but version 4 is not
        // newer than the cached 4. The rows, file and stamp all stay, and icon1 comes from the
        // cache.
        using (var run = new PromoRun(server, data, Day100.AddDays(3)).WithPage().Settle())
        {
            Assert.Equal(2, server.Hits(PromoRun.MorePath));
            Assert.Equal(["Game 1", "Tide Pool", "Game 3"], run.RowTitles());
            Assert.Equal(doc, File.ReadAllText(Path.Combine(run.PageFolder, MoreAppsHandler.DescriptorFileName)));
            Assert.Equal(100, run.Host.Prefs.GetInt(MoreAppsHandler.UpdateTimeKey));
            Assert.Equal(1, server.Hits("/image/icon1"));
        }
    }

    [Fact]
    public void A_newer_list_of_three_replacing_five_deletes_icons_four_and_five_and_fetches_all_three_again()
    {
        server.Text(PromoRun.MorePath, PromoRun.Doc(1, Entry(1), Entry(2), Entry(3), Entry(4), Entry(5)));
        ServeIcons(5);
        using (new PromoRun(server, data, Day100).WithPage().Settle()) { }
        // No list names this picture, so its removal shows that the folder is cleared of more than
        // the old list's own icons.
        File.WriteAllBytes(Path.Combine(data, MoreAppsHandler.CacheFolderName, "stray.png"), PromoRun.Png(0.5f));

        server.Text(PromoRun.MorePath, PromoRun.Doc(2, Entry(1), Entry(2), Entry(3)));
        using var run = new PromoRun(server, data, Day100.AddDays(1)).WithPage().Settle();
        Assert.Equal(["Game 1", "Game 2", "Game 3"], run.RowTitles());
        Assert.Equal(["adsMore.json", "icon1.png", "icon2.png", "icon3.png"],
            Directory.GetFiles(run.PageFolder).Select(Path.GetFileName).Order());
        // Two hits each: one from the first run and one from the second, although the names did
        // not change.
        Assert.All(new[] { 1, 2, 3 }, i => Assert.Equal(2, server.Hits($"/image/icon{i}")));
        Assert.Equal(101, run.Host.Prefs.GetInt(MoreAppsHandler.UpdateTimeKey));
    }

    [Fact]
    public void When_every_icon_fails_the_built_in_rows_stay()
    {
        // No icon routes are registered, so the list arrives but its pictures do not.
        server.Text(PromoRun.MorePath, PromoRun.Doc(1, Entry(1), Entry(2)));
        using var run = new PromoRun(server, data, Day100).WithPage().Settle();
        Assert.Equal(MoreAppsPageBuilder.StaticRowCount, run.Page!.List!.Count);
        Assert.Equal(MoreGamesRows.Titles()[0], run.RowTitles()[0]);
        // The fragment has to match the logged text letter for letter, including its spelling.
        Assert.True(run.Warned("MoreAppsPage: Failded to load image"));
    }

    [Theory]
    [InlineData(360, 2, false)]  // the year turned: day 2 is not past day 360
    [InlineData(99, 100, true)]
    [InlineData(100, 100, false)]
    public void A_cached_list_is_asked_for_again_only_once_the_day_of_the_year_passes_its_stamp(int stamp, int today, bool fetches)
    {
        server.Text(PromoRun.MorePath, PromoRun.Doc(1, Entry(1)));
        ServeIcons(1);
        using (new PromoRun(server, data, Day100).WithPage().Settle()) { }
        // Adding today - 1 days to 1 January gives that day of the year: 2 becomes 2 January and
        // 100 becomes 10 April.
        var now = new DateTime(2027, 1, 1, 9, 0, 0).AddDays(today - 1);
        // The first run stamped day 100; the callback replaces that before the page reads it.
        // Stamp 99 on day 100 fetches, while 360 on day 2 does not, because only the day numbers
        // are compared.
        using var run = new PromoRun(server, data, now, host => host.Prefs.SetInt(MoreAppsHandler.UpdateTimeKey, stamp)).WithPage().Settle();
        Assert.Equal(fetches ? 2 : 1, server.Hits(PromoRun.MorePath));
        Assert.Equal(["Game 1"], run.RowTitles());
    }

    [Fact]
    public void An_unreadable_cached_list_is_set_aside_and_a_fresh_one_fetched()
    {
        Directory.CreateDirectory(Path.Combine(data, MoreAppsHandler.CacheFolderName));
        // The broken text claims version 9, above the served 1, so the fresh list is accepted only
        // if the broken one's version does not count.
        File.WriteAllText(Path.Combine(data, MoreAppsHandler.CacheFolderName, MoreAppsHandler.DescriptorFileName), "{\"Version\": 9, \"games\": [");
        server.Text(PromoRun.MorePath, PromoRun.Doc(1, Entry(1)));
        ServeIcons(1);
        using var run = new PromoRun(server, data, Day100).WithPage().Settle();
        Assert.Equal(["Game 1"], run.RowTitles());
        Assert.True(File.Exists(Path.Combine(run.PageFolder, MoreAppsHandler.DescriptorFileName + MoreAppsCache.CorruptSuffix)));
        Assert.True(run.Warned("MoreAppsPage: Json parse error"));
    }
}
