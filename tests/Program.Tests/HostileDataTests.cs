/*
 * Runs the real program against damaged, blocked or misnamed data folders, one case at a time. The
 * Cases table holds each set-up and its expected outcome, and the theory receives just the case
 * names and looks them up. A run arranges the files under a fresh root, takes a snapshot, starts
 * the program as a child process, checks its exit code and output, and compares a second snapshot
 * with the first.
 */
using System.Text;

namespace Quorvel.Program.Tests;

/// <summary>
/// Data folders and files a hostile tester hands the program. Each case: the exit code, the one line that says
/// what happened, and every file that was there kept byte for byte.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class HostileDataTests : IDisposable
{
    /// <summary>
    /// Permission bits for owner, group and others: everything, read and enter without write, and
    /// nothing. A folder without write permission refuses new, renamed and deleted entries.
    /// </summary>
    private const UnixFileMode Open = (UnixFileMode)0b111_111_111, ReadOnly = (UnixFileMode)0b101_101_101, NoAccess = 0;
    private const string Coins = "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":321}}}";

    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileDataTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // Deleting an entry needs write permission on the folder holding it, so the modes the
        // cases took away are given back first, starting with the root, which a case may itself
        // have made read-only.
        File.SetUnixFileMode(root, Open);
        foreach (var path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(path, Open);
        Directory.Delete(root, true);
    }

    /// <summary>What a case puts in place, the --data it names, whether it runs without rights, and what must follow.</summary>
    private sealed record Case(Action<string> Arrange, string Data, bool WithoutRights, int Exit, string Line);

    private static void Write(string folder, string file, string content, UnixFileMode? mode = null, bool bom = false)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file);
        File.WriteAllText(path, content, new UTF8Encoding(bom));
        // Applied after the content is written, since a file with no access could not be written
        // by an ordinary user.
        if (mode is { } m) File.SetUnixFileMode(path, m);
    }

    private static string D(string root) => Path.Combine(root, "data");

    /// <summary>
    /// Line is a fragment to look for in the output, with {data} standing for the full data path.
    /// An empty Line instead means that no output line may mention "Preferences".
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["--data names a file"] = new(r => Write(r, "data", "not a folder"), "data", false, 2, "is a file, not a folder"),
        ["--data under a file"] = new(r => Write(r, "data", "not a folder"), "data/inner", false, 2, "cannot make the data folder"),
        ["--data that cannot be made"] = new(r => File.SetUnixFileMode(r, ReadOnly), "data", true, 2, "cannot make the data folder"),
        ["corrupt preferences in a read-only folder"] = new(r =>
        {
            Write(D(r), "prefs.json", "{\"entries\": broken");
            // The order matters: the broken file has to be there before the folder refuses writes.
            // Setting it aside then fails, because a rename needs write permission on the folder.
            File.SetUnixFileMode(D(r), ReadOnly);
        }, "data", true, 2, "could not be set aside"),
        ["unreadable preferences"] = new(r =>
        {
            Write(D(r), "prefs.json", Coins, NoAccess);
            // The folder is left wide open so that the refusal can come from the file's own mode
            // only.
            File.SetUnixFileMode(D(r), Open);
        }, "data", true, 2, "prefs.json cannot be read"),
        ["unreadable settings"] = new(r =>
        {
            Write(D(r), "settings.json", "{}", NoAccess);
            File.SetUnixFileMode(D(r), Open);
        }, "data", true, 2, "cannot read"),
        ["a second corrupt preference file"] = new(r =>
        {
            // The first set-aside name is already taken, so the new broken file must go to the
            // numbered name and leave the older one alone.
            Write(D(r), "prefs.json.corrupt", "first broken file");
            Write(D(r), "prefs.json", "second broken file");
        }, "data", false, 0, "set aside as " + Path.Combine("{data}", "prefs.json.corrupt.2")),
        ["preferences with a byte-order mark"] = new(r => Write(D(r), "prefs.json", Coins, bom: true), "data", false, 0, ""),
        ["an entry of the wrong type"] = new(r => Write(D(r), "prefs.json",
            "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":\"lots\"},\"RepeatState\":{\"int\":1}}}"), "data", false, 0,
            "unreadable entries in {data}/prefs.json are kept as they are until set again: GameCoins"),
        ["corrupt settings"] = new(r => Write(D(r), "settings.json", "{\"ads\": "), "data", false, 0, "settings.json is unreadable"),
    };

    /// <summary>
    /// Passes names rather than cases, because a Case holds a delegate, which xUnit cannot
    /// serialise to list each case as its own test.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_data_folder_gets_one_clear_line_and_loses_nothing(string name)
    {
        var c = Cases[name];
        c.Arrange(root);
        // Taken after the arranging and before the run, so it holds exactly what the program was
        // given.
        var before = Snapshot();
        string data = Path.Combine(root, c.Data);

        var run = ProgramRun.Headless(data, c.WithoutRights);

        Assert.True(c.Exit == run.ExitCode, $"{name}: {run}");
        // Stack trace lines begin with "at" once trimmed, so a crash shows up here even when the
        // exit code happens to match.
        Assert.DoesNotContain(run.Lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal) || l.Contains("Unhandled"));
        // A refusal must print its one line and nothing else. A run that succeeds may print other
        // lines, but the expected one still has to appear exactly once.
        if (c.Exit != 0) Assert.True(run.Lines.Length == 1, $"{name}: {run}");
        string line = c.Line.Replace("{data}", data);
        if (line.Length > 0) Assert.True(run.Lines.Count(l => l.Contains(line, StringComparison.Ordinal)) == 1, $"{name}: {run}");
        else Assert.True(!run.Lines.Any(l => l.Contains("Preferences")), $"{name}: {run}");

        var after = Snapshot();
        foreach (var (path, content) in before)
        {
            // A set-aside file may move to its numbered name; its content must be somewhere, unchanged.
            Assert.True(after.TryGetValue(path, out var now) && now.SequenceEqual(content)
                        || after.Values.Any(v => v.SequenceEqual(content)), $"{name}: {path} was lost or changed");
        }
    }

    /// <summary>
    /// Leaves out the lock file, which is no part of the user's data.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() => Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Where(p => Path.GetFileName(p) != "quorvel.lock")
        .ToDictionary(p => p, ReadWhateverItsMode);

    private static byte[] ReadWhateverItsMode(string path)
    {
        // Adds the owner's read bit just for the read and puts the old mode back even if reading
        // throws. The first snapshot comes before the run, so a lasting change would undo the
        // case's unreadable file.
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode | UnixFileMode.UserRead);
        try { return File.ReadAllBytes(path); }
        finally { File.SetUnixFileMode(path, mode); }
    }
}
