using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Creature;

/// <summary>
/// The walk scene's creature spawner: while the creatures it counts are at or below a floor, it brings an
/// autonomous creature from the effect pool into the sea or onto an island around the player's creature, with a
/// random skin, size and starting stats. Removed creatures are reported back to it; a death asks for a top-up at once.
/// </summary>
public sealed class RandomDino : Behaviour
{
    public static RandomDino? Instance { get => AppRun.Current.Single<RandomDino>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>How far round the player spawns land, and the height the downward probe starts at.</summary>
    public const float Range = 200f, ProbeHeight = 200f, ProbeLength = 400f;
    public const int Tries = 5;
    /// <summary>Water spawns sit this far below the surface; land spawns this far above the ground.</summary>
    public const float WaterDepth = 1f, GroundClearance = 0.05f;

    /// <summary>Creatures counted as present (the scene's own included by this starting value).</summary>
    public int CurrentNumber = 10;
    public int LowerNumber = 6;
    public float SpawnTime = 15f;
    public bool IsCanGround;
    public bool IsGround;
    /// <summary>Templates spawned on water (swimmers and amphibians) and on land.</summary>
    public GameObject[] Dinos = [];
    public GameObject[] GroundDinos = [];
    public ObjectPool? EffectPool;
    public Transform? PlayerTrans;
    public manager? CreatureManager;
    public bool rndSkin = true, rndSize = true, rndSetting = true;
    public int rndSizeSpan = 1;
    public Vector3 SetVec;
    /// <summary>The sea's surface height the spawned creatures are told.</summary>
    public float WaterLevel = shared.NoHeight;

    /// <summary>How many spawn attempts were asked for since the scene started.</summary>
    public int RespawnRequests { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        EffectPool = Host.Current.Pools.Get(CreatureTags.EffectPool);
        CreatureManager = Camera.Main?.GetComponent<manager>();
        if (UIWalkScene.Instance is { PlayerShared: { } player } && player.IsAlive()) PlayerTrans = player.Transform;
        InvokeRepeating(nameof(RespawnRange), 15f, SpawnTime);
    }

    /// <summary>A size factor (times the species' own scale): a spread of tenths round 1, or a half without random size.</summary>
    public static float SizeFactor(bool random, int spanTenths, float draw01) =>
        random ? 1f + (draw01 * 2f - 1f) * spanTenths / 10f : 0.5f;

    /// <summary>One spawn attempt: up to five probes for a place.</summary>
    public void RespawnRange()
    {
        RespawnRequests++;
        if (CurrentNumber > LowerNumber || !PlayerTrans.IsAlive() || EffectPool is null) return;
        int mask = 1 << AppLayers.Land | 1 << Layers.Water;
        for (int i = 0; i < Tries; i++)
        {
            SetVec = PlayerTrans!.Position + new Vector3(Random.Range(-Range, Range), ProbeHeight, Random.Range(-Range, Range));
            if (!Physics.Raycast(SetVec, -Vector3.UnitY, out var hit, ProbeLength, mask, QueryTriggerInteraction.Collide)) continue;
            bool land = hit.Collider.GameObject.Tag == Scenes.Walk.WalkWorld.LandTag;
            if (land && !IsCanGround) continue;
            var templates = land ? GroundDinos : Dinos;
            if (templates.Length == 0) continue;
            IsGround = land;
            SetVec = hit.Point + Vector3.UnitY * (land ? GroundClearance : -WaterDepth);
            Spawn(templates[Random.Range(0, templates.Length)]);
            CurrentNumber++;
            return;
        }
    }

    private void Spawn(GameObject template)
    {
        var go = EffectPool!.Spawn(template, SetVec, Quaternion.Identity);
        go.Transform.SetParent(null);
        go.Transform.Position = SetVec;
        go.Name = template.Name;
        var creature = go.GetComponent<shared>();
        if (creature is null) return;
        creature.Respawned();
        creature.waterY = WaterLevel;
        creature.ResetTarget();
        GetFollowBlood.Attach(creature);
        if (CreatureManager is not null && !CreatureManager.creaturesList.Contains(go)) CreatureManager.creaturesList.Add(go);
        if (rndSkin) creature.SetMaterials(Random.Range(0, 3), Random.Range(0, 16));
        float natural = SpeciesTable.Find(template.Name)?.NaturalScale ?? 1f;
        creature.SetScale(natural * SizeFactor(rndSize, rndSizeSpan, Random.Value));
        if (!rndSetting) return;
        creature.Health = Random.Range(25, 100);
        creature.Fatigue = Random.Range(25, 100);
        creature.Food = Random.Range(25, 100);
        creature.Water = Random.Range(25, 100);
        creature.beforeHealth = creature.Health;
    }

    /// <summary>A creature left the scene: a spawned one goes back to the pool; the count drops either way, never below 0.</summary>
    public void DespawnCall2(Transform? creature)
    {
        if (creature is not null && creature.IsAlive()) (EffectPool ?? Host.Current.Pools.Get(CreatureTags.EffectPool)).Despawn(creature.GameObject);
        CurrentNumber = Math.Max(CurrentNumber - 1, 0);
    }
}
