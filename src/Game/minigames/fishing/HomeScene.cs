using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Brenquist;

/// <summary>
/// The fishing game's home screen, on its main camera's object: play with the rod or the net, the shop and the
/// special offer, the fish catalogue, one sound button and the way back to the app. The back key's "ExitGame" leads
/// back to the app too (never out of it), after the catalogue is closed.
/// </summary>
public sealed partial class HomeScene : Behaviour
{
    public const string ExitAction = "ExitGame", HideCatalogueAction = "HideFishCatalogue";
    public const string ShowTrigger = "tShow", HideTrigger = "tHide", DefaultVisibleParameter = "bDefaultVisible";

    public static HomeScene? Instance { get => FishingRun.Current.Home; set => FishingRun.Current.Home = value; }

    public Image? SoundOff;
    public MenuManager? menuManager;
    public ItemsSlider? fishCatalogue;
    public Animator? fishCatalogueAnim;
    public GameObject? BtnBack;
    public GameObject? PopUpShop, PopUpSpecialOffer;
    public bool bFishCatalogue;
    public Text[] txtCoins = [];
    public GameObject?[] HideWhenCatalougeIsVisible = [];

    protected override void Awake()
    {
        if (Shop.Instance.IsAlive()) Shop.Instance!.txtDispalyStars = null;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.ShowScene();
        BlockClicks.For(1f);
        if (Shop.Instance.IsAlive()) Shop.Instance!.txtDispalyStars = txtCoins;
        foreach (var text in txtCoins) text.Value = GameData.TotalCoins.ToString();
        var parent = fishCatalogue.IsAlive() ? fishCatalogue!.Transform.Parent : null;
        fishCatalogueAnim = parent?.GameObject.GetComponent<Animator>() ?? fishCatalogueAnim;
        if (BtnBack.IsAlive()) BtnBack!.SetActive(false);
        if (SoundOff.IsAlive()) SoundOff!.GameObject.SetActive(SoundManager.soundOn != 1);
    }

    public void btnPlayClicked(string gameLevel)
    {
        GameData.GameType = gameLevel == FishingScenes.RodRound ? GameData.Rod : GameData.Net;
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.HideSceneAndLoadNext(gameLevel);
        Click();
        AdsManager.Instance?.ShowInterstitial();
    }

    public void ButtonShopClicked() => PopUp(PopUpShop, open: true);

    public void ButtonCloseShopClicked() => PopUp(PopUpShop, open: false);

    public void ButtonSpecialOfferClicked() => PopUp(PopUpSpecialOffer, open: true);

    public void ButtonCloseSpecialOfferClicked() => PopUp(PopUpSpecialOffer, open: false);

    public void btnSoundClicked()
    {
        SoundManager.SwitchEffects();
        ShowSoundOff(SoundManager.soundOn != 1);
        SoundManager.SwitchMusic();
        SoundManager.StoreSwitches();
        BlockClicks.For(0.3f);
    }

    /// <summary>The back key's exit: with the catalogue shown it stays for the catalogue's own back; else back to the app.</summary>
    public void ExitGame()
    {
        if (bFishCatalogue)
        {
            EscapeButtonManager.AddEscapeButonFunction(ExitAction);
            return;
        }
        Debug.Log("EXIT");
        BackToGameScene();
    }

    /// <summary>Back to the app: the fishing game's services leave with it; the back-key dispatcher stays.</summary>
    public void BackToGameScene()
    {
        DestroyService(AdsManager.Instance);
        DestroyService(SoundManager.Instance);
        DestroyService(Shop.Instance);
        DestroyService(LevelTransition.Instance);
        SceneHop.Through(SceneNames.Home);
    }

    private static void DestroyService(Behaviour? service)
    {
        if (service.IsAlive()) Destroy(service!.GameObject);
    }

    private void PopUp(GameObject? popUp, bool open)
    {
        BlockClicks.For(1f);
        if (menuManager.IsAlive() && popUp.IsAlive())
        {
            if (open) menuManager!.ShowPopUpMenu(popUp!);
            else menuManager!.ClosePopUpMenu(popUp!);
        }
        Click();
    }

    private void ShowSoundOff(bool shown)
    {
        if (SoundOff.IsAlive()) SoundOff!.GameObject.SetActive(shown);
    }

    private static void Click() => SoundManager.Instance?.Play_ButtonClick();
}
