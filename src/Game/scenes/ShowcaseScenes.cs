/*
 * Registers the gallery showcase under its shared scene name.
 */
using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes;

/// <summary>Developer showcase scenes, opened with --scene.</summary>
public static class ShowcaseScenes
{
    public const string Gallery = SceneNames.Gallery;

    public static void Register(SceneManager scenes)
    {
        // The longer path is needed because plain Gallery means the constant here.
        scenes.Register(Gallery, Scenes.Gallery.GalleryShowcase.Build);
    }
}
