using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Promo;

/// <summary>
/// Pictures of the more-games page and the cross-promotion window, drawn in code for a child who cannot read:
/// a round red close button with a white cross, and the more-games button, four bright app tiles on a white disc.
/// </summary>
public static class MoreAppsArt
{
    public const int Size = 128;

    private static readonly Lazy<Sprite> close = new(PaintClose);
    private static readonly Lazy<Sprite> apps = new(PaintApps);

    public static Sprite Close => close.Value;
    public static Sprite Apps => apps.Value;

    /// <summary>The window's play button: the mini-games' green play picture.</summary>
    public static Sprite Play => MiniGameIcons.Play;

    private static Sprite PaintClose()
    {
        var p = new Painter(Size, Size);
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 1, Palette.White);
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 9, Palette.Red);
        p.Line(40, 40, 88, 88, 15, Palette.White);
        p.Line(40, 88, 88, 40, 15, Palette.White);
        return ToSprite(p, "Close");
    }

    private static Sprite PaintApps()
    {
        var p = new Painter(Size, Size);
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 1, new Color(0.08f, 0.12f, 0.2f, 0.35f));
        p.Circle(Size / 2f, Size / 2f, Size / 2f - 5, Palette.White);
        Color[] tiles = [Palette.Orange, Palette.Green, Palette.Blue, Palette.Yellow];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? 44 : 84, y = i < 2 ? 84 : 44;
            p.Box(x, y, 34, 34, 9, tiles[i]);
        }
        return ToSprite(p, "More apps");
    }

    private static Sprite ToSprite(Painter p, string name)
    {
        var sprite = Sprite.Create(p.ToTexture(name), Size);
        sprite.Name = name;
        return sprite;
    }
}
