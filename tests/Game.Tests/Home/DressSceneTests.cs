/*
 * Checks the dress-up scene, where the player pages through creature skins, unlocks them with
 * coins or a video, and picks one to wear. Tests build a Dress, which seeds the stored values,
 * loads the scene and steps it, then tap buttons by name or call the screen's methods directly.
 * Results are read back from the stored values, from the button and panel flags, and from the fake
 * video network's record of adverts. The last test uses the home scene instead, to check that the
 * creature there wears the stored skin.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;
using Quorvel.Game.Tests.App;

namespace Quorvel.Game.Tests.Home;

public class DressSceneTests
{
    /// <summary>The dress-up scene with fake advert networks (videos ready, nothing else loaded) and the advert service.</summary>
    private sealed class Dress : IDisposable
    {
        public HeadlessHost Host { get; }
        public FakeVideoAdNetwork Videos { get; } = new();
        public UISharkDress Browser => GameObject.FindObjectOfType<UISharkDress>()!;
        public UIDress Purse => GameObject.FindObjectOfType<UIDress>()!;

        /// <summary>
        /// Coins, chosen skin and owned skins are stored before the scene loads, so the scene opens
        /// on them: stored: 3 starts the browser at skin 3. Two frames then run before a test
        /// touches anything.
        /// </summary>
        public Dress(int coins = 50, int stored = 0, params int[] owned)
        {
            Host = GameTestHost.Create(frameTime: 1f / 30f);
            Host.SetService<IBannerAdNetwork>(new FakeBannerAdNetwork { LoadImmediately = false });
            Host.SetService<IVideoAdNetwork>(Videos);
            PlayerPrefsKey.SetGameCoins(coins);
            Prefs.SetInt(CreatureSkins.CurrentKey, stored);
            foreach (int skin in owned) CreatureSkins.MarkOwned(skin);
            Host.LoadScene(SceneNames.Dress);
            new GameObject("MobileAdsManager").AddComponent<MobileAdsManager>();
            Host.Step(2);
        }

        /// <summary>
        /// Reads each button's own active flag, unlock first, so (false, false) means the skin on
        /// show is already the chosen one.
        /// </summary>
        public (bool Unlock, bool Select) Buttons => (Browser.UnLockButton!.ActiveSelf, Browser.SelectButton!.ActiveSelf);
        public Material? Worn => Browser.SkinRender!.SharedMaterial;
        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0, 0, false, false)]   // skin 0 chosen: nothing to do
    [InlineData(1, 0, false, true)]    // skin 0 owned but another chosen: pick it
    [InlineData(0, 1, true, false)]    // a locked skin: unlock it
    [InlineData(0, 2, false, true)]    // an unlocked skin not chosen: pick it
    public void TheButtonsFollowOwnershipAndTheChoice(int stored, int pagesForward, bool unlock, bool select)
    {
        using var d = new Dress(stored: stored, owned: [1, 2]);
        CreatureSkins.Stored = stored;
        // The constructor marked skins 1 and 2 as owned; deleting the key for 1 locks it again.
        // Paging from 0 then meets a skin that needs no purchase, a locked one and a bought one in
        // turn.
        Prefs.DeleteKey(CreatureSkins.BoughtKeyPrefix + 1);
        d.Browser.CurrentShark = 0;
        for (int i = 0; i < pagesForward; i++) d.Browser.NextPlayer();
        d.Browser.UpdateButtons();
        Assert.Equal((unlock, select), d.Buttons);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void AnUnlockCostsTwoHundredOrOffersTheVideo(int coins, bool unlocks)
    {
        using var d = new Dress(coins);
        // The browser opens on skin 0, so one step forward reaches skin 1, which is not owned yet.
        MenuTestKit.TapOn(d.Host, "NextButton");
        MenuTestKit.TapOn(d.Host, "UnLockButton");
        // With 200 coins the price leaves 0; with 199 nothing is taken and the video panel opens
        // instead.
        Assert.Equal(unlocks ? 0 : 199, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(unlocks, CreatureSkins.IsOwned(1));
        Assert.Equal(!unlocks, d.Browser.WatchVideoPanel!.ActiveSelf);
        // A purchase does not choose the skin: the unlock button gives way to the select button,
        // and the player still has to press it.
        Assert.Equal(unlocks ? (false, true) : (true, false), d.Buttons);
        Assert.Equal(unlocks ? "0" : "199", d.Purse.CoinLabel!.Value);
        if (!unlocks) return;
        MenuTestKit.TapOn(d.Host, "SelectButton");
        Assert.Equal(1, Prefs.GetInt(CreatureSkins.CurrentKey, 0));
        Assert.Equal((false, false), d.Buttons);
    }

    [Fact]
    public void PagingWrapsAtBothEndsAndEachSkinWearsItsOwnMaterial()
    {
        using var d = new Dress(stored: 3);
        Assert.Equal(3, d.Browser.CurrentShark);
        // Records the material of skin 3. The loop below steps back through 2, 1 and 0, so the
        // list ends with four entries, whose names must all differ.
        var seen = new List<Material?> { d.Worn };
        MenuTestKit.TapOn(d.Host, "NextButton");
        Assert.Equal(0, d.Browser.CurrentShark);
        MenuTestKit.TapOn(d.Host, "PreviousButton");
        Assert.Equal(3, d.Browser.CurrentShark);
        for (int i = 0; i < 3; i++)
        {
            MenuTestKit.TapOn(d.Host, "PreviousButton");
            seen.Add(d.Worn);
        }
        Assert.Equal(0, d.Browser.CurrentShark);
        Assert.Equal(4, seen.Select(m => m!.Name).Distinct().Count());
        // The page marks follow the skin on show, so after the walk back to 0 the first is lit and
        // the last is dark.
        Assert.True(d.Browser.SkinMarks[0]!.ActiveSelf && !d.Browser.SkinMarks[3]!.ActiveSelf);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void TheBrowsersVideoPaysFiftyAndClosesTheAddCoinsVideoPaysTwentyAndStays(ShowResult result)
    {
        using var d = new Dress(coins: 10);
        d.Videos.NextResult = result;
        // A skipped or failed video pays nothing, so 10 coins stay 10 through both offers. A
        // finished one gives 10 + 50 = 60 here, then 60 + 20 = 80 from the purse.
        bool paid = result == ShowResult.Finished;
        d.Browser.WatchVideoPanel!.SetActive(true);
        d.Browser.WatchVideo();
        // No frame is stepped after WatchVideo, so the fake network's result must have been
        // handled before the call returns.
        Assert.Equal(paid ? 60 : 10, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(!paid, d.Browser.WatchVideoPanel.ActiveSelf);

        d.Purse.ClickAddCoin();
        d.Purse.WatchAds();
        Assert.Equal(paid ? 80 : 10, PlayerPrefsKey.GetGameCoins());
        Assert.True(d.Purse.Panel_NoCoin!.ActiveSelf);
        Assert.Equal(paid ? "80" : "10", d.Purse.CoinLabel!.Value);
    }

    [Fact]
    public void AVideoThatIsNotReadyLeavesTheOfferOpenAndPaysNothing()
    {
        using var d = new Dress(coins: 10);
        // With no placement ready the request must stop before an advert starts, which is why the
        // list of shown videos is checked as well as the coins.
        d.Videos.ReadyPlacements.Clear();
        d.Browser.WatchVideoPanel!.SetActive(true);
        d.Browser.WatchVideo();
        Assert.True(d.Browser.WatchVideoPanel.ActiveSelf);
        Assert.Equal(10, PlayerPrefsKey.GetGameCoins());
        Assert.Empty(d.Videos.Shown);
    }

    [Fact]
    public void ACoinChangeMadeElsewhereShowsAtOnce()
    {
        using var d = new Dress(coins: 10);
        PlayerPrefsKey.AddGameCoins(5);
        // No frame runs between the change and this check, so the label has to be updated by the
        // change itself and not by a later frame.
        Assert.Equal("15", d.Purse.CoinLabel!.Value);
    }

    [Fact]
    public void ADoublePressOfTheWayHomeLoadsHomeOnce()
    {
        using var d = new Dress();
        d.Videos.HoldResult = true;                // the video before home plays on while the child presses again
        var loads = new List<string>();
        // Subscribed after the dress scene has loaded, so the list holds just the loads caused by
        // the presses.
        d.Host.Scenes.SceneLoaded += loads.Add;
        foreach (var press in new Action[] { d.Browser.BackGame, d.Browser.BackGame, d.Purse.ClickBackToHome, d.Purse.ClickBackToHome })
        {
            press();
            d.Host.Step();
        }
        Assert.Equal(2, d.Videos.Shown.Count);     // one advert per way home, not one per press
        d.Videos.Complete(ShowResult.Finished);
        Assert.True(d.Host.RunUntil(() => d.Host.Scenes.ActiveSceneName == SceneNames.Home, 60));
        // The extra frames give a second load time to show up; without them the list could be read
        // too early to catch it.
        d.Host.Step(5);
        Assert.Equal([SceneNames.Home], loads);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    [InlineData(-2, 0)]
    public void AStoredSkinIsBroughtIntoRangeAndTheHomeCreatureWearsIt(int stored, int shown)
    {
        // The skin is stored in the before hook because the creature is dressed while the home
        // scene opens. Here 9 is brought down to 3 and -2 up to 0, and each correction must leave
        // a log entry.
        using var f = new HomeFixture(before: _ => Prefs.SetInt(CreatureSkins.CurrentKey, stored));
        var body = f.Controller.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(Resources.Load<Material>(CreatureSkins.ResourcePath(shown)), body.SharedMaterial);
        if (stored != shown) Assert.Contains(f.Host.Log.Captured!, e => e.Message.Contains($"stored skin {stored}"));
    }
}
