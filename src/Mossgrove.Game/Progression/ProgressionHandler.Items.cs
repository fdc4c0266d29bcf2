/*
 * Keeps the counts, unlock flags and infinite periods of boosters and power-ups, along with the
 * end time of infinite lives. Using or unlocking an item goes through UpdateBoost or UpdatePowerup
 * to UpdateItemCount, which stores the new count and then reports it to analytics. The item ids in
 * those reports come from the game mode's library, with the storage key as the fallback. Infinite
 * periods are stored as end times in text, and a missing one reads as long expired.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    /// <summary>
    /// The item number is appended to the booster and power-up prefixes, so booster 3 is counted
    /// under NUM_BOOST3. Changing a prefix would leave saved values unread.
    /// </summary>
    public const string NUM_BOOST = "NUM_BOOST";
    public const string UNLOCKED_BOOST = "UNLOCKED_BOOST";
    public const string INFINITE_BOOST_END_TIME = "INFINITE_BOOST_END_TIME";
    public const string NUM_POWERUP = "NUM_POWERUP";
    public const string UNLOCKED_POWERUP = "UNLOCKED_POWERUP";
    public const string INFINITE_POWERUP_END_TIME = "INFINITE_POWERUP_END_TIME";
    public const string INFINITE_LIVES_END_TIME = "INFINITE_LIVES_END_TIME";
    public const string X2_MULTIPLIER_END_TIME = "X2_MULTIPLIER_END_TIME";
    public const string DEFAULT_GAME_MODE = "Match3";

    public int GetBoostCount(int boosterNum) => GetInt(NUM_BOOST + boosterNum, 0);

    public int GetPowerupCount(int powerupNum) => GetInt(NUM_POWERUP + powerupNum, 0);

    public void UpdateBoost(int boostNum, int boostsToAdd, string subsource) => UpdateBoost(boostNum, boostsToAdd, "", subsource, "");

    public void UpdateBoost(int boostNum, int boostsToAdd, string source, string subsource, string transactionId) =>
        UpdateItemCount(NUM_BOOST + boostNum, BoostNumberToItemID(boostNum), "booster", boostsToAdd, source, subsource, transactionId);

    public void UpdatePowerup(int powerupNum, int powerupsToAdd, string subsource) => UpdatePowerup(powerupNum, powerupsToAdd, "", subsource, "");

    public void UpdatePowerup(int powerupNum, int powerupsToAdd, string source, string subsource, string transactionId) =>
        UpdateItemCount(NUM_POWERUP + powerupNum, PowerupNumberToItemID(powerupNum), "powerUp", powerupsToAdd, source, subsource, transactionId);

    // Unlike the currencies, the record follows the store, so its balance is the floored count.
    private void UpdateItemCount(string key, string itemId, string itemType, int amount, string source, string subsource, string transactionId)
    {
        // With 2 in hand, an amount of -3 stores 0, while the event below still reports 3 spent.
        var balance = Math.Max(0, GetInt(key, 0) + amount);
        SetInt(key, balance);
        if (AnalyticsManager.Instance is not { } hub)
            return;
        // The sign picks the event and a spend is sent as a positive number; an amount of 0 sends
        // nothing.
        if (amount > 0)
            hub.SendEarnVirtualCurrency(itemId, source, subsource, amount, balance, itemType, "", "", 0, "", transactionId);
        else if (amount < 0)
            hub.SendSpendVirtualCurrency(itemId, source, subsource, -amount, balance, itemType, "", "", 0, "", "");
    }

    /// <summary>Books the boosters for the level; a running infinite booster keeps the count.</summary>
    public void UseBoost(int boostNum, int numToUse)
    {
        // Noted for the level even when an infinite period makes the booster free; without current
        // level stats this step is skipped.
        InGameStats.Current?.Set(NUM_BOOST + boostNum, numToUse);
        if (HasInfiniteTimeExpired(INFINITE_BOOST_END_TIME + boostNum))
            UpdateBoost(boostNum, -numToUse, GAMEPLAY_SOURCE, "match3", "");
    }

    /// <summary>The count is taken before the first wait; the save completes later.</summary>
    public async Task UsePowerup(int powerupNum, int numToUse)
    {
        InGameStats.Current?.Set(NUM_POWERUP + powerupNum, numToUse);
        UpdatePowerup(powerupNum, -numToUse, GAMEPLAY_SOURCE, "match3", "");
        await SaveProgressNow();
    }

    /// <summary>Gives the unlock award the first time only.</summary>
    public async Task UnlockBoost(int boosterNum, int boostsToAward)
    {
        if (GetInt(UNLOCKED_BOOST + boosterNum, 0) == 1)
            return;
        // The flag is set before the award, and both before the first wait, so a second call made
        // while the save is running stops at the check above.
        SetInt(UNLOCKED_BOOST + boosterNum, 1);
        UpdateBoost(boosterNum, boostsToAward, "tutorial", "match3", "");
        await SaveProgressNow();
    }

    /// <summary>
    /// Keeps the same order as UnlockBoost: flag, award, then save.
    /// </summary>
    public async Task UnlockPowerup(int powerupNum, int powerupsToAward)
    {
        if (GetInt(UNLOCKED_POWERUP + powerupNum, 0) == 1)
            return;
        SetInt(UNLOCKED_POWERUP + powerupNum, 1);
        UpdatePowerup(powerupNum, powerupsToAward, "tutorial", "unlockPowerupTutorial", "");
        await SaveProgressNow();
    }

    /// <summary>
    /// Looks in the library of the last game mode, or of Match3 when that is empty. Without an
    /// entry the id is the storage key, such as NUM_BOOST2.
    /// </summary>
    public virtual string BoostNumberToItemID(int boostNum) => LibraryItemId(ModeOrDefault(GetLastGameMode()), true, boostNum) ?? NUM_BOOST + boostNum;

    public virtual string PowerupNumberToItemID(int powerupNum) =>
        LibraryItemId(ModeOrDefault(GetLastGameMode()), false, powerupNum) ?? NUM_POWERUP + powerupNum;

    protected static string ModeOrDefault(string gameMode) => gameMode.Length == 0 ? DEFAULT_GAME_MODE : gameMode;

    /// <summary>A missing library or position never fails an operation: it answers none.</summary>
    protected static string? LibraryItemId(string gameMode, bool booster, int number)
    {
        try
        {
            // Item numbers start at 1 and list positions at 0, so number 1 reads items[0] and
            // anything lower has no entry.
            if (number < 1)
                return null;
            var library = Match3.GameModeSettings.GetBoosterAndPowerupGameModeSettings(gameMode);
            var items = booster ? library?.BoosterLibrary : library?.PowerupLibrary;
            // A number past the end of the list or an empty id also gives null, which lets the
            // callers' ?? choose their fallback.
            return items is not null && number - 1 < items.Count && items[number - 1].ItemID.Length > 0 ? items[number - 1].ItemID : null;
        }
        catch (Exception e)
        {
            Log.Warning($"[Progression] No library entry for {(booster ? NUM_BOOST : NUM_POWERUP)}{number}: {e.Message}");
            return null;
        }
    }

    /// <summary>Extends the item's period from the later of now and its old end.</summary>
    public void SetInfiniteEndTime(string itemKey, int infiniteDurationMinutes, string source, string subsource, string transactionId)
    {
        // Missing lives are filled first, so an infinite period starts from a full count.
        if (itemKey == INFINITE_LIVES_END_TIME && GetNumLives() < GetMaxLives())
            UpdateLives(GetMaxLives() - GetNumLives(), "infinite_lives_regen", "", "");
        var now = Clock.UtcNow;
        // An end already past gives a negative span, which counts as 0. With 20 minutes left and
        // 30 added, the new end is 50 minutes from now.
        var left = Math.Max(0, (GetInfiniteEndTime(itemKey) - now).TotalMinutes);
        SetString(itemKey, ProgressionDates.Write(now.AddMinutes(left + infiniteDurationMinutes)));
        // Dropping the trailing digits lets numbered items share one case:
        // INFINITE_BOOST_END_TIME12 becomes INFINITE_BOOST_END_TIME. Other keys get an empty type.
        var itemType = itemKey.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9') switch
        {
            INFINITE_LIVES_END_TIME => "life",
            INFINITE_BOOST_END_TIME => "booster",
            INFINITE_POWERUP_END_TIME => "powerUp",
            _ => "",
        };
        // The balance reported is the total in whole minutes: 20.7 left plus 30 added is sent as
        // 50.
        if (AnalyticsManager.Instance is { } hub)
            hub.SendEarnVirtualCurrency(hub.GetAnalyticNameFromType(itemKey), source, subsource, infiniteDurationMinutes,
                infiniteDurationMinutes + (int)left, itemType, "infinite", "", infiniteDurationMinutes, "", transactionId);
    }

    public DateTime GetInfiniteEndTime(string itemKey) => ProgressionDates.Read(GetString(itemKey, ProgressionDates.EARLIEST_TEXT));

    /// <summary>
    /// True for an item that never had a period, since a missing key reads as the earliest date;
    /// the end moment itself already counts as expired.
    /// </summary>
    public bool HasInfiniteTimeExpired(string itemKey) => Clock.UtcNow >= GetInfiniteEndTime(itemKey);
}
