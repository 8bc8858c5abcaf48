using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Scenes.Walk;

public enum WaterQuality { Low = 0, Medium = 1, High = 2 }

/// <summary>
/// The walk scene's sea: a surface with a trigger volume under it. It tells every creature entering it where the
/// surface is, splashes and ripples where creatures break the surface, mirrors the sky and islands in a planar
/// reflection, and turns the view blue-green with a hum and moving light patterns once the camera goes under.
/// The underwater look, the reflection and the splashes are this type's other files.
/// </summary>
[RunOrder(1100)]
public sealed partial class OrvWater : Behaviour
{
    public Camera? cam;
    public Material? WaterMaterial;
    public WaterQuality WaterQuality = WaterQuality.High;
    public bool EdgeBlend = true;
    public bool GerstnerDisplace = true;
    public bool DisablePixelLights = true;
    public int ReflectionSize = 256;
    public float ClipPlaneOffset = 0.07f;
    public int ReflectLayers = -1;
    public Light? DirectionalLight;
    public bool UnderwaterEffect = true;
    public AudioSource? Underwater;
    public Texture2D[] LightCookie = [];
    public Color defaultFogColor;
    public float defaultFogDensity;
    public Vector3 defaultLightDir;
    public float UnderwaterDensity = 0.05f;
    public float screenWaterY;
    public bool ParticlesEffect = true;
    public GameObject? ripples, splash;
    public AudioClip? Largesplash;
    public float count;
    public FlareLayer? sunflare;
    public ObjectPool? EffectPool;

    /// <summary>The surface renderer, whose visibility gates the per-frame work.</summary>
    public Renderer? Surface;

    private Quaternion defaultLightRotation;
    private FogMode defaultFogMode;

    protected override void Start()
    {
        cam = Camera.Main;
        sunflare = cam?.GameObject.GetComponent<FlareLayer>();
        if (DirectionalLight is not null)
        {
            defaultLightDir = DirectionalLight.Transform.Forward;
            defaultLightRotation = DirectionalLight.Transform.Rotation;
        }
        defaultFogMode = RenderSettings.FogMode;
        EffectPool = Host.Current.Pools.Get(CreatureTags.EffectPool);
    }

    protected override void LateUpdate()
    {
        if (WaterMaterial is null || !cam.IsAlive()) return;
        if (UnderwaterEffect) UnderwaterLook();
        if (Surface is { IsVisible: false }) return;
        Shader.GlobalMaximumLod = WaterQuality switch { WaterQuality.High => 501, WaterQuality.Medium => 301, _ => 201 };
        if (DirectionalLight is not null)
        {
            var f = DirectionalLight.Transform.Forward;
            WaterMaterial.SetVector(WaterShading.LightDirectionName, new Vector4(f, 0f));
        }
        Keyword(EdgeBlend, WaterShading.EdgeBlendOn, WaterShading.EdgeBlendOff);
        Keyword(GerstnerDisplace, WaterShading.DisplacementOn, WaterShading.DisplacementOff);
        RenderReflection();
    }

    private void Keyword(bool on, string onName, string offName)
    {
        if (on)
        {
            WaterMaterial!.EnableKeyword(onName);
            WaterMaterial.DisableKeyword(offName);
        }
        else
        {
            WaterMaterial!.EnableKeyword(offName);
            WaterMaterial.DisableKeyword(onName);
        }
    }

    protected override void OnDisable() => ReleaseReflection();
}
