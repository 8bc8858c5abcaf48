namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources: the lit shader (plain and instanced), the shadow depth pass and the plain fallback.</summary>
internal static partial class ShaderSources
{
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        """;

    /// <summary>
    /// Water (compiled with WATER defined) with displacement on (waterFlags.y) is lifted by four Gerstner waves in world space; the
    /// normal follows the waves and keeps the side the surface faced. With SKINNED defined (see <see cref="SkinnedDefines"/>)
    /// the position and normal are first bent by up to four bones: skinColumns holds three vec4 per bone, the
    /// columns of its row-vector skin matrix, so a weighted sum of them is the vertex's own matrix.
    /// </summary>
    public const string LitVertex = "#version 330\n" + VertexBody + """

        #ifdef SKINNED
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform vec4 skinColumns[SKIN_COLUMNS];
        #endif
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float time;
        uniform vec4 waterFlags;
        uniform vec4 waveAmplitude;
        uniform vec4 waveFrequency;
        uniform vec4 waveSteepness;
        uniform vec4 waveSpeed;
        uniform vec4 waveDirectionAB;
        uniform vec4 waveDirectionCD;
        void main()
        {
            vec3 local = vertexPosition;
            vec3 localNormal = vertexNormal;
        #ifdef SKINNED
            ivec4 b = ivec4(vertexBoneIds + 0.5) * 3;
            vec4 w = vertexBoneWeights;
            vec4 cx = skinColumns[b.x] * w.x + skinColumns[b.y] * w.y + skinColumns[b.z] * w.z + skinColumns[b.w] * w.w;
            vec4 cy = skinColumns[b.x + 1] * w.x + skinColumns[b.y + 1] * w.y + skinColumns[b.z + 1] * w.z + skinColumns[b.w + 1] * w.w;
            vec4 cz = skinColumns[b.x + 2] * w.x + skinColumns[b.y + 2] * w.y + skinColumns[b.z + 2] * w.z + skinColumns[b.w + 2] * w.w;
            vec4 p = vec4(vertexPosition, 1.0);
            vec4 q = vec4(vertexNormal, 0.0);
            local = vec3(dot(p, cx), dot(p, cy), dot(p, cz));
            localNormal = vec3(dot(q, cx), dot(q, cy), dot(q, cz));
            localNormal = dot(localNormal, localNormal) > 1e-10 ? normalize(localNormal) : vec3(0.0);
        #endif
            vec3 world = (matModel * vec4(local, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(localNormal, 0.0)).xyz);
        #ifdef WATER
            if (waterFlags.y > 0.5)
            {
                vec2 dirs[4] = vec2[4](waveDirectionAB.xy, waveDirectionAB.zw, waveDirectionCD.xy, waveDirectionCD.zw);
                vec3 offset = vec3(0.0);
                vec3 n = vec3(0.0, 1.0, 0.0);
                for (int i = 0; i < 4; i++)
                {
                    vec2 d = dirs[i];
                    float a = waveAmplitude[i];
                    float w = waveFrequency[i];
                    float phase = w * dot(d, world.xz) + waveSpeed[i] * time;
                    float c = cos(phase);
                    float s = sin(phase);
                    offset += vec3(waveSteepness[i] * a * d.x * c, a * s, waveSteepness[i] * a * d.y * c);
                    n += vec3(-d.x * w * a * c, -waveSteepness[i] * w * a * s, -d.y * w * a * c);
                }
                world += offset;
                local += inverse(mat3(matModel)) * offset;
                normal = normalize(n) * (normal.y < 0.0 ? -1.0 : 1.0);
            }
        #endif
            fragWorldPos = world;
            fragNormal = normal;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(local, 1.0);
        }
        """;

    /// <summary>Each instance brings its model matrix as an attribute; mvp is then view times projection.</summary>
    public const string LitInstancedVertex = "#version 330\n" + VertexBody + """

        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Directional light plus ambient, a cookie along the light, shadows from a depth map, and fog by distance; the
    /// cookie, shadows and fog are compiled in only where LIGHT_COOKIE, SHADOWS and FOG are defined (see <see cref="WithDefines"/>).
    /// UNTEXTURED reads no texture (a plain colour); UNLIT leaves the light out; WATER adds to the light a moving sheen toward the water's own light, softens the surface
    /// edge-on when edge blend is on and mirrors its planar reflection (texture3, by screen position) when it has one.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform float time;
        uniform vec4 cookieParams;
        uniform vec3 lightRight;
        uniform vec3 lightUp;
        uniform mat4 lightViewProj;
        uniform vec4 shadowParams;
        uniform vec4 waterFlags;
        uniform vec3 waterLightDir;
        uniform sampler2D texture3;
        uniform vec4 viewRect;
        uniform vec4 reflectionColor;
        out vec4 finalColor;

        float unpackDepth(vec4 c) { return dot(c, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)); }

        float shadowAt(vec3 world, float ndl)
        {
            if (shadowParams.x < 0.5) return 1.0;
            vec4 p = lightViewProj * vec4(world, 1.0);
            vec3 q = p.xyz / p.w * 0.5 + 0.5;
            if (q.x <= 0.0 || q.x >= 1.0 || q.y <= 0.0 || q.y >= 1.0 || q.z >= 1.0) return 1.0;
            float bias = shadowParams.z * (1.0 + 2.0 * (1.0 - ndl));
            float lit = 0.0;
            float count = 0.0;
            int r = shadowParams.w > 0.5 ? 1 : 0;
            vec2 texel = 1.0 / vec2(textureSize(texture2, 0));
            for (int x = -r; x <= r; x++)
                for (int y = -r; y <= r; y++)
                {
                    float d = unpackDepth(texture(texture2, q.xy + vec2(x, y) * texel));
                    lit += q.z - bias > d ? 0.0 : 1.0;
                    count += 1.0;
                }
            return mix(1.0, lit / count, shadowParams.y);
        }

        void main()
        {
        #ifdef UNTEXTURED
            vec4 base = colDiffuse * fragColor;
        #else
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #endif
            vec3 rgb = base.rgb;
        #ifndef UNLIT
            {
                vec3 n = normalize(fragNormal);
                float ndl = max(dot(n, -lightDir), 0.0);
                vec3 light = lightColor * ndl;
        #ifdef LIGHT_COOKIE
                if (cookieParams.x > 0.5)
                {
                    vec2 cuv = vec2(dot(fragWorldPos, lightRight), dot(fragWorldPos, lightUp)) / cookieParams.y;
                    light *= texture(texture1, cuv).rgb;
                }
        #endif
        #ifdef SHADOWS
                light *= shadowAt(fragWorldPos, ndl);
        #endif
                rgb = rgb * (ambientColor + light);
        #ifdef WATER
                {
                    vec3 view = normalize(cameraPos - fragWorldPos);
                    vec3 sun = dot(waterLightDir, waterLightDir) > 1e-6 ? normalize(waterLightDir) : lightDir;
                    vec3 h = normalize(view - sun);
                    float ripple = 0.5 + 0.5 * sin(fragWorldPos.x * 1.7 + time * 1.3) * sin(fragWorldPos.z * 1.3 - time);
                    // The planar reflection, by screen position, nudged by the waves' slope; stronger at a glancing view.
                    if (waterFlags.z > 0.5)
                    {
                        vec2 suv = (gl_FragCoord.xy - viewRect.xy) / viewRect.zw + n.xz * 0.03;
                        vec3 mirrored = texture(texture3, clamp(suv, 0.001, 0.999)).rgb * reflectionColor.rgb;
                        float fresnel = 0.25 + 0.75 * pow(1.0 - max(dot(n, view), 0.0), 3.0);
                        rgb = mix(rgb, mirrored, clamp(fresnel * reflectionColor.a, 0.0, 1.0));
                    }
                    rgb += lightColor * pow(max(dot(n, h), 0.0), 48.0) * (0.4 + 0.6 * ripple);
                    // Edge blend: seen edge-on the surface thins out, so it meets the water behind it softly.
                    if (waterFlags.x > 0.5) base.a *= mix(0.35, 1.0, smoothstep(0.02, 0.35, abs(dot(n, view))));
                }
        #endif
            }
        #endif
        #ifdef FOG
            if (fogParams.x > 0.5)
            {
                float d = length(fragWorldPos - cameraPos);
                float f;
                if (fogParams.x < 1.5) f = (fogParams.z - d) / max(fogParams.z - fogParams.y, 1e-4);
                else if (fogParams.x < 2.5) f = exp(-fogParams.w * d);
                else f = exp(-(fogParams.w * d) * (fogParams.w * d));
                rgb = mix(fogColor.rgb, rgb, clamp(f, 0.0, 1.0));
            }
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    /// <summary>Bones the skinned lit vertex program holds in its uniforms (three vec4 each).</summary>
    public const int MaxSkinBones = 64;

    /// <summary>The switches that compile <see cref="LitVertex"/> as the skinned program.</summary>
    public static readonly string SkinnedDefines = $"#define SKINNED\n#define SKIN_COLUMNS {MaxSkinBones * 3}\n";

    /// <summary>A source with the given switches defined after its version line.</summary>
    public static string WithDefines(string source, string defines) =>
        defines.Length == 0 ? source : source.Insert(source.IndexOf('\n') + 1, defines);

    /// <summary>Writes depth from the light, packed into RGBA8 (the shadow map has no float format).</summary>
    public const string DepthFragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        vec4 packDepth(float d)
        {
            vec4 enc = fract(vec4(1.0, 255.0, 65025.0, 16581375.0) * d);
            return enc - enc.yzww * vec4(1.0 / 255.0, 1.0 / 255.0, 1.0 / 255.0, 0.0);
        }
        void main() { finalColor = packDepth(gl_FragCoord.z); }
        """;

    /// <summary>What draws when the lit shader does not compile: texture times tint, no light.</summary>
    public const string PlainFragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor; }
        """;
}
