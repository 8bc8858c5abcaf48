using System.Diagnostics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.App.Monkey;

namespace Quorvel.Bench;

/// <summary>
/// The long soak: `monkey [frames] [seed]` plays every edition headless for that many frames each (100,000 by
/// default) and prints frames, scenes visited, exceptions, stuck screens and the coin ledger's balance. Exits 1 when
/// any run failed.
/// </summary>
public static class MonkeyHarness
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 100_000;
        int seed = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1;
        int failures = 0;
        foreach (var edition in Edition.All)
        {
            var watch = Stopwatch.StartNew();
            using var host = new HeadlessHost(seed) { FrameTime = 1f / 30f };
            GameApp.Start(host, edition);
            var monkey = Monkey.Begin(host, host.Input, seed);
            for (int i = 0; i < frames && !monkey.Failed; i++) host.Step();
            var coins = AppRun.Of(host).Coins;
            Console.WriteLine($"{edition.Id}: {monkey.Frames} frames in {watch.Elapsed.TotalSeconds:F0} s, {monkey.TimeInScene.Count} scenes, " +
                              $"{host.ExceptionCount} exceptions, {monkey.StuckScreens} stuck screens, {monkey.Relaunches} relaunches, " +
                              $"{coins.Entries.Count} coin changes ({coins.Total:+#;-#;0}), balance {PlayerPrefsKey.GetGameCoins()}" +
                              (monkey.Failed ? $", FAILED: {monkey.FailReason}" : ""));
            Console.WriteLine("  " + string.Join(", ", monkey.TimeInScene.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value:F0} s")));
            if (monkey.Failed || host.ExceptionCount > 0) failures++;
        }
        return failures == 0 ? 0 : 1;
    }
}
