using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>A creature the scene places: species, across the south shore (x), how far inland from the waterline (negative: out at sea), and facing.</summary>
    public readonly record struct Placement(string Rig, float X, float Inland, float Yaw);

    /// <summary>The ten autonomous creatures the spawner counts: herds and hunters on the islands, swimmers offshore, a flyer on a beach.</summary>
    public static readonly Placement[] Residents =
    [
        new("tric", 22f, 18f, 200f), new("steg", -30f, 24f, 160f), new("para", 8f, 40f, 170f), new("galli", -55f, 8f, 120f),
        new("carn", 55f, 35f, 230f), new("brach", -80f, 60f, 150f), new("troo", -12f, 6f, 190f), new("ptera", 38f, 4f, 240f),
        new("arche", 30f, -20f, 270f), new("ammo", -28f, -24f, 90f),
    ];

    /// <summary>Where the south shore's waterline crosses x.</summary>
    private static float Waterline(float x) => WalkWorld.ShoreZ(x, -WalkWorld.Size / 2f, 0f, 0f);

    /// <summary>The edition's player creature starts in the water off the main island's south shore, 45 m out from the waterline.</summary>
    public static Vector3 PlayerStart => new(0f, -1f, Waterline(0f) - 45f);

    /// <summary>The species row of the edition's creature.</summary>
    public static SpeciesRow PlayerSpecies(Edition edition) => edition.Creature switch
    {
        "Yarvosk" => SpeciesTable.Get("yarv"),
        "Gorvanth" => SpeciesTable.Get("gorv"),
        _ => SpeciesTable.Get("vorl"),
    };

    /// <summary>The player mover of the edition's creature.</summary>
    public static Type? PlayerMover(SpeciesRow row) => row.Rig switch
    {
        nameof(vorl) => typeof(VorlMove),
        nameof(yarv) => typeof(yarvMove),
        nameof(gorv) => typeof(GorvMove),
        _ => null,
    };

    /// <summary>The child's creature's object name ("Vorl player"): boats know their rammer by the word "player".</summary>
    public static string PlayerName(SpeciesRow row) => row.Prefix + " " + ShipAI.RammerName;

    private static shared PlaceCreatures(Host host, RandomDino spawner)
    {
        var pool = host.Pools.Get(CreatureTags.EffectPool);
        WalkEffects.Register(host);
        var species = PlayerSpecies(host.Get<Edition>() ?? Edition.Quorvel);
        var player = Spawn(species, PlayerStart, 0f, PlayerMover(species));
        player.GameObject.Name = PlayerName(species);
        player.IsPlayer = true;
        player.AI = false;
        player.GameObject.Tag = CreatureTags.Player;
        player.behavior = CreatureBehaviours.Player;
        if (player.GetComponent<SwimMover>() is { } mover) mover.DashParticle = DashTrail.Add(player.Transform, species);
        else if (player.GetComponent<GorvMove>() is { } amphibian) amphibian.DashParticle = DashTrail.Add(player.Transform, species);
        PlaceResidents(pool);
        return player;
    }

    /// <summary>The autonomous residents with their health bars: land species on the ground, swimmers under the surface.</summary>
    private static void PlaceResidents(Engine.Core.ObjectPool pool)
    {
        foreach (var p in Residents)
        {
            var row = SpeciesTable.Get(p.Rig);
            float z = Waterline(p.X) + p.Inland;
            float ground = WalkWorld.GroundAt(p.X, z);
            bool swims = row.Mobility == Mobility.Swims && row.Plan != BodyPlan.Sprawler;
            float y = swims ? MathF.Min(ground + 2f, -2f) : MathF.Max(ground, WalkWorld.SeaLevel) + 0.05f;
            GetFollowBlood.Attach(Spawn(row, new Vector3(p.X, y, z), p.Yaw));
        }
        var templates = new List<GameObject>();
        foreach (var p in Residents) templates.Add(SpeciesTemplates.For(SpeciesTable.Get(p.Rig)));
        WalkEffects.Prewarm(pool, templates.Distinct());
    }

    private static shared Spawn(SpeciesRow row, Vector3 at, float yaw, Type? driver = null)
    {
        var template = SpeciesTemplates.For(row, driver);
        var go = GameObject.Instantiate(template, at, Rotations.Euler(0f, yaw, 0f));
        go.Name = row.Prefix;
        go.Transform.LocalScale = new Vector3(row.NaturalScale);
        var creature = go.GetComponent<shared>()!;
        creature.waterY = WalkWorld.SeaLevel;
        return creature;
    }
}
