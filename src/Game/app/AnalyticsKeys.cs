using System.Text.RegularExpressions;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>
/// The analytics keys of the build, from the settings: one Android key per edition and an iOS key. A key is 20
/// capital letters and digits; a key of another form is logged and not used.
/// </summary>
public static partial class AnalyticsKeys
{
    [GeneratedRegex("^[A-Z0-9]{20}$")]
    private static partial Regex KeyPattern();

    public static bool IsKey(string key) => KeyPattern().IsMatch(key);

    /// <summary>A key setting, masked in the log from now on; empty when absent or malformed.</summary>
    public static string Read(PlatformSettings settings, Log log, string settingKey)
    {
        string key = settings.GetSecret(settingKey).Trim();
        if (key.Length == 0 || IsKey(key)) return key;
        log.Warning($"Analytics: setting {settingKey} is not a key of 20 capital letters and digits; using none");
        return "";
    }

    /// <summary>
    /// The edition table: the Android key of the first edition, in order, whose package identifier equals
    /// <paramref name="packageId"/> exactly; null when none does.
    /// </summary>
    public static string? ForPackage(string packageId, PlatformSettings settings, Log log)
    {
        foreach (var edition in Edition.All)
            if (string.Equals(EditionIdentity.PackageOf(edition, settings, log), packageId, StringComparison.Ordinal))
                return Read(settings, log, AppSettingKeys.AnalyticsAndroidKey(edition));
        return null;
    }
}
