/*
 * Copies progress between the device and one match record, in both directions. GetLocalData
 * gathers the stored values into a new record; UpdateLocalData writes a record over them and
 * leaves boosters and powerups to RestoreInventory. The two directions must mirror each other: a
 * value read from one key has to be written back to that key in the same form. Nothing is merged
 * or compared, so after a restore the record's values replace the device's even where the device
 * was further ahead. Tutorials and the ad setting are kept by other classes and are fetched from
 * and returned to them.
 */
using Mossgrove.Shop;
using Mossgrove.Tutorial;
using FreeCoins = Mossgrove.Match3.StatDescriptions;

namespace Mossgrove.Progression;

public sealed partial class MossgroveProgressionHandler
{
    public const string RETROACTIVELY_AWARDED_IDLE_CASH = "RETROACTIVELY_AWARDED_IDLE_CASH";
    public const string REGISTERED_NAKAMA_ID_TO_VOSSARK = "REGISTERED_NAKAMA_ID_TO_VOSSARK";

    /// <summary>
    /// Shared by the read and the write below so that both use the same key for the mode.
    /// </summary>
    private static string StartedRandomModeKey => GAME_MODE + STARTED_RANDOM_MODE_SUFFIX;

    /// <summary>A fresh record of the device's progress; nothing is cached between saves.</summary>
    public MossgroveMatchMetaData GetLocalData()
    {
        // Read once, so that the area id, its task list and its reward flag all describe the same
        // area, and so that a missing area gives an empty list and false instead of a lookup
        // without an id.
        var area = GetCurrentArea();
        // CurrentLevel is one above the stored count: 12 completed levels are sent as 13. With no
        // tutorial manager the tutorial list is sent empty, which a later restore skips.
        return new MossgroveMatchMetaData
        {
            CurrentLevel = GetLevelsCompleted(GAME_MODE) + 1,
            NumStars = GetNumStars(),
            NumCoins = GetNumCoins(),
            NumsLives = GetNumLives(),
            LivesRegenStartTime = GetString(LIVES_REGEN_START_TIME, ProgressionDates.EARLIEST_TEXT),
            OneTimePurchases = GetOneTimePurchases(),
            InventoryData = new MossgroveInventoryData
            {
                NumBoost1 = GetBoostCount(1),
                NumBoost2 = GetBoostCount(2),
                NumBoost3 = GetBoostCount(3),
                NumPowerup1 = GetPowerupCount(1),
                NumPowerup2 = GetPowerupCount(2),
                NumPowerup3 = GetPowerupCount(3),
                NumPowerup4 = GetPowerupCount(4),
                UnlockedBoost1 = GetInt(UNLOCKED_BOOST + 1, 0),
                UnlockedBoost2 = GetInt(UNLOCKED_BOOST + 2, 0),
                UnlockedBoost3 = GetInt(UNLOCKED_BOOST + 3, 0),
                UnlockedPowerup1 = GetInt(UNLOCKED_POWERUP + 1, 0),
                UnlockedPowerup2 = GetInt(UNLOCKED_POWERUP + 2, 0),
                UnlockedPowerup3 = GetInt(UNLOCKED_POWERUP + 3, 0),
                UnlockedPowerup4 = GetInt(UNLOCKED_POWERUP + 4, 0),
                InfiniteBoostEndTime1 = EndText(INFINITE_BOOST_END_TIME + 1),
                InfiniteBoostEndTime2 = EndText(INFINITE_BOOST_END_TIME + 2),
                InfiniteBoostEndTime3 = EndText(INFINITE_BOOST_END_TIME + 3),
                InfinitePowerupEndTime1 = EndText(INFINITE_POWERUP_END_TIME + 1),
                InfinitePowerupEndTime2 = EndText(INFINITE_POWERUP_END_TIME + 2),
                InfinitePowerupEndTime3 = EndText(INFINITE_POWERUP_END_TIME + 3),
                InfinitePowerupEndTime4 = EndText(INFINITE_POWERUP_END_TIME + 4),
            },
            BonusWinStreak = GetBonusWinStreak(),
            TotalWinStreak = GetTotalWinStreak(),
            SuperDiscoBallWinsTowardActive = GetSuperDiscoBallNumWinsTowardActive(),
            X2MultiplierEndTime = EndText(X2_MULTIPLIER_END_TIME),
            SnackleModeData = new MossgroveSnackleModeData
            {
                RandomLevel = GetRandomLevel(),
                Match3StartedRandomMode = GetInt(StartedRandomModeKey, 0),
                PreviousSnackleModeLevelsCompleted = GetSnackleModePreviousLevelsCompleted(),
                SnackleModeLevelsCompleted = GetSnackleModeLevelsCompleted(),
                SnackleModeTotalLevelsWon = GetSnackleModeTotalLevelsWon(),
            },
            CurrentArea = area,
            CurrCompletedTasks = area is null ? "" : GetCompletedTasks(area),
            CurrAreaRewardGiven = area is not null && GetAreaRewardGiven(area),
            LastCompletedTask = GetLastCompletedTask(),
            LastSeenCompletedTask = GetLastSeenCompletedTask(),
            IsIdleUnlocked = GetInt(IDLE_UNLOCKED, 0) != 0,
            RetroactivelyAwardedIdleCash = GetBool(RETROACTIVELY_AWARDED_IDLE_CASH, false),
            IdleABConfig = GetIdleABConfig(),
            CompletedTutorials = TutorialManager.HasInstance ? TutorialManager.Instance!.GetAllTutorialsCompleted() : "",
            NumFreeCoinsOffer = GetInt(FreeCoins.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, 0),
            LastPlayerSurveySeen = GetLastPlayerSurveySeen(),
            RegisteredNakamaIDToVossark = GetBool(REGISTERED_NAKAMA_ID_TO_VOSSARK, false),
            AreAdsDisabled = EngineAdsBase.GetDisableInterstitialsBecauseIAP(),
        };
    }

    /// <summary>
    /// Gives a key that was never written the same starting text as the lives timer uses, so the
    /// record gets EARLIEST_TEXT for it.
    /// </summary>
    private string EndText(string key) => GetString(key, ProgressionDates.EARLIEST_TEXT);

    /// <summary>Writes a server record over the device's progress; missing nested records leave their keys.</summary>
    public void UpdateLocalData(MossgroveMatchMetaData data, bool isReload)
    {
        // Undoes the offset added in GetLocalData: a record at level 13 stores 12 completed
        // levels.
        SetLevelsCompleted(data.CurrentLevel - 1);
        // These are totals written in place of the old ones, not amounts to add: 5 stars in the
        // record and 8 on the device leave 5.
        SetInt(NUM_STARS, data.NumStars);
        SetInt(NUM_LIVES, data.NumsLives);
        SetInt(NUM_COINS, data.NumCoins);
        SetString(LIVES_REGEN_START_TIME, data.LivesRegenStartTime);
        // The timer would otherwise keep running on the replaced data's clock.
        ClearCachedLivesRegenStartTime();
        SetString(ONE_TIME_PURCHASES, data.OneTimePurchases);
        if (data.InventoryData is { } inv)
            RestoreInventory(inv);
        // WIN_STREAK holds the bonus streak, while the overall streak has its own key on the next
        // line.
        SetInt(WIN_STREAK, data.BonusWinStreak);
        SetInt(TOTAL_WIN_STREAK, data.TotalWinStreak);
        SetString(X2_MULTIPLIER_END_TIME, data.X2MultiplierEndTime);
        SetSuperDiscoBallNumWinsTowardActive(data.SuperDiscoBallWinsTowardActive);
        // Set on each restore, once the count from the record is in place.
        SetSuperDiscoBallUpdatedFromRemote(true);
        if (data.SnackleModeData is { } mode)
        {
            // The random level is written directly, so the player gets the record's level and no
            // new one is drawn.
            SetInt(RANDOM_LEVEL, mode.RandomLevel);
            SetInt(StartedRandomModeKey, mode.Match3StartedRandomMode);
            SetSnackleModePreviousLevelsCompleted(mode.PreviousSnackleModeLevelsCompleted);
            // Goes through the setter's limit: a count longer than the run is dropped and the
            // device keeps its own.
            SetSnackleModeLevelsCompleted(mode.SnackleModeLevelsCompleted);
            SetSnackleModeTotalLevelsWon(mode.SnackleModeTotalLevelsWon);
        }
        // A record saved before the first main menu has no area: its task list and flag belong to none.
        if (!string.IsNullOrEmpty(data.CurrentArea))
        {
            SetCurrentArea(data.CurrentArea);
            // Written under the record's own area id, so the task lists of other areas on the
            // device stay as they are.
            SetAreaCompletedTasks(data.CurrentArea, data.CurrCompletedTasks);
            SetAreaRewardGiven(data.CurrentArea, data.CurrAreaRewardGiven);
        }
        SetLastCompletedTask(data.LastCompletedTask);
        SetLastSeenCompletedTask(data.LastSeenCompletedTask);
        SetBool(RETROACTIVELY_AWARDED_IDLE_CASH, data.RetroactivelyAwardedIdleCash);
        // An empty configuration in the record leaves the device's own in place, by the check
        // inside the setter.
        SetIdleABConfig(data.IdleABConfig);
        SetBool(IDLE_UNLOCKED, data.IsIdleUnlocked);
        // An empty list is skipped so that a record made without a tutorial manager cannot wipe
        // tutorials finished on this device. Without a manager here, the list in the record is not
        // applied.
        if (!string.IsNullOrEmpty(data.CompletedTutorials) && TutorialManager.HasInstance)
            TutorialManager.Instance!.SetAllTutorialsCompleted(data.CompletedTutorials);
        SetInt(FreeCoins.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, data.NumFreeCoinsOffer);
        // Bypasses SetLastPlayerSurveySeen, which would refuse a lower number; the record's value
        // must win even when the device has seen a later survey.
        SetInt(LAST_PLAYERSURVEY_SEEN, data.LastPlayerSurveySeen);
        SetBool(REGISTERED_NAKAMA_ID_TO_VOSSARK, data.RegisteredNakamaIDToVossark);
        EngineAdsBase.ToggleDisableInterstitialsBecauseIAP(data.AreAdsDisabled);
    }

    /// <summary>
    /// Lines the numbered properties up in arrays so that loops can write them. Arrays count from 0
    /// and keys from 1: UnlockedBoost2 sits at index 1 and goes to UNLOCKED_BOOST + 2.
    /// </summary>
    private void RestoreInventory(MossgroveInventoryData inv)
    {
        // The order inside each array decides which key a value reaches, and each needs at least
        // NUM_TYPES_OF_BOOSTS entries or the loops run past its end.
        int[] unlockedBoosts = { inv.UnlockedBoost1, inv.UnlockedBoost2, inv.UnlockedBoost3 };
        int[] boosts = { inv.NumBoost1, inv.NumBoost2, inv.NumBoost3 };
        string[] boostEnds = { inv.InfiniteBoostEndTime1, inv.InfiniteBoostEndTime2, inv.InfiniteBoostEndTime3 };
        // The same holds for powerups, whose arrays carry four entries and are bounded by
        // NUM_TYPES_OF_POWERUPS.
        int[] unlockedPowerups = { inv.UnlockedPowerup1, inv.UnlockedPowerup2, inv.UnlockedPowerup3, inv.UnlockedPowerup4 };
        int[] powerups = { inv.NumPowerup1, inv.NumPowerup2, inv.NumPowerup3, inv.NumPowerup4 };
        string[] powerupEnds = { inv.InfinitePowerupEndTime1, inv.InfinitePowerupEndTime2, inv.InfinitePowerupEndTime3, inv.InfinitePowerupEndTime4 };
        for (var i = 0; i < NUM_TYPES_OF_BOOSTS; i++)
            SetInt(UNLOCKED_BOOST + (i + 1), unlockedBoosts[i]);
        // Sets each count outright, so boosters held on the device are replaced and not added to.
        for (var i = 0; i < NUM_TYPES_OF_BOOSTS; i++)
            SetInt(NUM_BOOST + (i + 1), boosts[i]);
        for (var i = 0; i < NUM_TYPES_OF_BOOSTS; i++)
            SetString(INFINITE_BOOST_END_TIME + (i + 1), boostEnds[i]);
        for (var i = 0; i < NUM_TYPES_OF_POWERUPS; i++)
            SetInt(UNLOCKED_POWERUP + (i + 1), unlockedPowerups[i]);
        for (var i = 0; i < NUM_TYPES_OF_POWERUPS; i++)
            SetInt(NUM_POWERUP + (i + 1), powerups[i]);
        // End times go back as the text EndText read, with no parsing or clock adjustment on the
        // way.
        for (var i = 0; i < NUM_TYPES_OF_POWERUPS; i++)
            SetString(INFINITE_POWERUP_END_TIME + (i + 1), powerupEnds[i]);
    }
}
