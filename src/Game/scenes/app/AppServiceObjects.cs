using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.App;

/// <summary>Objects of the app's services that scenes carry; a copy in a later scene destroys itself.</summary>
public static class AppServiceObjects
{
    /// <summary>The advert service's object (kept across loads once created).</summary>
    public static MobileAdsManager AddAdvertService() => new GameObject("MobileAdsManager").AddComponent<MobileAdsManager>();
}
