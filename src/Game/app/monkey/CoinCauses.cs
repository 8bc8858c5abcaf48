namespace Quorvel.Game.App.Monkey;

/// <summary>Why a payer may change the balance.</summary>
public enum CoinCause
{
    /// <summary>A finished video: one payout per video that ran to its end.</summary>
    Video,
    /// <summary>A won level or round: one payout per visit of its scene.</summary>
    Win,
    /// <summary>A creature beaten in the walk scene: a payout each.</summary>
    Kill,
    /// <summary>A price paid: the balance only goes down.</summary>
    Price,
    /// <summary>The fishing game's own purse (rewards, repairs, its round), written back whole.</summary>
    Fishing,
}

/// <summary>
/// Checks every change of the coin ledger against the code allowed to make it and the cause it needs: nothing is
/// paid by code that has no cause, a price never pays, no video is paid twice or paid without finishing, and no win
/// pays twice in one visit of its scene.
/// </summary>
public sealed class CoinCauses
{
    /// <summary>Who may change the balance (the file and method, as the ledger names them) and for what.</summary>
    public static readonly IReadOnlyDictionary<(string Source, string Method), CoinCause> Payers = new Dictionary<(string, string), CoinCause>
    {
        [("UIDress", "WatchAds")] = CoinCause.Video,
        [("UISharkDress", "WatchVideo")] = CoinCause.Video,
        [("UISharkDress", "UnLockClick")] = CoinCause.Price,
        [("GameManager", "CheckWin")] = CoinCause.Win,
        [("GameManager.Turns", "Finish")] = CoinCause.Win,
        [("ZorvGameController.GameOver", "ShowResult")] = CoinCause.Win,
        [("shared.Upkeep", "UpdateDeath")] = CoinCause.Kill,
        [("UIWalkScene.GameOver", "BuyContinue")] = CoinCause.Price,
        [("GameData", "SetStarsToPP")] = CoinCause.Fishing,
    };

    private readonly Dictionary<(string, string), int> wonInVisit = new();
    private int videosPaid;

    /// <summary>
    /// Null when <paramref name="entry"/> has its cause; otherwise what is wrong. <paramref name="videosFinished"/>
    /// counts the videos finished so far in the run, <paramref name="visit"/> numbers the scene loads.
    /// </summary>
    public string? Check(CoinEntry entry, int videosFinished, int visit)
    {
        var payer = (entry.Source, entry.Reason);
        if (!Payers.TryGetValue(payer, out var cause)) return $"{entry} has no known cause";
        bool pays = entry.Change > 0;
        switch (cause)
        {
            case CoinCause.Price when pays:
                return $"{entry} is a price that paid";
            case CoinCause.Video or CoinCause.Win or CoinCause.Kill when !pays:
                return $"{entry} took coins for a {cause.ToString().ToLowerInvariant()}";
            case CoinCause.Video when ++videosPaid > videosFinished:
                return $"{entry} is payout {videosPaid} for {videosFinished} finished videos";
            case CoinCause.Win:
                if (wonInVisit.TryGetValue(payer, out int last) && last == visit) return $"{entry} paid a second time for one win";
                wonInVisit[payer] = visit;
                break;
        }
        return null;
    }
}
