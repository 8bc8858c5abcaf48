/*
 * Tests the JSON preference file by writing it, starting a headless host on its folder and reading
 * back through the static Prefs. A restart is played by disposing one host and making another on
 * the same folder. Saving happens at the end of a host step, so a test must step before it looks
 * at the file. The tests separate three kinds of trouble: a file that cannot be read as a whole is
 * moved aside, a single bad entry is kept as it stands, and a failed save is tried again.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Storage;

namespace Quorvel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a folder of its
    /// own, created in the constructor and deleted with its contents in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(folder);
    public void Dispose() => Directory.Delete(folder, true);

    private string PrefsPath => Path.Combine(folder, PreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveARestartWithTheirTypes()
    {
        using (var host = new HeadlessHost(dataFolder: folder))
        {
            Prefs.SetInt("GameCoins", 120);
            Prefs.SetFloat("Volume", 0.35f);
            Prefs.SetString("Name", "a : b ; \"c\"");
            Prefs.SetInt("Gone", 1);
            Prefs.DeleteKey("Gone");
            host.Step();
            Assert.True(File.Exists(PrefsPath));
            // No temporary file may remain beside the real one once a save has finished.
            Assert.False(File.Exists(PrefsPath + ".tmp"));
        }
        using (var host = new HeadlessHost(dataFolder: folder))
        {
            Assert.Equal(120, Prefs.GetInt("GameCoins", 50));
            Assert.Equal(0.35f, Prefs.GetFloat("Volume"));
            Assert.Equal("a : b ; \"c\"", Prefs.GetString("Name"));
            Assert.False(Prefs.HasKey("Gone"));
            // The stored float is not converted to an int.
            Assert.Equal(7, Prefs.GetInt("Volume", 7)); // another type reads as the default
        }
    }

    [Fact]
    public void TheStoreIsSavedAtTheEndOfAFrameThatChangedItOnly()
    {
        using var host = new HeadlessHost(dataFolder: folder);
        // A frame without changes must not create the file. Setting a value only marks the store
        // as changed, and the next step writes it.
        host.Step();
        Assert.False(File.Exists(PrefsPath));
        Prefs.SetInt("A", 1);
        Assert.False(File.Exists(PrefsPath));
        host.Step();
        var first = File.GetLastWriteTimeUtc(PrefsPath);
        Prefs.SetInt("A", 1); // no change
        Assert.False(host.Prefs.IsDirty);
    }

    /// <summary>
    /// The last case is valid JSON, but its root is an array and not an object, so it counts as
    /// corrupt too.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":12")]   // truncated
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void ACorruptFileIsSetAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(50, Prefs.GetInt("GameCoins", 50));
        Assert.True(File.Exists(PrefsPath + ".corrupt"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Error && e.Message.Contains("set aside"));
        // Saving again writes a new main file and must leave the copy that was set aside
        // untouched.
        Prefs.SetInt("GameCoins", 60);
        host.Step();
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void AnUnreadableEntryIsSkippedAndTheRestKept()
    {
        // The file as a whole is valid JSON, so only its bad entries are passed over: one holds
        // text where a float belongs, the other has no value at all.
        File.WriteAllText(PrefsPath, "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":99},\"Bad\":{\"float\":\"x\"},\"Odd\":{}}}");
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(99, Prefs.GetInt("GameCoins", 50));
        Assert.False(Prefs.HasKey("Bad"));
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void EveryCorruptFileGetsItsOwnNumberedCopyAndNoneIsOverwritten()
    {
        string[] contents = ["first bad", "second bad", "third bad"];
        foreach (var content in contents)
        {
            File.WriteAllText(PrefsPath, content);
            // Starting the host is enough to move the bad file aside. It is disposed at the end of
            // each round, before the next bad file is written to the same path.
            using var host = new HeadlessHost(dataFolder: folder);
        }
        Assert.Equal(contents, new[] { ".corrupt", ".corrupt.2", ".corrupt.3" }.Select(s => File.ReadAllText(PrefsPath + s)));
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        // The true argument makes the encoding put the bytes EF BB BF in front of the text, and
        // these must be skipped before the JSON is parsed.
        File.WriteAllText(PrefsPath, "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":321}}}", new System.Text.UTF8Encoding(true));
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(321, Prefs.GetInt("GameCoins", 50));
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }

    /// <summary>
    /// Each case is valid JSON but no usable value: among them a fraction for an int, 99999999999
    /// beyond the int limit of 2147483647, half of a surrogate pair, an unknown type name and a
    /// bare number in place of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"lots\"}")]
    [InlineData("{\"int\":1.5}")]
    [InlineData("{\"int\":99999999999}")]
    [InlineData("{\"string\":null}")]
    [InlineData("{\"string\":\"\\uD800\"}")]
    [InlineData("{\"float\":\"much\"}")]
    [InlineData("{\"bool\":true}")]
    [InlineData("{}")]
    [InlineData("120")]
    public void AnUnreadableEntryIsLoggedAndKeptThroughSavesUntilItsKeyIsSet(string raw)
    {
        File.WriteAllText(PrefsPath, $"{{\"version\":1,\"entries\":{{\"GameCoins\":{raw},\"Other\":{{\"int\":3}}}}}}");
        using (var host = new HeadlessHost(dataFolder: folder))
        {
            Assert.Equal(50, Prefs.GetInt("GameCoins", 50));
            Assert.Equal(3, Prefs.GetInt("Other"));
            Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Warning && e.Message.Contains("GameCoins"));
            // Changing another key forces the whole file to be rewritten, which is when an unread
            // entry could be lost.
            Prefs.SetInt("Other", 4);
            host.Step();
        }
        // Spaces and line breaks are stripped because the saved layout may differ from the input.
        // The entry itself must come back with the same characters, escapes included.
        Assert.Contains(raw, File.ReadAllText(PrefsPath).Replace(" ", "").Replace("\n", ""));
        using (var host = new HeadlessHost(dataFolder: folder))
        {
            Assert.Equal(4, Prefs.GetInt("Other"));
            // Setting the key replaces the kept text, and the next host reads 70.
            Prefs.SetInt("GameCoins", 70);
            host.Step();
        }
        using (new HeadlessHost(dataFolder: folder)) Assert.Equal(70, Prefs.GetInt("GameCoins"));
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }

    /// <summary>
    /// A whole number is accepted in any of these spellings, whereas 1.5 and "lots" are refused in
    /// the test above.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"120\"}", 120)]      // a number written as text, as a person editing the file might
    [InlineData("{\"int\":120.0}", 120)]
    [InlineData("{\"int\":-7}", -7)]
    public void AnIntWrittenAnotherWayIsRead(string raw, int expected)
    {
        File.WriteAllText(PrefsPath, $"{{\"version\":1,\"entries\":{{\"GameCoins\":{raw}}}}}");
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(expected, Prefs.GetInt("GameCoins", 50));
    }

    [Fact]
    public void AFailingSaveIsLoggedOnceRetriedWithBackOffAndSaysWhenItWorksAgain()
    {
        Directory.CreateDirectory(PrefsPath);              // a folder where the file should be: every save fails
        using var host = new HeadlessHost(dataFolder: folder) { FrameTime = 0.1f };
        Prefs.SetInt("GameCoins", 80);
        host.Step(600);                                    // a minute of frames
        // Many tries fail within these 60 seconds, but only the first is logged. The store stays
        // dirty, so the value is not given up.
        Assert.Single(host.Log.Captured!, e => e.Message.Contains("could not save"));
        Assert.True(host.Prefs.IsDirty);
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        Directory.Delete(PrefsPath);
        // 610 frames of 0.1 seconds make 61 seconds, in which a retry must come round and succeed
        // without another change to the store.
        host.Step(610);                                    // the longest wait between tries, and a little more
        Assert.False(host.Prefs.IsDirty);
        Assert.Contains(host.Log.Captured!, e => e.Message.Contains("saved") && e.Message.Contains("again"));
        // Prefs now reaches the store of this newer host, so the 80 comes from the file and not
        // from the first host's memory.
        using var reread = new HeadlessHost(dataFolder: folder);
        Assert.Equal(80, Prefs.GetInt("GameCoins"));
    }
}
