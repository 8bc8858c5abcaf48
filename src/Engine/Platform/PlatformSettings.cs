using System.Globalization;
using System.Text.Json;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

/// <summary>
/// Settings of a build and a run that do not belong in source: keys, advert identifiers, endpoints, stand-in
/// switches. Read from "settings.json" in the data folder (a flat object of strings, numbers and bools), then from
/// environment variables QUORVEL_SETTING_ plus the key in upper case with dots as underscores; code may set
/// values too (tests, command-line options). Secret values are registered with the log so they are always masked.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "QUORVEL_SETTING_";
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly Log log;

    public PlatformSettings(Log log) { this.log = log; }

    /// <summary>The host's settings, loaded from its data folder on first use.</summary>
    public static PlatformSettings For(Host host)
    {
        var settings = host.Get<PlatformSettings>();
        if (settings is not null) return settings;
        settings = new PlatformSettings(host.Log);
        settings.LoadFile(Path.Combine(host.DataFolder, FileName));
        host.SetService(settings);
        return settings;
    }

    public void LoadFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: {path} is unreadable ({e.Message}); ignored.");
        }
    }

    public void Set(string key, string value) => values[key] = value;
    public void Set(string key, bool value) => values[key] = value ? "true" : "false";
    public void Set(string key, float value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    public bool Has(string key) => Lookup(key) is not null;

    public string Get(string key, string fallback = "") => Lookup(key) ?? fallback;

    /// <summary>A value that must never be logged: it is masked in every line from now on.</summary>
    public string GetSecret(string key)
    {
        var value = Get(key);
        log.AddSecret(value);
        return value;
    }

    public bool GetBool(string key, bool fallback = false) =>
        Lookup(key) is { } v ? v.Equals("true", StringComparison.OrdinalIgnoreCase) || v == "1" : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Lookup(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    private string? Lookup(string key)
    {
        if (values.TryGetValue(key, out var v)) return v;
        var env = Environment.GetEnvironmentVariable(EnvironmentPrefix + key.Replace('.', '_').ToUpperInvariant());
        return env;
    }
}
