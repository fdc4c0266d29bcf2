using Mossgrove.Core;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Idle.Setup;

/// <summary>The idle kit's building step: the main-game collections from their remote configuration.</summary>
public static class IdleInit
{
    /// <summary>Builds the collections; the idle map and its businesses must exist, since every item finds its skin now.</summary>
    public static void Run()
    {
        if (!CollectionsManager.HasInstance)
            return;
        var text = RemoteConfigHandler.ServiceConfig.GetJson(IdleRemoteConfig.COLLECTIONS_KEY, "");
        var config = string.IsNullOrWhiteSpace(text) ? null : SerializeJSON.FromJson<AllIdleCollectionConfigs>(text, null, null, true);
        CollectionsManager.Instance!.Initialize(config);
    }
}
