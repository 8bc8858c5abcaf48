using Quorvel.Engine.Core;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The four-legged walkers and the long-necked giants: land-walker medium, neck and tail bends toward the look
/// targets, feet planted by `QuadIK`.
/// </summary>
public abstract class FourLeggedRig : SpeciesRig
{
    private Transform[] legs = [];
    private ChainRow[] chain = [];

    protected override void Bound()
    {
        legs = BonesOf(FourLimbs);
        chain = ChainTables.For(Row);
    }

    protected override void Chain(shared s) => RunRows(chain, s);

    /// <summary>The rearing herds turn the neck sideways twice over (their neck rule adds the bend to the cross term).</summary>
    protected virtual bool DoubleTurn => false;

    protected override void BendBody(shared s)
    {
        float c = MAXYAW == 0f ? 0f : spineY * spineX / MAXYAW;
        var neck = Run("Neck");
        for (int i = 0; i < neck.Length; i++) Bend(neck[i], spineY, (DoubleTurn ? -spineX : 0f) - c, -spineX);
        Bend(Bone("Head"), spineY, (DoubleTurn ? -spineX : 0f) - c, -spineX);
        tailX = Ease(tailX, anm!.GetFloat(P.TurnHash) * MAXYAW, EaseRate);
        BendRun(Run("Tail"), 0f, 0f, tailX);
    }

    protected override void Legs(shared s)
    {
        if (legs.Length == 12)
            s.QuadIK(legs[0], legs[1], legs[2], legs[3], legs[4], legs[5], legs[6], legs[7], legs[8], legs[9], legs[10], legs[11], Scale * Row.FeetOffset);
    }
}

/// <summary>The long-necked giants: the neck bends in zones, slow easing.</summary>
public abstract class LongNeckedRig : FourLeggedRig
{
    protected override float EaseRate => 0.01f;
    protected override float ResetTurnRate => 0.03f;

    protected override void BendBody(shared s)
    {
        float c = MAXYAW == 0f ? 0f : spineY * spineX / MAXYAW;
        var neck = Run("Neck");
        bool narrow = MAXYAW <= 10f;
        for (int i = 0; i < neck.Length; i++)
        {
            if (i < 8) Bend(neck[i], 0f, 0f, -spineX);
            else if (i < 10) Bend(neck[i], spineY, 0f, narrow ? 0f : -spineX);
            else if (i < 12) Bend(neck[i], spineY, 0f, 0f);
            else if (i < 15) Bend(neck[i], spineY, narrow ? 0f : c, 0f);
            else Bend(neck[i], spineY, c, narrow ? -spineX : 0f);
        }
        Bend(Bone("Head"), spineY, c, narrow ? -spineX : 0f);
        tailX = Ease(tailX, anm!.GetFloat(P.TurnHash) * MAXYAW, narrow ? 0.03f : 0.01f);
        BendRun(Run("Tail"), 0f, 0f, tailX);
    }
}
