using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.App;

/// <summary>
/// Applies the stored graphics level when its scene starts and whenever the level changes: shadows, the main
/// camera's glow, smoothing and colour effects, and the frame rate. Levels other than 1 to 3 change nothing.
/// </summary>
public sealed class QualitySet : Behaviour
{
    public const int Low = 1, Medium = 2, High = 3;

    public BloomEffect? BloomSet;
    public FxaaEffect? AntiSet;
    public ColorCurvesEffect? ColorCorSet;

    /// <summary>One row of the level table.</summary>
    public readonly record struct Level(ShadowQuality Shadows, ShadowResolution? Resolution, bool Bloom, bool Smoothing, bool Colour, int FramesPerSecond);

    /// <summary>The level table: Low, Medium, High; null for a level outside it.</summary>
    public static Level? Row(int lev) => lev switch
    {
        Low => new Level(ShadowQuality.Disable, null, false, false, false, 30),
        Medium => new Level(ShadowQuality.All, ShadowResolution.Low, false, false, true, 45),
        High => new Level(ShadowQuality.All, ShadowResolution.High, true, true, true, 60),
        _ => null,
    };

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera is not null)
        {
            BloomSet ??= camera.GetComponent<BloomEffect>();
            AntiSet ??= camera.GetComponent<FxaaEffect>();
            ColorCorSet ??= camera.GetComponent<ColorCurvesEffect>();
        }
        SetQuality(PlayerPrefsKey.GameQualityLevel);
    }

    public void SetQuality(int lev)
    {
        if (Row(lev) is not { } row) return;
        QualitySettings.Shadows = row.Shadows;
        if (row.Resolution is { } resolution) QualitySettings.ShadowResolution = resolution;
        Switch(BloomSet, row.Bloom);
        Switch(AntiSet, row.Smoothing);
        Switch(ColorCorSet, row.Colour);
        QualitySettings.TargetFrameRate = row.FramesPerSecond;
    }

    private static void Switch(ImageEffect? effect, bool on)
    {
        if (effect.IsAlive()) effect!.Enabled = on;
    }
}
