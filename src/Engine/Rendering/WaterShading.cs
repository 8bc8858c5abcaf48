using System.Numerics;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// What a water material hands the GPU: the edge-blend and wave-displacement switches (keywords, global or on the
/// material), four travelling waves, and the light direction its highlight uses. Read once per draw by the backend.
/// </summary>
public readonly record struct WaterShading(
    bool EdgeBlend,
    bool Displace,
    Vector4 Amplitude,
    Vector4 Frequency,
    Vector4 Steepness,
    Vector4 Speed,
    Vector4 DirectionAB,
    Vector4 DirectionCD,
    Vector4 LightDirection,
    Texture? Reflection,
    Color ReflectionColor)
{
    public const string EdgeBlendOn = "WATER_EDGEBLEND_ON";
    public const string EdgeBlendOff = "WATER_EDGEBLEND_OFF";
    public const string DisplacementOn = "WATER_VERTEX_DISPLACEMENT_ON";
    public const string DisplacementOff = "WATER_VERTEX_DISPLACEMENT_OFF";

    /// <summary>Material vectors: per wave (x, y, z, w = waves 1 to 4) height, spatial frequency, crest sharpness and speed.</summary>
    public const string AmplitudeName = "_GAmplitude";
    public const string FrequencyName = "_GFrequency";
    public const string SteepnessName = "_GSteepness";
    public const string SpeedName = "_GSpeed";
    /// <summary>Directions across the surface (x, z) of waves 1 and 2, and of waves 3 and 4.</summary>
    public const string DirectionABName = "_GDirectionAB";
    public const string DirectionCDName = "_GDirectionCD";
    /// <summary>The sun's forward direction for the highlight (w 0); zero means the scene's sun.</summary>
    public const string LightDirectionName = "_DirectionalLightDir";
    /// <summary>The planar reflection, sampled by screen position; without it the surface shows no reflection.</summary>
    public const string ReflectionTextureName = "_ReflectionTex";
    /// <summary>The reflection's tint; its alpha is how strongly the reflection shows (unset: white, full).</summary>
    public const string ReflectionColorName = "_ReflectionColor";
    /// <summary>The colour of the water body itself (the underwater look blends toward it).</summary>
    public const string BaseColorName = "_BaseColor";

    /// <summary>A material's water settings under the world's global keywords: a keyword counts when either holds it.</summary>
    public static WaterShading From(Material material, IReadOnlySet<string> globalKeywords)
    {
        return new WaterShading(
            IsOn(material, globalKeywords, EdgeBlendOn, EdgeBlendOff),
            IsOn(material, globalKeywords, DisplacementOn, DisplacementOff),
            material.GetVector(AmplitudeName),
            material.GetVector(FrequencyName),
            material.GetVector(SteepnessName),
            material.GetVector(SpeedName),
            material.GetVector(DirectionABName),
            material.GetVector(DirectionCDName),
            material.GetVector(LightDirectionName),
            material.GetTexture(ReflectionTextureName),
            material.HasProperty(ReflectionColorName) ? material.GetColor(ReflectionColorName) : Color.White);
    }

    /// <summary>On when the material or the world holds the on keyword and the material does not hold the off one.</summary>
    private static bool IsOn(Material material, IReadOnlySet<string> globalKeywords, string on, string off) =>
        (material.IsKeywordEnabled(on) || globalKeywords.Contains(on)) && !material.IsKeywordEnabled(off);
}
