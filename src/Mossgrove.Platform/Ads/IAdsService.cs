namespace Mossgrove.Platform;

/// <summary>The ads mediation service: one start, then one ad object per ad unit. Every event arrives on the main thread.</summary>
public interface IAdsService
{
    /// <summary>The platform name the attribution service knows this service by.</summary>
    string PlatformName { get; }

    void Initialize(string appKey, string userId, Action onSuccess, Action<int, string> onFailure);

    IAdUnit CreateAd(string adUnitId, bool rewarded);

    /// <summary>Revenue of each shown ad.</summary>
    event Action<AdImpression>? ImpressionDataReady;
}

public sealed record AdImpression(string InstanceId, string InstanceName, string AuctionId, string AdNetwork, string AdFormat, double Revenue);

/// <summary>One interstitial or rewarded ad unit: loaded, then shown once, then loaded again by the caller.</summary>
public interface IAdUnit
{
    bool IsReady { get; }

    void Load();

    void Show();

    event Action? Loaded;

    event Action<int, string>? LoadFailed;

    event Action? Displayed;

    event Action<int, string>? RewardEarned;

    event Action? Clicked;

    event Action<int, string>? DisplayFailed;

    event Action? Closed;
}
