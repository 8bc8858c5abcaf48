using Quorvel.Engine.Hosting;
using Quorvel.Game.App;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quorvel.Game.Tests;

/// <summary>A fresh app run on a headless host: the app's statics are reset and its scenes registered.</summary>
public static class GameTestHost
{
    public static HeadlessHost Create(Edition? edition = null, int seed = 1, float frameTime = 0.1f)
    {
        var host = new HeadlessHost(seed) { FrameTime = frameTime };
        GameApp.Prepare(host, edition ?? Edition.Quorvel);
        return host;
    }
}
