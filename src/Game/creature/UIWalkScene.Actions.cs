using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature;

/// <summary>The screen's smaller switches: the no-food hint, the minimap and its zoom, the rate panel, the health bar by hand.</summary>
public sealed partial class UIWalkScene
{
    /// <summary>Seconds the no-food hint stays up.</summary>
    public const float NoFoodSeconds = 2f;

    public void ShowNoFood()
    {
        if (NoFoodPanel is null || NoFoodPanel.ActiveSelf) return;
        NoFoodPanel.SetActive(true);
        Invoke(nameof(HideNoFood), NoFoodSeconds);
    }

    public void HideNoFood() => NoFoodPanel?.SetActive(false);

    public void ShowMiniMap()
    {
        Click();
        MiniMap?.SetActive(true);
    }

    public void HideMiniMap()
    {
        Click();
        MiniMap?.SetActive(false);
    }

    /// <summary>The minimap's zoom: the map camera's view size follows the slider.</summary>
    public void OnMiniSliderChange(float value)
    {
        if (MapCamera is not null) MapCamera.OrthographicSize = value;
    }

    public void ShowRatePanel() { }

    public void CloseRatePanel()
    {
        Click();
        Time.TimeScale = 1f;
        RatePanel?.SetActive(false);
    }

    public void SetHealth(int healthValue)
    {
        if (PlayerHealth is not null) PlayerHealth.FillAmount = healthValue / 100f;
        if (healthValue == 0) Invoke(nameof(GameOver), 2f);
    }
}
