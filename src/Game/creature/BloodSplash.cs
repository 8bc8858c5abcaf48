using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature;

/// <summary>The splash of blood a bite leaves: a short spray of red drops, as a template the effect pool copies.</summary>
public static class BloodSplash
{
    public const string ResourcePath = "Effects/Blood";
    public const int Drops = 14;

    /// <summary>The template for the current host, made on first use.</summary>
    public static GameObject Template()
    {
        var resources = Host.Current.Resources;
        if (!resources.Contains(ResourcePath)) resources.Register(ResourcePath, Build);
        return resources.Load<GameObject>(ResourcePath)!;
    }

    private static GameObject Build()
    {
        var go = GameObject.CreateTemplate("blood");
        var spray = go.AddComponent<ParticleSystem>();
        spray.Loop = true;
        spray.EmissionRate = 0f;
        spray.MaxParticles = 40;
        spray.StartColor = new Color(0.75f, 0.05f, 0.04f);
        spray.BeginColor = Color.White;
        spray.EndColor = Color.White.WithAlpha(0f);
        spray.StartSpeedMin = 4f;
        spray.StartSpeedMax = 8f;
        spray.StartLifetimeMin = 0.4f;
        spray.StartLifetimeMax = 0.8f;
        spray.StartSizeMin = 0.4f;
        spray.StartSizeMax = 0.9f;
        spray.ConeAngle = 35f;
        spray.Gravity = new Vector3(0f, -12f, 0f);
        return go;
    }

    /// <summary>Sprays a fresh burst from a copy the pool handed out.</summary>
    public static void Burst(GameObject copy)
    {
        if (copy.GetComponent<ParticleSystem>() is not { } spray) return;
        spray.Play();
        spray.Emit(Drops);
    }
}
