/*
 * Provides a minimal event that implements the interface directly instead of through the shared
 * base, so it has no event name. Its map holds just the text and the user map.
 */
namespace Mossgrove.Analytics;

/// <summary>A bare event with a text and the user map nested inside it, for trying the client's nested-map rules.</summary>
public sealed class TestEvent : IVossarkEvent
{
    public const string DUMMY_EVENT_DATA_KEY = "dummyEventData";
    public const string USER_DATA_KEY = "user";

    private string _eventData;
    private long _timestampInMilliseconds;
    private Dictionary<string, object?>? _userData;

    public TestEvent() : this("")
    {
    }

    public TestEvent(string eventData) => _eventData = eventData;

    /// <summary>
    /// The timestamp is readable here but is not put into the map; it is 0 until Initialize runs.
    /// </summary>
    public long TimestampInMilliseconds => _timestampInMilliseconds;

    public void SetEventData(string eventData) => _eventData = eventData;

    public void Initialize(long timestampInMilliseconds, Dictionary<string, object?>? userData)
    {
        _timestampInMilliseconds = timestampInMilliseconds;
        _userData = userData;
    }

    /// <summary>
    /// The user map is nested by reference, so later changes to it show in the result. If it is
    /// null, the key is still present with a null value.
    /// </summary>
    public Dictionary<string, object?> GetEventData() => new(StringComparer.Ordinal)
    {
        [DUMMY_EVENT_DATA_KEY] = _eventData,
        [USER_DATA_KEY] = _userData,
    };
}
