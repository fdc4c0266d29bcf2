/*
 * Reports how long a session lasted; SendSessionEnd passes the time through with no change of
 * unit, so the caller decides it.
 */
namespace Mossgrove.Analytics;

public sealed class SessionEndEvent : VossarkEventBase
{
    private double _sessionDuration;

    public override string EventName => "sessionEnd";

    public SessionEndEvent Initialize(double duration)
    {
        _sessionDuration = duration;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal) { ["duration"] = _sessionDuration };
}
