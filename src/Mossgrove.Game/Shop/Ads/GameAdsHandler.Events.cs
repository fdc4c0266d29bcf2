/*
 * Builds the two ad units for the other half of the class and turns their events into log lines,
 * analytics reports and the caller's completion. The handlers don't carry the request themselves:
 * they read _currentAdViewPacket, which _ShowAd sets just before it shows a unit, so an event that
 * finds no request reports and completes nothing. Both kinds load again once an ad closes or fails
 * to show, but an interstitial clears the request at its end while a rewarded ad leaves it in
 * place.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Shop;

public sealed partial class GameAdsHandler
{
    private IAdUnit Create(string adUnitId, bool rewarded)
    {
        var unit = _service!.CreateAd(adUnitId, rewarded);
        var kind = rewarded ? "Rewarded" : "Interstitial";
        unit.Loaded += () => Log.Info($"Game Ads> {kind} ad loaded");
        unit.LoadFailed += (code, message) =>
        {
            Log.Info($"Game Ads> {kind} ad failed to load: {code} - {message}");
            unit.Load();
        };
        unit.Clicked += () => Log.Info($"Game Ads> {kind} ad clicked");
        if (rewarded)
        {
            unit.Displayed += () => Send(hub => hub.SendVideoAd_Start, p => p._AdSource, "Reward Video");
            unit.RewardEarned += (amount, name) =>
            {
                Log.Info($"Game Ads> Reward earned: {amount} {name}");
                // RewardedClosed reads this mark to choose both the caller's answer and the
                // report, so it only counts when set before the close.
                if (_currentAdViewPacket is { } p)
                    p._UserWatchedAdCompletely = true;
            };
            unit.DisplayFailed += (code, message) => RewardedDisplayFailed(unit, code, message);
            unit.Closed += () => RewardedClosed(unit);
        }
        else
        {
            unit.Displayed += () => Send(hub => hub.SendVideoAd_Start, _ => "interstitialAd", "Interstitial");
            unit.DisplayFailed += (code, message) => InterstitialEnded(unit, $"failed to show: {code} - {message}", hub => hub.SendVideoAd_Error);
            unit.Closed += () => InterstitialEnded(unit, "closed", hub => hub.SendVideoAd_Complete);
        }
        return unit;
    }

    // An interstitial lets its caller go on whether or not it showed.
    private void InterstitialEnded(IAdUnit unit, string what, Func<AnalyticsManager, Action<string, string, string, string>> report)
    {
        Log.Info("Game Ads> Interstitial ad " + what);
        if (_currentAdViewPacket is { } p)
        {
            // Send reads the request from the field, so the report has to go out before the field
            // is cleared below.
            Send(report, q => q._AdSource, "Interstitial");
            p._Callback?.Invoke(p._AdSource, true);
            _currentAdViewPacket = null;
        }
        unit.Load();
    }

    private void RewardedDisplayFailed(IAdUnit unit, int code, string message)
    {
        Log.Info($"Game Ads> Rewarded ad failed to show: {code} - {message}");
        if (_currentAdViewPacket is { } p)
        {
            p._Callback?.Invoke(_defaultAdUnitId, false);
            Send(hub => hub.SendVideoAd_Error, q => q._AdSource, "Rewarded");
        }
        unit.Load();
    }

    // The request stays current after it closed, until the next show replaces it.
    private void RewardedClosed(IAdUnit unit)
    {
        Log.Info("Game Ads> Rewarded ad closed");
        if (_currentAdViewPacket is { } p)
        {
            p._Callback?.Invoke(_defaultAdUnitId, p._UserWatchedAdCompletely);
            Send(p._UserWatchedAdCompletely ? hub => hub.SendVideoAd_Complete : hub => hub.SendVideoAd_Failed, q => q._AdSource, "Rewarded");
        }
        unit.Load();
    }

    /// <summary>
    /// Picks the report method from the hub and calls it with the request's own details; for a
    /// rewarded ad on display that is SendVideoAd_Start(p._AdSource, "Reward Video", p._Subsource,
    /// p._Details). Without a request or an analytics hub it does nothing.
    /// </summary>
    private void Send(Func<AnalyticsManager, Action<string, string, string, string>> report, Func<AddPacketStruct, string> source, string adType)
    {
        if (_currentAdViewPacket is not { } p || AnalyticsManager.Instance is not { } hub)
            return;
        report(hub)(source(p), adType, p._Subsource, p._Details);
    }
}
