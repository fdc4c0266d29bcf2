using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The ad-boosted event progress settings, read straight from the service's configuration under
/// "EventProgressAds2" on the frame after a flag, once for each configuration the service holds (its assignment
/// hash); an empty value keeps the settings read before.
/// </summary>
public sealed class EventProgressAds_RemoteConfig : RemoteConfigHolder<EventProgressAds_RemoteConfig>
{
    public const string EVENTPROGRESS_KEY = "EventProgressAds2";

    public static Template<EventProgressAds_RemoteConfig> Template { get; } = new(nameof(EventProgressAds_RemoteConfig), (_, _) => { });

    public EventProgressAds_Config? config { get; private set; }

    public string _lastConfigHash { get; private set; } = "";

    public override void UpdateTest()
    {
        if (TakeRefresh())
            RefreshConfig();
    }

    public void RefreshConfig()
    {
        var service = RemoteConfigHandler.ServiceConfig;
        if (service.AssignmentHash == _lastConfigHash)
            return;
        _lastConfigHash = service.AssignmentHash;
        var text = service.GetJson(EVENTPROGRESS_KEY, "");
        if (text.Length == 0)
            return;
        config = ParseRecord<EventProgressAds_Config>(text, EVENTPROGRESS_KEY);
        if (config is not null)
            SendAB_Analytic(config);
    }
}
