namespace Mossgrove.Platform;

public sealed class LocalAttribution(JsonLinesFile record) : LocalService(record), IAttributionService
{
    public void SendEvent(string name)
    {
        ThrowIfFailing();
        Record.Append("event", new Dictionary<string, object?> { ["name"] = name });
    }
}
