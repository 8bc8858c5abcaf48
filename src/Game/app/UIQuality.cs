using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App;

/// <summary>The quality panel: three toggles, Low, Medium and High, that store and apply the level picked.</summary>
public sealed class UIQuality : Behaviour
{
    public List<Toggle> Toggles = new();
    public QualitySet? QualityControl;

    /// <summary>The level a toggle selects by its object name; any other name selects Low.</summary>
    public static int LevelOf(string toggleName) => toggleName switch
    {
        "Medium" => QualitySet.Medium,
        "High" => QualitySet.High,
        _ => QualitySet.Low,
    };

    protected override void Start()
    {
        int level = PlayerPrefsKey.GameQualityLevel;
        if (level is >= QualitySet.Low and <= QualitySet.High && level - 1 < Toggles.Count) Toggles[level - 1].IsOn = true;
    }

    public void OnToggleChanged(Toggle toggle)
    {
        if (toggle is null || !toggle.IsOn) return;
        int level = LevelOf(toggle.Name);
        PlayerPrefsKey.GameQualityLevel = level;
        if (QualityControl.IsAlive()) QualityControl!.SetQuality(level);
    }
}
