using System.Diagnostics;

namespace Mossgrove.Engine;

/// <summary>The real device clock; the only place that reads the system's time.</summary>
public sealed class SystemClock : IDeviceClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

#pragma warning disable RS0030 // The engine's clock is the one sanctioned reader of the system time.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public double MonotonicSeconds => _watch.Elapsed.TotalSeconds;
}
