/*
 * Collects events in one list, _pendingEvents, and hands them on singly or as a batch. LogEvent
 * stamps and appends; SendEvents takes from the front, oldest first, and passes the events to
 * SendEvent or SendEventBatch, which subclasses supply. Initialize must come before the first
 * LogEvent, since it brings in the clock and the user fields.
 */
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>The pending list of logged events, stamping at logging, and the send decision.</summary>
public abstract class VossarkDispatcherBase<TDispatcherConfig> : SceneActor where TDispatcherConfig : class, IVossarkDispatcherConfig
{
    protected TDispatcherConfig? _config;
    protected readonly List<IVossarkEvent> _pendingEvents = new();
    /// <summary>
    /// Until Initialize runs, events are stamped 0 and get an empty user map, which
    /// VossarkEventBase logs as an error.
    /// </summary>
    protected Func<long> _getTimestampFunc = () => 0;
    protected Func<Dictionary<string, object?>> _getUserDataFunc = () => new();

    public virtual void Initialize(IVossarkDispatcherConfig config, Func<long> getTimestampFunc, Func<Dictionary<string, object?>> getUserDataFunc)
    {
        // A config of another type becomes null here, and SendEvents then applies no batch limit.
        _config = config as TDispatcherConfig;
        _getTimestampFunc = getTimestampFunc;
        _getUserDataFunc = getUserDataFunc;
    }

    public virtual bool CanSendEvents() => _pendingEvents.Count > 0;

    /// <summary>Takes the events out before sending; the concrete dispatcher replaces this so that only a reply removes them.</summary>
    public virtual void SendEvents(bool ignoreMaxBatchSize, bool ignoreDebugDisable)
    {
        // With 120 events pending and a MaxBatchSize of 50, this takes 50 and leaves 70 for the
        // next call.
        var count = ignoreMaxBatchSize || _config is null ? _pendingEvents.Count : Math.Min(_pendingEvents.Count, _config.MaxBatchSize);
        if (count < 1)
            return;
        var events = _pendingEvents.GetRange(0, count);
        _pendingEvents.RemoveRange(0, count);
        if (count == 1)
            SendEvent(events[0]);
        else
            SendEventBatch(events);
    }

    public virtual void LogEvent(IVossarkEvent analyticsEvent)
    {
        analyticsEvent.Initialize(_getTimestampFunc(), _getUserDataFunc());
        _pendingEvents.Add(analyticsEvent);
    }

    public virtual void LogEvents(IEnumerable<IVossarkEvent> events)
    {
        foreach (var e in events)
            LogEvent(e);
    }

    public virtual void SendPendingEvents(bool ignoreDebugDisable)
    {
        if (CanSendEvents())
            SendEvents(ignoreMaxBatchSize: true, ignoreDebugDisable);
    }

    /// <summary>
    /// The action gets the live list, so its edits change what is sent next.
    /// </summary>
    public virtual void UpdatePendingEvents(Action<List<IVossarkEvent>>? action) => action?.Invoke(_pendingEvents);

    public abstract void Cleanup();

    public abstract void SendEvent(IVossarkEvent analyticsEvent);

    public abstract void SendEventBatch(IEnumerable<IVossarkEvent> events);
}
