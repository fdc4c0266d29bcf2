/*
 * Listens to the runtime's own event source and adds up sampled bytes per type. Events count only
 * while Measuring is set; Clear empties the totals and Report prints the largest. The dictionary
 * doubles as the lock, since events can arrive on a different thread from the one that reports.
 */
using System.Diagnostics.Tracing;

namespace Mossgrove.Desktop;

/// <summary>The runtime's allocation samples (one about every 100 KB) counted by type while the benchmark measures.</summary>
internal sealed class AllocationSampler : EventListener
{
    /// <summary>
    /// The field initialiser runs before the base constructor, which may already call back for
    /// existing sources.
    /// </summary>
    private readonly Dictionary<string, long> _bytes = new();

    public AllocationSampler() => Active = this;

    public static AllocationSampler? Active { get; private set; }

    public static volatile bool Measuring;

    public void Clear()
    {
        lock (_bytes)
            _bytes.Clear();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime's event name can carry a version suffix.
        if (!Measuring || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
            return;
        // Fields are found by name; without a type the bytes go under "?", and without an amount 0
        // is added.
        var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t]?.ToString() ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (_bytes)
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    public void Report(string what)
    {
        lock (_bytes)
        {
            foreach (var (type, bytes) in _bytes.OrderByDescending(p => p.Value).Take(15))
                Console.WriteLine($"{what}: {bytes / 1024} KB sampled as {type}");
        }
    }

    public override void Dispose()
    {
        Active = null;
        base.Dispose();
    }
}
