/*
 * Follows a creature through its life on the stage: the abilities read from its animator, the
 * needs that change at each tick, its removal when unseen, its death and its revival. Most tests
 * spawn a creature, overwrite the fields that matter, then run the host for a counted number of
 * frames or seconds and read the fields back. The overwriting comes after Spawn because Spawn
 * already runs one step. Ticks count host steps, while the unseen limit counts seconds, so the
 * long runs use a coarser frame time.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Tests.Walk;

public sealed class CreatureLifeTests
{
    /// <summary>Far from the camera and never drawn, so it counts as unseen.</summary>
    private static readonly Vector3 Away = new(0f, 40f, -500f);

    /// <summary>
    /// Place matters as well as name: "Pitch" second gives flight, but third, after "Attack" and
    /// "Move", gives swimming. The last row has "Attack" first yet grants nothing, as two
    /// parameters are too few.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Attack", "Pitch", "Move" }, true, true, false, false)]
    [InlineData(new[] { "Attack", "Move", "Pitch" }, true, false, true, false)]
    [InlineData(new[] { "Attack", "OnGround", "Move" }, true, false, false, true)]
    [InlineData(new[] { "Move", "Pitch", "Idle" }, false, true, false, false)]
    [InlineData(new[] { "Move", "Idle", "Turn" }, false, false, false, false)]
    [InlineData(new[] { "Attack", "Move" }, false, false, false, false)]
    public void CapabilitiesComeFromTheParameterOrder(string[] parameters, bool attack, bool fly, bool swim, bool jump)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", Away);
        var graph = new AnimatorController("Test");
        foreach (var p in parameters) graph.AddFloat(p);
        creature.anm!.Controller = graph;
        creature.ReadCapabilities();
        Assert.Equal((attack, fly, swim, jump), (creature.CanAttack, creature.CanFly, creature.CanSwim, creature.CanJump));
    }

    /// <summary>
    /// The fraction of the time is multiplied by 15 and rounded. The pair 7.5 and 8.5, both giving
    /// 8, tells rounding to even from rounding up, and 14.6 gives 15 and does not wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8f)]          // 7.5 rounds to the even 8
    [InlineData(8.5f / 15f, 8f)]    // 8.5 rounds to the even 8
    [InlineData(1f / 15f, 1f)]
    [InlineData(14.6f / 15f, 15f)]
    [InlineData(2.2f, 3f)]          // the fraction of a time past its loops
    public void TheFrameCounterRoundsHalvesToEven(float normalizedTime, float frame) => Assert.Equal(frame, shared.FrameOf(normalizedTime));

    [Fact]
    public void ACreatureShortOfWaterLosesATenthOfHealthEachTickAndNeverHeals()
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", Away);
        creature.manager!.RealtimeGame = true;
        creature.Water = 0f;
        creature.Health = 50f;
        // Starts the tick count afresh after the spawn's step, so TickFrames + 1 steps hold one
        // tick. A tick costs 0.1 of a point, not a tenth of the health: 50 becomes 49.9, and three
        // more ticks make 49.6.
        creature.loop = 0;
        stage.Host.Step(shared.TickFrames + 1);
        Assert.Equal(49.9f, creature.Health, 3);
        stage.Host.Step((shared.TickFrames + 1) * 3);
        Assert.Equal(49.6f, creature.Health, 3);
    }

    [Fact]
    public void AMovingSwimmerIsRefreshedAtEveryTick()
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("vorl", Away);
        creature.manager!.RealtimeGame = true;
        creature.AI = false;
        creature.AnimSpeed = 0f;   // held by the input routine without its parameters reset
        creature.Water = creature.Fatigue = 40f;
        creature.loop = 0;
        creature.anm!.SetInteger(CreatureParameters.MoveHash, 1);
        stage.Host.Step(shared.TickFrames + 1);
        Assert.Equal((100f, 100f), (creature.Water, creature.Fatigue));
        // Food is not part of the refill that brings water and fatigue from 40 to 100.
        Assert.True(creature.Food < 100f);
    }

    [Theory]
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void AnUnseenCreatureLastsFiftySeconds(float seconds, bool stays)
    {
        using var stage = new CreatureFixture(frameTime: 0.1f);
        var creature = stage.Spawn("tric", Away);
        // The extra half frame keeps the end of the run off a frame boundary, where rounding could
        // decide the result. At 0.1 s a frame, fifty seconds take 500 frames where the default
        // 0.02 would need 2500.
        stage.Host.RunFor(seconds + 0.05f);
        Assert.Equal(stays, creature.GameObject.IsAlive());
    }

    [Fact]
    public void ThePlayersCreatureIsAlwaysActiveAndNeverRemovedUnseen()
    {
        using var stage = new CreatureFixture(frameTime: 0.1f);
        var creature = stage.Spawn("vorl", Away, player: true);
        // Ten seconds past the limit that removes other unseen creatures, from the same far place.
        stage.Host.RunFor(60f);
        Assert.True(creature.GameObject.IsAlive());
        Assert.True(creature.IsActive && creature.IsVisible);
    }

    [Fact]
    public void ADeathPaysFiveCoinsOnceAndTheBodyGoesAfterAThousandFrames()
    {
        using var stage = new CreatureFixture();
        var spawner = new GameObject("RandomDino").AddComponent<RandomDino>();
        spawner.CurrentNumber = 1;
        CreatureFixture.Ground();
        var creature = stage.Spawn("tric", new Vector3(0f, 0f, 20f));
        creature.manager!.creaturesList.Add(creature.GameObject);
        // The balance is read first because the checks are on the difference, not on a fixed sum.
        int coins = PlayerPrefsKey.GetGameCoins();
        creature.Health = 0f;
        stage.Host.Step(500);
        Assert.Equal(coins + shared.DeathCoins, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(CreatureBehaviours.Dead, creature.behavior);
        Assert.Equal(1, spawner.RespawnRequests);
        Assert.True(creature.GameObject.IsAlive());
        // Brings the total to 1020 frames, just past the thousand. At 0.02 s each that is about 20
        // seconds, well short of the fifty-second unseen limit, so the removal here is the body's
        // own.
        stage.Host.Step(520);
        Assert.False(creature.GameObject.IsAlive(), $"count {creature.behaviorCount}, active {creature.IsActive}, at {creature.Transform.Position}, health {creature.Health}");
        Assert.Equal(0, spawner.CurrentNumber);
        Assert.Equal(coins + shared.DeathCoins, PlayerPrefsKey.GetGameCoins());
    }

    [Fact]
    public void ResetTargetListsThePlayerOnceACall()
    {
        using var stage = new CreatureFixture();
        var screen = new GameObject("UIWalkScene").AddComponent<UIWalkScene>();
        var player = stage.Spawn("vorl", Away, player: true);
        screen.PlayerShared = player;
        var creature = stage.Spawn("carn", Away);
        stage.Host.RunFor(1.1f);
        creature.ResetTarget();
        // Two entries for one player: the call above adds one to the entry already listed during
        // the earlier frames, so calls add up and a duplicate is not skipped.
        Assert.Equal(2, creature.TargetEditor.Count);
        Assert.All(creature.TargetEditor, t =>
        {
            Assert.Same(player.GameObject, t._TargetObject);
            Assert.Equal((shared.TargetType.Enemy, 80), (t._TargetType, t.MaxRange));
        });
    }

    [Fact]
    public void TheBehaviourStartsEmptyAndRevivalRestoresThePlayer()
    {
        using var stage = new CreatureFixture();
        // Reads the template itself, since a spawned copy has already run a step that may change
        // its behaviour.
        Assert.Equal("", SpeciesTemplates.For(Quorvel.Game.Creature.Rigs.SpeciesTable.Get("vorl")).GetComponent<shared>()!.behavior);
        var creature = stage.Spawn("vorl", Away, player: true);
        creature.Health = 0f;
        stage.Host.Step(3);
        creature.RevivalPlayer();
        // No step follows the revival, so these are the values RevivalPlayer leaves, before any
        // need can drain.
        Assert.Equal((100f, 100f, 100f, 100f, true, "Player"), (creature.Health, creature.Water, creature.Food, creature.Fatigue, creature.IsFirstDead, creature.behavior));
    }
}
