using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Pellomin;

/// <summary>The card-memory game's main menu: play, learn, sound, and the way home.</summary>
public sealed class UIMemoryMain : MiniGameScreen
{
    public void BackGameScene()
    {
        Time.TimeScale = 1f;
        PlayerPrefsKey.LoadingScene = "GameScene";
        Scenes.Load("LoadingScene");
    }
}
