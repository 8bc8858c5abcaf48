using System.Diagnostics;
using Quorvel.Bench.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;

namespace Quorvel.Bench;

/// <summary>
/// Runs steady frames and reports time and bytes allocated per frame: of the busy scene of many objects
/// (`frames [objects]`), or of one of the app's scenes (`frames --scene NAME`). Exits 1 when a steady frame of
/// the busy scene allocates; an app scene's figure is reported only.
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--scene") return RunScene(args[1]);
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1000;
        using var host = BusyScene.Build(objects);
        var (ms, bytes) = Measure(host);
        Console.WriteLine($"{objects} objects: {ms:F3} ms/frame, {bytes:F1} bytes/frame");
        return bytes == 0 ? 0 : 1;
    }

    private static int RunScene(string scene)
    {
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, scene);
        host.Step(180); // past the starts, the first adverts and the art's first use
        var (ms, bytes) = Measure(host);
        Console.WriteLine($"{scene}: {ms:F3} ms/frame, {bytes:F1} bytes/frame, {host.ExceptionCount} exceptions");
        return 0;
    }

    private static (double Milliseconds, double Bytes) Measure(HeadlessHost host)
    {
        host.Step(60); // warm up
        const int frames = 300;
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.Step(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds / frames, bytes / (double)frames);
    }
}
