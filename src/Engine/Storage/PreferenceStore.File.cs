/*
 * Keeps the store's entries in an indented JSON file and recovers when that file is damaged. The
 * constructor runs Load once, which sorts each saved entry into `entries` or, as raw JSON text,
 * into `unreadable`; a key is never in both. Save writes the two together, so entries that could
 * not be parsed survive a rewrite. Once Load or SetAside fills SavingBlocked, nothing clears it,
 * and changes stay in memory for the life of the store.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvel.Engine.Storage;

// Reading, writing and setting aside the store's file.
public sealed partial class PreferenceStore
{
    /// <summary>
    /// For prefs.json the first copy is prefs.json.corrupt, the second prefs.json.corrupt.2.
    /// </summary>
    public const string SetAsideSuffix = ".corrupt";

    /// <summary>
    /// Writes the store to disk if it changed: temp file, flush to disk, rename over the old file. A failure is
    /// logged once until a save works again; the store stays changed so a later save tries again.
    /// </summary>
    public bool Save()
    {
        // A clean store reports success even when saving is blocked, so false means that changes
        // are still only in memory.
        if (!IsDirty) return true;
        if (SavingBlocked is not null) return false;
        try
        {
            AtomicFile.WriteAllBytes(Path, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // SaveFailure doubles as the "already logged" flag, so it must be tested before it is
            // assigned below.
            if (SaveFailure is null) log.Error($"Preferences: could not save {Path} ({e.Message}); nothing is saved until this works again.");
            SaveFailure = e.Message;
            return false;
        }
        IsDirty = false;
        if (SaveFailure is not null) log.Info($"Preferences: saved {Path} again.");
        SaveFailure = null;
        return true;
    }

    /// <summary>
    /// Gives, for example, {"version": 1, "entries": {"lives": {"int": 3}}}; the property name
    /// inside an entry carries its type.
    /// </summary>
    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer has its own buffer, so it must be disposed before the stream is copied out
        // below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("entries");
            // The two key sets are disjoint, so no name is written twice; ordinal order makes the
            // output independent of the order of insertion.
            foreach (var key in entries.Keys.Concat(unreadable.Keys).Order(StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                if (unreadable.TryGetValue(key, out var raw)) { json.WriteRawValue(raw, skipInputValidation: true); continue; }
                var e = entries[key];
                json.WriteStartObject();
                switch (e.Kind)
                {
                    case Kind.Int: json.WriteNumber("int", e.Int); break;
                    // Written as a string because JSON numbers cannot hold NaN or infinity; "R"
                    // with the invariant culture reads back to the same float on any locale.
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
        byte[] bytes;
        try
        {
            // No file means an empty, clean store that may still save.
            if (!File.Exists(Path)) return;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Blocked because a later save would replace content that was never loaded.
            SavingBlocked = $"{Path} cannot be read ({e.Message})";
            log.Error($"Preferences: {SavingBlocked}; it is left as it is and nothing will be saved.");
            return;
        }
        try
        {
            var text = bytes.AsMemory();
            // The mark is three bytes in UTF-8, and the JSON parser rejects it.
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];   // a text editor's byte-order mark
            using var doc = JsonDocument.Parse(text);
            // A root that is not an object, or has no "entries", throws here and is handled like
            // broken JSON.
            foreach (var item in doc.RootElement.GetProperty("entries").EnumerateObject())
            {
                // A repeated name: the last one holds, readable or not.
                if (TryReadEntry(item.Value, out var entry)) { entries[item.Name] = entry; unreadable.Remove(item.Name); }
                else { unreadable[item.Name] = item.Value.GetRawText(); entries.Remove(item.Name); }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // The loop may have stored some entries before it threw; they are dropped so that
            // defaults apply throughout.
            entries.Clear();
            unreadable.Clear();
            SetAside(e.Message);
            return;
        }
        if (unreadable.Count > 0)
            log.Warning($"Preferences: unreadable entries in {Path} are kept as they are until set again: {string.Join(", ", unreadable.Keys)}.");
    }

    /// <summary>An entry as this store writes it, or as a person might edit it ("12" for 12, 1.5 for "1.5").</summary>
    private static bool TryReadEntry(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object) return false;
        // The first type name present decides: {"int": "x", "string": "a"} is unreadable, not a
        // string.
        if (value.TryGetProperty("int", out var i))
        {
            if (TryReadInt(i, out int n))
            {
                entry = new Entry(Kind.Int, n, 0f, null);
                return true;
            }
            return false;
        }
        if (value.TryGetProperty("float", out var f))
        {
            if (f.ValueKind == JsonValueKind.Number && f.TryGetDouble(out double d)
                || f.ValueKind == JsonValueKind.String && double.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d))
            {
                entry = new Entry(Kind.Float, 0, (float)d, null);
                return true;
            }
            return false;
        }
        if (value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String && TryGetText(s, out var text))
        {
            entry = new Entry(Kind.String, 0, 0f, text);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Accepts 12, "12" and 12.0; refuses 1.5 and 3000000000, which leaves the entry unreadable
    /// instead of rounded or wrapped.
    /// </summary>
    private static bool TryReadInt(JsonElement i, out int n)
    {
        n = 0;
        if (i.ValueKind == JsonValueKind.String) return int.TryParse(i.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n);
        if (i.ValueKind != JsonValueKind.Number) return false;
        if (i.TryGetInt32(out n)) return true;
        if (!i.TryGetDouble(out double d) || d != Math.Floor(d) || d is < int.MinValue or > int.MaxValue) return false;
        n = (int)d;
        return true;
    }

    /// <summary>
    /// Catching here costs one entry; the same exception reaching Load would set the whole file
    /// aside.
    /// </summary>
    private static bool TryGetText(JsonElement s, out string text)
    {
        try { text = s.GetString()!; return true; }
        catch (InvalidOperationException) { text = ""; return false; }   // a lone surrogate: no text
    }

    /// <summary>
    /// Moves an unreadable file to the first free numbered name, so no earlier copy is ever overwritten. When it
    /// cannot be moved the store never saves, so the file stays as it is.
    /// </summary>
    private void SetAside(string reason)
    {
        string? moved = null;
        string? failure = null;
        for (int n = 1; moved is null && failure is null && n <= 1000; n++)
        {
            string target = Path + SetAsideSuffix + (n == 1 ? "" : "." + n);
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                // Refusing to overwrite covers a file that appears between the check above and
                // this move.
                File.Move(Path, target, overwrite: false);
                moved = target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Leaving `failure` null lets the loop go on to the next number.
                if (!File.Exists(target)) failure = e.Message;    // else another process took the name first
            }
        }
        // The move freed the original path, so saving stays allowed and the next change creates a
        // new file.
        if (moved is not null)
        {
            log.Error($"Preferences: {Path} is unreadable ({reason}); set aside as {moved}, using defaults.");
            return;
        }
        SavingBlocked = $"{Path} is unreadable ({reason}) and could not be set aside ({failure ?? "no free name"})";
        log.Error($"Preferences: {SavingBlocked}; it is left as it is and nothing will be saved.");
    }
}
