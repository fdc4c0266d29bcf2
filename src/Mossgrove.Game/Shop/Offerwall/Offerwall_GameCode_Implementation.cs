/*
 * Links the offerwall kit to the game's remote settings, connectivity check and crash reporter.
 * Constructing it registers it with RemoteConfigHandler, and MarkForRefresh then hands the
 * settings text to the running TolvaWall.
 */
using Mossgrove.Core;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>The game's side of the offerwall kit: it passes every "OfferWallSettings" refresh on and reports the kit's errors.</summary>
public sealed class Offerwall_GameCode_Implementation : TolvawallGamecoreInterface, RemoteConfigInterface
{
    public const string REMOTE_CONFIG_KEY = "OfferWallSettings";

    public Offerwall_GameCode_Implementation() => RemoteConfigHandler.RegisterSystem(this);

    ~Offerwall_GameCode_Implementation() => RemoteConfigHandler.UnregisterSystem(this);

    /// <summary>
    /// The wall must already exist, since RefreshConfig drops the text otherwise. Settings of "{}"
    /// leave Enabled false, which turns the wall off.
    /// </summary>
    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) =>
        TolvaWall.RefreshConfig(RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, "{}", true), RefreshSource);

    public bool IsAllowedOnDevice() => true;

    public bool IsInternetAvalible() => InternetTester.HasValidPath;

    /// <summary>
    /// The kit's progress lines are dropped here; its errors still come through SendBugReport.
    /// </summary>
    public void DebugLogFunc(string log)
    {
    }

    public void SendBugReport(string Title, string Message, string Stacktrace) => CrashReporter.Report(Title, Message, Stacktrace);

    public void SendOpenedAnalytic()
    {
    }

    public void SendClosedAnalytic()
    {
    }
}
