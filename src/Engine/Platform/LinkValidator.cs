using System.Text.RegularExpressions;

namespace Quorvel.Engine.Platform;

/// <summary>
/// The links the app may open: a store page "market://details?id=" followed by a package identifier, or an https
/// address. Anything else (other schemes, spaces, control characters, user info, overlong text) is refused.
/// </summary>
public static partial class LinkValidator
{
    public const string StorePrefix = "market://details?id=";
    public const int MaxLength = 2048;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdPattern();

    public static bool IsPackageId(string? text) => text is { Length: > 0 and <= 255 } && PackageIdPattern().IsMatch(text);

    public static bool IsAllowed(string? url) => Check(url) is null;

    /// <summary>Null when allowed, else why not.</summary>
    public static string? Check(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "empty link";
        if (url.Length > MaxLength) return "link too long";
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`' or '\\' or '<' or '>') return "link holds a forbidden character";
        if (url.StartsWith(StorePrefix, StringComparison.Ordinal))
            return IsPackageId(url[StorePrefix.Length..]) ? null : "store link without a valid package id";
        if (!url.StartsWith("https://", StringComparison.Ordinal)) return "only https and store links are opened";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps) return "malformed https link";
        if (uri.UserInfo.Length > 0) return "https link with user info";
        if (uri.Host.Length == 0) return "https link without a host";
        return null;
    }
}
