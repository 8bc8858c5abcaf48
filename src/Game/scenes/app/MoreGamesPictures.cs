/*
 * Draws a square app picture pixel by pixel from a row index, with no stored image. Make picks two
 * opposite hues through FromHue and Channel, paints the layers and wraps the texture in a sprite.
 * The same index gives the same picture.
 */
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.App;

/// <summary>The more-games panel's app pictures, drawn in code: a tinted tile with a sun-and-wave badge per row.</summary>
public static class MoreGamesPictures
{
    private const int Size = 64;

    public static Sprite Make(int index)
    {
        var texture = new Texture2D(Size, Size) { Name = "More_" + index };
        // The remainder keeps the hue in 0 to 1: index 8 gives 1.096, which wraps to 0.096.
        float hue = index * 0.137f % 1f;
        var tile = FromHue(hue, 0.55f, 0.9f);
        var badge = FromHue((hue + 0.5f) % 1f, 0.7f, 1f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                var c = tile;
                float sun = (u - 0.65f) * (u - 0.65f) + (v - 0.68f) * (v - 0.68f);
                // Later tests overwrite earlier ones, so the wave covers the sun and the dark
                // border covers both.
                if (sun < 0.03f) c = badge;
                if (v < 0.32f + 0.06f * MathF.Sin((u + index * 0.1f) * MathF.Tau * 2f)) c = Color.Lerp(tile, Color.White, 0.55f);
                if (u < 0.06f || u > 0.94f || v < 0.06f || v > 0.94f) c = Color.Lerp(tile, Color.Black, 0.3f);
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return Sprite.Create(texture);
    }

    private static Color FromHue(float h, float s, float v)
    {
        float r = Channel(5f, h, s, v), g = Channel(3f, h, s, v), b = Channel(1f, h, s, v);
        return new Color(r, g, b);
    }

    private static float Channel(float n, float h, float s, float v)
    {
        // Hue 0 gives k = 5, 3 and 1 for red, green and blue, so red stays at v and the others
        // drop to v - v * s.
        float k = (n + h * 6f) % 6f;
        return v - v * s * MathF.Max(0f, MathF.Min(MathF.Min(k, 4f - k), 1f));
    }
}
