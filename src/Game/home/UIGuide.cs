using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Home;

/// <summary>
/// The five-step first-run guide: each step rings one of the home screen's buttons and says what it does. Steps
/// beyond the texts or the rings end the guide.
/// </summary>
public sealed class UIGuide : Behaviour
{
    public List<string> GuidePoints =
    [
        "Clicking this button will switch to the repeat mode. In the repeat mode, the dinosaur will repeat what your said.",
        "Click this button to enter the settings, you can set the game quality",
        "Click this button to enter the simulation scene, where you can fight, swim and tour.",
        "Click this button to enter the dress scene, you can choose the color which you like.",
        "Click this button to enter the tour mode, which will hide other buttons",
    ];
    public List<GameObject?> GuideButtons = new();
    public Text? GuideText;
    public int CurrentStep;

    /// <summary>Steps the guide can show: as many as it has both a text and a ring for.</summary>
    public int StepCount => Math.Min(GuidePoints.Count, GuideButtons.Count);

    protected override void OnEnable()
    {
        CurrentStep = 0;
        ShowStep();
    }

    public void NextStep()
    {
        CurrentStep++;
        if (CurrentStep < StepCount) ShowStep();
        else Skip();
    }

    /// <summary>Told when the guide is over, by its last step or the cross.</summary>
    public event Action? Closed;

    public void Skip()
    {
        GameObject.SetActive(false);
        Closed?.Invoke();
    }

    private void ShowStep()
    {
        if (CurrentStep >= StepCount)
        {
            Skip();
            return;
        }
        for (int i = 0; i < GuideButtons.Count; i++)
            if (GuideButtons[i].IsAlive()) GuideButtons[i]!.SetActive(i == CurrentStep);
        if (GuideText.IsAlive()) GuideText!.Value = Wrap(GuidePoints[CurrentStep], LineLength);
    }

    /// <summary>Characters a line of the guide's box holds at its size.</summary>
    public int LineLength = 44;

    /// <summary>Breaks a text into lines of at most <paramref name="width"/> characters at its spaces.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder(text.Length + 8);
        int lineStart = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int lineLength = lines.Length - lineStart;
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lineLength > 0) lines.Append(' ');
            lines.Append(word);
        }
        return lines.ToString();
    }
}
