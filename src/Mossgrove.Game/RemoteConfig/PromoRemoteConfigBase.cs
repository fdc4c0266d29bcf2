using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The promotional feature holders: one record under one key, re-read on the frame after a flag. The flag is
/// cleared before the read, so an empty or malformed value is read once per arrival, not every frame.
/// </summary>
public abstract class PromoRemoteConfigBase<TSelf, TConfig> : ABTesting_Base
    where TSelf : PromoRemoteConfigBase<TSelf, TConfig>
    where TConfig : ABTestCommonInfo
{
    protected bool _refreshConfigData;
    protected TConfig? _config;

    static PromoRemoteConfigBase() => Statics.Register(() => Instance = null);

    public static TSelf? Instance { get; private set; }

    public static TConfig? Config => Instance == null ? null : Instance._config;

    protected abstract string Key { get; }

    protected virtual bool ReportsTest => false;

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
        Instance = (TSelf)this;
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
        RefreshConfig();
    }

    public void RefreshConfig()
    {
        _config = null;
        var text = RemoteConfigHandler.GetJson(Key, "", true);
        if (string.IsNullOrEmpty(text))
            return;
        _config = ParseRecord<TConfig>(text, Key);
        if (_config is not null && ReportsTest)
            SendAB_Analytic(_config);
    }
}
