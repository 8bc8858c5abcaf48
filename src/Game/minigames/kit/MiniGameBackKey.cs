using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.MiniGames;

/// <summary>A mini-game's back key: opens the screen's parent scene, or quits the app when the parent is "Quit".</summary>
public abstract class MiniGameBackKey : Behaviour
{
    public const string Quit = "Quit";

    public string ParentLeveleName = "";

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (ParentLeveleName == Quit) Application.Quit();
        else Host.Current.Scenes.Load(ParentLeveleName);
    }
}
