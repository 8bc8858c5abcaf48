namespace Quorvel.Game.Creature;

/// <summary>The tags and object names the walk scene's creatures are found by.</summary>
public static class CreatureTags
{
    public const string Creature = "Creature";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Carnivorous = "Carnivorous";
    public const string Herbivorous = "Herbivorous";
    /// <summary>The object pool of blood, splashes, ripples and the creature templates.</summary>
    public const string EffectPool = "EffectPool";
    /// <summary>The untagged root every part of the world that is not a creature hangs under.</summary>
    public const string WorldRoot = "QUILLOMARE";
}
