using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The typical road's buttons on the placeholder scenes (walk, mini-games) until those scenes are built: each
/// goes where its real scene's button will, through the same loading hop. The back key
/// runs <see cref="Back"/>.
/// </summary>
public sealed class PlaceholderRoad : Behaviour
{
    public const string Home = SceneNames.Home;

    /// <summary>The method the back key runs (one of the public ones below), empty for none.</summary>
    public string Back = "";

    protected override void Update()
    {
        if (Back.Length > 0 && Input.GetKeyDown(Key.Escape)) SendMessage(Back, null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Walk scene: back home through the loading scene.</summary>
    public void WalkBack()
    {
        Time.TimeScale = 1f;
        SceneHop.Through(Home);
    }

    /// <summary>Walk scene: the no-coin panel's way home.</summary>
    public void WalkBackNoCoins()
    {
        Time.TimeScale = 1f;
        Host.Current.Scenes.Load(SceneNames.LoadingBack);
    }

    /// <summary>A mini-game: home through the loading scene.</summary>
    public void MiniGameHome()
    {
        Time.TimeScale = 1f;
        SceneHop.Through(Home);
    }
}
