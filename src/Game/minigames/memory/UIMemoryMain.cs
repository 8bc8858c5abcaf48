using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.MiniGames;
using Quorvel.Game.Scenes;

namespace Pellomin;

/// <summary>The card-memory game's main menu: play, learn, sound, and the way home.</summary>
public sealed class UIMemoryMain : MiniGameScreen
{
    public void BackGameScene()
    {
        Time.TimeScale = 1f;
        PlayerPrefsKey.LoadingScene = SceneNames.Home;
        Scenes.Load(SceneNames.Loading);
    }
}
