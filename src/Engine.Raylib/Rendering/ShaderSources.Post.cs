/*
 * Holds the GLSL text for full-screen image passes as compile-time constants: a shared vertex
 * stage, and fragment bodies each joined to one common header. Bloom is built from three of them:
 * the bright pass keeps what exceeds a threshold, the blur spreads it along one axis per draw, and
 * the combine adds the result back to the scene. Edge smoothing and colour curves each need a
 * single draw. Every fragment body here reads its input picture from texture0 and writes an alpha
 * of 1, so the input's alpha is lost.
 */
namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources of the full-screen image-effect passes.</summary>
internal static partial class ShaderSources
{
    /// <summary>The vertex stage every full-screen pass shares (raylib's 2D batch feeds it).</summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Comes first in each fragment source because GLSL wants the version line ahead of other code;
    /// a body joined to it must not repeat that line or redeclare these names. The blank line at
    /// the end gives the text a closing newline, so a body that opens with a preprocessor directive
    /// still starts on a line of its own.
    /// </summary>
    private const string PostHeader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Measures brightness by the strongest channel and scales all three by the same factor, which
    /// keeps the hue. With a threshold of 0.8, the colour (1.0, 0.5, 0.25) has l = 1.0 and a factor
    /// of 0.2, giving (0.2, 0.1, 0.05); a pixel at or below the threshold turns black. The 1e-4
    /// floor keeps a black pixel from dividing by zero.
    /// </summary>
    public const string BrightPass = PostHeader + """
        uniform float threshold;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float l = max(max(c.r, c.g), c.b);
            finalColor = vec4(c * max(l - threshold, 0.0) / max(l, 1e-4), 1.0);
        }
        """;

    /// <summary>A separable blur: direction (1, 0) then (0, 1).</summary>
    public const string Blur = PostHeader + """
        uniform vec2 direction;
        uniform float radius;
        void main()
        {
            vec2 step = direction * radius / resolution / 3.0;
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270;
            sum += (texture(texture0, fragTexCoord + step).rgb + texture(texture0, fragTexCoord - step).rgb) * 0.1945;
            sum += (texture(texture0, fragTexCoord + 2.0 * step).rgb + texture(texture0, fragTexCoord - 2.0 * step).rgb) * 0.1216;
            sum += (texture(texture0, fragTexCoord + 3.0 * step).rgb + texture(texture0, fragTexCoord - 3.0 * step).rgb) * 0.0541;
            sum += (texture(texture0, fragTexCoord + 4.0 * step).rgb + texture(texture0, fragTexCoord - 4.0 * step).rgb) * 0.0162;
            finalColor = vec4(sum, 1.0);
        }
        """;

    /// <summary>
    /// Adds the glow in texture1, scaled by intensity, to the scene in texture0; an intensity of 0
    /// returns the scene's colour unchanged. Both are read at the same normalised coordinates, so
    /// the glow picture may be smaller than the scene. The sum is not clamped here.
    /// </summary>
    public const string BloomCombine = PostHeader + """
        uniform sampler2D texture1;
        uniform float intensity;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(texture1, fragTexCoord).rgb * intensity;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>Edge-aware smoothing: blends along the direction of least luminance change where contrast is high.</summary>
    public const string Fxaa = PostHeader + """
        uniform float edgeThreshold;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 px = 1.0 / resolution;
            vec3 m = texture(texture0, fragTexCoord).rgb;
            float lm = luma(m);
            float ln = luma(texture(texture0, fragTexCoord + vec2(0.0, px.y)).rgb);
            float ls = luma(texture(texture0, fragTexCoord - vec2(0.0, px.y)).rgb);
            float le = luma(texture(texture0, fragTexCoord + vec2(px.x, 0.0)).rgb);
            float lw = luma(texture(texture0, fragTexCoord - vec2(px.x, 0.0)).rgb);
            float range = max(max(max(ln, ls), max(le, lw)), lm) - min(min(min(ln, ls), min(le, lw)), lm);
            if (range < edgeThreshold) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = abs(ln + ls - 2.0 * lm) > abs(le + lw - 2.0 * lm) ? vec2(px.x, 0.0) : vec2(0.0, px.y);
            vec3 a = texture(texture0, fragTexCoord + dir * 0.5).rgb;
            vec3 b = texture(texture0, fragTexCoord - dir * 0.5).rgb;
            vec3 c = texture(texture0, fragTexCoord + dir * 1.5).rgb;
            vec3 d = texture(texture0, fragTexCoord - dir * 1.5).rgb;
            finalColor = vec4((m * 2.0 + a + b) * 0.25 * 0.7 + (c + d) * 0.5 * 0.3, 1.0);
        }
        """;

    /// <summary>Channel curves from a 256 x 1 lookup texture, then saturation around the luminance.</summary>
    public const string ColorCurves = PostHeader + """
        uniform sampler2D texture1;
        uniform float saturation;
        void main()
        {
            vec3 c = clamp(texture(texture0, fragTexCoord).rgb, 0.0, 1.0);
            vec3 mapped = vec3(texture(texture1, vec2(c.r, 0.5)).r, texture(texture1, vec2(c.g, 0.5)).g, texture(texture1, vec2(c.b, 0.5)).b);
            float l = dot(mapped, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(l), mapped, saturation), 1.0);
        }
        """;

    /// <summary>Prefix for a custom image effect's own fragment source when it has no version line.</summary>
    public const string CustomHeader = PostHeader;
}
