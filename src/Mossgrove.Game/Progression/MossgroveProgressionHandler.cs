using Mossgrove.Analytics;
using Mossgrove.Events;
using Mossgrove.Idle;

namespace Mossgrove.Progression;

/// <summary>
/// The game's progression: levels with the random-level mode after the last one, renovation areas and their
/// tasks, the profile, and what a finished level changes. Green cash goes to the idle game and tokens to the
/// season collection.
/// </summary>
public sealed partial class MossgroveProgressionHandler : ProgressionHandler
{
    /// <summary>The one game mode every call of the game passes.</summary>
    public const string GAME_MODE = StatDescriptions.GAME_MODE;
    public const int NUM_TYPES_OF_BOOSTS = StatDescriptions.NUM_TYPES_OF_BOOSTS;
    public const int NUM_TYPES_OF_POWERUPS = StatDescriptions.NUM_TYPES_OF_POWERUPS;
    public const string IDLE_UNLOCKED = "IDLE_UNLOCKED";
    public const string IDLE_CASH_GREEN_STAT = "Idle_CashGreen";

    private int _maxAreas = 5;

    public int GetMaxAreas() => _maxAreas;

    public override void AddCurrency3(int amount, string source, string subsource, string itemName, int itemCount, string details,
        string transactionID)
    {
        Events2.TokensManager.Instance?.AddTokens(amount, subsource, "");
    }

    public override void AddGreenCash(int amount, string source, string subsource, bool delayForUI)
    {
        if (IdleGame.HasInstance)
        {
            IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, amount, source, subsource, delayForUI);
            return;
        }
        if (!IdleGameDataManager.HasInstance)
            return;
        var data = IdleGameDataManager.Instance!;
        data.AddCurrencyImmediate(Currency.CASH_GREEN, amount);
        if (amount == 0 || AnalyticsManager.Instance is not { } hub)
            return;
        var balance = data.GetCurrency(Currency.CASH_GREEN);
        if (amount > 0)
            hub.SendEarnVirtualCurrency(CASH_CURRENCY_NAME, source, subsource, amount, balance, SOFT_CURRENCY, "idleCurrency", "", 0, "", "");
        else
            hub.SendSpendVirtualCurrency(CASH_CURRENCY_NAME, source, subsource, -amount, balance, SOFT_CURRENCY, "idleCurrency", "", 0, "", "");
    }

    public override void ApplyGreenCashFromCache(int amount)
    {
        if (IdleGame.HasInstance)
            IdleGame.Instance!.SubtractFromCashCache(amount);
    }

    public override string BoostNumberToItemID(int boostNum) => LibraryItemId(GAME_MODE, true, boostNum) ?? base.BoostNumberToItemID(boostNum);

    public override string PowerupNumberToItemID(int powerupNum) =>
        LibraryItemId(GAME_MODE, false, powerupNum) ?? base.PowerupNumberToItemID(powerupNum);

    /// <summary>Locked while streaks are off or below the mode's first streak level; with the flag, about the level just completed.</summary>
    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) =>
        !UseWinStreaks
        || GetLevelsCompleted(GAME_MODE) + (decrementLevelCheck ? 0 : 1) < (Match3.GameModeSettings.GetSettings<Match3.Match3GameSettings>(GAME_MODE)?.MinWinStreakLevel ?? 0);

    public override void SetWinStreaks(bool didWin)
    {
        base.SetWinStreaks(didWin);
        var total = GetTotalWinStreak();
        if (total > GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK))
            SetProfileStatValue(ProfileStatType.BEST_WIN_STREAK, total);
    }
}
