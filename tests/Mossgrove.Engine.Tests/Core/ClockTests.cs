/*
 * Checks that local time is UTC shifted by the clock's own offset, read through the static Clock
 * while a test world is current.
 */
using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests.Core;

public sealed class ClockTests
{
    [Fact]
    public void Local_time_follows_the_injected_zone_not_the_machine()
    {
        using var t = new TestWorld();
        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 0), Clock.LocalNow);
        t.Clock.UtcOffset = TimeSpan.FromHours(-5);
        t.Step();
        // 12:00 less five hours is 07:00, plus the one step just run.
        Assert.Equal(new DateTime(2026, 1, 1, 7, 0, 0).AddSeconds(Clock.Step), Clock.LocalNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(DateTimeKind.Local, Clock.LocalNow.Kind);
        Assert.Equal(DateTimeKind.Utc, Clock.UtcNow.Kind);
    }
}
