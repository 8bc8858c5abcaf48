using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// The walk scene's short effects, as templates the "EffectPool" hands out: a blood burst for bites, a splash for
/// falls into the water and a ring of ripples round a swimmer at the surface. Each is made once per run.
/// </summary>
public static class WalkEffects
{
    public const string Blood = "Effects/Blood", Splash = "Effects/Splash", Ripple = "Effects/Ripple";

    public static void Register(Host host)
    {
        host.Resources.Register(Blood, () => Burst("Blood", new Color(0.75f, 0.05f, 0.05f), 24, 2.5f, 0.25f, new Vector3(0f, -9f, 0f), 40f));
        host.Resources.Register(Splash, () => Burst("Splash", new Color(0.85f, 0.93f, 1f, 0.9f), 40, 5f, 0.4f, new Vector3(0f, -12f, 0f), 30f));
        host.Resources.Register(Ripple, () => Burst("Ripple", new Color(0.9f, 0.96f, 1f, 0.6f), 16, 1.5f, 0.6f, Vector3.Zero, 90f));
    }

    private static GameObject Burst(string name, Color colour, int count, float speed, float size, Vector3 gravity, float cone)
    {
        // Effects layer: the minimap leaves them out.
        var template = GameObject.CreateTemplate(name);
        template.Layer = Layers.TransparentFX;
        var burst = template.AddComponent<ParticleSystem>();
        burst.Loop = false;
        burst.Duration = 1f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.MaxParticles = count;
        burst.StartLifetimeMin = 0.5f;
        burst.StartLifetimeMax = 0.9f;
        burst.StartSpeedMin = speed * 0.5f;
        burst.StartSpeedMax = speed;
        burst.StartSizeMin = size * 0.6f;
        burst.StartSizeMax = size;
        burst.StartColor = colour;
        burst.BeginColor = Color.White;
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.Gravity = gravity;
        burst.ConeAngle = cone;
        return template;
    }

    /// <summary>Blood bursts made ready before play; more are made if more are ever out at once.</summary>
    public const int BloodCopies = 8;

    /// <summary>
    /// Puts idle copies into the pool so play does not make them: as many splashes and ripples as the water shows
    /// at once, a few blood bursts, and one copy of each given creature template.
    /// </summary>
    public static void Prewarm(ObjectPool pool, IEnumerable<GameObject> creatureTemplates)
    {
        Fill(pool, Blood, BloodCopies);
        Fill(pool, Splash, OrvWater.MaxEffects);
        Fill(pool, Ripple, OrvWater.MaxEffects);
        foreach (var template in creatureTemplates)
        {
            var copy = pool.Spawn(template, new Vector3(0f, -500f, 0f), Quaternion.Identity);
            copy.GetComponent<shared>()!.IsSpawned = true;
            pool.Despawn(copy);
        }
    }

    private static void Fill(ObjectPool pool, string path, int copies)
    {
        if (Engine.Core.Resources.Load<GameObject>(path) is not { } effect) return;
        var made = new GameObject[copies];
        for (int i = 0; i < copies; i++) made[i] = pool.Spawn(effect, new Vector3(0f, -500f, 0f), Quaternion.Identity);
        foreach (var copy in made) pool.Despawn(copy);
    }
}
