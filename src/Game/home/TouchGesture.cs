using System.Numerics;

namespace Quorvel.Game.Home;

/// <summary>
/// How a press and release on the home creature reads: a tap on a named body part, a swipe over the body, or
/// nothing. The touch type numbers are the animator's "TouchType" values.
/// </summary>
public static class TouchGesture
{
    public const int None = 0, Head = 1, Belly = 2, LeftFoot = 3, RightFoot = 4, SwipeLeft = 5, SwipeRight = 6, SwipeVertical = 7, Leg = 8;

    /// <summary>Longest press, in seconds, that still counts as a tap.</summary>
    public const float TapSeconds = 0.2f;

    /// <summary>
    /// The touch type for a gesture: its length in seconds, whether the press began off the UI, the signed
    /// movement in pixels, the gesture threshold, and the name of the creature collider under the release point
    /// (null when the ray hit nothing).
    /// </summary>
    public static int Classify(float seconds, bool canClick, Vector2 delta, float moveDistance, string? hitName)
    {
        bool hit = hitName is not null;
        if (seconds <= TapSeconds && canClick && MathF.Abs(delta.X) <= moveDistance && MathF.Abs(delta.Y) <= moveDistance)
            return hit ? TapOn(hitName!) : None;
        if (!canClick || !hit) return None;
        if (delta.X < -moveDistance) return SwipeLeft;
        if (delta.X > moveDistance) return SwipeRight;
        if (MathF.Abs(delta.Y) > moveDistance) return SwipeVertical;
        return None;
    }

    /// <summary>The tap type of a touch collider's name; 0 for any other name.</summary>
    public static int TapOn(string colliderName) => colliderName switch
    {
        "Head" => Head,
        "Belly" => Belly,
        "LeftFeet" => LeftFoot,
        "RightFeet" => RightFoot,
        "Leg" => Leg,
        _ => None,
    };

    /// <summary>The gesture threshold for a screen width: 80 pixels at 480, 20 at 1920.</summary>
    public static float MoveDistanceFor(float screenWidth) => screenWidth > 0f ? 38400f / screenWidth : 80f;
}
