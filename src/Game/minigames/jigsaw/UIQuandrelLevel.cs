using Quorvel.Engine.Core;
using Quorvel.Game.MiniGames;

namespace QuandrelSea;

/// <summary>A jigsaw level's screen: the back and sound controls, hidden once the picture is done.</summary>
public sealed class UIQuandrelLevel : MiniGameScreen
{
    public GameObject? CommonPanel;

    public void HideCommon()
    {
        if (CommonPanel.IsAlive()) CommonPanel!.SetActive(false);
    }
}
