using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Home;

/// <summary>How the home animals turn toward where they are going, swimming or flying.</summary>
public static class Steering
{
    /// <summary>
    /// Blends the rotation toward looking at a point by <paramref name="rate"/> x frame time (at most all the way),
    /// then eases the roll back to level by the same fraction.
    /// </summary>
    public static void TurnToward(Transform transform, Vector3 target, float rate)
    {
        var look = target - transform.Position;
        float f = Scalar.Clamp01(rate * Time.DeltaTime);
        if (look.LengthSquared() > 1e-10f)
            transform.Rotation = Rotations.Nlerp(transform.Rotation, Rotations.LookRotation(look), f);
        var e = transform.EulerAngles;
        e.Z = Scalar.LerpAngle(e.Z, 0f, f);
        transform.EulerAngles = e;
    }
}
