/*
 * Keeps a picture as floats and paints anti-aliased shapes into it. Each shape method works out a
 * bounding box and a distance function and passes them to Shape, which turns distance into
 * coverage and lets Blend mix the colour in; Arc gets there through Line, and Polygon measures
 * with Outline. The picture starts fully transparent, and each call paints over the earlier ones.
 * ToTexture comes last, as it copies the state at that moment.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Cards;

/// <summary>
/// Paints soft-edged shapes into a picture, in pixels from the lower-left corner. Each shape is a signed distance
/// (negative inside) so edges come out smooth without supersampling; colours blend over what is already there.
/// Used once per picture when the art is made, so clarity wins over speed.
/// </summary>
public sealed class Painter
{
    /// <summary>
    /// Four values per pixel, R, G, B, A, row by row from the bottom, so pixel (x, y) starts at (y
    /// * Width + x) * 4. Colour is not premultiplied by alpha.
    /// </summary>
    private readonly float[] rgba;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Overwrites the whole picture, alpha included, rather than blending.
    /// </summary>
    public void Fill(Color color)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = color.R; rgba[i + 1] = color.G; rgba[i + 2] = color.B; rgba[i + 3] = color.A;
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, color, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r);

    /// <summary>An ellipse, turned by degrees counter-clockwise.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color, float turnDegrees = 0f)
    {
        // The angle is negated because the sample point is turned back into the ellipse's own
        // axes, instead of turning the ellipse.
        float c = MathF.Cos(-turnDegrees * MathF.PI / 180f), s = MathF.Sin(-turnDegrees * MathF.PI / 180f);
        // The larger radius in both directions holds the ellipse at any turn.
        float reach = MathF.Max(rx, ry);
        float k = MathF.Min(rx, ry);
        Shape(cx - reach, cy - reach, cx + reach, cy + reach, color, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float u = dx * c - dy * s, v = dx * s + dy * c;
            // q is 1 on the edge. Scaling by the smaller radius gives only an approximate
            // distance: with radii 20 and 10, one pixel past the long end yields 0.5, so the edge
            // is softer there.
            float q = MathF.Sqrt(u * u / (rx * rx) + v * v / (ry * ry));
            return (q - 1f) * k;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        float r = width / 2f;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1 - x0, y1 - y0);
        // The floor avoids dividing by zero when both ends coincide; t is then 0 and the stroke
        // becomes a dot.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        Shape(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, (x, y) =>
        {
            var p = new Vector2(x, y) - a;
            float t = Math.Clamp(Vector2.Dot(p, ab) / len2, 0f, 1f);
            return (p - ab * t).Length() - r;
        });
    }

    /// <summary>A box with rounded corners, centred on a point.</summary>
    public void Box(float cx, float cy, float width, float height, float corner, Color color)
    {
        // Half sizes of the box without its rounding, so corner should not exceed half the shorter
        // side.
        float hx = width / 2f - corner, hy = height / 2f - corner;
        Shape(cx - width / 2f, cy - height / 2f, cx + width / 2f, cy + height / 2f, color, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            // The first term counts outside the inner box and the second inside it. Subtracting
            // corner pushes the edge outwards and rounds it.
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
        });
    }

    /// <summary>A band of a circle between two angles (degrees, counter-clockwise from +x), with round ends.</summary>
    public void Arc(float cx, float cy, float r, float width, float fromDegrees, float toDegrees, Color color)
    {
        // Pieces of about 8 degrees, at least four: 140 degrees gives 17. They share end points,
        // and the round ends hide the joints.
        int steps = Math.Max(4, (int)(MathF.Abs(toDegrees - fromDegrees) / 8f));
        for (int i = 0; i < steps; i++)
        {
            float a0 = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            float a1 = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps) * MathF.PI / 180f;
            Line(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0), cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1), width, color);
        }
    }

    /// <summary>A filled outline (any simple polygon, concave allowed).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // A lambda cannot capture a span, so the points are copied to an array.
        var copy = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in copy)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        Shape(minX, minY, maxX, maxY, color, (x, y) => Outline.SignedDistance(copy, new Vector2(x, y)));
    }

    /// <summary>Paints a shape given by its signed distance inside a bounding box.</summary>
    public void Shape(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        // The extra pixel leaves room for the soft edge. Clamping to the picture lets shapes hang
        // over the border.
        int x0 = Math.Max(0, (int)MathF.Floor(minX - 1f)), y0 = Math.Max(0, (int)MathF.Floor(minY - 1f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX + 1f)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY + 1f));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Measured at the pixel's centre. Coverage is 0.5 on the edge, full from half a
                // pixel inside and zero from half a pixel outside.
                float coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
    }

    /// <summary>
    /// Callers must keep x and y inside the picture; unlike Shape, this and Set do no clamping.
    /// </summary>
    public Color Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public void Set(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        rgba[i] = c.R; rgba[i + 1] = c.G; rgba[i + 2] = c.B; rgba[i + 3] = c.A;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = color.A * coverage;
        // What remains of the old pixel. Over an empty pixel it is 0, so the new colour is taken
        // whole and soft edges don't darken; half coverage of an opaque colour over an opaque
        // pixel mixes them evenly.
        float keep = rgba[i + 3] * (1f - a);
        float outA = a + keep;
        // Nothing to show, and the divisions below would be by zero.
        if (outA <= 0f) return;
        rgba[i] = (color.R * a + rgba[i] * keep) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * keep) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * keep) / outA;
        rgba[i + 3] = outA;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name, Wrap = WrapMode.Clamp };
        var bytes = texture.Pixels;
        // Copies value by value, relying on the texture's bytes having the same order as rgba;
        // Apply follows once they are all written.
        for (int i = 0; i < rgba.Length; i++) bytes[i] = Color.ToByte(rgba[i]);
        texture.Apply();
        return texture;
    }
}
