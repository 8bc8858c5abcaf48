/*
 * Checks the rules of the arcade game's controller: coins for score, weighted spawning, levels,
 * target clamping, power-ups, pausing, restarting, high scores and the payout at the end. Pure
 * calculations are called directly as static methods with small tables. The rest runs a real game
 * through ArcadeRun, where settings are changed before Started, which takes the game into play.
 * Restarting loads the scene anew, so tests ask the run for its controller again afterwards. Coins
 * and high scores are read from the stored preferences, which outlive the scene.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Tests.App;
using Tovakrin;
using Tovakrin.Builders;
using Tovakrin.Types;

namespace Quorvel.Game.Tests.MiniGames.Arcade;

public class ArcadeControllerTests
{
    /// <summary>
    /// Partial tens are dropped (57 pays 5) and a score below zero pays 0, never a negative amount.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.9f, 0)]
    [InlineData(10f, 1)]
    [InlineData(57f, 5)]
    [InlineData(-20f, 0)]
    public void AScorePaysItsWholeTens(float score, int coins) => Assert.Equal(coins, ZorvGameController.CoinsFor(score));

    /// <summary>
    /// An entry with chance 2 appears twice, so an even draw over the resulting list picks it twice
    /// as often as one with chance 1.
    /// </summary>
    [Fact]
    public void WeightedListsRepeatEachEntryInOrder()
    {
        var a = new Spawn { spawnChance = 2 };
        var b = new Spawn { spawnChance = 1 };
        Assert.Equal([a, a, b], ZorvGameController.Weighted([a, b]));
    }

    [Fact]
    public void EnemiesWeightedThreeToOneComeThreeTimesInFour()
    {
        using var run = new ArcadeRun(seed: 7);
        var c = run.Controller;
        const int count = 160;
        // One level whose threshold is out of reach keeps the limit at 160 for the whole run. The
        // controller's own enemyLimit is set as well, because it is a separate value from the
        // table's.
        c.levels = [new Level { scoreToNextLevel = 100000, enemyLimit = count }];
        c.enemyLimit = count;
        c.enemyDelay = 0.01f;
        // So long a delay keeps pickups out of the run.
        c.itemDelay = 1000f;
        run.Started(immortal: true);
        run.Host.RunUntil(() => c.enemyCount >= count, 1000);
        int crabs = run.Enemies.Count(e => e.Name.StartsWith("Crab"));
        Assert.Equal(count, run.Enemies.Length);
        // The expected share is 0.75. Over 160 draws the bounds allow 109 to 131 crabs, about two
        // standard deviations either way, and the fixed seed makes the outcome repeatable.
        Assert.InRange(crabs / (float)count, 0.68f, 0.82f);
    }

    [Fact]
    public void TheLevelLimitsTheEnemiesAndALevelUpLetsMoreInOneADelayApart()
    {
        using var run = new ArcadeRun();
        var c = run.Controller;
        c.levels = [new Level { scoreToNextLevel = 50, enemyLimit = 3 }, new Level { scoreToNextLevel = 500, enemyLimit = 5 }];
        c.enemyLimit = 3;
        // Without pickups the score changes only through ChangeScore, so the level cannot rise
        // early.
        c.items = [];
        c.itemsList = [];
        run.Started(immortal: true);
        // Six delays would let in six enemies if the limit of 3 did not hold.
        run.Host.RunFor(c.enemyDelay * 6f);
        Assert.Equal(3, run.Enemies.Length);
        Assert.Equal(3, c.enemyCount);

        c.ChangeScore(60);
        Assert.Equal(1, c.currentLevel);
        Assert.Equal(5, c.enemyLimit);
        // One delay and a frame admit exactly one more enemy; the two places opened by the
        // level-up must not be filled together.
        run.Host.RunFor(c.enemyDelay + ArcadeRun.Frame);
        Assert.Equal(4, run.Enemies.Length);
        run.Host.RunFor(c.enemyDelay * 4f);
        Assert.Equal(5, run.Enemies.Length);
    }

    /// <summary>
    /// Tries both ways past the end of the level table, a direct LevelUp and a score far above the
    /// last threshold; neither may move the index out of range.
    /// </summary>
    [Fact]
    public void LevelUpAtTheLastLevelStaysThere()
    {
        using var run = new ArcadeRun();
        var c = run.Controller;
        c.currentLevel = c.levels.Length - 1;
        c.LevelUp();
        c.ChangeScore(100000);
        Assert.Equal(c.levels.Length - 1, c.currentLevel);
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(50f, 0, 0.5f)]
    [InlineData(150f, 1, 0.5f)]
    [InlineData(120f, 2, 1f)]      // a level as wide as nothing counts as full, no division by zero
    public void TheProgressBarFillsThroughTheCurrentLevel(float shown, int level, float fill)
    {
        Level[] table = [new() { scoreToNextLevel = 100 }, new() { scoreToNextLevel = 200 }, new() { scoreToNextLevel = 200 }];
        // Fill is measured from the previous level's threshold: 150 in level 1 is (150 - 100) /
        // (200 - 100) = 0.5. In level 2 both thresholds are 200, so the width is zero and the bar
        // shows full.
        Assert.Equal(fill, ZorvGameController.ProgressFill(shown, level, table), 3);
    }

    [Theory]
    [InlineData(0f, 2f, 0f, 2f)]
    [InlineData(-9f, 2f, -6f, 2f)]
    [InlineData(9f, 2f, 6f, 2f)]
    [InlineData(0f, -5f, 0f, -2f)]
    [InlineData(-7f, 8f, -6f, 6f)]
    public void ATargetOutsideTheAreaIsPulledToTheNearestEdge(float x, float z, float ex, float ez)
    {
        // The area spans -6 to 6 in x and -2 to 6 in z. The axes are clamped separately, so (-7,
        // 8) lands on the corner (-6, 6).
        var clamped = ZorvGameController.ClampToArea(new Vector3(x, 0f, z), new UiRect(-6f, 6f, 6f, -2f));
        Assert.Equal(new Vector3(ex, 0f, ez), clamped);
    }

    [Fact]
    public void APointerOnTheSandMovesTheTargetAndOneOnAButtonDoesNot()
    {
        using var run = new ArcadeRun().Started();
        var c = run.Controller;
        // Projects a point on the ground to the screen, so the controller has to turn the press
        // back into the same world position, here to one decimal.
        var sand = MiniGameFixture.ScreenPoint(new Vector3(3f, 0f, 4f));
        run.Host.Input.MouseDown(sand);
        run.Host.Step(2);
        run.Host.Input.MouseUp();
        Assert.Equal(3f, c.targetPosition.X, 1);
        Assert.Equal(4f, c.targetPosition.Z, 1);

        // The button lies over the play area, so a press on it that also reached the ground would
        // move the target.
        var pause = RectTransform.Of(GameObject.Find("PauseButton")!).ScreenRect.Center;
        run.Host.Input.MouseDown(pause);
        run.Host.Step();
        Assert.Equal(3f, c.targetPosition.X, 1);
    }

    [Fact]
    public void APowerUpTakenAgainWhileRunningGetsItsFullTimeWithoutStartingTwice()
    {
        using var run = new ArcadeRun().Started();
        var c = run.Controller;
        var p = c.powerups[ArcadeTuning.DoubleScore];
        c.ActivatePowerup(ArcadeTuning.DoubleScore);
        Assert.Equal(2f, c.scoreMultiplier);
        c.scoreMultiplier = 3f;                 // a second start message would set it back to 2
        run.Host.RunFor(p.durationMax / 2f);
        c.ActivatePowerup(ArcadeTuning.DoubleScore);
        // The time is set back to its full length, not added to what was left.
        Assert.Equal(p.durationMax, p.duration);
        Assert.Equal(3f, c.scoreMultiplier);
        // Counted from the first activation this is 1.4 times the full length, so the power-up is
        // still alive only because it was refreshed.
        run.Host.RunFor(p.durationMax * 0.9f);
        Assert.True(p.duration > 0f);
        // Now 1.1 times the full length since the refresh: it ends, puts the multiplier back to 1
        // and hides its icon.
        run.Host.RunFor(p.durationMax * 0.2f);
        Assert.Equal(1f, c.scoreMultiplier);
        Assert.False(p.icon!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// SetGiant(2) begins a spell and SetGiant(1) ends one. After two begins, the first end leaves
    /// one spell running and the figure immortal; the second end makes it mortal.
    /// </summary>
    [Fact]
    public void OverlappingGiantSpellsLeaveTheFigureMortalOnlyWhenBothEnded()
    {
        using var run = new ArcadeRun().Started();
        var c = run.Controller;
        var player = run.Player!;
        c.SetGiant(2f);
        c.SetGiant(2f);
        c.SetGiant(1f);
        Assert.True(player.isImmortal);
        c.SetGiant(1f);
        Assert.False(player.isImmortal);
        c.SetGiant(1f);                          // an end without a start never makes it immortal
        Assert.False(player.isImmortal);
    }

    [Fact]
    public void ThePauseKeyDuringTheStartDelayIsIgnored()
    {
        // Started is not called here, so the start delay is still counting when the key arrives.
        using var run = new ArcadeRun();
        run.Host.Input.TapKey(Key.Escape);
        run.Host.Step();
        Assert.False(run.Controller.isPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ARestartFromThePauseScreenStartsARunningGame()
    {
        using var run = new ArcadeRun().Started();
        run.Host.Input.TapKey(Key.Escape);
        run.Host.Step();
        Assert.True(run.Controller.isPaused);
        Assert.True(GameObject.Find("PauseScreen") is not null);
        Assert.Equal(0f, Time.TimeScale);

        run.Controller.Restart();
        run.Controller.Restart();                // a second press loads once
        run.Host.Step(2);
        // One load belongs to the opening of the game and is taken off; the remaining one is the
        // restart.
        Assert.Equal(1, MiniGameFixture.ScenesLoaded(run.Host, ArcadeScenes.Game) - 1);
        Assert.Equal(1f, Time.TimeScale);
        float before = run.Controller.startDelay;
        run.Host.Step(3);
        // The new game must count down its start delay, which it could not do with the time scale
        // still at 0 from the pause.
        Assert.True(run.Controller.startDelay < before);
    }

    [Fact]
    public void UnpausingBeforeThePauseAdvertClosesLeavesNoPauseScreen()
    {
        using var ads = new AdvertTestRun(frameTime: ArcadeRun.Frame);
        using var run = new ArcadeRun(host: ads.Host).Started();
        run.Controller.Pause(true);
        Assert.True(ads.Current.IsShowing);
        // The pause ends while its advert is still up. Closing the advert afterwards must not
        // bring up the pause screen or stop the clock of a game already running again.
        run.Controller.Unpause();
        ads.Current.Close();
        run.Host.Step(3);
        Assert.False(run.Controller.pauseCanvas!.ActiveSelf);
        Assert.True(run.Controller.gameCanvas!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheHighScoreIsKeptPerSceneAndOnlyRaised()
    {
        using var run = new ArcadeRun().Started();
        string key = ArcadeScenes.Game + "HighScore";
        // Both values are stored after the first game has begun, so the restart below is what
        // makes a controller read them. The key starts with the scene's name, which keeps the
        // other scene's score apart.
        Prefs.SetFloat(key, 80f);
        Prefs.SetFloat("OtherSceneHighScore", 500f);
        run.Controller.Restart();
        run.Host.Step(2);
        var c = run.Controller;
        Assert.Equal(80f, c.highScore);
        // 30 is below the stored 80, so the game over must leave the record alone.
        c.ChangeScore(30);
        c.GameOver(0f);
        run.Host.Step(2);
        Assert.Equal(80f, Prefs.GetFloat(key));
        Assert.Equal(500f, Prefs.GetFloat("OtherSceneHighScore"));
    }

    [Fact]
    public void ASeededGameToItsEndPaysTheResultScreensCoinsOnce()
    {
        using var run = new ArcadeRun(seed: 3).Started(immortal: true);
        int before = PlayerPrefsKey.GetGameCoins();
        var c = run.Controller;
        // Walk the figure over the pickups for a while, then let a crab have it.
        for (int i = 0; i < 400 && run.Player is not null && c.score < 60f; i++)
        {
            var item = run.Items.FirstOrDefault(it => !it.isPickedUp);
            if (item is not null) c.targetPosition = item.Transform.Position;
            run.Host.Step();
        }
        // At least 20 points means at least two coins, so a missing or doubled payout would show.
        Assert.True(c.score >= 20f);
        // The game was started immortal; this toggles it off so that the figure can die.
        run.Player!.ToggleImmortal();
        run.Host.Input.TapKey(Key.Escape);       // a cancel while the end waits does not skip the payout
        run.Player!.Die();
        run.Host.Step();
        run.Host.Input.TapKey(Key.Escape);
        run.Host.RunFor(2f);
        // The game has already ended, so this further call must not pay again.
        c.GameOver(0f);
        run.Host.Step(2);

        var shown = GameObject.Find("Base/Texts/TextCoin")!.GetComponent<Text>()!.Value;
        int coins = ZorvGameController.CoinsFor(c.score);
        Assert.Equal("COIN " + coins, shown);
        Assert.Equal(before + coins, PlayerPrefsKey.GetGameCoins());
        Assert.Equal("SCORE " + c.score, GameObject.Find("Base/Texts/TextScore")!.GetComponent<Text>()!.Value);
        Assert.Equal(ArcadeScenes.Game, run.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, run.Host.ExceptionCount);
    }

    /// <summary>
    /// The draw picks the kind of advert when both are ready: 1 gives the interstitial, 0 the
    /// video. With neither ready the result comes at once.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "interstitial")]
    [InlineData(0, true, true, "video")]
    [InlineData(1, false, false, "none")]
    public void TheResultComesPastTheAdvertAndPaysOnce(int draw, bool interstitial, bool video, string advert)
    {
        using var ads = new AdvertTestRun(interstitialReady: interstitial, videoReady: video, frameTime: ArcadeRun.Frame);
        using var run = new ArcadeRun(host: ads.Host).Started();
        int before = PlayerPrefsKey.GetGameCoins();
        var c = run.Controller;
        // 25 points are worth two coins, the + 2 in the checks below.
        c.ChangeScore(25);
        // Fixed right before the game over with no frame in between, so the next flip is the one
        // that chooses the advert.
        Draws.NextCoinFlipIs(run.Host, draw);
        c.GameOver(0f);
        run.Host.Step(2);
        if (advert == "interstitial")
        {
            Assert.True(ads.Current.IsShowing);
            Assert.False(c.gameOverCanvas!.ActiveSelf);
            // While the interstitial is up, neither the result screen nor the payout may have
            // come; both wait for it to close.
            Assert.Equal(before, PlayerPrefsKey.GetGameCoins());
            ads.Current.Close();
            run.Host.Step(3);
        }
        Assert.Equal(advert == "video" ? ["video"] : [], ads.Videos.Shown);
        Assert.True(c.gameOverCanvas!.ActiveSelf);
        Assert.Equal(before + 2, PlayerPrefsKey.GetGameCoins());
        // A repeated game over, after the result is shown, leaves the coins as they are.
        c.GameOver(0f);
        run.Host.Step(3);
        Assert.Equal(before + 2, PlayerPrefsKey.GetGameCoins());
    }
}
