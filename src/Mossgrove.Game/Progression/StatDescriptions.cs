/*
 * Holds compile-time constants only: string keys under which values are looked up, and whole
 * numbers that act as counts, levels or limits. The key texts are part of the contract with
 * whatever has been written under them, so changing one makes earlier values unreachable, whereas
 * renaming the constant itself is harmless.
 */
namespace Mossgrove.Progression;

/// <summary>Keys of the stats cache and progression, and the level thresholds of features that progression unlocks.</summary>
public static class StatDescriptions
{
    public const string GAME_TYPE = "GAME_TYPE";
    public const string NUM_COINS_SPENT = "NUM_COINS_SPENT";
    public const string COIN_CURRENCY_VARIANT = "COIN_CURRENCY_VARIANT";
    /// <summary>
    /// Starts with an underscore because it follows a prefix to form the full key.
    /// </summary>
    public const string LEVELS_COMPLETED_SUFFIX = "_LEVELS_COMPLETED";
    public const string DEFAULT_REWARDS_KEY = "default";
    /// <summary>
    /// Differs from GAME_MODE only in letter case, so the two are not interchangeable where keys
    /// compare exactly, as they do in StatsCache.
    /// </summary>
    public const string DEFAULT_GAME_MODE = "MATCH3";
    public const string DEBUG_RANDOM_MODE_ENABLED = "DEBUG_RANDOM_MODE_ENABLED";
    public const string PROFILE_TUTORIAL = "ProfileTutorial";
    public const string ACTIVATE_COLLECTION_EVENT_LEADERBOARD_MODE_TUTORIAL = "ActiveCollectionEventLeaderboardModeTutorial";

    /// <summary>The one game mode every call of the game passes.</summary>
    public const string GAME_MODE = "Match3";
    public const int NUM_TYPES_OF_BOOSTS = 3;
    public const int NUM_TYPES_OF_POWERUPS = 4;
    public const string GLOBAL_LEADERBOARD = "global_leaderboard";
    public const string GLOBAL_WIN_STREAK_LEADERBOARD = "global_win_streak_leaderboard";
    public const int WIN_STREAK_GIFT_TUTORIAL_LEVEL = 32;
    public const int IDLE_UNLOCK_TUTORIAL_LEVEL = 41;
    public const int IDLE_UPGRADE_BUSINESS_LEVEL = 42;
    public const int IDLE_UNLOCK_TUTORIAL_CASH_THRESHOLD = 250;
    public const int PROFILE_TUTORIAL_LEVEL = 10;
    public const int MIN_USERNAME_LENGTH = 5;
    public const string CHASE_PRIZE_COLLECTION_EVENT_TUTORIAL = "ChasePrizeCollectionEventTutorial";
    public const string CHASE_PRIZE_COLLECTION_EVENT_CASH_TUTORIAL = "ChasePrizeCollectionEventCashTutorial";
    public const string CHASE_PRIZE_COLLECTION_EVENT_TOKEN_TUTORIAL = "ChasePrizeCollectionEventTokenTutorial";
    public const string NARRATIVE_PROFILE_TUTORIAL = "NarrativeProfileTutorial";
    /// <summary>Named for the debug tools; nothing stores under it.</summary>
    public const string NUM_TASKS_COMPLETED_IN_CURRENT_AREA = "NUM_TASKS_COMPLETED_IN_CURRENT_AREA";
}
