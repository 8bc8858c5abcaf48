/*
 * Assembles a playable level from a MemoryLevel record, which supplies the grid and the camera
 * size. Build makes the camera first, then the GameManager object, and hands the manager its
 * template, pictures, sounds, places and confetti through fields. The screen with its back and
 * mute buttons comes last.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.MiniGames.Builders;

namespace Pellomin.Builders;

/// <summary>A card-memory level: camera, the manager with its card template and pictures, confetti and the screen.</summary>
public static class MemoryLevelScene
{
    public static readonly Color Background = Palette.Hex(0xBFE8C8);

    public static void Build(SceneContext scene, MemoryLevel level)
    {
        WorldPointerEvents.For(scene.Host);
        var camera = MiniGameUi.Camera(level.CameraSize, Background);
        camera.GameObject.AddComponent<CameraAspect>();

        var go = new GameObject("GameManager");
        var manager = go.AddComponent<GameManager>();
        var turnDone = go.AddComponent<AudioSource>();
        turnDone.PlayOnAwake = false;
        turnDone.Clip = CardSounds.TurnDone;
        go.AddComponent<BackAndroid>().ParentLeveleName = MemoryScenes.LevelSelect;

        manager.card = CardTemplate();
        manager.cardBg = CardArt.Back;
        // ToList gives the manager a list of its own, so reordering or removing entries there
        // leaves the shared card art as it was.
        manager.cardsSprites = CardArt.Faces.ToList();
        manager.cardsAudios = CardSounds.Clips.ToList();
        // One place for each card, so a 4 by 3 level hands over 12.
        manager.cardsPos = level.Positions();
        // Half a unit beyond the camera size: a size of 5 puts the confetti at y = -5.5.
        manager.particles = Confetti.Build(new Vector3(0f, -level.CameraSize - 0.5f, 0f));

        var screen = MiniGameUi.Screen<UIMemoryLevel>("Canvas");
        MiniGameUi.BackButton(screen, () => screen.OnClickLevelButton(MemoryScenes.LevelSelect));
        MiniGameUi.MuteButton(screen);
    }

    /// <summary>The card every dealt card is copied from: face down, pressable through its box, with its own voice.</summary>
    public static GameObject CardTemplate()
    {
        var go = new GameObject("Card");
        // Switched off before anything is attached, so the components below join an inactive
        // object.
        go.SetActive(false);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = CardArt.Back;
        look.SortingOrder = 1;
        // Dividing the picture's size by its pixels per unit gives world units, so the pressable
        // box matches the drawn card.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(CardArt.Width, CardArt.Height) / CardArt.PixelsPerUnit;
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        go.AddComponent<Card>();
        return go;
    }
}
