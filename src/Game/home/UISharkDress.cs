using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Home;

/// <summary>
/// The dress-up skin browser: pages through the creature's skins on its stand, unlocks one for 200 coins, picks
/// it for home, offers a rewarded video (50 coins) when the purse is short, and goes home past an advert.
/// </summary>
public sealed class UISharkDress : Behaviour
{
    public const int SkinPrice = 200;
    public const int VideoReward = 50;
    public const string DressChangeTrigger = "DressChange";

    public Renderer? SkinRender;
    public int SkinNumber = CreatureSkins.Count;
    public Transform? ParentTrans;
    public GameObject? UnLockButton;
    public GameObject? SelectButton;
    public GameObject? WatchVideoPanel;
    public Text? CoinText;
    public AudioSource? AudioSet;
    public AudioClip? ClickClip, BuyClip, ShowClip;
    public int CurrentShark;
    public bool IsHaveDressAni;
    public Animator? PlayerAni;
    /// <summary>One marker per skin, the shown skin's switched on: where the child is in the row of skins.</summary>
    public List<GameObject?> SkinMarks = new();

    // Set once the way home has started, so a second press cannot load home twice.
    private bool leaving;

    protected override void Start()
    {
        CurrentShark = CreatureSkins.Stored;
        ApplySkin();
        UpdateButtons();
        ShowCoins();
        PlayerAni = SkinRender?.GetComponentInParent<Animator>();
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowBannerAds(MobileAdsManager.TopAnchor);
    }

    private void ApplySkin()
    {
        CreatureSkins.Apply(SkinRender, CurrentShark);
        for (int i = 0; i < SkinMarks.Count; i++)
            if (SkinMarks[i].IsAlive()) SkinMarks[i]!.SetActive(i == CurrentShark);
    }

    private void ShowCoins()
    {
        if (CoinText.IsAlive()) CoinText!.Value = PlayerPrefsKey.GetGameCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Unlock for a skin not owned; select for an owned one that is not the choice; neither for the choice.</summary>
    public void UpdateButtons()
    {
        bool owned = CreatureSkins.IsOwned(CurrentShark);
        bool chosen = CreatureSkins.Stored == CurrentShark;
        UnLockButton?.SetActive(!owned);
        SelectButton?.SetActive(owned && !chosen);
    }

    public void NextPlayer() => Page(+1);
    public void PreviousPlayer() => Page(-1);

    private void Page(int step)
    {
        Play(ClickClip);
        if (IsHaveDressAni) PlayerAni?.SetTrigger(DressChangeTrigger);
        int count = Math.Max(1, SkinNumber);
        CurrentShark = ((CurrentShark + step) % count + count) % count;
        ApplySkin();
        UpdateButtons();
    }

    public void UnLockClick()
    {
        if (PlayerPrefsKey.GetGameCoins() >= SkinPrice)
        {
            Play(BuyClip);
            PlayerPrefsKey.AddGameCoins(-SkinPrice);
            ShowCoins();
            CreatureSkins.MarkOwned(CurrentShark);
            UpdateButtons();
            return;
        }
        Play(ShowClip);
        WatchVideoPanel?.SetActive(true);
    }

    public void ClickSelectButton()
    {
        Play(ClickClip);
        CreatureSkins.Stored = CurrentShark;
        UpdateButtons();
    }

    /// <summary>A finished rewarded video pays 50 and closes the offer; skipped, failed or not ready pays nothing.</summary>
    public void WatchVideo()
    {
        Play(ClickClip);
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive() || !ads!.IsRewardedAdReady) return;
        ads.ShowVideo(MobileAdsManager.RewardedPlacement, result =>
        {
            if (result != ShowResult.Finished) return;
            PlayerPrefsKey.AddGameCoins(VideoReward);
            ShowCoins();
            WatchVideoPanel?.SetActive(false);
        });
    }

    public void CancelWatch()
    {
        Play(ClickClip);
        WatchVideoPanel?.SetActive(false);
    }

    public void BackGame()
    {
        if (leaving) return;
        leaving = true;
        Play(ClickClip);
        var ads = MobileAdsManager.Instance;
        if (!ads.IsAlive())
        {
            Host.Current.Scenes.Load(SceneNames.Home);
            return;
        }
        ads!.HideBannerAds();
        ads.ShowInterstitialAds(SceneNames.Home);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null && AudioSet.IsAlive()) AudioSet!.PlayOneShot(clip);
    }
}
