/*
 * Sells a season skin and answers the screens' questions about what is owned, affordable or part
 * of the season. Purchase takes the payment, unlocks the skin, saves its business and queues it in
 * RewardsBeingPurchased for presentation. The counts are worked out afresh from the config's
 * rewards on each call, so they need no updating after a purchase.
 */
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Events2;

/// <summary>Buying a skin of the season, the packs bought from its screens, and the counts its screens show.</summary>
public sealed partial class SeasonCollectionEvent
{
    public void Purchase(SeasonCollectionReward reward)
    {
        // CanPurchase tests the balance here, which RemoveTokens leaves to its callers.
        if (!reward.CanPurchase() || reward.Skin is not { } skin)
            return;
        var cost = reward.GetCost();
        // Read before the unlock: afterwards GetSource answers ALREADY_PURCHASED, and the unlock
        // record would lose how the skin was paid for.
        var source = reward.GetSource();
        if (source == CollectionItem.SourceType.GREEN_CASH)
            ProgressionHandler.Instance?.AddGreenCash(-cost, "", "", false);
        else if (source == CollectionItem.SourceType.TOKENS)
            RemoveTokens(cost, "mainGame", "seasonCollection, " + skin.GetFullName());
        var passId = _config?.SeasonPassID ?? "";
        if (SeasonPassLink.First(true, false) is { } pass)
            passId = pass.BaseEventData.AnalyticsID;
        skin.UnlockData("seasonCollection", "Season Collection, " + passId + ", " + source.ToString().ToLowerInvariant());
        IdleGameDataManager.Instance?.SaveSingleBusinessData(skin.Business.BusinessName, IdleGameDataSaveType.NONE);
        RewardsBeingPurchased.Add(skin.ConvertToEventRewardParameter(1, false, false, false));
    }

    /// <summary>A pack bought from the season's screens is not offered again; the record is saved with the next change.</summary>
    public void AddSeasonPurchase(string productID)
    {
        if (_data != null && !_data.SeasonPurchases.Contains(productID))
            _data.SeasonPurchases.Add(productID);
    }

    /// <summary>
    /// With no progress data the list is a new one, so anything added to it is lost.
    /// </summary>
    public List<string> GetSeasonPurchases() => _data?.SeasonPurchases ?? new List<string>();

    private IEnumerable<SeasonCollectionReward> Rewards => _config?.RewardList ?? Enumerable.Empty<SeasonCollectionReward>();

    /// <summary>
    /// Each reward is tested against the whole balance by itself: with 100 tokens, two skins at 80
    /// both count, though only one can be bought.
    /// </summary>
    public List<SeasonCollectionReward> GetPurchasableRewards() => Rewards.Where(r => r.CanPurchase()).ToList();

    public int GetPurchasableCount() => GetPurchasableRewards().Count;

    public int GetTotalRewardCount() => Rewards.Count();

    public int GetAlreadyPurchasedCount() => Rewards.Count(r => r.Skin is { } skin && skin.IsUnlocked());

    public int GetTotalRewardCount(Business business) => OfBusiness(business).Count();

    /// <summary>
    /// OfBusiness has already dropped rewards without a skin, so Skin is not null here.
    /// </summary>
    public int GetAlreadyPurchasedCount(Business business) => OfBusiness(business).Count(r => r.Skin!.IsUnlocked());

    private IEnumerable<SeasonCollectionReward> OfBusiness(Business business) =>
        Rewards.Where(r => r.Skin != null && string.Equals(r.SkinInfo.BusinessName, business.BusinessName, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// An empty name matches nothing, even a reward whose own name is empty.
    /// </summary>
    public bool IsSkinPartOfCollection(string businessName, string slotName, string skinName) => Rewards.Any(r => r.Skin != null
        && businessName.Length > 0 && slotName.Length > 0 && skinName.Length > 0
        && string.Equals(r.SkinInfo.BusinessName, businessName, StringComparison.OrdinalIgnoreCase)
        && string.Equals(r.SkinInfo.SlotName, slotName, StringComparison.OrdinalIgnoreCase)
        && string.Equals(r.SkinInfo.SkinName, skinName, StringComparison.OrdinalIgnoreCase));

    public bool IsSkinPartOfCollection(Skin skin) => Rewards.Any(r => r.Skin is { } own && own.CompareSkinsByName(skin.GetFullName()));
}
