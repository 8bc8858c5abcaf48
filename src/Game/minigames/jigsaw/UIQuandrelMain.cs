using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.MiniGames;
using Quorvel.Game.Scenes;

namespace QuandrelSea;

/// <summary>The jigsaw's main menu screen: the exit home.</summary>
public sealed class UIQuandrelMain : MiniGameScreen
{
    public void ExitButton()
    {
        Time.TimeScale = 1f;
        PlayerPrefsKey.LoadingScene = SceneNames.Home;
        Scenes.Load(SceneNames.Loading);
    }
}
