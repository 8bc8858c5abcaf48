using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;
using Xunit.Abstractions;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The walk scene as a whole, left to itself: its creatures choose, carry out and end goals, and the spawner keeps them coming.</summary>
public sealed class WalkLifeTests(ITestOutputHelper output)
{
    [Fact]
    public void TwentyThousandFramesKeepThePopulationUpWithoutAFault()
    {
        using var host = GameTestHost.Create(seed: 7, frameTime: 0.02f);
        host.LoadScene(SceneNames.Walk);
        var spawner = RandomDino.Instance!;
        int low = int.MaxValue, high = int.MinValue;
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 20000; frame++)
        {
            host.Step();
            if (frame < 60) continue;
            low = Math.Min(low, spawner.CurrentNumber);
            high = Math.Max(high, spawner.CurrentNumber);
            if (frame % 500 != 0) continue;
            foreach (var go in Camera.Main!.GetComponent<manager>()!.creaturesList)
                if (go.GetComponent<shared>() is { } s) seen.Add(s.behavior);
            output.WriteLine($"{frame}: count {spawner.CurrentNumber}, spawns {spawner.RespawnRequests}");
        }
        output.WriteLine("behaviours: " + string.Join(", ", seen));
        Assert.DoesNotContain(host.Log.Captured!, e => e.Level == LogLevel.Error);
        // Walking herds fight and hunt, so a death or two can come between two of the spawner's rounds.
        Assert.InRange(low, spawner.LowerNumber - 2, spawner.LowerNumber + 4);
        Assert.InRange(high, spawner.LowerNumber + 1, 10);
    }
}
