/*
 * Holds parameter keys and ready-made parameter values as compile-time constants, in one flat
 * class without state. The first block names keys, and the later blocks mostly hold values to put
 * under such keys. Nothing in the types separates the two, since each is a plain string, so a
 * value passed where a key belongs still compiles.
 */
namespace Mossgrove.Analytics;

/// <summary>Parameter names and the fixed values that callers pass as sources, types and details.</summary>
public static class AnalyticParams
{
    public const string SOURCE = "source";
    public const string SUBSOURCE = "subsource";
    public const string DETAILS = "details";
    public const string GAME_MODE = "game_mode";
    public const string TUTORIAL_STAGE = "tutorial_stage";
    public const string TUTORIAL_NAME = "tutorial_name";
    public const string LEVEL_INDEX = "level_index";
    public const string VIRTUAL_CURRENCY_NAME = "virtual_currency_name";
    public const string VALUE = "value";
    public const string IDLE_BUSINESS_NAME = "idle_business_name";
    public const string DATA = "data";
    public const string MESSAGE = "message";
    public const string RESTART_COUNT = "restart_count";
    public const string PROMO_ID = "promo_id";
    public const string EVENT_ID = "event_id";
    public const string QUANTITY = "quantity";
    public const string TOTAL = "total";
    public const string POWERUP_NAME = "powerup_name";
    public const string BOOSTER_NAME = "booster_name";
    public const string WIN_STREAK = "win_streak";
    public const string REWARD_TIER = "reward_tier";
    public const string LEADERBOARD_STANDING = "leaderboard_standing";
    public const string USER_INFO = "user_info";
    /// <summary>
    /// This key is camelCase while the other keys in this block are snake_case or a single word, so
    /// no casing rule can be applied to the block as a whole.
    /// </summary>
    public const string OUT_OF_LIVES_OFFER_ID = "outOfLivesOfferId";

    public const string MAIN_GAME = "mainGame";
    /// <summary>
    /// Has the same text as MAIN_GAME, so the two compare equal and cannot both be case labels in
    /// one switch.
    /// </summary>
    public const string MAIN_GAME_SOURCE = "mainGame";
    public const string GAMEPLAY_SOURCE = "gameplay";
    public const string IAP_SOURCE = "IAP";
    public const string TUTORIAL_SOURCE = "tutorial";
    public const string DEBUG_SOURCE = "debug";

    public const string CHANGE_USERNAME = "change_username";
    public const string CHANGE_ACCOUNT = "change_account";
    public const string NEW_GAME = "new_game";
    public const string OFFER = "offer";

    public const string HARD_CURRENCY_TYPE = "hardCurrency";
    public const string SOFT_CURRENCY_TYPE = "softCurrency";
    public const string SPECIAL_CURRENCY_TYPE = "specialCurrency";
    public const string LIFE_CURRENCY_TYPE = "life";
    public const string BOOSTER_CURRENCY_TYPE = "booster";
    /// <summary>
    /// The capital U matters to an ordinal comparison: "powerUp" is not "powerup", the form used
    /// inside POWERUP_NAME.
    /// </summary>
    public const string POWERUP_CURRENCY_TYPE = "powerUp";
    /// <summary>
    /// A composite format string, not a finished key: string.Format fills {0}, so "booster" gives
    /// "booster_ITEM_TYPE". Used unformatted, it would keep the literal braces.
    /// </summary>
    public const string CURRENCY_TYPE_CONTEXT_KEY = "{0}_ITEM_TYPE";

    /// <summary>
    /// The identifier says FREEIUM while the text says "freemium", so search for both when tracing
    /// this source.
    /// </summary>
    public const string FREEIUM_REWARD_AD_SOURCE = "freemiumRewardAd";
    public const string INCREMENTAL_REWARD_AD_SOURCE = "incrementalRewardAd";
    public const string OUT_OF_LIVES_AD_SOURCE = "outOfLivesAd";
    public const string INFINITE_LIFE_AD_SOURCE = "infiniteLifeAd";
    public const string INFINITE_ROCKET_AD_SOURCE = "infiniteRocketAd";
    public const string INFINITE_TNT_AD_SOURCE = "infiniteTNTAd";
    public const string INFINITE_PROPELLER_AD_SOURCE = "infinitePropellerAd";
    public const string INFINITE_RAINBOW_AD_SOURCE = "infiniteRainbowAd";
    public const string INTERSTITIAL_AD_SOURCE = "interstitialAd";

    public const string MORNING_AD = "Morning";
    public const string AFTERNOON_AD = "Afternoon";
    public const string EVENING_AD = "Evening";
}
