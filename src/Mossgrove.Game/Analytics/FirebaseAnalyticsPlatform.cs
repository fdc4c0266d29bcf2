/*
 * Logs game facts to the app-analytics service as an event name plus typed parameters. An override
 * gathers its parameters through Params or a shared shape (Level, Currency, Item), appends extras
 * with AddParam where needed, and ends in LogEvent, the single way out. Parameter keys come from
 * AnalyticParams, so a key is spelled in one place. No state is held between calls, and nothing
 * here catches exceptions, so one thrown by the service reaches the caller.
 */
using Mossgrove.Platform;
using P = Mossgrove.Analytics.AnalyticParams;

namespace Mossgrove.Analytics;

/// <summary>The app-analytics back end: 17 facts, each one named event with a fixed parameter list.</summary>
public sealed class FirebaseAnalyticsPlatform : AnalyticsPlatform
{
    /// <summary>
    /// ToArray copies the list, so the service gets an array of its own and later changes to the
    /// list cannot alter what was handed over.
    /// </summary>
    private static void LogEvent(string name, List<AnalyticsParameter> parameters) =>
        AnalyticsServices.AppAnalytics.LogEvent(name, parameters.ToArray());

    /// <summary>
    /// Appends to the caller's list in place and returns nothing. The string and int overloads keep
    /// the value's type: the compiler picks one from the argument, so 7 is logged as a number and
    /// "7" as text.
    /// </summary>
    public static void AddParam(List<AnalyticsParameter> list, string key, string val) => list.Add(AnalyticsParameter.Of(key, val));

    private static AnalyticsParameter Of(string key, string val) => AnalyticsParameter.Of(key, val);

    private static AnalyticsParameter Of(string key, int val) => AnalyticsParameter.Of(key, val);

    /// <summary>
    /// Copies the arguments into a new growable list, which is why callers can still use AddParam
    /// on the result.
    /// </summary>
    private static List<AnalyticsParameter> Params(params AnalyticsParameter[] parameters) => new(parameters);

    public static void AddParam(List<AnalyticsParameter> list, string key, int val) => list.Add(AnalyticsParameter.Of(key, val));

    /// <summary>
    /// Builds a new list for each event, with mode first and level second. The tutorial events and
    /// SendLevelContinue append to it, so it must not be cached or shared.
    /// </summary>
    private static List<AnalyticsParameter> Level(string gameMode, int levelIndex)
    {
        return Params(Of(P.GAME_MODE, gameMode), Of(P.LEVEL_INDEX, levelIndex));
    }

    // One event name whether the stage starts or completes, as the service's funnels expect.
    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting)
    {
        // The list grows to four parameters in a fixed order: mode, level, tutorial name, stage.
        // The stage goes through the int overload and stays numeric.
        var list = Level(gameMode, levelIndex);
        AddParam(list, P.TUTORIAL_NAME, tutorialName);
        AddParam(list, P.TUTORIAL_STAGE, tutorialStageIndex);
        LogEvent(AnalyticEvents.TUTORIAL_STEP_COMPLETE, list);
    }

    public override void SendTutorialComplete(string gameMode, int levelIndex, string tutorialName)
    {
        var list = Level(gameMode, levelIndex);
        AddParam(list, P.TUTORIAL_NAME, tutorialName);
        LogEvent(AnalyticEvents.TUTORIAL_COMPLETE, list);
    }

    /// <summary>
    /// Level start, end and exit carry the same two parameters, so a level's course can be followed
    /// by matching them across event names.
    /// </summary>
    public override void SendLevelStart(string gameMode, int levelIndex, int winStreak) =>
        LogEvent(AnalyticEvents.LEVEL_START, Level(gameMode, levelIndex));

    public override void SendLevelComplete(string gameMode, int levelIndex) =>
        LogEvent(AnalyticEvents.LEVEL_END, Level(gameMode, levelIndex));

    public override void SendLevelContinue(string gameMode, int levelIndex, string offerId)
    {
        var list = Level(gameMode, levelIndex);
        // The offer id is the one thing that sets this payload apart from the other level events.
        AddParam(list, P.OUT_OF_LIVES_OFFER_ID, offerId);
        LogEvent(AnalyticEvents.LEVEL_CONTINUE, list);
    }

    public override void SendLevelExit(string gameMode, int levelIndex) =>
        LogEvent(AnalyticEvents.LEVEL_EXIT, Level(gameMode, levelIndex));

    /// <summary>
    /// Earning and spending share the payload made by Currency, so only the event name gives the
    /// direction: 50 coins earned and 50 coins spent both log a value of 50 if the caller passes
    /// 50.
    /// </summary>
    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        LogEvent(AnalyticEvents.EARN_VIRTUAL_CURRENCY, Currency(currencyName, amount));

    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        LogEvent(AnalyticEvents.SPEND_VIRTUAL_CURRENCY, Currency(currencyName, amount));

    /// <summary>
    /// The amount is logged as the plain int it arrives as, not split into base and exponent as
    /// CurrencyAnalyticPayload does.
    /// </summary>
    private static List<AnalyticsParameter> Currency(string currencyName, int amount)
    {
        return Params(Of(P.VIRTUAL_CURRENCY_NAME, currencyName), Of(P.VALUE, amount));
    }

    /// <summary>
    /// Source is logged as the promo id and subsource as the event id, with details under the
    /// general data key.
    /// </summary>
    public override void SendPromoEventSeen(string source, string subsource, string details)
    {
        LogEvent(AnalyticEvents.PROMO_SEEN, Params(Of(P.PROMO_ID, source), Of(P.EVENT_ID, subsource), Of(P.DATA, details)));
    }

    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding)
    {
        LogEvent(AnalyticEvents.EVENT_LEADERBOARD_REWARD, Params(Of(P.SOURCE, source), Of(P.REWARD_TIER, rewardTier), Of(P.LEADERBOARD_STANDING, leaderboardStanding)));
    }

    public override void SendLeaderboardPrizesCollected(string source, string subsource)
    {
        LogEvent(AnalyticEvents.IDLE_ITEM_REWARDED, Params(Of(P.SOURCE, source), Of(P.SUBSOURCE, subsource)));
    }

    /// <summary>
    /// The location is added before the name is chosen, and the choice does not affect it. A visit
    /// 5 hours after the recorded first launch gets the within-24-hours name; one 30 hours after,
    /// or with no readable launch date, gets the ordinary name.
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation)
    {
        var list = new List<AnalyticsParameter>();
        AddParam(list, P.DATA, ViewLocation);
        LogEvent(FirstStoreVisit.WithinDayOfInstall()
            ? AnalyticEvents.FIRST_STORE_VISIT_WITHIN_24HOURS_OF_INSTALL : AnalyticEvents.FIRST_STORE_VISIT, list);
    }

    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) =>
        LogEvent(AnalyticEvents.GAIN_POWERUP, Item(P.POWERUP_NAME, powerupName, quantityGained, totalPowerups));

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) =>
        LogEvent(AnalyticEvents.USE_POWERUP, Item(P.POWERUP_NAME, powerupName, quantityUsed, totalPowerups));

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) =>
        LogEvent(AnalyticEvents.GAIN_BOOSTER, Item(P.BOOSTER_NAME, boosterName, quantityGained, totalBoosters));

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) =>
        LogEvent(AnalyticEvents.USE_BOOSTER, Item(P.BOOSTER_NAME, boosterName, quantityUsed, totalBoosters));

    /// <summary>
    /// Common shape of the four powerup and booster events. The caller supplies the key for the
    /// name, so Item(P.BOOSTER_NAME, "rocket", 1, 4) logs the name under the booster key, then
    /// quantity 1 and total 4.
    /// </summary>
    private static List<AnalyticsParameter> Item(string nameKey, string name, int quantity, int total)
    {
        return Params(Of(nameKey, name), Of(P.QUANTITY, quantity), Of(P.TOTAL, total));
    }

    /// <summary>
    /// All three values are logged as text, in order from the widest place to the finest detail.
    /// </summary>
    public override void SendMenuButtonClicked(string source, string subsource, string details)
    {
        LogEvent(AnalyticEvents.MENU_BUTTON, Params(Of(P.SOURCE, source), Of(P.SUBSOURCE, subsource), Of(P.DETAILS, details)));
    }
}
