/*
 * Checks the more-games panel: picking an app makes its row current and opens a confirming pane,
 * and confirming hands that row's link to the URL opener. Menu starts a host in the games scene
 * and exposes the panel with the links opened so far. Names, links and pictures are separate lists
 * addressed by one row number, so the tests compare them by index, and input that names no row
 * must leave the current one alone.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.App;

public class UIMoreGamesTests
{
    /// <summary>
    /// Owns its host: disposing the menu ends the run, so each test holds it in a using
    /// declaration.
    /// </summary>
    private sealed class Menu : IDisposable
    {
        public Menu()
        {
            Host = GameTestHost.Create(frameTime: 1f / 30f);
            Host.Scenes.SwitchNow(SceneNames.Games);
            // One second takes the scene past the opening half second, in which presses are
            // ignored.
            Host.RunFor(1f);
            Panel = GameObject.FindObjectOfType<UIMoreGames>()!;
        }

        public Quorvel.Engine.Hosting.HeadlessHost Host { get; }
        public UIMoreGames Panel { get; }
        /// <summary>
        /// The cast holds only while the host runs with the desktop opener, which records the links
        /// it was asked to open.
        /// </summary>
        public IReadOnlyList<string> Opened => ((DesktopUrlOpener)PlatformServices.UrlOpener).Opened;
        public bool PaneShown => Panel.DownLoadPane!.ActiveSelf;
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AChildOpensThePanelPicksAnAppAndConfirms()
    {
        using var menu = new Menu();
        MenuTestKit.TapOn(menu.Host, "MoreGamesButton");
        Assert.True(menu.Panel.MoreAppPanel!.ActiveSelf);
        MenuTestKit.TapOn(menu.Host, "App3");
        Assert.True(menu.PaneShown);
        Assert.Equal(menu.Panel.moreAppName[3], menu.Panel.DownName2!.Value);
        Assert.Same(menu.Panel.moreAppIconImages[3], menu.Panel.DownIcon2!.Sprite);
        MenuTestKit.TapOn(menu.Host, "DownloadButton");
        Assert.False(menu.PaneShown);
        Assert.Equal([menu.Panel.moreApp[3]], menu.Opened);
        Assert.Equal(0, menu.Host.ExceptionCount);
    }

    [Fact]
    public void CancellingClosesThePaneAndOpensNothing()
    {
        using var menu = new Menu();
        menu.Panel.ClickMoreAppNumber(3);
        menu.Panel.CanCelDown2();
        Assert.False(menu.PaneShown);
        Assert.Empty(menu.Opened);
    }

    [Fact]
    public void ANumberInTheButtonNameSetsTheRowWithoutThePane()
    {
        using var menu = new Menu();
        // The text form only moves the current row, whereas ClickMoreAppNumber also opens the
        // pane.
        menu.Panel.ClickMoreApp("5");
        Assert.False(menu.PaneShown);
        menu.Panel.DownLoad();
        Assert.Equal([menu.Panel.moreApp[5]], menu.Opened);
    }

    /// <summary>
    /// There are 34 rows, so 33 is the last valid number. The cases fall below and above that
    /// range, hold no number, are empty, carry a leading blank or a decimal point, or overflow an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("34")]
    [InlineData("x")]
    [InlineData("")]
    [InlineData(" 5")]
    [InlineData("5.0")]
    [InlineData("99999999999")]
    public void ATextThatNamesNoRowLeavesThePanelUnchanged(string name)
    {
        using var menu = new Menu();
        // Row 2 is chosen first so that an unchanged index can be told from one reset to 0.
        menu.Panel.ClickMoreApp("2");
        menu.Panel.ClickMoreApp(name);
        Assert.Equal(2, menu.Panel.CurrentIndex);
        Assert.False(menu.PaneShown);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(34)]
    [InlineData(int.MaxValue)]
    public void ARowNumberOutsideTheListsLeavesThePanelUnchanged(int row)
    {
        using var menu = new Menu();
        menu.Panel.ClickMoreAppNumber(row);
        Assert.Equal(0, menu.Panel.CurrentIndex);
        Assert.False(menu.PaneShown);
        // Confirming after a refused pick uses the row still current, here row 0.
        menu.Panel.DownLoad2();
        Assert.Equal([menu.Panel.moreApp[0]], menu.Opened);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(33)]
    public void TheLastRowsHaveNoPictureAndShowWithoutOne(int row)
    {
        using var menu = new Menu();
        Assert.Equal(34, menu.Panel.RowCount);
        // The picture list has a length of its own, PictureSlots. These two rows have no sprite,
        // so the pane shows the name with the icon switched off.
        Assert.Equal(MoreGamesRows.PictureSlots, menu.Panel.moreAppIconImages.Count);
        menu.Panel.ClickMoreAppNumber(row);
        Assert.True(menu.PaneShown);
        Assert.False(menu.Panel.DownIcon2!.Enabled);
        Assert.Equal(menu.Panel.moreAppName[row], menu.Panel.DownName2!.Value);
        // Row 1 has a picture, and picking it must switch the icon on again, or one row without a
        // picture would hide it for later picks.
        menu.Panel.ClickMoreAppNumber(1);
        Assert.True(menu.Panel.DownIcon2.Enabled);
    }

    [Fact]
    public void EveryBuiltInLinkIsAStoreLinkTheOpenerAccepts()
    {
        Assert.All(MoreGamesRows.Links(), link => Assert.True(LinkValidator.IsAllowed(link), link));
        // A repeated title would make the distinct count fall short of the row count.
        Assert.Equal(MoreGamesRows.Count, MoreGamesRows.Titles().Distinct().Count());
    }
}
