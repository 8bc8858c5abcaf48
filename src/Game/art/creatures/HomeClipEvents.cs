using Quorvel.Engine.Animation;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The sounds the home creature's clips call at set frames (received by its <see cref="PlayerSoundControl"/>): the
/// boop as the head dips under a tap, the stars of the dizzy wiggle after the flip, the coo of the bow that ends it.
/// The two on the voice come in the long action's later parts, which touches cannot cut short, after the action's own
/// voice clip has ended; the boop is a one-shot over the head's purr.
/// </summary>
public static class HomeClipEvents
{
    public static readonly (string State, float Seconds, string Method, int Argument)[] Rows =
    [
        (HomeStates.TouchHead, 0.05f, nameof(PlayerSoundControl.ClickHeadSound), 0),
        (HomeStates.Action3Part1, 0.1f, nameof(PlayerSoundControl.HeadStarSound), 0),
        (HomeStates.Action3Part2, 0.2f, nameof(PlayerSoundControl.HeadSound), 1),
    ];

    /// <summary>Adds the rows' events to the clips of their states.</summary>
    public static void AddTo(IReadOnlyDictionary<string, AnimationClip> clips)
    {
        foreach (var (state, seconds, method, argument) in Rows)
            clips[state].AddEvent(new AnimationEvent(seconds, method) { IntParameter = argument });
    }
}
