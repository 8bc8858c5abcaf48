/*
 * Takes the answer to the rating request and stores it under AlreadyRatedKey, which
 * MenuManager.RateStartUp reads before asking. RateClicked saves the answer, then Rated lights the
 * stars, opens the page and closes the pop-up; NoThanks stores the same value and closes at once.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Storage;

namespace Brenquist;

/// <summary>
/// The rate pop-up: stars light up to the child's choice and the store page opens (through the link check, never
/// a shell); once answered it is not asked again.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string AlreadyRatedKey = "alreadyRated";
    public const string StarPath = "PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG";

    public static int appStartedNumber { get => FishingRun.Current.AppStartedNumber; set => FishingRun.Current.AppStartedNumber = value; }
    public static int alreadyRated { get => FishingRun.Current.AlreadyRated; set => FishingRun.Current.AlreadyRated = value; }

    public string rateURL = "";
    public string rateUrlAndroid = "";
    public bool rateClicked;

    /// <summary>
    /// Replaces whatever rateURL held before; if the result is empty, Rated opens no page.
    /// </summary>
    protected override void Start() => rateURL = rateUrlAndroid;

    public void ShowRateMenu() => GetComponent<Animator>()?.Play("Open");

    public void RateClicked(int stars)
    {
        if (rateClicked) return;
        // Only the first tap counts, and the answer is saved before the routine starts, so leaving
        // midway does not lose it.
        rateClicked = true;
        alreadyRated = 1;
        Prefs.SetInt(AlreadyRatedKey, 1);
        Prefs.Save();
        StartRoutine(Rated(Math.Clamp(stars, 1, 5)));
    }

    public void NoThanks()
    {
        Prefs.SetInt(AlreadyRatedKey, 1);
        Prefs.Save();
        var popUp = GameObject.Find("PopUpRate");
        if (popUp is not null) HideRateMenu(popUp);
    }

    /// <summary>
    /// Closing through MenuManager also updates the open pop-up list and removes the back key
    /// entry.
    /// </summary>
    public void HideRateMenu(GameObject menu) =>
        GameObject.Find(MenuManager.CanvasName)?.GetComponent<MenuManager>()?.ClosePopUpMenu(menu);

    private IEnumerator Rated(int stars)
    {
        for (int i = 1; i <= stars; i++)
        {
            // A choice of 3 lights StarBG1/Star1 to StarBG3/Star3; inactive objects are included
            // because an unlit star may be switched off.
            var star = GameObject.Find($"{StarPath}{i}/Star{i}", includeInactive: true);
            star?.SetActive(true);
        }
        if (rateURL.Length > 0) Application.OpenUrl(rateURL);
        yield return new WaitSeconds(0.5f);
        var popUp = GameObject.Find("PopUpRate");
        if (popUp is not null) HideRateMenu(popUp);
        if (stars >= 4) yield return new WaitSeconds(0.5f);
        yield return null;
        Prefs.SetInt(AlreadyRatedKey, 1);
    }
}
