using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Mossgrove.Desktop;

/// <summary>
/// The methods the runtime compiled as the game ran, from its own loading events: when, on which thread, and at which
/// tier, so that a late frame's "compiled 40" names what it waited for and whether the main thread compiled it or a
/// worker rejitted hot code beside it.
/// </summary>
internal sealed partial class CompiledMethods : EventListener
{
    private const int MethodLoadVerbose = 143;
    private const int Jitted = 0x8;
    private readonly List<(long At, long Thread, string Name, int Tier)> _methods = new();
    private readonly long _mainThread = GetTid();
    private readonly long _ticksThen = Stopwatch.GetTimestamp();
#pragma warning disable RS0030
    // The events carry wall-clock times, so one moment is read on both clocks to lay them on the stopwatch's.
    private readonly DateTime _wallThen = DateTime.UtcNow;
#pragma warning restore RS0030

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodLoadVerbose || e.Payload is not { } payload || e.PayloadNames is not { } names)
            return;
        var flags = Convert.ToInt32(payload[names.IndexOf("MethodFlags")], CultureInfo.InvariantCulture);
        if ((flags & Jitted) == 0)
            return;
        var name = $"{payload[names.IndexOf("MethodNamespace")]}::{payload[names.IndexOf("MethodName")]}";
        var at = _ticksThen + (long)((e.TimeStamp.ToUniversalTime() - _wallThen).TotalSeconds * Stopwatch.Frequency);
        lock (_methods)
            _methods.Add((at, e.OSThreadId, name, (flags >> 7) & 0x7));
    }

    /// <summary>
    /// The methods compiled between two stopwatch times, one a line: the main thread's marked "main", a worker's with
    /// its tier (a tier-one rejit of hot code runs on a worker and does not hold the frame).
    /// </summary>
    public IEnumerable<string> Between(long from, long to)
    {
        lock (_methods)
        {
            return _methods.Where(m => m.At >= from && m.At < to)
                .Select(m => $"{(m.Thread == _mainThread ? "main" : "worker")} {TierName(m.Tier)} {m.Name}").ToList();
        }
    }

    private static string TierName(int tier) => tier switch
    {
        1 => "minopt",
        2 => "optimized",
        3 => "tier0",
        4 => "tier1",
        5 => "tier1-osr",
        _ => $"tier{tier}",
    };

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int Gettid();

    private static long GetTid() => OperatingSystem.IsLinux() ? Gettid() : 0;
}
