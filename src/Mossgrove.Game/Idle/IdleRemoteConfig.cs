using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Idle;

/// <summary>
/// The idle game's settings, read straight from the service's configuration under "IdleConfig" (there is no
/// built-in default): none while the service holds no configuration.
/// </summary>
public static class IdleRemoteConfig
{
    public const string KEY = "IdleConfig";
    public const string COLLECTIONS_KEY = "IdleCollectionsConfig";

    static IdleRemoteConfig() => Statics.Register(() =>
    {
        Config = null;
        CollectionsConfig = null;
    });

    public static IdleConfig? Config { get; private set; }

    /// <summary>The main-game collections from "IdleCollectionsConfig"; none while the service holds none.</summary>
    public static AllIdleCollectionConfigs? CollectionsConfig { get; private set; }

    public static void RefreshCollectionsConfig()
    {
        var text = RemoteConfigHandler.ServiceConfig.GetJson(COLLECTIONS_KEY, "");
        CollectionsConfig = string.IsNullOrWhiteSpace(text) ? null : Core.SerializeJSON.FromJson<AllIdleCollectionConfigs>(text, null, null, true);
    }

    public static void RefreshConfig()
    {
        Config = null;
        var text = RemoteConfigHandler.ServiceConfig.GetJson(KEY, "");
        if (text.Length == 0)
            return;
        try
        {
            Config = PlainJson.FromJson<IdleConfig>(text);
        }
        catch (FormatException e)
        {
            Log.Warning($"[RemoteConfig] {KEY} could not be read: {e.Message}");
        }
    }
}
