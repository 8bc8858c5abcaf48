using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.MiniGames;

namespace Tovakrin;

public sealed partial class ZorvGameController
{
    public const string ScoreTextPath = "Base/Texts/TextScore";
    public const string CoinTextPath = "Base/Texts/TextCoin";
    public const string HighScoreTextPath = "Base/Texts/TextHighScore";

    private bool resultShown;

    /// <summary>The coins a score pays: the whole score divided by 10 in whole numbers.</summary>
    public static int CoinsFor(float score) => Math.Max(0, (int)score) / 10;

    /// <summary>Ends the game once: power-ups stop, and after the delay an advert may come before the result.</summary>
    public void GameOver(float delay)
    {
        if (isGameOver) return;
        isGameOver = true;
        foreach (var p in powerups) p.duration = 0f;
        StartRoutine(GameOverSequence(delay));
    }

    private IEnumerator GameOverSequence(float delay)
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        WayBack.Go(Random.Range(0, 2), ResultAdvertClosed, ShowResult);
    }

    private void ResultAdvertClosed()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= ResultAdvertClosed;
        ShowResult();
    }

    /// <summary>The result screen and the payout, once: coins into the app's balance, the high score stored.</summary>
    private void ShowResult()
    {
        if (resultShown || Destroyed) return;
        resultShown = true;
        if (pauseCanvas.IsAlive()) GameObject.Destroy(pauseCanvas);
        if (gameCanvas.IsAlive()) GameObject.Destroy(gameCanvas);
        int coins = CoinsFor(score);
        PlayerPrefsKey.AddGameCoins(coins);
        if (score > highScore)
        {
            highScore = score;
            Prefs.SetFloat(HighScoreKey, highScore);
        }
        if (gameOverCanvas.IsAlive())
        {
            gameOverCanvas!.SetActive(true);
            SetText(gameOverCanvas, ScoreTextPath, "SCORE " + score);
            SetText(gameOverCanvas, CoinTextPath, "COIN " + coins);
            SetText(gameOverCanvas, HighScoreTextPath, "HIGH SCORE " + highScore);
        }
        PlayOneShot(soundGameOver);
    }

    private static void SetText(GameObject screen, string path, string value)
    {
        var text = screen.Transform.Find(path)?.GameObject.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
