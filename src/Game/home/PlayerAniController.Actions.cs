/*
 * Takes an action button's number through the advert gate to the animation. AnimalAniSet parses
 * the number and asks ActionAdvertGate for a step: the action plays at once, or an advert is shown
 * and its callback plays the action. ActionNumber carries the choice across that wait, and the
 * stored count and allowance decide when the next advert is due.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public sealed partial class PlayerAniController
{
    private MobileAdsManager.EventHandler? adsClosedHandler;
    private Action<ShowResult>? videoResultHandler;

    private void AnimalAniSet(string name)
    {
        if (!int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
        {
            Host.Current.Log.Warning($"Home creature: action \"{name}\" is not an action number; ignored.");
            return;
        }
        ActionNumber = n;
        if (CurrentState().IsTag(HomeTags.EnterGame)) return;

        var ads = MobileAdsManager.Instance.IsAlive() ? MobileAdsManager.Instance : null;
        int count = PlayerPrefsKey.GameSceneAdsShowNum, allowance = PlayerPrefsKey.GameSceneAdsShowNumMax;
        // Video readiness is asked only when the allowance is below FreeFrom and used up; without
        // a live ads manager both readiness flags are false.
        var step = ActionAdvertGate.Decide(count, allowance, ads?.IsInterstitialReady == true,
            allowance < ActionAdvertGate.FreeFrom && count >= allowance && ads?.IsVideoAdReady == true);
        switch (step)
        {
            case ActionGateStep.PlayUncounted:
                ActionAnimation();
                return;
            case ActionGateStep.PlayCounted:
                // The allowance is used up but the action still plays, so an interstitial is
                // requested for a later press.
                if (count >= allowance) ads?.RequestInterstitial();
                ActionAnimation();
                PlayerPrefsKey.GameSceneAdsShowNum = count + 1;
                return;
            case ActionGateStep.ShowInterstitial:
                adsClosedHandler ??= AdsCall;
                // Subscribed before showing, so the close event cannot come too early to be heard.
                ads!.InterstitialClosed += adsClosedHandler;
                ads.ShowInterstitial();
                break;
            case ActionGateStep.ShowVideo:
                ads!.RequestInterstitial();
                // The result is ignored: the action plays however the video ended.
                videoResultHandler ??= _ => ActionAnimation();
                PlatformServices.VideoAds.Show("video", videoResultHandler);
                break;
        }
        // Reached after the advert steps, since the play steps return; counting restarts at 1.
        PlayerPrefsKey.GameSceneAdsShowNum = 1;
        PlayerPrefsKey.GameSceneAdsShowNumMax = ActionAdvertGate.NextAllowance(allowance);
    }

    private void AdsCall()
    {
        // Unsubscribes first, so one closed advert plays one action.
        if (MobileAdsManager.Instance.IsAlive() && adsClosedHandler is not null)
            MobileAdsManager.Instance!.InterstitialClosed -= adsClosedHandler;
        ActionAnimation();
    }

    private void ActionAnimation()
    {
        // An advert callback can arrive after the creature is gone.
        if (Destroyed) return;
        SetRepeatPlayAction();
        if (playerAni is null) return;
        bool bigNow = CurrentState().IsTag(HomeTags.BigAction)
            || (playerAni.IsInTransition(0) && playerAni.GetNextAnimatorStateInfo(0).IsTag(HomeTags.BigAction));
        if (!bigNow) playerAni.SetTrigger(HomeParams.EnterAction);
        // The requested action is already playing, so its clip is not restarted and MoveComplete
        // is not raised.
        if (ActionNumber == GetCurrentAniType()) return;
        playerAni.SetInteger(HomeParams.ActionType, ActionNumber);
        int index = ActionNumber - 1;
        if (index >= 0 && index < BigActions.Count) PlayAudio(BigActions[index], true, false);
        MoveComplete?.Invoke(this, ActionNumber);
    }
}
