/*
 * Turns a payout's subtype into a credit on the player's progression. CreditPayout asks
 * CreditBySubtype first; it picks one handler, which updates ProgressionHandler and, except for
 * infinite powerups, then books the reward for the purchase show. True lets the payout run mark
 * the payout as done, while false passes it on to the event and game-specific handling. An
 * exception leaves the payout unmarked, and the whole transaction is tried again after a pause.
 */
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.Progression;
using static Mossgrove.Shop.IAPProductSubtypes;

namespace Mossgrove.Shop;

public abstract partial class IAPManager
{
    // Reward numbers of the animated distribution: Coins 1, Lives 2, InfiniteLives 3, Rockets 4, InfiniteRockets 5,
    // Bombs 6, InfiniteBombs 7, DiscoBalls 8, InfiniteDiscoBalls 9, Hammers 10 and the powerups after it.
    protected const int REWARD_COINS = 1, REWARD_LIVES = 2, REWARD_INFINITE_LIVES = 3, REWARD_CURRENCY_3 = 19;

    /// <summary>Credits a payout by the whole-name subtypes, then the single-item ones ending in a digit; false when none matches.</summary>
    private bool CreditBySubtype(string productId, PayoutDefinition payout)
    {
        var subtype = payout.Subtype;
        // A number of items for the plain kinds, but minutes for the infinite ones.
        var q = (int)payout.Quantity;
        var (powerups, boosters) = LibrarySizes();
        // Only the last character is split off, so an index has one digit: a subtype made of
        // SUBTYPE_BOOST and "2" gives digit 2 and the stem SUBTYPE_BOOST.
        int? digit = subtype.Length > 0 && char.IsAsciiDigit(subtype[^1]) ? subtype[^1] - '0' : null;
        var stem = digit is null ? subtype : subtype[..^1];
        switch (subtype)
        {
            case SUBTYPE_COINS:
                return ProcessCoinPurchase(productId, q);
            case SUBTYPE_POWERUPS:
                // The handlers for whole libraries take an exclusive upper bound, hence the added
                // 1: a library of 3 passes 4, and indexes 1, 2 and 3 are credited.
                return ProcessPowerupsPurchase(powerups + 1, q, productId);
            case SUBTYPE_INFINITEPOWERUPS:
                return ProcessInfinitePowerupsPurchase(powerups + 1, q, productId);
            case SUBTYPE_BOOSTS:
                return ProcessBoostersPurchase(boosters + 1, q, productId);
            case SUBTYPE_INFINITEBOOSTS:
                return ProcessInfiniteBoostersPurchase(boosters + 1, q, productId);
            case SUBTYPE_LIVES:
                return ProcessLivesPurchase(productId, q);
            case SUBTYPE_INFINITELIVES:
                return ProcessInfiniteLivesPurchase(q, productId);
        }
        // Neither a whole name nor an indexed one, so the payout is left for the later steps of
        // CreditPayout.
        if (digit is not { } d)
            return false;
        return stem switch
        {
            SUBTYPE_POWERUP => ProcessPowerupPurchase(d, q, productId),
            SUBTYPE_INFINITEPOWERUP => ProcessInfinitePowerupPurchase(d, q, productId),
            SUBTYPE_BOOST => ProcessBoosterPurchase(d, q, productId),
            SUBTYPE_INFINITEBOOST => ProcessInfiniteBoosterPurchase(d, q, productId),
            _ => false,
        };
    }

    /// <summary>
    /// Throws instead of skipping the credit, because a handler that returned true without an owner
    /// would have the payout marked as paid. The payout run catches this and retries.
    /// </summary>
    private static ProgressionHandler Progression => ProgressionHandler.Instance ?? throw new InvalidOperationException("No progression owner to credit");

    public bool ProcessCoinPurchase(string productId, int amount)
    {
        // Credits before booking, so a credit that throws leaves no reward in the show; the other
        // handlers that book a reward keep this order.
        Progression.AddCoins(amount, "store", productId, 0, "", "");
        QueueReward(REWARD_COINS, amount);
        return true;
    }

    /// <summary>
    /// The first argument is the library size plus one, and each powerup receives the full amount
    /// rather than a share of it.
    /// </summary>
    public bool ProcessPowerupsPurchase(int numPowerupsInLibrary, int amount, string productId)
    {
        for (var k = 1; k < numPowerupsInLibrary; k++)
        {
            Progression.UpdatePowerup(k, amount, "IAP", productId, "");
            // Powerup rewards start at number 10, so index 1 gives 10 and index 3 gives 12.
            QueueReward(9 + k, amount);
        }
        return true;
    }

    public bool ProcessInfinitePowerupsPurchase(int numPowerupsInLibrary, int durationInMinutes, string productId)
    {
        // Each powerup has its own end time, addressed by the base constant combined with its
        // index. The source is the one the payout run set for this transaction.
        for (var k = 1; k < numPowerupsInLibrary; k++)
            Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_POWERUP_END_TIME + k, durationInMinutes, _analyticsSource, productId, "");
        return true;
    }

    public bool ProcessBoostersPurchase(int numBoostersInLibrary, int amount, string productId)
    {
        for (var k = 1; k < numBoostersInLibrary; k++)
        {
            Progression.UpdateBoost(k, amount, "IAP", productId, "");
            QueueReward(BoosterReward(k), amount);
        }
        return true;
    }

    public bool ProcessInfiniteBoostersPurchase(int numBoostersInLibrary, int durationInMinutes, string productId)
    {
        for (var k = 1; k < numBoostersInLibrary; k++)
        {
            Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_BOOST_END_TIME + k, durationInMinutes, _analyticsSource, productId, "");
            // The infinite kind follows its plain one: booster 2 is 6 for bombs, so 7 is booked,
            // with minutes as the quantity.
            QueueReward(BoosterReward(k) + 1, durationInMinutes);
        }
        return true;
    }

    public bool ProcessLivesPurchase(string productId, int amount)
    {
        Progression.UpdateLives(amount, productId, "IAP", "");
        QueueReward(REWARD_LIVES, amount);
        return true;
    }

    public bool ProcessInfiniteLivesPurchase(int durationInMinutes, string productId)
    {
        Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_LIVES_END_TIME, durationInMinutes, _analyticsSource, productId, "");
        // The quantity booked here is minutes, whereas REWARD_LIVES carries a number of lives.
        QueueReward(REWARD_INFINITE_LIVES, durationInMinutes);
        return true;
    }

    public bool ProcessPowerupPurchase(int powerupIndex, int amount, string productId)
    {
        Progression.UpdatePowerup(powerupIndex, amount, "IAP", productId, "");
        // Indexes 1 to 3 give rewards 10 to 12, so 2 gives 11; any other digit, 0 included, is
        // shown as 13. The credit above still uses the index unchanged.
        QueueReward(powerupIndex is >= 1 and <= 3 ? 9 + powerupIndex : 13, amount);
        return true;
    }

    /// <summary>
    /// Books no reward, so the purchase show gets nothing from this payout although the end time is
    /// set.
    /// </summary>
    public bool ProcessInfinitePowerupPurchase(int powerupIndex, int durationInMinutes, string productId)
    {
        Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_POWERUP_END_TIME + powerupIndex, durationInMinutes, _analyticsSource, productId, "");
        return true;
    }

    public bool ProcessBoosterPurchase(int boosterIndex, int amount, string productId)
    {
        Progression.UpdateBoost(boosterIndex, amount, "IAP", productId, "");
        // Boosters 1 and 2 book 4 and 6; any other index books 8.
        QueueReward(BoosterReward(boosterIndex), amount);
        return true;
    }

    public bool ProcessInfiniteBoosterPurchase(int boosterIndex, int durationInMinutes, string productId)
    {
        Progression.SetInfiniteEndTime(ProgressionHandler.INFINITE_BOOST_END_TIME + boosterIndex, durationInMinutes, _analyticsSource, productId, "");
        // Index 1 books 4 + 1 = 5, the infinite rockets.
        QueueReward(BoosterReward(boosterIndex) + 1, durationInMinutes);
        return true;
    }

    /// <summary>Rockets for booster 1, bombs for 2, disco balls for any other; the infinite kind is the next number.</summary>
    private static int BoosterReward(int k) => k switch { 1 => 4, 2 => 6, _ => 8 };

    /// <summary>Books a credited reward for the purchase reward show, when the menu's presenter exists.</summary>
    protected void QueueReward(int rewardType, int quantity)
    {
        QueuedRewards.Add((rewardType, quantity));
        IAPPurchaseRewardAnimationManager.Instance?.AddRewardParameter(new EventRewardParameter { EventReward = (EventRewardType)rewardType, RewardQuantity = quantity });
    }

    /// <summary>Every reward booked this run, in credit order.</summary>
    public List<(int RewardType, int Quantity)> QueuedRewards { get; } = new();
}
