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

        var engine = new BlockTime[rounds];
        var plain = new BlockTime[rounds];
        for (int i = 0; i < rounds; i++)
        {
            engine[i] = BlockTime.Measure(BlockFrames, () => host.Run(BlockFrames));
            plain[i] = BlockTime.Measure(BlockFrames, () => { for (int f = 0; f < BlockFrames; f++) bare.Frame(1f / 60f); });
        }
        Print("wall", engine, plain, x => x.Wall);
        Print("cpu (all threads, the rasteriser's too)", engine, plain, x => x.Cpu);
        Print("cpu (the drawing thread)", engine, plain, x => x.DrawingThread);

        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            host.Run(1, Path.Combine(shotFolder, "engine.png"));
            bare.Frame(1f / 60f, Path.Combine(shotFolder, "bare.png"));
        }
        return 0;
    }

    private static void Print(string what, BlockTime[] engine, BlockTime[] plain, Func<BlockTime, double> pick)
    {
        double e = BlockTime.Median(engine, pick), b = BlockTime.Median(plain, pick);
        Console.WriteLine($"{what}: engine {e:F2} ms/frame, bare per-draw {b:F2} ms/frame, ratio {e / b:F2}");
    }
}
