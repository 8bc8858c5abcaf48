/*
 * Builds the animator controllers for the round's pop-ups and clock out of code-made clips, states
 * and transitions. A controller is built the first time its property is read and then shared, so
 * later readers get the same instance. Chest and Timer wire their states by hand, Moods gives the
 * penguin and the octopus a common layout, and Story is a single clip that does little but fire
 * events. Control comes in through the trigger and bool names and goes out through the event
 * names, so both sets of strings must match what drives and hears these graphs.
 */
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The animators of the round's own pop-ups and its clock: the chest that opens on its reward and calls the reward's
/// events, the pop-up penguin's moods, the octopus that squirts ink at the penguin, and the blinking clock.
/// </summary>
public static class RoundPopUpGraphs
{
    /// <summary>
    /// A trigger must be added to a controller under the same constant that its transition's When
    /// uses.
    /// </summary>
    public const string Time = "tTime", Gold = "tGold", Empty = "tEmpty", Default = "default";
    public const string Happy = "tHappy", Sad = "tSad", Idle = "tIdle", Ink = "tInk", Caught = "tCaught", Escape = "tEscape";
    public const string TimerBlink = "bTimerBlink";
    /// <summary>
    /// These paths name the nodes the clips scale. The content sits beneath the open chest, so it
    /// has a curve of its own on top of its parent's.
    /// </summary>
    public const string ClosedPath = "Closed", OpenPath = "Open", ContentPath = "Open/Content", InkPath = "Ink", JetPath = "Jet";

    public const string CollectCoins = "AnimEvent_CollectCoins", EndCollectCoins = "AnimEvent_EndCollectCoins", CollectTime = "AnimEvent_CollectTime";
    public const string CollectEmpty = "AnimEvent_CollectEmpty", PenguinHappy = "AnimEvent_PengunHappy", PenguinIdle = "AnimEvent_PengunIdle";
    public const string OctopusStartAnim = "AnimEvent_OctopusStartAnim", OctopusStartInk = "AnimEvent_OctopusStartInk";
    public const string PenguinInk = "AnimEvent_PenguinInk", OctopusStopInk = "AnimEvent_OctopusStopInk";
    public const string InkStory = "InkStory";

    /// <summary>Seconds into the gold chest's opening at which the coins start to fly and at which the flight is stopped.</summary>
    public const float CoinsFlyAt = 0.9f, CoinsStopAt = 3.2f;

    /// <summary>
    /// The builders are passed as delegates and run only when Value is first read, so loading the
    /// class builds no graph.
    /// </summary>
    private static readonly Lazy<AnimatorController> chest = new(Chest), penguin = new(Penguin), octopus = new(Octopus), story = new(Story), timer = new(Timer);

    public static AnimatorController ChestController => chest.Value;
    public static AnimatorController PenguinController => penguin.Value;
    public static AnimatorController OctopusController => octopus.Value;
    public static AnimatorController InkStoryController => story.Value;
    public static AnimatorController TimerController => timer.Value;

    private static AnimationCurve C(params (float, float)[] keys) => AnimationCurve.Smooth(keys);

    /// <summary>
    /// Puts one curve on both x and y, so the node grows evenly, and leaves z without a curve. Many
    /// callers ignore the returned clip, so this relies on SetScale changing the clip in place.
    /// </summary>
    private static AnimationClip Both(AnimationClip clip, string path, params (float, float)[] keys)
    {
        var curve = C(keys);
        return clip.SetScale(path, curve, curve, null);
    }

    /// <summary>
    /// The closed chest swells and is gone at 0.3 s, while the open one starts growing at 0.2 s, so
    /// the two overlap for 0.1 s and no empty gap shows. The content waits until 0.5 s and settles
    /// at 1 s. The keys at 5 s hold the final pose beyond the latest event the callers add, at 4 s.
    /// </summary>
    private static AnimationClip Opening(string name)
    {
        var clip = new AnimationClip(name, loop: false);
        Both(clip, ClosedPath, (0f, 1f), (0.15f, 1.1f), (0.3f, 0f), (5f, 0f));
        Both(clip, OpenPath, (0f, 0f), (0.2f, 0f), (0.45f, 1.12f), (0.6f, 1f), (5f, 1f));
        return Both(clip, ContentPath, (0f, 0f), (0.5f, 0f), (0.8f, 1.25f), (1f, 1f), (5f, 1f));
    }

    /// <summary>
    /// The three rewards can be reached only from the closed state, so an open chest has to go back
    /// through Default before it can show another reward.
    /// </summary>
    private static AnimatorController Chest()
    {
        var g = new AnimatorController("Chest").AddTrigger(Time).AddTrigger(Gold).AddTrigger(Empty).AddTrigger(Default);
        var shut = new AnimationClip("ChestClosed");
        Both(shut, ClosedPath, (0f, 1f), (0.6f, 1.04f), (1.2f, 1f));
        // Holding the open chest at zero hides it here, and undoes the scale of 1 that an opening
        // clip leaves behind.
        Both(shut, OpenPath, (0f, 0f), (1.2f, 0f));
        var closed = g.AddState("ChestClosed", shut).Looping();
        // The time is collected at 1 s, just as the content curve comes to rest at full size.
        var time = g.AddState("ChestTime", Opening("ChestTime").AddEvent(0.5f, PenguinHappy).AddEvent(1f, CollectTime).AddEvent(4f, PenguinIdle));
        // Coins fly from 0.9 s to 3.2 s, which gives them 2.3 s before the penguin calms down at 4
        // s.
        var gold = g.AddState("ChestGold", Opening("ChestGold").AddEvent(0.5f, PenguinHappy).AddEvent(CoinsFlyAt, CollectCoins)
            .AddEvent(CoinsStopAt, EndCollectCoins).AddEvent(4f, PenguinIdle));
        // An empty chest leaves the penguin's mood alone and reports once, at 0.6 s, when the open
        // chest has settled.
        var empty = g.AddState("ChestEmpty", Opening("ChestEmpty").AddEvent(0.6f, CollectEmpty));
        g.DefaultState = closed;
        closed.AddTransition(time).When(Time).WithDuration(0f);
        closed.AddTransition(gold).When(Gold).WithDuration(0f);
        closed.AddTransition(empty).When(Empty).WithDuration(0f);
        g.AddAnyStateTransition(closed).When(Default).WithDuration(0.1f);
        return g;
    }

    private static AnimatorController Penguin()
    {
        // Width and height move in opposite directions, 1.03 against 0.97, so the body seems to
        // breathe without changing its bulk.
        var idle = new AnimationClip("PenguinPopUpIdle").SetScale("", C((0f, 1f), (1f, 1.03f), (2f, 1f)), C((0f, 1f), (1f, 0.97f), (2f, 1f)), null);
        // The ink is held at zero in the idle, happy and sad clips, so leaving the inked state
        // clears the splash.
        Both(idle, InkPath, (0f, 0f), (2f, 0f));
        var happy = new AnimationClip("PenguinPopUpHappy").SetScale("", C((0f, 1f), (0.2f, 0.9f), (0.4f, 1.1f), (0.6f, 1f)),
            C((0f, 1f), (0.2f, 1.15f), (0.4f, 0.88f), (0.6f, 1f)), null);
        Both(happy, InkPath, (0f, 0f), (0.6f, 0f));
        // This clip plays once and ends slumped, 1.06 wide and 0.85 high, rather than returning to
        // normal size.
        var sad = new AnimationClip("PenguinPopUpSad", loop: false).SetScale("", C((0f, 1f), (0.6f, 1.06f), (3f, 1.06f)), C((0f, 1f), (0.6f, 0.85f), (3f, 0.85f)), null);
        Both(sad, InkPath, (0f, 0f), (3f, 0f));
        var inked = new AnimationClip("PenguinPopUpInk", loop: false).SetScale("", C((0f, 1f), (0.1f, 1.1f), (0.3f, 0.92f), (0.5f, 1f), (3f, 1f)),
            C((0f, 1f), (0.1f, 0.9f), (0.3f, 1.06f), (0.5f, 1f), (3f, 1f)), null);
        // The splash overshoots to 1.2 at 0.15 s, settles at 0.3 s and then stays on the penguin
        // to the clip's end.
        Both(inked, InkPath, (0f, 0f), (0.15f, 1.2f), (0.3f, 1f), (3f, 1f));
        return Moods("PopUpPenguin", (Idle, idle, true, 0.1f), (Happy, happy, true, 0.1f), (Sad, sad, false, 0.1f), (Ink, inked, false, 0.05f));
    }

    private static AnimatorController Octopus()
    {
        var idle = Both(new AnimationClip("OctopusPopUpIdle"), "", (0f, 1f), (1f, 1.04f), (2f, 1f));
        Both(idle, JetPath, (0f, 0f), (2f, 0f));
        var caught = new AnimationClip("OctopusPopUpCaught").SetScale("", C((0f, 1f), (0.15f, 1.15f), (0.3f, 0.9f), (0.45f, 1f)), C((0f, 1f), (0.15f, 0.85f), (0.3f, 1.12f), (0.45f, 1f)), null);
        Both(caught, JetPath, (0f, 0f), (0.45f, 0f));
        var ink = new AnimationClip("OctopusPopUpInk", loop: false).SetScale("", C((0f, 1f), (0.2f, 1.2f), (0.4f, 0.9f), (0.6f, 1f)), C((0f, 1f), (0.2f, 0.8f), (0.4f, 1.1f), (0.6f, 1f)), null);
        // The jet outlasts the body's recoil: the body is at rest by 0.6 s, while the jet fades to
        // nothing at 1.4 s.
        Both(ink, JetPath, (0f, 0f), (0.2f, 1.3f), (0.5f, 1f), (1.4f, 0f));
        var escape = new AnimationClip("OctopusPopUpEscape", loop: false);
        // The whole octopus shrinks to zero and the clip does not loop, so it ends out of sight.
        Both(escape, "", (0f, 1f), (0.2f, 1.2f), (0.6f, 0f));
        Both(escape, JetPath, (0f, 0f), (0.6f, 0f));
        return Moods("PopUpOctopus", (Idle, idle, true, 0.1f), (Caught, caught, true, 0.1f), (Ink, ink, false, 0.05f), (Escape, escape, false, 0.05f));
    }

    /// <summary>A graph of moods: each trigger blends into its state from any state; the first mood is where it starts.</summary>
    private static AnimatorController Moods(string name, params (string Trigger, AnimationClip Clip, bool Loop, float Blend)[] moods)
    {
        // Triggers are added first, so they exist by the time the transitions below refer to them.
        // At least one mood is needed, or the default state stays null.
        var g = new AnimatorController(name);
        foreach (var mood in moods) g.AddTrigger(mood.Trigger);
        AnimatorState? first = null;
        foreach (var (trigger, clip, loop, blend) in moods)
        {
            var state = g.AddState(clip.Name, clip);
            if (loop) state.Looping();
            first ??= state;
            g.AddAnyStateTransition(state).When(trigger).WithDuration(blend);
        }
        g.DefaultState = first;
        return g;
    }

    /// <summary>The ink pop-up's story, played from its start each time the pop-up opens: caught, squirt, penguin inked, escape.</summary>
    private static AnimatorController Story()
    {
        var g = new AnimatorController("InkStory");
        // The squirt starts at 1.4 s and the penguin is inked 0.3 s later, which leaves the jet
        // time to reach it. Moving one of these times means moving the other.
        var clip = new AnimationClip(InkStory, loop: false).AddEvent(0.3f, OctopusStartAnim).AddEvent(1.4f, OctopusStartInk)
            .AddEvent(1.7f, PenguinInk).AddEvent(3.6f, OctopusStopInk);
        // A constant scale changes nothing visible. It gives the clip a curve lasting 4.5 s, past
        // the last event at 3.6 s.
        Both(clip, "", (0f, 1f), (4.5f, 1f));
        g.DefaultState = g.AddState(InkStory, clip);
        return g;
    }

    private static AnimatorController Timer()
    {
        // A bool is used instead of a trigger, so the clock blinks for as long as the flag is set
        // and stops when it is cleared.
        var g = new AnimatorController("Timer").AddBool(TimerBlink);
        var still = g.AddState("TimerStill", Both(new AnimationClip("TimerStill"), "", (0f, 1f), (1f, 1f))).Looping();
        // One beat per second: up to 1.3 at 0.25 s, back at 0.5 s, then still for the other half.
        var blink = g.AddState("TimerBlink", Both(new AnimationClip("TimerBlink"), "", (0f, 1f), (0.25f, 1.3f), (0.5f, 1f), (1f, 1f))).Looping();
        g.DefaultState = still;
        still.AddTransition(blink).When(TimerBlink).WithDuration(0f);
        blink.AddTransition(still).When(TimerBlink, ConditionMode.IfNot).WithDuration(0f);
        return g;
    }
}
