/*
 * Static front to the DebugGui of the current UiSystem; it holds no state, so callers keep
 * returned values, such as a slider's, and pass them in again next frame.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>The debug GUI calls for a behaviour's GUI callback.</summary>
public static class Gui
{
    /// <summary>
    /// Looked up on each use, so calls follow a change of UiSystem.Current.
    /// </summary>
    private static DebugGui G => UiSystem.Current.Gui;

    /// <summary>
    /// Carries over to later callbacks in the same pass; RunPass restores white before the next.
    /// </summary>
    public static Color Color { get => G.Color; set => G.Color = value; }
    public static int FontSize { get => G.FontSize; set => G.FontSize = value; }

    public static void Label(UiRect rect, string text) => G.Label(rect, text);
    public static void Box(UiRect rect, string text = "") => G.Box(rect, text);
    public static bool Button(UiRect rect, string text) => G.Button(rect, text);
    /// <summary>
    /// A value outside min..max comes back unclamped until a drag sets it.
    /// </summary>
    public static float HorizontalSlider(UiRect rect, float value, float min, float max) => G.HorizontalSlider(rect, value, min, max);
    public static void DrawTexture(UiRect rect, Texture texture) => G.DrawTexture(rect, texture);
    public static bool Toggle(UiRect rect, bool value, string text) => G.Toggle(rect, value, text);
    public static int Toolbar(UiRect rect, int selected, IReadOnlyList<string> texts) => G.Toolbar(rect, selected, texts);
    /// <summary>
    /// Throws if a view is already open.
    /// </summary>
    public static Vector2 BeginScrollView(UiRect view, Vector2 scroll, float contentHeight) => G.BeginScrollView(view, scroll, contentHeight);
    /// <summary>
    /// Does nothing when no view is open.
    /// </summary>
    public static void EndScrollView() => G.EndScrollView();
}
