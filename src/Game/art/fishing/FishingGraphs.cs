/*
 * Builds small state machines that show and hide things by animating scale, plus a one-shot intro
 * that slides a penguin in. The four show-and-hide graphs share one pattern: two looping states
 * hold the hidden and visible poses, and two one-shot states move between them. Triggers or bools
 * start a movement, and its exit at the end of the clip settles into the matching pose. Some clips
 * raise a named event just before they end, which tells listeners that the movement is done. Those
 * four are built once and shared, while the intro is built per call.
 */
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The fishing frame's animators, all moving UI or scene parts by scale: a pop-up's board springs open and shrinks
/// away (ending in the events its panel waits for), the curtain's halves grow from the sides and draw back, the
/// catalogue and the daily reward pop in and out, and the intro plays once and opens the splash.
/// </summary>
public static class FishingGraphs
{
    public const string Holder = "AnimationHolder", CurtainLeft = "CurtainLeft", CurtainRight = "CurtainRight";
    public const string OpenedEvent = "MenuOpened", ClosedEvent = "MenuClosed", CurtainOpenedEvent = "AnimEventShowSceneAnimFinished";
    public const string IntroEndEvent = "LoadSpashScreen";
    public const float IntroSeconds = 2.4f;

    /// <summary>
    /// Each controller is built at its first read and then shared by its users, so a change made to
    /// the returned object reaches all of them.
    /// </summary>
    private static readonly Lazy<AnimatorController> popUp = new(PopUp);
    private static readonly Lazy<AnimatorController> curtain = new(Curtain);
    private static readonly Lazy<AnimatorController> catalogue = new(Catalogue);
    private static readonly Lazy<AnimatorController> daily = new(Daily);

    public static AnimatorController PopUpController => popUp.Value;
    public static AnimatorController CurtainController => curtain.Value;
    public static AnimatorController CatalogueController => catalogue.Value;
    public static AnimatorController DailyRewardController => daily.Value;

    private static AnimationCurve C(params (float, float)[] keys) => AnimationCurve.Smooth(keys);

    /// <summary>
    /// Gives x and y the same curve, so the part keeps its proportions while it grows, and passes
    /// no curve for z. An empty path aims the clip at the object that carries the animator.
    /// </summary>
    private static AnimationClip Scale(string name, string path, bool loop, params (float, float)[] keys)
    {
        var curve = C(keys);
        return new AnimationClip(name, loop).SetScale(path, curve, curve, null);
    }

    /// <summary>
    /// Closed and Open are looping clips with equal keys at both ends, which keep writing scale 0
    /// or 1 while the board rests.
    /// </summary>
    private static AnimatorController PopUp()
    {
        var g = new AnimatorController("PopUp").AddTrigger("tOpen").AddTrigger("tClose");
        var closed = g.AddState("Closed", Scale("PopUpClosed", Holder, true, (0f, 0f), (1f, 0f))).Looping();
        // The board overshoots to 1.08 at 0.22 s and settles at 1 by 0.35 s. The event sits at
        // 0.34 s, just inside the clip, so it comes before the exit transition at the clip's end
        // takes the animator to Open.
        var opening = g.AddState("Opening", Scale("PopUpOpening", Holder, false, (0f, 0f), (0.22f, 1.08f), (0.35f, 1f))
            .AddEvent(0.34f, OpenedEvent));
        var open = g.AddState("Open", Scale("PopUpOpen", Holder, true, (0f, 1f), (1f, 1f))).Looping();
        var closing = g.AddState("Closing", Scale("PopUpClosing", Holder, false, (0f, 1f), (0.1f, 1.06f), (0.3f, 0f))
            .AddEvent(0.29f, ClosedEvent));
        g.DefaultState = closed;
        // A reversal is allowed in mid-movement, with no blend: opening during Closing starts
        // again from scale 0. Closing is then left before 0.29 s, so its closed event isn't
        // raised, and a listener waiting for that event must allow for this. Closing during
        // Opening skips the opened event in the same way.
        foreach (var from in new[] { closed, closing }) from.AddTransition(opening).When("tOpen").WithDuration(0f);
        foreach (var from in new[] { open, opening }) from.AddTransition(closing).When("tClose").WithDuration(0f);
        opening.AddTransition(open).WithExitTime(1f).WithDuration(0f);
        closing.AddTransition(closed).WithExitTime(1f).WithDuration(0f);
        return g;
    }

    /// <summary>
    /// Only the width moves; the height gets a flat curve at 1 of the same length. Both halves
    /// share the curves, so they stay in step. Equal from and to values make a resting pose.
    /// </summary>
    private static AnimationClip CurtainClip(string name, bool loop, float from, float to, float seconds)
    {
        var curve = C((0f, from), (seconds, to));
        var flat = C((0f, 1f), (seconds, 1f));
        return new AnimationClip(name, loop).SetScale(CurtainLeft, curve, flat, null).SetScale(CurtainRight, curve, flat, null);
    }

    /// <summary>
    /// A bool, not a trigger, holds the wanted position: true leads to Closed and false to Open,
    /// wherever the curtain is when it changes. It begins open because the default state is Open
    /// and bClose isn't set here.
    /// </summary>
    private static AnimatorController Curtain()
    {
        var g = new AnimatorController("Curtain").AddBool("bClose");
        var open = g.AddState("Open", CurtainClip("CurtainOpen", true, 0f, 0f, 1f)).Looping();
        var closing = g.AddState("Closing", CurtainClip("CurtainClosing", false, 0f, 1f, 0.9f));
        var closed = g.AddState("Closed", CurtainClip("CurtainClosed", true, 1f, 1f, 1f)).Looping();
        // Only the opening reports back, at 0.79 s of 0.8 s. If bClose turns true before then, the
        // event is not raised for that opening.
        var opening = g.AddState("Opening", CurtainClip("CurtainOpening", false, 1f, 0f, 0.8f).AddEvent(0.79f, CurtainOpenedEvent));
        g.DefaultState = open;
        foreach (var from in new[] { open, opening }) from.AddTransition(closing).When("bClose").WithDuration(0f);
        foreach (var from in new[] { closed, closing }) from.AddTransition(opening).When("bClose", ConditionMode.IfNot).WithDuration(0f);
        closing.AddTransition(closed).WithExitTime(1f).WithDuration(0f);
        opening.AddTransition(open).WithExitTime(1f).WithDuration(0f);
        return g;
    }

    private static AnimatorController Catalogue()
    {
        // The clips use the empty path, so the catalogue's own object is scaled, not a holder
        // below it as in the pop-up.
        var g = new AnimatorController("Catalogue").AddTrigger("tShow").AddTrigger("tHide").AddBool("bDefaultVisible");
        var hidden = g.AddState("Hidden", Scale("CatalogueHidden", "", true, (0f, 0f), (1f, 0f))).Looping();
        var showing = g.AddState("Showing", Scale("CatalogueShowing", "", false, (0f, 0f), (0.25f, 1.05f), (0.4f, 1f)));
        var shown = g.AddState("Shown", Scale("CatalogueShown", "", true, (0f, 1f), (1f, 1f))).Looping();
        var hiding = g.AddState("Hiding", Scale("CatalogueHiding", "", false, (0f, 1f), (0.3f, 0f)));
        g.DefaultState = hidden;
        hidden.AddTransition(showing).When("tShow").WithDuration(0f);
        // Shows the catalogue at full size at once, without the pop. While bDefaultVisible stays
        // true, a hide ends in Hidden and goes straight on to Shown, so the bool has to be false
        // for the catalogue to remain hidden.
        hidden.AddTransition(shown).When("bDefaultVisible").WithDuration(0f);
        showing.AddTransition(shown).WithExitTime(1f).WithDuration(0f);
        foreach (var from in new[] { shown, showing }) from.AddTransition(hiding).When("tHide").WithDuration(0f);
        hiding.AddTransition(hidden).WithExitTime(1f).WithDuration(0f);
        return g;
    }

    private static AnimatorController Daily()
    {
        var g = new AnimatorController("DailyReward").AddBool("IsOpen");
        var hidden = g.AddState("Hidden", Scale("DailyHidden", Holder, true, (0f, 0f), (1f, 0f))).Looping();
        var shown = g.AddState("Shown", Scale("DailyShown", Holder, true, (0f, 1f), (1f, 1f))).Looping();
        var opening = g.AddState("Opening", Scale("DailyOpening", Holder, false, (0f, 0f), (0.25f, 1.08f), (0.4f, 1f)));
        var closing = g.AddState("Closing", Scale("DailyClosing", Holder, false, (0f, 1f), (0.3f, 0f)));
        g.DefaultState = hidden;
        hidden.AddTransition(opening).When("IsOpen").WithDuration(0f);
        opening.AddTransition(shown).WithExitTime(1f).WithDuration(0f);
        // Closing may cut Opening short, but Closing itself doesn't listen to IsOpen. If it turns
        // true again during the 0.3 s shrink, the clip finishes, passes through Hidden and only
        // then opens.
        foreach (var from in new[] { shown, opening }) from.AddTransition(closing).When("IsOpen", ConditionMode.IfNot).WithDuration(0f);
        closing.AddTransition(hidden).WithExitTime(1f).WithDuration(0f);
        return g;
    }

    /// <summary>The intro, played once on its root: the penguin slides in on its ice floe, then the splash opens.</summary>
    public static AnimatorController Intro(string penguinPath)
    {
        // Only x is animated: the penguin goes from -14 to -6.3 in 1.4 s, then stands there until
        // 2.4 s. The event comes at 2.39 s, so changing IntroSeconds moves the pause and the event
        // together. A value below 1.4 would put the last key before the arrival.
        var clip = new AnimationClip("FishingIntro", loop: false)
            .SetPosition(penguinPath, C((0f, -14f), (1.4f, -6.3f), (IntroSeconds, -6.3f)), null, null)
            .AddEvent(IntroSeconds - 0.01f, IntroEndEvent);
        var g = new AnimatorController("Intro");
        g.DefaultState = g.AddState("Intro", clip);
        return g;
    }
}
