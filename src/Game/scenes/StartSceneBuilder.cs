using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>The first scene: for now a bare stage that the start-up flow will fill.</summary>
public static class StartSceneBuilder
{
    public static void Build(SceneContext scene)
    {
        _ = new GameObject("Main Camera") { Tag = "MainCamera" };
    }
}
