using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// Milliseconds per frame of one block of frames: by the wall clock, by the processor summed over every thread (the
/// software rasteriser's too), and by the processor on the drawing thread alone, which sends every draw and, with a
/// software GL, shades every vertex; that last figure is the one other work on the machine disturbs least.
/// </summary>
internal readonly record struct BlockTime(double Wall, double Cpu, double DrawingThread)
{
    public static BlockTime Measure(int frames, Action block)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        double thread = ThreadSeconds();
        var watch = Stopwatch.StartNew();
        block();
        double wall = watch.Elapsed.TotalMilliseconds;
        double threadMs = (ThreadSeconds() - thread) * 1000.0;
        process.Refresh();
        return new BlockTime(wall / frames, (process.TotalProcessorTime - cpu).TotalMilliseconds / frames, threadMs / frames);
    }

    public static double Median(BlockTime[] blocks, Func<BlockTime, double> pick)
    {
        var sorted = blocks.Select(pick).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    private const int ThreadCpuClock = 3;

    private static double ThreadSeconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;
}
