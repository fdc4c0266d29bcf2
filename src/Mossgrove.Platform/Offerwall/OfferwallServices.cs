using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The offerwall service in use: by default the local one, recorded in "services/offerwall.jsonl".</summary>
public static class OfferwallServices
{
    private static IOfferwallService? _offerwall;

    static OfferwallServices() => Statics.Register(() => _offerwall = null);

    public static IOfferwallService Offerwall
    {
        get => _offerwall ??= new LocalOfferwall(LocalRecords.Open("offerwall.jsonl"), World.HasCurrent ? World.Current.Files : null);
        set => _offerwall = value;
    }
}
