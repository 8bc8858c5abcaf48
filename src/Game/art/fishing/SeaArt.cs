/*
 * Paints the fishing scenery pixel by pixel and shape by shape into textures, once per picture,
 * when its property is first read. Coordinates start at the bottom left with y going up, and later
 * shapes cover earlier ones, so the order of the drawing calls is the order of the layers. Random
 * placement uses fixed seeds, which makes the pictures come out alike on each run of the same
 * runtime. Finish turns a finished painter into a sprite with its pivot and scale.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The fishing game's scenery, painted once: the sea backdrop (sky with sun and clouds over a wavy sea that darkens
/// with depth, light rays, bubbles, weeds and sand), the ice floe the penguin stands on, and the curtain's halves.
/// </summary>
public static class SeaArt
{
    /// <summary>
    /// At 28 pixels per unit the backdrop measures 20 by 11.25 world units. Changing a size without
    /// the scale changes how much of the world it covers.
    /// </summary>
    public const int BackdropWidth = 560, BackdropHeight = 315;
    public const float BackdropPixelsPerUnit = 28f;
    /// <summary>Height of the sea's surface in the backdrop, as a fraction of its height.</summary>
    public const float SurfaceLine = 0.64f;

    private static readonly Lazy<Sprite> backdrop = new(Backdrop);
    private static readonly Lazy<Sprite> ice = new(Ice);
    private static readonly Lazy<Sprite> curtain = new(Curtain);

    public static Sprite BackdropSprite => backdrop.Value;
    public static Sprite IceSprite => ice.Value;
    /// <summary>One curtain half, drawn for the left side (flip it for the right).</summary>
    public static Sprite CurtainSprite => curtain.Value;

    private static Sprite Backdrop()
    {
        // The surface row is cut to a whole pixel: 315 * 0.64 = 201.6 gives 201.
        int w = BackdropWidth, h = BackdropHeight, surface = (int)(h * SurfaceLine);
        var p = new Painter(w, h);
        var skyTop = Palette.Hex(0x7CC8FF); var skyLow = Palette.Hex(0xCDEBFF);
        var seaTop = Palette.Hex(0x2FB5D8); var seaDeep = Palette.Hex(0x0B3F7A);
        for (int y = 0; y < h; y++)
        {
            // Rows from the surface up blend from pale to strong blue, and rows below it from deep
            // to light, so the brightest sea meets the palest sky at the surface.
            Color c = y >= surface ? Mix(skyLow, skyTop, (y - surface) / (float)(h - surface)) : Mix(seaDeep, seaTop, y / (float)surface);
            for (int x = 0; x < w; x++) p.Set(x, y, c);
        }
        p.Circle(w * 0.82f, h * 0.88f, 24, Palette.Hex(0xFFE680));
        Cloud(p, w * 0.2f, h * 0.9f);
        Cloud(p, w * 0.58f, h * 0.84f);
        // Light rays and the wavy surface.
        for (int i = 0; i < 5; i++)
        {
            // A ray is 30 pixels wide at the surface and 60 at the bottom, leaning right. At 0.06
            // opacity it only tints the water.
            float x = w * (0.15f + i * 0.18f);
            p.Polygon([new(x, surface), new(x + 30, surface), new(x + 70, 0), new(x + 10, 0)], Palette.Hex(0xFFFFFF, 0.06f));
        }
        // Circles 32 pixels across stand 28 apart, so they overlap into an unbroken wavy edge that
        // hides the straight colour border.
        for (int x = -10; x < w + 20; x += 28) p.Circle(x, surface - 2, 16, seaTop);
        // Starting 14 pixels further on puts the highlights midway between the circles' centres.
        for (int x = 4; x < w + 20; x += 28) p.Arc(x, surface - 6, 12, 3, 30f, 150f, Palette.Hex(0xFFFFFF, 0.5f));
        // Sand, weeds, rocks and bubbles on the floor.
        p.Ellipse(w * 0.5f, -40, w * 0.75f, 70, Palette.Hex(0xE9C98A));
        p.Ellipse(w * 0.15f, 14, 40, 22, Palette.Hex(0x7D8596));
        p.Ellipse(w * 0.86f, 18, 50, 26, Palette.Hex(0x6C7486));
        // Weeds and bubbles draw from one sequence, so changing the number or order of calls in
        // the weed loop also moves the bubbles.
        var random = new Random(5);
        for (int i = 0; i < 9; i++)
        {
            float x = 20 + random.Next(w - 40), height = 40 + random.Next(60);
            var weed = i % 2 == 0 ? Palette.Hex(0x2F9E5A) : Palette.Hex(0x4CC46E);
            // A segment ends at the sine of k + 1, where the next one starts, so the weed bends
            // without gaps.
            for (int k = 0; k < 5; k++)
                p.Line(x + MathF.Sin(k) * 6, 10 + k * height / 5, x + MathF.Sin(k + 1) * 6, 10 + (k + 1) * height / 5, 7, weed);
        }
        for (int i = 0; i < 24; i++)
        {
            // The highest centre is 30 + 150 = 180 and the largest radius 6, so bubbles stay below
            // the surface at 201.
            float x = random.Next(w), y = 30 + random.Next(surface - 50), r = 2 + random.Next(5);
            p.Arc(x, y, r, 1.5f, 0f, 360f, Palette.Hex(0xFFFFFF, 0.5f));
        }
        return Finish("Sea backdrop", p, new Vector2(0.5f, 0.5f), BackdropPixelsPerUnit);
    }

    /// <summary>
    /// The given point is the centre of the left puff, not of the cloud, which reaches from x - 14
    /// to x + 47. The box fills the gaps between the puffs along the bottom.
    /// </summary>
    private static void Cloud(Painter p, float x, float y)
    {
        p.Circle(x, y, 14, Palette.White);
        p.Circle(x + 16, y + 6, 18, Palette.White);
        p.Circle(x + 34, y, 13, Palette.White);
        p.Box(x + 16, y - 6, 44, 12, 6, Palette.White);
    }

    private static Sprite Ice()
    {
        var p = new Painter(320, 110);
        p.Polygon([new(6, 60), new(40, 104), new(280, 104), new(314, 60), new(290, 20), new(30, 20)], Palette.Hex(0x9FD0E8));
        p.Polygon([new(12, 64), new(44, 100), new(276, 100), new(306, 64)], Palette.Hex(0xF4FBFF));
        p.Line(60, 86, 110, 94, 4, Palette.White);
        p.Line(180, 80, 250, 90, 4, Palette.White);
        p.Polygon([new(30, 20), new(290, 20), new(250, 2), new(70, 2)], Palette.Hex(0x6FA9C9));
        // The pivot is at 0.9 * 110 = 99 pixels, next to the white top's back edge at 100, so the
        // floe is placed by its upper side.
        return Finish("Ice floe", p, new Vector2(0.5f, 0.9f), 64f);
    }

    private static Sprite Curtain()
    {
        int w = 320, h = 360;
        var p = new Painter(w, h);
        var deep = Palette.Hex(0x0E4C7A); var light = Palette.Hex(0x1F7FB8);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Nine half waves across the width make the folds. The result runs from 0 to 1,
                // and the 0.8 below keeps the lightest fold short of the full light colour.
                float fold = 0.5f + 0.5f * MathF.Sin(x / (float)w * MathF.PI * 9f);
                p.Set(x, y, Mix(deep, light, fold * 0.8f));
            }
        for (int x = 0; x < w + 30; x += 32) p.Circle(x, 8, 18, Palette.Hex(0xFFC531));
        p.Box(w / 2f, 26, w, 8, 0, Palette.Hex(0xD98E04));
        var random = new Random(9);
        for (int i = 0; i < 14; i++)
        {
            // Star centres start at 60, clear of the gold trim, which ends at 30.
            float x = random.Next(w), y = 60 + random.Next(h - 80);
            FishingIcons.Star(p, x, y, 6 + random.Next(5), Palette.Hex(0xFFFFFF, 0.35f));
        }
        // The pivot is on the left edge, so scaling or flipping the half works from that side.
        return Finish("Curtain", p, new Vector2(0f, 0.5f), 100f);
    }

    /// <summary>
    /// Clamps t, so a value outside 0 to 1 gives one of the end colours. The result is opaque
    /// whatever alpha the inputs have.
    /// </summary>
    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
    }

    private static Sprite Finish(string name, Painter p, Vector2 pivot, float pixelsPerUnit) =>
        new(p.ToTexture(name), 0, 0, p.Width, p.Height, pivot, pixelsPerUnit) { Name = name };
}
