using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The round's controller on the main camera's object. So far it carries the round's frame only: the pause flag,
/// the pause pop-up and its resume, the way home through the curtain, and the end of a rewarded video; casting,
/// catches and the timer come with the round itself.
/// </summary>
public sealed partial class Gameplay : Behaviour
{
    public const string PauseAction = "ButtonPauseClicked";

    public static Gameplay? Instance { get => FishingRun.Current.Round; set => FishingRun.Current.Round = value; }
    public static bool bPause { get => FishingRun.Current.Pause; set => FishingRun.Current.Pause = value; }

    public MenuManager? menuManager;
    public GameObject? PopUpPause;
    public GameObject? PopUpBrokenItem;
    public Text[] TxtCoins = [];
    public bool bPopUpAutoHide;

    private Routine? resume;

    protected override void Awake()
    {
        GameData.TimeLeft = 60;
        bPause = true;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        if (Shop.Instance.IsAlive()) Shop.Instance!.txtDispalyStars = TxtCoins;
        foreach (var text in TxtCoins) text.Value = GameData.TotalCoins.ToString();
        GameData.CollectedCoins = 0;
        BlockClicks.For(1.5f);
        yield return new WaitSeconds(1.1f);
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.ShowScene();
        bPause = false;
    }

    public void ButtonPauseClicked()
    {
        if (menuManager.IsAlive() && PopUpPause.IsAlive()) menuManager!.ShowPopUpMenu(PopUpPause!);
        bPause = true;
        BlockClicks.For(1f);
        SoundManager.Instance?.Play_ButtonClick();
    }

    public void ButtonPlayClicked()
    {
        if (menuManager.IsAlive() && PopUpPause.IsAlive()) menuManager!.ClosePopUpMenu(PopUpPause!);
        Resume();
        BlockClicks.For(1f);
        SoundManager.Instance?.Play_ButtonClick();
    }

    public void ButtonHomeClicked()
    {
        StopAllRoutines();
        BlockClicks.For(1f);
        var sound = SoundManager.Instance;
        if (sound is not null) sound.Stop_Sound(sound.TimeCountdown);
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.HideSceneAndLoadNext(FishingScenes.Home);
        sound?.Play_ButtonClick();
    }

    /// <summary>The shop's word that a rewarded video was watched: the broken-tool pop-up closes and play goes on.</summary>
    public void FinishWatchingVideo()
    {
        if (menuManager.IsAlive() && PopUpBrokenItem.IsAlive()) menuManager!.ClosePopUpMenu(PopUpBrokenItem!);
        Resume();
        BlockClicks.For(1f);
    }

    private void Resume()
    {
        if (resume is not null) StopRoutine(resume);
        resume = StartRoutine(ResumeLater());
    }

    private IEnumerator ResumeLater()
    {
        yield return new WaitSeconds(1f);
        resume = null;
        if (MenuManager.activeMenu.Length == 0 && !bPopUpAutoHide) bPause = false;
    }
}
