using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

/// <summary>
/// The walk scene's creature spawner. This part keeps the count of autonomous creatures the scene placed and the
/// hand-backs of removed ones; topping the population up from the pool is the spawner's own file.
/// </summary>
public sealed partial class RandomDino : Behaviour
{
    public static RandomDino? Instance { get => AppRun.Current.Single<RandomDino>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>How many autonomous creatures are counted.</summary>
    public int count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A dead creature asks for the population to be topped up.</summary>
    public void RespawnRange() => RespawnRequests++;

    /// <summary>How many top-ups were asked for since the scene started.</summary>
    public int RespawnRequests { get; private set; }

    /// <summary>A creature left the scene: a spawned one goes back to the pool; the count drops either way.</summary>
    public void DespawnCall2(Transform? creature)
    {
        if (creature is not null && creature.IsAlive()) Host.Current.Pools.Get(CreatureTags.EffectPool).Despawn(creature.GameObject);
        if (count > 0) count--;
    }
}
