using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Scenes.App;

/// <summary>
/// The look of the app frame's flat screens: a camera clearing to the screen's colour, a full-window canvas with
/// a background, a title, and large rounded-looking buttons a child can hit. Only looks; the logic is in the
/// screens' components.
/// </summary>
public static class ScreenKit
{
    public static readonly Vector2 Reference = new(1280f, 720f);
    public static readonly Color Ink = new(0.08f, 0.12f, 0.2f);
    public static readonly Color Paper = new(0.97f, 0.96f, 0.9f);
    public static readonly Color Sea = new(0.12f, 0.42f, 0.62f);
    public static readonly Color Sand = new(0.95f, 0.8f, 0.45f);
    public static readonly Color Leaf = new(0.36f, 0.72f, 0.38f);
    public static readonly Color Coral = new(0.93f, 0.45f, 0.38f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The scene's camera and canvas with a background of <paramref name="background"/>.</summary>
    public static Canvas Screen(string canvasName, Color background)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        var canvas = UiFactory.CreateCanvas(canvasName, Reference);
        var back = UiFactory.Image(canvas.Transform, "Background", Vector2.Zero, Vector2.Zero, Vector2.Zero, background);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        return canvas;
    }

    public static Text Title(Transform parent, string text, float y = -70f, int size = 56, Color? color = null) =>
        UiFactory.Text(parent, "Title", Top, new Vector2(0f, y), new Vector2(1100f, 90f), text, size, TextAnchor.MiddleCenter, color ?? Paper);

    public static Text Line(Transform parent, string name, string text, Vector2 anchor, Vector2 position, int size = 30, Color? color = null) =>
        UiFactory.Text(parent, name, anchor, position, new Vector2(1100f, size * 1.6f), text, size, TextAnchor.MiddleCenter, color ?? Paper);

    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Action onClick,
        Color? colour = null, Vector2? size = null)
    {
        var box = size ?? new Vector2(300f, 96f);
        var button = UiFactory.Button(parent, name, anchor, position, box, label, onClick, colour ?? Sand, Ink);
        // Sized to fit the label on one line, and never larger than a child's easy read.
        var text = button.GameObject.GetComponentInChildren<Text>();
        if (text is not null) text.FontSize = (int)MathF.Min(MathF.Min(box.Y * 0.45f, 44f), box.X * 1.6f / MathF.Max(4, label.Length));
        return button;
    }

    /// <summary>A panel over the whole screen that takes every touch under it; starts hidden unless asked.</summary>
    public static RectTransform Overlay(Transform parent, string name, Color shade, bool visible = false)
    {
        var image = UiFactory.Image(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, shade);
        image.RectTransform.Stretch();
        image.GameObject.SetActive(visible);
        return image.RectTransform;
    }
}
