using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The ad-boosted event progress settings, read straight from the service's configuration under
/// "EventProgressAds2" on the frame after a flag; none while the service holds none.
/// </summary>
public sealed class EventProgressAds_RemoteConfig : ABTesting_Base
{
    public const string KEY = "EventProgressAds2";

    private bool _refreshConfigData;

    static EventProgressAds_RemoteConfig() => Statics.Register(() => Instance = null);

    public static Template<EventProgressAds_RemoteConfig> Template { get; } = new(nameof(EventProgressAds_RemoteConfig), (_, _) => { });

    public static EventProgressAds_RemoteConfig? Instance { get; private set; }

    public EventProgressAds_Config? config { get; private set; }

    public static void MarkForRefresh()
    {
        if (Instance != null)
            Instance._refreshConfigData = true;
    }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(Node);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public override void UpdateTest()
    {
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        config = null;
        var text = RemoteConfigHandler.ServiceConfig.GetJson(KEY, "");
        if (text.Length > 0)
            config = ParseRecord<EventProgressAds_Config>(text, KEY);
    }
}
