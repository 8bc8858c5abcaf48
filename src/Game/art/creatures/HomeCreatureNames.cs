namespace Quorvel.Game.Art.Creatures;

// The names the home creature's graph declares, beside the graph: the only spelling of each. The graph is built
// from them and the components set and test it through them; a data test proves each exists in the graph.

/// <summary>The home creature graph's parameters.</summary>
public static class HomeParams
{
    public const string EnterTouch = "EnterTouch";   // trigger
    public const string TouchType = "TouchType";     // int
    public const string EnterAction = "EnterAction"; // trigger
    public const string ActionType = "ActionType";   // int
    public const string Speak = "Speak";             // bool
    public const string Listen = "Listen";           // bool
    public const string Move = "Move";               // bool
    public const string MoveSpeed = "MoveSpeed";     // float
    public const string Eat = "Eat", Eat2 = "Eat2", Eat3 = "Eat3"; // triggers
    public const string Repeat = "Repeat";           // trigger
    public const string Prologue = "Prologue";       // bool
}

/// <summary>The home creature graph's states, as they follow the species prefix ("Prefix|idle").</summary>
public static class HomeStates
{
    public const string EnterGame = "EnterGame", Idle = "idle", Swim = "swim", SwimFast = "swimFast";
    public const string Speak = "speak", Listen = "listen";
    public const string TouchHead = "touchHead", TouchBelly = "touchBelly", TouchFeet1 = "touchFeet1", TouchFeet2 = "touchFeet2";
    public const string TurnLeft = "turnLeft", TurnRight = "turnRight", Roll = "roll", TouchLeg = "touchLeg";
    public const string Action1 = "action1", Action2 = "action2", Action3 = "action3", Action3Part1 = "action3_1", Action3Part2 = "action3_2";
    public const string Action4 = "action4", Action5 = "action5", Action20 = "action20";
    public const string Eat = "eat", Eat2 = "eat2", Eat3 = "eat3", Repeat = "repeat";
}

/// <summary>The home creature graph's state tags.</summary>
public static class HomeTags
{
    public const string EnterGame = "EnterGame", Idle = "Idle", Move = "Move", Talk = "Talk", PartsAni = "PartsAni";
    public const string Action = "Action", BigAction = "BigAction", Eat = "Eat";
}
