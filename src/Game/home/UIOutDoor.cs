using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The home screen: the repeat switch, the action panel, the tour mode that hides the buttons, the settings,
/// rate, exit and more-apps panels, sharing and rating, the exits to dress-up, the mini-games and the walk scene,
/// the back key, and the first-run guide or the promotion window at start.
/// </summary>
public sealed partial class UIOutDoor : Behaviour
{
    public const string GuideKey = "Guide";
    public const string FirstLoadMoreKey = "FirstLoadMore";

    public static UIOutDoor? instance { get => AppRun.Current.OutDoor; set => AppRun.Current.OutDoor = value; }

    public PlayerAniController? playerSet;
    public RepeatStateMachine? repeatSet;
    public PlayerAI? aiSet;
    public ScreenShotControl? ScreenShot;
    public GameObject? MainPanel;
    public GameObject? MoreAppPanel;
    public GameObject? RatePanel;
    public GameObject? ExitPanel;
    public GameObject? ViewPanel;
    public GameObject? ActionPanel;
    public GameObject? QualityPanel;
    public GameObject? GuidePanel;
    public Image? SoundButton;
    public Sprite?[] ButtonSprites = new Sprite?[2];
    public int showAdsNumber;
    public List<string> moreApp = MoreGamesRows.Links().Take(27).ToList();

    /// <summary>The promotion pages the screen talks to; the scene hands them over.</summary>
    public IHomeOffers? Offers;

    // Set once an exit is on its way, so a second press cannot start a second load or advert.
    private bool leaving;

    /// <summary>How this opening of the screen began: the guide, nothing extra, or the promotion window.</summary>
    public enum Opening { Guide, Plain, Promotion }
    public Opening OpenedWith { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Application.SleepTimeout = Application.NeverSleep;
        Time.TimeScale = 1f;
        InitState();
        InitRepeat();
        showAdsNumber = 0;
        OpenedWith = ChooseOpening();
    }

    private Opening ChooseOpening()
    {
        if (Prefs.GetInt(GuideKey, 0) == 0)
        {
            Prefs.SetInt(GuideKey, 1);
            // The guide covers the whole screen: the page's button waits under it until the guide is over.
            if (GuidePanel.IsAlive() && GuidePanel!.GetComponent<UIGuide>() is { } guide) guide.Closed += () => Offers?.ShowMoreGamesButton();
            Offers?.HideMoreGamesButton();
            GuidePanel?.SetActive(true);
            return Opening.Guide;
        }
        if (Prefs.GetInt(FirstLoadMoreKey, 0) == 0 || PlayerPrefsKey.IsShowNetMore)
        {
            Prefs.SetInt(FirstLoadMoreKey, 1);
            return Opening.Plain;
        }
        return Offers is not null && Offers.ShowPromoWindow() ? Opening.Promotion : Opening.Plain;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) HideOpenPanel(true);
    }

    /// <summary>Binds the creature the scene handed over: its voice repeat and movement sit on the same object.</summary>
    public void InitState()
    {
        if (!playerSet.IsAlive()) return;
        repeatSet ??= playerSet!.GetComponent<RepeatStateMachine>();
        aiSet ??= playerSet!.GetComponent<PlayerAI>();
    }

    public void InitRepeat()
    {
        bool on = PlayerPrefsKey.RepeatState;
        if (repeatSet.IsAlive()) repeatSet!.Enabled = on;
        if (!on) ClearTalkFlags();
        SetButtonState(on);
    }

    /// <summary>The repeat switch: toggles the stored mode.</summary>
    public void SetRepeatState()
    {
        bool on = !PlayerPrefsKey.RepeatState;
        PlayerPrefsKey.RepeatState = on;
        if (repeatSet.IsAlive()) repeatSet!.Enabled = on;
        if (!on) ClearTalkFlags();
        SetButtonState(on);
    }

    public const string NoMicrophoneText = "No microphone found: repeat mode cannot listen.";

    public void SetButtonState(bool IsOn)
    {
        if (SoundButton.IsAlive()) SoundButton!.Sprite = ButtonSprites.Length > 1 ? ButtonSprites[IsOn ? 0 : 1] : SoundButton.Sprite;
        ActionPanel?.SetActive(!IsOn && !InViewMode);
        if (aiSet.IsAlive()) aiSet!.SetRepeatState(IsOn);
        AudioManager.Live?.SetAudioState(!IsOn);
        if (IsOn && !HomeMicrophone.HasDevice(Host.Current)) PlatformServices.Notices.Show(NoMicrophoneText, 4f);
    }

    private void ClearTalkFlags()
    {
        playerSet?.playerAni?.SetBool(HomeParams.Speak, false);
        playerSet?.playerAni?.SetBool(HomeParams.Listen, false);
    }

    // Action panel. The press that reached these handlers is over the UI, so they heed only the guard's window
    // after a page closed.
    public void ClickPlayerAni(string name)
    {
        if (!PlayerPrefsKey.IsPanelJustClosed && playerSet.IsAlive()) playerSet!.ClickAniButton(name);
    }

    public void JumpPlay() => aiSet?.EnterJump();
    public void CirclePlay() => aiSet?.EnterPlay();

    public void AddFishFood()
    {
        var food = FishFoodControl.Live;
        if (food is null) Debug.LogWarning("Home screen: no feeding controller in this scene.");
        else food.AddFood();
    }

    /// <summary>Counts presses; every third one shows an advert without leaving the screen.</summary>
    public void ShowAds()
    {
        showAdsNumber++;
        if (showAdsNumber < 3) return;
        showAdsNumber = 0;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAds("");
    }
}
