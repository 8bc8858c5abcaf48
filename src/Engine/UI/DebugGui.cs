using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

public enum GuiCommandKind { Box, Label, Button, Slider, Texture, Toggle, ClipBegin, ClipEnd }

/// <summary>One thing the debug GUI draws this frame. Rectangles are pixels from the top-left corner, y down.</summary>
public struct GuiCommand
{
    public GuiCommandKind Kind;
    public UiRect Rect;
    public string Text;
    public Color Color;
    public int FontSize;
    /// <summary>
    /// Slider position 0..1; a button's state (1 while pressed or the chosen cell of a toolbar, 0.5 while hovered);
    /// a toggle's state (1 on).
    /// </summary>
    public float Value;
    public Texture? Texture;
}

/// <summary>
/// The immediate-mode GUI for debug panels and frame-rate displays: during the drawing step every behaviour's
/// GUI callback runs and calls <see cref="Gui"/>; each call records a command for the backend and answers from this
/// frame's mouse (a button is true in the frame the mouse is released over it after being pressed on it).
/// </summary>
public sealed partial class DebugGui
{
    private readonly Host host;
    private readonly List<GuiCommand> commands = new(64);
    private int controlIndex;
    private int activeControl = -1;

    internal DebugGui(Host host) { this.host = host; }

    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>Colour of the following calls' text and controls.</summary>
    public Color Color { get; set; } = Color.White;
    public int FontSize { get; set; } = 14;

    internal bool InPass { get; private set; }

    internal void RunPass(BehaviourList list)
    {
        commands.Clear();
        controlIndex = 0;
        ResetScroll();
        Color = Color.White;
        FontSize = 14;
        InPass = true;
        try { host.Objects.RunList(list, Callback.OnGui); }
        finally { InPass = false; }
        if (!host.Input.GetMouseButton(0)) activeControl = -1;
    }

    private Vector2 Mouse
    {
        get
        {
            var p = host.Input.MousePosition;
            return new Vector2(p.X, host.Input.ScreenSize.Y - p.Y);
        }
    }

    /// <summary>Records a command, its rectangle moved by the open scroll view.</summary>
    private void Add(GuiCommandKind kind, UiRect rect, string text, float value = 0f, Texture? texture = null) =>
        commands.Add(new GuiCommand { Kind = kind, Rect = Place(rect), Text = text, Color = Color, FontSize = FontSize, Value = value, Texture = texture });

    /// <summary>Whether the mouse is over a control's rectangle, and inside the open scroll view's window.</summary>
    private bool Over(UiRect rect)
    {
        var mouse = Mouse;
        return Place(rect).Contains(mouse) && InsideClip(mouse);
    }

    public void Label(UiRect rect, string text) => Add(GuiCommandKind.Label, rect, text);
    public void Box(UiRect rect, string text = "") => Add(GuiCommandKind.Box, rect, text);
    public void DrawTexture(UiRect rect, Texture texture) => Add(GuiCommandKind.Texture, rect, "", 0f, texture);

    public bool Button(UiRect rect, string text)
    {
        int id = controlIndex++;
        var input = host.Input;
        bool clicked = Press(id, rect, out bool over);
        Add(GuiCommandKind.Button, rect, text, activeControl == id && input.GetMouseButton(0) ? 1f : over ? 0.5f : 0f);
        return clicked;
    }

    /// <summary>A click on a control: pressed on it, released over it.</summary>
    private bool Press(int id, UiRect rect, out bool over)
    {
        var input = host.Input;
        over = Over(rect);
        if (over && input.GetMouseButtonDown(0)) activeControl = id;
        return over && input.GetMouseButtonUp(0) && activeControl == id;
    }

    public float HorizontalSlider(UiRect rect, float value, float min, float max)
    {
        int id = controlIndex++;
        var input = host.Input;
        if (Over(rect) && input.GetMouseButtonDown(0)) activeControl = id;
        if (activeControl == id && input.GetMouseButton(0) && rect.Width > 0f)
            value = min + (max - min) * Math.Clamp((Mouse.X - Place(rect).X) / rect.Width, 0f, 1f);
        float t = max == min ? 0f : (value - min) / (max - min);
        Add(GuiCommandKind.Slider, rect, "", t);
        return value;
    }
}
