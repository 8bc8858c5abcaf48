using System.Diagnostics;
using Quorvel.Bench.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;

namespace Quorvel.Bench;

/// <summary>
/// Runs steady frames and reports time and bytes allocated per frame: of the busy scene of many objects
/// (`frames [objects]`), or of one of the app's scenes (`frames --scene NAME`). Exits 1 when a steady frame of
/// the busy scene allocates; an app scene's figure is reported only. `frames --creatures N` fills the walk
/// scene with N more creatures near the camera, all simulated. Two figures are printed: the first frames after a
/// short warm-up (mostly first-tier JIT code, what a player meets on entering a scene) and the steady frames after
/// seconds of running, when the runtime has recompiled the hot paths.
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--scene") return RunScene(args[1]);
        if (args.Length >= 1 && args[0] == "--creatures") return WalkStress.Run(args.Length > 1 && int.TryParse(args[1], out int c) ? c : 200);
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1000;
        using var host = BusyScene.Build(objects);
        var (first, steady) = MeasureBoth(host);
        Console.WriteLine($"{objects} objects: {Describe(first, steady)}");
        return steady.Bytes == 0 ? 0 : 1;
    }

    private static int RunScene(string scene)
    {
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, scene);
        host.Step(180); // past the starts, the first adverts and the art's first use
        var (first, steady) = MeasureBoth(host);
        Console.WriteLine($"{scene}: {Describe(first, steady)}, {host.ExceptionCount} exceptions");
        return 0;
    }

    internal static string Describe((double Milliseconds, double Bytes) first, (double Milliseconds, double Bytes) steady) =>
        $"first frames {first.Milliseconds:F3} ms/frame, {first.Bytes:F1} bytes/frame; " +
        $"steady {steady.Milliseconds:F3} ms/frame, {steady.Bytes:F1} bytes/frame";

    internal static ((double Milliseconds, double Bytes) First, (double Milliseconds, double Bytes) Steady) MeasureBoth(HeadlessHost host)
    {
        host.Step(60);
        var first = Measure(host);
        // Tiered compilation promotes hot methods in the background: run for a few seconds so they are swapped in.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3) host.Step(30);
        return (first, Measure(host));
    }

    internal static (double Milliseconds, double Bytes) Measure(HeadlessHost host)
    {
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
