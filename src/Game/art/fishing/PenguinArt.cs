/*
 * Paints the parts of a penguin and assembles them into a small hierarchy ready for animation. The
 * body, flipper, rod and net are sprites painted once and shared by every penguin built. Building
 * puts a fixed spot in the scene, an animated root under it, and below that the body and a flipper
 * that carries the tool. Each sprite's pivot sits where its part should turn, at the feet, the
 * shoulder or the handle, so the animation clips only need to set angles and scales.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The fishing penguin, painted in code: a round black body with a white belly, a head with eyes and an orange beak,
/// orange feet planted on the ice, and a flipper that holds the rod (or the net) and swings it.
/// </summary>
public static class PenguinArt
{
    /// <summary>
    /// The body of 160 by 210 pixels becomes 2.5 units wide and about 3.3 high. The offsets used
    /// when assembling the parts are in these units, so they depend on this number.
    /// </summary>
    public const float PixelsPerUnit = 64f;
    private static readonly Color Black = Palette.Hex(0x1F2433), Belly = Palette.Hex(0xF7F7F2), Beak = Palette.Hex(0xFF9A1F), Cheek = Palette.Hex(0xFF9EC4);

    private static readonly Lazy<Sprite> body = new(Body);
    private static readonly Lazy<Sprite> flipper = new(Flipper);
    private static readonly Lazy<Sprite> rod = new(Rod);
    private static readonly Lazy<Sprite> net = new(Net);

    public static Sprite BodySprite => body.Value;
    public static Sprite FlipperSprite => flipper.Value;
    public static Sprite RodSprite => rod.Value;
    public static Sprite NetSprite => net.Value;

    /// <summary>
    /// The penguin standing at its feet's position, with the rod (or the net) in its flipper: a "PenguinSpot" marks
    /// the place and its child "Penguin" carries the animator, so clips move and squash it about its feet.
    /// </summary>
    public static GameObject Build(Vector3 feet, bool withNet = false, int sortingOrder = 10)
    {
        // Two objects are needed because the cheering clip writes the root's local position,
        // starting at 0. Without the outer spot that would throw the penguin to the scene's
        // origin. Callers get the spot back and can move it freely.
        var spot = new GameObject("PenguinSpot");
        spot.Transform.Position = feet;
        var root = new GameObject("Penguin");
        root.Transform.SetParent(spot.Transform, false);
        Part(root.Transform, "Body", BodySprite, Vector3.Zero, sortingOrder);
        // The object's name has to match the path used in the clips, or the flipper won't swing.
        // The order numbers put the tool at +1 between the body and the flipper at +2, so the
        // flipper appears to grip it.
        var arm = Part(root.Transform, PenguinGraph.FlipperPath, FlipperSprite, new Vector3(0.55f, 1.75f, 0f), sortingOrder + 2);
        // As a child of the flipper, the tool follows each swing without a clip of its own. Its
        // name is the second half of the path "Flipper/Tool".
        var tool = Part(arm.Transform, "Tool", withNet ? NetSprite : RodSprite, new Vector3(0.2f, -0.6f, 0f), sortingOrder + 1);
        tool.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PenguinGraph.Controller;
        // The controller declares this parameter, so it is assigned to the animator before the
        // value is set.
        animator.SetBool(PenguinGraph.Net, withNet);
        return spot;
    }

    /// <summary>
    /// Position is local to the parent, which is why the parent is set first.
    /// </summary>
    private static GameObject Part(Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return go;
    }

    private static Sprite Body()
    {
        var p = new Painter(160, 210);
        // The feet come first so that the body covers their upper halves. They reach down to y =
        // 0, the height of the bottom-centre pivot, so the penguin stands exactly on the position
        // it is given and squashes towards the ground.
        p.Ellipse(54, 12, 26, 12, Beak);
        p.Ellipse(106, 12, 26, 12, Beak);
        p.Ellipse(80, 80, 66, 72, Black);
        p.Circle(80, 148, 52, Black);
        p.Ellipse(80, 74, 48, 60, Belly);
        p.Ellipse(66, 150, 20, 24, Belly);
        p.Ellipse(96, 150, 20, 24, Belly);
        p.Ellipse(80, 128, 30, 18, Belly);
        p.Circle(66, 154, 9, Black);
        p.Circle(96, 154, 9, Black);
        p.Circle(69, 158, 3.5f, Palette.White);
        p.Circle(99, 158, 3.5f, Palette.White);
        p.Polygon([new(70, 138), new(90, 138), new(80, 122)], Beak);
        p.Ellipse(56, 134, 9, 6, Cheek);
        p.Ellipse(104, 134, 9, 6, Cheek);
        return Finish("Penguin body", p, new Vector2(0.5f, 0f));
    }

    private static Sprite Flipper()
    {
        var p = new Painter(48, 110);
        p.Ellipse(24, 56, 18, 52, Black, -8f);
        p.Ellipse(22, 56, 10, 40, Palette.Hex(0x343B50), -8f);
        // The pivot is near the top of the 110-pixel picture, at about y = 101, so the flipper
        // turns about the shoulder and its tip makes the wide swing.
        return Finish("Penguin flipper", p, new Vector2(0.5f, 0.92f));
    }

    private static Sprite Rod()
    {
        var p = new Painter(200, 200);
        p.Line(20, 20, 180, 180, 8, Palette.Hex(0x8B5A2B));
        p.Circle(46, 46, 12, Palette.Grey);
        p.Circle(46, 46, 5, Palette.Ink);
        p.Circle(180, 180, 6, Palette.Red);
        // A pivot of 0.1 on a 200-pixel canvas is the point (20, 20), where the shaft begins. The
        // rod is therefore held and turned by its lower end; the net starts its handle at the same
        // point and uses the same pivot.
        return Finish("Fishing rod", p, new Vector2(0.1f, 0.1f));
    }

    private static Sprite Net()
    {
        var p = new Painter(200, 200);
        p.Line(20, 20, 110, 110, 8, Palette.Hex(0x8B5A2B));
        p.Circle(140, 140, 50, Palette.Hex(0xFFFFFF, 0.35f));
        for (int i = -4; i <= 4; i++)
        {
            // Half the length of a string i * 11 pixels from the centre of a circle of radius 48.
            // The middle string gets 48 and the outermost, at 44, about 19.2. Widening the loop to
            // 5 would give 55, beyond the radius, and the root of a negative number is NaN. One
            // value serves both directions because the circle is symmetric.
            float half = MathF.Sqrt(48f * 48f - i * 11f * i * 11f);
            p.Line(140 + i * 11, 140 - half, 140 + i * 11, 140 + half, 2, Palette.White);
            p.Line(140 - half, 140 + i * 11, 140 + half, 140 + i * 11, 2, Palette.White);
        }
        p.Arc(140, 140, 50, 6, 0f, 360f, Palette.Hex(0x9A6233));
        return Finish("Fishing net", p, new Vector2(0.1f, 0.1f));
    }

    private static Sprite Finish(string name, Painter p, Vector2 pivot)
    {
        // Takes the whole canvas as the sprite's area and passes the pivot explicitly, since the
        // parts turn about different points.
        var sprite = new Sprite(p.ToTexture(name), 0, 0, p.Width, p.Height, pivot, PixelsPerUnit) { Name = name };
        return sprite;
    }
}
