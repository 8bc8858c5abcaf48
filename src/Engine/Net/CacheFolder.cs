using System.Text.RegularExpressions;

namespace Quorvel.Engine.Net;

/// <summary>
/// A folder for downloaded files. File names that come from a download must match a strict pattern (letters,
/// digits, dot, dash, underscore; starting with a letter or digit; no "..") and always resolve inside the folder.
/// </summary>
public sealed partial class CacheFolder
{
    public const int MaxNameLength = 100;
    private readonly string inside;   // the root with one separator after it

    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9._-]*\z")]   // \z: "$" would let a trailing newline through
    private static partial Regex NamePattern();

    public CacheFolder(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        inside = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
    }

    public string Root { get; }

    public static bool IsSafeName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && NamePattern().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>The full path of a safe name inside the folder; false for any other name.</summary>
    public bool TryGetPath(string? name, out string path)
    {
        path = "";
        if (!IsSafeName(name)) return false;
        var full = Path.GetFullPath(Path.Combine(Root, name!));
        if (!full.StartsWith(inside, StringComparison.Ordinal)) return false;
        path = full;
        return true;
    }

    public bool Exists(string name) => TryGetPath(name, out var p) && File.Exists(p);

    public bool WriteBytes(string name, byte[] bytes)
    {
        if (!TryGetPath(name, out var p)) return false;
        Storage.AtomicFile.WriteAllBytes(p, bytes);
        return true;
    }

    public bool WriteText(string name, string text) => WriteBytes(name, System.Text.Encoding.UTF8.GetBytes(text));

    public string? ReadText(string name) => TryGetPath(name, out var p) && File.Exists(p) ? File.ReadAllText(p) : null;
    public byte[]? ReadBytes(string name) => TryGetPath(name, out var p) && File.Exists(p) ? File.ReadAllBytes(p) : null;

    public bool Delete(string name)
    {
        if (!TryGetPath(name, out var p) || !File.Exists(p)) return false;
        File.Delete(p);
        return true;
    }
}
