/*
 * Holds the event names as compile-time constants, with no state and no logic. The compiler copies
 * a const into the code that uses it, so after a value changes, each assembly that refers to it
 * has to be rebuilt before it sends the new text. The values mix snake_case and camelCase and some
 * differ from their identifiers, so take the text from the constant instead of working it out from
 * the name.
 */
namespace Mossgrove.Analytics;

/// <summary>Event names shared by the back ends.</summary>
public static class AnalyticEvents
{
    public const string TUTORIAL_COMPLETE = "tutorial_complete";
    public const string TUTORIAL_STEP_COMPLETE = "tutorial_step_complete";
    public const string TUTORIAL_STEP_START = "tutorial_step_start";
    public const string TUTORIAL_STEP = "tutorial_step";
    /// <summary>
    /// The value ends in "skip", not "skipped", so a query built from the identifier would not
    /// match.
    /// </summary>
    public const string TUTORIAL_SKIPPED = "tutorial_skip";

    public const string LEVEL_END = "level_end";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_CONTINUE = "level_continue";
    public const string LEVEL_LOST = "level_lost";
    public const string LEVEL_EXIT = "level_exit";
    /// <summary>
    /// Unlike its neighbours, this value has no "level_" prefix, so a filter on that prefix leaves
    /// it out.
    /// </summary>
    public const string LEVEL_RESET = "reset";
    /// <summary>
    /// The text is "level_failed" although the constant speaks of the continue dialog; LEVEL_LOST
    /// has its own text, "level_lost", so the two stay distinct in reports.
    /// </summary>
    public const string LEVEL_CONTINUE_DIALOG_SHOWN = "level_failed";

    public const string EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string OUT_OF_LIVES = "out_of_lives";
    public const string LIFE_LOST = "life_lost";

    public const string IDLE_BUSINESS_UPGRADED = "idle_business_upgraded";
    public const string IDLE_REWARD_COLLECTED = "idle_reward_collected";
    public const string IDLE_ITEM_PURCHASED = "idle_item_purchased";
    /// <summary>
    /// This value is camelCase while the other idle events use snake_case; an ordinal comparison
    /// with "idle_item_rewarded" fails.
    /// </summary>
    public const string IDLE_ITEM_REWARDED = "idleItemRewarded";

    public const string CRASH_REPORT = "crash_report";
    public const string NAKAMA_REPORT = "nakama_report";

    public const string PROMO_SEEN = "promo_seen";
    public const string FIRST_STORE_VISIT = "first_store_visit";
    /// <summary>
    /// The identifier spells out 24HOURS_OF_INSTALL, but the text sent is shortened to
    /// "24h_install".
    /// </summary>
    public const string FIRST_STORE_VISIT_WITHIN_24HOURS_OF_INSTALL = "first_store_visit_within_24h_install";
    public const string VIEW_WEB_STORE = "viewWebStore";
    public const string GACHA = "gacha";
    public const string RAF_REWARDED = "refer_a_friend_rewarded";
    public const string SWEEPSTAKES = "sweepstakes";

    public const string SEASON_MILESTONE_COMPLETE = "seasonMilestoneComplete";
    public const string SEASON_LOOPING_MILESTONE_COMPLETE = "seasonLoopingMilestoneComplete";
    public const string SEASON_PASS_COMPLETE = "seasonPassComplete";
    public const string SEASON_PASS_OPEN = "seasonPassOpen";
    public const string SEASON_PASS_START = "seasonPassStart";
    public const string VOTE_CONTEST = "voteContest";
    public const string EVENT_COMPLETE = "eventComplete";
    public const string EVENT_MILESTONE_COMPLETE = "eventMilestoneComplete";
    public const string EVENT_LEADERBOARD_REWARD = "eventLeaderboardReward";

    public const string SWITCH_AREA = "switchArea";
    public const string MENU_BUTTON = "menuButton";

    public const string GAIN_POWERUP = "gain_powerup";
    public const string USE_POWERUP = "use_powerup";
    public const string GAIN_BOOSTER = "gain_booster";
    public const string USE_BOOSTER = "use_booster";

    public const string SESSION_BEGIN = "session_begin";
    public const string SESSION_END = "session_end";

    public const string VIDEO_AD_START = "video_ad_start";
    public const string VIDEO_AD_COMPLETE = "video_ad_complete";
    public const string VIDEO_AD_ERROR = "video_ad_error";
    public const string VIDEO_AD_UNAVAILABLE = "video_ad_unavailable";
    public const string VIDEO_AD_FAILED = "video_ad_failed";
}
