using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.MiniGames;

/// <summary>
/// Keeps the mini-games' mute inside the mini-games: the stored switches stay as the child left them (so the
/// games come back muted), but leaving the mini-games for any other scene gives the master
/// volume back, so the home scene is never silenced by a button that only the mini-game screens show.
/// </summary>
public static class MiniGameSoundScope
{
    public static void Attach(SceneManager scenes, Func<string, bool> isMiniGameScene)
    {
        string previous = "";
        scenes.SceneLoaded += name =>
        {
            if (isMiniGameScene(previous) && !isMiniGameScene(name)) AudioListener.Volume = 1f;
            previous = name;
        };
    }
}
