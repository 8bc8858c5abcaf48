using Quorvel.Engine.Animation;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>The shore crabs' clips: a rest, a sideways scuttle, a claw wave and digging in.</summary>
public static class CrabClips
{
    /// <summary>How high the body rides on its legs.</summary>
    public const float BodyHeight = 0.12f;

    public static AnimationClip Idle() => new AnimationClip(CrabGraph.Idle, loop: false)
        .SetPosition(CrabGraph.Body, null, AnimationCurve.Smooth((0f, BodyHeight), (0.8f, BodyHeight + 0.01f), (1.6f, BodyHeight)), null);

    /// <summary>Out to one side and back, bobbing with each step.</summary>
    public static AnimationClip Scuttle()
    {
        var side = new List<(float, float)>();
        var bob = new List<(float, float)>();
        for (int i = 0; i <= 16; i++)
        {
            float t = i * 0.15f, s = i / 16f;
            side.Add((t, 0.45f * MathF.Sin(s * MathF.PI)));
            bob.Add((t, BodyHeight + (i % 2 == 0 ? 0f : 0.02f)));
        }
        return new AnimationClip(CrabGraph.Scuttle, loop: false).SetPosition(CrabGraph.Body, AnimationCurve.Smooth(side.ToArray()), AnimationCurve.Smooth(bob.ToArray()), null);
    }

    /// <summary>Both claws raised and snapping, then lowered.</summary>
    public static AnimationClip Wave()
    {
        var lift = AnimationCurve.Smooth((0f, 0f), (0.3f, -50f), (0.5f, -30f), (0.7f, -55f), (0.9f, -30f), (1.1f, -50f), (1.5f, 0f));
        return new AnimationClip(CrabGraph.Wave, loop: false).SetRotation(CrabGraph.ClawL, lift, null, null).SetRotation(CrabGraph.ClawR, lift, null, null);
    }

    /// <summary>The body sinks into the sand, waits and comes back up.</summary>
    public static AnimationClip Dig() => new AnimationClip(CrabGraph.Dig, loop: false)
        .SetPosition(CrabGraph.Body, null, AnimationCurve.Smooth((0f, BodyHeight), (0.6f, 0.02f), (2f, 0.02f), (2.6f, BodyHeight)), null);
}
