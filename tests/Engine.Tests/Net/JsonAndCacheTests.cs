/*
 * Checks the lenient JSON reader and the cache folder's rules for file names. Reading a missing or
 * unsuitable JSON value gives a default and does not throw, so game code can follow a path through
 * downloaded data without testing each step. The cache tests use a fresh temporary folder for each
 * name and delete it afterwards.
 */
using Quorvel.Engine.Net;

namespace Quorvel.Engine.Tests.Net;

public class JsonAndCacheTests
{
    [Fact]
    public void Json_reads_members_items_and_numbers_with_harmless_defaults()
    {
        var v = JsonValue.Parse("""{"IsEnabled": true, "Version": "7", "FrameColor": "#FFAA00", "games": [{"name": "A"}, {"name": "B"}], "f": 2.5}""");
        Assert.True(v["IsEnabled"].AsBool());
        // A number written as a string is still read as a number.
        Assert.Equal(7, v["Version"].AsInt());
        Assert.Equal(2.5f, v["f"].AsFloat());
        Assert.Equal(["A", "B"], v["games"].Items.Select(g => g["name"].AsString()));
        Assert.False(v["nothing"].Exists);
        // A missing member yields a value that does not exist but can be indexed further, so the
        // whole chain ends in the given default of -1.
        Assert.Equal(-1, v["nothing"]["deeper"][3].AsInt(-1));
        Assert.Equal(0, v["FrameColor"].AsInt());
        Assert.False(JsonValue.TryParse("{not json", out _, out var error));
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData("adsMore.json", true)]
    [InlineData("icon_01-b.png", true)]
    [InlineData("../escape.png", false)]
    [InlineData("a/b.png", false)]
    [InlineData("..", false)]
    [InlineData(".hidden", false)]
    [InlineData("a..b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\x.png", false)]
    [InlineData("name with space.png", false)]
    [InlineData("", false)]
    [InlineData("adsMore.json\n", false)]
    [InlineData("icon\t.png", false)]
    [InlineData("icon\0.png", false)]
    public void Cache_file_names_must_match_the_strict_pattern(string name, bool allowed)
    {
        // A random suffix keeps parallel or repeated runs out of each other's folders.
        var root = Path.Combine(Path.GetTempPath(), "quorvel-cache-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var cache = new CacheFolder(root + Path.DirectorySeparatorChar);   // a root given with its separator is the same folder
            Assert.Equal(allowed, cache.TryGetPath(name, out var path));
            // Writing must reach the same verdict as TryGetPath, and a refused name returns false
            // without throwing.
            Assert.Equal(allowed, cache.WriteText(name, "x"));
            if (allowed)
            {
                // An accepted file lies directly in the root, not in a folder below it.
                Assert.Equal(root, Path.GetDirectoryName(path));
                Assert.Equal("x", cache.ReadText(name));
            }
            else Assert.Null(cache.ReadText(name));
        }
        finally
        {
            // The folder may not exist after a refused name, and deleting a missing one would
            // throw.
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData("\"\\uD800\"")]            // a lone surrogate
    [InlineData("\"\\uDC00x\\uD83D\"")]
    public void A_string_that_is_no_text_reads_as_the_default(string json)
    {
        // Parsing succeeds because the escapes are well formed; the trouble appears when the value
        // is read, and each reader must then fall back to its default.
        var v = JsonValue.Parse(json);
        Assert.Equal("dflt", v.AsString("dflt"));
        Assert.Equal(-1, v.AsInt(-1));
        Assert.Equal(-1f, v.AsFloat(-1f));
        Assert.True(v.AsBool(true));
    }

    [Fact]
    public void No_text_is_not_json()
    {
        Assert.False(JsonValue.TryParse(null, out var v, out var error));
        Assert.False(v.Exists);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Reading_a_long_array_item_by_item_reads_each_item_once()
    {
        const int n = 20_000;
        var v = JsonValue.Parse("{\"games\":[" + string.Join(",", Enumerable.Range(0, n).Select(i => $"{{\"n\":{i}}}")) + "]}");
        long sum = 0;
        // Looks up the array, its count and one item on each pass, as game code would. Walking
        // from the start each time would visit about 200 million items for 20,000 entries.
        for (int i = 0; i < v["games"].Count; i++) sum += v["games"][i]["n"].AsInt();
        Assert.Equal((long)n * (n - 1) / 2, sum);
        Assert.Equal(7, JsonValue.Parse("{\"a\":1,\"a\":7}")["a"].AsInt());   // the last of a repeated name, as before
    }
}
