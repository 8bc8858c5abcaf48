#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Creature;

/// <summary>
/// What a touch between bodies means: a hit by the test projectile, a bite by another creature (damage by the part
/// that bit, pain, blood, a shove), a reason to fight or flee, or an obstacle in the way of the current goal.
/// </summary>
public sealed partial class shared
{
    /// <summary>The colliders of a creature's body by the part they sit on.</summary>
    public const string JawCollider = "jaw0", HeadCollider = "head", RootCollider = "root";
    /// <summary>The test projectile of the manager's debug mode.</summary>
    public const string WeaponName = "MyWeapon";
    /// <summary>Frames of the pain countdown: while it runs, bites do no harm.</summary>
    public const float PainFrames = 64f;
    /// <summary>Budgets of the fights a contact starts.</summary>
    public const float ShovedFrames = 100f, BittenFrames = 1000f;
    public const float ShoveStrength = 250f;

    /// <summary>The damage a bite does before the victim's armour: by the biting part and the victim's diet; null for no damage.</summary>
    public static float? BiteDamage(string part, float biterSize, float biterDamage, bool victimCarnivore)
    {
        float bite = biterSize * biterDamage;
        return part switch
        {
            JawCollider => bite + 5f,
            HeadCollider => victimCarnivore ? bite + 10f : bite,
            RootCollider => null,
            _ => victimCarnivore ? bite + 15f : bite,
        };
    }

    /// <summary>What a hit takes off after the victim's size and armour: between 0.1 and 100.</summary>
    public static float AfterArmour(float damage, float victimSize, float armour) => Math.Clamp(damage - victimSize * armour, 0.1f, 100f);

    /// <summary>Runs every physics step while this creature's body touches another body.</summary>
    public void ManageCollision(Collision col, float pitch_max, float crouch_max, AudioSource[] source, AudioClip? pain,
        AudioClip? Hit_jaw, AudioClip? Hit_head, AudioClip? Hit_tail)
    {
        Vector3? point = col.ContactCount > 0 ? col.GetContact(0).Point : null;
        var sounds = new HitSounds(source, pain, Hit_jaw, Hit_head, Hit_tail);
        if (col.GameObject.Name == WeaponName) WeaponHit(col.GameObject, point, sounds);
        else Touched(col.Root, col.GameObject, col.Collider.Name, point, sounds);
    }

    /// <summary>The audio a contact plays: the rig's sources, its pain cry and the sounds of a bite by the jaw, the head or another part.</summary>
    internal readonly record struct HitSounds(AudioSource[] Source, AudioClip? Pain, AudioClip? Jaw, AudioClip? Head, AudioClip? Tail)
    {
        public static readonly HitSounds None = new([], null, null, null, null);
    }

    /// <summary>A touch of <paramref name="touched"/> (under <paramref name="root"/>) by its collider named <paramref name="part"/>.</summary>
    internal void Touched(GameObject root, GameObject touched, string part, Vector3? point, in HitSounds sounds)
    {
        var other = root.Name != CreatureTags.WorldRoot && (root.Tag == CreatureTags.Creature || root.Tag == CreatureTags.Player) ? root.GetComponent<shared>() : null;
        if (other is null || other == this)
        {
            Obstacle(touched, point);
            return;
        }
        if (objectTGT == root) objectCOL = objectTGT;
        if (lastHit == 0f && other.IsAttacking) Bitten(other, part, point, sounds);
        React(other, root);
        if (!AI && IsAttacking) PlayerBites(other, root);
    }

    private void WeaponHit(GameObject weapon, Vector3? point, in HitSounds sounds)
    {
        SpawnBlood(point, sounds, scale.Z);
        Health -= Math.Clamp(20f - scale.Z * ArmorMultiplier, 0.1f, 100f);
        if (sounds.Source.Length > 1) sounds.Source[1].PlayOneShot(sounds.Head, 1f);
        Destroy(weapon);
        objectTGT = lookTGT = manager is not null ? manager.Transform.Root.GameObject : null;
        behaviorCount = BittenFrames;
        behavior = CanAttack ? B.Battle : B.ToFlee;
    }

    private void Bitten(shared other, string part, Vector3? point, in HitSounds sounds)
    {
        var damage = BiteDamage(part, other.scale.Z, other.DamageMultiplier, IsCarnivore);
        if (damage is null) return;
        if (part != JawCollider && body is not null && point is { } at) body.AddExplosionForce(ShoveStrength, at, other.scale.Z);
        SpawnBlood(point, sounds, scale.Z);
        if (sounds.Source.Length > 1) sounds.Source[1].PlayOneShot(part == JawCollider ? sounds.Jaw : part == HeadCollider ? sounds.Head : sounds.Tail, 1f);
        Health -= AfterArmour(damage.Value, scale.Z, ArmorMultiplier);
        SetBlood();
    }

    /// <summary>
    /// A touch by a carnivore of another kind starts a flight from a bigger one or a fight with a smaller one.
    /// The child's creature keeps its own course: only autonomous creatures change their goal here.
    /// </summary>
    private void React(shared other, GameObject root)
    {
        if (AI && objectTGT != root && other.IsCarnivore && other.specie != specie)
        {
            behaviorCount = ShovedFrames;
            if (other.scale.X > scale.X) behavior = B.ToFlee;
            else
            {
                objectTGT = root;
                behavior = CanAttack ? B.Battle : B.ToFlee;
            }
        }
        else if (lookTGT is null) lookTGT = root;
    }

    private void PlayerBites(shared other, GameObject root)
    {
        objectTGT = root;
        other.objectTGT = GameObject;
        behaviorCount = other.behaviorCount = BittenFrames;
        if (other.specie == specie) behavior = other.behavior = B.Contest;
        else
        {
            behavior = B.Battle;
            other.behavior = other.CanAttack ? B.Battle : B.ToFlee;
        }
    }

    /// <summary>Something higher than a quarter of the withers in the way of a goal it heads for is remembered as an obstacle.</summary>
    private void Obstacle(GameObject touched, Vector3? point)
    {
        if (objectCOL is not null || !behavior.StartsWith(B.HeadingFor, StringComparison.Ordinal) || touched == objectTGT || point is not { } at) return;
        if (at.Y > Transform.Position.Y + withersSize * 0.25f) objectCOL = touched;
    }

    /// <summary>A pain cry (unless the pain countdown runs) and a splash of blood at the first contact point.</summary>
    public void SpawnBlood(Collision col, AudioSource[] source, AudioClip? pain, float size) =>
        SpawnBlood(col.ContactCount > 0 ? col.GetContact(0).Point : null, new HitSounds(source, pain, null, null, null), size);

    private void SpawnBlood(Vector3? point, in HitSounds sounds, float size)
    {
        if (lastHit == 0f)
        {
            if (sounds.Source.Length > 0)
            {
                sounds.Source[0].Pitch = Random.Range(1f, 1.5f);
                sounds.Source[0].PlayOneShot(sounds.Pain, 1f);
            }
            lastHit = PainFrames;
        }
        if (EffectPool is null || point is not { } at) return;
        blood ??= BloodSplash.Template();
        var splash = EffectPool.Spawn(blood, at, Rotations.Euler(-90f, 0f, 0f));
        splash.Transform.LocalScale = new Vector3(size / 10f);
        BloodSplash.Burst(splash);
        EffectPool.Despawn(splash, 1f);
    }
}
