using System.Diagnostics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Raylib;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// `render-ratio [rounds] [--shots FOLDER]`: in one window, blocks of the engine drawing the render bench and of the
/// bare raylib program drawing the same workload, interleaved so that the machine's drift falls on both alike.
/// Prints milliseconds per frame of each (median of the blocks) and the engine's time over the bare one; with
/// --shots, the last frame of each is written as PNG to look at.
/// </summary>
public static class RenderRatio
{
    private const int BlockFrames = 60;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 12;
        int shots = Array.IndexOf(args, "--shots");
        string? shotFolder = shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null;
        var data = Path.Combine(Path.GetTempPath(), "quorvel-render-ratio");
        using var host = RaylibHost.TryCreate(new HostOptions { Seed = 1, DataFolder = data }, out var whyNot);
        if (host is null)
        {
            Console.Error.WriteLine($"render-ratio needs a display: {whyNot}");
            return 1;
        }
        host.SetTargetFrameRate(100_000); // unthrottled: every frame is drawn as fast as it can be
        RenderBenchScene.Populate();
        host.Run(120);
        using var bare = new BareRenderBench(host);
        Console.WriteLine($"workload: {bare.DrawnMeshes} meshes, {bare.DrawnPanels} UI nodes; {BlockFrames} frames a block, {rounds} rounds");

        // Tiered compilation swaps the hot paths in over the first seconds: run both until then.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 4)
        {
            host.Run(20);
            for (int f = 0; f < 20; f++) bare.Frame(1f / 60f);
        }

        var engine = new (double Wall, double Cpu)[rounds];
        var plain = new (double Wall, double Cpu)[rounds];
        for (int i = 0; i < rounds; i++)
        {
            engine[i] = Time(BlockFrames, () => host.Run(BlockFrames));
            plain[i] = Time(BlockFrames, () => { for (int f = 0; f < BlockFrames; f++) bare.Frame(1f / 60f); });
        }
        double e = Median(engine, x => x.Wall), b = Median(plain, x => x.Wall);
        double ec = Median(engine, x => x.Cpu), bc = Median(plain, x => x.Cpu);
        Console.WriteLine($"wall: engine {e:F2} ms/frame, bare per-draw {b:F2} ms/frame, ratio {e / b:F2}");
        Console.WriteLine($"cpu (all threads, the rasteriser's too): engine {ec:F2} ms/frame, bare per-draw {bc:F2} ms/frame, ratio {ec / bc:F2}");

        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            host.Run(1, Path.Combine(shotFolder, "engine.png"));
            bare.Frame(1f / 60f, Path.Combine(shotFolder, "bare.png"));
        }
        return 0;
    }

    /// <summary>Wall-clock and processor milliseconds per frame of one block (the machine may be busy with others).</summary>
    internal static (double Wall, double Cpu) Time(int frames, Action block)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        block();
        double wall = watch.Elapsed.TotalMilliseconds;
        process.Refresh();
        return (wall / frames, (process.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    internal static double Median((double Wall, double Cpu)[] values, Func<(double Wall, double Cpu), double> pick)
    {
        var sorted = values.Select(pick).Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
