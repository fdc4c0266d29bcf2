/*
 * Groups the season's skins by idle business. Init makes an empty collection for each business of
 * the idle game, then GatherItems puts each configured reward into the collection of its business.
 * The items keep no state of their own but ask their reward for source, cost and purchase, so
 * counts follow unlocks without a rebuild. Init needs a live idle game, which
 * SeasonCollectionEvent.CreateCollections checks before calling it.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Events2;

/// <summary>The season's skins as one collection per idle business, for the idle game's collection views.</summary>
public sealed class SeasonCollectionCollections
{
    private readonly List<SeasonCollection> _collections = new();

    public void Init(SeasonCollectionEventConfig config)
    {
        Clear();
        foreach (var business in IdleGame.Instance?.Businesses ?? new List<Business>())
            _collections.Add(new SeasonCollection(business.BusinessName, business.DisplayName));
        GatherItems(config);
    }

    /// <summary>
    /// Adds without clearing, so calling it again without Init would list each skin twice. A reward
    /// whose business is unknown is logged and left out.
    /// </summary>
    public void GatherItems(SeasonCollectionEventConfig config)
    {
        foreach (var reward in config.RewardList)
        {
            if (GetCollection(reward.SkinInfo.BusinessName) is { } collection)
                collection.Add(new SeasonCollectionItem(reward));
            else
                Log.Error("Can't find collection for: " + reward.SkinInfo.BusinessName);
        }
    }

    /// <summary>
    /// Names must match exactly, case included; null when no collection has the name.
    /// </summary>
    public SeasonCollection? GetCollection(string businessName) => _collections.FirstOrDefault(c => c.GetID() == businessName);

    /// <summary>
    /// The list is a copy, so a later Clear does not empty a caller's list, but the collections in
    /// it are shared.
    /// </summary>
    public List<SeasonCollection> GetCollections() => _collections.ToList();

    public void Clear() => _collections.Clear();
}

/// <summary>One business's share of the season; it has no completion reward of its own and raises no badges.</summary>
public sealed class SeasonCollection : Collection
{
    public const string DISPLAY_NAME_FORMAT = "{0} Decorations";

    private readonly List<CollectionItem> _items = new();
    private readonly string _businessName = "";
    private readonly string _displayName = "";
    /// <summary>
    /// Nothing here fills it: callers get an empty list rather than null.
    /// </summary>
    private readonly List<EventRewardParameter> _rewards = new();

    public SeasonCollection(string businessName, string displayName)
    {
        _businessName = businessName;
        _displayName = displayName;
    }

    public void Add(CollectionItem item) => _items.Add(item);

    public override List<CollectionItem> GetItems() => _items;

    public override string GetID() => _businessName;

    public override List<EventRewardParameter> GetCompletionRewards() => _rewards;

    public override string GetDisplayName() => string.Format(System.Globalization.CultureInfo.CurrentCulture, DISPLAY_NAME_FORMAT, _displayName);

    public override ChestRewardType GetChestRewardType() => ChestRewardType.None;

    public override bool ShouldShowNotifications() => false;

    public int GetTotalCount() => _items.Count;

    /// <summary>
    /// A skin that cannot be found reports NONE, so it counts in the total but not here: five items
    /// with two unlocked and one not found give 2 of 5.
    /// </summary>
    public int GetUnlockedCount() => _items.Count(i => i.GetSourceType() == CollectionItem.SourceType.ALREADY_PURCHASED);

    public override Sprite? GetCollectionIcon() =>
        IdleGame.Instance?.GetBusiness(_businessName) is { } business && Art.TryGet(IdleUi.BusinessIcon(business), out var sprite) ? sprite : null;
}

/// <summary>A season skin as a collection entry; buying goes through its event.</summary>
public sealed class SeasonCollectionItem(SeasonCollectionReward config) : CollectionItem
{
    public SeasonCollectionReward Config => config;

    public override Skin? GetSkin() => config.Skin;

    public override int GetCost() => config.GetCost();

    public override SourceType GetSourceType() => config.GetSource();

    public override int GetUnlockLevel() => 0;

    /// <summary>
    /// The event is read at the time of the call because LoadConfigJson attaches it to the reward
    /// only after the collections are built. Without an event nothing happens.
    /// </summary>
    public override void Purchase() => config.Event?.Purchase(config);

    public override bool CanPurchase() => config.CanPurchase();
}
