using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes;

/// <summary>The pieces of the picture-button screens (home, dress-up): round icon buttons, dimming panels, boxes.</summary>
public static class PictureKit
{
    public static readonly Color Dim = new(0f, 0.02f, 0.06f, 0.6f);
    public static readonly Color Card = new(0.96f, 0.95f, 0.9f, 0.97f);
    public static readonly Color Ink = new(0.08f, 0.12f, 0.2f);

    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f), Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f);

    /// <summary>A round picture button of <paramref name="size"/> pixels.</summary>
    public static Button Icon(Transform parent, string name, Sprite picture, Vector2 anchor, Vector2 position, float size, Action onClick)
    {
        var image = UiFactory.Image(parent, name, anchor, position, new Vector2(size, size), Color.White, picture);
        image.PreserveAspect = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A stretched panel that dims the scene and takes every touch under it; hidden at first.</summary>
    public static GameObject Panel(Transform parent, string name)
    {
        var dim = UiFactory.Image(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, Dim);
        dim.RectTransform.Stretch();
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>A light card in the middle of a panel.</summary>
    public static Transform Box(Transform panel, Vector2 size, Vector2? position = null) =>
        UiFactory.Image(panel, "Box", Centre, position ?? Vector2.Zero, size, Card).Transform;

    /// <summary>A large picture that is not a button (it lets touches through to the panel).</summary>
    public static Image Picture(Transform parent, string name, Sprite picture, Vector2 anchor, Vector2 position, float size)
    {
        var image = UiFactory.Image(parent, name, anchor, position, new Vector2(size, size), Color.White, picture);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The camera's picture effects in drawing order (after any it already has, such as ripples), all off until the
    /// stored quality switches them on: glow, colour and, last, smoothing of the finished picture; and the quality
    /// component that applies the stored level.
    /// </summary>
    public static void AddQualityEffects(Camera camera)
    {
        var go = camera.GameObject;
        go.AddComponent<BloomEffect>().Enabled = false;
        var colour = go.AddComponent<ColorCurvesEffect>();
        colour.Saturation = 1.18f;
        colour.RedCurve = [0f, 0f, 0.5f, 0.53f, 1f, 1f];
        colour.GreenCurve = [0f, 0f, 0.5f, 0.52f, 1f, 1f];
        colour.BlueCurve = [0f, 0.02f, 0.5f, 0.5f, 1f, 0.96f];
        colour.CurvesChanged();
        colour.Enabled = false;
        go.AddComponent<FxaaEffect>().Enabled = false;
        go.AddComponent<QualitySet>();
    }
}
