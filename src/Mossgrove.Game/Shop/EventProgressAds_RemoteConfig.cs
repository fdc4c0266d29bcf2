using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The ad-boosted event progress settings, read straight from the service's configuration under
/// "EventProgressAds2" on the frame after a flag; none while the service holds none.
/// </summary>
public sealed class EventProgressAds_RemoteConfig : RemoteConfigHolder<EventProgressAds_RemoteConfig>
{
    public const string KEY = "EventProgressAds2";

    public static Template<EventProgressAds_RemoteConfig> Template { get; } = new(nameof(EventProgressAds_RemoteConfig), (_, _) => { });

    public EventProgressAds_Config? config { get; private set; }

    public override void UpdateTest()
    {
        if (!TakeRefresh())
            return;
        config = null;
        var text = RemoteConfigHandler.ServiceConfig.GetJson(KEY, "");
        if (text.Length > 0)
            config = ParseRecord<EventProgressAds_Config>(text, KEY);
    }
}
