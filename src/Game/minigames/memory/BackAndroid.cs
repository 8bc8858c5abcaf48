using Quorvel.Game.MiniGames;

namespace Pellomin;

/// <summary>The card-memory game's back key: the parent scene, or quit on "Quit".</summary>
public sealed class BackAndroid : MiniGameBackKey
{
}
