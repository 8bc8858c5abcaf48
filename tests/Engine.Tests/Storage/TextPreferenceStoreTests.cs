/*
 * Tests a preference store that keeps its entries on one line of text as key : value : type,
 * joined by semicolons. Some tests use the host's current store, while others write the file first
 * and open a second store on the same path to see how it is parsed. Unlike the JSON store tests,
 * these call Save directly and compare the exact text, so spacing, type names and entry order are
 * all part of what is checked.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Storage;

namespace Quorvel.Engine.Tests.Storage;

public class TextPreferenceStoreTests
{
    private static string PathIn(HeadlessHost host) => Path.Combine(host.DataFolder, TextPreferenceStore.FileName);

    [Fact]
    public void AMutedButtonWritesExactlyOneEntry()
    {
        using var host = new HeadlessHost();
        var store = TextPreferenceStore.Current;
        // Reading the absent key already adds an entry holding false. The set must change that
        // entry and not add a second one, or the exact text below would not match.
        Assert.False(store.GetBool("Mute", false));
        store.SetBool("Mute", true);
        store.Save();
        Assert.Equal("Mute : True : System.Boolean", File.ReadAllText(PathIn(host)));
    }

    [Fact]
    public void EscapedSeparatorsAndEveryTypeRoundTripInOrder()
    {
        using var host = new HeadlessHost();
        var store = TextPreferenceStore.Current;
        // Colons and semicolons separate fields and entries, so inside a key or value each is
        // written with a backslash before it.
        store.SetString("a:key", "semi;colon : and ; more");
        store.SetInt("count", -12);
        store.SetFloat("vol", 0.25f);
        store.SetBool("Mute", false);
        store.Save();
        // Only the start is compared, as the float and the bool follow. It also fixes the order of
        // entries to that in which they were set.
        Assert.StartsWith("a\\:key : semi\\;colon \\: and \\; more : System.String ; count : -12 : System.Int32", File.ReadAllText(PathIn(host)));

        var again = new TextPreferenceStore(PathIn(host), host.Log);
        Assert.Equal("semi;colon : and ; more", again.GetString("a:key", ""));
        Assert.Equal(-12, again.GetInt("count", 0));
        Assert.Equal(0.25f, again.GetFloat("vol", 0f));
        // The default is the opposite of the stored value, so a lost entry would show up as true.
        Assert.False(again.GetBool("Mute", true));
        // Reading and writing again without changes must give the same text, escapes and order
        // included.
        Assert.Equal(File.ReadAllText(PathIn(host)), again.Serialize());
    }

    /// <summary>
    /// A null expectation means that the key must not exist, and a null message means that the log
    /// is not checked. An extra fourth field is reported, yet the entry is still read.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("Mute : true : System.Boolean", true, null)]                       // read without regard to case
    [InlineData("Mute : TRUE : System.Boolean : extra", true, "4 fields")]
    [InlineData("Mute : True", null, null)]                                          // too few fields: skipped
    [InlineData("Mute : maybe : System.Boolean", null, "not a valid")]              // unreadable: skipped, not stored empty
    [InlineData("Mute : 1 : System.Double", null, "Unsupported type: System.Double")]
    public void ReadingFollowsTheFieldRules(string content, bool? expected, string? logged)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PathIn(host), content);
        var store = new TextPreferenceStore(PathIn(host), host.Log);
        Assert.Equal(expected is not null, store.HasKey("Mute"));
        // Passing the opposite as the default makes the check fail if the value was not really
        // read.
        if (expected is { } value) Assert.Equal(value, store.GetBool("Mute", !value));
        if (logged is not null) Assert.Contains(host.Log.Captured!, e => e.Message.Contains(logged));
    }

    [Fact]
    public void ReadingAnAbsentKeyAddsItsDefault()
    {
        using var host = new HeadlessHost();
        var store = TextPreferenceStore.Current;
        // Reading has a side effect here: it stores the default and marks the store as changed, so
        // the next save writes a value that nobody set.
        Assert.False(store.IsDirty);
        Assert.True(store.GetBool("Mute", true));
        Assert.True(store.IsDirty);
        store.Save();
        Assert.Equal("Mute : True : System.Boolean", File.ReadAllText(PathIn(host)));
    }

    [Theory]
    [InlineData("Mute : True")]
    [InlineData("Mute : maybe : System.Boolean")]
    [InlineData("Mute : 1 : System.Double")]
    public void AnEntryThatCannotBeReadIsWrittenBackAsItWasUntilItsKeyIsSet(string entry)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PathIn(host), entry);
        var store = new TextPreferenceStore(PathIn(host), host.Log);
        Assert.Contains(host.Log.Captured!, e => e.Level != LogLevel.Info);
        // For an unreadable entry the read leaves the text in place, where an absent key would
        // have had its default stored.
        Assert.True(store.GetBool("Mute", true));          // reads as the default, and does not replace it
        store.SetInt("count", 2);
        store.Save();
        Assert.Equal(entry + " ; count : 2 : System.Int32", File.ReadAllText(PathIn(host)));
        store.SetBool("Mute", false);
        store.Save();
        // The new value takes the place of the old text at the front and is not added after count.
        Assert.Equal("Mute : False : System.Boolean ; count : 2 : System.Int32", File.ReadAllText(PathIn(host)));
    }
}
