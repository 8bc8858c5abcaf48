namespace Quorvel.Game.Scenes;

/// <summary>Every scene name of the app: the contract between scenes.</summary>
public static class SceneNames
{
    public const string Start = SceneRegistry.FirstScene;
    /// <summary>The start-up loading screen the first scene hands over to.</summary>
    public const string StartLoading = "StartLoadingScene";
    public const string Loading = "LoadingScene";
    public const string LoadingBack = "LoadingSceneBack";
    public const string Home = "GameScene";
    public const string Walk = "WalkScene";
    public const string Dress = "DressScene";
    public const string Games = "Games";

    // The mini-games' entry scenes, as the menu's buttons name them.
    public const string FishingIntro = "FishingIntro";
    public const string ArcadeMenu = "VQ_StartMenu";
    public const string MemoryMain = "MemoryMain";
    public const string PuzzleMain = "PuzzleMain";

    /// <summary>The menu's games: button label and entry scene, in the menu's order.</summary>
    public static readonly IReadOnlyList<(string Label, string Scene)> MiniGames =
    [
        ("Fishing", FishingIntro),
        ("Coin Run", ArcadeMenu),
        ("Memory", MemoryMain),
        ("Jigsaw", PuzzleMain),
    ];
}
