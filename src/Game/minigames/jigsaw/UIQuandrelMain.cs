using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace QuandrelSea;

/// <summary>The jigsaw's main menu screen: the exit home.</summary>
public sealed class UIQuandrelMain : Pellomin.MiniGameScreen
{
    public void ExitButton()
    {
        Time.TimeScale = 1f;
        PlayerPrefsKey.LoadingScene = "GameScene";
        Scenes.Load("LoadingScene");
    }
}
