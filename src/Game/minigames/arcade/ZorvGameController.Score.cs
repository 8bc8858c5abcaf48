using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Tovakrin;

public sealed partial class ZorvGameController
{
    public void ChangeScore(int value)
    {
        score += scoreMultiplier * value;
        UpdateScore();
    }

    public void SetScoreMultiplier(int value) => scoreMultiplier = value;

    /// <summary>The level step without the score test; at the last level there is no next one and nothing changes.</summary>
    public void LevelUp()
    {
        if (currentLevel >= levels.Length - 1)
        {
            Debug.Log("ZorvGameController: already at the last level.");
            return;
        }
        currentLevel++;
        enemyDelayCount = enemyDelay;
        UpdateLevel();
        if (levelUpCanvas.IsAlive())
        {
            var label = ChildText(levelUpCanvas!);
            if (label is not null) label.Value = levelNamePrefix + (currentLevel + 1);
            levelUpCanvas!.GetComponent<ClipAnimation>()?.Play();
        }
        PlayOneShot(soundLevelUp);
    }

    /// <summary>Shows the rolling score, gains at most one level, and fills the progress bar.</summary>
    private void UpdateScore()
    {
        if (scoreText.IsAlive()) scoreText!.Value = ((int)MathF.Ceiling(scoreCount)).ToString();
        if (score >= levels[currentLevel].scoreToNextLevel && currentLevel < levels.Length - 1) LevelUp();
        var fill = progressCanvas.IsAlive() ? progressCanvas!.GetComponent<Image>() : null;
        if (fill is not null) fill.FillAmount = ProgressFill(scoreCount, currentLevel, levels);
    }

    /// <summary>How far the displayed score is through the current level, 0 to 1; a level of no width counts as full.</summary>
    public static float ProgressFill(float shown, int level, Types.Level[] table)
    {
        float from = level == 0 ? 0f : table[level - 1].scoreToNextLevel;
        float to = table[level].scoreToNextLevel;
        if (to <= from) return 1f;
        return Math.Clamp((shown - from) / (to - from), 0f, 1f);
    }

    private void UpdateLevel()
    {
        if (progressCanvas.IsAlive())
        {
            var label = ChildText(progressCanvas!);
            if (label is not null) label.Value = (currentLevel + 1).ToString();
        }
        enemyLimit = levels[currentLevel].enemyLimit;
    }

    private static Text? ChildText(GameObject screen) => screen.Transform.Find("Text")?.GameObject.GetComponent<Text>();
}
