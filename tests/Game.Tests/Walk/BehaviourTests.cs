/*
 * Puts creatures into chosen states and checks what they decide to do next. CreatureFixture spawns
 * them; a test then sets needs, health, goal and target by hand and calls one decision method
 * directly: ExecuteBehavior for carrying out the present behaviour, AICore for choosing one, or a
 * single search such as FindEnemy, FindCustomTarget or FindPath. The outcome is read from the
 * creature's fields: behavior names what it does, objectTGT whom it concerns, and vectorTGT where
 * it goes, with a zero vector standing for no goal. The fight moves are read from the animator's
 * parameters instead.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The behaviour core's choices and the execution's switches, on creatures far from the camera (so no frame moves them).</summary>
public sealed class BehaviourTests
{
    private static readonly Vector3 Away = new(0f, 40f, -500f);

    /// <summary>A creature facing +z with its goal point <paramref name="lengths"/> body units ahead.</summary>
    private static shared Facing(CreatureFixture stage, string rig, float lengths)
    {
        var creature = stage.Spawn(rig, Away);
        creature.loop = 7;
        // Distances in body units grow with the creature: 3 lengths at a scale of 2 put the goal 6
        // world units ahead.
        creature.vectorTGT = creature.Transform.Position + Vector3.UnitZ * (lengths * creature.scale.Z);
        creature.behaviorCount = 50f;
        return creature;
    }

    /// <summary>Places a creature so that its body's centre lies <paramref name="lengths"/> units of <paramref name="of"/> ahead of it.</summary>
    private static void Ahead(shared of, shared other, float lengths)
    {
        // Offset from the other's origin to its centre of mass, taken before the move. Subtracting
        // it below brings the centre, not the origin, to the wanted distance: for 3 units and an
        // offset of 0.5 along z, the origin goes to 2.5.
        var centre = other.body!.WorldCenterOfMass - other.Transform.Position;
        other.Transform.Position = of.Transform.Position + Vector3.UnitZ * (lengths * of.scale.Z) - centre;
    }

    /// <summary>
    /// Columns: rig, behaviour at the start, distance in body units (world units for ToFlee), setup
    /// words, and the behaviour expected after one call. An empty last column means the goal was
    /// dropped. The setup words are looked up one by one, so "dead prey" gives a target and also
    /// kills it.
    /// </summary>
    [Theory]
    [InlineData("tric", B.ToSleep, 0.5f, "", B.Sleep)]
    [InlineData("tric", B.ToSleep, 0.5f, "rested", "")]
    [InlineData("tric", B.ToFood, 0.5f, "", B.Food)]
    [InlineData("tric", B.Food, 3f, "", B.ToFood)]
    [InlineData("carn", B.ToFood, 0.5f, "", "")]               // a carnivore eats no grass
    [InlineData("tric", B.ToWater, 3f, "afloat", B.Water)]
    [InlineData("tric", B.Water, 3f, "", B.ToWater)]
    [InlineData("ammo", B.Water, 3f, "afloat", "")]            // a swimmer at the surface does not drink
    [InlineData("tric", B.ToPath, 1.5f, "", "")]               // arrived
    [InlineData("tric", B.ToPath, 5f, "", B.ToPath)]
    [InlineData("tric", B.ToFlee, 40f, "", B.ToFlee)]
    [InlineData("tric", "Wandering", 5f, "", "")]
    [InlineData("carn", B.ToHunt, 2f, "prey", B.Hunt)]
    [InlineData("carn", B.Hunt, 6f, "prey", B.ToHunt)]
    [InlineData("carn", B.Hunt, 1f, "dead prey", B.ToFood)]
    [InlineData("carn", B.Battle, 6f, "prey hurt", B.ToFlee)]
    [InlineData("carn", B.Battle, 6f, "dead prey", B.ToFood)]
    [InlineData("tric", B.Battle, 6f, "dead foe", "")]         // a herbivore gives up
    public void ExecutionSwitchesTheBehaviourOnArrivalOrDropsTheGoal(string rig, string behaviour, float lengths, string setup, string next)
    {
        using var stage = new CreatureFixture();
        var creature = Facing(stage, rig, lengths);
        creature.behavior = behaviour;
        // Only a "rested" creature has its sleep need met. In all other rows the three needs stand
        // at 50, so there is still a reason to sleep, eat or drink.
        if (setup.Contains("rested")) creature.Fatigue = 100f;
        else creature.Fatigue = creature.Food = creature.Water = 50f;
        if (setup.Contains("afloat")) creature.IsOnWater = true;
        if (setup.Contains("hurt")) creature.Health = 20f;
        if (setup.Contains("prey") || setup.Contains("foe"))
        {
            // A "foe" is a carnivore and "prey" a herbivore. It is spawned to the side first and
            // then placed by Ahead, which needs its body to exist.
            var other = stage.Spawn(setup.Contains("foe") ? "carn" : "tric", Away + new Vector3(30f, 0f, 0f));
            Ahead(creature, other, lengths);
            if (setup.Contains("dead")) other.Health = 0f;
            creature.objectTGT = other.GameObject;
        }
        // Replaces the goal from Facing, because the flee distance is counted in world units and
        // not in body lengths.
        if (behaviour == B.ToFlee) creature.vectorTGT = creature.Transform.Position + Vector3.UnitZ * lengths;
        creature.ExecuteBehavior(1, 2, 0, 0, 3, 3, 4);
        // With a zero goal the behaviour counts as dropped, whatever name the field still holds.
        Assert.Equal(next, creature.vectorTGT == Vector3.Zero ? "" : creature.behavior);
        if (next == B.Sleep) Assert.Equal(shared.NeedFrames - 1f, creature.behaviorCount);   // its own budget, counting from this frame
    }

    [Fact]
    public void AFleeingCreatureFartherThanAHundredFromItsPointStops()
    {
        using var stage = new CreatureFixture();
        var creature = Facing(stage, "tric", 0f);
        creature.behavior = B.ToFlee;
        // One unit past the limit of a hundred; the ToFlee row above, at 40, keeps its goal.
        creature.vectorTGT = creature.Transform.Position + Vector3.UnitZ * 101f;
        creature.ExecuteBehavior(1, 2, 0, 0, 3, 3, 4);
        Assert.Equal(Vector3.Zero, creature.vectorTGT);
    }

    /// <summary>Where the fight ladder puts a fighter by its distance to the foe (in body units, or metres when marked).</summary>
    [Theory]
    [InlineData(0.5f, 10, -1, false)]   // too close: backs off
    [InlineData(1.0f, 10, -1, true)]    // bites
    [InlineData(1.4f, 60, 2, true)]     // lunges
    [InlineData(2.0f, 60, 2, false)]    // closes in
    [InlineData(-20f, 50, 2, false)]    // provokes at 20 m: runs about, growling
    [InlineData(-30f, 50, 2, false)]    // at 30 m it runs at the foe
    public void TheFightLadderPicksTheMoveByDistance(float lengths, int draw, int move, bool attack)
    {
        using var stage = new CreatureFixture();
        var creature = Facing(stage, "carn", 1f);
        var foe = stage.Spawn("tric", Away + new Vector3(30f, 0f, 0f));
        // A negative value stands for metres. Dividing by the scale cancels the multiplication in
        // Ahead: -20 at a scale of 2 becomes 10 lengths, which is 20 metres again.
        Ahead(creature, foe, lengths > 0f ? lengths : -lengths / creature.scale.Z);
        creature.behavior = B.Battle;
        creature.objectTGT = foe.GameObject;
        // Sets the random draw by hand, so that each distance leads to one known move.
        creature.rndMove = draw;
        creature.ExecuteBehavior(1, 2, 0, 0, 3, 3, 4);
        var anm = creature.anm!;
        // The fighter stays in battle on every rung of the ladder; only the animator's parameters
        // tell the moves apart.
        Assert.Equal(B.Battle, creature.behavior);
        Assert.Equal((move, attack), (anm.GetInteger(CreatureParameters.MoveHash), anm.GetBool(CreatureParameters.AttackHash)));
        // The idle value tells the provoking run at 20 m from the charge at 30 m, which have the
        // same move and attack values.
        Assert.Equal(lengths == -20f ? 1 : 0, anm.GetInteger(CreatureParameters.IdleHash));
    }

    [Fact]
    public void ASwimmerNeverGoesToWaterOrToSleepForItsNeeds()
    {
        using var stage = new CreatureFixture();
        stage.Manager.RealtimeGame = true;
        var creature = stage.Spawn("ammo", Away);
        var chosen = new HashSet<string>();
        // Repeated because a single choice proves little. Each round empties the needs and clears
        // the goal, so the creature has to choose anew with every reason to drink and sleep.
        for (int i = 0; i < 200; i++)
        {
            creature.Water = creature.Fatigue = 0f;
            creature.vectorTGT = Vector3.Zero;
            creature.AICore(1, 2, 3, 0, 4, 0, 5);
            chosen.Add(creature.behavior);
        }
        Assert.DoesNotContain(B.ToWater, chosen);
        Assert.DoesNotContain(B.Water, chosen);
        Assert.DoesNotContain(B.ToSleep, chosen);
    }

    [Theory]
    [InlineData(20f, B.ToPath)]   // too weak to hunt: wanders
    [InlineData(30f, B.ToHunt)]
    public void AHungryCarnivoreWithoutACarcassHuntsOnlyWhenHealthy(float health, string chosen)
    {
        using var stage = new CreatureFixture();
        stage.Manager.RealtimeGame = true;
        var hunter = stage.Spawn("carn", Away);
        var prey = stage.Spawn("galli", Away + new Vector3(20f, 0f, 0f));
        // Listed by hand, so that the hunter can find its prey through the manager's list.
        stage.Manager.creaturesList.Add(hunter.GameObject);
        stage.Manager.creaturesList.Add(prey.GameObject);
        // With water and rest full, hunger is the only need left to act on. Health alone then
        // decides between hunting at 30 and wandering at 20.
        hunter.Water = hunter.Fatigue = 100f;
        hunter.Food = 0f;
        hunter.Health = health;
        hunter.AICore(1, 2, 0, 0, 3, 3, 4);
        Assert.Equal(chosen, hunter.behavior);
    }

    [Theory]
    [InlineData(30f, B.Hunt, true)]        // hunting something else still frightens it
    [InlineData(30f, B.ToPath, false)]
    [InlineData(60f, B.Hunt, false)]       // out of range
    public void AHerbivoreFleesAHuntingCarnivoreWithinFifty(float distance, string hunterDoes, bool flees)
    {
        using var stage = new CreatureFixture();
        var grazer = stage.Spawn("tric", Away);
        var hunter = stage.Spawn("carn", Away + new Vector3(distance, 0f, 0f));
        // The carnivore's real target stands on the far side of the grazer, 30 away from it, so
        // the grazer is frightened without being hunted itself.
        var other = stage.Spawn("galli", Away + new Vector3(-30f, 0f, 0f));
        foreach (var c in new[] { grazer, hunter, other }) stage.Manager.creaturesList.Add(c.GameObject);
        hunter.behavior = hunterDoes;
        hunter.objectTGT = other.GameObject;
        grazer.loop = 0;
        Assert.Equal(flees, grazer.FindEnemy());
        // Behaviour and target are checked only when it flees; the flight is recorded with the
        // hunter, not the hunter's prey, as the target.
        if (flees) Assert.Equal((B.ToFlee, hunter.GameObject), (grazer.behavior, grazer.objectTGT));
    }

    /// <summary>
    /// The same enemy is walked up to at 60 and fought at 40, so the switch lies somewhere between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(60f, B.ToTarget)]
    [InlineData(40f, B.Battle)]
    public void AnEnemyCustomTargetIsApproachedThenFought(float distance, string behaviour)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("carn", Away);
        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = Away + new Vector3(distance, 0f, 0f);
        creature.TargetEditor.Add(new shared._TargetEditor(enemy, shared.TargetType.Enemy, 80));
        creature.loop = 0;
        Assert.True(creature.FindCustomTarget());
        Assert.Equal((behaviour, enemy), (creature.behavior, creature.objectTGT));
    }

    [Fact]
    public void AFriendCustomTargetCloseByIsPassedOverForTheNextEntry()
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", Away);
        var near = new GameObject("Near");
        // One unit away, so this friend counts as reached already. It is also first in the list,
        // so choosing the far one shows that the entry was skipped and the search went on.
        near.Transform.Position = Away + Vector3.UnitX;
        var far = new GameObject("Far");
        far.Transform.Position = Away + new Vector3(60f, 0f, 0f);
        creature.TargetEditor.Add(new shared._TargetEditor(near, shared.TargetType.Friend, 0));
        creature.TargetEditor.Add(new shared._TargetEditor(far, shared.TargetType.Friend, 0));
        creature.loop = 0;
        Assert.True(creature.FindCustomTarget());
        Assert.Equal((B.ToFriend, far), (creature.behavior, creature.objectTGT));
    }

    /// <summary>A failing search widens its heading spread by 15° a time; past 360° the next call gives up whatever it found and starts over.</summary>
    [Theory]
    [InlineData(0f, false, false, 15f)]
    [InlineData(345f, false, false, 360f)]   // 24 failures in a row
    [InlineData(360f, true, true, 0f)]       // still tries, and finds a point
    [InlineData(375f, true, false, 0f)]      // 25 failures: gives up and resets
    public void FindPathWidensItsSpreadThenStartsOver(float spread, bool ground, bool found, float after)
    {
        using var stage = new CreatureFixture();
        // Ground is laid only for the rows that need it. Without it the creature stands far out
        // with nothing to find, so the search fails and the spread grows.
        if (ground) CreatureFixture.Ground();
        var creature = stage.Spawn("tric", ground ? new Vector3(0f, 0.1f, 0f) : Away);
        creature.behavior = B.ToPath;
        // Stands in for earlier failures at 15° each: 345 is 23 of them, so this call is the 24th
        // and ends at 360. A start of 375 is 25 failures, which gives up even with ground below.
        creature.rndAngle = spread;
        Assert.Equal(found, creature.FindPath(false));
        Assert.Equal(after, creature.rndAngle);
        // The goal must be set exactly when the search reports success, as a zero vector means no
        // goal.
        Assert.Equal(found, creature.vectorTGT != Vector3.Zero);
    }

    [Fact]
    public void AFleePointOfALargeWalkerLiesWithinTheFleeRun()
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground();
        var giant = stage.Spawn("brach", new Vector3(0f, 0.1f, 0f));
        var threat = new GameObject("Threat");
        // Behind the creature on the z axis, so fleeing has to lead towards positive z.
        threat.Transform.Position = new Vector3(0f, 0f, -20f);
        giant.objectTGT = threat;
        giant.behavior = B.ToFlee;
        // Guards the test's own premise: with a smaller rig the flee distance would fit within
        // FleeRun anyway, and the range check below would prove nothing.
        Assert.True(giant.withersSize * 25f > shared.FleeRun, "a walker tall enough that its flee distance would end the flight at once");
        Assert.True(giant.FindPath(true));
        var point = giant.vectorTGT;
        // FleeRun is the upper bound because a flight ends once its point is farther away than
        // that; the lower bound of 1 rules out a point at the creature's own feet.
        Assert.InRange(Vector3.Distance(point, giant.Transform.Position), 1f, shared.FleeRun);
        Assert.True(point.Z > 0f, $"the flee point {point} leads away from the threat");
    }
}
