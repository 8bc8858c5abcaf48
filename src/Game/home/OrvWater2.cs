using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Home;

/// <summary>
/// The home water's surface: it switches its material's soft edge and waves on and points its highlight at the
/// sun, and when the creature breaks the surface it splashes and leaves a ripple where it came through.
/// </summary>
public sealed class OrvWater2 : Behaviour
{
    public const string PlayerTag = "Player";
    public const float RippleLife = 3f;

    public Material? WaterMaterial;
    public bool EdgeBlend = true;
    public bool GerstnerDisplace = true;
    public Light? DirectionalLight;
    public GameObject? rippleEffect;
    public AudioClip? Largesplash;
    /// <summary>The creature whose voice source plays the splash, handed over by the scene's builder.</summary>
    public PlayerAniController? PlayerAni;

    protected override void Start()
    {
        if (WaterMaterial is null) return;
        WaterMaterial.Shader.MaximumLod = 201;
        if (DirectionalLight is not null)
        {
            var f = DirectionalLight.Transform.Forward;
            WaterMaterial.SetVector(WaterShading.LightDirectionName, new Vector4(f, 0f));
        }
        // The soft edge is worked out from the view alone, so it needs no depth picture of the scene.
        Switch(EdgeBlend, WaterShading.EdgeBlendOn, WaterShading.EdgeBlendOff);
        Switch(GerstnerDisplace, WaterShading.DisplacementOn, WaterShading.DisplacementOff);
    }

    private static void Switch(bool on, string onKeyword, string offKeyword)
    {
        Shader.EnableKeyword(on ? onKeyword : offKeyword);
        Shader.DisableKeyword(on ? offKeyword : onKeyword);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || rippleEffect is null) return;
        PlayerAni?.PlayAudio(Largesplash, true, false);
        var at = other.Transform.Position;
        var ripple = GameObject.Instantiate(rippleEffect, new Vector3(at.X, Transform.Position.Y + 0.01f, at.Z), Quaternion.Identity);
        Destroy(ripple, RippleLife);
    }
}
