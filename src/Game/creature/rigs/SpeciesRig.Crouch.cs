using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SpeciesRig
{
    /// <summary>The body length the species table's crouch numbers are written for.</summary>
    public const float CrouchTableLength = 96f;
    /// <summary>The deepest crouch, as a share of the hind hips' height: the bent knees keep the feet down that far.</summary>
    public const float CrouchHipShare = 0.3f;

    /// <summary>
    /// The species' crouch depth in the units of its own model (the rig writes it as the crouch limit; the world depth
    /// is this times the creature's scale). The table's numbers are lengths on a body <see cref="CrouchTableLength"/>
    /// long; ours is built at <see cref="SpeciesRow.ModelLength"/>, so the number is taken over to that length, and
    /// never deeper than <see cref="CrouchHipShare"/> of the hip height, so breathing stays a small rise and fall and
    /// a crouch never sinks the body past what the knees take up.
    /// </summary>
    public static float CrouchDepth(SpeciesRow row)
    {
        if (row.MaxCrouch <= 0f) return 0f;
        float hip = SpeciesClips.HipHeight(SpeciesSkeleton.For(row));
        return MathF.Min(row.MaxCrouch * row.ModelLength / CrouchTableLength, hip * CrouchHipShare);
    }
}
