/*
 * Carries the configured collections as plain data. CollectionsManager.Initialize walks the list
 * and hands each entry to a MainGameCollection, which wraps its items and answers from the entry
 * afterwards.
 */
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>The main-game collections as remote configuration gives them ("IdleCollectionsConfig").</summary>
public sealed class AllIdleCollectionConfigs
{
    public List<MainGameCollectionConfig> AllCollections = new();
}

public sealed class MainGameCollectionConfig
{
    public string ID = "";
    public string DisplayName = "";
    public List<MainGameCollectionItemConfig> Items = new();
    public List<EventRewardParameter> CompletionRewards = new();
    public ChestRewardType ChestType;
}

public sealed class MainGameCollectionItemConfig
{
    public SkinDescription SkinDescription = new();
    /// <summary>
    /// Counts only until the skin is owned; MainGameCollectionItem then answers ALREADY_PURCHASED
    /// instead.
    /// </summary>
    public CollectionItem.SourceType Source;

    /// <summary>Price in green cash.</summary>
    public int Cost;

    /// <summary>
    /// At 0 the level check in the tile never locks the item.
    /// </summary>
    public int UnlockLevel;
}
