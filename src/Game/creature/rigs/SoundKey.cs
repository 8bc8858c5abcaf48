namespace Quorvel.Game.Creature.Rigs;

/// <summary>How a sound key picks its clip.</summary>
public enum ClipRule
{
    /// <summary>One named clip, or one drawn evenly from several ("" is a draw that plays nothing).</summary>
    Pick,
    /// <summary>By medium: submerged, afloat, on the ground (the three clips in that order); nothing in the air.</summary>
    Step,
    /// <summary>On or in water the first clip, else the second.</summary>
    Fall,
    /// <summary>Afloat only the first clip, else the second.</summary>
    FallAfloat,
    /// <summary>Afloat the first clip, else nothing.</summary>
    Afloat,
    /// <summary>Afloat on the ground the first; on the ground and not submerged the second; afloat off the ground the third; else nothing.</summary>
    Paddle,
    /// <summary>Submerged the first clip (at the upper volume range), else the second (at the lower one).</summary>
    Submerged,
}

/// <summary>
/// One entry of a rig's sound-key table: the audio source ([0] voice, [1] body), the pitch range, how the clip is
/// picked, the volume range, and whether playing it marks the creature dead (the "Die" key).
/// </summary>
public sealed record SoundKey(string Key, int Source, float PitchMin, float PitchMax, ClipRule Rule, string[] Clips, float VolumeMin, float VolumeMax, bool MarksDead = false)
{
    public static SoundKey Voice(string key, float pitchMin, float pitchMax, string[] clips, float volume) => new(key, 0, pitchMin, pitchMax, ClipRule.Pick, clips, volume, volume);
    public static SoundKey Body(string key, float pitchMin, float pitchMax, string[] clips, float volume) => new(key, 1, pitchMin, pitchMax, ClipRule.Pick, clips, volume, volume);
}

/// <summary>The sound keys every rig's chain cues ("Step" on the footfalls and so on).</summary>
public static class SoundKeys
{
    public const string Growl = "Growl", Call = "Call", Atk = "Atk", AtkA = "AtkA", AtkB = "AtkB", GrowlA = "GrowlA", GrowlB = "GrowlB",
        Chew = "Chew", Sniff = "Sniff", Sleep = "Sleep", Food = "Food", Bite = "Bite", Step = "Step", Hit = "Hit", Slip = "Slip", Swim = "Swim", Die = "Die";
}
