/*
 * Starts the save loop as a child process, kills it at a varying moment and reads the folder back,
 * thirty times over on the same folder. Each round carries its balance into the next.
 */
using System.Diagnostics;
using System.Text.Json;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Storage;

namespace Quorvel.Program.Tests;

public sealed class KillDuringSaveTests : IDisposable
{
    private const int Kills = 30;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Killed_mid_save_the_file_always_parses_and_holds_at_least_every_balance_reported_saved()
    {
        // The fixed seed repeats the same delays in each run, though where a kill lands still
        // depends on the machine.
        var random = new Random(12);
        int reported = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int lastSaved = reported;
            using var child = Process.Start(ProgramRun.Start(typeof(SaveLoop).Assembly.Location, [SaveLoop.Command, folder]))!;
            using var firstSave = new ManualResetEventSlim();
            child.OutputDataReceived += (_, e) =>
            {
                // Also skips the null that marks the end of the output.
                if (!int.TryParse(e.Data, out int coins)) return;
                Volatile.Write(ref lastSaved, coins);
                firstSave.Set();
            };
            child.BeginOutputReadLine();
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(30)), "the child never saved");
            Thread.Sleep(random.Next(0, 30));
            child.Kill();                  // SIGKILL: no handler, no flush, no clean-up
            // Without a timeout this also waits for the redirected output to be read to its end,
            // so lastSaved is final below.
            child.WaitForExit();
            reported = Volatile.Read(ref lastSaved);

            var file = Path.Combine(folder, PreferenceStore.FileName);
            using (JsonDocument.Parse(File.ReadAllBytes(file))) { }
            using var reader = new HeadlessHost(dataFolder: folder);
            int stored = reader.Prefs.GetInt(SaveLoop.CoinsKey);
            // The file may be ahead: killed between saving 42 and printing it, the child leaves 42
            // stored and 41 reported.
            Assert.True(stored >= reported, $"kill {kill}: {stored} stored, {reported} reported saved");
            reported = stored;
        }
        Assert.Empty(Directory.EnumerateFiles(folder, "*" + PreferenceStore.SetAsideSuffix + "*"));
    }
}
