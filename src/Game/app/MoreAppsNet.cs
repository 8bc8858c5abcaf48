using Quorvel.Engine.Core;
using Quorvel.Engine.Net;

namespace Quorvel.Game.App;

/// <summary>
/// The addresses the more-games page and the cross-promotion window download from. All are settings
/// ("net.endpoint." plus the name); empty means offline, the default.
/// </summary>
public static class MoreAppsNet
{
    /// <summary>The more-games page's descriptor document, a full address.</summary>
    public const string MorePageEndpoint = "more_apps";
    /// <summary>The cross-promotion window's descriptor document, a full address.</summary>
    public const string CrossPromoEndpoint = "cross_promo";
    /// <summary>The image server: a base address; pictures are at "image/" plus their name below it.</summary>
    public const string ImagesEndpoint = "images";

    public static string Endpoint(string name) => Downloads.For(Host.Current).Endpoint(name);

    /// <summary>Starts a download, or null when the address is empty (offline).</summary>
    public static DownloadRequest? Start(string url) => url.Length == 0 ? null : Downloads.For(Host.Current).Get(url);

    /// <summary>Starts a picture download by its checked name, or null when the image server is not set.</summary>
    public static DownloadRequest? StartPicture(string icon)
    {
        var root = Endpoint(ImagesEndpoint);
        if (root.Length == 0 || !MoreAppsDocument.IsIconName(icon)) return null;
        return Start((root.EndsWith('/') ? root : root + "/") + "image/" + icon);
    }

    /// <summary>The error text of a download that did not start or did not succeed.</summary>
    public static string ErrorOf(DownloadRequest? request) => request is null ? "offline" : request.Error ?? "";
}
