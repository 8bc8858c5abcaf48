/*
 * Matches new coin ledger entries with their causes, resuming both lists from saved positions so
 * no video result or entry counts twice.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;

namespace Quorvel.Game.App.Monkey;

public sealed partial class Monkey
{
    private readonly CoinCauses causes = new();
    /// <summary>
    /// Begin starts entriesChecked at the ledger's current length, so earlier entries are skipped.
    /// </summary>
    private int entriesChecked, resultsSeen, videosFinished, visit;

    private void CountVisit(string _) => visit++;

    /// <summary>Each new change of the ledger against its payer's cause: finished videos, one win per visit, prices.</summary>
    private bool CheckCauses()
    {
        // Results are counted before entries, so a payout logged in the same frame as its video's
        // finish passes.
        if (PlatformServices.VideoAds is DesktopVideoNetwork videos)
            for (; resultsSeen < videos.Results.Count; resultsSeen++)
                if (videos.Results[resultsSeen].Result == ShowResult.Finished) videosFinished++;
        var entries = AppRun.Current.Coins.Entries;
        for (; entriesChecked < entries.Count; entriesChecked++)
            if (causes.Check(entries[entriesChecked], videosFinished, visit) is { } wrong) return Fail(wrong);
        return true;
    }
}
