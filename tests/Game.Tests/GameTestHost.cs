using Quorvel.Engine.Hosting;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests;

/// <summary>
/// A fresh app run on a headless host: the app's run state is its own and its scenes are registered. Each host
/// keeps its own run, so the game tests run in parallel.
/// </summary>
public static class GameTestHost
{
    public static HeadlessHost Create(Edition? edition = null, int seed = 1, float frameTime = 0.1f)
    {
        var host = new HeadlessHost(seed) { FrameTime = frameTime };
        GameApp.Prepare(host, edition ?? Edition.Quorvel);
        return host;
    }
}
