namespace Mossgrove.Engine;

/// <summary>The device's clocks: the calendar (which the player can change) and a monotonic counter.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }

    double MonotonicSeconds { get; }
}
