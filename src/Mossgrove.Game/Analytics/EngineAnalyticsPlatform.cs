/*
 * Turns gameplay, store, advert and session facts into named custom events and hands them to the
 * engine's analytics service. Each override builds an ordered list of key and value pairs, either
 * inline or through Level, Ad or Item where several events share a shape, and passes it with an
 * event name to SendAnalyticData, the one exit to the service. Nothing is kept between calls, so
 * events need no particular order. Key strings and event names form the contract with whoever
 * reads the reports: renaming one splits its history, even though the code still compiles.
 */
using Mossgrove.Core;
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

/// <summary>The engine maker's analytics back end: 35 facts as custom events; a failing service loses the event quietly.</summary>
public sealed class EngineAnalyticsPlatform : AnalyticsPlatform
{
    public const string DEFAULT_SOURCE = "mainGame";

    /// <summary>
    /// An ordered list of pairs rather than a dictionary: pairs keep the order they were added in,
    /// and a repeated key would be sent twice instead of throwing. Values are objects, so ints and
    /// strings can share one list.
    /// </summary>
    private sealed class Data : List<KeyValuePair<string, object?>>
    {
        /// <summary>
        /// Having a two-argument Add is what lets the collection initialisers below write { "key",
        /// value }. The inner call has one argument, so it binds to the inherited List.Add and does
        /// not recurse.
        /// </summary>
        public void Add(string key, object? value) => Add(new KeyValuePair<string, object?>(key, value));
    }

    /// <summary>
    /// Static and typed by interface, so a caller with no instance of this class can send any
    /// read-only list of pairs. Inside this method Data means the parameter, not the nested class.
    /// </summary>
    public static void SendAnalyticData(string AnalyticID, IReadOnlyList<KeyValuePair<string, object?>> Data)
    {
        // Just the service call sits inside the try. Names and payloads are arguments, evaluated
        // before this method is entered, so an exception raised while building them goes to the
        // caller and is not swallowed here.
        try
        {
            AnalyticsServices.EngineAnalytics.RecordEvent(AnalyticID, Data);
        }
        catch (Exception)
        {
            // The service's own trouble is never the caller's: the event is simply lost.
        }
    }

    /// <summary>
    /// Null and "" both become "mainGame", while a string of spaces passes through unchanged. Ad
    /// and Item apply it; the other events send their source exactly as given.
    /// </summary>
    private static string OrDefault(string source) => string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source;

    /// <summary>
    /// Returns a fresh list on each call, so a caller may append to it without touching another
    /// event's data.
    /// </summary>
    private static Data Level(string gameMode, int levelIndex) => new() { { "game_mode", gameMode }, { "level_index", levelIndex } };

    /// <summary>
    /// Index and name travel together, so a report can group by either one. The event name is a
    /// literal here, not an AnalyticEvents constant.
    /// </summary>
    public override void SendLocationSwitch(string newLocationName, int newLocationIndex) =>
        SendAnalyticData("areaChange", new Data { { "location_name", newLocationName }, { "index", newLocationIndex } });

    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak)
    {
        // Starts from the two pairs that the other level events also carry, so starts, ends and
        // losses can be matched on game_mode and level_index.
        var data = Level(gameMode, levelIndex);
        // Must come before the send, which passes on the list as it stands at that moment. The
        // streak becomes the third pair.
        data.Add("win_streak", winStreak);
        SendAnalyticData(AnalyticEvents.LEVEL_START, data);
    }

    public override void SendLevelComplete(string gameMode, int levelIndex) => SendAnalyticData(AnalyticEvents.LEVEL_END, Level(gameMode, levelIndex));

    public override void SendLevelLost(string gameMode, int levelIndex) => SendAnalyticData(AnalyticEvents.LEVEL_LOST, Level(gameMode, levelIndex));

    public override void SendLevelContinueDialogShown(string gameMode, int levelIndex) =>
        SendAnalyticData(AnalyticEvents.LEVEL_CONTINUE_DIALOG_SHOWN, Level(gameMode, levelIndex));

    public override void SendIdlePurchase(string purchaseName, string subsource) =>
        SendAnalyticData(AnalyticEvents.IDLE_ITEM_PURCHASED, new Data { { "itemName", purchaseName } });

    /// <summary>
    /// The new level goes under the general key "value", the same key that carries the quantity in
    /// SendIdleRewardCollected, so a number there can only be read together with its event name.
    /// </summary>
    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        SendAnalyticData(AnalyticEvents.IDLE_BUSINESS_UPGRADED, new Data { { "idle_business_name", businessName }, { "value", businessLevel } });

    public override void SendIdleRewardCollected(string reward, int quantity) =>
        SendAnalyticData(AnalyticEvents.IDLE_REWARD_COLLECTED, new Data { { "virtual_currency_name", reward }, { "value", quantity } });

    public override void SendCrashReport(string data, int restart_count) =>
        SendAnalyticData(AnalyticEvents.CRASH_REPORT, new Data { { "data", data }, { "restart_count", restart_count } });

    /// <summary>
    /// The caller's general source and subsource take on specific meanings here: source is reported
    /// as the promo and subsource as the event.
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details) =>
        SendAnalyticData("viewPromo", new Data { { "promo_id", source }, { "event_id", subsource } });

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        SendAnalyticData(AnalyticEvents.EVENT_LEADERBOARD_REWARD,
            new Data { { "source", source }, { "reward_tier", rewardTier }, { "leaderboard_standing", leaderboardStanding } });

    public override void SendLeaderboardPrizesCollected(string source, string subsource) =>
        SendAnalyticData(AnalyticEvents.IDLE_ITEM_REWARDED, new Data { { "source", source }, { "subsource", subsource } });

    /// <summary>
    /// The premium flag arrives as text and is sent as text, so reports compare strings here, not
    /// booleans.
    /// </summary>
    public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) =>
        SendAnalyticData(AnalyticEvents.SEASON_MILESTONE_COMPLETE,
            new Data { { "event_id", source }, { "milestone", subsource }, { "isPremium", isPremium } });

    /// <summary>
    /// The second argument is reported as "isPremium", exactly as in SendEventSeasonPassOpen, so
    /// the two events can be compared on the same keys.
    /// </summary>
    public override void SendEventSeasonPassComplete(string source, string subsource) =>
        SendAnalyticData(AnalyticEvents.SEASON_PASS_COMPLETE, new Data { { "event_id", source }, { "isPremium", subsource } });

    public override void SendEventSeasonPassOpen(string source, string subsource) =>
        SendAnalyticData(AnalyticEvents.SEASON_PASS_OPEN, new Data { { "event_id", source }, { "isPremium", subsource } });

    public override void SendEventSeasonPassStart(string source) =>
        SendAnalyticData(AnalyticEvents.SEASON_PASS_START, new Data { { "event_id", source } });

    public override void SendEventEventComplete(string source) =>
        SendAnalyticData(AnalyticEvents.EVENT_COMPLETE, new Data { { "event_id", source } });

    /// <summary>
    /// Here source fills "milestone" and subsource fills "event_id", the reverse of
    /// SendEventSeasonMilestoneComplete. Check the argument order at the call before copying one
    /// from the other.
    /// </summary>
    public override void SendEventEventMilestoneComplete(string source, string subsource) =>
        SendAnalyticData(AnalyticEvents.EVENT_MILESTONE_COMPLETE, new Data { { "event_id", subsource }, { "milestone", source } });

    public override void SendReset(string source) => SendAnalyticData(AnalyticEvents.LEVEL_RESET, new Data { { "level", source } });

    /// <summary>
    /// The event name is picked at the moment of sending. A first launch 23.9 hours ago gives the
    /// within-24-hours name; exactly 24 hours, or a launch date that is missing or unreadable,
    /// gives the ordinary one. The view location is sent under "data" either way.
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation) =>
        SendAnalyticData(FirstStoreVisit.WithinDayOfInstall() ? "first_store_visit_within_24_hours_of_install" : AnalyticEvents.FIRST_STORE_VISIT,
            new Data { { "data", ViewLocation } });

    /// <summary>
    /// Shared by the five video advert events, which therefore differ in name alone. With an empty
    /// source and type "rewarded", the list begins source = "mainGame", ad_type = "rewarded";
    /// subsource and details follow unchanged, even when null or empty.
    /// </summary>
    private static Data Ad(string source, string adType, string subsource, string details) =>
        new() { { "source", OrDefault(source) }, { "ad_type", adType }, { "subsource", subsource }, { "details", details } };

    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        SendAnalyticData(AnalyticEvents.VIDEO_AD_START, Ad(source, adType, AdSubsource, details));

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        SendAnalyticData(AnalyticEvents.VIDEO_AD_COMPLETE, Ad(source, adType, AdSubsource, details));

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        SendAnalyticData(AnalyticEvents.VIDEO_AD_FAILED, Ad(source, adType, AdSubsource, details));

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        SendAnalyticData(AnalyticEvents.VIDEO_AD_ERROR, Ad(source, adType, AdSubsource, details));

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        SendAnalyticData(AnalyticEvents.VIDEO_AD_UNAVAILABLE, Ad(source, adType, AdSubsource, details));

    /// <summary>
    /// Shared by the powerup and booster events; nameKey decides which key holds the item's name.
    /// Item("", "powerup_name", "hammer", 2, 5) gives source = "mainGame", powerup_name = "hammer",
    /// quantity = 2, total = 5.
    /// </summary>
    private static Data Item(string source, string nameKey, string name, int quantity, int total) =>
        new() { { "source", OrDefault(source) }, { nameKey, name }, { "quantity", quantity }, { "total", total } };

    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        SendAnalyticData(AnalyticEvents.GAIN_POWERUP, Item(source, "powerup_name", powerupName, quantityGained, totalPowerups));

    /// <summary>
    /// The quantity is sent as passed, with no sign added, so the event name alone tells a use from
    /// a gain.
    /// </summary>
    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        SendAnalyticData(AnalyticEvents.USE_POWERUP, Item(source, "powerup_name", powerupName, quantityUsed, totalPowerups));

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        SendAnalyticData(AnalyticEvents.GAIN_BOOSTER, Item(source, "booster_name", boosterName, quantityGained, totalBoosters));

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        SendAnalyticData(AnalyticEvents.USE_BOOSTER, Item(source, "booster_name", boosterName, quantityUsed, totalBoosters));

    public override void SendNakamaReport(string message, string additionalData) =>
        SendAnalyticData(AnalyticEvents.NAKAMA_REPORT, new Data { { "message", message }, { "data", additionalData } });

    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        SendAnalyticData(AnalyticEvents.MENU_BUTTON, new Data { { "source", source }, { "subsource", subsource }, { "details", details } });

    /// <summary>
    /// The player id is read at each send and goes under "deviceId", the same key and the same call
    /// as in SendInstall, which lets a session be tied to its install.
    /// </summary>
    public override void SendSessionBegin() =>
        SendAnalyticData(AnalyticEvents.SESSION_BEGIN, new Data { { "deviceId", ApplicationRuntime.GetPlayerID() } });

    /// <summary>
    /// The time is passed on without conversion, so its unit is whatever the caller measured in.
    /// </summary>
    public override void SendSessionEnd(double time) => SendAnalyticData(AnalyticEvents.SESSION_END, new Data { { "playtime", time } });

    /// <summary>
    /// The flag steers two things that must stay in step: true gives TUTORIAL_STEP_START with event
    /// = "started", false gives TUTORIAL_STEP_COMPLETE with "completed". The keys are "gameMode"
    /// and "levelIndex", not the "game_mode" and "level_index" that Level writes, so Level cannot
    /// stand in here without changing what reports receive.
    /// </summary>
    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) =>
        SendAnalyticData(starting ? AnalyticEvents.TUTORIAL_STEP_START : AnalyticEvents.TUTORIAL_STEP_COMPLETE, new Data
        {
            { "event", starting ? "started" : "completed" }, { "gameMode", gameMode }, { "tutorialName", tutorialName },
            { "levelIndex", levelIndex }, { "tutorialStageIndex", tutorialStageIndex },
        });

    public override void SendInstall(string type, string source, string subSource, string creativeId, string advertisingId, string city,
        string region, string attributionId) =>
        SendAnalyticData("Install", new Data
        {
            { "type", type }, { "source", source }, { "subSource", subSource }, { "creativeId", creativeId },
            { "deviceId", ApplicationRuntime.GetPlayerID() }, { "advertisingId", advertisingId }, { "city", city },
            { "region", region }, { "attributionId", attributionId },
        });
}
