using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The desktop's ads: no network, no tracking. A shown ad is a short card that the game draws (<see cref="ShowCard"/>),
/// marked as a test ad, with a countdown and a close button. Each start and show is recorded in "services/ads.jsonl".
/// </summary>
public sealed class LocalAdsService(JsonLinesFile record) : LocalService(record), IAdsService
{
    public string PlatformName => "local";

    /// <summary>Puts a card on screen for the unit; the card reports back through the unit's Report methods. Without one no ad is ready.</summary>
    public Action<LocalAdUnit>? ShowCard { get; set; }

    public event Action<AdImpression>? ImpressionDataReady;

    public void Initialize(string appKey, string userId, Action onSuccess, Action<int, string> onFailure)
    {
        if (FailWith is { } e)
        {
            onFailure(503, e.Message);
            return;
        }
        Record.Append("initialize", new Dictionary<string, object?>());
        onSuccess();
    }

    public IAdUnit CreateAd(string adUnitId, bool rewarded) => new LocalAdUnit(this, adUnitId, rewarded);

    internal void Shown(LocalAdUnit unit)
    {
        Record.Append("show", new Dictionary<string, object?> { ["unit"] = unit.AdUnitId, ["rewarded"] = unit.Rewarded });
        ImpressionDataReady?.Invoke(new AdImpression(unit.AdUnitId, unit.Rewarded ? "Rewarded" : "Interstitial", "local", "local",
            unit.Rewarded ? "REWARDED" : "INTERSTITIAL", 0));
    }

    internal bool CanShow => ShowCard is not null;

    internal void Present(LocalAdUnit unit) => ShowCard!(unit);
}
