using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

/// <summary>
/// The common part of every event kind. Every field, here and in the kinds, is the event's saved state in the
/// cache file under its own name, so a reloaded event is the one that was logged.
/// </summary>
public abstract class VossarkEventBase : IVossarkEvent
{
    public const int MaxFieldLength = 8192;

    protected string _uuid = Guid.NewGuid().ToString("D");
    protected long _timestampInMilliseconds;
    protected Dictionary<string, object?>? _userData;
    protected Dictionary<string, object?>? _eventData;

    public string Uuid => _uuid;

    public long TimestampInMilliseconds => _timestampInMilliseconds;

    public void Initialize(long timestampInMilliseconds, Dictionary<string, object?>? userData)
    {
        _timestampInMilliseconds = timestampInMilliseconds;
        _userData = userData;
        if (userData is null || userData.Count == 0)
            Log.Error($"Could not initialize AnalyticsEvent: {GetType().Name}. Missing user data.");
    }

    /// <summary>Built once and kept: later calls, and changes callers make to the map, see the same map.</summary>
    public Dictionary<string, object?> GetEventData()
    {
        if (_eventData is not null)
            return _eventData;
        var data = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["uuid"] = _uuid,
            ["event"] = EventName,
            ["timestamp"] = _timestampInMilliseconds / 1000,
        };
        if (_userData is not null)
            MergeAdditionalEventData(data, _userData);
        MergeAdditionalEventData(data, EventContent());
        if (IncludeDeviceId)
            AddEventData(data, "deviceId", GetDeviceId());
        _eventData = data;
        return data;
    }

    public abstract string EventName { get; }

    public virtual bool IncludeDeviceId => false;

    protected abstract Dictionary<string, object?> EventContent();

    protected void MergeAdditionalEventData(Dictionary<string, object?> eventData, IReadOnlyDictionary<string, object?> additionalData)
    {
        foreach (var (key, value) in additionalData)
            AddEventData(eventData, key, value);
    }

    protected void AddEventData(Dictionary<string, object?> eventData, string key, object? value) =>
        eventData[key] = value switch
        {
            null => "",
            string s => FormatEventData(s),
            Enum e => FormatEventData(e.ToString()),
            _ => value,
        };

    protected string FormatEventData(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        if (value.Length <= MaxFieldLength)
            return value;
        Log.Warning($"{EventName} -> [{value}] is truncated to keep field size to {MaxFieldLength}.");
        return value[..MaxFieldLength];
    }

    protected static string GetDeviceId() => DeviceInfo.UniqueIdentifier;

    public override string ToString() => GetType().Name + " " + _uuid;
}
