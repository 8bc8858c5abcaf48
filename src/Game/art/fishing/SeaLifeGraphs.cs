/*
 * Builds the animator controllers that move the round's creatures and the tutorial's hand. Clips
 * are made of rotation, scale and position curves addressed to child nodes by path, with the empty
 * path meaning the animated object itself. Curves that loop begin and end at the same value, so
 * the motion repeats without a jump. Controllers are built on first read and shared afterwards,
 * and the round steers them by setting the named bools and triggers.
 */
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The animators of the round's creatures: a fish sways its tail and wriggles once caught, the jellyfish pulses,
/// the octopus waves its eight arms and flails when hooked, the shark beats its tail and snaps its jaw, and the
/// tutorial's hand taps. The round drives them by these names.
/// </summary>
public static class SeaLifeGraphs
{
    /// <summary>
    /// Names bound by AddBool hold a condition until it is cleared, while those bound by AddTrigger
    /// ask for a single change of state.
    /// </summary>
    public const string Caught = "bCaught", Chest = "bChest", OctopusCaught = "tCaught", OctopusSwim = "tSwim", OpenJaws = "tOpenJaws";
    public const string HandPoint = "moveStart", HandHide = "Hide";
    /// <summary>
    /// A model's nodes must carry these names for the curves to find them.
    /// </summary>
    public const string TailPath = "Tail", BellPath = "Bell", TentaclesPath = "Tentacles", HeadPath = "Head", JawPath = "Jaw", FingerPath = "Finger";
    /// <summary>
    /// Arms spreads its rest angles for exactly this number, so a change here needs new angles
    /// there.
    /// </summary>
    public const int OctopusArms = 8;

    /// <summary>
    /// Counts from zero, so the eight arms are Arm0 to Arm7.
    /// </summary>
    public static string ArmPath(int i) => "Arm" + i;

    /// <summary>
    /// One builder makes both fish graphs, and its argument says whether the model has a tail node.
    /// </summary>
    private static readonly Lazy<AnimatorController> fish = new(() => Fish(true)), tailless = new(() => Fish(false)), jelly = new(Jelly), octopus = new(Octopus), shark = new(Shark), hand = new(Hand);

    public static AnimatorController FishController => fish.Value;
    /// <summary>For the fish without a tail of their own (shrimp, pufferfish, starfish, sea horse): the whole body sways.</summary>
    public static AnimatorController TaillessFishController => tailless.Value;
    public static AnimatorController JellyController => jelly.Value;
    public static AnimatorController OctopusController => octopus.Value;
    public static AnimatorController SharkController => shark.Value;
    public static AnimatorController HandController => hand.Value;

    private static AnimationCurve C(params (float, float)[] keys) => AnimationCurve.Smooth(keys);

    /// <summary>A back-and-forth swing through zero over one period.</summary>
    private static AnimationCurve Swing(float amplitude, float period, float offset = 0f) =>
        C((0f, offset), (period * 0.25f, offset + amplitude), (period * 0.75f, offset - amplitude), (period, offset));

    /// <summary>
    /// Both kinds of fish share states and the caught bool. Without a tail the body itself has to
    /// show the swimming, so it sways 8 degrees instead of 3.
    /// </summary>
    private static AnimatorController Fish(bool tail)
    {
        var g = new AnimatorController(tail ? "Fish" : "TaillessFish").AddBool(Caught);
        var swimClip = new AnimationClip("FishSwim").SetRotation("", null, null, Swing(tail ? 3f : 8f, 1.2f));
        // Once caught, the body swings 22 degrees either way in 0.3 s, four times as fast as when
        // swimming.
        var caughtClip = new AnimationClip("FishCaught").SetRotation("", null, null, Swing(22f, 0.3f));
        if (tail)
        {
            // The tail beats twice, at 0.6 s, within one body sway of 1.2 s, so the two meet again
            // at the loop's end.
            swimClip.SetRotation(TailPath, null, Swing(14f, 0.6f), Swing(18f, 0.6f));
            caughtClip.SetRotation(TailPath, null, null, Swing(32f, 0.2f));
        }
        // The model is mirrored by its scale, so a body without a tail bobs instead of stretching.
        else swimClip.SetPosition("", null, C((0f, 0f), (0.6f, 0.06f), (1.2f, 0f)), null);
        var swim = g.AddState("FishSwim", swimClip).Looping();
        var caught = g.AddState("FishCaught", caughtClip).Looping();
        g.DefaultState = swim;
        // The flag has to stay set for the wriggling to go on. Clearing it returns the fish to
        // swimming by the transition below.
        swim.AddTransition(caught).When(Caught).WithDuration(0.05f);
        caught.AddTransition(swim).When(Caught, ConditionMode.IfNot).WithDuration(0.1f);
        return g;
    }

    private static AnimatorController Jelly()
    {
        var g = new AnimatorController("Jellyfish").AddBool(Chest);
        // Bell and tentacles are stretched against each other: at 0.5 s the bell is wide and flat,
        // 1.1 by 0.84, while the tentacles are thin and long, 0.9 by 1.12. The curves and the
        // tentacles' swing share a period of 1.6 s.
        var pulse = g.AddState("JellyPulse", new AnimationClip("JellyPulse")
            .SetScale(BellPath, C((0f, 1f), (0.5f, 1.1f), (1.2f, 0.96f), (1.6f, 1f)), C((0f, 1f), (0.5f, 0.84f), (1.2f, 1.06f), (1.6f, 1f)), null)
            .SetScale(TentaclesPath, C((0f, 1f), (0.5f, 0.9f), (1.6f, 1f)), C((0f, 1f), (0.5f, 1.12f), (1.2f, 0.94f), (1.6f, 1f)), null)
            .SetRotation(TentaclesPath, null, null, Swing(6f, 1.6f))).Looping();
        g.DefaultState = pulse;
        return g;
    }

    private static AnimatorController Octopus()
    {
        // Two triggers take the place of a bool here, so the octopus keeps flailing until it is
        // told to swim again.
        var g = new AnimatorController("Octopus").AddTrigger(OctopusCaught).AddTrigger(OctopusSwim);
        var swim = g.AddState("OctopusSwim", Arms("OctopusSwim", 12f, 1.4f, 1.04f)).Looping();
        // Being caught uses the same motion with wider swings, a period of 0.35 s instead of 1.4 s
        // and a stronger squash.
        var caught = g.AddState("OctopusCaught", Arms("OctopusCaught", 30f, 0.35f, 1.15f)).Looping();
        g.DefaultState = swim;
        g.AddAnyStateTransition(caught).When(OctopusCaught).WithDuration(0.1f);
        g.AddAnyStateTransition(swim).When(OctopusSwim).WithDuration(0.2f);
        return g;
    }

    private static AnimationClip Arms(string name, float swing, float period, float squash)
    {
        // The height is 2 minus the squash, so the head flattens as it widens: 1.15 wide goes with
        // 0.85 high.
        var clip = new AnimationClip(name).SetScale(HeadPath, C((0f, 1f), (period / 2f, squash), (period, 1f)), C((0f, 1f), (period / 2f, 2f - squash), (period, 1f)), null);
        for (int i = 0; i < OctopusArms; i++)
        {
            // Rest angles fan out from -70 to 70 degrees in steps of 20, and neighbouring arms
            // swing in opposite directions. When caught, arm 0 goes from -70 to -40, then to -100,
            // and back.
            float rest = -70f + i * 20f, phase = (i % 2 == 0 ? 1f : -1f) * swing;
            clip.SetRotation(ArmPath(i), null, null, C((0f, rest), (period * 0.25f, rest + phase), (period * 0.75f, rest - phase), (period, rest)));
        }
        return clip;
    }

    private static AnimatorController Shark()
    {
        var g = new AnimatorController("Shark").AddTrigger(OpenJaws);
        var swim = g.AddState("SharkSwim", new AnimationClip("SharkSwim")
            .SetRotation(TailPath, null, null, Swing(16f, 0.9f))
            .SetRotation(JawPath, null, null, C((0f, 0f), (1f, 0f)))).Looping();
        // One bite is two snaps: the jaw reaches -32 degrees at 0.15 s and 0.5 s and is shut at
        // 0.35 s and 0.7 s.
        var bite = g.AddState("SharkBite", new AnimationClip("SharkBite", loop: false)
            .SetRotation(TailPath, null, null, Swing(24f, 0.4f))
            .SetRotation(JawPath, null, null, C((0f, 0f), (0.15f, -32f), (0.35f, 0f), (0.5f, -32f), (0.7f, 0f))));
        g.DefaultState = swim;
        g.AddAnyStateTransition(bite).When(OpenJaws).WithDuration(0.05f);
        // No condition is set: an exit time of 1 lets the bite play to its end and then returns to
        // swimming by itself.
        bite.AddTransition(swim).WithExitTime(1f).WithDuration(0.1f);
        return g;
    }

    private static AnimatorController Hand()
    {
        var g = new AnimatorController("TutorialHand").AddTrigger(HandPoint).AddTrigger(HandHide);
        // Hiding is done by a scale of zero, and this is the default state, so the hand is unseen
        // until it is told to point.
        var hidden = g.AddState("HandHidden", new AnimationClip("HandHidden").SetScale(FingerPath, C((0f, 0f), (1f, 0f)), C((0f, 0f), (1f, 0f)), null)).Looping();
        // The tap lasts 0.8 s: the finger sinks from -0.15 to -0.45 while shrinking to 0.9, as if
        // pressing, and then comes back.
        var point = g.AddState("HandPoint", new AnimationClip("HandPoint")
            .SetScale(FingerPath, C((0f, 1f), (0.4f, 0.9f), (0.8f, 1f)), C((0f, 1f), (0.4f, 0.9f), (0.8f, 1f)), null)
            .SetPosition(FingerPath, null, C((0f, -0.15f), (0.4f, -0.45f), (0.8f, -0.15f)), null)).Looping();
        g.DefaultState = hidden;
        // Both triggers work from any state, so the hand can be shown or hidden in the middle of a
        // tap or a blend.
        g.AddAnyStateTransition(point).When(HandPoint).WithDuration(0.15f);
        g.AddAnyStateTransition(hidden).When(HandHide).WithDuration(0.2f);
        return g;
    }
}
