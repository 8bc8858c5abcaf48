namespace Quorvel.Game.Creature;

/// <summary>The behaviour names `shared.behavior` takes and the look routine tests.</summary>
public static class CreatureBehaviours
{
    public const string Dead = "Dead";
    public const string Player = "Player";
    public const string Battle = "Battle";
    public const string Food = "Food";
    /// <summary>Endings and beginnings the look and contact routines test.</summary>
    public const string HuntEnding = "Hunt", ContestEnding = "Contest", HeadingFor = "To";
}
