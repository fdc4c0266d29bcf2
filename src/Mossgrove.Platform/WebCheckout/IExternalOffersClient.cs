namespace Mossgrove.Platform;

/// <summary>The store's programme for checkouts outside the store: a connection, a reporting token per order, and the link launch.</summary>
public interface IExternalOffersClient
{
    /// <summary>Connects; <paramref name="onConnected"/> runs on the main thread once the client is connected.</summary>
    void StartConnection(Action onConnected);

    bool IsReady { get; }

    /// <summary>The token under which the store is told of an order made outside it.</summary>
    Task<string> CreateReportingTokenAsync();

    /// <summary>Opens a checkout link outside the app; completes once it is handed over.</summary>
    Task LaunchExternalLinkAsync(Uri address);

    void EndConnection();
}
