namespace Quorvel.Game.Home;

/// <summary>What an action button press does under the advert allowance.</summary>
public enum ActionGateStep
{
    /// <summary>The allowance reached its end: the action plays and nothing is counted.</summary>
    PlayUncounted,
    /// <summary>Within the allowance, or no advert loaded: the action plays and counts.</summary>
    PlayCounted,
    /// <summary>An interstitial first; the action plays when it closes.</summary>
    ShowInterstitial,
    /// <summary>The "video" placement first; the action plays on its result, whatever it is.</summary>
    ShowVideo,
}

/// <summary>
/// The advert allowance of the home creature's action buttons: a count of presses since the last advert and an
/// allowance that grows after each advert (by 1, by 2 once above 5) until it reaches 20, when presses are free.
/// </summary>
public static class ActionAdvertGate
{
    public const int FreeFrom = 20;

    public static ActionGateStep Decide(int count, int allowance, bool interstitialReady, bool videoReady)
    {
        if (allowance >= FreeFrom) return ActionGateStep.PlayUncounted;
        if (count < allowance) return ActionGateStep.PlayCounted;
        if (interstitialReady) return ActionGateStep.ShowInterstitial;
        return videoReady ? ActionGateStep.ShowVideo : ActionGateStep.PlayCounted;
    }

    /// <summary>The allowance after an advert was shown.</summary>
    public static int NextAllowance(int allowance) => allowance + (allowance > 5 ? 2 : 1);
}
