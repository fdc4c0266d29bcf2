using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The web checkout's outside services. With no "WebCheckoutEndpoint" set the endpoints are the local ones in the
/// process, whose page is the game's checkout sheet; with one set the same calls go to it over https. The
/// mangles and the offset come from the settings (or this data folder's own set for the local endpoints).
/// </summary>
public static class WebCheckoutServices
{
    private static ICloudCodeService? _cloudCode;
    private static WebCheckoutKeys? _keys;

    static WebCheckoutServices() => Statics.Register(() =>
    {
        (_cloudCode, _keys, LocalEndpoints) = (null, null, null);
        CreateExternalOffers = DefaultExternalOffers;
        ShowLocalCheckout = null;
    });

    public static WebCheckoutKeys Keys
    {
        get => _keys ??= Settings.Has(ServiceKeys.WebCheckoutEndpoint)
            ? WebCheckoutKeys.FromSettings(Settings)
            : WebCheckoutKeys.Load(Settings, World.HasCurrent ? World.Current.Files : null);
        set => _keys = value;
    }

    public static ICloudCodeService CloudCode
    {
        get => _cloudCode ??= Settings.Has(ServiceKeys.WebCheckoutEndpoint)
            ? new HttpsCloudCode(Settings.Get(ServiceKeys.WebCheckoutEndpoint))
            : LocalEndpoints = new LocalCloudCode(LocalRecords.Open("cloud-code.jsonl"), World.HasCurrent ? World.Current.Files : null, Keys);
        set => _cloudCode = value;
    }

    /// <summary>The local endpoints when they are in use (whatever stands in front of them), whose page is the checkout sheet.</summary>
    public static LocalCloudCode? LocalEndpoints { get; private set; }

    /// <summary>Makes the client of one order.</summary>
    public static Func<IExternalOffersClient> CreateExternalOffers { get; set; } = DefaultExternalOffers;

    /// <summary>Set by the game: shows the local checkout sheet for an order of the local endpoints.</summary>
    public static Action<LocalCheckoutOrder>? ShowLocalCheckout { get; set; }

    private static ServiceSettings Settings => ServiceSettings.Current;

    private static IExternalOffersClient DefaultExternalOffers() => new LocalExternalOffers(LocalRecords.Open("external-offers.jsonl"));
}
