using System.Globalization;
using System.Text.Json;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Storage;

/// <summary>
/// The key-value preference store: ints, floats and strings by key, kept in memory and saved atomically
/// (temp file, flush, rename) when changed. A corrupt file is set aside as ".corrupt" and defaults are used.
/// A key read with another type than it was stored with gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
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
        if (entries.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        IsDirty = true;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == entry) return;
        entries[key] = entry;
        IsDirty = true;
    }

    /// <summary>Writes the store to disk if it changed: temp file, flush to disk, rename over the old file.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        try
        {
            AtomicFile.WriteAllBytes(Path, Serialize());
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: could not save {Path}: {e.Message}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("entries");
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int: json.WriteNumber("int", e.Int); break;
                    case Kind.Float: json.WriteString("float", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("string", e.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            using var doc = JsonDocument.Parse(bytes);
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var item in doc.RootElement.GetProperty("entries").EnumerateObject())
            {
                try { loaded[item.Name] = ParseEntry(item.Value); }
                catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException)
                {
                    log.Warning($"Preferences: skipped unreadable entry '{item.Name}' ({e.Message}).");
                }
            }
            foreach (var (k, v) in loaded) entries[k] = v;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException
                                       or FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
        }
    }

    private static Entry ParseEntry(JsonElement value)
    {
        if (value.TryGetProperty("int", out var i)) return new Entry(Kind.Int, i.GetInt32(), 0f, null);
        if (value.TryGetProperty("float", out var f))
            return new Entry(Kind.Float, 0, float.Parse(f.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null);
        if (value.TryGetProperty("string", out var s)) return new Entry(Kind.String, 0, 0f, s.GetString() ?? "");
        throw new FormatException("an entry has no int, float or string value");
    }

    private void SetAside(string reason)
    {
        string corrupt = Path + ".corrupt";
        try { File.Move(Path, corrupt, overwrite: true); }
        catch (IOException) { }
        log.Error($"Preferences: {Path} is unreadable ({reason}); set aside as {corrupt}, using defaults.");
        entries.Clear();
    }
}
