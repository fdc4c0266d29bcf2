
namespace Mossgrove.Idle.Setup;

/// <summary>The idle kit's building step: the main-game collections from their remote configuration.</summary>
public static class IdleInit
{
    /// <summary>Builds the collections; the idle map and its businesses must exist, since every item finds its skin now.</summary>
    public static void Run()
    {
        if (!CollectionsManager.HasInstance)
            return;
        IdleRemoteConfig.RefreshCollectionsConfig();
        CollectionsManager.Instance!.Initialize(IdleRemoteConfig.CollectionsConfig);
    }
}
