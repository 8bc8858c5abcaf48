/*
 * Draws white symbols, some with red marks, on coloured discs 112 units wide, with y growing
 * upwards. Each property hands a name, a disc colour and a drawing routine to Icon, which runs the
 * routine only when that name has no stored sprite. The name is therefore the key: a repeated name
 * would return the picture painted first. Shapes drawn later cover earlier ones.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Ui;

/// <summary>The walk screen's action pictures: jaws, a dive and a rise, a dash, the map.</summary>
public static partial class ButtonIcons
{
    public static Sprite Bite => Icon("Bite", Palette.Red, Jaws);
    public static Sprite Dive => Icon("Dive", Hex(0x2D6FB5), p => { Waves(p, 84); Down(p); });
    public static Sprite Rise => Icon("Rise", Hex(0x36A7D9), p => { Waves(p, 84); Up(p); });
    public static Sprite Dash => Icon("Dash", Palette.Orange, Bolt);
    public static Sprite Heart => Icon("Heart", Palette.Red, p =>
    {
        p.Circle(C - 14, C + 8, 16, W);
        p.Circle(C + 14, C + 8, 16, W);
        // The triangle's wide edge runs through the two circles and its point, at y 26, makes the
        // heart's tip.
        p.Polygon([new(C - 29, C + 2), new(C + 29, C + 2), new(C, C - 30)], W);
    });
    public static Sprite Map => Icon("Map", Palette.DarkGreen, MapSheet);
    /// <summary>
    /// The slash must follow the sheet, or the white panels would cover it.
    /// </summary>
    public static Sprite MapHide => Icon("Map hide", Palette.Grey, p => { MapSheet(p); p.Line(30, 30, 82, 82, 8, Palette.Red); });

    private static void Jaws(Painter p)
    {
        // An open mouth: upper and lower jaw with a row of teeth each.
        p.Box(C, 72, 60, 16, 8, W);
        p.Box(C, 40, 60, 16, 8, W);
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at 34, 48, 62 and 76, so teeth 12 wide stand 2 apart.
            float x = 34 + i * 14;
            p.Polygon([new(x - 6, 64), new(x + 6, 64), new(x, 52)], W);
            p.Polygon([new(x - 6, 48), new(x + 6, 48), new(x, 60)], W);
        }
    }

    private static void Waves(Painter p, float y)
    {
        for (int i = 0; i < 3; i++) p.Arc(30 + i * 26, y, 11, 5, 200f, 340f, W);
    }

    private static void Down(Painter p)
    {
        // The shaft ends at 40, past the head's base at 44, so no gap shows between them.
        p.Line(C, 70, C, 40, 10, W);
        p.Polygon([new(C - 20, 44), new(C + 20, 44), new(C, 20)], W);
    }

    private static void Up(Painter p)
    {
        p.Line(C, 22, C, 52, 10, W);
        p.Polygon([new(C - 20, 48), new(C + 20, 48), new(C, 72)], W);
    }

    private static void Bolt(Painter p) =>
        p.Polygon([new(62, 94), new(34, 52), new(54, 52), new(44, 18), new(80, 64), new(58, 64)], W);

    private static void MapSheet(Painter p)
    {
        // A folded map with a dotted path and a cross.
        p.Polygon([new(24, 30), new(44, 36), new(44, 86), new(24, 80)], W);
        // Gaps of 2 between panels let the disc show through as folds.
        p.Polygon([new(46, 36), new(66, 30), new(66, 80), new(46, 86)], new Color(0.9f, 0.95f, 0.9f));
        p.Polygon([new(68, 30), new(88, 36), new(88, 86), new(68, 80)], W);
        p.Line(74, 66, 84, 56, 4, Palette.Red);
        p.Line(74, 56, 84, 66, 4, Palette.Red);
    }
}
