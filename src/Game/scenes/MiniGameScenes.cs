/*
 * Gathers the registration of the fishing, arcade, memory and jigsaw scenes into one call, then
 * attaches the sound scope to the same scene manager.
 */
using Brenquist.Builders;
using Pellomin;
using Pellomin.Builders;
using QuandrelSea.Builders;
using Tovakrin.Builders;
using Quorvel.Engine.Core;
using Quorvel.Game.MiniGames;

namespace Quorvel.Game.Scenes;

/// <summary>The mini-games' scenes.</summary>
public static class MiniGameScenes
{
    public static void Register(SceneManager scenes)
    {
        MemoryScenes.Register(scenes);
        JigsawScenes.Register(scenes);
        FishingSceneBuilders.Register(scenes);
        ArcadeScenes.Register(scenes);
        // The test accepts a scene that either the memory or the jigsaw game claims.
        MiniGameSoundScope.Attach(scenes, scene => MemoryScenes.Contains(scene) || JigsawScenes.Contains(scene));
    }
}
