namespace Quorvel.Game.Creature;

/// <summary>The behaviour names `shared.behavior` takes, which the behaviour core, the contact rules and the look routine test.</summary>
public static class CreatureBehaviours
{
    public const string Dead = "Dead";
    public const string Player = "Player";
    public const string Battle = "Battle";
    public const string Contest = "Contest";
    public const string Food = "Food", ToFood = "ToFood";
    public const string Water = "Water", ToWater = "ToWater";
    public const string Sleep = "Sleep", ToSleep = "ToSleep";
    public const string Hunt = "Hunt", ToHunt = "ToHunt";
    public const string ToPath = "ToPath", ToWaypoint = "ToWaypoint", ToHerd = "ToHerd", ToFriend = "ToFriend", ToTarget = "ToTarget", ToFlee = "ToFlee";
    /// <summary>Endings and beginnings the look and contact routines test.</summary>
    public const string HuntEnding = "Hunt", ContestEnding = "Contest", HeadingFor = "To";
}
