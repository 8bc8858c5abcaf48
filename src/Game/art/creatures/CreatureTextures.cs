using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// Generated textures of the home creatures: a skin of soft spots and fine grain (multiplied over the body's
/// back-and-belly colours, so it is light where it must not darken) and an eye with iris, pupil and highlight.
/// </summary>
public static class CreatureTextures
{
    private static readonly Dictionary<string, Texture2D> cache = new();

    /// <summary>The skin of a skin number: 0 spots, 1 stripes, 2 rings, 3 light veins marbling a dark back.</summary>
    public static Texture2D Skin(int pattern, uint seed)
    {
        string key = $"skin{pattern}:{seed}";
        lock (cache)
        {
            if (cache.TryGetValue(key, out var made)) return made;
            return cache[key] = MakeSkin(pattern, seed);
        }
    }

    private static Texture2D MakeSkin(int pattern, uint seed)
    {
        const int size = 128;
        var tex = new Texture2D(size, size) { Name = "Skin" + pattern };
        var random = new Random((int)seed);
        var spots = new (float U, float V, float R)[28];
        for (int i = 0; i < spots.Length; i++)
            spots[i] = ((float)random.NextDouble(), (float)random.NextDouble(), 0.03f + (float)random.NextDouble() * 0.05f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                float shade = 1f - 0.06f * Hash(x, y, seed);
                float mark = pattern switch
                {
                    1 => Smooth(0.55f, 0.9f, MathF.Sin(v * MathF.PI * 12f)),
                    2 => Smooth(0.6f, 0.85f, MathF.Sin(MathF.Sqrt(Sq(u - 0.5f) + Sq(v - 0.5f)) * 60f)),
                    3 => Marble(u, v),
                    _ => SpotAt(u, v, spots),
                };
                // Marks sit on the back only (u near 0.25 is the top of each ring).
                float back = Smooth(-0.25f, 0.3f, MathF.Sin(u * MathF.PI * 2f));
                // The marbled skin is the other way round: a dark back with light veins through it.
                shade *= pattern == 3 ? 1f - 0.55f * (1f - mark) * back : 1f - 0.55f * mark * back;
                tex.SetPixel(x, y, new Color(shade, shade, shade));
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Thin wandering veins: the zero lines of a sum of waves that bend each other.</summary>
    private static float Marble(float u, float v)
    {
        float a = u * MathF.PI * 2f, b = v * MathF.PI * 2f;
        float warp = MathF.Sin(a * 3f + MathF.Sin(b * 5f) * 1.6f) + 0.6f * MathF.Sin(b * 7f + MathF.Cos(a * 4f) * 2f);
        return 1f - Smooth(0.05f, 0.28f, MathF.Abs(warp));
    }

    private static float SpotAt(float u, float v, (float U, float V, float R)[] spots)
    {
        float best = 0f;
        foreach (var s in spots)
        {
            float du = MathF.Min(MathF.Abs(u - s.U), 1f - MathF.Abs(u - s.U));
            float dv = MathF.Min(MathF.Abs(v - s.V), 1f - MathF.Abs(v - s.V));
            float d = MathF.Sqrt(du * du + dv * dv);
            best = MathF.Max(best, 1f - Smooth(s.R * 0.6f, s.R, d));
        }
        return best;
    }

    /// <summary>A round eye looking forward: a dark iris of the given colour, a black pupil and a white glint.</summary>
    public static Texture2D Eye(Color iris)
    {
        string key = $"eye:{iris}";
        lock (cache)
        {
            if (cache.TryGetValue(key, out var made)) return made;
            const int size = 64;
            var tex = new Texture2D(size, size) { Name = "Eye" };
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    // The sphere's u runs round it and v from pole to pole: the front of the eye is u = 0.25.
                    float u = x / (float)size, v = y / (float)size;
                    float d = MathF.Sqrt(Sq((u - 0.25f) * 2f) + Sq(v - 0.5f));
                    var c = new Color(0.97f, 0.97f, 0.95f);
                    if (d < 0.26f) c = Color.Lerp(iris, iris * 0.55f, d / 0.26f).WithAlpha(1f);
                    if (d < 0.13f) c = new Color(0.03f, 0.03f, 0.05f);
                    if (Sq((u - 0.22f) * 2f) + Sq(v - 0.58f) < 0.0025f) c = Color.White;
                    tex.SetPixel(x, y, c);
                }
            }
            tex.Apply();
            return cache[key] = tex;
        }
    }

    private static float Sq(float x) => x * x;

    private static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Hash(int x, int y, uint seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263) ^ seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h & 0xffff) / 65535f;
    }
}
