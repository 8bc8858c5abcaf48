namespace Quorvel.Engine.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine's debug log. Entries go to the host's sinks; registered secrets are masked in every line.
/// </summary>
public sealed class Log
{
    private readonly List<string> secrets = new();
    private readonly Func<int> frame;

    internal Log(Func<int> frame) { this.frame = frame; }

    /// <summary>Every entry written, when the host keeps them (headless hosts do).</summary>
    public List<LogEntry>? Captured { get; set; }

    /// <summary>Echo lines to standard error.</summary>
    public bool ToConsole { get; set; }

    public event Action<LogEntry>? Written;

    /// <summary>A value (key, identifier) that must never appear in the log; each line shows it masked.</summary>
    public void AddSecret(string? secret)
    {
        if (!string.IsNullOrEmpty(secret) && secret.Length >= 4 && !secrets.Contains(secret)) secrets.Add(secret);
    }

    public static string Mask(string secret) =>
        secret.Length <= 4 ? "****" : secret[..2] + new string('*', secret.Length - 4) + secret[^2..];

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        foreach (var s in secrets) message = message.Replace(s, Mask(s), StringComparison.Ordinal);
        var entry = new LogEntry(level, message, frame());
        Captured?.Add(entry);
        if (ToConsole) Console.Error.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
        Written?.Invoke(entry);
    }

    public bool Contains(string fragment) => Captured?.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal)) ?? false;
}

/// <summary>The current host's log, for behaviour code.</summary>
public static class Debug
{
    public static void Log(string message) => Host.Current.Log.Info(message);
    public static void LogWarning(string message) => Host.Current.Log.Warning(message);
    public static void LogError(string message) => Host.Current.Log.Error(message);
}
