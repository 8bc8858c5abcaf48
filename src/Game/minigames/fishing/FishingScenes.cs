/*
 * Gives the fishing game one set of scene names, taken from the app's SceneNames so both refer to
 * the same scenes, and a membership test over them.
 */
using Quorvel.Game.Scenes;

namespace Brenquist;

/// <summary>The fishing game's scenes by name.</summary>
public static class FishingScenes
{
    public const string Intro = SceneNames.FishingIntro;
    public const string Splash = SceneNames.FishingSplash;
    public const string Home = SceneNames.FishingHome;
    public const string Transition = SceneNames.FishingTransition;
    public const string RodRound = SceneNames.FishingRodRound;
    public const string NetRound = SceneNames.FishingNetRound;

    /// <summary>Every round scene's name begins so.</summary>
    public const string RoundPrefix = "Gameplay";

    /// <summary>
    /// Contains answers from this list alone, so a scene constant added above must be added here
    /// too.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [Intro, Splash, Home, Transition, RodRound, NetRound];

    public static bool Contains(string scene) => All.Contains(scene);
}
