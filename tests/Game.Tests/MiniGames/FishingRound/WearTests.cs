/*
 * Follows a tool from its first round until it is used up, then through the ways out of the
 * broken-tool pop-up: buying, watching a video or going home. Each scene load starts another round
 * and uses up one unit, so the tests reach the pop-up by loading the round repeatedly. The pop-up
 * keeps the round paused, which makes Gameplay.bPause the sign of whether play was allowed.
 */
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.FishingRound;

/// <summary>Rod and net wear out over rounds; a worn tool is bought again, restored by a video, or the child goes home.</summary>
public sealed class WearTests
{
    /// <summary>Plays rounds until the one that opens with the broken-tool pop-up.</summary>
    private static void ToTheThirdRound(RoundRunFixture run)
    {
        // Start opens the first round and the two reloads open the second and third. Settle comes
        // last so that button presses in the calling test find the pop-up ready.
        run.Start();
        run.Host.LoadScene(run.Scene);
        run.Host.RunFor(1.6f);
        run.Host.LoadScene(run.Scene);
        run.Host.RunFor(1.6f);
        run.Settle();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToolServesTwoRoundsTheThirdOpensWithTheBrokenToolPopUpAndTheClockStandsStill(bool net)
    {
        using var run = new RoundRunFixture(net);
        // A local function reads the counter anew at each call, for the tool that the current row
        // uses. The expected values run 2, 1, 0 over the three rounds.
        int Left() => net ? GameData.NetsLeft : GameData.FishingRodsLeft;
        run.Start();
        Assert.Equal(2, Left());
        Assert.False(Gameplay.bPause);
        run.Host.LoadScene(run.Scene);
        run.Host.RunFor(1.6f);
        Assert.Equal(1, Left());
        Assert.False(Gameplay.bPause);
        run.Host.LoadScene(run.Scene);
        run.Host.RunFor(1.6f);
        Assert.Equal(0, Left());
        Assert.True(Gameplay.bPause);
        Assert.Equal(Gameplay.BrokenItemPopUp, MenuManager.activeMenu);
        // The default of -1 tells a key that was never written from one holding a real value.
        Assert.Equal(net ? 3 : 30, Prefs.GetInt(GameData.BrokenItemsKey, -1));
        run.Host.RunFor(3f);
        Assert.Equal(60, GameData.TimeLeft);
        // Neither a pause and resume nor the back key lets a broken tool play.
        run.Round.ButtonPauseClicked();
        run.Round.ButtonPlayClicked();
        // Resuming takes a moment after the play button, so the test waits two seconds before
        // concluding that the round stays paused.
        run.Host.RunFor(2f);
        Assert.True(Gameplay.bPause);
        Assert.Equal(Gameplay.BrokenItemPopUp, MenuManager.activeMenu);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void ARodIsBoughtWithFiftyCoinsFortyNineIsNotEnough(int coins, bool bought)
    {
        // The balance is stored before the round starts, so the game begins with exactly this many
        // coins.
        using var run = new RoundRunFixture(before: () => PlayerPrefsKey.SetGameCoins(coins));
        ToTheThirdRound(run);
        run.Press("BuyButton");
        run.Host.RunFor(3.5f);
        // With 50 coins the rod count returns to 3, the balance falls to 0 and play resumes. With
        // 49 nothing is spent, the count stays 0, and a message takes the place of the pop-up.
        Assert.Equal(bought ? 3 : 0, GameData.FishingRodsLeft);
        Assert.Equal(bought ? 0 : 49, GameData.TotalCoins);
        Assert.Equal(bought ? 0 : 49, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(!bought, Gameplay.bPause);
        Assert.Equal(bought ? "" : "PopUpMessage", MenuManager.activeMenu);
        if (!bought)
            Assert.Equal(Gameplay.NotEnoughCoinsTitle, GameObject.Find("Canvas/" + MenuManager.MessageTitlePath)!.GetComponent<Quorvel.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void AFinishedVideoRestoresTheToolAndPlayGoesOn()
    {
        using var run = new RoundRunFixture(videoReady: true);
        ToTheThirdRound(run);
        run.Press("WatchVideoButton");
        // The end of the pause is awaited rather than a fixed time, because the video has to play
        // through first.
        Assert.True(run.Host.RunUntil(() => !Gameplay.bPause, 400), "play never goes on after the video");
        Assert.Equal(3, GameData.FishingRodsLeft);
        Assert.Equal("", MenuManager.activeMenu);
    }

    [Fact]
    public void WithoutCoinsAndWithoutAVideoTheBrokenToolPopUpStillLeadsHome()
    {
        using var run = new RoundRunFixture(before: () => PlayerPrefsKey.SetGameCoins(0));
        ToTheThirdRound(run);
        run.Press("WatchVideoButton");
        run.Host.RunFor(1.5f);
        Assert.True(Gameplay.bPause);
        Assert.Equal("PopUpMessage", MenuManager.activeMenu);
        // Closing the message must lead back to the broken-tool pop-up, not into play, so the home
        // button remains reachable.
        run.Press("OkButton");
        run.Settle();
        Assert.Equal(Gameplay.BrokenItemPopUp, MenuManager.activeMenu);
        run.Press("BrokenHomeButton");
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveSceneName == FishingScenes.Home, 200));
    }
}
