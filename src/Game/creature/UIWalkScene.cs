using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

/// <summary>
/// The walk scene's screen: the health and food bars of the child's creature, the coin balance, the on-screen
/// stick and buttons, the no-food hint and the minimap switches; game over with an advert before the game-over
/// panel and the continue for coins or a rewarded video; the way home.
/// </summary>
public sealed partial class UIWalkScene : Behaviour
{
    public enum SceneType { WalkScene = 0, WalkSceneSea = 1, WalkSceneIsland = 2 }

    public static UIWalkScene? Instance { get => AppRun.Current.Single<UIWalkScene>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>The child's creature.</summary>
    public shared? PlayerShared;
    public GameObject? NoCoinPanel, GameOverPanel, RatePanel, CommmonPanel, NoFoodPanel, HomeNavi;
    public Image? PlayerHealth, PlayerFood;
    public Text? CoinText;
    public float CurrentBlood = 100f, CurrentFood = 100f;
    public AudioSource? AudioSound;
    public AudioClip? ButtonClick;
    /// <summary>The minimap's picture (shown and hidden by its switches) and the map camera it scales.</summary>
    public GameObject? MiniMap;
    public Engine.Rendering.Camera? MapCamera;
    /// <summary>The game-over panel's video button, dimmed while no video is ready.</summary>
    public Button? VideoButton;

    /// <summary>Set once the child's creature has died (until a continue).</summary>
    public bool IsGameOver { get; private set; }

    private readonly PlayerPrefsKey.EventHandle setCoin;

    public UIWalkScene() => setCoin = SetCoin;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => PlayerPrefsKey.OnCoinChange += setCoin;
    protected override void OnDisable() => PlayerPrefsKey.OnCoinChange -= setCoin;

    public void SetCoin(int coinNumber)
    {
        if (CoinText is not null) CoinText.Value = coinNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        Application.SleepTimeout = Application.NeverSleep;
        InitData();
    }

    private void InitData()
    {
        if (PlayerHealth is not null) PlayerHealth.FillAmount = 1f;
        if (PlayerFood is not null) PlayerFood.FillAmount = 1f;
        SetCoin(PlayerPrefsKey.GetGameCoins());
        Time.TimeScale = 1f;
        Controller.ControlsVisible = true;
        if (CommmonPanel is not null && !CommmonPanel.ActiveSelf) CommmonPanel.SetActive(true);
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive() && !ads!.IsInterstitialReady) ads.RequestInterstitial();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            // The back key leaves the no-coin panel through the back-loading scene, and anything else for home.
            if (NoCoinPanel is { ActiveSelf: true })
            {
                HideNoCoinPanel();
                Time.TimeScale = 1f;
                Host.Current.Scenes.Load(Scenes.SceneNames.LoadingBack);
            }
            else GoBrellowScene();
            return;
        }
        if (VideoButton is not null && GameOverPanel is { ActiveSelf: true }) VideoButton.Interactable = RewardedReady;
        if (PlayerShared is null) return;
        if (PlayerShared.Health != CurrentBlood)
        {
            CurrentBlood = PlayerShared.Health;
            if (PlayerHealth is not null) PlayerHealth.FillAmount = CurrentBlood / 100f;
        }
        if (PlayerShared.Food != CurrentFood)
        {
            CurrentFood = PlayerShared.Food;
            if (PlayerFood is not null) PlayerFood.FillAmount = CurrentFood / 100f;
        }
    }

    private static bool RewardedReady => MobileAdsManager.Instance is { } ads && ads.IsAlive() && ads.IsRewardedAdReady;

    public void PlaySound(AudioClip? sound, bool IsOneShot)
    {
        if (sound is null || AudioSound is null) return;
        if (IsOneShot) AudioSound.PlayOneShot(sound);
        else
        {
            AudioSound.Clip = sound;
            AudioSound.Play();
        }
    }

    private void Click() => PlaySound(ButtonClick, true);
}
