/*
 * Turns each report call into a log line and a lambda, and hands both to FanOut, which calls the
 * matching operation on each registered back end before the caller gets control back. The lambda
 * runs once per back end inside FanOut's try block, so the conversions written in it (Text, Track,
 * TrimPrefix) are repeated for each one, and an exception from them is caught and logged there.
 * With no back end registered, a report comes down to its log line. Two operations check a
 * condition first and may return without logging or sending: the first store visit and the
 * sweepstakes entry. A new report needs a method here and a virtual operation of the same shape on
 * AnalyticsPlatform.
 */
using Mossgrove.Engine;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

// The reporting operations: each writes its line and passes its arguments through, converted where noted.
public partial class AnalyticsManager
{
    /// <summary>
    /// The log says SendFirstTutorialComplete, not the method's name, so search the log for that
    /// text.
    /// </summary>
    public void SendFTUEComplete() => FanOut(Line("SendFirstTutorialComplete"), p => p.SendFTUEComplete());

    /// <summary>
    /// Line receives only the operation's name, so the log shows that a tutorial event was sent but
    /// not which name, step or state it carried.
    /// </summary>
    public void SendTutorialEvent(string name, string description, int step, TutorialState state) =>
        FanOut(Line(nameof(SendTutorialEvent)), p => p.SendTutorialEvent(name, description, step, state));

    public void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) =>
        FanOut(Line(nameof(SendTutorialComplete)), p => p.SendTutorialComplete(gameMode, levelIndex, tutorialName));

    /// <summary>
    /// The log text is a literal handed straight to FanOut, so a change to Line does not affect it.
    /// </summary>
    public void SendTutorialSkipped(string gameMode, string tutorialName, int stage) =>
        FanOut("AnalyticsMAnager SendTutorialSkipped", p => p.SendTutorialSkipped(gameMode, tutorialName, stage));

    public void SendLevelStart(string gameMode, int levelIndex, int winStreak) =>
        FanOut(Line(nameof(SendLevelStart)), p => p.SendLevelStart(gameMode, levelIndex, winStreak));

    /// <summary>
    /// Virtual, so a subclass can replace it. FanOut is private, so an override reaches the usual
    /// log line and the guarded calls through base.SendLevelContinue; leaving that call out drops
    /// both.
    /// </summary>
    public virtual void SendLevelContinue(string gameMode, int levelIndex, string offerId) =>
        FanOut(Line(nameof(SendLevelContinue)), p => p.SendLevelContinue(gameMode, levelIndex, offerId));

    /// <summary>
    /// Complete, lost and exit are separate operations and none triggers another, so the caller
    /// picks the one that matches how the level ended.
    /// </summary>
    public void SendLevelComplete(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendLevelComplete)), p => p.SendLevelComplete(gameMode, levelIndex));

    public void SendLevelLost(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendLevelLost)), p => p.SendLevelLost(gameMode, levelIndex));

    public void SendLevelContinueDialogShown(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendLevelContinueDialogShown)), p => p.SendLevelContinueDialogShown(gameMode, levelIndex));

    public void SendLevelExit(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendLevelExit)), p => p.SendLevelExit(gameMode, levelIndex));

    /// <summary>
    /// An override has to call the base method to keep the log line and the calls to the back ends,
    /// as with SendLevelContinue.
    /// </summary>
    public virtual void SendLevelRetry(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendLevelRetry)), p => p.SendLevelRetry(gameMode, levelIndex));

    /// <summary>
    /// Eight of the eleven arguments are strings passed by position, so two swapped strings still
    /// compile; keep the order here, in the lambda and in AnalyticsPlatform the same. This reaches
    /// only the long overload of the back ends, not the payload one.
    /// </summary>
    public void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        FanOut(Line(nameof(SendEarnVirtualCurrency)), p => p.SendEarnVirtualCurrency(currencyName, source, subsource, amount, balance,
            itemType, itemSubtype, itemName, itemCount, details, transactionId));

    /// <summary>
    /// Goes to the payload overload of the back ends only. Both overloads log the same line,
    /// because nameof gives the same name for each, so the log does not tell which one was used.
    /// </summary>
    public void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) =>
        FanOut(Line(nameof(SendEarnVirtualCurrency)), p => p.SendEarnVirtualCurrency(payload));

    /// <summary>
    /// Has the same argument order as the earning report. The amount is passed with the sign the
    /// caller gave it; nothing here negates it for spending.
    /// </summary>
    public void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        FanOut(Line(nameof(SendSpendVirtualCurrency)), p => p.SendSpendVirtualCurrency(currencyName, source, subsource, amount, balance,
            itemType, itemSubtype, itemName, itemCount, details, transactionId));

    /// <summary>
    /// Separate from the long overload: one call here results in one payload call per back end and
    /// no call with the single arguments.
    /// </summary>
    public void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) =>
        FanOut(Line(nameof(SendSpendVirtualCurrency)), p => p.SendSpendVirtualCurrency(payload));

    /// <summary>
    /// The log line holds only the operation name, so the advertising id, city and region go to the
    /// back ends without being written by the hub.
    /// </summary>
    public void SendInstall(string type, string source, string subSource, string creativeId, string advertisingId, string city,
        string region, string attributionId) =>
        FanOut(Line(nameof(SendInstall)), p => p.SendInstall(type, source, subSource, creativeId, advertisingId, city, region, attributionId));

    public void SendLaunch() => FanOut(Line(nameof(SendLaunch)), p => p.SendLaunch());

    public void SendSessionBegin() => FanOut(Line(nameof(SendSessionBegin)), p => p.SendSessionBegin());

    /// <summary>
    /// The time is passed on as given, with no rounding, range check or unit conversion, so caller
    /// and back ends have to agree on its unit.
    /// </summary>
    public void SendSessionEnd(double time) => FanOut(Line(nameof(SendSessionEnd)), p => p.SendSessionEnd(time));

    public void SendLocationSwitch(string newLocationName, int newLocationIndex) =>
        FanOut(Line(nameof(SendLocationSwitch)), p => p.SendLocationSwitch(newLocationName, newLocationIndex));

    public void SendMoneyPurchaseSuccess(string source, string product, int quantity, float localizedPrice, string currencyCode,
        string transationID) =>
        FanOut(Line(nameof(SendMoneyPurchaseSuccess)),
            p => p.SendMoneyPurchaseSuccess(source, product, quantity, localizedPrice, currencyCode, transationID));

    /// <summary>
    /// The reason is free text passed through unchanged, and the hub's log line does not include
    /// it.
    /// </summary>
    public void SendMoneyPurchaseFailed(string product, int quantity, float localizedPrice, string currencyCode, string reason) =>
        FanOut(Line(nameof(SendMoneyPurchaseFailed)), p => p.SendMoneyPurchaseFailed(product, quantity, localizedPrice, currencyCode, reason));

    public void SendOutOfLives(string gameMode, int levelIndex) =>
        FanOut(Line(nameof(SendOutOfLives)), p => p.SendOutOfLives(gameMode, levelIndex));

    public void SendLifeLost(string gameMode, int levelIndex, int livesRemaining) =>
        FanOut(Line(nameof(SendLifeLost)), p => p.SendLifeLost(gameMode, levelIndex, livesRemaining));

    public void SendAbTestInfo(string testName, string testGroup) =>
        FanOut(Line(nameof(SendAbTestInfo)), p => p.SendAbTestInfo(testName, testGroup));

    public void SendAbTestExecutionInfo(string testName, string testGroup) =>
        FanOut(Line(nameof(SendAbTestExecutionInfo)), p => p.SendAbTestExecutionInfo(testName, testGroup));

    public void SendIdlePurchase(string purchaseName, string subsource) =>
        FanOut(Line(nameof(SendIdlePurchase)), p => p.SendIdlePurchase(purchaseName, subsource));

    /// <summary>
    /// Logged as SendBusinessUpgraded, without the "Idle" of the method name.
    /// </summary>
    public void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        FanOut(Line("SendBusinessUpgraded"), p => p.SendIdleBusinessUpgraded(businessName, businessLevel));

    public void SendIdleRewardCollected(string reward, int quantity) =>
        FanOut(Line(nameof(SendIdleRewardCollected)), p => p.SendIdleRewardCollected(reward, quantity));

    public void SendPromoEventSeen(string source, string subsource, string details) =>
        FanOut(Line(nameof(SendPromoEventSeen)), p => p.SendPromoEventSeen(source, subsource, details));

    public void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        FanOut(Line(nameof(SendLeaderboardEventComplete)), p => p.SendLeaderboardEventComplete(source, rewardTier, leaderboardStanding));

    public void SendLeaderboardPrizesCollected(string source, string subsource) =>
        FanOut(Line(nameof(SendLeaderboardPrizesCollected)), p => p.SendLeaderboardPrizesCollected(source, subsource));

    /// <summary>
    /// The number and the flag become text because the back ends take strings: ("pass1", 3, true)
    /// arrives as "pass1", "3", "premium".
    /// </summary>
    public void SendEventSeasonMilestoneComplete(string seasonPassId, int milestoneNumber, bool isPremium) =>
        FanOut(Line(nameof(SendEventSeasonMilestoneComplete)),
            p => p.SendEventSeasonMilestoneComplete(seasonPassId, Text(milestoneNumber), Track(isPremium)));

    /// <summary>
    /// Takes no premium flag, so a back end cannot tell the track from this report. The number is
    /// written with the invariant culture, so its digits and sign do not depend on the device's
    /// language.
    /// </summary>
    public void SendEventSeasonLoopingMilestoneComplete(string seasonPassId, int milestoneNumber) =>
        FanOut(Line(nameof(SendEventSeasonLoopingMilestoneComplete)),
            p => p.SendEventSeasonLoopingMilestoneComplete(seasonPassId, Text(milestoneNumber)));

    /// <summary>
    /// The track travels as the second string: ("pass1", false) arrives as "pass1", "free".
    /// </summary>
    public void SendEventSeasonPassComplete(string seasonPassId, bool isPremium) =>
        FanOut(Line(nameof(SendEventSeasonPassComplete)), p => p.SendEventSeasonPassComplete(seasonPassId, Track(isPremium)));

    public void SendEventSeasonPassOpen(string seasonPassId, bool isPremium) =>
        FanOut(Line(nameof(SendEventSeasonPassOpen)), p => p.SendEventSeasonPassOpen(seasonPassId, Track(isPremium)));

    public void SendEventSeasonPassStart(string seasonPassId) =>
        FanOut(Line(nameof(SendEventSeasonPassStart)), p => p.SendEventSeasonPassStart(seasonPassId));

    /// <summary>
    /// The milestone comes first here, whereas the season reports put the id first. TrimPrefix
    /// removes one leading "event_" by ordinal comparison: (2, "event_race") arrives as "2",
    /// "race", while "Event_race" would stay whole.
    /// </summary>
    public void SendEventEventMilestoneComplete(int milestone, string eventId) =>
        FanOut(Line(nameof(SendEventEventMilestoneComplete)),
            p => p.SendEventEventMilestoneComplete(Text(milestone), TrimPrefix(eventId, "event_")));

    /// <summary>
    /// An id without the "event_" prefix passes unchanged. A null id would throw in TrimPrefix,
    /// inside the lambda, so FanOut would log an error for each back end instead of letting it
    /// reach the caller.
    /// </summary>
    public void SendEventEventComplete(string eventId) =>
        FanOut(Line(nameof(SendEventEventComplete)), p => p.SendEventEventComplete(TrimPrefix(eventId, "event_")));

    /// <summary>
    /// Calls SendReset on the back ends and logs under that name. The level is sent as text, so 12
    /// arrives as "12".
    /// </summary>
    public void SendEventReset(int level) => FanOut(Line("SendReset"), p => p.SendReset(Text(level)));

    /// <summary>Reported once per install: later visits, once the flag is stored, send and log nothing.</summary>
    public void SendFirstIapStoreVisit(string ViewLocation)
    {
        // A missing flag reads as 0, which means not yet visited; any other value ends the call
        // before the log line.
        if (Prefs.GetInt(IAP_STORE_VISITED, 0) != 0)
            return;
        // Exceptions from back ends are caught inside FanOut, so one that fails does not stop the
        // flag below from being set.
        FanOut(Line(nameof(SendFirstIapStoreVisit)), p => p.SendFirstIapStoreVisit(ViewLocation));
        // Set after the reports have gone out, whether or not a back end accepted them, so a visit
        // is not reported again because one failed.
        Prefs.SetInt(IAP_STORE_VISITED, 1);
    }

    public void SendCrashReport(string data, int restartCount) =>
        FanOut(Line(nameof(SendCrashReport)), p => p.SendCrashReport(data, restartCount));

    /// <summary>
    /// The ad operations share one argument order, and the outcome is told only by which method is
    /// called, not by an argument.
    /// </summary>
    public void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        FanOut(Line(nameof(SendVideoAd_Start)), p => p.SendVideoAd_Start(source, adType, AdSubsource, details));

    public void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        FanOut(Line(nameof(SendVideoAd_Complete)), p => p.SendVideoAd_Complete(source, adType, AdSubsource, details));

    /// <summary>
    /// Failed, error and unavailable are three separate operations; the hub does not map one to
    /// another, so the choice rests with the caller.
    /// </summary>
    public void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        FanOut(Line(nameof(SendVideoAd_Failed)), p => p.SendVideoAd_Failed(source, adType, AdSubsource, details));

    public void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) =>
        FanOut(Line(nameof(SendVideoAd_Error)), p => p.SendVideoAd_Error(source, adType, AdSubsource, details));

    /// <summary>
    /// The spelling Unavalible is shared with the operation on AnalyticsPlatform and its overrides,
    /// and nameof carries it into the log, so a rename has to cover them together and changes the
    /// log text.
    /// </summary>
    public void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        FanOut(Line(nameof(SendVideoAd_Unavalible)), p => p.SendVideoAd_Unavalible(source, adType, AdSubsource, details));

    /// <summary>
    /// The hub keeps no count: the total comes from the caller and is not checked against the
    /// quantity. The infinite flag stays a bool here, unlike the premium flag of the season
    /// reports.
    /// </summary>
    public void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        FanOut(Line(nameof(SendGainPowerup)), p => p.SendGainPowerup(source, powerupName, quantityGained, totalPowerups, isInfinite));

    public void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        FanOut(Line(nameof(SendUsePowerup)), p => p.SendUsePowerup(source, powerupName, quantityUsed, totalPowerups, isInfinite));

    public void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        FanOut(Line(nameof(SendGainBooster)), p => p.SendGainBooster(source, boosterName, quantityGained, totalBoosters, isInfinite));

    /// <summary>
    /// Used quantities are passed on as given, so gain and use are told apart by the operation and
    /// not by a sign added here.
    /// </summary>
    public void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        FanOut(Line(nameof(SendUseBooster)), p => p.SendUseBooster(source, boosterName, quantityUsed, totalBoosters, isInfinite));

    public void SendNakamaReport(string message, string additionalData) =>
        FanOut(Line(nameof(SendNakamaReport)), p => p.SendNakamaReport(message, additionalData));

    public void SendMenuButtonClicked(string source, string subsource, string details) =>
        FanOut(Line(nameof(SendMenuButtonClicked)), p => p.SendMenuButtonClicked(source, subsource, details));

    public void SendSweepstakesEntry(string sweepstakes_id, string user_info)
    {
        // Without both values the entry is dropped before anything is logged. Only null and empty
        // count as missing; a string of spaces passes.
        if (string.IsNullOrEmpty(sweepstakes_id) || string.IsNullOrEmpty(user_info))
            return;
        FanOut(Line(nameof(SendSweepstakesEntry)), p => p.SendSweepstakesEntry(sweepstakes_id, user_info));
    }

    /// <summary>
    /// The log spells it SendSyncID, with a capital D, so a case-sensitive search for the method
    /// name misses it.
    /// </summary>
    public void SendSyncId(string source, string subsource) => FanOut(Line("SendSyncID"), p => p.SendSyncId(source, subsource));

    /// <summary>
    /// The collection's name is part of the log line; a null name adds nothing to the text and does
    /// not throw.
    /// </summary>
    public void SendCollectionComplete(string analyticName, string source, string subsource) =>
        FanOut("AnalyticsManager SendCollectionComplete for " + analyticName, p => p.SendCollectionComplete(analyticName, source, subsource));

    /// <summary>
    /// The log text is built before FanOut runs, so its cost is paid even when no back end is
    /// registered.
    /// </summary>
    public void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) =>
        FanOut($"AnalyticsManager SendEarnCollectionCompletionReward for [{currencyName}, {source}, {subsource}, {details}]",
            p => p.SendEarnCollectionCompletionReward(currencyName, source, subsource, details));

    /// <summary>
    /// The log lists subsource before the item type and name, while the call passes it after them;
    /// do not read the argument order off the log.
    /// </summary>
    public void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details) =>
        FanOut($"AnalyticsManager SendIdleUnlockItem for [{source}, {subsource}, {itemType}, {itemName}, {details}]",
            p => p.SendIdleUnlockItem(source, itemType, itemName, subsource, details));

    /// <summary>
    /// The null log line means the hub writes nothing when this succeeds; a back end that throws is
    /// still logged by FanOut.
    /// </summary>
    public void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) => FanOut(null, p => p.SendLevelsAttempt(payload));

    public void SendSwitchArea(string source, string subsource, string details) =>
        FanOut($"AnalyticsManager SendSwitchArea for {source}, {subsource}, {details}", p => p.SendSwitchArea(source, subsource, details));

    /// <summary>
    /// Logs nothing on success, so the transaction id, token and revenue do not enter the log
    /// through this method. An override that skips the base call also skips the back ends.
    /// </summary>
    public virtual void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string token, bool isGross, string source, string subsource, string details, string promouid,
        string city, string region, string country) =>
        FanOut(null, p => p.SendIAPPurchaseEvent(itemType, itemName, itemAmount, revenue, currency, transactionId, token, isGross,
            source, subsource, details, promouid, city, region, country));

    /// <summary>
    /// Also silent in the hub's log, so the failure reason is seen only by the back ends.
    /// </summary>
    public virtual void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string promouid, string failureReason) =>
        FanOut(null, p => p.SendIAPPurchaseFailedEvent(itemType, itemName, itemAmount, revenue, currency, transactionId, promouid,
            failureReason));

    public virtual void SendRAFRewardedEvent(string referrerId) => FanOut(null, p => p.SendRAFRewardedEvent(referrerId));

    /// <summary>
    /// The details go to the back ends but are left out of the log line.
    /// </summary>
    public void SendGacha(string source, string subsource, string details) =>
        FanOut($"AnalyticsManager SendGacha for {source}, {subsource}", p => p.SendGacha(source, subsource, details));

    /// <summary>
    /// Here the id itself is written to the log as well as sent.
    /// </summary>
    public void SendPlayerDataEvent(string nakamaId) =>
        FanOut("AnalyticsManager SendPlayerDataEvent with nakamaId " + nakamaId, p => p.SendPlayerDataEvent(nakamaId));

    public void SendViewWebStore(string source, string subsource, string details) =>
        FanOut($"AnalyticsManager SendViewWebStore to Action table with source {source}, subsource {subsource}, details {details}",
            p => p.SendViewWebStore(source, subsource, details));

    /// <summary>
    /// Gives the season reports their track name. The text goes to the back ends as data, so
    /// changing either word changes what they receive for milestones, completions and openings.
    /// </summary>
    private static string Track(bool isPremium) => isPremium ? "premium" : "free";
}
