/*
 * Reports selected game facts to the attribution service, which receives nothing but a string.
 * Each override that sends builds a name from a fixed prefix and the values run together by Join,
 * then passes it to Send. Overrides with empty bodies send nothing for their fact. Because values
 * are part of the name, each distinct combination of them is a distinct event, and changing a
 * prefix or the order of parts breaks continuity with names already collected.
 */
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

/// <summary>The attribution back end: the service takes bare names, so each fact is packed into its event name.</summary>
public sealed class SingularAnalyticsPlatform : AnalyticsPlatform
{
    public const string DEFAULT_SOURCE = "mainGame";

    private static void Send(string name) => AnalyticsServices.Attribution.SendEvent(name);

    /// <summary>
    /// Applied to the powerup and booster events, whose names would otherwise have an empty first
    /// part when the source is null or "".
    /// </summary>
    private static string OrDefault(string? source) => string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source;

    /// <summary>
    /// Null becomes an empty part but keeps its place, so Join("shop", null, 3) gives "shop__3" and
    /// later parts do not shift. Ints are formatted with the invariant culture, so the player's
    /// locale cannot change an event name.
    /// </summary>
    private static string Join(params object?[] parts) => string.Join("_", parts.Select(p => p switch
    {
        null => "",
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => p.ToString(),
    }));

    public override void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) => Send(AnalyticEvents.TUTORIAL_COMPLETE);

    // Milestones only: level 1, then every multiple of 5 from 10 on.
    public override void SendLevelComplete(string gameMode, int levelIndex)
    {
        // Level 5 is a multiple of 5 but fails the >= 10 test and sends nothing. Levels 10 and 15
        // send "level_10_complete" and "level_15_complete"; level 12, zero and negative levels
        // send nothing.
        if (levelIndex == 1)
            Send("level_1_complete");
        else if (levelIndex >= 10 && levelIndex % 5 == 0)
            Send("level_" + Join(levelIndex) + "_complete");
    }

    /// <summary>
    /// Deliberately sends nothing, as do the next three overrides: an empty body keeps these facts
    /// out of the attribution service.
    /// </summary>
    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) { }

    public override void SendLevelLost(string gameMode, int levelIndex) { }

    public override void SendLevelContinueDialogShown(string gameMode, int levelIndex) { }

    public override void SendFirstIapStoreVisit(string ViewLocation) { }

    public override void SendPromoEventSeen(string source, string subsource, string details) => Send("viewPromo_" + Join(source, subsource));

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        Send("eventLeaderboardReward_" + Join(source, rewardTier, leaderboardStanding));

    public override void SendLeaderboardPrizesCollected(string source, string subsource) => Send("idleItemRewarded_" + Join(source, subsource));

    public override void SendIdlePurchase(string purchaseName, string subsource) => Send("idleItemPurchased_" + Join(purchaseName));

    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        Send("idleBusinessUpgraded_" + Join(businessName, businessLevel));

    public override void SendIdleRewardCollected(string reward, int quantity) => Send("idleRewardCollected" + Join(reward, quantity));

    /// <summary>
    /// The name has room for one of the two: subsource wins, and adType fills in when subsource is
    /// null or empty. Source "menu", type "rewarded", no subsource and details "x" give "Video Ad
    /// Start menu_rewarded_x"; with subsource "daily" it is "Video Ad Start menu_daily_x".
    /// </summary>
    private static string Ad(string prefix, string source, string adType, string subsource, string details) =>
        prefix + Join(source, string.IsNullOrEmpty(subsource) ? adType : subsource, details);

    /// <summary>
    /// The prefix ends in a space because Ad adds no separator between it and the joined parts.
    /// </summary>
    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        Send(Ad("Video Ad Start ", source, adType, AdSubsource, details));

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        Send(Ad("Video Ad Complete ", source, adType, AdSubsource, details));

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        Send(Ad("Video Ad Failed ", source, adType, AdSubsource, details));

    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        Send(Ad("Video Ad Error ", source, adType, AdSubsource, details));

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        Send(Ad("Video Ad Unavalible ", source, adType, AdSubsource, details));

    /// <summary>
    /// Two hammers gained for a total of 5, with no source, give "gain_powerup
    /// mainGame_hammer_2_5".
    /// </summary>
    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        Send("gain_powerup " + Join(OrDefault(source), powerupName, quantityGained, totalPowerups));

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        Send("use_powerup " + Join(OrDefault(source), powerupName, quantityUsed, totalPowerups));

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        Send("gain_booster " + Join(OrDefault(source), boosterName, quantityGained, totalBoosters));

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        Send("use_booster " + Join(OrDefault(source), boosterName, quantityUsed, totalBoosters));

    /// <summary>
    /// Three parts are joined even when one is empty, so source "home", subsource "shop" and no
    /// details give "menuButton_home_shop_".
    /// </summary>
    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        Send("menuButton_" + Join(source, subsource, details));
}
