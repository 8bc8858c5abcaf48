/*
 * Runs the pop-ups that follow a cast or end the round. The chest and ink sequences show a pop-up,
 * wait, close it and unpause if no other menu is open; bPopUpAutoHide is set meanwhile so that
 * ResumeLater does not restart play under them. OutOfTime cuts off all running routines, shows the
 * end pop-up and starts Bank. Losing application focus opens the pause pop-up.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

public sealed partial class Gameplay
{
    public const float ChestOpensAfter = 1f, ChestShownFor = 5f, InkShownFor = 5f;

    /// <summary>
    /// Any reward other than gold or time, including the empty string, shows the empty chest.
    /// </summary>
    private GameObject? ChestPopUpOf(string reward) => reward switch
    {
        MedusaScript.Gold => PopUpGoldChest,
        MedusaScript.Time => PopUpTimeChest,
        _ => PopUpEmptyChest,
    };

    private void OpenChestPopUp()
    {
        var popUp = ChestPopUpOf(chestReward);
        if (popUp.IsAlive() && menuManager.IsAlive()) menuManager!.ShowPopUpMenu(popUp!);
        StartRoutine(ChestSequence(popUp));
    }

    /// <summary>
    /// Takes 7 seconds in all: 1 before the chest opens, 5 on show, 0.2 for the triggers and 0.8
    /// after closing.
    /// </summary>
    private IEnumerator ChestSequence(GameObject? popUp)
    {
        bPopUpAutoHide = true;
        yield return new WaitSeconds(ChestOpensAfter);
        var chest = popUp?.Transform.Find(ChestAnimatorPath)?.GameObject.GetComponent<Animator>();
        chest?.SetTrigger(chestReward switch { MedusaScript.Time => RoundPopUpGraphs.Time, MedusaScript.Gold => RoundPopUpGraphs.Gold, _ => RoundPopUpGraphs.Empty });
        yield return new WaitSeconds(ChestShownFor);
        chest?.SetTrigger(RoundPopUpGraphs.Default);
        popUp?.Transform.Find(ChestPenguinPath)?.GameObject.GetComponent<Animator>()?.SetTrigger(RoundPopUpGraphs.Idle);
        yield return new WaitSeconds(0.2f);
        if (popUp.IsAlive() && menuManager.IsAlive()) menuManager!.ClosePopUpMenu(popUp!);
        yield return new WaitSeconds(0.8f);
        // If the pause pop-up was opened meanwhile, the round stays paused and that pop-up's play
        // button resumes it.
        if (MenuManager.activeMenu.Length == 0) bPause = false;
        medusa?.ChestCaptured();
        bPopUpAutoHide = false;
    }

    private void OpenInkPopUp()
    {
        if (PopUpOctopusInk.IsAlive() && menuManager.IsAlive()) menuManager!.ShowPopUpMenu(PopUpOctopusInk!);
        StartRoutine(InkSequence());
    }

    private IEnumerator InkSequence()
    {
        bPopUpAutoHide = true;
        yield return new WaitSeconds(InkShownFor);
        if (PopUpOctopusInk.IsAlive() && menuManager.IsAlive()) menuManager!.ClosePopUpMenu(PopUpOctopusInk!);
        yield return new WaitSeconds(0.8f);
        if (MenuManager.activeMenu.Length == 0) bPause = false;
        bPopUpAutoHide = false;
    }

    /// <summary>The clock's word that time is up: level up, the level-completed pop-up, and the round's coins banked a second later.</summary>
    public void OutOfTime()
    {
        // A fish still on the line is never paid: the pause below stops FixedUpdate before EndCast
        // can run.
        bool fishOnLine = bFishing && bFishCaught;
        // Must come before Bank starts, or it would stop that too. It also ends chest and ink
        // sequences, which could otherwise unpause without looking at TimeLeft.
        StopAllRoutines();
        BlockClicks.For(5f);
        SetBlockedButtons(false);
        Debug.Log("PAUZA");
        bPause = true;
        GameData.SetNewLevelToPP();
        // A negative time makes UnpauseWhenClear refuse from now on.
        GameData.TimeLeft = -1;
        var sound = SoundManager.Instance;
        if (sound is not null)
        {
            sound.Stop_Sound(sound.TimeCountdown);
            sound.Play_Sound(sound.LevelFinished);
        }
        if (LostCatchNote.IsAlive()) LostCatchNote!.SetActive(fishOnLine);
        if (PopUpEndGame.IsAlive() && menuManager.IsAlive()) menuManager!.ShowPopUpMenu(PopUpEndGame!);
        PenguinAnim?.SetBool(PenguinGraph.Fishing, false);
        StartRoutine(Bank());
        if (sound is not null) sound.FadeOutAndIn(sound.GameplayMusic, sound.LevelFinished?.Clip?.Length ?? 1f);
    }

    private IEnumerator Bank()
    {
        yield return new WaitSeconds(1f);
        if (Shop.Instance.IsAlive()) Shop.Instance!.AnimiranjeDodavanjaZvezdica(GameData.CollectedCoins, null, "");
        else GameData.AddCoins(GameData.CollectedCoins);
        yield return new WaitSeconds(1.2f);
        // The buttons wake 2.2 seconds after time ran out. Leave stops all routines, so leaving
        // before the first second is over would lose the round's coins.
        SetBlockedButtons(true);
    }

    private void SetBlockedButtons(bool pressable)
    {
        foreach (var button in BlockOnOutOfTime)
            if (button.IsAlive()) button.Interactable = pressable;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        string active = MenuManager.activeMenu;
        bool poppedUp = active.StartsWith(ChestPrefix, StringComparison.Ordinal) || active == InkPopUp;
        // Acts only on the change from focused to unfocused. A round already paused by another
        // menu, such as the shop, is left as it is, but chest and ink pop-ups still give way to
        // the pause pop-up.
        if (!hasFocus && appFoucs && (!bPause || poppedUp) && PopUpPause.IsAlive())
        {
            PopUpPause!.SetActive(true);
            PopUpPauseAnim?.Play(PauseEmptyState, 0, 0f);
            menuManager?.ShowPopUpMenu(PopUpPause);
            bPause = true;
            BlockClicks.For(1f);
        }
        appFoucs = hasFocus;
    }
}
