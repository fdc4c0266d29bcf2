using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The local form of the external-offers programme: it connects on the next frame and issues local tokens. A link
/// to the local checkout opens the game's own checkout sheet (<see cref="WebCheckoutServices.ShowLocalCheckout"/>);
/// any other link goes to the system's opener, which takes only absolute https addresses.
/// </summary>
public sealed class LocalExternalOffers(JsonLinesFile record) : LocalService(record), IExternalOffersClient
{
    public bool IsReady { get; private set; }

    public void StartConnection(Action onConnected)
    {
        ThrowIfFailing();
        Record.Append("connect", new Dictionary<string, object?>());
        GameTask.NextFrame().ContinueWith(_ =>
        {
            IsReady = true;
            onConnected();
        }, TaskScheduler.FromCurrentSynchronizationContext()).Forget("external offers");
    }

    public Task<string> CreateReportingTokenAsync() => Task.FromResult("local-" + Guid.NewGuid().ToString("N")[..16]);

    public Task LaunchExternalLinkAsync(Uri address)
    {
        Record.Append("launch", new Dictionary<string, object?> { ["address"] = address.GetLeftPart(UriPartial.Authority) });
        if (LocalCloudCode.IsCheckoutAddress(address) && WebCheckoutServices.ShowLocalCheckout is { } show
            && WebCheckoutServices.LocalEndpoints?.Find(address) is { } order)
            show(order);
        else
            UrlOpener.Open(address.AbsoluteUri);
        return Task.CompletedTask;
    }

    public void EndConnection()
    {
        IsReady = false;
        Record.Append("end", new Dictionary<string, object?>());
    }
}
