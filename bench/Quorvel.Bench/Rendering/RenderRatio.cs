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
        while (warm.Elapsed.TotalSeconds < 4) { Engine(host, 20); Bare(bare, 20); }

        var engine = new double[rounds];
        var plain = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            engine[i] = Engine(host, BlockFrames);
            plain[i] = Bare(bare, BlockFrames);
        }
        double e = Median(engine), b = Median(plain);
        Console.WriteLine($"engine {e:F2} ms/frame, bare per-draw {b:F2} ms/frame, ratio {e / b:F2}");

        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            host.Run(1, Path.Combine(shotFolder, "engine.png"));
            bare.Frame(1f / 60f, Path.Combine(shotFolder, "bare.png"));
        }
        return 0;
    }

    private static double Engine(RaylibHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Run(frames);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double Bare(BareRenderBench bare, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) bare.Frame(1f / 60f);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
