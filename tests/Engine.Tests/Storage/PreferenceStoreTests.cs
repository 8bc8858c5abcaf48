using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Storage;

namespace Quorvel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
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
            Assert.False(File.Exists(PrefsPath + ".tmp"));
        }
        using (var host = new HeadlessHost(dataFolder: folder))
        {
            Assert.Equal(120, Prefs.GetInt("GameCoins", 50));
            Assert.Equal(0.35f, Prefs.GetFloat("Volume"));
            Assert.Equal("a : b ; \"c\"", Prefs.GetString("Name"));
            Assert.False(Prefs.HasKey("Gone"));
            Assert.Equal(7, Prefs.GetInt("Volume", 7)); // another type reads as the default
        }
    }

    [Fact]
    public void TheStoreIsSavedAtTheEndOfAFrameThatChangedItOnly()
    {
        using var host = new HeadlessHost(dataFolder: folder);
        host.Step();
        Assert.False(File.Exists(PrefsPath));
        Prefs.SetInt("A", 1);
        Assert.False(File.Exists(PrefsPath));
        host.Step();
        var first = File.GetLastWriteTimeUtc(PrefsPath);
        Prefs.SetInt("A", 1); // no change
        Assert.False(host.Prefs.IsDirty);
    }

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
        Prefs.SetInt("GameCoins", 60);
        host.Step();
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void AnUnreadableEntryIsSkippedAndTheRestKept()
    {
        File.WriteAllText(PrefsPath, "{\"version\":1,\"entries\":{\"GameCoins\":{\"int\":99},\"Bad\":{\"float\":\"x\"},\"Odd\":{}}}");
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(99, Prefs.GetInt("GameCoins", 50));
        Assert.False(Prefs.HasKey("Bad"));
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }
}
