using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// One round of the fishing game, on the main camera's object beside its clock: the penguin casts its line where the
/// child taps and pulls back what is there. A rod hooks the nearest fish, a net up to five; each landed fish flies
/// into the bucket for a coin. The jellyfish's chest and the octopus open pop-ups instead; the shark only snaps.
/// Each round wears the tool by one use; at the end the level rises and the round's coins are banked.
/// </summary>
public sealed partial class Gameplay : Behaviour
{
    public const string PauseAction = "ButtonPauseClicked";
    public const string PausePopUp = "PopUpPause", BrokenItemPopUp = "PopUpBrokenItem", ShopPopUp = "PopUpShop", EndPopUp = "PopUpLevelCompleted";
    public const string GoldChestPopUp = "PopUpChestGold", TimeChestPopUp = "PopUpChestTime", EmptyChestPopUp = "PopUpChestEmpty", InkPopUp = "PopUpOctopusInk";
    public const string ChestPrefix = "PopUpChest";
    public const string ChestAnimatorPath = "AnimationHolder/Body/CHEST/AnimatorChest";
    public const string ChestPenguinPath = "AnimationHolder/Body/PenguinCharacter 1/AnimationHolder";
    public const string PauseEmptyState = "MainMenuEmpty";
    public const float RodCatchSize = 0.2f, NetCatchSize = 1f;
    public const int NetSlots = 5;

    public static Gameplay? Instance { get => FishingRun.Current.Round; set => FishingRun.Current.Round = value; }
    public static bool bPause { get => FishingRun.Current.Pause; set => FishingRun.Current.Pause = value; }

    public MenuManager? menuManager;
    public GameObject? PopUpPause, PopUpBrokenItem, PopUpShop, PopUpEndGame;
    public Button? ButtonWatchVideo;
    public GameObject? PopUpGoldChest, PopUpTimeChest, PopUpEmptyChest, PopUpOctopusInk;
    public Animator? PopUpPauseAnim;
    public Vector3 FishingStringStartRot, FishingStringEndRot;
    public Vector2 FishingStringStartSize;
    public Transform? FishingString;
    public Transform? FishingStringEnd;
    public bool bFisnigWithNet;
    public bool bScaleEnd;
    public Vector3 FishingStringEndStartScale = Vector3.One;
    public GameObject? NetOpen, NetClosed;
    public bool bFishing, bFishCaught, bOctopusCaught, bMedusaCaught;
    public bool bMoveForward, bMoveBack;
    public float moveBackTime = 2f;
    public Vector2 TargetPos;
    public float TargetDist;
    public Vector2 FishingStringEndSize;
    public float FishingStringStartLength, FishingStringStartDist;
    public float stringSpeed = 1f;
    public Text[] TxtCoins = [];
    public Text[] GameCoins = [];
    public FishController? fc;
    public FishController?[] fcNet = [];
    public MedusaScript? medusa;
    public string chestReward = "";
    public OctopusScript? oktopod;
    public SharkScript? shark;
    public Animator? PenguinAnim;
    public Transform? Bucket;
    public Button[] BlockOnOutOfTime = [];
    public bool appFoucs = true;
    public bool bPopUpAutoHide;
    public float catchTestSize;

    /// <summary>Shown on the level-completed pop-up when time ran out with fish still on the line (those are not paid).</summary>
    public GameObject? LostCatchNote;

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
        bFishing = false;
        if (Shop.Instance.IsAlive()) Shop.Instance!.txtDispalyStars = TxtCoins;
        foreach (var text in TxtCoins) text.Value = GameData.TotalCoins.ToString();
        GameData.CollectedCoins = 0;
        UpdateCoins();
        RecordLineRest();
        BlockClicks.For(1.5f);
        yield return new WaitSeconds(1.1f);
        if (FishingStringEnd.IsAlive()) FishingStringEndStartScale = FishingStringEnd!.LocalScale;
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.ShowScene();
        if (GameData.GameType == GameData.Rod) UseTool(net: false);
        else if (GameData.GameType == GameData.Net) UseTool(net: true);
        GameData.SetBrokenItems();
        var hand = Tutorial.Instance;
        if (GameData.IsTutorialOver()) { if (hand.IsAlive()) Destroy(hand!.GameObject); }
        else if (hand.IsAlive()) hand!.StartTutorial();
        bFisnigWithNet = bScaleEnd;
    }

    /// <summary>Takes one use of the mode's tool; a tool used up opens the broken-tool pop-up and the round stays paused.</summary>
    private void UseTool(bool net)
    {
        PenguinAnim?.SetBool(PenguinGraph.Fishing, false);
        PenguinAnim?.SetTrigger(PenguinGraph.FishingIdle);
        PenguinAnim?.SetBool(PenguinGraph.Net, net);
        if (net) { if (GameData.NetsLeft >= 1) GameData.NetsLeft--; }
        else if (GameData.FishingRodsLeft >= 1) GameData.FishingRodsLeft--;
        if (ToolLeft(net) > 0) bPause = false;
        else if (menuManager.IsAlive() && PopUpBrokenItem.IsAlive()) menuManager!.ShowPopUpMenu(PopUpBrokenItem!);
        catchTestSize = net ? NetCatchSize : RodCatchSize;
    }

    private static int ToolLeft(bool net) => net ? GameData.NetsLeft : GameData.FishingRodsLeft;

    /// <summary>Whether the current mode's tool has a use left; play never resumes with a broken one.</summary>
    public static bool ToolUsable => GameData.GameType switch
    {
        GameData.Rod => GameData.FishingRodsLeft > 0,
        GameData.Net => GameData.NetsLeft > 0,
        _ => false,
    };

    public void UpdateCoins()
    {
        string value = GameData.CollectedCoins.ToString();
        foreach (var text in GameCoins)
            if (text.IsAlive()) text.Value = value;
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

    public void ButtonRestartClicked() => Leave(Scenes.ActiveSceneName);

    public void ButtonNextLevelClicked() => Leave(Scenes.ActiveSceneName);

    public void ButtonHomeClicked() => Leave(FishingScenes.Home);

    private void Leave(string scene)
    {
        StopAllRoutines();
        BlockClicks.For(1f);
        var sound = SoundManager.Instance;
        if (sound is not null) sound.Stop_Sound(sound.TimeCountdown);
        if (LevelTransition.Instance.IsAlive()) LevelTransition.Instance!.HideSceneAndLoadNext(scene);
        sound?.Play_ButtonClick();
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
        UnpauseWhenClear(checkAutoHide: true);
    }

    /// <summary>Play goes on only when no pop-up is open (nor one that hides by itself) and the tool has a use left.</summary>
    private void UnpauseWhenClear(bool checkAutoHide)
    {
        if (MenuManager.activeMenu.Length > 0 || (checkAutoHide && bPopUpAutoHide) || GameData.TimeLeft < 0) return;
        if (!ToolUsable) return;
        bPause = false;
    }
}
