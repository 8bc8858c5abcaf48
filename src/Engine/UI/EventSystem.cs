using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

/// <summary>The current host's UI event routing, for behaviour code.</summary>
public static class EventSystem
{
    private static UiSystem U => UiSystem.Current;

    /// <summary>True when the finger (the mouse for -1) is over a UI element that takes pointer hits.</summary>
    public static bool IsPointerOverGameObject(int fingerId = -1) => U.IsPointerOverUi(fingerId);

    /// <summary>Every UI element under a screen point, topmost first, into the caller's list.</summary>
    public static void RaycastAll(System.Numerics.Vector2 screen, List<RaycastResult> results) => U.RaycastAll(screen, results);

    /// <summary>The control with the keyboard and gamepad focus, or null.</summary>
    public static Selectable? Selected => U.Selected;

    /// <summary>Gives a control the focus (null clears it).</summary>
    public static void SetSelected(Selectable? control) => U.SetSelected(control);

    public static int PixelDragThreshold { get => U.PixelDragThreshold; set => U.PixelDragThreshold = value; }

    /// <summary>Makes sure the host's UI runs (and answers the pointer-over-UI test) before any canvas exists.</summary>
    public static void Ensure(Host host) => UiSystem.For(host);
}
