using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

public enum AnalyticsLogLevel { None, Critical, Debug, All }

public interface IAnalytics
{
    AnalyticsLogLevel LogLevel { get; set; }
    bool SessionStarted { get; }
    void StartSession(string iosKey, string androidKey);
}

/// <summary>The desktop's analytics: sessions are logged with their keys masked, nothing leaves the machine.</summary>
public sealed class DesktopAnalytics(Log log) : IAnalytics
{
    public AnalyticsLogLevel LogLevel { get; set; } = AnalyticsLogLevel.Critical;
    public bool SessionStarted { get; private set; }
    public int SessionCount { get; private set; }

    /// <summary>The key of the last session (for tests; never logged unmasked).</summary>
    public string LastKey { get; private set; } = "";

    public void StartSession(string iosKey, string androidKey)
    {
        log.AddSecret(iosKey);
        log.AddSecret(androidKey);
        SessionStarted = true;
        SessionCount++;
        LastKey = androidKey ?? "";
        string shown = string.IsNullOrEmpty(androidKey) ? "(no key)" : Log.Mask(androidKey);
        log.Info($"Analytics: session {SessionCount} started, log level {LogLevel}, key {shown}");
    }
}
