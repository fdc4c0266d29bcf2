namespace Mossgrove.Analytics;

/// <summary>One message to the event service: stamped when logged, then turned into the flat map that is sent and signed.</summary>
public interface IVossarkEvent
{
    void Initialize(long timestampInMilliseconds, Dictionary<string, object?>? userData);

    Dictionary<string, object?> GetEventData();
}
