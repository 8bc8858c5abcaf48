using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>
/// A second analytics start for scenes that carry it: its own keys (settings unless the scene gives them), replaced
/// by the first override whose product-name fragment the app's product name contains.
/// </summary>
public sealed class AnalyticsSet : Behaviour
{
    public string _iosApiKey = "";
    public string _androidApiKey = "";

    /// <summary>(product-name fragment, Android key) pairs; the shipped list matches none of the app's names.</summary>
    public List<(string Fragment, string AndroidKey)> Overrides = new();

    protected override void Awake()
    {
        var settings = PlatformServices.Settings;
        var log = Host.Current.Log;
        if (_iosApiKey.Length == 0) _iosApiKey = AnalyticsKeys.Read(settings, log, AppSettingKeys.AnalyticsSetIosKey);
        if (_androidApiKey.Length == 0) _androidApiKey = AnalyticsKeys.Read(settings, log, AppSettingKeys.AnalyticsSetAndroidKey);
        string product = Application.ProductName;
        foreach (var (fragment, key) in Overrides)
        {
            if (fragment.Length == 0 || !product.Contains(fragment, StringComparison.Ordinal)) continue;
            log.AddSecret(key);
            _androidApiKey = key;
            break;
        }
        var analytics = PlatformServices.Analytics;
        analytics.LogLevel = AnalyticsLogLevel.All;
        analytics.StartSession(_iosApiKey, _androidApiKey);
    }
}
