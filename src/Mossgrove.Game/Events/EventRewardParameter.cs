namespace Mossgrove.Events;

/// <summary>
/// One reward of an event, an offer, a purchase payout or an idle collection: its type, amount and, for idle skins
/// and custom rewards, the names that say which one. Stored and configured as JSON under these field names, the
/// type as its number. A record made with no values is one coin.
/// </summary>
public sealed class EventRewardParameter
{
    public EventRewardType EventReward = EventRewardType.Coins;
    /// <summary>The custom reward's key, read by the game's custom rewards handler.</summary>
    public string CustomReward = "";
    public string IdleBusinessName = "";
    public string IdleDecorationName = "";
    public string IdleSkinName = "";
    /// <summary>The amount; minutes for the infinite kinds and the x2 multiplier.</summary>
    public int RewardQuantity = 1;
    /// <summary>The idle game may show the skin as on offer in a running event.</summary>
    public bool ShowFromPromo;
    /// <summary>Part of an offer's chest; offer panels group such rewards apart.</summary>
    public bool IsInChest;
    /// <summary>The top prize that collection, leaderboard and season-pass screens single out.</summary>
    public bool IsChasePrize;

    public bool RewardTypeIsInfinite() => EventReward is EventRewardType.InfiniteLives or EventRewardType.InfiniteRockets
        or EventRewardType.InfiniteBombs or EventRewardType.InfiniteDiscoBalls or EventRewardType.x2Multiplier;

    /// <summary>Shown without a count.</summary>
    public bool RewardIsAlwaysSingular() => EventReward == EventRewardType.x2Multiplier;

    public EventRewardParameter Clone() => (EventRewardParameter)MemberwiseClone();

    public string GetIdleSkinNameFormatted() => IdleBusinessName + "_" + IdleDecorationName + "_" + IdleSkinName;

    /// <summary>Whether both name the same reward: type, amount, custom key, skin names and flags alike.</summary>
    public bool SameAs(EventRewardParameter? other) => other is not null && EventReward == other.EventReward
        && CustomReward == other.CustomReward && IdleBusinessName == other.IdleBusinessName && IdleDecorationName == other.IdleDecorationName
        && IdleSkinName == other.IdleSkinName && RewardQuantity == other.RewardQuantity && ShowFromPromo == other.ShowFromPromo
        && IsInChest == other.IsInChest && IsChasePrize == other.IsChasePrize;
}
