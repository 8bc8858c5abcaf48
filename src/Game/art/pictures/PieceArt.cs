/*
 * Turns a painted picture into one sprite and one faint place sprite per piece, plus outlines in
 * world units. Cut looks in a shared cache first; on a miss it paints the picture, sets up a
 * PieceCutter and lets Make test each pixel around a piece against its outline. CutJigsaw carries
 * the results together with the cutter and scale that its own position and size sums need.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Pictures;

/// <summary>A cut jigsaw: each piece's sprite and outline, each place's faint outline sprite, in world units.</summary>
public sealed class CutJigsaw
{
    public required PieceCutter Cutter { get; init; }
    public required float PixelsPerUnit { get; init; }
    /// <summary>
    /// Pieces, Places and Outlines share one index, the cutter's piece number, counted row by row
    /// from the bottom left.
    /// </summary>
    public required Sprite[] Pieces { get; init; }
    public required Sprite[] Places { get; init; }
    /// <summary>Each piece's outline around its own centre, in world units.</summary>
    public required Vector2[][] Outlines { get; init; }

    /// <summary>Where a piece's centre lies on the board, from the board's centre, in world units.</summary>
    public Vector2 PlaceOf(int piece) =>
        (Cutter.CellCentre(piece) - new Vector2(Cutter.Width, Cutter.Height) / 2f) / PixelsPerUnit;

    /// <summary>
    /// Leaves out the knob margin, so it is smaller than the area a piece's sprite covers.
    /// </summary>
    public Vector2 CellSize => new Vector2(Cutter.CellWidth, Cutter.CellHeight) / PixelsPerUnit;
}

/// <summary>Cuts the jigsaw pictures into piece sprites and place outlines, once per picture and grid.</summary>
public static class PieceArt
{
    /// <summary>
    /// The key lacks the scale, so one entry is kept per picture and grid, and a call with another
    /// scale replaces it.
    /// </summary>
    private static readonly Dictionary<(JigsawPicture, int, int), CutJigsaw> cache = new();
    private static readonly Color edge = Palette.Hex(0x2B2230, 0.75f);

    public static CutJigsaw Cut(JigsawPicture picture, int columns, int rows, float pixelsPerUnit)
    {
        var key = (picture, columns, rows);
        // The lock is held while cutting, so a second caller waits for the finished jigsaw instead
        // of cutting it again.
        lock (cache)
        {
            if (cache.TryGetValue(key, out var found) && found.PixelsPerUnit == pixelsPerUnit) return found;
            var cut = Make(JigsawPictures.Paint(picture), new PieceCutter(JigsawPictures.Width, JigsawPictures.Height, columns, rows), pixelsPerUnit, picture.ToString());
            cache[key] = cut;
            return cut;
        }
    }

    private static CutJigsaw Make(Painter picture, PieceCutter cutter, float ppu, string name)
    {
        int n = cutter.PieceCount;
        var pieces = new Sprite[n];
        var places = new Sprite[n];
        var outlines = new Vector2[n][];
        int margin = (int)MathF.Ceiling(cutter.Margin);
        // Knobs may reach past the cell on each side. A 4 by 3 grid has cells of 120 pixels and a
        // margin of 42.24, rounded up to 43, so each image is 206 by 206.
        int w = (int)MathF.Ceiling(cutter.CellWidth) + 2 * margin, h = (int)MathF.Ceiling(cutter.CellHeight) + 2 * margin;
        for (int i = 0; i < n; i++)
        {
            var outline = cutter.Outline(i);
            var centre = cutter.CellCentre(i);
            var origin = centre - new Vector2(w, h) / 2f;
            var piece = new Painter(w, h);
            var place = new Painter(w, h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Sampling at the pixel's middle, in picture coordinates, lets the outline be
                    // used unshifted.
                    var p = origin + new Vector2(x + 0.5f, y + 0.5f);
                    float d = Outline.SignedDistance(outline, p);
                    // The distance is negative inside the outline, so coverage falls from 1 at
                    // -0.5 to 0 at 0.5, which smooths the rim.
                    float inside = Math.Clamp(0.5f - d, 0f, 1f);
                    if (inside <= 0f && d > 2f) continue;
                    // The margin of a border piece lies partly off the picture; clamping reads the
                    // nearest edge pixel there.
                    int px = Math.Clamp((int)p.X, 0, picture.Width - 1), py = Math.Clamp((int)p.Y, 0, picture.Height - 1);
                    var colour = picture.Get(px, py);
                    // The dark line is full from 2.5 pixels inside to 0.5 outside and gone at 3.5
                    // inside and 1.5 outside, within the skip limit of 2.
                    float border = Math.Clamp(2.5f - MathF.Abs(d + 1f), 0f, 1f);
                    piece.Set(x, y, Color.Lerp(colour, edge, border * 0.8f).WithAlpha(inside));
                    float grey = (colour.R + colour.G + colour.B) / 3f;
                    // Lifts the brightness into 0.55 to 0.95, a little higher in blue, so the
                    // place shows only a pale hint of the picture.
                    var faint = new Color(0.55f + grey * 0.4f, 0.55f + grey * 0.4f, 0.6f + grey * 0.4f, 0.45f * inside);
                    place.Set(x, y, Color.Lerp(faint, edge, border));
                }
            pieces[i] = ToSprite(piece, $"{name} piece {i}", ppu);
            places[i] = ToSprite(place, $"{name} place {i}", ppu);
            outlines[i] = outline.Select(p => (p - centre) / ppu).ToArray();
        }
        return new CutJigsaw { Cutter = cutter, PixelsPerUnit = ppu, Pieces = pieces, Places = places, Outlines = outlines };
    }

    private static Sprite ToSprite(Painter p, string name, float ppu)
    {
        var sprite = Sprite.Create(p.ToTexture(name), ppu);
        sprite.Name = name;
        return sprite;
    }
}
