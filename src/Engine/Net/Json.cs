using System.Globalization;
using System.Text.Json;

namespace Quorvel.Engine.Net;

/// <summary>
/// A read-only JSON value over System.Text.Json: members by key, items by index, numbers, strings and bools with
/// defaults. A missing member or a value of another kind reads as the default, never throws.
/// </summary>
public readonly struct JsonValue
{
    private readonly Node? node;

    private JsonValue(Node node) { this.node = node; }

    /// <summary>
    /// An element with its items and members, each wrapped once, so reading an array item by item or a member
    /// again does not scan the document afresh.
    /// </summary>
    private sealed class Node(JsonElement element)
    {
        private Node[]? items;
        private Dictionary<string, Node>? members;

        public JsonElement Element { get; } = element;

        public Node[] Items => items ??= Element.EnumerateArray().Select(static e => new Node(e)).ToArray();

        public Node? Member(string key)
        {
            if (members is null)
            {
                var built = new Dictionary<string, Node>(StringComparer.Ordinal);
                foreach (var p in Element.EnumerateObject()) built[p.Name] = new Node(p.Value);   // the last of a repeated name wins
                members = built;
            }
            return members.GetValueOrDefault(key);
        }
    }

    private JsonElement Element => node!.Element;

    public static JsonValue Missing => default;

    /// <summary>Parses a document; false with the error text when it is not JSON.</summary>
    public static bool TryParse(string? text, out JsonValue value, out string error)
    {
        if (text is null)
        {
            value = Missing;
            error = "no text";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            value = new JsonValue(new Node(doc.RootElement.Clone()));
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

    public static JsonValue Parse(string? text) =>
        TryParse(text, out var v, out var error) ? v : throw new FormatException("Not JSON: " + error);

    public bool Exists => node is not null;
    public JsonValueKind Kind => node?.Element.ValueKind ?? JsonValueKind.Undefined;
    public bool IsObject => Kind == JsonValueKind.Object;
    public bool IsArray => Kind == JsonValueKind.Array;

    public JsonValue this[string key] => IsObject && node!.Member(key) is { } member ? new JsonValue(member) : Missing;
    public JsonValue this[int index] => IsArray && (uint)index < (uint)node!.Items.Length ? new JsonValue(node.Items[index]) : Missing;

    public bool Has(string key) => this[key].Exists;

    /// <summary>Items of an array or members of an object; 0 otherwise.</summary>
    public int Count => Kind switch
    {
        JsonValueKind.Array => Element.GetArrayLength(),
        JsonValueKind.Object => Element.EnumerateObject().Count(),
        _ => 0,
    };

    public IEnumerable<JsonValue> Items
    {
        get
        {
            if (!IsArray) yield break;
            foreach (var item in node!.Items) yield return new JsonValue(item);
        }
    }

    public IEnumerable<string> Keys
    {
        get
        {
            if (!IsObject) yield break;
            foreach (var p in Element.EnumerateObject()) yield return p.Name;
        }
    }

    /// <summary>A string, or a number or bool as its text.</summary>
    public string AsString(string fallback = "") => Kind switch
    {
        JsonValueKind.String => Text() ?? fallback,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => Element.GetRawText(),
        _ => fallback,
    };

    /// <summary>An integer, also from a numeric string or a whole float.</summary>
    public int AsInt(int fallback = 0)
    {
        if (Kind == JsonValueKind.Number)
        {
            if (Element.TryGetInt32(out var i)) return i;
            if (Element.TryGetDouble(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        }
        if (Kind == JsonValueKind.String && int.TryParse(Text(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return s;
        return fallback;
    }

    public float AsFloat(float fallback = 0f)
    {
        if (Kind == JsonValueKind.Number && Element.TryGetDouble(out var d)) return (float)d;
        if (Kind == JsonValueKind.String && float.TryParse(Text(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) return s;
        return fallback;
    }

    public bool AsBool(bool fallback = false) => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String when bool.TryParse(Text(), out var b) => b,
        _ => fallback,
    };

    /// <summary>A string's text; null when it holds an escape that is no text (a lone surrogate).</summary>
    private string? Text()
    {
        try { return Element.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    public override string ToString() => Exists ? Element.GetRawText() : "";
}
