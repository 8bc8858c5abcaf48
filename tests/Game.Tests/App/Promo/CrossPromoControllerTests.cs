/*
 * Drives the cross-promotion window through whole app runs against a local server that offers a
 * list of three entries and their pictures. A run loads the list and a picture while it settles;
 * the test then shows the window and checks preferences, opened store links and the log. Runs of
 * one test share a data folder, so what the first leaves there decides what the second does.
 * Routes and preferences have to be in place before a run is built.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Tests.Net;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.App;

namespace Quorvel.Game.Tests.App.Promo;

public sealed class CrossPromoControllerTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2026, 5, 20, 10, 0, 0);
    private readonly LocalHttpServer server = new();
    private readonly string data = PromoRun.NewDataFolder();

    public CrossPromoControllerTests()
    {
        server.Text(PromoRun.FullPath, PromoRun.Doc(1, ("A", "org.example.a", "a.png"), ("B", "org.example.b", "b.png"), ("C", "org.example.c", "c")));
        foreach (var name in new[] { "a.png", "b.png", "c" }) server.Bytes("/image/" + name, PromoRun.Png(0.3f, 64));
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// The clock is set first because the window stores the run's local time, in ticks, as its last
    /// show.
    /// </summary>
    private static void ShowAt(PromoRun run, DateTime now)
    {
        Engine.Platform.LocalClock.For(run.Host).Set(now);
        run.Window!.ShowPromoWindow();
    }

    /// <summary>
    /// The callback runs after the clock is set but before the window is built, so it can seed
    /// preferences that the window reads while loading.
    /// </summary>
    private PromoRun Run(DateTime now, Action<Engine.Hosting.HeadlessHost>? before = null) => new PromoRun(server, data, now, before).WithWindow().Settle();

    [Fact]
    public void The_first_show_opens_the_picture_with_two_store_buttons_once_per_run_and_outlives_scene_loads()
    {
        using var run = Run(TenOClock);
        var window = run.Window!;
        Assert.True(window.CrossPromoLoaded());
        Assert.False(window.IsWindowOpen);
        ShowAt(run, TenOClock);
        Assert.True(window.IsWindowOpen);
        Assert.NotNull(window.PromoImage!.Sprite);
        Assert.True(PlayerPrefsKey.IsShowNetMore);
        Assert.Equal(1, run.Host.Prefs.GetInt(CrossPromoController.FirstShowKey));
        Assert.Equal(TenOClock.Ticks.ToString(), run.Host.Prefs.GetString(CrossPromoController.LastShowedKey));
        Assert.Equal(1, run.Host.Prefs.GetInt(CrossPromoController.IndexKey));

        window.PlayBtn!.Press();
        window.OkBtn!.Press();
        Assert.Equal(["market://details?id=org.example.a", "market://details?id=org.example.a"], run.Opened);
        int closes = 0;
        window.ClosePanelCall += () => closes++;
        run.Host.Step();
        MenuTestKit.TapOn(run.Host, "PromoCloseButton");
        Assert.False(window.IsWindowOpen);
        Assert.Equal(1, closes);
        Assert.True(PlayerPrefsKey.IsPanelJustClosed);

        // Closing does not make the promotion ready again: a second call in the same run leaves
        // the window shut.
        window.ShowPromoWindow();
        Assert.False(window.IsWindowOpen);
        run.Host.Scenes.SwitchNow(SceneNames.Games);
        run.Host.Step(2);
        Assert.True(window.IsAlive());
        Assert.Same(window, CrossPromoWindowBuilder.Ensure());
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    /// <summary>
    /// Ten o'clock plus twelve hours is 22:00, and that minute itself counts, while 21:59 is still
    /// refused. 8:00 gives a wait of minus two hours, which is not due either.
    /// </summary>
    [Theory]
    [InlineData(11, 59, false)]
    [InlineData(21, 59, false)]
    [InlineData(22, 0, true)]
    [InlineData(8, 0, false)] // the clock was set back before the last show
    public void After_a_show_at_ten_a_promotion_is_prepared_again_only_twelve_hours_later(int hour, int minute, bool prepares)
    {
        using (var first = Run(TenOClock)) ShowAt(first, TenOClock);
        int fetches = server.Hits(PromoRun.FullPath);
        using var run = Run(TenOClock.Date.AddHours(hour).AddMinutes(minute));
        Assert.Equal(prepares, run.Window!.CrossPromoLoaded());
        Assert.Equal(prepares, run.Host.Log.Contains("**************updateUI*****************"));
        Assert.Equal(!prepares, run.Host.Log.Contains("----------------No show time---------------"));
        // Both runs fall on one day, so even the run that prepares a promotion works from the
        // cached list without asking the server.
        Assert.Equal(fetches, server.Hits(PromoRun.FullPath));
    }

    /// <summary>
    /// The list has three entries, so 2 shows the last one and wraps to 0. An index outside 0 to 2
    /// restarts at the first entry instead of being reduced by modulo: 7 % 3 would be 1 and promote
    /// org.example.b.
    /// </summary>
    [Theory]
    [InlineData(2, "org.example.c", 0)]
    [InlineData(7, "org.example.a", 1)]
    [InlineData(-4, "org.example.a", 1)]
    [InlineData(1, "org.example.b", 2)]
    public void Each_show_promotes_the_stored_entry_and_stores_the_next(int stored, string promoted, int next)
    {
        using var run = Run(TenOClock, host => host.Prefs.SetInt(CrossPromoController.IndexKey, stored));
        run.Window!.ShowPromoWindow();
        run.Window.PlayBtn!.Press();
        Assert.Equal(["market://details?id=" + promoted], run.Opened);
        Assert.Equal(next, run.Host.Prefs.GetInt(CrossPromoController.IndexKey));
        run.Host.Input.TapKey(Engine.Input.Key.Escape);
        run.Host.Step(2);
        Assert.False(run.Window.IsWindowOpen);
    }

    [Fact]
    public void A_newer_list_deletes_every_cached_picture_of_the_old_one_before_fetching_the_current()
    {
        using (var first = Run(TenOClock, host => host.Prefs.SetInt(CrossPromoController.IndexKey, 1))) { }
        // Puts a picture named by the old list into the cache by hand, so the folder check below
        // does not depend on which pictures the first run fetched.
        File.WriteAllBytes(Path.Combine(data, CrossPromoController.CacheFolderName, "a.png"), PromoRun.Png(0.1f));
        server.Text(PromoRun.FullPath, PromoRun.Doc(2, ("D", "org.example.d", "d.png")));
        server.Bytes("/image/d.png", PromoRun.Png(0.9f));
        // A day later the list is asked for again, and version 2 beats the cached 1. Index 0 fits
        // the single entry of the new list.
        using var run = Run(TenOClock.AddDays(1), host => host.Prefs.SetInt(CrossPromoController.IndexKey, 0));
        Assert.Equal([CrossPromoController.DescriptorFileName, "d.png"],
            Directory.GetFiles(run.WindowFolder).Select(Path.GetFileName).Order());
        run.Window!.ShowPromoWindow();
        run.Window.OkBtn!.Press();
        Assert.Equal(["market://details?id=org.example.d"], run.Opened);
    }

    /// <summary>
    /// The three stamps fail differently: no number at all, a number below the range of DateTime
    /// ticks, and 23 digits that overflow a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    public void An_unreadable_stored_show_time_counts_as_due(string stamp)
    {
        using var run = Run(TenOClock, host =>
        {
            // With the first show marked as done, the stored time is what decides.
            host.Prefs.SetInt(CrossPromoController.FirstShowKey, 1);
            host.Prefs.SetString(CrossPromoController.LastShowedKey, stamp);
        });
        Assert.True(run.Window!.CrossPromoLoaded());
        Assert.True(run.Warned("CrossPromo: stored show time"));
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    [Fact]
    public void An_empty_list_promotes_nothing()
    {
        server.Text(PromoRun.FullPath, PromoRun.Doc(1));
        using var run = Run(TenOClock);
        run.Window!.ShowPromoWindow();
        Assert.False(run.Window.IsWindowOpen);
        Assert.False(PlayerPrefsKey.IsShowNetMore);
        Assert.Equal(0, run.Host.ExceptionCount);
    }
}
