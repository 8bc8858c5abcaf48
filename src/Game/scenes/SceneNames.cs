namespace Quorvel.Game.Scenes;

/// <summary>Every scene name of the app: the contract between scenes. Nothing else spells a scene name.</summary>
public static class SceneNames
{
    /// <summary>The scene the app opens with.</summary>
    public const string Start = "StartScene";
    /// <summary>The start-up loading screen the first scene hands over to.</summary>
    public const string StartLoading = "StartLoadingScene";
    public const string Loading = "LoadingScene";
    public const string LoadingBack = "LoadingSceneBack";
    public const string Home = "GameScene";
    public const string Walk = "WalkScene";
    public const string Dress = "DressScene";
    public const string Games = "Games";
    public const string Gallery = "Gallery";
    /// <summary>The showcase of every walk-scene species side by side.</summary>
    public const string RigViewer = "RigViewer";
    /// <summary>The walk world under the creature manager's debug camera and panel.</summary>
    public const string WalkDebug = "WalkDebug";

    // The mini-games' entry scenes, as the menu's buttons name them.
    public const string FishingIntro = "FishingIntro";
    public const string ArcadeMenu = "VQ_StartMenu";
    public const string ArcadeGame = "VQ_CoinRun";
    public const string MemoryMain = "MemoryMain";
    public const string PuzzleMain = "PuzzleMain";

    // The card-memory game's other screens and levels.
    public const string MemoryLevelSelect = "MemoryLevelSelect";
    public const string MemoryLearn = "MemoryLearn";
    public const string MemoryLevel1 = "MemoryLevel1", MemoryLevel2 = "MemoryLevel2", MemoryLevel3 = "MemoryLevel3";

    // The jigsaw's levels.
    public const string PuzzleLevel1 = "PuzzleLevel1", PuzzleLevel2 = "PuzzleLevel2", PuzzleLevel3 = "PuzzleLevel3";

    // The fishing game's own scenes after its intro: splash, home, the curtain's hop and the two rounds.
    public const string FishingSplash = "Splash";
    public const string FishingHome = "HomeSceneFishing";
    public const string FishingTransition = "TransitionSceneFishing";
    public const string FishingRodRound = "GameplayFishing1";
    public const string FishingNetRound = "GameplayFishing2";

    /// <summary>The menu's games: button label and entry scene, in the menu's order.</summary>
    public static readonly IReadOnlyList<(string Label, string Scene)> MiniGames =
    [
        ("Fishing", FishingIntro),
        ("Coin Run", ArcadeMenu),
        ("Memory", MemoryMain),
        ("Jigsaw", PuzzleMain),
    ];
}
