using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>The sea's colours: the water body, and the tint of what it mirrors.</summary>
    public static readonly Color SeaBody = new(0.07f, 0.36f, 0.48f), SeaMirror = new(0.82f, 0.92f, 1f, 0.85f);
    /// <summary>How deep the water volume reaches under the surface.</summary>
    public const float VolumeDepth = 240f;

    /// <summary>
    /// The sea's surface comes alive: rolling swells on a finer grid, the mirror of sky and islands, the water
    /// volume under it for splashes and the underwater look with its hum and moving light.
    /// </summary>
    private static OrvWater BuildSea(Transform world, Light sun)
    {
        var water = world.Find("Water")!.GameObject;
        var surface = water.GetComponent<MeshRenderer>()!;
        water.GetComponent<MeshFilter>()!.Mesh = MeshShapes.Plane(WalkWorld.Size * 1.6f, WalkWorld.Size * 1.6f, 120);
        var m = surface.SharedMaterial!;
        m.Color = new Color(0.05f, 0.3f, 0.46f, 0.95f);
        m.SetVector(WaterShading.AmplitudeName, new Vector4(0.35f, 0.22f, 0.12f, 0.06f));
        m.SetVector(WaterShading.FrequencyName, new Vector4(0.06f, 0.1f, 0.17f, 0.3f));
        m.SetVector(WaterShading.SteepnessName, new Vector4(0.5f, 0.45f, 0.35f, 0.3f));
        m.SetVector(WaterShading.SpeedName, new Vector4(0.6f, 0.8f, 1.1f, 1.4f));
        m.SetVector(WaterShading.DirectionABName, new Vector4(0.8f, 0.6f, -0.5f, 0.87f));
        m.SetVector(WaterShading.DirectionCDName, new Vector4(0.2f, -0.98f, -0.9f, -0.44f));
        m.SetColor(WaterShading.BaseColorName, SeaBody);
        m.SetColor(WaterShading.ReflectionColorName, SeaMirror);

        var volume = water.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(WalkWorld.Size, VolumeDepth, WalkWorld.Size);
        volume.Center = new Vector3(0f, -VolumeDepth / 2f, 0f);
        var hum = water.AddComponent<AudioSource>();
        hum.PlayOnAwake = false;
        hum.Loop = true;
        hum.Volume = 0.5f;
        hum.Clip = UnderwaterHum.Value;

        var sea = water.AddComponent<OrvWater>();
        sea.WaterMaterial = m;
        // Open sea: the surface stays solid at a glancing view, so the far water reads as deep blue.
        sea.EdgeBlend = false;
        sea.ReflectionSize = 512;
        // The mirror shows the islands, trees, props and creatures; grass, splashes and ripples are too small in it.
        sea.ReflectLayers = ~((1 << AppLayers.MapOnly) | (1 << AppLayers.Grass) | (1 << Layers.TransparentFX));
        sea.Surface = surface;
        sea.DirectionalLight = sun;
        sea.Underwater = hum;
        sea.LightCookie = Caustics.Value;
        sea.defaultFogColor = RenderSettings.FogColor;
        sea.defaultFogDensity = 0.002f;
        sea.UnderwaterDensity = 0.04f;
        sea.Largesplash = Art.Audio.BodySounds.Get(Art.Audio.BodySounds.Largesplash);
        sea.splash = Engine.Core.Resources.Load<GameObject>(WalkEffects.Splash);
        sea.ripples = Engine.Core.Resources.Load<GameObject>(WalkEffects.Ripple);
        return sea;
    }

    private static readonly Lazy<AudioClip> UnderwaterHum = new(() =>
        Synth.Deferred("Underwater", 2f, 22050, 9, s => s.Noise(0f, 2f, 0.6f).LowPass(220f).Tone(0f, 2f, 55f, Waveform.Sine, 0.25f).Normalize(0.5f)));

    /// <summary>Eight frames of the dancing light web sunlight makes under rippling water.</summary>
    private static readonly Lazy<Texture2D[]> Caustics = new(() =>
    {
        const int size = 64, frames = 8;
        var all = new Texture2D[frames];
        for (int f = 0; f < frames; f++)
        {
            var tex = new Texture2D(size, size) { Name = "Caustic" + f };
            float t = f / (float)frames * MathF.PI * 2f;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float u = x / (float)size * MathF.PI * 4f, v = y / (float)size * MathF.PI * 4f;
                    float w = MathF.Sin(u + t) + MathF.Sin(v * 1f - t) + MathF.Sin((u + v) * 0.5f + t) + MathF.Sin((u - v) * 0.5f - t);
                    float line = MathF.Pow(1f - MathF.Min(MathF.Abs(w) / 1.2f, 1f), 3f);
                    float b = 0.55f + 0.9f * line;
                    tex.SetPixel(x, y, new Color(b * 0.9f, b, b, 1f));
                }
            tex.Apply();
            all[f] = tex;
        }
        return all;
    });
}
