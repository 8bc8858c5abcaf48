/*
 * Loads the walk scene into a headless game host and checks what came out of it: the world with
 * its terrain, sea and trees, the creature manager, the creatures, and what each camera draws. The
 * scene tests create their own host, load the scene and let some frames or seconds pass before
 * they look, then reach the objects through static lookups such as GameObject.Find and
 * Camera.Main. The sea-floor test needs no host, because it asks WalkWorld for ground heights
 * directly.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

public sealed class WalkSceneTests
{
    [Theory]
    [InlineData("quorvel", "Vorl")]
    [InlineData("pelwith", "Yarv")]
    [InlineData("gorvanth", "Gorv")]
    public void TheSceneHoldsTheWorldTheManagerAndTheCreatures(string edition, string player)
    {
        using var host = GameTestHost.Create(Edition.Find(edition));
        host.LoadScene(SceneNames.Walk);
        host.Step(5);
        Assert.Equal(0, host.ExceptionCount);

        var world = GameObject.Find(CreatureTags.WorldRoot)!;
        Assert.Equal("Untagged", world.Tag);
        var terrain = world.GetComponentInChildren<Terrain>()!;
        Assert.Equal((WalkWorld.LandTag, AppLayers.Land), (terrain.GameObject.Tag, terrain.GameObject.Layer));
        Assert.Equal(Layers.Water, world.Transform.Find("Water")!.GameObject.Layer);
        var trees = world.Transform.Find("Trees")!;
        Assert.True(trees.ChildCount > 50);
        Assert.All(trees.GameObject.GetComponentsInChildren<Collider>(), c => Assert.Equal(AppLayers.Tree, c.GameObject.Layer));
        // Ties the two records of the trees together: one child object under "Trees" for each tree
        // in the terrain's data.
        Assert.Equal(trees.ChildCount, terrain.Data!.Trees.Count);

        var manager = Camera.Main!.GetComponent<manager>()!;
        Assert.False(manager.UseManager);
        Assert.Same(terrain, manager.terrain);
        // The manager holds bit masks while AppLayers holds layer numbers, hence the shifts: layer
        // 9, say, would be mask 512.
        Assert.Equal((1 << AppLayers.Land, 1 << AppLayers.Tree), (manager.walkableLayer, manager.treeLayer));
        Assert.True(host.Pools.Exists(CreatureTags.EffectPool));

        var creatures = GameObject.FindGameObjectsWithTag(CreatureTags.Creature);
        Assert.Equal(WalkScenes.Residents.Length, creatures.Length);
        Assert.Equal(creatures.Length, manager.creaturesList.Count);
        Assert.Equal(10, RandomDino.Instance!.CurrentNumber);
        var you = GameObject.FindWithTag(CreatureTags.Player)!.GetComponent<shared>()!;
        Assert.True(you.IsPlayer && !you.AI);
        Assert.Equal(player, you.specie);
        Assert.Same(you, UIWalkScene.Instance!.PlayerShared);
        // Goes through the colliders of the child objects too, so one body part left on another
        // layer fails the test.
        foreach (var creature in creatures)
            Assert.All(creature.GetComponentsInChildren<Collider>(), c => Assert.Equal(Layers.IgnoreRaycast, c.GameObject.Layer));
    }

    [Fact]
    public void OnlyTheMinimapDrawsTheFlatSeaAndItLeavesOutTheRollingSurfaceAndTheEffects()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(SceneNames.Walk);
        host.Step(5);
        var world = RenderWorld.For(host);
        // Single throws when the name is missing or used twice, so renaming or duplicating either
        // sea object breaks the test here.
        var water = world.Renderers.Single(r => r.GameObject.Name == "Water");
        var flat = world.Renderers.Single(r => r.GameObject.Name == "MapSea");
        var view = new CameraView();
        bool Draws(Camera camera, Renderer r)
        {
            // One view serves all the calls, so the False checks that follow a True one hold only
            // if Cull refills its lists instead of adding to them.
            world.Cull(camera, view);
            return view.Opaque.Concat(view.Transparent).Any(item => item.Renderer == r);
        }

        var map = GameObject.Find("MapCamera")!.GetComponent<Camera>()!;
        Assert.True(Draws(map, flat));
        Assert.False(Draws(map, water));
        foreach (var camera in Camera.AllCameras.Where(c => c != map))
            Assert.False(Draws(camera, flat), camera.Name);
        Assert.True(Draws(Camera.Main!, water));
        // A zero result means the map camera's mask lacks the effect's layer. The layer is read
        // from the root object of the loaded effect.
        foreach (var effect in new[] { WalkEffects.Splash, WalkEffects.Ripple, WalkEffects.Blood })
            Assert.Equal(0, map.CullingMask & (1 << Resources.Load<GameObject>(effect)!.Layer));
    }

        [Fact]
    public void TheSeaFloorLiesDeepAndTheIslandsRiseOverShallowShores()
    {
        Assert.InRange(WalkWorld.GroundAt(590f, 590f), -200f, -160f);
        Assert.InRange(WalkWorld.GroundAt(0f, 0f), 30f, 45f);
        foreach (var island in WalkWorld.Islands) Assert.True(WalkWorld.GroundAt(island.X, island.Z) > 15f);
        // The result is used as a z at x = 0, and subtracting from it leads out to sea: 15 units
        // out the ground must lie 0 to 3 below zero, and 150 units out more than 20 below.
        float shore = WalkWorld.ShoreZ(0f, -WalkWorld.Size / 2f, 0f, 0f);
        Assert.InRange(WalkWorld.GroundAt(0f, shore - 15f), -3f, 0f);   // wading depth off the beach
        Assert.True(WalkWorld.GroundAt(0f, shore - 150f) < -20f);
    }

    [Fact]
    public void ACreatureIdlesInPlaceOnTheGroundAndAtTheWaterLine()
    {
        using var host = GameTestHost.Create(frameTime: 0.02f);
        host.LoadScene(SceneNames.Walk);
        var player = GameObject.FindWithTag(CreatureTags.Player)!.GetComponent<shared>()!;
        var start = new Dictionary<shared, System.Numerics.Vector3>();
        foreach (var c in GameObject.FindObjectsOfType<shared>())
        {
            c.AI = false;   // left without goals, as the child's creature without input
            // Taken before any time runs, so the distance below covers the whole six seconds,
            // including the first frames of settling.
            start[c] = c.Transform.Position;
        }
        host.RunFor(6f);
        Assert.Equal(0, host.ExceptionCount);
        foreach (var (creature, at) in start)
        {
            // Creatures that are inactive by now are passed over, which is why the player's own
            // activity is asserted separately at the end.
            if (!creature.IsActive) continue;
            var now = creature.Transform.Position;
            // Compares x and z only, so a creature may sink or rise onto its ground or water line
            // without counting as having moved.
            Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Z), new(now.X, now.Z)) < 1.5f, $"{creature.specie} stays ({at} to {now})");
            Assert.True(creature.IsOnGround || creature.IsOnWater || creature.IsInWater, $"{creature.specie} rests on ground or water at {now}");
        }
        Assert.True(player.IsActive);
    }
}
