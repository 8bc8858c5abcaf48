/*
 * Wires three clips into one animator that plays the spawn clip once, then switches between moving
 * and standing as the speed parameter crosses a threshold.
 */
using Quorvel.Engine.Animation;
using Tovakrin;

namespace Quorvel.Game.Art.Arcade;

/// <summary>The enemies' animator: "Spawn" while appearing, then moving or standing by "Speed".</summary>
internal static class EnemyGraph
{
    public const float MovingSpeed = 0.1f;

    public static AnimatorController Build(string name, AnimationClip spawn, AnimationClip move, AnimationClip idle)
    {
        var g = new AnimatorController(name).AddFloat(ArcadeNames.SpeedParameter);
        var spawning = g.AddState(ArcadeNames.SpawnState, spawn, ArcadeNames.SpawnState);
        var moving = g.AddState("Move", move, "Move").Looping();
        var standing = g.AddState("Idle", idle, "Idle").Looping();
        g.DefaultState = spawning;
        // This has no speed condition, so an enemy that stands still also enters "Move" first and
        // goes to "Idle" from there.
        spawning.AddTransition(moving).WithExitTime(1f).WithDuration(0.05f);
        moving.AddTransition(standing).When(ArcadeNames.SpeedParameter, ConditionMode.Less, MovingSpeed).WithDuration(0.2f);
        standing.AddTransition(moving).When(ArcadeNames.SpeedParameter, ConditionMode.Greater, MovingSpeed).WithDuration(0.2f);
        return g;
    }
}
