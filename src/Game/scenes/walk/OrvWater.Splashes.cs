using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// Creatures in the water volume: each learns the surface height; one breaking the surface splashes as it enters or
/// leaves and leaves ripples while it stays, no more often than its own tick allows.
/// </summary>
public sealed partial class OrvWater
{
    /// <summary>Seconds an effect lives before it goes back to the pool.</summary>
    public const float EffectSeconds = 3f;

    /// <summary>Splashes and ripples out at once; past it the water waits for the oldest to end, so the pool stops growing.</summary>
    public const int MaxEffects = 32;

    // The oldest effect goes back to the pool at the end of the frame it ends in: its place is taken only after that.
    private const float ReturnMargin = 0.5f;

    private readonly float[] effectEnds = new float[MaxEffects];
    private int oldestEffect;
    private readonly List<Engine.Audio.AudioSource> voices = new(4);

    protected override void OnTriggerEnter(Collider other) => Touch(other, splashing: true);
    protected override void OnTriggerStay(Collider other) => Touch(other, splashing: false);
    protected override void OnTriggerExit(Collider other) => Touch(other, splashing: true);

    private void Touch(Collider other, bool splashing)
    {
        if (!ParticlesEffect || EffectPool is null) return;
        count += Time.FixedDeltaTime;
        var top = other.Transform.Root.GameObject;
        if (top.Tag != CreatureTags.Creature && top.Tag != CreatureTags.Player) return;
        if (top.GetComponent<shared>() is not { } creature) return;
        float height = Transform.Position.Y;
        creature.waterY = height;
        if (!creature.IsVisible) return;
        if (!splashing && count < creature.loop % 10) return;
        if (creature.rend.Length == 0) return;
        var bounds = creature.rend[0].Bounds;
        var at = other.Transform.Position;
        if (!bounds.Contains(new Vector3(at.X, height, at.Z))) return;
        var anm = creature.anm;
        bool moving = anm is not null && anm.GetInteger(P.MoveHash) != 0;
        if (!moving && !creature.IsJumping && !creature.IsAttacking && !(creature.CanFly && creature.OnLevitation)) return;
        if (splashing && creature.IsOnGround && !creature.IsJumping) splashing = false;
        var template = splashing ? splash : ripples;
        if (template is null || effectEnds[oldestEffect] + ReturnMargin > Time.Elapsed) return;
        effectEnds[oldestEffect] = Time.Elapsed + EffectSeconds;
        oldestEffect = (oldestEffect + 1) % MaxEffects;
        if (splashing && Largesplash is not null)
        {
            creature.GameObject.GetComponents(voices);
            if (voices.Count > 1)
            {
                voices[1].Pitch = Random.Range(0.5f, 0.75f);
                voices[1].PlayOneShot(Largesplash, Random.Range(0.5f, 0.75f));
            }
        }
        var effect = EffectPool.Spawn(template, new Vector3(bounds.Center.X, height + 0.01f, bounds.Center.Z), Rotations.Euler(-90f, 0f, 0f));
        effect.Transform.LocalScale = new Vector3(bounds.Size.Length() / 10f);
        EffectPool.Despawn(effect, EffectSeconds);
        count = 0f;
    }
}
