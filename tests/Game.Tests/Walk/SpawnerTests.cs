/*
 * Drives the RandomDino spawner by hand: a test lowers or sets CurrentNumber, calls RespawnRange
 * and looks for the result in the manager's creaturesList. SpawnStage supplies the shared world
 * and clears that list once the player is spawned, so what it holds afterwards came from the
 * spawner. The tests cover when a spawn happens, where it lands in water or on land, its size, and
 * how a pooled creature is reset. Setting CurrentNumber to 0 is the short way to make the next
 * RespawnRange spawn at once.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

public sealed class SpawnerTests
{
    /// <summary>A stage with the player's creature over a wide floor, the bar canvas and a spawner of sea turtles.</summary>
    private sealed class SpawnStage : IDisposable
    {
        public readonly CreatureFixture Stage = new();
        public readonly RandomDino Spawner;
        public readonly shared Player;

        public SpawnStage()
        {
            var floor = new GameObject("Floor") { Layer = AppLayers.Land };
            // The box is 1 thick and centred at -20.5, so its top lies at -20, the height the
            // spawn checks below count from.
            floor.Transform.Position = new Vector3(0f, -20.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
            UiFactory.CreateCanvas("Bars", new Vector2(1280f, 720f)).GameObject.AddComponent<BloodProgressControl>();
            var screen = new GameObject("UIWalkScene").AddComponent<UIWalkScene>();
            Player = Stage.Spawn("vorl", new Vector3(0f, -1f, 0f), player: true);
            Player.GameObject.Tag = CreatureTags.Player;
            // Spawning put the player in this list too; without the clearing, Assert.Single and
            // Assert.Empty on Listed would fail.
            Stage.Manager.creaturesList.Clear();
            screen.PlayerShared = Player;
            Spawner = new GameObject("RandomDino").AddComponent<RandomDino>();
            Spawner.Dinos = [SpeciesTemplates.For(SpeciesTable.Get("arche"))];
            Stage.Host.Step();
        }

        public List<GameObject> Listed => Stage.Manager.creaturesList;

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void TheFirstSpawnComesAfterFourRemovals()
    {
        using var s = new SpawnStage();
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            s.Spawner.DespawnCall2(null);
            s.Spawner.RespawnRange();
            counts.Add(s.Spawner.CurrentNumber);
        }
        // The count starts at 10 and each removal takes one off. At 9, 8 and 7 RespawnRange adds
        // nothing; the fourth removal leaves 6, and the spawn brings it back to 7.
        Assert.Equal([9, 8, 7, 7], counts);
        var spawned = Assert.Single(s.Listed).GetComponent<shared>()!;
        Assert.True(spawned.AI && spawned.IsSpawned);
        Assert.InRange(spawned.Health, 25f, 99f);
        Assert.False(s.Spawner.IsGround);
        Assert.Equal(-20f - RandomDino.WaterDepth, spawned.Transform.Position.Y, 2);   // a floor that is no island counts as sea
    }

    [Fact]
    public void TheCountNeverFallsBelowZero()
    {
        using var s = new SpawnStage();
        // A removal at zero must leave zero, or the count would go negative and ask for extra
        // spawns.
        s.Spawner.CurrentNumber = 0;
        s.Spawner.DespawnCall2(null);
        Assert.Equal(0, s.Spawner.CurrentNumber);
    }

    [Fact]
    public void ACreatureTakenFromThePoolAgainStartsClean()
    {
        using var s = new SpawnStage();
        s.Stage.Manager.RealtimeGame = true;   // far off, unseen: it lives on all the same
        s.Spawner.CurrentNumber = 0;
        s.Spawner.RespawnRange();
        var copy = s.Listed[0].GetComponent<shared>()!;
        s.Stage.Host.Step(3);
        Assert.True(copy.FollowBlood!.BloodFollow!.Enabled);
        copy.Health = 0f;
        s.Stage.Host.Step(3);
        Assert.Equal(CreatureBehaviours.Dead, copy.behavior);
        Assert.False(copy.FollowBlood.BloodFollow.Enabled);
        // Leaves a stale hit value on the dead creature, so the reset check after the respawn has
        // something to clear.
        copy.lastHit = 30f;
        // Removal switches the object off rather than destroying it, which lets the next spawn
        // hand back the same instance.
        copy.RemovePlayer();
        Assert.False(copy.GameObject.ActiveSelf);

        s.Spawner.CurrentNumber = 0;
        s.Spawner.RespawnRange();
        Assert.Same(copy.GameObject, s.Listed[^1]);
        Assert.True(copy.GameObject.ActiveSelf);
        Assert.InRange(copy.Health, 25f, 99f);
        // Death and the hit changed these fields, so each must be back at its starting value; a
        // leftover IsDead would bring the creature back as a corpse.
        Assert.Equal((true, false, "", 0f, 0f), (copy.IsFirstDead, copy.IsDead, copy.behavior, copy.behaviorCount, copy.lastHit));
        Assert.Equal(2, copy.TargetEditor.Count);   // the player listed once more
        Assert.All(copy.TargetEditor, t => Assert.Same(s.Player.GameObject, t._TargetObject));
        copy.Transform.Position = s.Player.Transform.Position + new Vector3(0f, 0f, 30f);   // near the player, in view
        s.Stage.Host.Step(3);
        Assert.True(copy.FollowBlood.BloodFollow.IsShowing);
    }

    /// <summary>
    /// With random sizes and span 1 the draw moves the factor from 0.9 at 0 to 1.1 at 1, and a
    /// middle draw at span 3 gives exactly 1. Without random sizes the factor here is 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0f, 0.9f)]
    [InlineData(true, 1, 1f, 1.1f)]
    [InlineData(true, 3, 0.5f, 1f)]
    [InlineData(false, 1, 0.3f, 0.5f)]
    public void SpawnedSizesLieInTheirBand(bool random, int span, float draw, float factor) =>
        Assert.Equal(factor, RandomDino.SizeFactor(random, span, draw), 4);

    [Fact]
    public void WithoutLandSpawnsAnIslandHitSpawnsNothing()
    {
        using var s = new SpawnStage();
        // Tagging the floor's collider as land makes the spawner's ground hit count as an island
        // instead of sea.
        foreach (var c in GameObject.FindObjectsOfType<BoxCollider>()) c.GameObject.Tag = Scenes.Walk.WalkWorld.LandTag;
        s.Spawner.CurrentNumber = 0;
        s.Spawner.RespawnRange();
        Assert.Empty(s.Listed);
        s.Spawner.IsCanGround = true;
        s.Spawner.RespawnRange();   // no land species listed either: still nothing
        Assert.Empty(s.Listed);
        // Land spawning needs both the switch and a land species. The two empty calls left the
        // count at 0, so this third one still has room to spawn.
        s.Spawner.GroundDinos = [SpeciesTemplates.For(SpeciesTable.Get("tric"))];
        s.Spawner.RespawnRange();
        var land = Assert.Single(s.Listed).GetComponent<shared>()!;
        Assert.True(s.Spawner.IsGround);
        Assert.True(land.Transform.Position.Y > -20f, "a land spawn stands on the ground, not inside it");
    }
}
