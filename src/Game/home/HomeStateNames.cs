using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The home creature's animator states are named "Prefix|State"; the controllers compare the part after the bar,
/// without allocating.
/// </summary>
public static class HomeStateNames
{
    public static bool Is(string fullName, string shortName)
    {
        int bar = fullName.IndexOf('|');
        return fullName.AsSpan(bar + 1).SequenceEqual(shortName);
    }

    /// <summary>The action number of a state: "action1" 1 ... "action5" 5, "action3_1"/"action3_2" 3, "action20" 20, else 0.</summary>
    public static int ActionTypeOf(string fullName)
    {
        foreach (var (state, number, _) in HomeCreatureGraph.ActionStates)
            if (Is(fullName, state)) return number;
        return Is(fullName, HomeStates.Action3Part1) || Is(fullName, HomeStates.Action3Part2) ? 3 : 0;
    }

    /// <summary>The touch type whose animation a state is (1 to 6 and 8); the vertical swipe has none; else 0.</summary>
    public static int TouchTypeOf(string fullName)
    {
        if (Is(fullName, HomeStates.Roll)) return 0;
        foreach (var (state, type) in HomeCreatureGraph.TouchStates)
            if (Is(fullName, state)) return type;
        return 0;
    }
}
