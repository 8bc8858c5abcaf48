using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;

namespace QuandrelSea;

/// <summary>The back key: opens the screen's parent scene, or quits the app when the parent is "Quit".</summary>
public sealed class BackAndroid : Behaviour
{
    public string ParentLeveleName = "";

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (ParentLeveleName == Pellomin.BackAndroid.Quit) Application.Quit();
        else Scenes.Load(ParentLeveleName);
    }
}
