namespace Quorvel.Game.Creature.Rigs;

/// <summary>What a branch of a state chain sets while its state runs.</summary>
[Flags]
public enum ChainFlags
{
    None = 0,
    /// <summary>The body is held straight (bends and "Turn" ease back to rest).</summary>
    Reset = 1,
    /// <summary>The body is held still (frozen, legs fading out).</summary>
    Constrained = 2,
    Attacking = 4,
    SideAttack = 8,
    /// <summary>`IsAttacking` only while the state is the current one (not while it is only the next).</summary>
    AttackingWhenCurrent = 16,
    /// <summary>A death: reset and held still; once the creature is dead the branch sounds nothing more.</summary>
    Dying = 32,
    /// <summary>A revival: the creature is no longer dead.</summary>
    Reviving = 64,
    /// <summary>The swimming death: the body no longer floats.</summary>
    Sinks = 128,
    /// <summary>The push applies only while the body is submerged.</summary>
    PushInWater = 256,
    /// <summary>The turn applies even where a player mover steers the body (the amphibian resting in water).</summary>
    TurnsUnderMover = 512,
}

/// <summary>Which way a branch pushes the body.</summary>
public enum PushAxis
{
    None,
    Forward,
    Right,
    /// <summary>The rig's swim direction of the step.</summary>
    Dir,
    /// <summary>By the animator's "Move": backward, sideways or along the swim direction (the backward swim).</summary>
    ByMove,
    /// <summary>As <see cref="ByMove"/>, but the sideways pushes follow the neck (the swimming bite).</summary>
    ByMoveNeck,
}

/// <summary>A state a branch answers to: its name, whether it also answers as the next state, and (as the current state) until which normalised time.</summary>
public readonly record struct StateTest(string Name, bool OrNext = false, float Below = float.PositiveInfinity)
{
    public static implicit operator StateTest(string name) => new(name);
}

/// <summary>
/// A sound cue of a branch: a key played on a frame-counter value (<see cref="Each"/>: on every new value); only
/// while a given state is the current one, or only when the branch answered as the next state.
/// </summary>
public readonly record struct Cue(string Key, int Frame, string? Only = null, bool NextOnly = false)
{
    public const int Each = -1;
}

/// <summary>
/// One branch of a species' state chain: the states it answers to, the turn factor on "Turn" (degrees per step) or a
/// fixed yaw per step while the state's normalised time is below <see cref="YawBelow"/>, the push (axis and factor,
/// while the normalised time is below <see cref="PushBelow"/>), the flags, the sound cues and the rate the swimmers'
/// pitch eases at. A branch with nothing in it ends the chain (the rest states).
/// </summary>
public sealed record ChainRow(StateTest[] States)
{
    public float Turn { get; init; }
    public float FixedYaw { get; init; }
    public float YawBelow { get; init; } = 0.9f;
    public PushAxis Axis { get; init; }
    public float Push { get; init; }
    public float PushBelow { get; init; } = float.PositiveInfinity;
    public ChainFlags Flags { get; init; }
    public Cue[] Cues { get; init; } = [];
    public float PitchRate { get; init; }

    public bool Has(ChainFlags flag) => (Flags & flag) != 0;
}
