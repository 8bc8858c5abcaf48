using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>The pieces every fishing screen is built from: camera, scenery, the UI root with its frame, picture buttons and coin displays.</summary>
public static class FishingUi
{
    public static readonly Vector2 Reference = new(1280f, 720f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Color Ink = Palette.Hex(0x16406E), Cream = Palette.Hex(0xFFF8E6);

    /// <summary>The orthographic main camera looking at z = 0 from z = −10.</summary>
    public static Camera Camera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Palette.Hex(0x0B3F7A);
        go.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>The sea backdrop behind everything.</summary>
    public static void Sea()
    {
        var go = new GameObject("Sea");
        go.Transform.Position = new Vector3(0f, 0f, 5f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = SeaArt.BackdropSprite;
        renderer.SortingOrder = -100;
    }

    /// <summary>The ice floe and the penguin standing on it.</summary>
    public static GameObject PenguinOnIce(Vector3 feet, bool withNet = false)
    {
        var ice = new GameObject("Ice");
        ice.Transform.Position = feet + new Vector3(0f, 0.2f, 0f);
        var renderer = ice.AddComponent<SpriteRenderer>();
        renderer.Sprite = SeaArt.IceSprite;
        renderer.SortingOrder = 5;
        var penguin = PenguinArt.Build(feet, withNet);
        penguin.Transform.SetParent(ice.Transform, true);
        return ice;
    }

    /// <summary>The UI root "Canvas" with its pop-up manager, blocker component and "PopUps" holder.</summary>
    public static (Canvas Canvas, MenuManager Menus, Transform PopUps) Root()
    {
        var canvas = UiFactory.CreateCanvas(MenuManager.CanvasName, Reference);
        var menus = canvas.GameObject.AddComponent<MenuManager>();
        canvas.GameObject.AddComponent<BlockClicks>();
        var popUps = UiFactory.Element(canvas.Transform, "PopUps", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        return (canvas, menus, popUps.Transform);
    }

    /// <summary>The full-screen blocker, added last so it lies over everything, with the pop-ups just under it.</summary>
    public static void Finish(Canvas canvas, Transform popUps)
    {
        popUps.SetAsLastSibling();
        var blocker = UiFactory.Blocker(canvas.Transform, BlockClicks.BlockerName, blocking: false);
        blocker.Transform.SetAsLastSibling();
        canvas.GameObject.GetComponent<BlockClicks>()!.BlockAll = blocker;
    }

    /// <summary>A round picture button without words.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, Sprite icon, Action onClick, float size = 120f)
    {
        var button = UiFactory.Button(parent, name, anchor, position, new Vector2(size, size), "", onClick, Color.White);
        ((Image)button.TargetGraphic!).Sprite = icon;
        return button;
    }

    /// <summary>A coin picture and a number on a light pill; returns the number's text.</summary>
    public static Text Coins(Transform parent, string name, Vector2 anchor, Vector2 position, float width = 240f)
    {
        var pill = UiFactory.Image(parent, name, anchor, position, new Vector2(width, 76f), Palette.Hex(0x16406E, 0.75f));
        pill.RaycastTarget = false;
        var coin = UiFactory.Image(pill.Transform, "Coin", Left, new Vector2(40f, 0f), new Vector2(64f, 64f), Color.White, FishingIcons.CoinPicture);
        coin.RaycastTarget = false;
        return UiFactory.Text(pill.Transform, "Text", Left, new Vector2(width / 2f + 30f, 0f), new Vector2(width - 90f, 64f), "0", 44, TextAnchor.MiddleLeft, Cream);
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, int size, Color? color = null, float width = 900f) =>
        UiFactory.Text(parent, name, anchor, position, new Vector2(width, size * 1.5f), text, size, TextAnchor.MiddleCenter, color ?? Cream);

    /// <summary>A source on its own child object of the sound service.</summary>
    public static AudioSource Source(Transform service, string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(service, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
