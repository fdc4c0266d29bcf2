/*
 * Defines what a back end can be told and how it joins the hub. When a back end starts, it adds
 * itself to the list in AnalyticsManager.Instance; from then on the hub's FanOut calls one of
 * these virtual methods per report, in the order the back ends registered. The hub catches what an
 * override throws, so a failure costs only that back end its report. Calls are synchronous, so
 * slow work in an override holds up the caller and the back ends after it. A subclass that
 * overrides Start has to call the base method, or it is not registered and hears nothing.
 */
using Mossgrove.Engine;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

/// <summary>
/// The base of every analytics back end. A back end registers with the hub when it starts and then hears every
/// report through one operation per fact; each does nothing here, so a back end overrides only what its
/// service wants and ignores the rest.
/// </summary>
public abstract class AnalyticsPlatform : SceneActor
{
    /// <summary>
    /// These are static readonly, not const: the values are read at run time and cannot serve as
    /// case labels, attribute arguments or default parameter values, unlike the constants in
    /// AnalyticParams.
    /// </summary>
    public static readonly string MISC_PRODUCTS__NULL = "";
    public static readonly string MISC_PRODUCTS__LEVEL = "level";
    /// <summary>
    /// Begins with the text of MISC_PRODUCTS__LEVEL, as the next one does, so compare whole
    /// strings; a prefix test for "level" would match all three.
    /// </summary>
    public static readonly string MISC_PRODUCTS__LEVEL_RETRY = "level_retry";
    public static readonly string MISC_PRODUCTS__LEVEL_CONTINUE = "level_continue";
    public static readonly string MISC_PRODUCTS__END_OF_CONTENT = "end_of_content";
    public static readonly string MISC_PRODUCTS__MISC = "misc";
    public static readonly string MISC_PRODUCTS__COINS_EVENT = "coins_event";
    public static readonly string MISC_PRODUCTS__LIVES_EVENT = "lives_event";
    /// <summary>
    /// Written with a space, where the other values of two or more words use underscores.
    /// </summary>
    public static readonly string MISC_PRODUCTS__HEART_REFILL = "heart refill";

    // A back end that starts before the hub has woken is never registered: the scene puts the hub first.
    protected override void Start() => AnalyticsManager.Instance?.RegisterPlatform(this);

    public virtual void SendTutorialEvent(string name, string description, int step, TutorialState state) { }
    public virtual void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting) { }
    /// <summary>
    /// Reached from the hub's method of the same name, although the log line for it says
    /// SendFirstTutorialComplete.
    /// </summary>
    public virtual void SendFTUEComplete() { }
    public virtual void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName) { }
    public virtual void SendTutorialSkipped(string gameMode, string tutorialName, int stage) { }
    public virtual void SendLevelComplete(string gameMode, int levelIndex) { }
    public virtual void SendLevelLost(string gameMode, int levelIndex) { }
    public virtual void SendLevelStart(string gameMode, int levelIndex, int winStreak) { }
    public virtual void SendLevelContinue(string gameMode, int levelIndex, string offerId) { }
    public virtual void SendLevelContinueDialogShown(string gameMode, int levelIndex) { }
    public virtual void SendLevelRetry(string gameMode, int levelIndex) { }
    public virtual void SendLevelExit(string gameMode, int levelIndex) { }

    /// <summary>
    /// Does not forward to the payload overload, nor the other way round. A back end that wants all
    /// earnings has to override both, and one call to the hub reaches only one of them.
    /// </summary>
    public virtual void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    { }

    public virtual void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) { }

    public virtual void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    { }

    /// <summary>
    /// As with earnings, overriding only this one misses spending reported through the long form.
    /// </summary>
    public virtual void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) { }

    public virtual void SendInstall(string type, string source, string subSource, string creativeId, string advertisingId,
        string city, string region, string attributionId)
    { }

    public virtual void SendLaunch() { }
    public virtual void SendSessionBegin() { }
    /// <summary>
    /// The hub passes the caller's figure unconverted; nothing here fixes its unit or range.
    /// </summary>
    public virtual void SendSessionEnd(double time) { }
    public virtual void SendLocationSwitch(string newLocationName, int newLocationIndex) { }
    public virtual void SendMoneyPurchaseSuccess(string source, string product, int quantity, float localizedPrice, string currencyCode, string transationID) { }
    public virtual void SendMoneyPurchaseFailed(string product, int quantity, float localizedPrice, string currencyCode, string reason) { }
    /// <summary>
    /// When called by the hub's SendEventReset, source holds the level number as text, such as
    /// "12", not a place name.
    /// </summary>
    public virtual void SendReset(string source) { }
    public virtual void SendOutOfLives(string gameMode, int levelIndex) { }
    public virtual void SendLifeLost(string gameMode, int levelIndex, int livesRemaining) { }
    public virtual void SendAbTestInfo(string testName, string testGroup) { }
    public virtual void SendAbTestExecutionInfo(string testName, string testGroup) { }
    public virtual void SendIdlePurchase(string purchaseName, string subsource) { }
    public virtual void SendIdleBusinessUpgraded(string businessName, int businessLevel) { }
    public virtual void SendIdleRewardCollected(string reward, int quantity) { }
    public virtual void SendCrashReport(string data, int restart_count) { }
    public virtual void SendPromoEventSeen(string source, string subsource, string details) { }
    public virtual void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) { }
    public virtual void SendLeaderboardPrizesCollected(string source, string subsource) { }
    /// <summary>
    /// From the hub, source is the season pass id, subsource the milestone number as text, and
    /// isPremium the word "premium" or "free". Compare it with those words; bool.Parse would throw
    /// on either.
    /// </summary>
    public virtual void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) { }
    /// <summary>
    /// Receives the pass id and the milestone number as text, with no track.
    /// </summary>
    public virtual void SendEventSeasonLoopingMilestoneComplete(string source, string subsource) { }
    /// <summary>
    /// The subsource is the track, "premium" or "free", and the source is the pass id;
    /// SendEventSeasonPassOpen is filled the same way.
    /// </summary>
    public virtual void SendEventSeasonPassComplete(string source, string subsource) { }
    public virtual void SendEventSeasonPassOpen(string source, string subsource) { }
    public virtual void SendEventSeasonPassStart(string source) { }
    /// <summary>
    /// The order is the reverse of the season milestones: source is the milestone number as text
    /// and subsource the event id, from which the hub has cut a leading "event_".
    /// </summary>
    public virtual void SendEventEventMilestoneComplete(string source, string subsource) { }
    /// <summary>
    /// The source is the event id after the same cut, so "event_race" arrives as "race".
    /// </summary>
    public virtual void SendEventEventComplete(string source) { }
    public virtual void SendEventVoteContest(string source, string subsource, string details) { }
    /// <summary>
    /// The hub stops calling this once its visited flag is stored, and it stores the flag even if
    /// an override throws, so do not count on a second call.
    /// </summary>
    public virtual void SendFirstIapStoreVisit(string ViewLocation) { }
    public virtual void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) { }
    public virtual void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) { }
    /// <summary>
    /// An override has to repeat this spelling exactly, or the compiler finds no method to
    /// override.
    /// </summary>
    public virtual void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) { }
    /// <summary>
    /// The total is supplied by the caller, so an override need not keep a running count of its
    /// own.
    /// </summary>
    public virtual void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) { }
    public virtual void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) { }
    public virtual void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) { }
    public virtual void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) { }
    public virtual void SendNakamaReport(string message, string additionalData) { }
    public virtual void SendSwitchArea(string source, string subsource, string details) { }
    public virtual void SendMenuButtonClicked(string source, string subsource, string details) { }
    /// <summary>
    /// The hub forwards an entry only when both strings are non-empty, so an override called
    /// through it does not have to test for that again.
    /// </summary>
    public virtual void SendSweepstakesEntry(string sweepstakes_id, string user_info) { }
    public virtual void SendSyncId(string source, string subsource) { }
    public virtual void SendCollectionComplete(string analyticName, string source, string subsource) { }
    public virtual void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) { }
    public virtual void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details) { }
    /// <summary>
    /// The hub logs nothing for this report, so a back end that wants a trace of it has to write
    /// one itself.
    /// </summary>
    public virtual void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) { }

    /// <summary>
    /// Ten of the fifteen parameters after the first two are easy to confuse by position, as most
    /// are strings; match an override's order to this signature, since the hub passes them by
    /// position.
    /// </summary>
    public virtual void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string token, bool isGross, string source, string subsource, string details, string promouid,
        string city, string region, string country)
    { }

    /// <summary>
    /// Unlike the success report, this carries no token, source or place, only the item, price, ids
    /// and the reason.
    /// </summary>
    public virtual void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string promouid, string failureReason)
    { }

    public virtual void SendRAFRewardedEvent(string referrerId) { }
    public virtual void SendGacha(string source, string subsource, string details) { }
    public virtual void SendPlayerDataEvent(string nakamaId) { }
    /// <summary>
    /// The hub has already logged all three values by the time this runs, so an override need not
    /// log them again.
    /// </summary>
    public virtual void SendViewWebStore(string source, string subsource, string details) { }
}
