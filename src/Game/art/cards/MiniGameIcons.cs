/*
 * Paints the round buttons of the mini-game screens. Paint lays down a white disc and a coloured
 * one, then runs the given drawing method on top and wraps the result in a sprite. The drawing
 * methods use fixed pixel positions that suit a Size of 96, so changing Size means redrawing them.
 * Each icon is painted on first read and then shared.
 */
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>Round button icons of the mini-game screens: sound on and off, back, play and learn.</summary>
public static class MiniGameIcons
{
    public const int Size = 96;

    private static readonly Lazy<Sprite> soundOn = new(() => Paint("Sound on", Palette.Green, p => { Speaker(p); Waves(p); }));
    private static readonly Lazy<Sprite> soundOff = new(() => Paint("Sound off", Palette.Grey, p => { Speaker(p); Cross(p); }));
    private static readonly Lazy<Sprite> back = new(() => Paint("Back", Palette.Orange, BackArrow));
    private static readonly Lazy<Sprite> play = new(() => Paint("Play", Palette.Green, PlayTriangle));
    private static readonly Lazy<Sprite> learn = new(() => Paint("Learn", Palette.Purple, Book));

    public static Sprite SoundOn => soundOn.Value;
    public static Sprite SoundOff => soundOff.Value;
    public static Sprite Back => back.Value;
    public static Sprite Play => play.Value;
    public static Sprite Learn => learn.Value;

    private static Sprite Paint(string name, Color ring, Action<Painter> draw)
    {
        var p = new Painter(Size, Size);
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 1, Palette.White);
        // The radii of 47 and 41 leave a white rim of 6 pixels.
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 7, ring);
        draw(p);
        // Size doubles as the pixels per unit, so an icon is one unit wide.
        var sprite = Sprite.Create(p.ToTexture(name), Size);
        sprite.Name = name;
        return sprite;
    }

    private static void Speaker(Painter p)
    {
        p.Box(30, 48, 14, 22, 3, Palette.White);
        // The cone starts at x = 34, inside the box that ends at 37, so the two join without a
        // seam.
        p.Polygon([new(34, 40), new(52, 26), new(52, 70), new(34, 56)], Palette.White);
    }

    private static void Waves(Painter p)
    {
        // Both arcs share a centre just right of the cone; with 5-pixel strokes, 5 pixels stay
        // clear between them.
        p.Arc(54, 48, 10, 5, -50f, 50f, Palette.White);
        p.Arc(54, 48, 20, 5, -50f, 50f, Palette.White);
    }

    private static void Cross(Painter p)
    {
        // Takes the place the waves have in the other icon, so the speaker looks the same in both.
        p.Line(60, 38, 76, 58, 6, Palette.Red);
        p.Line(60, 58, 76, 38, 6, Palette.Red);
    }

    private static void BackArrow(Painter p)
    {
        p.Polygon([new(22, 48), new(46, 70), new(46, 26)], Palette.White);
        // The shaft begins at x = 39 and overlaps the head, whose base is at 46.
        p.Box(56, 48, 34, 16, 6, Palette.White);
    }

    private static void PlayTriangle(Painter p) => p.Polygon([new(36, 24), new(36, 72), new(74, 48)], Palette.White);

    private static void Book(Painter p)
    {
        // The pages stop at x = 47 and 49, and the disc showing between them forms the spine.
        p.Polygon([new(22, 30), new(47, 24), new(47, 68), new(22, 74)], Palette.White);
        p.Polygon([new(49, 24), new(74, 30), new(74, 74), new(49, 68)], Palette.White);
        // The purple matches the ring colour passed for this icon, so the lines look cut out of
        // the page.
        p.Line(28, 58, 41, 55, 3, Palette.Purple);
        p.Line(55, 55, 68, 58, 3, Palette.Purple);
    }
}
