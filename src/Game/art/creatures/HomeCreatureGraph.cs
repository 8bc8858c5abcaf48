using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The home creature's animator graph: the entry greeting ("EnterGame"), idle and two swims on "Move" and
/// "MoveSpeed", touch answers on "EnterTouch"/"TouchType" ("PartsAni"), the numbered actions on
/// "EnterAction"/"ActionType" (the long ones "BigAction"), talking and listening on "Speak"/"Listen" ("Talk"), and
/// the bites and the repeat greeting on their triggers.
/// </summary>
public static class HomeCreatureGraph
{
    public static readonly (string State, int Type)[] TouchStates =
        [("touchHead", 1), ("touchBelly", 2), ("touchFeet1", 3), ("touchFeet2", 4), ("turnLeft", 5), ("turnRight", 6), ("roll", 7), ("touchLeg", 8)];

    public static readonly (string State, int Number, string Tag)[] ActionStates =
        [("action1", 1, "Action"), ("action2", 2, "Action"), ("action3", 3, "BigAction"), ("action4", 4, "Action"), ("action5", 5, "Action"), ("action20", 20, "BigAction")];

    private static readonly Dictionary<string, AnimatorController> cache = new();

    public static AnimatorController For(CreatureSkeleton skeleton)
    {
        lock (cache)
        {
            if (cache.TryGetValue(skeleton.Profile.Species, out var made)) return made;
            return cache[skeleton.Profile.Species] = Build(skeleton.Profile.Prefix, HomeCreatureClips.For(skeleton));
        }
    }

    private static AnimatorController Build(string prefix, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var g = new AnimatorController(prefix + "Home")
            .AddTrigger("EnterTouch").AddInt("TouchType").AddTrigger("EnterAction").AddInt("ActionType")
            .AddBool("Speak").AddBool("Listen").AddBool("Move").AddFloat("MoveSpeed")
            .AddTrigger("Eat").AddTrigger("Eat2").AddTrigger("Eat3").AddTrigger("Repeat").AddBool("Prologue");
        AnimatorState State(string name, string tag) => g.AddState(prefix + "|" + name, clips[name], tag);

        var enter = State("EnterGame", "EnterGame");
        var idle = State("idle", "Idle");
        var swim = State("swim", "Move");
        var fast = State("swimFast", "Move");
        g.DefaultState = enter;
        enter.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);
        idle.AddTransition(swim).When("Move").WithDuration(0.3f);
        swim.AddTransition(idle).When("Move", ConditionMode.IfNot).WithDuration(0.4f);
        fast.AddTransition(idle).When("Move", ConditionMode.IfNot).WithDuration(0.4f);
        swim.AddTransition(fast).When("MoveSpeed", ConditionMode.Greater, 0.5f).WithDuration(0.3f);
        fast.AddTransition(swim).When("MoveSpeed", ConditionMode.Less, 0.5f).WithDuration(0.3f);

        var speak = State("speak", "Talk");
        var listen = State("listen", "Talk");
        foreach (var from in new[] { idle, swim, fast })
        {
            from.AddTransition(speak).When("Speak").WithDuration(0.15f);
            from.AddTransition(listen).When("Listen").WithDuration(0.2f);
        }
        speak.AddTransition(idle).When("Speak", ConditionMode.IfNot).WithDuration(0.2f);
        listen.AddTransition(idle).When("Listen", ConditionMode.IfNot).WithDuration(0.2f);
        listen.AddTransition(speak).When("Speak").WithDuration(0.15f);

        foreach (var (name, type) in TouchStates)
        {
            var touch = State(name, "PartsAni");
            g.AddAnyStateTransition(touch).When("EnterTouch").When("TouchType", ConditionMode.Equals, type).ToSelfAllowed().WithDuration(0.12f);
            touch.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.25f);
        }

        foreach (var (name, number, tag) in ActionStates)
        {
            var action = State(name, tag);
            g.AddAnyStateTransition(action).When("EnterAction").When("ActionType", ConditionMode.Equals, number).ToSelfAllowed().WithDuration(0.2f);
            if (number != 3) action.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);
        }
        var three = g.FindState(prefix + "|action3")!;
        var threeOne = State("action3_1", "BigAction");
        var threeTwo = State("action3_2", "BigAction");
        three.AddTransition(threeOne).WithExitTime(0.95f).WithDuration(0.15f);
        threeOne.AddTransition(threeTwo).WithExitTime(0.95f).WithDuration(0.15f);
        threeTwo.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.3f);

        foreach (var (name, trigger) in new[] { ("eat", "Eat"), ("eat2", "Eat2"), ("eat3", "Eat3"), ("repeat", "Repeat") })
        {
            var bite = State(name, name == "repeat" ? "Talk" : "Eat");
            g.AddAnyStateTransition(bite).When(trigger).ToSelfAllowed().WithDuration(0.1f);
            bite.AddTransition(idle).WithExitTime(0.95f).WithDuration(0.2f);
        }
        return g;
    }
}
