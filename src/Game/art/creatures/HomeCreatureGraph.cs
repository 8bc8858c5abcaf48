/*
 * Builds, once per species, the state machine that decides which home clip plays. For takes the
 * clips from HomeCreatureClips.ForHome and hands them to Build, which makes a state of each and
 * joins them by transitions. Idle is the hub: the greeting, touches, actions and bites come back
 * to it by exit time, the swims and talk states when their parameters clear. Touches, actions,
 * bites and the repeat nod start from any state by trigger, while talk is entered from idle or a
 * swim.
 */
using Quorvel.Engine.Animation;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The home creature's animator graph: the entry greeting ("EnterGame"), idle and two swims on "Move" and
/// "MoveSpeed", touch answers on "EnterTouch"/"TouchType" ("PartsAni"), the numbered actions on
/// "EnterAction"/"ActionType" (the long ones "BigAction"), talking and listening on "Speak"/"Listen" ("Talk"), and
/// the bites and the repeat greeting on their triggers.
/// </summary>
public static class HomeCreatureGraph
{
    /// <summary>
    /// Type is the TouchType value that picks the row, so no two rows may share one, and each State
    /// needs a clip of that name.
    /// </summary>
    public static readonly (string State, int Type)[] TouchStates =
        [(HomeStates.TouchHead, TouchGesture.Head), (HomeStates.TouchBelly, TouchGesture.Belly), (HomeStates.TouchFeet1, TouchGesture.LeftFoot),
         (HomeStates.TouchFeet2, TouchGesture.RightFoot), (HomeStates.TurnLeft, TouchGesture.SwipeLeft), (HomeStates.TurnRight, TouchGesture.SwipeRight),
         (HomeStates.Roll, TouchGesture.SwipeVertical), (HomeStates.TouchLeg, TouchGesture.Leg)];

    public static readonly (string State, int Number, string Tag)[] ActionStates =
        [(HomeStates.Action1, 1, HomeTags.Action), (HomeStates.Action2, 2, HomeTags.Action), (HomeStates.Action3, 3, HomeTags.BigAction),
         (HomeStates.Action4, 4, HomeTags.Action), (HomeStates.Action5, 5, HomeTags.Action), (HomeStates.Action20, 20, HomeTags.BigAction)];

    private static readonly Dictionary<string, AnimatorController> cache = new();

    public static AnimatorController For(CreatureSkeleton skeleton)
    {
        // Held while clips and graph are built, so two callers cannot build one species twice. The
        // clip cache's own lock is taken inside this one.
        lock (cache)
        {
            if (cache.TryGetValue(skeleton.Profile.Species, out var made)) return made;
            return cache[skeleton.Profile.Species] = Build(skeleton.Profile.Prefix, HomeCreatureClips.ForHome(skeleton));
        }
    }

    private static AnimatorController Build(string prefix, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var g = new AnimatorController(prefix + "Home")
            .AddTrigger(HomeParams.EnterTouch).AddInt(HomeParams.TouchType).AddTrigger(HomeParams.EnterAction).AddInt(HomeParams.ActionType)
            .AddBool(HomeParams.Speak).AddBool(HomeParams.Listen).AddBool(HomeParams.Move).AddFloat(HomeParams.MoveSpeed)
            .AddTrigger(HomeParams.Eat).AddTrigger(HomeParams.Eat2).AddTrigger(HomeParams.Eat3).AddTrigger(HomeParams.Repeat)
            .AddBool(HomeParams.Prologue);
        // The state's name carries the prefix but the clips are keyed without it: "X|idle" plays
        // clips["idle"]. A name with no clip throws here.
        AnimatorState State(string name, string tag) => g.AddState(prefix + "|" + name, clips[name], tag);

        var enter = State(HomeStates.EnterGame, HomeTags.EnterGame);
        var idle = State(HomeStates.Idle, HomeTags.Idle);
        var swim = State(HomeStates.Swim, HomeTags.Move);
        var fast = State(HomeStates.SwimFast, HomeTags.Move);
        g.DefaultState = enter;
        enter.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);
        idle.AddTransition(swim).When(HomeParams.Move).WithDuration(0.3f);
        // The intro swim carries the creature in: it swims, whatever its movement says.
        idle.AddTransition(swim).When(HomeParams.Prologue).WithDuration(0.3f);
        // Conditions on one transition must all hold, while the two transitions from idle are
        // alternatives. Without the Prologue test the swim would keep dropping to idle and
        // starting again when Move is off during the intro.
        swim.AddTransition(idle).When(HomeParams.Move, ConditionMode.IfNot).When(HomeParams.Prologue, ConditionMode.IfNot).WithDuration(0.4f);
        fast.AddTransition(idle).When(HomeParams.Move, ConditionMode.IfNot).WithDuration(0.4f);
        // Both speed tests are strict, so at exactly 0.5 the current swim goes on. The fast swim
        // is reached only through the slow one.
        swim.AddTransition(fast).When(HomeParams.MoveSpeed, ConditionMode.Greater, 0.5f).WithDuration(0.3f);
        fast.AddTransition(swim).When(HomeParams.MoveSpeed, ConditionMode.Less, 0.5f).WithDuration(0.3f);

        var speak = State(HomeStates.Speak, HomeTags.Talk);
        var listen = State(HomeStates.Listen, HomeTags.Talk);
        foreach (var from in new[] { idle, swim, fast })
        {
            from.AddTransition(speak).When(HomeParams.Speak).WithDuration(0.15f);
            from.AddTransition(listen).When(HomeParams.Listen).WithDuration(0.2f);
        }
        speak.AddTransition(idle).When(HomeParams.Speak, ConditionMode.IfNot).WithDuration(0.2f);
        listen.AddTransition(idle).When(HomeParams.Listen, ConditionMode.IfNot).WithDuration(0.2f);
        listen.AddTransition(speak).When(HomeParams.Speak).WithDuration(0.15f);

        foreach (var (name, type) in TouchStates)
        {
            var touch = State(name, HomeTags.PartsAni);
            // The trigger starts a touch and TouchType picks which, so the number must be set by
            // the time the trigger is seen. ToSelfAllowed lets a repeated tap restart the same
            // clip.
            g.AddAnyStateTransition(touch).When(HomeParams.EnterTouch).When(HomeParams.TouchType, ConditionMode.Equals, type).ToSelfAllowed().WithDuration(0.12f);
            touch.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.25f);
        }

        foreach (var (name, number, tag) in ActionStates)
        {
            var action = State(name, tag);
            g.AddAnyStateTransition(action).When(HomeParams.EnterAction).When(HomeParams.ActionType, ConditionMode.Equals, number).ToSelfAllowed().WithDuration(0.2f);
            // Action 3 gets no way to idle here, as it would compete with the transition to its
            // next part at the same exit time.
            if (number != 3) action.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);
        }
        // The loop above must already have added action 3, under its prefixed name. Its later
        // parts have no ActionType number, so this chain is the only way into them.
        var three = g.FindState(prefix + "|" + HomeStates.Action3)!;
        var threeOne = State(HomeStates.Action3Part1, HomeTags.BigAction);
        var threeTwo = State(HomeStates.Action3Part2, HomeTags.BigAction);
        three.AddTransition(threeOne).WithExitTime(0.95f).WithDuration(0.15f);
        threeOne.AddTransition(threeTwo).WithExitTime(0.95f).WithDuration(0.15f);
        threeTwo.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);

        foreach (var (name, trigger) in new[] { (HomeStates.Eat, HomeParams.Eat), (HomeStates.Eat2, HomeParams.Eat2), (HomeStates.Eat3, HomeParams.Eat3), (HomeStates.Repeat, HomeParams.Repeat) })
        {
            // Repeat shares the bites' wiring but is tagged as talk, so code that tests the tag
            // does not take it for eating.
            var bite = State(name, name == HomeStates.Repeat ? HomeTags.Talk : HomeTags.Eat);
            g.AddAnyStateTransition(bite).When(trigger).ToSelfAllowed().WithDuration(0.1f);
            bite.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.2f);
        }
        return g;
    }
}
