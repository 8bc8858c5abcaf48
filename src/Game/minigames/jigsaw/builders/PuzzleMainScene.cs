/*
 * Builds the jigsaw menu in one pass: camera, one opener per level, sound switch, then the canvas
 * with title and exit button. Each opener is a world object with a sprite and a collider rather
 * than a canvas button. Its thumbnail is painted on first use and kept in a static cache, so later
 * builds of the menu reuse it.
 */
using System.Numerics;
using Pellomin.Builders;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Pictures;
using Quorvel.Game.MiniGames.Builders;

namespace QuandrelSea.Builders;

/// <summary>The jigsaw's main menu: a picture per level to open it, the sprite sound switch, and the exit home.</summary>
public static class PuzzleMainScene
{
    public static readonly Color Background = Palette.Hex(0xFFE9B8);
    private const float ThumbnailScale = 0.45f;

    public static void Build(SceneContext scene)
    {
        WorldPointerEvents.For(scene.Host);
        var camera = MiniGameUi.Camera(5f, Background);
        camera.GameObject.AddComponent<CameraAspect>();
        camera.GameObject.AddComponent<BackAndroid>().ParentLeveleName = JigsawScenes.MiniGamesMenu;

        var levels = JigsawLevels.All;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var go = new GameObject("Open " + level.Scene);
            // Index 1 sits in the middle, so three levels land at x = -4.4, 0 and 4.4. The row is
            // centred only for three; another count needs another offset.
            go.Transform.Position = new Vector3((i - 1) * 4.4f, -0.3f, 0f);
            var look = go.AddComponent<SpriteRenderer>();
            look.Sprite = Thumbnail(level.Picture);
            // The size is read from the sprite, so the thumbnail must be set before this step.
            go.AddComponent<BoxCollider2D>().Size = look.Sprite.WorldSize;
            go.AddComponent<OpenLevel>().levelName = level.Scene;
        }

        var sound = new GameObject("Sound switch");
        sound.Transform.Position = new Vector3(6.3f, -4f, 0f);
        sound.AddComponent<SpriteRenderer>();
        var circle = sound.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        var controller = sound.AddComponent<AudioController>();
        controller.on = MiniGameIcons.SoundOn;
        controller.off = MiniGameIcons.SoundOff;

        var screen = MiniGameUi.Screen<UIQuandrelMain>("Canvas");
        MiniGameUi.Title(screen, "Jigsaw", Palette.Hex(0x8A3B12));
        MiniGameUi.BackButton(screen, screen.ExitButton);
    }

    private static readonly Dictionary<JigsawPicture, Sprite> thumbnails = new();

    private static Sprite Thumbnail(JigsawPicture picture)
    {
        // The lock spans lookup, painting and storing, so two callers cannot both paint the same
        // picture.
        lock (thumbnails)
        {
            if (thumbnails.TryGetValue(picture, out var found)) return found;
            var painter = JigsawPictures.Paint(picture);
            // Dividing by the scale raises the pixels per unit, which shrinks the sprite without
            // resampling: a picture 10 units wide at the puzzle's scale shows 4.5 wide here.
            var sprite = Sprite.Create(painter.ToTexture("Thumbnail " + picture), JigsawLevels.PixelsPerUnit / ThumbnailScale);
            thumbnails[picture] = sprite;
            return sprite;
        }
    }
}
