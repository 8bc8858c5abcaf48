using Quorvel.Game.MiniGames;

namespace QuandrelSea;

/// <summary>The jigsaw's back key: the parent scene, or quit on "Quit".</summary>
public sealed class BackAndroid : MiniGameBackKey
{
}
