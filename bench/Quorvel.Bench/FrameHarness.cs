using System.Diagnostics;
using Quorvel.Bench.Core;

namespace Quorvel.Bench;

/// <summary>
/// Runs steady frames of the busy scene and reports time and bytes allocated per frame; exits 1 when a steady
/// frame allocates.
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args)
    {
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1000;
        using var host = BusyScene.Build(objects);
        host.Step(60); // warm up
        const int frames = 300;
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.Step(frames);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{objects} objects: {watch.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {bytes / (double)frames:F1} bytes/frame");
        return bytes == 0 ? 0 : 1;
    }
}
