using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>A button's action: loads <see cref="SceneName"/> as the only scene.</summary>
public sealed class UIChangeScene : Behaviour
{
    public string SceneName = "";

    public void ChangeScene() => Host.Current.Scenes.Load(SceneName);
}
