using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// The underwater look: how much of the view lies under the surface, measured at the screen's corners on the near
/// plane, blends the fog and the background toward the water's colour; more than half under starts the hum, turns
/// the camera to a solid clear, switches the sun's flare off, points the sun straight down and plays the moving light
/// patterns through it.
/// </summary>
public sealed partial class OrvWater
{
    /// <summary>screenWaterY beyond which the view counts as under water.</summary>
    public const float UnderLine = 0.5f;
    /// <summary>Light-pattern frames shown per second.</summary>
    public const float CookieRate = 16f;

    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>
    /// How far the view is under water: below 0 above it, 0 to 1 the part of the screen under the water line, above 1
    /// all of it (limited to ±16). Looking straight up or down the corners share one height: then it is all or nothing.
    /// </summary>
    public static float ScreenWaterY(float lowerBottom, float lowerTop, float waterHeight)
    {
        float span = lowerBottom - lowerTop;
        if (MathF.Abs(span) < 1e-5f) return lowerBottom < waterHeight ? 16f : -16f;
        return Math.Clamp((lowerBottom - waterHeight) / span, -16f, 16f);
    }

    private void UnderwaterLook()
    {
        float near = cam!.NearClipPlane;
        corners[0] = cam.ViewportToWorldPoint(new Vector3(0f, 0f, near));
        corners[1] = cam.ViewportToWorldPoint(new Vector3(1f, 0f, near));
        corners[2] = cam.ViewportToWorldPoint(new Vector3(0f, 1f, near));
        corners[3] = cam.ViewportToWorldPoint(new Vector3(1f, 1f, near));
        float bottom = MathF.Min(corners[0].Y, corners[1].Y), top = MathF.Min(corners[2].Y, corners[3].Y);
        screenWaterY = ScreenWaterY(bottom, top, Transform.Position.Y);
        ApplyUnderwater(screenWaterY);
    }

    /// <summary>The fog, background and sound for a depth fraction; the sound starts past 0.5 and stops at or under it.</summary>
    public void ApplyUnderwater(float waterY)
    {
        screenWaterY = waterY;
        float under = Math.Clamp(waterY, 0f, 1f);
        var reflection = WaterMaterial!.HasProperty(WaterShading.ReflectionColorName) ? WaterMaterial.GetColor(WaterShading.ReflectionColorName) : Color.White;
        var water = WaterMaterial.HasProperty(WaterShading.BaseColorName) ? WaterMaterial.GetColor(WaterShading.BaseColorName) : WaterMaterial.Color;
        var deep = Color.Lerp(reflection, water, waterY / 16f);
        var fog = Color.Lerp(defaultFogColor, deep, under);
        RenderSettings.FogColor = fog;
        RenderSettings.FogDensity = defaultFogDensity + (UnderwaterDensity - defaultFogDensity) * under;
        cam!.BackgroundColor = fog;
        WaterMaterial.SetColor(WaterShading.ReflectionColorName, reflection.WithAlpha(Math.Clamp(waterY / 16f, 0.5f, 1f)));
        bool below = waterY > UnderLine;
        if (below)
        {
            if (Underwater is { IsPlaying: false })
            {
                Underwater.Play();
                if (sunflare is not null) sunflare.Enabled = false;
                cam.ClearFlags = CameraClearFlags.SolidColor;
                RenderSettings.FogMode = FogMode.Exponential;
                if (DirectionalLight is not null) DirectionalLight.Transform.Rotation = Engine.Maths.Rotations.Euler(90f, 0f, 0f);
            }
            if (DirectionalLight is not null && LightCookie.Length > 0)
                DirectionalLight.Cookie = LightCookie[(int)MathF.Floor(Time.FixedTime * CookieRate % LightCookie.Length)];
        }
        else if (Underwater is { IsPlaying: true })
        {
            Underwater.Stop();
            if (sunflare is not null) sunflare.Enabled = true;
            RenderSettings.FogMode = defaultFogMode;
            if (DirectionalLight is not null)
            {
                DirectionalLight.Transform.Rotation = defaultLightRotation;
                DirectionalLight.Cookie = null;
            }
        }
    }
}
