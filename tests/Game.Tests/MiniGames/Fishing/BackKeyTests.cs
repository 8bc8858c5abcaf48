/*
 * Checks what the Android-style back key does across the fishing game's home, shop, catalogue and
 * rounds. Each test drives a FishingTestRun, presses buttons or the key, lets the host run on,
 * then compares the static stack of back actions and MenuManager.activeMenu with exact
 * expectations. The newest entry sits at the end of the stack and is the one the key uses. A
 * handled press starts a lock, so tests call AfterLock before a press that must count. The stack
 * and menu state are static, which is why several tests repeat a visit to catch leftovers.
 */
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class BackKeyTests
{
    /// <summary>
    /// A pop-up's stack entry is the close action, a star and the pop-up's object name, so entries
    /// for different pop-ups can be told apart.
    /// </summary>
    private const string ShopEntry = MenuManager.CloseEscAction + "*PopUpShop";

    /// <summary>
    /// Accepts the loading scene as well as the app's home, because either one shows that the
    /// fishing game has been left. The result is false if neither appears within the limit of 100.
    /// </summary>
    private static bool LeftForTheApp(FishingTestRun run) => run.Host.RunUntil(() => run.Scene is SceneNames.Loading or SceneNames.Home, 100);

    [Fact]
    public void TheBackKeyClosesTheShopOnceAndThenLeadsBackToTheAppOnEveryVisit()
    {
        using var run = new FishingTestRun();
        // The second pass starts from whatever the first left in static state. A stale entry would
        // make the exact stack check right after Enter fail.
        for (int visit = 0; visit < 2; visit++)
        {
            run.Enter();
            Assert.Equal([HomeScene.ExitAction], FishingTestRun.Stack);
            run.Press("ShopButton");
            run.Settle();
            Assert.Equal("PopUpShop", MenuManager.activeMenu);
            // The shop's entry lies on top of the exit entry, so the next press closes the shop
            // and leaves the exit for a later one.
            Assert.Equal([HomeScene.ExitAction, ShopEntry], FishingTestRun.Stack);

            run.Back();
            run.Host.RunFor(0.6f);
            Assert.False(FishingTestRun.PopUp("PopUpShop").ActiveSelf);
            Assert.Equal("", MenuManager.activeMenu);
            Assert.Equal([HomeScene.ExitAction], FishingTestRun.Stack);

            run.Back();                          // within the lock: nothing happens
            run.Host.Step(5);
            Assert.Equal(FishingScenes.Home, run.Scene);

            run.AfterLock();
            run.Back();
            Assert.True(LeftForTheApp(run));
            Assert.False(run.Host.QuitRequested);
            // The key dispatcher is still there after leaving, and exactly one must exist even
            // after the second visit. The fishing services checked below must be gone instead.
            Assert.Single(GameObject.FindObjectsOfType<EscapeButtonManager>());
            Assert.Null(Shop.Instance);
            Assert.Null(SoundManager.Instance);
            Assert.Null(AdsManager.Instance);
            Assert.Null(LevelTransition.Instance);
        }
    }

    [Fact]
    public void PauseAndResumeByTheBackKeyCycleOnEveryVisitOfARound()
    {
        using var run = new FishingTestRun();
        for (int visit = 0; visit < 2; visit++)
        {
            run.Enter(FishingScenes.RodRound);
            // The round begins paused, so the test waits for play to start before it expects the
            // pause entry.
            Assert.True(run.Host.RunUntil(() => !Gameplay.bPause, 100));
            Assert.Equal([Gameplay.PauseAction], FishingTestRun.Stack);
            // The second cycle proves that resuming put back an entry that works again, not just
            // one that looks right.
            for (int cycle = 0; cycle < 2; cycle++)
            {
                run.Back();
                run.Host.RunFor(0.6f);
                Assert.True(Gameplay.bPause);
                Assert.Equal("PopUpPause", MenuManager.activeMenu);
                // Unlike the exit entry under the shop, the pause entry does not stay beneath the
                // pop-up: the stack holds the close entry alone, and the pause entry returns on
                // resume.
                Assert.Equal([MenuManager.CloseEscAction + "*PopUpPause"], FishingTestRun.Stack);

                run.AfterLock();
                run.Back();
                run.Host.RunFor(1.2f);
                Assert.False(Gameplay.bPause);
                Assert.False(FishingTestRun.PopUp("PopUpPause").ActiveSelf);
                Assert.Equal([Gameplay.PauseAction], FishingTestRun.Stack);
                // Waits out the lock from the resuming press; otherwise the next cycle's first
                // press would be swallowed.
                run.AfterLock();
            }
            // Home goes through the pause pop-up, as a child leaves a round.
            run.Press("PauseButton");
            run.Settle();
            run.Press("PauseHomeButton");
            Assert.True(run.Host.RunUntil(() => run.Scene == FishingScenes.Home, 100));
        }
        Assert.Single(GameObject.FindObjectsOfType<EscapeButtonManager>());
    }

    [Fact]
    public void PopUpsClosedOutOfOrderTakeTheirOwnEntriesAndHandTheScreenBack()
    {
        using var run = new FishingTestRun();
        run.Enter();
        run.Press("ShopButton");
        run.Settle();
        run.Press(Shop.SmallCoinPack + "Button");     // no purchases here: the message opens over the shop
        run.Settle();
        Assert.Equal("PopUpMessage", MenuManager.activeMenu);
        var menus = GameObject.Find(MenuManager.CanvasName)!.GetComponent<MenuManager>()!;

        // Closes the lower pop-up while the message is on top. Only the shop's own entry may go,
        // from the middle of the stack; simply popping the top would remove the message's entry
        // and leave the key closing the wrong thing.
        menus.ClosePopUpMenu(FishingTestRun.PopUp("PopUpShop"));
        Assert.Equal([HomeScene.ExitAction, MenuManager.CloseEscAction + "*PopUpMessage"], FishingTestRun.Stack);
        Assert.Equal("PopUpMessage", MenuManager.activeMenu);

        run.AfterLock();
        run.Back();
        run.Host.RunFor(0.6f);
        // With the shop already closed, there is no pop-up to return to, so the active name
        // becomes empty and the visible flag drops.
        Assert.Equal([HomeScene.ExitAction], FishingTestRun.Stack);
        Assert.Equal("", MenuManager.activeMenu);
        Assert.False(MenuManager.bPopUpVisible);
    }

    [Fact]
    public void MessageOverShopGivesTheShopBackAsTheOpenPopUp()
    {
        using var run = new FishingTestRun();
        run.Enter();
        run.Press("ShopButton");
        run.Settle();
        run.Press(Shop.MediumCoinPack + "Button");
        run.Settle();
        // One press closes just the message. The shop below becomes the active pop-up again with
        // its entry intact, in contrast to the out-of-order case where nothing is left.
        run.Back();
        run.Host.RunFor(0.6f);
        Assert.Equal("PopUpShop", MenuManager.activeMenu);
        Assert.True(MenuManager.bPopUpVisible);
        Assert.Equal([HomeScene.ExitAction, ShopEntry], FishingTestRun.Stack);
    }

    [Fact]
    public void TheCatalogueTakesTheBackKeyBeforeTheExit()
    {
        using var run = new FishingTestRun();
        run.Enter();
        var home = HomeScene.Instance!;
        run.Press("CatalogueButton");
        run.Settle();
        Assert.True(home.bFishCatalogue);
        Assert.Equal([HomeScene.ExitAction, HomeScene.HideCatalogueAction], FishingTestRun.Stack);

        home.ExitGame();                             // an exit while the catalogue shows stays here
        Assert.Equal(FishingScenes.Home, run.Scene);
        // The refused exit leaves an exit entry on top of the catalogue's. It is popped by hand so
        // that the next press reaches the hide action.
        Assert.Equal(HomeScene.ExitAction, EscapeButtonManager.Top);
        EscapeButtonManager.Pop();

        run.Back();
        run.Settle();
        Assert.False(home.bFishCatalogue);
        Assert.False(home.BtnBack!.ActiveSelf);
        Assert.Equal([HomeScene.ExitAction], FishingTestRun.Stack);
        run.AfterLock();
        run.Back();
        Assert.True(LeftForTheApp(run));
    }

    [Theory]
    [InlineData("")]                 // an empty stack: the lock sequence runs without locking
    [InlineData("PopUpChestGold")]   // a pop-up without back action: the key does nothing at all
    [InlineData("PopUpLevelCompleted")]
    public void SomePressesDoNothing(string activeMenu)
    {
        using var run = new FishingTestRun();
        run.Enter();
        var dispatcher = GameObject.FindObjectOfType<EscapeButtonManager>()!;
        // The empty case clears the stack itself, while the others only name an active pop-up and
        // keep the exit entry. The entry count is therefore 0 in the first case and 1 in the
        // others, and must not change.
        if (activeMenu.Length == 0) EscapeButtonManager.EscapeButonFunctionStack.Clear();
        else MenuManager.activeMenu = activeMenu;
        int entries = FishingTestRun.Stack.Count;
        run.Back();
        run.Host.Step(3);
        // An ignored press must not leave the key disabled, or the following real press would be
        // lost.
        Assert.False(dispatcher.bDisableEsc);
        Assert.Equal(entries, FishingTestRun.Stack.Count);
        Assert.Equal(FishingScenes.Home, run.Scene);
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    [Fact]
    public void AfterTheFishingGameTheAppsHomeGetsAPauseEntryThatThePressConsumes()
    {
        using var run = new FishingTestRun();
        run.Enter();
        run.Press("BackButton");
        Assert.True(run.Host.RunUntil(() => run.Scene == SceneNames.Home, 400));
        // The app's home is reached with one pause entry on the stack although no round is
        // running. The press removes it without raising an exception, leaving the stack empty.
        Assert.Equal([Gameplay.PauseAction], FishingTestRun.Stack);
        run.Back();
        Assert.Empty(FishingTestRun.Stack);
        Assert.Equal(0, run.Host.ExceptionCount);
    }
}
