using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Water;

/// <summary>
/// Water on the camera's lens, made in code: frames of drops running down the glass, each frame a normal map (how
/// each drop bends the view) and a cut-out mask (where the drops are), and the full-screen pass that shows them.
/// </summary>
public static class LensSpray
{
    public const int FrameCount = 10;
    private const int Width = 256, Height = 144;

    public const string NormalName = "_Normal";
    public const string CutoutName = "_CutoutReferenceTexture";
    public const string RefractionName = "_Refraction";
    public const string TransparencyName = "_Transparency";

    /// <summary>The lens pass: the picture seen through the drops, bent by their normals, with a bright rim on each.</summary>
    public const string Fragment = """
        uniform sampler2D _Normal;
        uniform sampler2D _CutoutReferenceTexture;
        uniform float _Refraction;
        uniform float _Transparency;
        void main()
        {
            vec2 uv = fragTexCoord;
            float mask = texture(_CutoutReferenceTexture, uv).r;
            vec3 n = texture(_Normal, uv).xyz * 2.0 - 1.0;
            vec2 bend = n.xy * 0.06 * _Refraction * mask;
            vec3 seen = texture(texture0, uv - bend).rgb;
            float rim = pow(clamp(1.0 - n.z, 0.0, 1.0), 2.0) * mask * _Refraction;
            vec3 wet = seen * (1.0 - 0.12 * mask * _Refraction) + vec3(0.85, 0.95, 1.0) * (rim * 0.35 + mask * _Transparency * 12.0);
            finalColor = vec4(wet, 1.0);
        }
        """;

    private static readonly Lazy<(List<Texture2D> Normals, List<Texture2D> Cutouts)> frames = new(Make);

    public static List<Texture2D> Normals => frames.Value.Normals;
    public static List<Texture2D> Cutouts => frames.Value.Cutouts;

    private readonly record struct Drop(float X, float Y, float Radius, float Speed);

    private static (List<Texture2D>, List<Texture2D>) Make()
    {
        var random = new Random(31);
        var drops = new Drop[26];
        for (int i = 0; i < drops.Length; i++)
        {
            float r = 0.02f + (float)random.NextDouble() * 0.05f;
            // Big drops run faster; all start somewhere on the glass.
            drops[i] = new Drop((float)random.NextDouble(), (float)random.NextDouble(), r, 0.01f + r * 0.9f);
        }
        var normals = new List<Texture2D>();
        var cutouts = new List<Texture2D>();
        for (int f = 0; f < FrameCount; f++)
        {
            var normal = new Texture2D(Width, Height) { Name = "LensNormal" + f, Wrap = WrapMode.Clamp };
            var cutout = new Texture2D(Width, Height) { Name = "LensCutout" + f, Wrap = WrapMode.Clamp };
            Paint(drops, f, normal, cutout);
            normals.Add(normal);
            cutouts.Add(cutout);
        }
        return (normals, cutouts);
    }

    /// <summary>One frame: each drop slid down by its speed, drawn as a dome with a thinning trail above it.</summary>
    private static void Paint(Drop[] drops, int frame, Texture2D normal, Texture2D cutout)
    {
        const float aspect = Width / (float)Height;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                float best = 0f, nx = 0f, ny = 0f;
                foreach (var d in drops)
                {
                    // Texture rows run from the bottom: running down lowers v.
                    float cy = d.Y - d.Speed * frame;
                    cy -= MathF.Floor(cy);
                    float dx = (u - d.X) * aspect / d.Radius;
                    float dy = (v - cy) / d.Radius;
                    float dome = dx * dx + dy * dy;
                    if (dome < 1f && MathF.Sqrt(1f - dome) > best)
                    {
                        best = MathF.Sqrt(1f - dome);
                        nx = dx * 0.8f;
                        ny = dy * 0.8f;
                    }
                    // The trail it leaves above itself, narrowing to nothing.
                    if (dy <= 0f || dy >= 3f) continue;
                    float w = 0.3f * (1f - dy / 3f), across = dx / w;
                    if (across * across >= 1f) continue;
                    float trail = 0.45f * (1f - dy / 3f) * MathF.Sqrt(1f - across * across);
                    if (trail <= best) continue;
                    best = trail;
                    nx = across * 0.6f;
                    ny = 0f;
                }
                float nz = MathF.Sqrt(MathF.Max(0f, 1f - nx * nx - ny * ny));
                normal.SetPixel(x, y, new Color(nx * 0.5f + 0.5f, ny * 0.5f + 0.5f, nz * 0.5f + 0.5f));
                float m = Math.Clamp(best * 1.6f, 0f, 1f);
                cutout.SetPixel(x, y, new Color(m, m, m, m));
            }
        normal.Apply();
        cutout.Apply();
    }
}
