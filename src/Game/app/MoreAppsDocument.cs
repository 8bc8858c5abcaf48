using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvel.Engine.Net;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>One checked entry of a downloaded list of other apps: title, picture name and store package id.</summary>
public readonly record struct PromoEntry(string Title, string Icon, string Package);

/// <summary>
/// Reads a downloaded list of other apps, {"Version": n, "games": [{"name", "pkg", "icon"}]}, and checks every
/// value before anyone uses it: "Version" must be a JSON integer, "games" an array; an entry whose "pkg" is not a
/// package id or whose "icon" is not a plain picture name is dropped with a warning; titles are trimmed, cleaned of
/// control characters and shortened; at most <see cref="MaxEntries"/> entries are kept.
/// </summary>
public static partial class MoreAppsDocument
{
    public const string KeyVersion = "Version";
    public const string KeyGames = "games";
    public const int MaxEntries = 50;
    public const int MaxTitleLength = 40;
    /// <summary>A list of a few dozen apps is a few KB; anything far larger is not one.</summary>
    public const int MaxTextLength = 256 * 1024;

    // A plain name, optionally ending in ".png": no folders, no dots elsewhere, nothing a URL or a path reads.
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_-]{0,63}(\.png)?$")]
    private static partial Regex IconPattern();

    [GeneratedRegex(@"^(con|prn|aux|nul|com[0-9]|lpt[0-9])$", RegexOptions.IgnoreCase)]
    private static partial Regex DeviceName();

    /// <summary>A picture name from a download, safe to use as a cache file name and at the end of an address.</summary>
    public static bool IsIconName(string? icon)
    {
        if (icon is null || !IconPattern().IsMatch(icon)) return false;
        var stem = icon.EndsWith(".png", StringComparison.Ordinal) ? icon[..^4] : icon;
        return !DeviceName().IsMatch(stem);
    }

    /// <summary>
    /// Parses and checks a document; false with the reason when it is no list at all. Dropped entries are
    /// reported through <paramref name="warn"/>.
    /// </summary>
    public static bool TryRead(string? text, Action<string> warn, out int version, out List<PromoEntry> entries, out string error)
    {
        version = 0;
        entries = new List<PromoEntry>();
        error = "";
        if (string.IsNullOrWhiteSpace(text)) { error = "the document is empty"; return false; }
        if (text.Length > MaxTextLength) { error = $"the document is {text.Length} characters long"; return false; }
        if (!JsonValue.TryParse(text, out var root, out error)) return false;
        if (!root.IsObject) { error = "the document is not an object"; return false; }
        var versionValue = root[KeyVersion];
        if (versionValue.Kind != JsonValueKind.Number
            || !int.TryParse(versionValue.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out version))
        {
            error = $"\"{KeyVersion}\" is not an integer";
            return false;
        }
        var games = root[KeyGames];
        if (!games.IsArray) { error = $"\"{KeyGames}\" is not a list"; return false; }
        if (games.Count > MaxEntries) warn($"{games.Count} entries listed; only the first {MaxEntries} are used");
        int index = 0;
        foreach (var game in games.Items)
        {
            if (index++ >= MaxEntries) break;
            string package = game["pkg"].AsString(), icon = game["icon"].AsString();
            if (!game.IsObject || !LinkValidator.IsPackageId(package) || !IsIconName(icon))
            {
                warn($"entry {index - 1} dropped: its package id or picture name is not allowed");
                continue;
            }
            entries.Add(new PromoEntry(CleanTitle(game["name"].AsString()), icon, package));
        }
        return true;
    }

    /// <summary>Trimmed, without control or direction characters, at most <see cref="MaxTitleLength"/> characters.</summary>
    public static string CleanTitle(string title)
    {
        var clean = new StringBuilder(Math.Min(title.Length, MaxTitleLength));
        foreach (char c in title)
            if (!char.IsControl(c) && !char.IsSurrogate(c) && c is not ('\u200B' or '\u202E' or '\u202D' or '\uFEFF')) clean.Append(c);
        var result = clean.ToString().Trim();
        if (result.Length <= MaxTitleLength) return result;
        // Shortened at the last word break that keeps most of the title.
        int cut = result.LastIndexOf(' ', MaxTitleLength);
        return result[..(cut > MaxTitleLength / 2 ? cut : MaxTitleLength)].TrimEnd();
    }
}

/// <summary>What both promotion pages keep of an entry: title, picture name and store package id.</summary>
public class PromoItem
{
    public string AppTitle = "";
    public string IconUrl = "";
    public string Id = "";
}

/// <summary>A checked list of entries, in document order.</summary>
public class PromoDescriptor<TItem> where TItem : PromoItem, new()
{
    public int AppsCount => Items.Count;
    public int Version;
    public List<TItem> Items = new();

    /// <summary>Fills the list from a document; false after the warning "Json parse error" and the reason.</summary>
    public bool Read(string? text, Action<string> warn)
    {
        if (!MoreAppsDocument.TryRead(text, warn, out Version, out var entries, out var error))
        {
            warn("Json parse error" + error);
            return false;
        }
        Items = entries.Select(e => new TItem { AppTitle = e.Title, IconUrl = e.Icon, Id = e.Package }).ToList();
        return true;
    }
}
