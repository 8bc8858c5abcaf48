using System.Globalization;
using System.Text;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Storage;

/// <summary>
/// A small key-value store saved as one line of text: entries joined by " ; ", each "key : value : type name"
/// with ":" and ";" in keys and values written "\:" and "\;". Entries keep the order they were added in.
/// Loaded once, at first use. An entry it cannot read is kept as written, and written back, until its key is set.
/// </summary>
public sealed class TextPreferenceStore
{
    public const string FileName = "PlayerPrefs.txt";
    private const string EntrySeparator = " ; ";
    private const string FieldSeparator = " : ";

    private readonly List<string> order = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Log log;

    /// <summary>An entry of the file that could not be read, as its text there.</summary>
    private sealed record Unreadable(string Text);

    public TextPreferenceStore(string path, Log log)
    {
        Path = path;
        this.log = log;
        Load();
    }

    public string Path { get; }

    /// <summary>Changed since it was loaded or last written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why this store never writes its file: the file is there but could not be read. Null otherwise.</summary>
    public string? SavingBlocked { get; private set; }

    /// <summary>The store of the current host, made at first use from its data folder.</summary>
    public static TextPreferenceStore Current
    {
        get
        {
            var host = Host.Current;
            var store = host.Get<TextPreferenceStore>();
            if (store is null)
            {
                store = new TextPreferenceStore(System.IO.Path.Combine(host.DataFolder, FileName), host.Log);
                host.SetService(store);
            }
            return store;
        }
    }

    public bool HasKey(string key) => values.TryGetValue(key, out var value) && value is not Unreadable;

    /// <summary>The stored bool; when the key is absent the default is returned and also added.</summary>
    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);
    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    public void SetBool(string key, bool value) => Set(key, value);
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    private T Get<T>(string key, T defaultValue) where T : notnull
    {
        if (values.TryGetValue(key, out var value)) return value is T typed ? typed : defaultValue;
        Set(key, defaultValue);
        return defaultValue;
    }

    private void Set(string key, object value)
    {
        if (!values.ContainsKey(key)) order.Add(key);
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the whole file when the store changed; a failure is logged with the path.</summary>
    public void Save()
    {
        if (!IsDirty || SavingBlocked is not null) return;
        try
        {
            AtomicFile.WriteAllBytes(Path, Encoding.UTF8.GetBytes(Serialize()));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"TextPreferenceStore: could not write {Path}: {e.Message}");
        }
    }

    public string Serialize()
    {
        var text = new StringBuilder();
        foreach (var key in order)
        {
            if (text.Length > 0) text.Append(EntrySeparator);
            var value = values[key];
            if (value is Unreadable raw) { text.Append(raw.Text); continue; }
            text.Append(Escape(key)).Append(FieldSeparator)
                .Append(Escape(Format(value))).Append(FieldSeparator)
                .Append(value.GetType().FullName);
        }
        return text.ToString();
    }

    private static string Format(object value) => value switch
    {
        bool b => b ? "True" : "False",
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => (string)value,
    };

    private static string Escape(string text) => text.Replace(":", "\\:").Replace(";", "\\;");
    private static string Unescape(string text) => text.Replace("\\:", ":").Replace("\\;", ";");

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(Path)) return;
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SavingBlocked = $"could not read {Path}: {e.Message}";
            log.Warning($"TextPreferenceStore: {SavingBlocked}; the file is left as it is and not written.");
            return;
        }
        foreach (var entry in text.Split(EntrySeparator))
        {
            if (entry.Length == 0) continue;
            var fields = entry.Split(FieldSeparator);
            string key = Unescape(fields[0]);
            object? value = null;
            if (fields.Length < 3) log.Warning($"TextPreferenceStore: kept '{entry}' as it is: it has {fields.Length} of the 3 fields.");
            else
            {
                if (fields.Length > 3) log.Warning($"TextPreferenceStore: an entry has {fields.Length} fields; the first three are used.");
                value = Parse(Unescape(fields[1]), fields[2], key);
            }
            if (!values.ContainsKey(key)) order.Add(key);
            values[key] = value ?? new Unreadable(entry);
        }
    }

    private object? Parse(string text, string type, string key)
    {
        switch (type)
        {
            case "System.String": return text;
            case "System.Int32" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i): return i;
            case "System.Single" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f): return f;
            case "System.Boolean" when bool.TryParse(text, out bool b): return b;
            case "System.Int32" or "System.Single" or "System.Boolean":
                log.Warning($"TextPreferenceStore: kept '{key}' as it is: '{text}' is not a valid {type}.");
                return null;
            default:
                log.Error("Unsupported type: " + type);
                return null;
        }
    }
}
