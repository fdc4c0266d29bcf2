/*
 * Marks the start of a session; it has no content of its own, so its map is empty.
 */
namespace Mossgrove.Analytics;

public sealed class SessionBeginEvent : VossarkEventBase
{
    public override string EventName => "sessionBegin";

    public override bool IncludeDeviceId => true;

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal);
}
