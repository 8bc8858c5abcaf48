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

    public static bool IsShowAdsBefore;
    public static bool IsShowNetMore;
    public static int GameSceneAdsShowNum;
    public static int GameSceneAdsShowNumMax = 2;
    public static string LoadingScene = SceneNames.Home;
    public static int RestartCoin = 20;
    public static event EventHandle? OnCoinChange;
    public static float MoreCloseTime;

    /// <summary>Puts every run flag back to its start value: a new app run (each host of a test is one).</summary>
    public static void ResetRunState()
    {
        IsShowAdsBefore = false;
        IsShowNetMore = false;
        GameSceneAdsShowNum = 0;
        GameSceneAdsShowNumMax = 2;
        LoadingScene = SceneNames.Home;
        RestartCoin = 20;
        OnCoinChange = null;
        MoreCloseTime = 0f;
        panelClosedAt = 0f;
        lastTouchStamp = float.NaN;
    }

    public static int GetGameCoins() => Prefs.GetInt(GameCoinsKey, DefaultCoins);

    /// <summary>
    /// Adds a signed amount to the balance, floored at 0, and tells the subscribers the new balance. The sum
    /// saturates instead of wrapping, so a huge payout never turns a full purse into an empty one.
    /// </summary>
    public static void AddGameCoins(int Coins)
    {
        long total = (long)GetGameCoins() + Coins;
        int stored = total < 0 ? 0 : total > int.MaxValue ? int.MaxValue : (int)total;
        Prefs.SetInt(GameCoinsKey, stored);
        OnCoinChange?.Invoke(GetGameCoins());
    }

    /// <summary>Overwrites the balance as given: no floor and no event (the fishing game's copy writes back through it).</summary>
    public static void SetGameCoins(int Coins) => Prefs.SetInt(GameCoinsKey, Coins);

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
                    lastTouchStamp = now;
                    return true;
                }
            }
            return now - MoreCloseTime < TouchGuardSeconds;
        }
    }

    // The guard's stamp is written by touches over the UI and by panels closing; a button's own click must only
    // heed the second kind, since the touch that pressed the button is over the UI when the click arrives.
    private static float panelClosedAt;
    private static float lastTouchStamp = float.NaN;

    /// <summary>Stamps the guard for a more-games page or the cross-promotion window that just closed.</summary>
    public static void MarkPanelClosed()
    {
        MoreCloseTime = Time.Elapsed;
        panelClosedAt = MoreCloseTime;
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
            return Time.Elapsed - panelClosedAt < TouchGuardSeconds;
        }
    }

    /// <summary>A stamp not written by a touch came from a panel closing (callers may write the field directly).</summary>
    private static void NoteOutsideStamp()
    {
        if (MoreCloseTime != lastTouchStamp && MoreCloseTime > panelClosedAt) panelClosedAt = MoreCloseTime;
    }
}
