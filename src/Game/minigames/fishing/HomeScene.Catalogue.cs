/*
 * Shows and hides the fish catalogue as timed routines that swap the home controls for the back
 * button. Both also set bFishCatalogue, which ExitGame reads to decide whether the back key may
 * leave the screen. The on-screen button and the back key share HideCatalogue; only the button
 * adds the click sound.
 */
using System.Collections;
using Quorvel.Engine.Core;

namespace Brenquist;

public sealed partial class HomeScene
{
    public void ButtonShowFishCatalogue()
    {
        GameData.IncrementFishCatalogueButtonClickedCount();
        StartRoutine(ShowCatalogue());
        Click();
    }

    public void ButtonHideFishCatalogue()
    {
        StartRoutine(HideCatalogue());
        Click();
    }

    /// <summary>The back key's "HideFishCatalogue".</summary>
    public void HideFishCatalogue() => StartRoutine(HideCatalogue());

    private IEnumerator ShowCatalogue()
    {
        BlockClicks.For(1.2f);
        if (fishCatalogueAnim.IsAlive()) fishCatalogueAnim!.SetTrigger(ShowTrigger);
        yield return new WaitSeconds(0.1f);
        SetHidden(false);
        yield return new WaitSeconds(0.2f);
        if (BtnBack.IsAlive()) BtnBack!.SetActive(true);
        bFishCatalogue = true;
        var stack = EscapeButtonManager.EscapeButonFunctionStack;
        // The check on the top entry keeps a repeated show from stacking the same back action
        // twice.
        if (stack.Count > 0 && EscapeButtonManager.Top != HideCatalogueAction) EscapeButtonManager.AddEscapeButonFunction(HideCatalogueAction);
    }

    private IEnumerator HideCatalogue()
    {
        BlockClicks.For(0.5f);
        yield return new WaitSeconds(0.2f);
        if (BtnBack.IsAlive()) BtnBack!.SetActive(false);
        SetHidden(true);
        if (fishCatalogueAnim.IsAlive())
        {
            fishCatalogueAnim!.SetBool(DefaultVisibleParameter, false);
            fishCatalogueAnim.SetTrigger(HideTrigger);
        }
        bFishCatalogue = false;
        // The back key has already popped this entry before sending its message, so the check
        // fails then and ExitAction below stays. After a tap on the button the entry is still on
        // top and goes here.
        if (EscapeButtonManager.Top == HideCatalogueAction) EscapeButtonManager.Pop();
    }

    /// <summary>Switches the home screen's own controls on (<paramref name="shown"/>) or off while the catalogue shows.</summary>
    private void SetHidden(bool shown)
    {
        foreach (var go in HideWhenCatalougeIsVisible)
            if (go.IsAlive()) go!.SetActive(shown);
    }
}
