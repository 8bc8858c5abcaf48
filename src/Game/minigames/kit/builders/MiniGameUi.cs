using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.MiniGames.Builders;

/// <summary>Builds the pieces the mini-game screens share: the camera, the screen canvas and round icon buttons.</summary>
public static class MiniGameUi
{
    public static readonly Vector2 Reference = new(1280f, 720f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    public const float IconSize = 110f;

    /// <summary>The orthographic main camera looking at the plane z = 0.</summary>
    public static Camera Camera(float orthographicSize, Color background)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = orthographicSize;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        go.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>A screen canvas carrying its screen behaviour, with the click source and clip set.</summary>
    public static T Screen<T>(string name) where T : MiniGameScreen, new()
    {
        var canvas = UiFactory.CreateCanvas(name, Reference);
        var click = canvas.GameObject.AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        var screen = canvas.GameObject.AddComponent<T>();
        screen.AudioSet = click;
        screen.ClickClip = CardSounds.Click;
        screen.on = MiniGameIcons.SoundOn;
        screen.off = MiniGameIcons.SoundOff;
        return screen;
    }

    /// <summary>A round picture button; the click sound plays before its action.</summary>
    public static Button IconButton(MiniGameScreen screen, string name, Vector2 anchor, Vector2 position, Sprite icon, Action action, float size = IconSize)
    {
        var button = UiFactory.Button(screen.Transform, name, anchor, position, new Vector2(size, size), "", null, Color.White);
        ((Image)button.TargetGraphic!).Sprite = icon;
        button.OnClick.AddListener(screen.PlaySound);
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>The sound switch in the top-right corner; the screen shows its state on it.</summary>
    public static Button MuteButton(MiniGameScreen screen)
    {
        var button = IconButton(screen, "Sound", TopRight, new Vector2(-80f, -80f), MiniGameIcons.SoundOn, screen.OnClickAudioButton);
        screen.AudioImage = (Image)button.TargetGraphic!;
        return button;
    }

    /// <summary>The back button in the top-left corner.</summary>
    public static Button BackButton(MiniGameScreen screen, Action action) =>
        IconButton(screen, "Back", TopLeft, new Vector2(80f, -80f), MiniGameIcons.Back, action);

    public static Text Title(MiniGameScreen screen, string text, Color color) =>
        UiFactory.Text(screen.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 110f), text, 72, TextAnchor.MiddleCenter, color);
}
