using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The promotional feature holders: one record under one key, re-read on the frame after a flag. The flag is
/// cleared before the read, so an empty or malformed value is read once per arrival, not every frame.
/// </summary>
public abstract class PromoRemoteConfigBase<TSelf, TConfig> : RemoteConfigHolder<TSelf>
    where TSelf : PromoRemoteConfigBase<TSelf, TConfig>
    where TConfig : ABTestCommonInfo
{
    protected TConfig? _config;

    public static TConfig? Config => Instance == null ? null : Instance._config;

    protected abstract string Key { get; }

    protected virtual bool ReportsTest => false;

    public override void UpdateTest()
    {
        if (!TakeRefresh())
            return;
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
