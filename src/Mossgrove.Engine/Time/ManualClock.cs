namespace Mossgrove.Engine;

/// <summary>A clock that moves only when told: one fixed step a frame when driven by the world, plus explicit jumps.</summary>
public sealed class ManualClock : IDeviceClock
{
    public ManualClock(DateTime startUtc)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; private set; }

    public double MonotonicSeconds { get; private set; }

    /// <summary>The device's zone, fixed so that local time is the same on every machine (UTC unless set).</summary>
    public TimeSpan UtcOffset { get; set; }

    /// <summary>Moves both the calendar and the monotonic counter.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "Monotonic time cannot go back; use SetCalendar");
        MonotonicSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    /// <summary>Changes only the calendar, as a player changing the device's date would.</summary>
    public void SetCalendar(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
