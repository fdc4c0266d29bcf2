using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>
/// The scheduled events' clock: the synchronised time in UTC, and the device's local time taken from it with the
/// device's own offset, so that a local window follows the player's zone but not a wrong device calendar.
/// </summary>
public static class ScheduleClock
{
    public static DateTime Now => DateTime.SpecifyKind(EventClock.Now, DateTimeKind.Utc);

    public static TimeSpan LocalOffset => Clock.Device.UtcOffset;

    public static DateTime LocalNow => DateTime.SpecifyKind(Now + LocalOffset, DateTimeKind.Unspecified);

    public static DateTime LocalToUtc(DateTime local) => DateTime.SpecifyKind(local - LocalOffset, DateTimeKind.Utc);
}
