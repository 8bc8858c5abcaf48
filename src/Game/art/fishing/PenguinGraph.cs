/*
 * Defines the penguin's states, the clips they play and the ways back to idle. The graph only
 * contains transitions into idle, so casting, cheering and missing have to be started from outside
 * by state name. Cheers and misses return by themselves when their clip ends, while a cast holds
 * its final pose until the fishing flag drops. The clips address the root by the empty path and
 * the flipper by name, which must match the hierarchy they are played on.
 */
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The penguin's animator: it breathes and waves while idle, casts with the rod or throws the net, cheers at a
/// catch and shakes its head at a miss. The round drives it by these names.
/// </summary>
public static class PenguinGraph
{
    public const string Fishing = "bFishing", Net = "bNet", FishingIdle = "tFishingIdle";
    public const string Idle = "PenguinIdle", Cast = "PenguinFishingAnimation", CastNet = "PenguinFishingNetAnimation";
    public const string Caught = "PenguinFishCaughtAnimation", CaughtNet = "PenguinFishCaughtAnimationNet", Missed = "PenguinFishMissedAnimation";
    /// <summary>
    /// Paths are relative to the object with the animator and must equal the names of its children.
    /// </summary>
    public const string FlipperPath = "Flipper", ToolPath = "Flipper/Tool";

    /// <summary>
    /// Lists the state names in one place; a state added to the graph has to be added here by hand.
    /// </summary>
    public static readonly string[] States = [Idle, Cast, CastNet, Caught, CaughtNet, Missed];

    private static readonly Lazy<AnimatorController> controller = new(Make);

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController Make()
    {
        var g = new AnimatorController("Penguin").AddBool(Fishing).AddBool(Net).AddTrigger(FishingIdle);
        var idle = g.AddState(Idle, IdleClip()).Looping();
        g.DefaultState = idle;
        // The net swings wider than the rod, 95 degrees against 70, with the same timing.
        var cast = g.AddState(Cast, CastClip(Cast, 70f));
        var castNet = g.AddState(CastNet, CastClip(CastNet, 95f));
        var caught = g.AddState(Caught, CheerClip(Caught));
        var caughtNet = g.AddState(CaughtNet, CheerClip(CaughtNet));
        var missed = g.AddState(Missed, MissClip());
        foreach (var done in new[] { caught, caughtNet, missed }) done.AddTransition(idle).WithExitTime(1f).WithDuration(0.15f);
        // No exit time is set, so the cast waits in its last pose however long the round takes.
        // The flag must already be true when a cast starts, otherwise this condition holds at once
        // and blends it away.
        foreach (var holding in new[] { cast, castNet }) holding.AddTransition(idle).When(Fishing, ConditionMode.IfNot).WithDuration(0.2f);
        // A way back from whichever state is playing, without waiting for a clip to end or the
        // flag to change.
        g.AddAnyStateTransition(idle).When(FishingIdle).WithDuration(0.2f);
        return g;
    }

    private static AnimationCurve C(params (float, float)[] keys) => AnimationCurve.Smooth(keys);

    /// <summary>
    /// The first and last keys are equal, so the two-second breath repeats without a jump.
    /// </summary>
    private static AnimationClip IdleClip() => new AnimationClip(Idle)
        .SetScale("", C((0f, 1f), (1f, 1.02f), (2f, 1f)), C((0f, 1f), (1f, 1.05f), (2f, 1f)), null)
        .SetRotation(FlipperPath, null, null, C((0f, 0f), (1f, 10f), (2f, 0f)));

    /// <summary>
    /// The flipper draws back by half the swing, whips past zero to the full swing and eases to 0.8
    /// of it. For 70 that is 35, -70 and -56 degrees, and -56 is the angle held while waiting. The
    /// flat x curve brings the width back to 1 after the idle breath.
    /// </summary>
    private static AnimationClip CastClip(string name, float swing) => new AnimationClip(name, loop: false)
        .SetScale("", C((0f, 1f), (0.6f, 1f)), C((0f, 1f), (0.15f, 0.94f), (0.6f, 1f)), null)
        .SetRotation(FlipperPath, null, null, C((0f, 0f), (0.15f, swing * 0.5f), (0.35f, -swing), (0.6f, -swing * 0.8f)));

    /// <summary>
    /// A high hop of 0.6 units and a smaller one of 0.25, with the body squashed near the ground
    /// and stretched in the air. Position and rotation end at 0 and scale at 1, so the blend to
    /// idle begins from the resting pose.
    /// </summary>
    private static AnimationClip CheerClip(string name) => new AnimationClip(name, loop: false)
        .SetPosition("", null, C((0f, 0f), (0.25f, 0.6f), (0.5f, 0f), (0.65f, 0.25f), (0.8f, 0f)), null)
        .SetScale("", C((0f, 1f), (0.8f, 1f)), C((0f, 0.92f), (0.2f, 1.06f), (0.5f, 0.94f), (0.8f, 1f)), null)
        .SetRotation(FlipperPath, null, null, C((0f, 0f), (0.2f, 60f), (0.4f, 20f), (0.6f, 60f), (0.8f, 0f)));

    /// <summary>
    /// The whole body rocks 7 degrees each way, then 5, and comes to rest. The flipper's flat curve
    /// keeps it at 0, so it doesn't stay at the angle the cast left it in.
    /// </summary>
    private static AnimationClip MissClip() => new AnimationClip(Missed, loop: false)
        .SetRotation("", null, null, C((0f, 0f), (0.2f, 7f), (0.4f, -7f), (0.6f, 5f), (0.8f, 0f)))
        .SetRotation(FlipperPath, null, null, C((0f, 0f), (0.8f, 0f)))
        .SetScale("", C((0f, 1f), (0.8f, 1f)), C((0f, 1f), (0.4f, 0.95f), (0.8f, 1f)), null);
}
