namespace Mossgrove.Platform;

/// <summary>The store the purchase manager sells through.</summary>
public interface IPurchaseStore
{
    /// <summary>Connects to the store; true once purchases can be made. May throw when the store is unavailable.</summary>
    bool Initialize();
}

/// <summary>The desktop sells nothing through a store: it is ready at once, and each start is recorded in "services/store.jsonl".</summary>
public sealed class LocalPurchaseStore(JsonLinesFile record) : LocalService(record), IPurchaseStore
{
    public bool Initialize()
    {
        ThrowIfFailing();
        Record.Append("initialize", new Dictionary<string, object?>());
        return true;
    }
}
