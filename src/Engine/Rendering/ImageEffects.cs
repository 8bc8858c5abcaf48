using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// A full-screen pass applied to a camera's picture, in the order the components sit on the camera's object.
/// Switch one off with <see cref="Behaviour.Enabled"/>. The backend runs the pass; headless hosts skip it.
/// </summary>
public abstract class ImageEffect : Behaviour
{
}

/// <summary>Bright parts glow: pixels above the threshold are blurred and added back.</summary>
public sealed class BloomEffect : ImageEffect
{
    public float Threshold = 0.75f;
    public float Intensity = 0.8f;
    /// <summary>Blur radius in pixels of the half-size bright picture.</summary>
    public float Radius = 4f;
}

/// <summary>Fast approximate antialiasing: softens stair-stepped edges found by luminance contrast.</summary>
public sealed class FxaaEffect : ImageEffect
{
    public float EdgeThreshold = 0.125f;
}

/// <summary>
/// Colour curves: each channel goes through a curve of (input, output) points joined by straight lines, then
/// saturation scales the distance from grey.
/// </summary>
public sealed class ColorCurvesEffect : ImageEffect
{
    public float Saturation = 1f;
    public float[] RedCurve = [0f, 0f, 1f, 1f];
    public float[] GreenCurve = [0f, 0f, 1f, 1f];
    public float[] BlueCurve = [0f, 0f, 1f, 1f];

    /// <summary>Counts edits so the backend rebuilds its lookup table; call after changing the curves.</summary>
    public int Version { get; private set; }
    public void CurvesChanged() => Version++;

    /// <summary>A curve given as x0, y0, x1, y1, ... at input x (0 to 1).</summary>
    public static float Evaluate(float[] curve, float x)
    {
        if (curve.Length < 4) return x;
        if (x <= curve[0]) return curve[1];
        for (int i = 2; i < curve.Length - 1; i += 2)
        {
            if (x > curve[i]) continue;
            float x0 = curve[i - 2], y0 = curve[i - 1], x1 = curve[i], y1 = curve[i + 1];
            return x1 <= x0 ? y1 : y0 + (y1 - y0) * (x - x0) / (x1 - x0);
        }
        return curve[^1];
    }

    /// <summary>The curves sampled at 256 points, RGBA bytes with alpha 255, for the backend's lookup texture.</summary>
    public void FillLookup(byte[] rgba256)
    {
        for (int i = 0; i < 256; i++)
        {
            float x = i / 255f;
            rgba256[i * 4] = Color.ToByte(Evaluate(RedCurve, x));
            rgba256[i * 4 + 1] = Color.ToByte(Evaluate(GreenCurve, x));
            rgba256[i * 4 + 2] = Color.ToByte(Evaluate(BlueCurve, x));
            rgba256[i * 4 + 3] = 255;
        }
    }
}

/// <summary>
/// An effect with its own GLSL 330 fragment shader: it gets <c>texture0</c> (the picture), <c>fragTexCoord</c>,
/// <c>resolution</c>, <c>time</c>, the float parameters named in <see cref="Floats"/>, the vec4 parameters named in
/// <see cref="Vectors"/> and the extra pictures named in <see cref="Textures"/> (a missing one samples white). A
/// shader that does not compile is logged and the pass is skipped.
/// </summary>
public sealed class ShaderImageEffect : ImageEffect
{
    public string FragmentSource = "";
    public readonly Dictionary<string, float> Floats = new();
    public readonly Dictionary<string, System.Numerics.Vector4> Vectors = new();
    public readonly Dictionary<string, Texture?> Textures = new();
}
