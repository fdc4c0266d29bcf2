using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The ads service in use: by default the local one, recorded in "services/ads.jsonl". Tests may replace it before the ads start.</summary>
public static class AdsServices
{
    private static IAdsService? _ads;

    static AdsServices() => Statics.Register(() => _ads = null);

    public static IAdsService Ads
    {
        get => _ads ??= new LocalAdsService(LocalRecords.Open("ads.jsonl"));
        set => _ads = value;
    }
}
