using Quorvel.Engine.Core;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>Starts one run of the app on a host: run state, edition, scenes, first scene.</summary>
public static class GameApp
{
    /// <summary>The edition of the current run.</summary>
    public static Edition Edition => Host.Current.Get<Edition>() ?? Edition.Quorvel;

    /// <summary>Prepares the host for the app without loading a scene (tests load the scene they need).</summary>
    public static void Prepare(Host host, Edition edition)
    {
        AppRun.Reset(host);
        AppLayers.DefineAll();
        host.SetService(edition);
        EditionIdentity.Apply(host, edition);
        SceneRegistry.RegisterAll(host.Scenes);
    }

    /// <summary>Prepares the host and builds the first scene (or the one asked for).</summary>
    public static void Start(Host host, Edition edition, string? firstScene = null)
    {
        Prepare(host, edition);
        host.Scenes.SwitchNow(firstScene ?? SceneRegistry.FirstScene);
    }
}
