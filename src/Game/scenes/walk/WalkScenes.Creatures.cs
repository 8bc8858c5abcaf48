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
    /// <summary>A creature the scene places: species, where (x, z), and whether it starts in the sea.</summary>
    public readonly record struct Placement(string Rig, float X, float Z, float Yaw);

    /// <summary>The ten autonomous creatures the spawner counts: herds and hunters on the islands, swimmers offshore, a flyer on a beach.</summary>
    public static readonly Placement[] Residents =
    [
        new("tric", 30f, -120f, 200f), new("steg", -45f, -110f, 160f), new("para", 15f, -90f, 170f), new("galli", -70f, -135f, 120f),
        new("carn", 80f, -95f, 230f), new("brach", -95f, -60f, 150f), new("troo", -15f, -150f, 190f), new("ptera", 50f, -150f, 240f),
        new("arche", 40f, -205f, 270f), new("ammo", -35f, -200f, 90f),
    ];

    /// <summary>The edition's player creature starts in the water off the main island's south shore, where the sea is 4 m deep.</summary>
    public static Vector3 PlayerStart => new(0f, -1.5f, WalkWorld.ShoreZ(0f, -300f, 0f, 4f));

    /// <summary>The species row of the edition's creature.</summary>
    public static SpeciesRow PlayerSpecies(Edition edition) => edition.Creature switch
    {
        "Yarvosk" => SpeciesTable.Get("yarv"),
        "Gorvanth" => SpeciesTable.Get("gorv"),
        _ => SpeciesTable.Get("vorl"),
    };

    private static shared PlaceCreatures(Host host, RandomDino spawner)
    {
        var pool = host.Pools.Get(CreatureTags.EffectPool);
        var player = Spawn(PlayerSpecies(host.Get<Edition>() ?? Edition.Quorvel), PlayerStart, 0f);
        player.IsPlayer = true;
        player.AI = false;
        player.GameObject.Tag = CreatureTags.Player;
        player.behavior = CreatureBehaviours.Player;
        foreach (var p in Residents)
        {
            var row = SpeciesTable.Get(p.Rig);
            float ground = WalkWorld.GroundAt(p.X, p.Z);
            bool swims = row.Mobility == Mobility.Swims && row.Plan != BodyPlan.Sprawler;
            float y = swims ? MathF.Min(ground + 2f, -2f) : MathF.Max(ground, WalkWorld.SeaLevel) + 0.05f;
            Spawn(row, new Vector3(p.X, y, p.Z), p.Yaw);
            spawner.count++;
        }
        _ = pool;
        return player;
    }

    private static shared Spawn(SpeciesRow row, Vector3 at, float yaw)
    {
        var template = SpeciesTemplates.For(row);
        var go = GameObject.Instantiate(template, at, Rotations.Euler(0f, yaw, 0f));
        go.Name = row.Prefix;
        go.Transform.LocalScale = new Vector3(row.NaturalScale);
        var creature = go.GetComponent<shared>()!;
        creature.waterY = WalkWorld.SeaLevel;
        return creature;
    }
}
