using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Ui;

/// <summary>
/// Round picture buttons for screens a child who cannot read uses: a white rim, a coloured disc and a white
/// symbol. Each icon is painted once, on first use.
/// </summary>
public static partial class ButtonIcons
{
    public const int Size = 112;
    private const float C = Size / 2f;

    private static readonly Dictionary<string, Sprite> made = new();

    private static Sprite Icon(string name, Color disc, Action<Painter> draw) => Plain(name, p =>
    {
        p.Circle(C, C, C - 1f, Palette.White);
        p.Circle(C, C, C - 8f, disc);
        draw(p);
    });

    /// <summary>A picture painted once on a clear square, by name.</summary>
    private static Sprite Plain(string name, Action<Painter> draw)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var sprite)) return sprite;
            var p = new Painter(Size, Size);
            draw(p);
            sprite = Sprite.Create(p.ToTexture(name), Size);
            sprite.Name = name;
            return made[name] = sprite;
        }
    }

    private static readonly Color W = Palette.White;

    public static Sprite MicrophoneOn => Icon("Microphone on", Palette.Green, p => { Microphone(p); SoundWaves(p); });
    public static Sprite MicrophoneOff => Icon("Microphone off", Palette.Grey, p => { Microphone(p); p.Line(30, 30, 82, 82, 8, Palette.Red); });
    public static Sprite Leap => Icon("Leap", Palette.Blue, LeapArc);
    public static Sprite Circle => Icon("Circle", Hex(0x1FB5A8), CircleArrow);
    public static Sprite Food => Icon("Food", Palette.Orange, Pellets);
    public static Sprite Camera => Icon("Camera", Hex(0x3C4F86), CameraBody);
    public static Sprite Settings => Icon("Settings", Hex(0x6F7A8C), Gear);
    public static Sprite Rate => Icon("Rate", Hex(0xF2B31B), p => Star(p, C, C, 34f, 15f, W));
    public static Sprite Exit => Icon("Exit", Palette.Red, Door);
    public static Sprite MoreApps => Icon("More apps", Palette.Purple, Tiles);
    public static Sprite Games => Icon("Games", Hex(0xE8558F), GamePad);
    public static Sprite Walk => Icon("Walk", Palette.DarkGreen, Footprints);
    public static Sprite Dress => Icon("Dress", Hex(0xD05BD0), PaintPalette);
    public static Sprite View => Icon("View", Hex(0x36A7D9), Eye);
    public static Sprite Back => Icon("Back", Palette.Orange, p => Arrow(p, left: true));
    public static Sprite Next => Icon("Next", Palette.Green, p => Arrow(p, left: false));
    public static Sprite Previous => Icon("Previous", Palette.Green, p => Arrow(p, left: true));
    public static Sprite Close => Icon("Close", Palette.Red, p => { p.Line(36, 36, 76, 76, 12, W); p.Line(36, 76, 76, 36, 12, W); });
    public static Sprite Yes => Icon("Yes", Palette.Green, Tick);
    public static Sprite Share => Icon("Share", Hex(0x2FA36B), ShareNodes);
    public static Sprite Save => Icon("Save", Palette.Blue, SaveArrow);
    public static Sprite Home => Icon("Home", Palette.Orange, House);
    public static Sprite Unlock => Icon("Unlock", Palette.Orange, Padlock);
    public static Sprite Video => Icon("Video", Palette.Green, Screen);
    public static Sprite AddCoins => Icon("Add coins", Hex(0xF2B31B), p => { p.Line(C, 32, C, 80, 14, W); p.Line(32, C, 80, C, 14, W); });
    public static Sprite Coin => Icon("Coin", Hex(0xF2B31B), p => { p.Arc(C, C, 30, 6, 0f, 360f, Hex(0xFFE27A)); p.Box(C, C, 12, 34, 5, Hex(0xFFE27A)); });

    /// <summary>A bright ring that circles a button the guide points at; clear inside.</summary>
    public static Sprite Ring => Plain("Ring", p => p.Arc(C, C, C - 7f, 10f, 0f, 360f, Palette.Yellow));

    /// <summary>A plain white disc, tinted by the image that shows it.</summary>
    public static Sprite Dot => Plain("Dot", p => p.Circle(C, C, C - 2f, Palette.White));

    /// <summary>A numbered action: as many dots as its number, like a die; the long action is a burst.</summary>
    public static Sprite Action(int number) => Icon("Action " + number, ActionColour(number), p => Pips(p, number));

    /// <summary>A quality level 1 to 3: that many of three rising bars are lit.</summary>
    public static Sprite Quality(int level) => Icon("Quality " + level, Hex(0x4B6CB7), p => Bars(p, level));

    private static Color Hex(uint rgb) => Palette.Hex(rgb);

    private static Color ActionColour(int number) => number switch
    {
        1 => Hex(0xF0433A), 2 => Hex(0xFF9A2E), 3 => Hex(0xE2B100), 4 => Hex(0x3FB24A), 5 => Hex(0x3A8DFF), _ => Hex(0x9C5BE0),
    };

    private static void Star(Painter p, float cx, float cy, float outer, float inner, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        p.Polygon(points, colour);
    }
}
