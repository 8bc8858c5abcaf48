#pragma warning disable CS8981 // the movers keep the names the walk scene's design gives them
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The jawed swimmer under the child's control: its rig's chain and bends, eased a little slower.</summary>
public sealed class yarvMove : SwimMover
{
    protected override string RigName => nameof(yarv);

    protected override void Awake()
    {
        base.Awake();
        ANGT = 0.02f;
    }

    protected override bool Holding() => Is(Current, Eat) || Is(Current, DieBack) || Is(Current, Die);
    protected override float RelaxRate => 0.02f;
    protected override float WaveRateY(bool calm) => 0.01f;
    protected override float WaveRateX => 0.02f;
}

/// <summary>
/// The long-necked swimmer under the child's control: its rig's chain and bends, held in place while it rests or
/// dies until the animator moves on toward a swim, with neck and head aimed at the prey while it bites.
/// </summary>
public sealed partial class VorlMove : SwimMover
{
    protected override string RigName => nameof(vorl);

    protected override bool Holding() => Is(Current, EatA) || Is(Current, DieBack) || Is(Current, Die);

    protected override void Chain(shared s)
    {
        bool rest = Either(IdleA) || Either(SwimGlide);
        if (!rest && !Is(Current, Die) && !Is(Current, DieOnGround))
        {
            base.Chain(s);
            return;
        }
        if (rest) Steer(0.0025f);
        else Dying(s);
        // A dash carries the creature even out of a rest (the stick may be centred, leaving the animator at rest).
        if (!IsDash && !Either(Swim) && !Either(SwimGlide) && body is not null) body.Velocity = System.Numerics.Vector3.Zero;
    }
}
