/*
 * Paints three fixed scenes pixel by pixel in code, with y counted upward from the bottom row.
 * Paint makes a new Painter on each call and hands it to one scene method, which fills the
 * background through Sky and then layers shapes and Figures over it. Later shapes cover earlier
 * ones, so the order of the calls decides what stands in front. Nothing is kept between calls;
 * PieceArt samples the result when it cuts the pieces.
 */
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Pictures;

/// <summary>The jigsaw pictures: a frog at its pond, a fish in the sea and a cat in a flower garden.</summary>
public enum JigsawPicture { FrogPond, FishSea, CatGarden }

public static class JigsawPictures
{
    /// <summary>
    /// PieceArt builds its PieceCutter from this size too, so grid and picture agree. The scenes
    /// use literal positions, such as a ground box 480 wide centred at 240, and must be redrawn if
    /// the size changes.
    /// </summary>
    public const int Width = 480;
    public const int Height = 360;

    /// <summary>Paints a picture (a few tens of milliseconds; callers cache what they cut from it).</summary>
    public static Painter Paint(JigsawPicture picture)
    {
        var p = new Painter(Width, Height);
        switch (picture)
        {
            case JigsawPicture.FrogPond: FrogPond(p); break;
            case JigsawPicture.FishSea: FishSea(p); break;
            // CatGarden doubles as the fallback for any value without its own case.
            default: CatGarden(p); break;
        }
        return p;
    }

    private static void Sky(Painter p, Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Row 0 gets exactly the bottom colour; the last row, 359/360 of the way, stops just
            // short of the top one.
            var c = Color.Lerp(bottom, top, y / (float)Height);
            for (int x = 0; x < Width; x++) p.Set(x, y, c);
        }
    }

    private static void Sun(Painter p, float x, float y)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, run from radius 42 to 60 and so start outside the
            // disc of radius 34.
            float a = i * MathF.PI / 6f;
            p.Line(x + 42 * MathF.Cos(a), y + 42 * MathF.Sin(a), x + 60 * MathF.Cos(a), y + 60 * MathF.Sin(a), 7, Palette.Yellow);
        }
        p.Circle(x, y, 34, Palette.Yellow);
        ShapeFace(p, x, y, 26);
    }

    private static void ShapeFace(Painter p, float x, float y, float s)
    {
        p.Circle(x - s * 0.35f, y + s * 0.2f, s * 0.12f, Palette.Ink);
        p.Circle(x + s * 0.35f, y + s * 0.2f, s * 0.12f, Palette.Ink);
        // From 200 to 340 degrees the arc passes through 270, its lowest point, which makes a
        // smile.
        p.Arc(x, y, s * 0.4f, s * 0.09f, 200f, 340f, Palette.Ink);
    }

    private static void FrogPond(Painter p)
    {
        Sky(p, Palette.Hex(0x7CC8FF), Palette.Hex(0xD8F1FF));
        Sun(p, 400, 290);
        p.Ellipse(120, 250, 70, 26, Palette.White);
        p.Ellipse(160, 262, 50, 24, Palette.White);
        p.Box(240, 70, 480, 140, 0, Palette.Hex(0x67C95C));
        p.Ellipse(240, 95, 210, 70, Palette.Hex(0x3FA7E8));
        p.Ellipse(240, 95, 170, 50, Palette.Hex(0x5DBDF2));
        p.Ellipse(150, 90, 60, 20, Palette.DarkGreen);
        p.Ellipse(330, 80, 50, 17, Palette.DarkGreen);
        Figures.Draw(p, Figure.Frog, 250, 150, 85);
        // The reeds come after the frog so that they pass in front of it.
        for (int i = 0; i < 5; i++)
        {
            float x = 30 + i * 100;
            p.Line(x, 0, x + 8, 120, 6, Palette.DarkGreen);
            p.Ellipse(x + 8, 128, 8, 20, Palette.Brown);
        }
        p.Circle(390, 82, 14, Palette.Pink);
        p.Circle(390, 82, 6, Palette.Yellow);
    }

    private static void FishSea(Painter p)
    {
        Sky(p, Palette.Hex(0x3FA9F5), Palette.Hex(0x145DA8));
        p.Box(240, 20, 480, 40, 0, Palette.Hex(0xF4D58D));
        for (int i = 0; i < 4; i++)
        {
            float x = 40 + i * 130;
            // Circles of radius 11 stacked 22 apart nearly touch, and the sine shifts each by up
            // to 8 pixels to bend the weed.
            for (int k = 0; k < 5; k++) p.Circle(x + MathF.Sin(k) * 8, 40 + k * 22, 11, Palette.Green);
        }
        Figures.Draw(p, Figure.Fish, 210, 200, 120);
        Figures.Draw(p, Figure.Star, 400, 60, 40);
        // The radii cycle through 6, 8 and 10 as the bubbles climb to the right.
        for (int i = 0; i < 7; i++) p.Circle(80 + i * 13, 260 + i * 14, 6 + i % 3 * 2, Palette.White.WithAlpha(0.6f));
        p.Ellipse(400, 270, 40, 22, Palette.Orange);
        p.Polygon([new(436, 270), new(462, 290), new(462, 250)], Palette.Orange);
        p.Circle(378, 275, 5, Palette.Ink);
    }

    private static void CatGarden(Painter p)
    {
        Sky(p, Palette.Hex(0xFFC8E0), Palette.Hex(0xFFF3D6));
        p.Box(240, 60, 480, 120, 0, Palette.Hex(0x7ED957));
        Color[] petals = [Palette.Red, Palette.Purple, Palette.Blue, Palette.Orange, Palette.Pink];
        for (int i = 0; i < 8; i++)
        {
            float x = 25 + i * 62, y = 40 + (i % 2) * 40;
            p.Line(x, 0, x, y, 5, Palette.DarkGreen);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2f / 5f;
                // Starting at i shifts the colours by one from flower to flower: flower 0 begins
                // with red, flower 1 with purple.
                p.Circle(x + 12 * MathF.Cos(a), y + 12 * MathF.Sin(a), 9, petals[(i + k) % petals.Length]);
            }
            p.Circle(x, y, 7, Palette.Yellow);
        }
        Figures.Draw(p, Figure.Cat, 240, 190, 115);
        Figures.Draw(p, Figure.Heart, 410, 290, 38);
        Figures.Draw(p, Figure.Heart, 70, 300, 28);
    }
}
