namespace Quorvel.Game.Home;

/// <summary>
/// The three ripple styles as full-screen passes. Each ripple is a vec4 (x, y in screen fractions from the lower
/// left, progress from 0 at the tap, strength); the picture is pushed along the ring that runs out from each tap.
/// With SR_MASK set, the mask picture's red keeps masked objects still.
/// </summary>
public static class RippleShaders
{
    private const string Common = """
        uniform vec4 _Ripple1;
        uniform vec4 _Ripple2;
        uniform vec4 _Ripple3;
        uniform float SR_MASK;
        uniform sampler2D _MaskTex;
        uniform float _Spread;

        vec2 toRipple(vec4 r, vec2 uv, out float d)
        {
            vec2 aspect = vec2(resolution.x / max(resolution.y, 1.0), 1.0);
            vec2 delta = (uv - r.xy) * aspect;
            d = length(delta);
            return d > 1e-5 ? delta / d / aspect : vec2(0.0);
        }

        // Each style's push of the picture by one ripple; the three ripples' pushes add up.
        vec2 push(vec4 r, vec2 uv);

        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 offset = push(_Ripple1, uv) + push(_Ripple2, uv) + push(_Ripple3, uv);
            if (SR_MASK > 0.5) offset *= 1.0 - texture(_MaskTex, uv).r;
            finalColor = vec4(texture(texture0, clamp(uv + offset, 0.0, 1.0)).rgb, 1.0);
        }

        """;

    /// <summary>Style 1: a ring of given width running out to the spread, its push fading as it goes.</summary>
    public const string Style1 = Common + """
        uniform float _Amplitude;
        uniform float _Gap;

        vec2 push(vec4 r, vec2 uv)
        {
            float d;
            vec2 dir = toRipple(r, uv, d);
            float front = r.z * _Spread * 2.0;
            float x = (d - front) / max(_Gap, 1e-3);
            if (r.z >= 1.0 || abs(x) > 1.0) return vec2(0.0);
            return dir * sin(x * 3.14159) * _Amplitude * 0.03 * (1.0 - r.z);
        }
        """;

    /// <summary>Style 2: waves that travel outward, as strong as each ripple's own strength, fading with distance.</summary>
    public const string Style2 = Common + """
        uniform float _Frequence;
        uniform float _Velocity;

        vec2 push(vec4 r, vec2 uv)
        {
            float d;
            vec2 dir = toRipple(r, uv, d);
            float reach = r.z * _Spread * 3.0;
            if (d > reach) return vec2(0.0);
            return dir * sin(d * _Frequence * 6.2832 - r.z * _Velocity * 6.2832) * r.w * exp(-d / max(_Spread, 1e-3));
        }
        """;

    /// <summary>Style 3: one band of fine waves, led by the first ripple's distance.</summary>
    public const string Style3 = Common + """
        uniform float _Frequence;
        uniform float _Speed;
        uniform float _Strength;
        uniform float _WaveWidth;
        uniform float _CurWaveDis;

        vec2 push(vec4 r, vec2 uv)
        {
            float d;
            vec2 dir = toRipple(r, uv, d);
            float front = _CurWaveDis * _Spread * 2.0;
            float x = d - front;
            if (r.z >= 1.0 || abs(x) > _WaveWidth * 0.5) return vec2(0.0);
            float fade = 1.0 - abs(x) / (_WaveWidth * 0.5);
            return dir * sin(x * _Frequence - time * _Speed) * _Strength * 0.01 * fade * (1.0 - r.z);
        }
        """;

    public static readonly string[] Styles = [Style1, Style2, Style3];
}
