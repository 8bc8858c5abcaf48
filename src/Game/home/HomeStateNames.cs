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
        var s = fullName.AsSpan(fullName.IndexOf('|') + 1);
        if (!s.StartsWith("action")) return 0;
        s = s[6..];
        if (s.SequenceEqual("3_1") || s.SequenceEqual("3_2")) return 3;
        if (s.SequenceEqual("20")) return 20;
        return s.Length == 1 && s[0] is >= '1' and <= '5' ? s[0] - '0' : 0;
    }

    /// <summary>The touch type whose animation a state is (1 to 6 and 8); the vertical swipe has none; else 0.</summary>
    public static int TouchTypeOf(string fullName)
    {
        var s = fullName.AsSpan(fullName.IndexOf('|') + 1);
        if (s.SequenceEqual("touchHead")) return TouchGesture.Head;
        if (s.SequenceEqual("touchBelly")) return TouchGesture.Belly;
        if (s.SequenceEqual("touchFeet1")) return TouchGesture.LeftFoot;
        if (s.SequenceEqual("touchFeet2")) return TouchGesture.RightFoot;
        if (s.SequenceEqual("turnLeft")) return TouchGesture.SwipeLeft;
        if (s.SequenceEqual("turnRight")) return TouchGesture.SwipeRight;
        if (s.SequenceEqual("touchLeg")) return TouchGesture.Leg;
        return 0;
    }
}
