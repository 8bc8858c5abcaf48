using QuandrelSea.Builders;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.MiniGames;
using Quorvel.Game.Scenes;

namespace QuandrelSea;

/// <summary>
/// One jigsaw level: counts the pieces put in place, and when all are in, plays the win, pays, hides the level's
/// controls and goes back to the jigsaw's main menu.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string MainScene = SceneNames.PuzzleMain;
    public const int Payout = 15;
    public const float OpenMainAfter = 3f;

    public int PuzzleCount;
    public int CurPuzzleCount;
    public Animator? WinAnim;
    /// <summary>The level's screen, whose controls hide at the win; set by the level's builder.</summary>
    public UIQuandrelLevel? Screen;
    public bool win;

    private int topOrder = 100;

    protected override void Start() => win = false;

    /// <summary>A drawing order above every piece picked up so far.</summary>
    internal int RaiseOrder() => ++topOrder;

    protected override void FixedUpdate() => CheckWin();

    /// <summary>Wins once every piece is in; pieces call it right after they count, so the win comes in that step.</summary>
    public void CheckWin()
    {
        if (win || PuzzleCount != CurPuzzleCount) return;
        win = true;
        if (WinAnim.IsAlive()) WinAnim!.Play(WinBanner.WinState);
        var fanfare = GetComponent<AudioSource>();
        if (fanfare.IsAlive()) fanfare!.Play();
        PlayerPrefsKey.AddGameCoins(Payout);
        if (Screen.IsAlive()) Screen!.HideCommon();
        else Debug.LogWarning("QuandrelSea: the level has no UIQuandrelLevel; no controls to hide.");
        Invoke(nameof(OpenMain), OpenMainAfter);
    }

    public void OpenMain() => WayBack.Go(MainScene, Random.Range(0, 2), GameOverAdsCall);

    public void GameOverAdsCall()
    {
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.InterstitialClosed -= GameOverAdsCall;
        Scenes.Load(MainScene);
    }
}
