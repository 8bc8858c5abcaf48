/*
 * Checks that a data folder serves one copy of the program at a time. The test holds the lock in
 * its own process, tries to take it again there and from a child process, then releases it and
 * runs the child once more.
 */
using Quorvel.Engine.Storage;

namespace Quorvel.Program.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":77}}}");
    }

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_second_copy_on_a_locked_data_folder_says_so_and_exits_and_runs_once_the_lock_is_gone()
    {
        var prefs = File.ReadAllBytes(Path.Combine(folder, PreferenceStore.FileName));
        using (DataFolderLock.Take(folder))
        {
            Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder));
            var second = ProgramRun.Headless(folder);
            Assert.Equal(2, second.ExitCode);
            Assert.Equal([$"Quorvel: another copy of the app is using the data folder {folder}; close it first"], second.Lines);
        }
        var after = ProgramRun.Headless(folder);
        Assert.True(after.ExitCode == 0, after.ToString());
        // Compared after both runs, so neither the refused start nor the normal one may rewrite
        // the preferences, down to the byte.
        Assert.Equal(prefs, File.ReadAllBytes(Path.Combine(folder, PreferenceStore.FileName)));
    }
}
