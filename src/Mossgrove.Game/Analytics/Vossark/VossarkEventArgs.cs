/*
 * Carries the formatter's live maps to its event listeners. The maps are held by reference, so a
 * field changed by a CommonDataInjected listener is in the map before that map is signed.
 */
namespace Mossgrove.Analytics;

public sealed class VossarkCommonDataInjectedEventArgs(Dictionary<string, string> eventData) : EventArgs
{
    public Dictionary<string, string> EventData { get; } = eventData;
}

public sealed class VossarkSignedEventDataEventArgs(Dictionary<string, string> sourceData, Dictionary<string, string> targetData) : EventArgs
{
    public Dictionary<string, string> SourceData { get; } = sourceData;

    public Dictionary<string, string> TargetData { get; } = targetData;
}

public sealed class VossarkResponseReceivedEventArgs(VossarkResponse response) : EventArgs
{
    public VossarkResponse Response { get; } = response;
}
