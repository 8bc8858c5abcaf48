using System.Diagnostics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Raylib;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// `walk-window [rounds] [--creatures N] [--shots FOLDER]`: the walk scene in a real window, unthrottled, in blocks
/// with skinned meshes bent on the GPU and blocks with all of them skinned on the CPU, interleaved so that the
/// machine's drift falls on both alike. With --creatures, N more creatures stand in sight (as in `frames
/// --creatures`). Prints milliseconds per frame of each (median of the blocks, wall clock and processor time of all
/// threads, the software rasteriser's included); with --shots, the last frame of each is written as PNG to compare.
/// </summary>
public static class WalkWindowBench
{
    private const int BlockFrames = 60;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 10;
        int crowd = Option(args, "--creatures") is { } c && int.TryParse(c, out int n) ? n : 0;
        string? shotFolder = Option(args, "--shots");
        var data = Path.Combine(Path.GetTempPath(), "quorvel-walk-window");
        int width = Option(args, "--width") is { } w && int.TryParse(w, out int pw) ? pw : 1280;
        using var host = RaylibHost.TryCreate(new HostOptions { Seed = 1, DataFolder = data }, out var whyNot, width, width * 9 / 16);
        if (host is null)
        {
            Console.Error.WriteLine($"walk-window needs a display: {whyNot}");
            return 1;
        }
        GameApp.Start(host, Edition.Quorvel, SceneNames.Walk);
        host.Run(5);
        if (crowd > 0) WalkStress.AddCrowd(crowd);
        host.SetTargetFrameRate(100_000); // unthrottled: every frame is drawn as fast as it can be
        host.Run(120);

        // Tiered compilation swaps the hot paths in over the first seconds: run both until then.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 4)
        {
            host.GpuSkinning = !host.GpuSkinning;
            host.Run(20);
        }

        var gpu = new BlockTime[rounds];
        var cpu = new BlockTime[rounds];
        for (int i = 0; i < rounds; i++)
        {
            host.GpuSkinning = true;
            gpu[i] = BlockTime.Measure(BlockFrames, () => host.Run(BlockFrames));
            host.GpuSkinning = false;
            cpu[i] = BlockTime.Measure(BlockFrames, () => host.Run(BlockFrames));
        }
        Console.WriteLine($"WalkScene{(crowd > 0 ? $" with {crowd} more creatures" : "")}, {BlockFrames} frames a block, {rounds} rounds, {host.ExceptionCount} exceptions");
        Console.WriteLine($"wall: GPU skinning {BlockTime.Median(gpu, x => x.Wall):F2} ms/frame, CPU skinning {BlockTime.Median(cpu, x => x.Wall):F2} ms/frame");
        Console.WriteLine($"cpu (all threads): GPU skinning {BlockTime.Median(gpu, x => x.Cpu):F2} ms/frame, CPU skinning {BlockTime.Median(cpu, x => x.Cpu):F2} ms/frame");

        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            host.GpuSkinning = true;
            host.Run(1, Path.Combine(shotFolder, "walk-gpu.png"));
            host.GpuSkinning = false;
            host.Run(1, Path.Combine(shotFolder, "walk-cpu.png"));
        }
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
