/*
 * Animates a progress bar through routines that run over several frames. Start finds the
 * RectTransform and parks the bar at hidePos; ShowProgressBar empties it, works out step from
 * TotalSteps and slides it in. IncreaseBar depends on that step, so it adds nothing before the
 * first ShowProgressBar unless step was set elsewhere.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>A bar that slides into view, fills in equal steps and slides away again; its operations are bound to buttons or events.</summary>
public sealed class GameProgressBar : Behaviour
{
    public Image? ProgressFill;
    public int TotalSteps;
    public float step;
    public Vector2 hidePos = new(0f, 80f);
    public Vector2 endPosition = new(0f, -226f);
    public RectTransform? recTr;

    protected override void Start()
    {
        if (ProgressFill.IsAlive()) ProgressFill!.FillAmount = 0f;
        recTr = GameObject.GetComponent<RectTransform>();
        if (recTr is not null) recTr.AnchoredPosition = hidePos;
    }

    /// <summary>The fill of one step; a bar without steps fills in one.</summary>
    public static float StepOf(int totalSteps)
    {
        // Four steps give 0.25 each; zero or a negative count would not give a usable share, so it
        // is logged and replaced by 1.
        if (totalSteps > 0) return 1f / totalSteps;
        Debug.LogWarning($"Brenquist: a progress bar has {totalSteps} steps; it fills in one.");
        return 1f;
    }

    public void ShowProgressBar()
    {
        if (ProgressFill.IsAlive()) ProgressFill!.FillAmount = 0f;
        step = StepOf(TotalSteps);
        if (recTr is not null) recTr.AnchoredPosition = hidePos;
        StartRoutine(Slide(endPosition));
    }

    public void HideProgressBar() => StartRoutine(Slide(hidePos));

    public void IncreaseBar() => StartRoutine(Fill());

    private IEnumerator Slide(Vector2 goal)
    {
        if (recTr is null) yield break;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime;
            // Interpolates from the present position, not the starting one, so the bar covers most
            // of the way early in the one-second slide.
            recTr.AnchoredPosition = Vector2.Lerp(recTr.AnchoredPosition, goal, Math.Min(t, 1f));
            yield return null;
        }
        recTr.AnchoredPosition = goal;
    }

    private IEnumerator Fill()
    {
        float done = 0f;
        // Adds two steps' worth per second, so one step takes about half a second. A step of 0
        // would never raise done, and the second test keeps that from looping forever.
        while (done <= step && step > 0f)
        {
            float increment = step * Time.DeltaTime * 2f;
            if (ProgressFill.IsAlive()) ProgressFill!.FillAmount += increment;
            done += increment;
            yield return null;
        }
    }
}
