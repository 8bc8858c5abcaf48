namespace Quorvel.Engine.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>Ambient light, fog and sky of a host's world.</summary>
public sealed class SceneLighting
{
    public Color AmbientLight { get; set; } = new(0.35f, 0.38f, 0.45f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.5f, 0.6f, 0.7f);
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public float FogStartDistance { get; set; } = 0f;
    public float FogEndDistance { get; set; } = 300f;
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>The sky a camera that clears to sky draws: a gradient from the horizon up.</summary>
    public Color SkyTopColor { get; set; } = new(0.25f, 0.45f, 0.8f);
    public Color SkyHorizonColor { get; set; } = new(0.7f, 0.82f, 0.95f);

    /// <summary>How much of a surface's colour survives fog at a distance (1 near, 0 fully fogged).</summary>
    public float FogFactor(float distance)
    {
        if (!Fog) return 1f;
        float f = FogMode switch
        {
            FogMode.Linear => FogEndDistance <= FogStartDistance ? (distance < FogStartDistance ? 1f : 0f)
                : (FogEndDistance - distance) / (FogEndDistance - FogStartDistance),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return Math.Clamp(f, 0f, 1f);
    }
}

/// <summary>The current host's ambient light, fog and sky, for behaviour code.</summary>
public static class RenderSettings
{
    private static SceneLighting S => RenderWorld.Current.Lighting;

    public static Color AmbientLight { get => S.AmbientLight; set => S.AmbientLight = value; }
    public static bool Fog { get => S.Fog; set => S.Fog = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }
    public static FogMode FogMode { get => S.FogMode; set => S.FogMode = value; }
    public static float FogStartDistance { get => S.FogStartDistance; set => S.FogStartDistance = value; }
    public static float FogEndDistance { get => S.FogEndDistance; set => S.FogEndDistance = value; }
    public static float FogDensity { get => S.FogDensity; set => S.FogDensity = value; }
}

public enum ShadowQuality { Disable, HardOnly, All }
public enum ShadowResolution { Low, Medium, High, VeryHigh }

/// <summary>Shadow settings and the target frame rate of the current host.</summary>
public static class QualitySettings
{
    public static ShadowQuality Shadows { get => RenderWorld.Current.Shadows; set => RenderWorld.Current.Shadows = value; }
    public static ShadowResolution ShadowResolution { get => RenderWorld.Current.ShadowResolution; set => RenderWorld.Current.ShadowResolution = value; }

    /// <summary>Frames a second the window aims for; 0 or less means the default of 60.</summary>
    public static int TargetFrameRate { get => RenderWorld.Current.TargetFrameRate; set => RenderWorld.Current.TargetFrameRate = value; }

    /// <summary>Shadow map size in texels for a resolution setting.</summary>
    public static int ShadowMapSize(ShadowResolution r) => r switch
    {
        ShadowResolution.Low => 512,
        ShadowResolution.Medium => 1024,
        ShadowResolution.High => 2048,
        _ => 4096,
    };
}
