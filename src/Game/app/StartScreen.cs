using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.App;

/// <summary>
/// The first scene's start-up: the analytics session with the key of the edition whose package identifier the app
/// carries, the microphone permission the voice repeat needs, and one second later the scene named in
/// <see cref="FirstLevel"/>, whatever the permission answer.
/// </summary>
public sealed class StartScreen : Behaviour
{
    public string _iosApiKey = "";
    public string _androidApiKey = "";
    public string FirstLevel = "";

    protected override void Awake()
    {
        var analytics = PlatformServices.Analytics;
        var settings = PlatformServices.Settings;
        var log = Host.Current.Log;
        if (_iosApiKey.Length == 0) _iosApiKey = AnalyticsKeys.Read(settings, log, AppSettingKeys.AnalyticsIosKey);
        string? key = AnalyticsKeys.ForPackage(Application.Identifier, settings, log);
        if (key is null) Debug.LogError("No _androidApiKey");
        else _androidApiKey = key;
        analytics.LogLevel = AnalyticsLogLevel.All;
        analytics.StartSession(_iosApiKey, _androidApiKey);
    }

    protected override void Start()
    {
        var permissions = PlatformServices.Permissions;
        if (!permissions.HasUserAuthorized(Permission.Microphone)) permissions.Request(Permission.Microphone);
        Invoke(nameof(WaitToLoadScene), 1f);
    }

    public void WaitToLoadScene()
    {
        if (FirstLevel.Length == 0)
        {
            Debug.LogError("StartScreen: no FirstLevel set; staying in the first scene");
            return;
        }
        Host.Current.Scenes.Load(FirstLevel);
    }
}
