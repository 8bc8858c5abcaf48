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
/// seconds of running (and, for the app's scenes, a minute of play), when the runtime has recompiled the hot
/// paths. `--trace [frames]` after either form runs that many more frames and says where they allocated.
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args)
    {
        int traceAt = Array.IndexOf(args, "--trace");
        int traceFrames = traceAt >= 0 && traceAt + 1 < args.Length && int.TryParse(args[traceAt + 1], out int t) ? t : traceAt >= 0 ? 3000 : 0;
        if (args.Length >= 2 && args[0] == "--scene") return RunScene(args[1], traceFrames);
        if (args.Length >= 1 && args[0] == "--creatures") return WalkStress.Run(args.Length > 1 && int.TryParse(args[1], out int c) ? c : 200, traceFrames);
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1000;
        using var host = BusyScene.Build(objects);
        var (first, steady) = MeasureBoth(host);
        Console.WriteLine($"{objects} objects: {Describe(first, steady)}");
        return steady.Bytes == 0 ? 0 : 1;
    }

    private static int RunScene(string scene, int traceFrames)
    {
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, scene);
        host.Step(180); // past the starts, the first adverts and the art's first use
        var (first, steady) = MeasureBoth(host, SteadyAfterFrames);
        Console.WriteLine($"{scene}: {Describe(first, steady)}, {host.ExceptionCount} exceptions");
        Trace(host, traceFrames);
        return 0;
    }

    /// <summary>
    /// With `--trace [frames]`: runs that many more steady frames and prints what they allocated: on the main
    /// thread by callback and system, then the runtime's samples by type (all threads) and the objects made.
    /// </summary>
    internal static void Trace(HeadlessHost host, int frames)
    {
        if (frames <= 0) return;
        var existing = new HashSet<Engine.Core.GameObject>(host.Objects.All);
        int logged = host.Log.Captured?.Count ?? 0;
        using var trace = new AllocationTrace();
        var probe = new Engine.Core.AllocationProbe();
        var pairs = new PairTableWatch(host);
        long before = GC.GetTotalAllocatedBytes(precise: true), main = 0, firstHalf = 0;
        trace.Recording = true;
        Engine.Core.AllocationProbe.Active = probe;
        for (int i = 0; i < frames; i++)
        {
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            main += GC.GetAllocatedBytesForCurrentThread() - frameStart;
            pairs.Look();
            if (i == frames / 2 - 1) firstHalf = main;
        }
        Engine.Core.AllocationProbe.Active = null;
        trace.Recording = false;
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        Console.WriteLine($"{frames} traced frames: {bytes / (double)frames:F1} bytes/frame on all threads (the listener's own included), " +
            $"{main / (double)frames:F1} on the main thread ({firstHalf / (double)(frames / 2):F1} in the first half, " +
            $"{(main - firstHalf) / (double)(frames - frames / 2):F1} in the second); by callback:");
        foreach (var ((type, what), b) in probe.Bytes.OrderByDescending(p => p.Value))
            Console.WriteLine($"  {b / (double)frames,9:F2} bytes/frame  {type.Name}.{what}");
        Console.WriteLine($"  {(main - probe.Bytes.Values.Sum()) / (double)frames,9:F2} bytes/frame  outside callbacks and systems");
        if (pairs.Size > 0) Console.WriteLine($"the broad phase's pair table was made anew {pairs.Resizes} times; {pairs.Size} slots now");
        Thread.Sleep(500); // the listener hears the runtime's events a little late
        Console.WriteLine("sampled allocations (one about every 100 KB):");
        trace.Print(Console.Out);
        var made = host.Objects.All.Where(o => !existing.Contains(o)).GroupBy(o => o.Name).Select(g => $"{g.Key} x{g.Count()}").ToList();
        var gone = existing.Where(o => o.Destroyed).GroupBy(o => o.Name).Select(g => $"{g.Key} x{g.Count()}").ToList();
        var lines = host.Log.Captured?.Skip(logged).GroupBy(e => e.Message.Split('\n')[0]).Select(g => $"{g.Count()} x {g.Key}").ToList() ?? [];
        if (lines.Count > 0) Console.WriteLine("log lines: " + string.Join("; ", lines.Take(10)));
        Console.WriteLine($"objects made: {(made.Count == 0 ? "none" : string.Join(", ", made))}; destroyed: {(gone.Count == 0 ? "none" : string.Join(", ", gone))}");
    }

    /// <summary>Frames a scene runs (a minute of play) before its steady figure, so pools and tables have met their largest crowd.</summary>
    internal const int SteadyAfterFrames = 3600;

    internal static string Describe((double Milliseconds, double Bytes) first, (double Milliseconds, double Bytes) steady) =>
        $"first frames {first.Milliseconds:F3} ms/frame, {first.Bytes:F1} bytes/frame; " +
        $"steady {steady.Milliseconds:F3} ms/frame, {steady.Bytes:F1} bytes/frame";

    internal static ((double Milliseconds, double Bytes) First, (double Milliseconds, double Bytes) Steady) MeasureBoth(HeadlessHost host, int warmFrames = 0)
    {
        host.Step(60);
        var first = Measure(host);
        // Tiered compilation promotes hot methods in the background: run for a few seconds so they are swapped in,
        // and at least the frames asked for, so pools and tables have met their largest crowd.
        var warm = Stopwatch.StartNew();
        for (int done = 0; warm.Elapsed.TotalSeconds < 3 || done < warmFrames; done += 30) host.Step(30);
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
