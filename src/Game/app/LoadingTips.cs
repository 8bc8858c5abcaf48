namespace Quorvel.Game.App;

/// <summary>The tips the loading screens show, one at random.</summary>
public static class LoadingTips
{
    public static readonly IReadOnlyList<string> StartUp =
    [
        "Click on the screen to summon dino",
        "You can talk to the dino when it is quiet",
        "If you don't have enough coins,you can go to play mini games.",
        "Can put dino on beautiful skin",
        "Click on the dino or slide the dino's body to interact with it",
    ];

    /// <summary>For any destination of the loading scene other than the home scene.</summary>
    public static readonly IReadOnlyList<string> Walk =
    [
        "Eat other dinosaurs to supplement your blood.",
        "You can run away when you can't beat it.",
        "Floating on the water surface and take a look at the distant scenery",
    ];

    /// <summary>For the way home.</summary>
    public static readonly IReadOnlyList<string> Home =
    [
        "Click on the repeat button and the dinosaur will repeat your words.",
        "Click on the dinosaur body and the dinosaur will interact with you.",
        "Play small games to get coins.",
        "Click the Settings button to adjust the in-game effects.",
    ];
}
