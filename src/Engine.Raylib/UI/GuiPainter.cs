/*
 * Replays the GUI commands recorded in the UI system, in list order, so later ones cover earlier
 * ones. Each command's kind selects a few raylib shapes, with its rectangle, colour, text and
 * value as the input. Text goes through the font library owned by CanvasPainter, which therefore
 * has to outlive this painter's use. Clip commands change raylib's scissor state for the commands
 * that follow them.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Raylib.Rendering;
using Quorvel.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib.UI;

/// <summary>Draws the debug GUI's recorded commands on top of everything (pixels, origin top left).</summary>
internal sealed class GuiPainter(Host host, CanvasPainter canvases, GpuTextures textures) : IWindowPainter
{
    private readonly UiSystem ui = UiSystem.For(host);

    /// <summary>
    /// Twice the order of CanvasPainter, whose canvases this GUI is meant to cover.
    /// </summary>
    public int Order => 2000;

    public void Paint(int width, int height)
    {
        var commands = ui.Gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var r = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            var color = SceneRenderer.ToRl(c.Color);
            var font = canvases.Fonts.Get(false);
            switch (c.Kind)
            {
                case GuiCommandKind.Box:
                    RL.DrawRectangleRec(r, new Raylib_cs.Color(20, 24, 32, 225));
                    RL.DrawRectangleLinesEx(r, 1f, new Raylib_cs.Color(120, 130, 150, 255));
                    if (c.Text.Length > 0) Centred(font, c, r, color, top: true);
                    break;
                case GuiCommandKind.Label:
                    canvases.Fonts.Draw(font, c.Text, new Vector2(r.X, r.Y), c.FontSize, color);
                    break;
                case GuiCommandKind.Button:
                    // A value of 1 or more gives the darkest face, one between 0 and 1 the
                    // lightest, and 0 or less the middle shade, (64, 72, 88).
                    byte shade = c.Value >= 1f ? (byte)40 : c.Value > 0f ? (byte)90 : (byte)64;
                    RL.DrawRectangleRec(r, new Raylib_cs.Color(shade, (byte)(shade + 8), (byte)(shade + 24), (byte)230));
                    RL.DrawRectangleLinesEx(r, 1f, new Raylib_cs.Color(150, 160, 180, 255));
                    Centred(font, c, r, color, top: false);
                    break;
                case GuiCommandKind.Slider:
                    RL.DrawRectangleRec(new Rectangle(r.X, r.Y + r.Height * 0.4f, r.Width, r.Height * 0.2f), new Raylib_cs.Color(90, 100, 120, 255));
                    // The clamp keeps the handle's centre on the track: at x 100, width 200 and
                    // value 0.25 it is 150, and the handle spans 145 to 155.
                    float x = r.X + Math.Clamp(c.Value, 0f, 1f) * r.Width;
                    RL.DrawRectangleRec(new Rectangle(x - 5f, r.Y, 10f, r.Height), color);
                    break;
                case GuiCommandKind.Toggle:
                    // The box is at most 16 pixels and shrinks with low rows; in a row 24 high it
                    // sits 4 pixels down, with a 10 pixel mark inside.
                    float side = MathF.Min(r.Height, 16f);
                    var check = new Rectangle(r.X, r.Y + (r.Height - side) * 0.5f, side, side);
                    RL.DrawRectangleRec(check, new Raylib_cs.Color(40, 46, 60, 230));
                    RL.DrawRectangleLinesEx(check, 1f, new Raylib_cs.Color(150, 160, 180, 255));
                    if (c.Value > 0f) RL.DrawRectangleRec(new Rectangle(check.X + 3f, check.Y + 3f, side - 6f, side - 6f), color);
                    canvases.Fonts.Draw(font, c.Text, new Vector2(r.X + side + 4f, r.Y + (r.Height - c.FontSize) * 0.5f), c.FontSize, color);
                    break;
                case GuiCommandKind.ClipBegin:
                    // Takes pixels from the top left, unlike the Rlgl.Scissor call in
                    // CanvasPainter, and flushes the batch itself.
                    RL.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                    break;
                case GuiCommandKind.ClipEnd:
                    RL.EndScissorMode();
                    break;
                // Without a texture no case matches and nothing is drawn. The picture is tinted
                // white, so the command's colour has no effect on it.
                case GuiCommandKind.Texture when c.Texture is not null:
                    var t = textures.Get(c.Texture);
                    RL.DrawTexturePro(t, new Rectangle(0, 0, c.Texture.Width, -c.Texture.Height), r, Vector2.Zero, 0f, Raylib_cs.Color.White);
                    break;
            }
        }
    }

    /// <summary>
    /// Text wider than the rectangle gets a negative offset and sticks out equally on both sides; a
    /// width of 60 in 100 starts 20 pixels in.
    /// </summary>
    private void Centred(Font font, in GuiCommand c, Rectangle r, Raylib_cs.Color color, bool top)
    {
        float w = canvases.Fonts.Measure(font, c.Text, c.FontSize);
        float y = top ? r.Y + 2f : r.Y + (r.Height - c.FontSize) * 0.5f;
        canvases.Fonts.Draw(font, c.Text, new Vector2(r.X + (r.Width - w) * 0.5f, y), c.FontSize, color);
    }
}
