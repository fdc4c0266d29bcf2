/*
 * Moves the player's progress between device and cloud as one snapshot. GetLocalData builds it
 * from the stored values and UpdateLocalData writes it back, so a property must be handled in both
 * to survive the round trip. The record checks no ranges itself.
 */
namespace Mossgrove.Progression;

/// <summary>The player's progress as one cloud record ("stats"/"metadata"); compared by value, field by field.</summary>
public sealed partial record MossgroveMatchMetaData
{
    /// <summary>The level to play next: levels completed plus 1.</summary>
    public int CurrentLevel { get; set; }
    public int NumStars { get; set; }
    public int NumCoins { get; set; }
    public int NumsLives { get; set; }
    public string LivesRegenStartTime { get; set; } = "0";
    public string OneTimePurchases { get; set; } = "";
    /// <summary>
    /// Null makes a restore leave the device's inventory keys alone.
    /// </summary>
    public MossgroveInventoryData? InventoryData { get; set; }
    public int BonusWinStreak { get; set; }
    public int TotalWinStreak { get; set; }
    public int SuperDiscoBallWinsTowardActive { get; set; }
    public string X2MultiplierEndTime { get; set; } = "0";
    public MossgroveSnackleModeData? SnackleModeData { get; set; }
    /// <summary>
    /// While this is null or empty, a restore also ignores the task list and reward flag below,
    /// which belong to this area.
    /// </summary>
    public string? CurrentArea { get; set; }
    public string CurrCompletedTasks { get; set; } = "";
    public bool CurrAreaRewardGiven { get; set; }
    public string? LastCompletedTask { get; set; }
    public string? LastSeenCompletedTask { get; set; }
    public bool IsIdleUnlocked { get; set; }
    public bool RetroactivelyAwardedIdleCash { get; set; }
    public string IdleABConfig { get; set; } = "";
    public string CompletedTutorials { get; set; } = "";
    public int NumFreeCoinsOffer { get; set; }
    /// <summary>
    /// The same -1 the device reports before any survey, so survey 0 still counts as newer.
    /// </summary>
    public int LastPlayerSurveySeen { get; set; } = -1;
    public bool RegisteredNakamaIDToVossark { get; set; }
    public bool AreAdsDisabled { get; set; }
}
