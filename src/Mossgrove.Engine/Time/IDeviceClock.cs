namespace Mossgrove.Engine;

/// <summary>The device's clocks: the calendar (which the player can change) and a monotonic counter.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    double MonotonicSeconds { get; }

    /// <summary>How far the device's local time is ahead of UTC now.</summary>
    TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(UtcNow);
}
