namespace QuandrelSea;

/// <summary>The jigsaw's back key, the same as the card-memory game's: the parent scene, or quit on "Quit".</summary>
public sealed class BackAndroid : Pellomin.BackAndroid
{
}
