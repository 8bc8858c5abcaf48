/*
 * Checks that the clock of a headless host starts at a fixed moment and then advances with the
 * host's frames.
 */
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;

namespace Quorvel.Engine.Tests.Platform;

public class LocalClockTests
{
    [Fact]
    public void A_headless_host_starts_on_a_fixed_day_and_a_set_time_runs_on_with_the_host_clock()
    {
        using var host = new HeadlessHost { FrameTime = 0.5f };
        var clock = LocalClock.For(host);
        Assert.Equal(LocalClock.HeadlessStart, clock.Now);
        Assert.Same(clock, PlatformServices.Clock);

        clock.Set(new DateTime(2027, 12, 31, 23, 59, 59));
        Assert.Equal(365, clock.DayOfYear);
        // Four frames of 0.5 s add two seconds, which carries 23:59:59 over into the new year.
        host.Step(4);
        Assert.Equal(new DateTime(2028, 1, 1, 0, 0, 1), clock.Now);
        Assert.Equal(1, clock.DayOfYear);
    }
}
