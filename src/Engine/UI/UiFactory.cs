using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>
/// Builds UI from plain code: a canvas, then images, texts, buttons, sliders, toggles and scroll views under it.
/// Every element is placed by an anchor point of its parent (0, 0 lower left, 1, 1 upper right), a position from it
/// and a size, in canvas units; change the returned components for anything else.
/// </summary>
public static class UiFactory
{
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world-space canvas of a size in canvas units, each unit <paramref name="unitSize"/> world units.</summary>
    public static Canvas CreateWorldCanvas(string name, Vector2 size, float unitSize = 0.01f)
    {
        var canvas = CreateCanvas(name, size);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = size;
        canvas.Transform.LocalScale = new Vector3(unitSize);
        return canvas;
    }

    /// <summary>An empty element, e.g. a panel to group others.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return RectTransform.Of(go).Place(anchor, position, size);
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Element(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static RawImage RawImage(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Texture texture)
    {
        var raw = Element(parent, name, anchor, position, size).GameObject.AddComponent<RawImage>();
        raw.Texture = texture;
        return raw;
    }

    public static Text Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = Element(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? Color.Black;
        return t;
    }

    /// <summary>A button with a background image and a centred label; <paramref name="onClick"/> may be null.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Action? onClick = null, Color? background = null, Color? labelColor = null)
    {
        var image = Image(parent, name, anchor, position, size, background ?? Color.White);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = Text(image.Transform, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero, label, (int)(size.Y * 0.45f), TextAnchor.MiddleCenter, labelColor ?? Color.Black);
        text.RectTransform.Stretch();
        return button;
    }

    /// <summary>A horizontal slider: background, fill and handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f, Color? fill = null)
    {
        var background = Image(parent, name, anchor, position, size, new Color(0.2f, 0.2f, 0.25f));
        var slider = background.GameObject.AddComponent<Slider>();
        var area = Element(background.Transform, "Fill Area", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        var fillImage = Image(area.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, fill ?? new Color(0.3f, 0.75f, 0.35f));
        var handle = Image(background.Transform, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(size.Y, size.Y * 1.4f), Color.White);
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box with a check mark and a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label,
        bool isOn = false, ToggleGroup? group = null)
    {
        var root = Element(parent, name, anchor, position, size);
        var box = Image(root.Transform, "Background", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y), Color.White);
        var check = Image(box.Transform, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.6f, size.Y * 0.6f), new Color(0.15f, 0.45f, 0.9f));
        var text = Text(root.Transform, "Label", new Vector2(0f, 0.5f), new Vector2(size.Y * 1.3f, 0f), new Vector2(size.X - size.Y * 1.3f, size.Y), label,
            (int)(size.Y * 0.6f), TextAnchor.MiddleLeft);
        _ = text;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        check.Enabled = false;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A vertical scroll view: a clipped viewport and a content panel that grows with its rows.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 4f)
    {
        var background = Image(parent, name, anchor, position, size, new Color(0.1f, 0.12f, 0.16f, 0.85f));
        var scroll = background.GameObject.AddComponent<ScrollRect>();
        var viewport = Element(background.Transform, "Viewport", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch(4f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = Element(viewport.Transform, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 0f);
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.Spacing = spacing;
        layout.FitContent = true;
        scroll.Content = content;
        scroll.Viewport = viewport;
        return scroll;
    }

    /// <summary>A full-window blocker: a clear image in a canvas group; switch its raycast blocking to block input.</summary>
    public static CanvasGroup Blocker(Transform parent, string name, bool blocking)
    {
        var image = Image(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.Clear);
        image.RectTransform.Stretch();
        var group = image.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocking;
        return group;
    }
}
