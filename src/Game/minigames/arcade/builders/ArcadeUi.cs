using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Arcade;

namespace Tovakrin.Builders;

/// <summary>The coin-run screens' pieces: picture buttons, words with a picture beside them, shaded layers, pops.</summary>
public static class ArcadeUi
{
    public static readonly Vector2 Reference = new(1280f, 720f);
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    public static readonly Color Cream = new(1f, 0.97f, 0.86f), Ink = new(0.16f, 0.12f, 0.22f), Sun = new(1f, 0.84f, 0.2f);

    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, Sprite picture, float size, Action onClick)
    {
        var image = UiFactory.Image(parent, name, anchor, position, new Vector2(size, size), Color.White, picture);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A full-screen layer, shaded or clear, that takes the pointer so nothing under it is pressed.</summary>
    public static RectTransform Layer(Transform parent, string name, Color shade)
    {
        var image = UiFactory.Image(parent, name, Centre, Vector2.Zero, Vector2.Zero, shade);
        image.RectTransform.Stretch();
        return image.RectTransform;
    }

    public static Text Words(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color colour) =>
        UiFactory.Text(parent, name, anchor, position, size, text, fontSize, TextAnchor.MiddleCenter, colour);

    /// <summary>Words with a dark copy just behind them, so they read on light sand as well as on water.</summary>
    public static void Shadowed(Text text, string words)
    {
        var shadow = Words(text.Transform, "Shadow", Centre, new Vector2(5f, -5f), text.RectTransform.SizeDelta, words, text.FontSize, new Color(0.05f, 0.1f, 0.25f, 0.8f));
        shadow.RaycastTarget = false;
        var front = Words(text.Transform, "Front", Centre, Vector2.Zero, text.RectTransform.SizeDelta, words, text.FontSize, text.Color);
        front.RaycastTarget = false;
        text.Value = "";
    }

    /// <summary>A clip that pops a screen element in from nothing.</summary>
    public static AnimationClip PopIn(string name, float seconds = 0.35f) =>
        new AnimationClip(name, false) { Length = seconds }.SetScale("",
            Curve(seconds, MotionClip.Pop), Curve(seconds, MotionClip.Pop), Curve(seconds, _ => 1f));

    /// <summary>A clip that pops in, holds, and shrinks away.</summary>
    public static AnimationClip Flash(string name, float seconds)
    {
        float Grow(float u) => u < 0.25f ? MotionClip.Pop(u / 0.25f) : u > 0.8f ? Math.Max(0f, 1f - (u - 0.8f) / 0.2f) : 1f;
        return new AnimationClip(name, false) { Length = seconds }.SetScale("", Curve(seconds, Grow), Curve(seconds, Grow), Curve(seconds, _ => 1f));
    }

    /// <summary>A gentle breathing of size, for a prompt that asks to be pressed.</summary>
    public static AnimationClip Pulse(string name) =>
        new AnimationClip(name, true) { Length = 1.2f }.SetScale("",
            Curve(1.2f, u => 1f + 0.08f * MotionClip.Wave(u)), Curve(1.2f, u => 1f + 0.08f * MotionClip.Wave(u)), Curve(1.2f, _ => 1f));

    /// <summary>A curve sampled from a function of the clip's fraction (0 to 1).</summary>
    private static AnimationCurve Curve(float seconds, Func<float, float> f)
    {
        const int keys = 16;
        var points = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++) points[i] = (seconds * i / keys, f(i / (float)keys));
        return AnimationCurve.Smooth(points);
    }
}
