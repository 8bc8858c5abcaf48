using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Brenquist;

/// <summary>One leg of a swimmer's roaming: from where it is to a random point of the fishing area, at a drawn speed.</summary>
public static class SwimLeg
{
    /// <summary>Legs shorter than this end at once; a new point is drawn next time.</summary>
    public const float Shortest = 0.001f;

    /// <summary>
    /// Draws the next leg from <paramref name="here"/>: its end, its start (z 0), the progress rate that makes the
    /// drawn speed in world units per second, and the progress to begin with (1, done, for a leg of no length, which
    /// would divide by zero).
    /// </summary>
    public static (Vector3 To, Vector3 From, float Rate, float Progress) Draw(Vector3 here, float speedMin, float speedMax, GameRandom random)
    {
        var fishes = AllFishesController.Instance;
        var to = fishes.IsAlive() ? fishes!.RandomPoint() : here;
        var from = new Vector3(here.X, here.Y, 0f);
        float length = Vector2.Distance(new Vector2(to.X, to.Y), new Vector2(from.X, from.Y));
        if (length < Shortest) return (to, from, 0f, 1f);
        return (to, from, random.Range(speedMin, speedMax) / length, 0f);
    }
}
