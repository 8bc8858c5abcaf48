/*
 * Gives the player three ways on when the tool has no uses left: paying coins, watching a video,
 * or visiting the shop. UseTool opens the broken-tool pop-up and leaves the round paused. Buying
 * refills the tool and ends in UnpauseWhenClear, the video goes through Resume to the same check,
 * and the shop path swaps one pop-up for the other and back. That check refuses while a pop-up is
 * open, time is up or the tool has no use left, so closing a pop-up does not by itself restart
 * play.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>The worn-out tool: bought again with coins, restored by a video, or swapped for the shop and back.</summary>
public sealed partial class Gameplay
{
    public const string NotEnoughCoinsTitle = "Not enough coins!";
    public const string NotEnoughCoinsText = "watch video for one free game, or visit shop for more coins!";
    public const string WatchAdsLabel = "Watch Ads", NotReadyLabel = "Not Ready";

    public void ButtonBuyClicked()
    {
        bool rod = GameData.GameType == GameData.Rod;
        int price = rod ? GameData.BrokenItemPriceFishingRod : GameData.BrokenItemPriceNet;
        var sound = SoundManager.Instance;
        // Coins equal to the price are enough; only a smaller total is turned away, with nothing
        // spent or refilled.
        if (GameData.TotalCoins < price)
        {
            menuManager?.ShowPopUpMessage(NotEnoughCoinsTitle, NotEnoughCoinsText);
            if (sound is not null) sound.Stop_Sound(sound.FaultNoCoins);
            BlockClicks.For(1f);
        }
        else
        {
            // The price goes in as a negative amount, through the shop when it is alive and
            // straight to GameData otherwise.
            if (Shop.Instance.IsAlive()) Shop.Instance!.AnimiranjeDodavanjaZvezdica(-price, null, "");
            else GameData.AddCoins(-price);
            // CloseLater waits a second before acting, so the refill below is in place when it
            // tests the tool.
            StartRoutine(CloseLater(PopUpBrokenItem, 1f));
            if (rod) GameData.FishingRodsLeft = GameData.FullTool;
            else GameData.NetsLeft = GameData.FullTool;
            GameData.SetBrokenItems();
            // Three seconds outlast the 1.8 that CloseLater takes to close the pop-up and unpause.
            BlockClicks.For(3f);
        }
        sound?.Play_ButtonClick();
    }

    private IEnumerator CloseLater(GameObject? menu, float wait)
    {
        yield return new WaitSeconds(wait);
        if (menu.IsAlive() && menuManager.IsAlive()) menuManager!.ClosePopUpMenu(menu!);
        yield return new WaitSeconds(0.8f);
        UnpauseWhenClear(checkAutoHide: false);
    }

    public void ButtonWatchVideoClicked()
    {
        AdsManager.Instance?.IsVideoRewardAvailable();
        bPause = true;
        BlockClicks.For(1f);
        SoundManager.Instance?.Play_ButtonClick();
    }

    /// <summary>
    /// Adds no use to the tool itself: Resume unpauses a second later only if the count is above
    /// zero by then.
    /// </summary>
    public void FinishWatchingVideo()
    {
        if (menuManager.IsAlive() && PopUpBrokenItem.IsAlive()) menuManager!.ClosePopUpMenu(PopUpBrokenItem!);
        Resume();
        BlockClicks.For(1f);
    }

    public void FinishWatchingVideoError()
    {
        menuManager?.ShowPopUpMessage("Error", "Video not available");
        BlockClicks.For(1f);
    }

    public void ButtonShopClicked()
    {
        if (menuManager.IsAlive() && PopUpBrokenItem.IsAlive()) menuManager!.ClosePopUpMenu(PopUpBrokenItem!);
        BlockClicks.For(1f);
        StartRoutine(OpenLater(PopUpShop, 0.5f));
        SoundManager.Instance?.Play_ButtonClick();
    }

    public void ButtonCloseShopClicked()
    {
        if (menuManager.IsAlive() && PopUpShop.IsAlive()) menuManager!.ClosePopUpMenu(PopUpShop!);
        bPause = true;
        BlockClicks.For(1f);
        StartRoutine(OpenLater(PopUpBrokenItem, 0.5f));
        SoundManager.Instance?.Play_ButtonClick();
    }

    private IEnumerator OpenLater(GameObject? menu, float wait)
    {
        yield return new WaitSeconds(wait);
        if (menu.IsAlive() && menuManager.IsAlive()) menuManager!.ShowPopUpMenu(menu!);
    }

    public void SetWatchVideoButtons() => SetWatchVideoLabel(WatchAdsLabel);

    public void SetWatchVideoButtons2() => SetWatchVideoLabel(NotReadyLabel);

    private void SetWatchVideoLabel(string label)
    {
        // The label is the second child, so a button with fewer than two children is left alone.
        if (!ButtonWatchVideo.IsAlive() || ButtonWatchVideo!.Transform.ChildCount < 2) return;
        var text = ButtonWatchVideo.Transform.GetChild(1).GameObject.GetComponent<Text>();
        if (text is not null) text.Value = label;
    }
}
