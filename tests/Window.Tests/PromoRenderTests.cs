/*
 * Checks the more-games page and the promotion window by their pixels, using made-up games.
 * FillCaches first writes descriptors and pictures into the host's data folder, then the home
 * scene starts and its two handlers are expected to show that content. Shoot runs a few frames and
 * loads the screenshot, and At turns a UI path and a fraction of the element's rectangle into a
 * pixel of it. At looks up the live UI, so each picture must be sampled while its page or window
 * is still open.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.App;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class PromoRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void TheMoreGamesPageAndThePromotionWindowShowTheirPicturesAndAClearRedCloseCross()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            // The caches have to be on disk before the home scene runs, since the names, the
            // loaded promotion and the pictures checked below come from them.
            FillCaches(data);
            GameApp.Prepare(host, Edition.Quorvel);
            host.Scenes.SwitchNow(SceneNames.Home);
            host.Run(maxFrames: 20);
            var page = MoreAppsHandler.Instance!;
            // The rows must also keep the descriptor's order, as the two sequences are compared
            // item by item.
            Assert.Equal(["Reef Rescue", "Star Counting", "Shell Songs"], page.List!.Rows.Select(r => r.Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value));

            page.ShowMoreApp();
            var pageShot = Shoot(host, "more-games-page.png");
            AssertRed(pageShot, "MoreAppsPage/MoreAppsCloseButton");

            // The page is closed first so that it cannot cover the promotion window in the next
            // picture.
            page.HideMoreApp();
            var window = CrossPromoController.Instance!;
            Assert.True(window.CrossPromoLoaded());
            window.ShowPromoWindow();
            var windowShot = Shoot(host, "promotion-window.png");
            AssertRed(windowShot, "PromoWindow/Frame/PromoCloseButton");
            var play = At(windowShot, "PromoWindow/PlayButton", 0.2f, 0.5f);
            Assert.True(play.G > play.R + 0.2f && play.G > play.B + 0.2f, $"the play button is green: {play}");
            // The promoted picture has its sun centred at (360, 240) of 480 by 320, which is 0.75
            // of both width and height.
            var sun = At(windowShot, "PromoWindow/Frame/PromoImage", 0.75f, 0.75f);
            Assert.True(sun.R > 0.8f && sun.G > 0.7f && sun.B < 0.4f, $"the promoted picture's sun shows: {sun}");
            Assert.Equal(0, host.ExceptionCount);
        }
        finally { WindowHost.Close(host, data); }
    }

    private Texture2D Shoot(Quorvel.Engine.Raylib.RaylibHost host, string name)
    {
        string png = WindowHost.ShotPath(name);
        // A few frames pass after the page or window opens, so the picture shows it laid out and
        // drawn.
        host.Run(maxFrames: 5, screenshotPath: png);
        output.WriteLine("screenshot: " + png);
        return Texture2D.FromPng(File.ReadAllBytes(png))!;
    }

    /// <summary>The colour at a point of a UI element, as fractions of its rectangle from its lower left.</summary>
    private static Color At(Texture2D shot, string path, float u = 0.5f, float v = 0.5f)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        // Several elements may share a name, so the end of the full path decides, and inactive
        // ones are passed over. First throws when nothing matches, which fails the test at the
        // lookup.
        var element = GameObject.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy
            && FullPath(r.Transform).EndsWith(path, StringComparison.Ordinal));
        var rect = element.ScreenRect;
        // For a rectangle at x = 100 and 40 wide, u = 0.5 gives pixel column 120.
        return shot.GetPixel((int)(rect.X + rect.Width * u), (int)(rect.Y + rect.Height * v));
    }

    /// <summary>
    /// Walks up to the root and joins the names with slashes, with no slash in front of the root's
    /// name.
    /// </summary>
    private static string FullPath(Transform t) => t.Parent is null ? t.GameObject.Name : FullPath(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>Red ring around a white cross: the centre is white, a point on the disc between the arms is red.</summary>
    private static void AssertRed(Texture2D shot, string path)
    {
        var centre = At(shot, path);
        // Straight below the centre, at a fifth of the height, the point falls between the cross's
        // diagonal arms but still on the disc.
        var disc = At(shot, path, 0.5f, 0.2f);
        Assert.True(centre.R > 0.9f && centre.G > 0.9f && centre.B > 0.9f, $"the cross is white at its centre: {centre}");
        Assert.True(disc.R > 0.8f && disc.G < 0.4f && disc.B < 0.4f, $"the close button is red: {disc}");
    }

    private static void FillCaches(string data)
    {
        var more = Path.Combine(data, MoreAppsHandler.CacheFolderName);
        var full = Path.Combine(data, CrossPromoController.CacheFolderName);
        Directory.CreateDirectory(more);
        Directory.CreateDirectory(full);
        File.WriteAllText(Path.Combine(more, MoreAppsHandler.DescriptorFileName), """
            {"Version": 1, "games": [
              {"name": "Reef Rescue", "pkg": "org.example.reef", "icon": "reef"},
              {"name": "Star Counting", "pkg": "org.example.stars", "icon": "stars"},
              {"name": "Shell Songs", "pkg": "org.example.shells", "icon": "shells"}]}
            """);
        string[] icons = ["reef", "stars", "shells"];
        // This descriptor names its icons without an extension, so .png is added to the file names
        // here; the promotion's descriptor below gives the full name, boats.png.
        for (int i = 0; i < icons.Length; i++)
            File.WriteAllBytes(Path.Combine(more, icons[i] + ".png"), ((Texture2D)MoreGamesPictures.Make(i + 3).Texture).EncodeToPng());
        File.WriteAllText(Path.Combine(full, CrossPromoController.DescriptorFileName),
            """{"Version": 1, "games": [{"name": "Boat Day", "pkg": "org.example.boats", "icon": "boats.png"}]}""");
        File.WriteAllBytes(Path.Combine(full, "boats.png"), PromotedPicture().EncodeToPng());
    }

    /// <summary>Another app's picture: a boat on the sea under a yellow sun.</summary>
    private static Texture2D PromotedPicture()
    {
        // The coordinates run from the lower left, as At's fractions do. The sail ends at x = 310
        // and the sun begins at 320, so the point the test samples is plain yellow.
        var p = new Painter(480, 320);
        p.Fill(Palette.Sky);
        p.Box(240, 60, 480, 120, 0, Palette.Blue);
        p.Circle(360, 240, 40, Palette.Yellow);
        p.Polygon([new(150, 110), new(330, 110), new(300, 70), new(180, 70)], Palette.Brown);
        p.Polygon([new(240, 120), new(240, 250), new(310, 120)], Palette.White);
        return p.ToTexture("Boat Day");
    }
}
