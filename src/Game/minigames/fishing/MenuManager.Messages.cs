/*
 * Fills and opens the message pop-up, gives buttons guarded scene loads and object switches, and
 * asks for a rating. Messages write their texts by path under this canvas first, then OpenMessage
 * hands the pop-up to ShowPopUpMenu, which does the usual bookkeeping. StartRate is called from
 * Start and relies on the run-wide bFirstLoadMainScene, so the rating check is made once even
 * though each screen has its own manager.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace Brenquist;

public sealed partial class MenuManager
{
    public void ShowPopUpMessage(string title, string text) => ShowPopUpDialog(title, text);

    public void ShowPopUpDialog(string title, string text)
    {
        SetText(MessageTitlePath, title);
        SetText(MessageTextPath, text);
        OpenMessage();
    }

    public void ShowPopUpMessageTitleText(string title) => SetText(MessageTitlePath, title);

    /// <summary>
    /// Sets the title without opening anything; Shop.FinishWatchingVideoError calls this first and
    /// then the custom message method, which opens the pop-up.
    /// </summary>
    public void ShowPopUpDialogTitleText(string title) => SetText(MessageTitlePath, title);

    /// <summary>
    /// The title stays as last set, so a caller wanting another one must set it before this call.
    /// </summary>
    public void ShowPopUpDialogCustomMessageText(string text)
    {
        SetText(MessageTextPath, text);
        OpenMessage();
    }

    /// <summary>Opens the message pop-up with its text (a message given is always the one shown).</summary>
    public void ShowPopUpMessageCustomMessageText(string text) => ShowPopUpDialogCustomMessageText(text);

    public void ShowMessage(string message) => Debug.Log(message);

    public void LoadScene(string levelName)
    {
        if (CanLoad(levelName)) Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (CanLoad(levelName)) Scenes.LoadAsync(levelName);
    }

    public void EnableObject(GameObject target)
    {
        if (target.IsAlive() && !target.ActiveSelf) target.SetActive(true);
    }

    public void DisableObject(GameObject target)
    {
        if (target.IsAlive() && target.ActiveSelf) target.SetActive(false);
    }

    public void btnClicked_PlaySound() => SoundManager.Instance?.Play_ButtonClick();

    public void ActionButtonClick() => AdsManager.Instance?.ShowInterstitial();

    public void OpenPrivacyPolicyLink() { }

    /// <summary>
    /// Rejects a null, empty or unknown scene name with a log line, so both load methods leave the
    /// current screen running.
    /// </summary>
    private static bool CanLoad(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Debug.Log("Can't load scene: Level name to set");
            return false;
        }
        if (!Host.Current.Scenes.Exists(levelName))
        {
            Debug.Log($"Can't load scene: no scene named \"{levelName}\"");
            return false;
        }
        return true;
    }

    private void OpenMessage()
    {
        var message = Transform.Find(MessagePopUp);
        if (message is null)
        {
            Debug.LogWarning("MenuManager: this screen has no message pop-up.");
            return;
        }
        ShowPopUpMenu(message.GameObject);
    }

    /// <summary>
    /// A missing path or Text component is passed over silently; only OpenMessage warns when the
    /// pop-up itself is absent.
    /// </summary>
    private void SetText(string path, string value)
    {
        var text = Transform.Find(path)?.GameObject.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }

    /// <summary>Once a run, on a screen with a rate pop-up: from the sixth start on, until rated, ask for a rating.</summary>
    private void StartRate()
    {
        ratePopUp ??= Transform.Find("PopUps/PopUpRate")?.GameObject;
        PopUpSpecialOffer ??= Transform.Find("PopUps/PopUpSpecialOffer")?.GameObject;
        // A screen without a rate pop-up leaves the flag set, so a later screen that has one can
        // still ask.
        if (!bFirstLoadMainScene || ratePopUp is null) return;
        StartRoutine(RateStartUp());
    }

    private IEnumerator RateStartUp()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        yield return new WaitSeconds(0.5f);
        Rate.alreadyRated = Prefs.GetInt(Rate.AlreadyRatedKey, 0);
        Rate.appStartedNumber = Prefs.GetInt(SplashScene.StartsKey, 0);
        Debug.Log("appStartedNumber " + Rate.appStartedNumber);
        // With 5 stored starts nothing opens; with 6 the pop-up opens and the stored count returns
        // to 0, so an unanswered request comes back only once the count reaches 6 again.
        if (Rate.alreadyRated == 0 && Rate.appStartedNumber >= 6)
        {
            Prefs.SetInt(SplashScene.StartsKey, 0);
            Prefs.Save();
            if (ratePopUp.IsAlive()) ShowPopUpMenu(ratePopUp!);
        }
        bFirstLoadMainScene = false;
        // Clicks return 1.6 seconds after the routine began (0.5 + 1.1), whether or not the pop-up
        // was shown.
        yield return new WaitSeconds(1.1f);
        BlockClicks.Instance?.SetBlockAll(false);
    }
}
