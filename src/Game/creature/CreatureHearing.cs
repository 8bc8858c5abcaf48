using Quorvel.Engine.Audio;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Creature;

/// <summary>How far a creature is heard: its sources fade with distance from the listener, bigger creatures carry farther.</summary>
public static class CreatureHearing
{
    public static void Place(AudioSource source, SpeciesRow row)
    {
        source.SpatialBlend = 1f;
        source.MinDistance = Math.Clamp(row.Look.Length * 1.5f, 3f, 30f);
        source.MaxDistance = Math.Clamp(row.Look.Length * 25f, 80f, 500f);
    }
}
