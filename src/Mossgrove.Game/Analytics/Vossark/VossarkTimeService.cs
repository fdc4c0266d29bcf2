using Mossgrove.Engine;

namespace Mossgrove.Analytics;

public interface IVossarkTimeService
{
    long GetTimestampInMilliseconds();
}

/// <summary>Event times from the device's clock (not the server-synchronised one).</summary>
public sealed class VossarkTimeService : IVossarkTimeService
{
    public long GetTimestampInMilliseconds() => GetUnixTimeStampInMilliseconds();

    public static long GetUnixTimeStampInMilliseconds() =>
        (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
