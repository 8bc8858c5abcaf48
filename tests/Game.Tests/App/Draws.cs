using Quorvel.Engine.Hosting;

namespace Quorvel.Game.Tests.App;

/// <summary>Fixes the run's next 50/50 draw by reseeding its random source.</summary>
public static class Draws
{
    public static void NextCoinFlipIs(HeadlessHost host, int r)
    {
        for (int seed = 1; ; seed++)
            if (new Random(seed).Next(0, 2) == r)
            {
                host.Random.Reseed(seed);
                return;
            }
    }
}
