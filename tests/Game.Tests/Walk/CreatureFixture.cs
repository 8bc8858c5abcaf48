using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// A bare stage for creatures on a headless host: a main camera carrying the creature manager (probing by rays
/// against layer "Land"), and creatures made from the species templates where a test puts them.
/// </summary>
public sealed class CreatureFixture : IDisposable
{
    private const string Stage = "CreatureStage";

    public HeadlessHost Host { get; }
    public manager Manager { get; }
    public Camera Camera { get; }

    public CreatureFixture(float frameTime = 0.02f, int seed = 1)
    {
        Host = GameTestHost.Create(seed: seed, frameTime: frameTime);
        Host.Scenes.Register(Stage, _ => { });
        Host.LoadScene(Stage);
        var go = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera };
        Camera = go.AddComponent<Camera>();
        Manager = go.AddComponent<manager>();
        Manager.UseManager = false;
        Manager.UseRaycast = true;
        Manager.walkableLayer = AppLayers.Land;
        Manager.treeLayer = AppLayers.Tree;
    }

    /// <summary>A wide slab of ground on layer "Land" with its top at y = 0, tilted by pitch (about x) and roll (about z).</summary>
    public static void Ground(float pitch = 0f, float roll = 0f)
    {
        var ground = new GameObject("Ground") { Layer = AppLayers.Land };
        ground.Transform.Rotation = Rotations.Euler(pitch, 0f, roll);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    /// <summary>The top of <see cref="RaisedGround"/>: off zero, since a foot probe that hits at height 0 counts as no ground.</summary>
    public const float RaisedTop = 2f;

    /// <summary>A flat slab of ground on layer "Land", its top at <see cref="RaisedTop"/>, a given width on each side.</summary>
    public static void RaisedGround(float size = 200f)
    {
        var ground = new GameObject("Ground") { Layer = AppLayers.Land };
        ground.Transform.Position = new Vector3(0f, RaisedTop - 0.5f, 0f);
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(size, 1f, size);
    }

    /// <summary>A creature of a species at a place (at its natural scale unless given), started.</summary>
    public shared Spawn(string rig, Vector3 at, float? scale = null, bool player = false, float yaw = 0f)
    {
        var row = SpeciesTable.Get(rig);
        var go = GameObject.Instantiate(SpeciesTemplates.For(row), at, Rotations.Euler(0f, yaw, 0f));
        go.Transform.LocalScale = new Vector3(scale ?? row.NaturalScale);
        var creature = go.GetComponent<shared>()!;
        creature.IsPlayer = player;
        if (player) creature.AI = false;
        Host.Step();
        return creature;
    }

    public void Dispose() => Host.Dispose();
}
