using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The clock every event rule reads: the server-synchronised time, or the device's before the clock exists.</summary>
public static class EventClock
{
    public static DateTime Now => TimeSync.Instance is { } sync ? sync.ServerSyncedTime : Clock.UtcNow;

    /// <summary>Whether event runs may start: the clock has been synchronised (or told to skip it).</summary>
    public static bool DidSync => TimeSync.Instance is { DidSyncTime: true };
}
