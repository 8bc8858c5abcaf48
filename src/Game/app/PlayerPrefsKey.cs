using System.Runtime.CompilerServices;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Storage;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The app's shared preference keys, the coin balance with its change event, and the flags that last for one
/// app run (the loading-scene destination, the continue price, advert allowances, the UI-touch guard).
/// </summary>
public static class PlayerPrefsKey
{
    public delegate void EventHandle(int number);

    public const string GameCoinsKey = "GameCoins";
    public const string RepeatStateKey = "RepeatState";
    public const string GameQualityLevelKey = "GameQualityLevel";
    public const int DefaultCoins = 50;

    /// <summary>Seconds after a touch over the UI (or a page closing) during which world taps are ignored.</summary>
    public const float TouchGuardSeconds = 0.5f;

    // The run flags live in the host's run (see AppRun), so each run starts from these values.
    private static AppRun Run => AppRun.Current;

    public static bool IsShowAdsBefore { get => Run.IsShowAdsBefore; set => Run.IsShowAdsBefore = value; }
    public static bool IsShowNetMore { get => Run.IsShowNetMore; set => Run.IsShowNetMore = value; }
    public static int GameSceneAdsShowNum { get => Run.GameSceneAdsShowNum; set => Run.GameSceneAdsShowNum = value; }
    public static int GameSceneAdsShowNumMax { get => Run.GameSceneAdsShowNumMax; set => Run.GameSceneAdsShowNumMax = value; }
    public static string LoadingScene { get => Run.LoadingScene; set => Run.LoadingScene = value; }
    public static int RestartCoin { get => Run.RestartCoin; set => Run.RestartCoin = value; }
    public static float MoreCloseTime { get => Run.MoreCloseTime; set => Run.MoreCloseTime = value; }

    public static event EventHandle? OnCoinChange
    {
        add => Run.OnCoinChange += value;
        remove => Run.OnCoinChange -= value;
    }

    /// <summary>Puts every run flag back to its start value: a new app run (each host of a test is one).</summary>
    public static void ResetRunState() => AppRun.Reset(Host.Current);

    public static int GetGameCoins() => Prefs.GetInt(GameCoinsKey, DefaultCoins);

    /// <summary>
    /// Adds a signed amount to the balance, floored at 0, and tells the subscribers the new balance. The sum
    /// saturates instead of wrapping, so a huge payout never turns a full purse into an empty one. The change goes
    /// into the run's coin ledger under the calling code's name.
    /// </summary>
    public static void AddGameCoins(int Coins, [CallerMemberName] string reason = "", [CallerFilePath] string source = "")
    {
        int before = GetGameCoins();
        long total = (long)before + Coins;
        int stored = total < 0 ? 0 : total > int.MaxValue ? int.MaxValue : (int)total;
        Prefs.SetInt(GameCoinsKey, stored);
        Run.Coins.Record(before, stored, source, reason);
        Run.OnCoinChange?.Invoke(GetGameCoins());
    }

    /// <summary>Overwrites the balance as given: no floor and no event (the fishing game's copy writes back through it).</summary>
    public static void SetGameCoins(int Coins, [CallerMemberName] string reason = "", [CallerFilePath] string source = "")
    {
        int before = GetGameCoins();
        Prefs.SetInt(GameCoinsKey, Coins);
        Run.Coins.Record(before, Coins, source, reason);
    }

    public static bool RepeatState
    {
        get => Prefs.GetInt(RepeatStateKey, 0) == 1;
        set => Prefs.SetInt(RepeatStateKey, value ? 1 : 0);
    }

    public static int GameQualityLevel
    {
        get => Prefs.GetInt(GameQualityLevelKey, 1);
        set => Prefs.SetInt(GameQualityLevelKey, value);
    }

    /// <summary>
    /// True while touch 0 is over a UI element, and for half a second of game time after it was last seen there
    /// or after a more-games page or the cross-promotion window closed.
    /// </summary>
    public static bool IsTouchOverUI
    {
        get
        {
            float now = Time.Elapsed;
            NoteOutsideStamp();
            if (Input.TouchCount > 0)
            {
                var touch = Input.GetTouch(0);
                var ui = Host.Current.Get<IPointerOverUi>();
                if (ui is not null && ui.IsPointerOverUi(touch.FingerId))
                {
                    MoreCloseTime = now;
                    Run.LastTouchStamp = now;
                    return true;
                }
            }
            return now - MoreCloseTime < TouchGuardSeconds;
        }
    }

    // The guard's stamp is written by touches over the UI and by panels closing; a button's own click must only
    // heed the second kind, since the touch that pressed the button is over the UI when the click arrives.

    /// <summary>Stamps the guard for a more-games page or the cross-promotion window that just closed.</summary>
    public static void MarkPanelClosed()
    {
        MoreCloseTime = Time.Elapsed;
        Run.PanelClosedAt = MoreCloseTime;
    }

    /// <summary>
    /// The guard for a button's own click handler: true for half a second of game time after a more-games page or
    /// the cross-promotion window closed (and at the start of the run), but not because of the press itself. World
    /// taps and the back key ask <see cref="IsTouchOverUI"/> instead.
    /// </summary>
    public static bool IsPanelJustClosed
    {
        get
        {
            NoteOutsideStamp();
            return Time.Elapsed - Run.PanelClosedAt < TouchGuardSeconds;
        }
    }

    /// <summary>A stamp not written by a touch came from a panel closing (callers may write the field directly).</summary>
    private static void NoteOutsideStamp()
    {
        var run = Run;
        if (run.MoreCloseTime != run.LastTouchStamp && run.MoreCloseTime > run.PanelClosedAt) run.PanelClosedAt = run.MoreCloseTime;
    }
}
