using System.Globalization;
using System.Text.Json;

namespace Quorvel.Engine.Net;

/// <summary>
/// A read-only JSON value over System.Text.Json: members by key, items by index, numbers, strings and bools with
/// defaults. A missing member or a value of another kind reads as the default, never throws.
/// </summary>
public readonly struct JsonValue
{
    private readonly JsonElement element;
    private readonly bool exists;

    private JsonValue(JsonElement element) { this.element = element; exists = true; }

    public static JsonValue Missing => default;

    /// <summary>Parses a document; false with the error text when it is not JSON.</summary>
    public static bool TryParse(string text, out JsonValue value, out string error)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            value = new JsonValue(doc.RootElement.Clone());
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            value = Missing;
            error = e.Message;
            return false;
        }
    }

    public static JsonValue Parse(string text) =>
        TryParse(text, out var v, out var error) ? v : throw new FormatException("Not JSON: " + error);

    public bool Exists => exists;
    public JsonValueKind Kind => exists ? element.ValueKind : JsonValueKind.Undefined;
    public bool IsObject => Kind == JsonValueKind.Object;
    public bool IsArray => Kind == JsonValueKind.Array;

    public JsonValue this[string key] => IsObject && element.TryGetProperty(key, out var v) ? new JsonValue(v) : Missing;
    public JsonValue this[int index] => IsArray && index >= 0 && index < element.GetArrayLength() ? new JsonValue(element[index]) : Missing;

    public bool Has(string key) => this[key].Exists;

    /// <summary>Items of an array or members of an object; 0 otherwise.</summary>
    public int Count => Kind switch
    {
        JsonValueKind.Array => element.GetArrayLength(),
        JsonValueKind.Object => element.EnumerateObject().Count(),
        _ => 0,
    };

    public IEnumerable<JsonValue> Items
    {
        get
        {
            if (!IsArray) yield break;
            foreach (var e in element.EnumerateArray()) yield return new JsonValue(e);
        }
    }

    public IEnumerable<string> Keys
    {
        get
        {
            if (!IsObject) yield break;
            foreach (var p in element.EnumerateObject()) yield return p.Name;
        }
    }

    /// <summary>A string, or a number or bool as its text.</summary>
    public string AsString(string fallback = "") => Kind switch
    {
        JsonValueKind.String => element.GetString() ?? fallback,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => fallback,
    };

    /// <summary>An integer, also from a numeric string or a whole float.</summary>
    public int AsInt(int fallback = 0)
    {
        if (Kind == JsonValueKind.Number)
        {
            if (element.TryGetInt32(out var i)) return i;
            if (element.TryGetDouble(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        }
        if (Kind == JsonValueKind.String && int.TryParse(element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return s;
        return fallback;
    }

    public float AsFloat(float fallback = 0f)
    {
        if (Kind == JsonValueKind.Number && element.TryGetDouble(out var d)) return (float)d;
        if (Kind == JsonValueKind.String && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) return s;
        return fallback;
    }

    public bool AsBool(bool fallback = false) => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String when bool.TryParse(element.GetString(), out var b) => b,
        _ => fallback,
    };

    public override string ToString() => exists ? element.GetRawText() : "";
}
