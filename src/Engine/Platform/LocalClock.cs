using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

/// <summary>
/// The local date and time as the app reads it (day stamps, time since a window was last shown). On a device it
/// is the system clock; once set it runs on from the set time with the host's real clock, so a headless host
/// (which sets a fixed date) and tests never read the real date.
/// </summary>
public sealed class LocalClock
{
    /// <summary>The date a headless host starts from unless a test sets another.</summary>
    public static readonly DateTime HeadlessStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    private readonly FrameTime time;
    private DateTime? setTo;
    private double setAtReal;

    public LocalClock(FrameTime time) { this.time = time; }

    /// <summary>The host's clock, made on first use (the system clock until set).</summary>
    public static LocalClock For(Host host)
    {
        var clock = host.Get<LocalClock>();
        if (clock is not null) return clock;
        clock = new LocalClock(host.Time);
        host.SetService(clock);
        return clock;
    }

    public DateTime Now => setTo is { } t ? t.AddSeconds(time.RealtimeSinceStartup - setAtReal) : DateTime.Now;

    /// <summary>Day of the year, 1 to 366, without the year.</summary>
    public int DayOfYear => Now.DayOfYear;

    /// <summary>Makes <paramref name="now"/> the current local time; the clock runs on from it in real time.</summary>
    public void Set(DateTime now)
    {
        setTo = DateTime.SpecifyKind(now, DateTimeKind.Local);
        setAtReal = time.RealtimeSinceStartup;
    }
}
