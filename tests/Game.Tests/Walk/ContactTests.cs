/*
 * Checks what a touch does to a creature: the harm of a bite, the countdown that spaces bites out,
 * the flight or fight a touch starts, and the memory of an obstacle. The damage tests call
 * BiteDamage and pass its result to AfterArmour directly. The others spawn creatures and hand the
 * contact to Touched themselves, so no collision has to happen. Spawn runs a host step and no step
 * follows the last spawn, so state is set after spawning and read straight after the touch, before
 * any frame can change it.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Creature;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Tests.Walk;

public sealed class ContactTests
{
    private static readonly Vector3 Away = new(0f, 40f, -500f);

    /// <summary>A biter of size 2 and damage 3 against a victim of size 1 and armour 2, by the part that bit.</summary>
    [Theory]
    [InlineData("jaw0", false, 9f)]
    [InlineData("jaw0", true, 9f)]
    [InlineData("head", false, 4f)]
    [InlineData("head", true, 14f)]
    [InlineData("spine2", false, 4f)]
    [InlineData("spine2", true, 19f)]
    [InlineData("root", true, 0f)]
    public void ABiteHurtsByThePartThatBitAndTheVictimsDiet(string part, bool carnivorousVictim, float taken)
    {
        var damage = shared.BiteDamage(part, 2f, 3f, carnivorousVictim);
        // A root bite gives null and must count as 0 without passing through AfterArmour, whose
        // floor of 0.1 would turn no harm into a small wound.
        Assert.Equal(taken, damage is null ? 0f : shared.AfterArmour(damage.Value, 1f, 2f), 3);
    }

    [Theory]
    [InlineData(1f, 0.1f)]      // armour never stops a bite altogether
    [InlineData(500f, 100f)]
    public void ABiteTakesBetweenATenthAndAHundred(float damage, float taken) => Assert.Equal(taken, shared.AfterArmour(damage, 2f, 2f));

    /// <summary>The species data gives bites and armour their weight: a big meat-eater's jaw hurts more than a small one's, a plated herbivore shrugs off what hurts an unarmoured one.</summary>
    [Fact]
    public void SizeDietAndArmourWeighABite()
    {
        using var stage = new CreatureFixture();
        float Bite(string biter, string victim)
        {
            // Every call adds a fresh pair at natural scale, 40 units apart, and earlier pairs
            // stay on the stage. That is harmless here, as only their sizes, multipliers and diet
            // enter the result, not their places or health.
            var b = stage.Spawn(biter, Away);
            var v = stage.Spawn(victim, Away + new Vector3(40f, 0f, 0f));
            var damage = shared.BiteDamage(shared.JawCollider, b.scale.Z, b.DamageMultiplier, v.IsCarnivore);
            return shared.AfterArmour(damage!.Value, v.scale.Z, v.ArmorMultiplier);
        }
        Assert.True(Bite("rex", "para") > Bite("comp", "para"));
        // The biter stays the same and only the victim changes, so the difference comes from the
        // victim's side; the line above does the reverse.
        Assert.True(Bite("rex", "anky") < Bite("rex", "para"));
    }

    private static (shared Victim, shared Biter) Pair(CreatureFixture stage, string biterTag)
    {
        var victim = stage.Spawn("tric", Away);
        var biter = stage.Spawn("carn", Away + new Vector3(6f, 0f, 0f));
        biter.GameObject.Tag = biterTag;
        // Set after both spawns, because each spawn steps the host.
        victim.Health = 80f;
        biter.IsAttacking = true;
        return (victim, biter);
    }

    [Theory]
    [InlineData(CreatureTags.Creature)]
    [InlineData(CreatureTags.Player)]   // the child's creature bites too
    public void TwoBitesWithinThePainCountdownHurtOnce(string biterTag)
    {
        using var stage = new CreatureFixture();
        var (victim, biter) = Pair(stage, biterTag);
        victim.Touched(biter.GameObject, biter.GameObject, shared.JawCollider, victim.Transform.Position, shared.HitSounds.None);
        float once = victim.Health;
        Assert.True(once < 80f);
        Assert.Equal(shared.PainFrames, victim.lastHit);
        victim.Touched(biter.GameObject, biter.GameObject, shared.JawCollider, victim.Transform.Position, shared.HitSounds.None);
        Assert.Equal(once, victim.Health);
        // No frame runs between the touches, so the countdown stays at PainFrames until it is
        // cleared by hand here; the third bite then hurts again.
        victim.lastHit = 0f;
        victim.Touched(biter.GameObject, biter.GameObject, shared.JawCollider, victim.Transform.Position, shared.HitSounds.None);
        Assert.True(victim.Health < once);
    }

    [Fact]
    public void ATouchByAnAttackersRootOrByOneNotAttackingDoesNoHarm()
    {
        using var stage = new CreatureFixture();
        var (victim, biter) = Pair(stage, CreatureTags.Creature);
        // Each touch breaks one condition: this one is an attacking root, the next a head that is
        // not attacking. As lastHit must still be 0 at the end, the second cannot have been
        // ignored merely because the first started the countdown.
        victim.Touched(biter.GameObject, biter.GameObject, shared.RootCollider, null, shared.HitSounds.None);
        biter.IsAttacking = false;
        victim.Touched(biter.GameObject, biter.GameObject, shared.HeadCollider, null, shared.HitSounds.None);
        Assert.Equal((80f, 0f), (victim.Health, victim.lastHit));
    }

    [Theory]
    [InlineData(2f, B.ToFlee, false)]      // a bigger carnivore: flee, the goal point kept
    [InlineData(0.5f, B.Battle, true)]     // a smaller one: fight it
    public void ACarnivoreOfAnotherKindTouchingStartsAFlightOrAFight(float biterScale, string reaction, bool targetsIt)
    {
        using var stage = new CreatureFixture();
        var victim = stage.Spawn("tric", Away, scale: 1f);
        var other = stage.Spawn("carn", Away + new Vector3(6f, 0f, 0f), scale: biterScale);
        // Fixes the ratio of the two sizes at exactly 2 or 0.5, whatever value the spawn left in
        // the field.
        other.scale = victim.scale * biterScale;
        var goal = victim.vectorTGT = new Vector3(1f, 2f, 3f);
        victim.Touched(other.GameObject, other.GameObject, shared.HeadCollider, null, shared.HitSounds.None);
        Assert.Equal((reaction, shared.ShovedFrames, goal), (victim.behavior, victim.behaviorCount, victim.vectorTGT));
        Assert.Equal(targetsIt, victim.objectTGT == other.GameObject);
    }

    [Theory]
    [InlineData(0.6f, true)]    // a rock above a quarter of the withers
    [InlineData(0.1f, false)]   // a pebble
    public void SomethingHighInTheWayOfAGoalIsRememberedAsAnObstacle(float heightInWithers, bool remembered)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", Away);
        creature.behavior = B.ToWater;
        var rock = new GameObject("Rock");
        // The height is a share of the creature's own withers, so the rows stay at 0.6 and 0.1 of
        // it, either side of a quarter, for any size of species.
        var point = creature.Transform.Position + Vector3.UnitY * (heightInWithers * creature.withersSize);
        creature.Touched(rock, rock, "Rock", point, shared.HitSounds.None);
        Assert.Equal(remembered, creature.objectCOL == rock);
    }
}
