/*
 * Paints the things used in a round that are not creatures, with the H colour helper and the
 * Finish method that the creature pictures also use. A property read paints its picture the first
 * time and returns the stored sprite afterwards. Pivots are chosen at the point where a prop is
 * held, hung or set down, so moving a shape inside its picture means checking the pivot too.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>The round's props: the line, the hook, the open and the closed net, the bucket, the pointing hand and the ink.</summary>
public static partial class SeaLifeArt
{
    /// <summary>
    /// The two nets come from one method with an argument, so they need lambdas where the others
    /// pass the method itself.
    /// </summary>
    private static readonly Lazy<Sprite> line = new(Line), hook = new(Hook), netOpen = new(() => NetPicture(false)), netClosed = new(() => NetPicture(true)),
        bucket = new(Bucket), hand = new(Hand), ink = new(Ink), clock = new(Clock);

    /// <summary>A line one unit long hanging down from its top, so its height is its length in world units.</summary>
    public static Sprite LineSprite => line.Value;
    public static Sprite HookSprite => hook.Value;
    public static Sprite NetOpen => netOpen.Value;
    public static Sprite NetClosed => netClosed.Value;
    public static Sprite BucketSprite => bucket.Value;
    public static Sprite HandSprite => hand.Value;
    public static Sprite InkSprite => ink.Value;
    public static Sprite ClockSprite => clock.Value;

    private static Sprite Line()
    {
        // The height in pixels and the 32 pixels per unit passed to Finish must stay equal, or a
        // scale of 1 would no longer mean one unit of line.
        var p = new Painter(6, 32);
        p.Fill(H(0xF5F5F0));
        return Finish("Fishing line", p, new Vector2(0.5f, 1f), 32f);
    }

    private static Sprite Hook()
    {
        var p = new Painter(60, 80);
        p.Circle(30, 74, 5, H(0xFF3D3D));
        p.Line(30, 70, 30, 30, 5, H(0xB8C2CC));
        // The lower half circle runs from x = 10 to x = 30, meeting the shank on the right and the
        // barb on the left.
        p.Arc(20, 30, 10, 5, 180, 360, H(0xB8C2CC));
        p.Line(10, 30, 13, 40, 4, H(0xB8C2CC));
        // A red and white float above the hook, easy to see in the water.
        p.Circle(30, 58, 9, H(0xFF3D3D));
        // The shape is the overlap of two distances: inside the circle of radius 9 and below y =
        // 58. Taking the larger one keeps only the float's lower half, which turns white over the
        // red.
        p.Shape(21, 49, 39, 58, Palette.White, (x, y) => MathF.Max(MathF.Sqrt((x - 30) * (x - 30) + (y - 58) * (y - 58)) - 9f, y - 58f));
        // 0.92 * 80 is about 74, the centre of the small ring at the top, so the hook hangs from
        // there.
        return Finish("Hook", p, new Vector2(0.5f, 0.92f));
    }

    private static Sprite NetPicture(bool closed)
    {
        var p = new Painter(100, 100);
        // A closed net is much narrower but almost as tall, 26 by 40 against 44 by 44.
        float rx = closed ? 26 : 44, ry = closed ? 40 : 44;
        p.Ellipse(50, 50, rx, ry, H(0xFFFFFF, 0.3f));
        for (int i = -4; i <= 4; i++)
        {
            // Dividing by 4.5 rather than 4 keeps the outermost threads inside the radius: for the
            // open net, 4 * 44 / 4.5 is about 39 of 44.
            p.Line(50 + i * rx / 4.5f, 50 - ry * 0.9f, 50 + i * rx / 4.5f, 50 + ry * 0.9f, 2, H(0xFFFFFF, 0.85f));
            p.Line(50 - rx * 0.9f, 50 + i * ry / 4.5f, 50 + rx * 0.9f, 50 + i * ry / 4.5f, 2, H(0xFFFFFF, 0.85f));
        }
        // The open net gets a rim of radius 44. The closed one gets a small ring of 40 * 0.25 = 10
        // in its middle.
        p.Arc(50, 50, MathF.Max(rx, ry) * (closed ? 0.25f : 1f), 5, 0, 360, H(0x9A6233));
        if (closed) p.Ellipse(50, 50, rx, ry, H(0x9A6233, 0.25f));
        return Finish(closed ? "Net closed" : "Net open", p, new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite Bucket()
    {
        var p = new Painter(120, 110);
        // The handle is painted first so that the bucket covers its ends.
        p.Arc(60, 84, 44, 5, 0, 180, H(0x7A8794));
        p.Polygon([new(12, 86), new(108, 86), new(94, 6), new(26, 6)], H(0x2F6FD6));
        p.Polygon([new(20, 80), new(100, 80), new(89, 12), new(31, 12)], H(0x4A8DF0));
        p.Box(60, 86, 104, 10, 4, H(0x1F4FA0));
        p.Box(60, 40, 84, 8, 3, H(0xFFD23F));
        // The pivot is about 5.5 pixels up, level with the bucket's base at 6, so it stands on its
        // position.
        return Finish("Bucket", p, new Vector2(0.5f, 0.05f));
    }

    /// <summary>A pointing hand with its finger tip at the picture's top.</summary>
    private static Sprite Hand()
    {
        var p = new Painter(90, 120);
        Color skin = H(0xFFD7B0), edge = H(0xC98A5A);
        // The larger darker box under each skin box leaves an outline. The palm comes after the
        // finger and hides the finger's lower end.
        p.Box(46, 110 - 38, 24, 76, 11, edge);
        p.Box(46, 110 - 38, 18, 72, 9, skin);
        p.Box(48, 34, 66, 56, 20, edge);
        p.Box(48, 34, 60, 50, 18, skin);
        for (int i = 0; i < 3; i++) p.Arc(36 + i * 14, 60, 7, 2.5f, 200, 340, edge);
        p.Box(48, 4, 50, 14, 6, H(0x3A8DFF));
        return Finish("Pointing hand", p, new Vector2(0.5f, 1f));
    }

    private static Sprite Ink()
    {
        var p = new Painter(220, 200);
        var ink = H(0x1B1430);
        p.Ellipse(110, 100, 86, 70, ink);
        var random = new Random(7);
        for (int i = 0; i < 12; i++)
        {
            // Twelve blobs stand 30 degrees apart at a distance of 70 to 99, flattened to 0.8 in
            // height to follow the oval. The random calls go distance first, then size, and
            // swapping them changes the blot.
            float a = i * MathF.PI / 6f, r = 70 + random.Next(30);
            p.Circle(110 + MathF.Cos(a) * r, 100 + MathF.Sin(a) * r * 0.8f, 12 + random.Next(14), ink);
        }
        p.Ellipse(80, 130, 20, 10, H(0x4A3F6E), 25f);
        return Finish("Ink", p, new Vector2(0.5f, 0.5f));
    }

    private static Sprite Clock()
    {
        var p = new Painter(120, 120);
        p.Circle(60, 60, 54, H(0x1F4FA0));
        p.Circle(60, 60, 46, Palette.White);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees give the twelve hour marks. The hands below point straight up
            // and right, and the red cap is painted last to cover their joint.
            float a = i * MathF.PI / 6f;
            p.Circle(60 + MathF.Cos(a) * 38, 60 + MathF.Sin(a) * 38, 3, H(0x1F4FA0));
        }
        p.Line(60, 60, 60, 94, 6, Palette.Ink);
        p.Line(60, 60, 84, 60, 6, Palette.Ink);
        p.Circle(60, 60, 6, H(0xFF3D3D));
        return Finish("Clock", p, new Vector2(0.5f, 0.5f));
    }
}
