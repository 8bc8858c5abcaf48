using Quorvel.Engine.Animation;
using Quorvel.Game.Creature.Rigs;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// A species' animator graph, generated from the same row its rig reads: one state "Prefix|Name" per state of
/// <see cref="SpeciesRow.States"/> with its clip, the parameters in the order that gives the species its
/// capabilities (<see cref="ParameterOrder"/>), and transitions on "Move", "Idle", "Attack", "OnGround" and
/// "Revival" from the resting state to the gaits, idles, eating, sleep, attacks and death and back.
/// </summary>
public static partial class SpeciesGraph
{
    private static readonly Dictionary<string, AnimatorController> cache = new();

    public static AnimatorController For(SpeciesSkeleton skeleton)
    {
        lock (cache)
        {
            if (cache.TryGetValue(skeleton.Row.Prefix, out var made)) return made;
            return cache[skeleton.Row.Prefix] = Build(skeleton.Row, SpeciesClips.For(skeleton));
        }
    }

    /// <summary>The parameters in order: "Attack" first for attackers; "Pitch" second for flyers, third for swimmers; "OnGround" second for jumpers.</summary>
    public static string[] ParameterOrder(SpeciesRow row)
    {
        var order = new List<string>();
        if (row.CanAttack) order.Add(P.Attack);
        switch (row.Mobility)
        {
            case Mobility.Flies: order.AddRange(row.CanAttack ? [P.Pitch, P.Move] : [P.Move, P.Pitch]); break;
            case Mobility.Swims: order.AddRange(row.CanAttack ? [P.Move, P.Pitch] : [P.Move, P.Idle, P.Pitch]); break;
            case Mobility.Jumps: order.AddRange(row.CanAttack ? [P.OnGround, P.Move] : [P.Move, P.OnGround]); break;
            default: order.Add(P.Move); break;
        }
        foreach (var name in new[] { P.Idle, P.Turn, P.Pitch, P.OnGround, P.Revival }) if (!order.Contains(name)) order.Add(name);
        if (row.Mobility == Mobility.Walks) order.Remove(P.Pitch);
        if (row.Mobility == Mobility.Walks && row.Plan != BodyPlan.Sprawler) order.Remove(P.OnGround);
        return order.ToArray();
    }

    private static AnimatorController Build(SpeciesRow row, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var g = new AnimatorController(row.Prefix);
        foreach (var name in ParameterOrder(row))
        {
            if (name is P.Move or P.Idle) g.AddInt(name);
            else if (name is P.Turn or P.Pitch) g.AddFloat(name);
            else if (name == P.Revival) g.AddTrigger(name);
            else g.AddBool(name);
        }
        var states = new Dictionary<string, AnimatorState>();
        foreach (var name in row.States)
        {
            var clip = clips[name];
            states[name] = g.AddState(row.Prefix + "|" + name, clip, SpeciesClips.FamilyOf(row, name).ToString()).Looping(clip.Loop);
        }
        new Wiring(row, g, states).Connect();
        return g;
    }
}
