using Quorvel.Game.MiniGames;

namespace Pellomin;

/// <summary>The card-memory game's level select (also the back and sound buttons of a level).</summary>
public sealed class UIMemoryLevel : MiniGameScreen
{
}
