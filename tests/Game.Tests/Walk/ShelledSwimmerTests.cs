/*
 * Puts one "ammo" creature in deep water, plays its attack state and checks that the rig's invert
 * flag is up while the body moves against rig.dir. A second state then either keeps the flag or
 * clears it. The flag outlives the state that raised it, so the attack has to be played first in
 * each case.
 */
using System.Numerics;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The coiled shell swims shell first after an attack or a meal, until a dash, a rest or the shore turns it round.</summary>
public sealed class ShelledSwimmerTests
{
    [Theory]
    [InlineData("Swim", true)]       // keeps swimming backwards
    [InlineData("SwimFast", false)]
    [InlineData("IdleC", false)]
    [InlineData("OnGround", false)]
    public void AfterAnAttackItSwimsBackwardsUntilAStateTurnsItRound(string then, bool stillBackwards)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("ammo", new Vector3(0f, -10f, 20f), scale: 1f);
        creature.waterY = 0f;
        creature.AI = false;
        var rig = (TentacledRig)creature.GetComponent<SpeciesRig>()!;
        var body = creature.GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        stage.Host.Step(3);
        creature.anm!.SetInteger(CreatureParameters.MoveHash, 0);
        creature.anm.Play("Ammo|Atk");
        // Clears what the settling frames left, so the sign of the dot product below comes from
        // the attack's frames.
        body.Velocity = Vector3.Zero;
        stage.Host.Step(2);
        Assert.True(rig.invert);
        Assert.True(Vector3.Dot(body.Velocity, rig.dir) < 0f, $"the attack pushes shell first: velocity {body.Velocity} against {rig.dir}");
        creature.anm.Play("Ammo|" + then);
        stage.Host.Step(2);
        Assert.Equal(stillBackwards, rig.invert);
    }
}
