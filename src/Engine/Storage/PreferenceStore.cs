using Quorvel.Engine.Core;

namespace Quorvel.Engine.Storage;

/// <summary>
/// The key-value preference store: ints, floats and strings by key, kept in memory and saved atomically
/// (temp file, flush, rename) when changed. Nothing saved is thrown away: a file that cannot be read is set aside
/// under a numbered ".corrupt" name and defaults are used; an entry that cannot be read is kept as written until
/// the game sets or deletes its key. A key read with another type than it was stored with gives the default.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    // Entries of the file this store could not read, by key, as their JSON text: written back on every save.
    private readonly Dictionary<string, string> unreadable = new(StringComparer.Ordinal);
    private readonly Log log;

    public PreferenceStore(string path, Log log)
    {
        Path = path;
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>Changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Why this store never saves: its file could not be read and could not be set aside either, so saving would
    /// overwrite it. Null when saving is allowed.
    /// </summary>
    public string? SavingBlocked { get; private set; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public string? SaveFailure { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key) | unreadable.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0 && unreadable.Count == 0) return;
        entries.Clear();
        unreadable.Clear();
        IsDirty = true;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool replacesUnreadable = unreadable.Remove(key);
        if (!replacesUnreadable && entries.TryGetValue(key, out var old) && old == entry) return;
        entries[key] = entry;
        IsDirty = true;
    }
}
