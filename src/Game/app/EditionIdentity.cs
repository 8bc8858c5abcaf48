using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>
/// The identity a run carries: the edition's package identifier (a setting may override the built-in one) and
/// product name, given to the platform's app info so <see cref="Application.Identifier"/> and
/// <see cref="Application.ProductName"/> answer for the edition.
/// </summary>
public static class EditionIdentity
{
    /// <summary>The package identifier of an edition in this build: the setting when present and well formed.</summary>
    public static string PackageOf(Edition edition, PlatformSettings settings, Log log)
    {
        string key = AppSettingKeys.EditionPackage(edition);
        string configured = settings.Get(key).Trim();
        if (configured.Length == 0) return edition.PackageIdentifier;
        if (LinkValidator.IsPackageId(configured)) return configured;
        log.Warning($"Edition: setting {key} is not a package identifier; using {edition.PackageIdentifier}");
        return edition.PackageIdentifier;
    }

    /// <summary>Sets the host's app info from the edition.</summary>
    public static void Apply(Host host, Edition edition)
    {
        var settings = PlatformSettings.For(host);
        var platform = host is HeadlessHost ? PlatformKind.Headless : PlatformKind.Desktop;
        host.SetService(new AppInfo(PackageOf(edition, settings, host.Log), edition.ProductName, platform, host.DataFolder));
    }
}
