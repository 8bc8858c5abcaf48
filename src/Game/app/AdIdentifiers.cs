using System.Text.RegularExpressions;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>
/// Reads the advert identifiers from the settings (masked in the log from then on) and checks their form: an
/// application id is a prefix, a 16-digit publisher number, "~" and a 10-digit number; a unit id the same with "/".
/// A malformed id is logged and left empty, so the network serves its test adverts instead of a wrong account's.
/// </summary>
public static partial class AdIdentifiers
{
    [GeneratedRegex(@"^[a-z][a-z-]*-\d{16}~\d{10}$")]
    private static partial Regex AppIdPattern();

    [GeneratedRegex(@"^[a-z][a-z-]*-\d{16}/\d{10}$")]
    private static partial Regex UnitIdPattern();

    public static bool IsAppId(string id) => AppIdPattern().IsMatch(id);
    public static bool IsUnitId(string id) => UnitIdPattern().IsMatch(id);

    public static string ReadAppId(PlatformSettings settings, Log log) => Read(settings, log, AppSettingKeys.AdsAppId, IsAppId);
    public static string ReadUnitId(PlatformSettings settings, Log log, string key) => Read(settings, log, key, IsUnitId);

    private static string Read(PlatformSettings settings, Log log, string key, Func<string, bool> valid)
    {
        string id = settings.GetSecret(key).Trim();
        if (id.Length == 0 || valid(id)) return id;
        log.Warning($"MobileAdsManager: setting {key} is not an advert identifier of the expected form; using none");
        return "";
    }
}
