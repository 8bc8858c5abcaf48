using Quorvel.Engine.Core;

namespace Pellomin;

/// <summary>
/// Checks a level's cards before they are dealt: how many pairs fit its positions and pictures. Whatever does not
/// fit is logged and left out, so a badly made level still deals what it can instead of failing half way.
/// </summary>
public static class DealCheck
{
    public static int PairsThatFit(int positions, int pictures, int sounds, Log log)
    {
        int usablePositions = Math.Min(positions, DealPool.MaxIndexes);
        if (positions > DealPool.MaxIndexes)
            log.Warning($"Pellomin: {positions} card positions, but only {DealPool.MaxIndexes} can be dealt; the rest stay empty.");
        if (usablePositions % 2 == 1)
            log.Warning($"Pellomin: an odd number of card positions ({usablePositions}); one stays empty.");

        int usablePictures = Math.Min(pictures, DealPool.MaxIndexes);
        if (pictures > DealPool.MaxIndexes)
            log.Warning($"Pellomin: {pictures} card pictures, but only the first {DealPool.MaxIndexes} can be dealt.");

        int pairs = usablePositions / 2;
        if (pairs > usablePictures)
        {
            log.Warning($"Pellomin: {usablePositions} card positions need {pairs} pictures but there are {usablePictures}; " +
                        $"{usablePictures} pairs are dealt and the other positions stay empty.");
            pairs = usablePictures;
        }
        if (sounds < Math.Min(pictures, DealPool.MaxIndexes))
            log.Warning($"Pellomin: {pictures} card pictures but {sounds} sounds; cards without a sound stay silent.");
        return pairs;
    }
}
