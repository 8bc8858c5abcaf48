namespace Quorvel.Game.Home;

/// <summary>The messages <see cref="PlayerAI.EatAction"/> sends while the creature goes for food or leaps.</summary>
public static class EatActions
{
    public const string Cancel = "Cancel", EnterJump = "EnterJump", EnterWater = "EnterWater", EnterEat = "EnterEat";
}
