/*
 * Adapts one configuration entry to the Collection members: LoadConfig wraps each configured item,
 * and the getters answer from the stored entry.
 */
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>A collection built from its configuration entry; its items resolve their skins once, as they are made.</summary>
public sealed class MainGameCollection : Collection
{
    private readonly List<CollectionItem> _items = new();
    private MainGameCollectionConfig _config = new();

    /// <summary>
    /// Appends without clearing, so call it once on a new instance, as CollectionsManager does. An
    /// entry without items gives a collection whose IsComplete is true at once.
    /// </summary>
    public void LoadConfig(MainGameCollectionConfig config)
    {
        _config = config;
        foreach (var item in config.Items)
            _items.Add(new MainGameCollectionItem(item));
    }

    public override List<CollectionItem> GetItems() => _items;

    public override string GetID() => _config.ID;

    /// <summary>
    /// Gives a new list each time, so a caller can add or remove entries without altering the
    /// configuration.
    /// </summary>
    public override List<EventRewardParameter> GetCompletionRewards() => new(_config.CompletionRewards);

    public override string GetDisplayName() => _config.DisplayName;

    public override ChestRewardType GetChestRewardType() => _config.ChestType;
}
