using System.Diagnostics;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Quorvel.Bench;

/// <summary>
/// Start-up to the first frame of a scene, headless: `startup [runs]` starts a fresh process per run and scene
/// (the art's caches live for a process) and prints each scene's median: from the process's start, and the
/// scene's build and first frame alone. `startup --one SCENE` is one such run, printing its three figures.
/// </summary>
public static class StartupHarness
{
    private static readonly string[] Scenes = [SceneNames.Start, SceneNames.Home, SceneNames.Walk];

    public static int Run(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--one") return One(args[1]);
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) ? Math.Max(1, n) : 5;
        Console.WriteLine("scene               from process start   build   first frame   (median ms of " + runs + " runs)");
        foreach (var scene in Scenes)
        {
            var figures = Enumerable.Range(0, runs).Select(_ => Child(scene)).Where(f => f is not null).Select(f => f!).ToList();
            if (figures.Count == 0) { Console.WriteLine($"{scene}: every run failed"); return 1; }
            double Median(int k) => figures.Select(f => f[k]).Order().ElementAt(figures.Count / 2);
            Console.WriteLine($"{scene,-20}{Median(0),12:F0}{Median(1),14:F0}{Median(2),12:F0}");
        }
        return 0;
    }

    private static double[]? Child(string scene)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(StartupHarness).Assembly.Location);
        foreach (var a in new[] { "startup", "--one", scene }) info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("startup ", StringComparison.Ordinal));
        return child.ExitCode == 0 && line is not null ? line.Split(' ').Skip(1).Select(double.Parse).ToArray() : null;
    }

    private static int One(string scene)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, scene);
        double build = watch.Elapsed.TotalMilliseconds;
        host.Step();
        double first = watch.Elapsed.TotalMilliseconds - build;
        double total = sinceStart.TotalMilliseconds + watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"startup {total:F1} {build:F1} {first:F1}");

        return host.ExceptionCount == 0 ? 0 : 1;
    }
}
