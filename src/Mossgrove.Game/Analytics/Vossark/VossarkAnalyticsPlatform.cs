/*
 * Translates the game's analytics reports into service events. Each public override builds an
 * event, fills it with its Initialize method and passes it through Send to the static
 * VossarkHandler, which takes over from there. Reports without an event type of their own go
 * through Action, which packs them into a name and three texts. The class keeps no state between
 * calls, so the reports do not depend on each other or on their order here. Tutorial states and
 * currency amounts are converted before they are put into an event.
 */
using System.Globalization;
using Mossgrove.Engine;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

/// <summary>The publisher's event-service back end: turns the hub's reports into events and hands them to the handler.</summary>
public sealed partial class VossarkAnalyticsPlatform : AnalyticsPlatform
{
    /// <summary>
    /// Stands in for a null or empty source in the methods that call OrDefault; the others send the
    /// source as they receive it.
    /// </summary>
    public const string DEFAULT_SOURCE = "gameplay";

    /// <summary>
    /// Only null and empty text are replaced; a source made of spaces is kept.
    /// </summary>
    private static string OrDefault(string? source) => string.IsNullOrEmpty(source) ? DEFAULT_SOURCE : source;

    /// <summary>
    /// The invariant culture keeps numbers in the same form whatever the device's language, so the
    /// service sees one spelling for each value.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The single way out of this class: both halves send their events through here, so a change
    /// here affects every report.
    /// </summary>
    private static void Send(IVossarkEvent e) => VossarkHandler.SendEvent(e);

    /// <summary>
    /// The three texts have no fixed meaning across actions. Callers use subsource or details for
    /// whatever fits, such as an index or a level written as text.
    /// </summary>
    private static void Action(string name, string source, string subsource, string details) =>
        Send(new ActionEvent().Initialize(name, source, subsource, details));

    /// <summary>
    /// Forwards to the payload class, so that amounts given as plain numbers are split by the same
    /// rule as CurrencyAnalyticPayload offers. An int argument is converted to float on the way in.
    /// </summary>
    public static DoubleParts SplitFloat(float d) => CurrencyAnalyticPayload.SplitFloat(d);

    /// <summary>BEGIN starts a tutorial, COMPLETED, FAILED and EXITED finish it; other states are not reported.</summary>
    public static QuestProgressionState? Direction(TutorialState state) => state switch
    {
        TutorialState.BEGIN => QuestProgressionState.Beginning,
        TutorialState.COMPLETED or TutorialState.FAILED or TutorialState.EXITED => QuestProgressionState.Finished,
        _ => null,
    };

    public override void SendTutorialEvent(string name, string description, int step, TutorialState state)
    {
        // A null direction means the state is not reported, and the pattern both tests for that
        // and unwraps the value. The step is raised by one: COMPLETED at step 2 goes out as step 3
        // with direction false, and BEGIN at step 0 as step 1 with direction true.
        if (Direction(state) is { } direction)
            Send(new TutorialEvent().Initialize(name, description, step + 1, direction));
    }

    public override void SendEventTutorialStep(string gameMode, int levelIndex, string tutorialName, int tutorialStageIndex, bool starting)
    {
        Log.Info("VossarkAnalyticsPlatform TutorialStep");
        // The event name is a fixed constant and the tutorial's own name goes into detailedName.
        // The stage index is sent unchanged, without the plus one used in SendTutorialEvent.
        Send(new TutorialEvent().Initialize(AnalyticEvents.TUTORIAL_STEP, tutorialName, tutorialStageIndex,
            starting ? QuestProgressionState.Beginning : QuestProgressionState.Finished));
    }

    public override void SendFTUEComplete() => Action("tutorialComplete", "", "", "");

    /// <summary>
    /// The game mode travels as the source, the tutorial name as the subsource and the stage as
    /// text in details.
    /// </summary>
    public override void SendTutorialSkipped(string gameMode, string tutorialName, int stage) =>
        Action(AnalyticEvents.TUTORIAL_SKIPPED, gameMode, tutorialName, Text(stage));

    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        // This split is for the log line; SendCurrency splits the amount again for the event.
        var a = SplitFloat(amount);
        // In the interpolated string a doubled brace prints one literal brace, so the line ends in
        // the form {base, exponent, source}.
        Log.Info($"VossarkAnalyticsPlatform SendEarnVirtualCurrency: {{{a.Base.ToString(CultureInfo.InvariantCulture)}, {a.Exp}, {OrDefault(source)}}}");
        SendCurrency(currencyName, OrDefault(source), subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details,
            transactionId, CurrencyFlow.Received);
    }

    /// <summary>
    /// Same path as earning, but with the flow set to Spent. The amount is passed on without
    /// changing its sign, so direction is what marks it as a spend.
    /// </summary>
    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId)
    {
        Log.Info("VossarkAnalyticsPlatform SendSpendVirtualCurrency");
        SendCurrency(currencyName, OrDefault(source), subsource, amount, balance, itemType, itemSubtype, itemName, itemCount, details,
            transactionId, CurrencyFlow.Spent);
    }

    /// <summary>
    /// Shared end of the earn and spend overloads that take plain numbers. It expects the source to
    /// be defaulted already, splits amount and balance separately, and sends an empty item display
    /// name.
    /// </summary>
    private static void SendCurrency(string currencyName, string source, string subsource, int amount, int balance, string itemType,
        string itemSubtype, string itemName, int itemCount, string details, string transactionId, CurrencyFlow flow)
    {
        var a = SplitFloat(amount);
        var b = SplitFloat(balance);
        Send(new CurrencyEvent().Initialize(a.Base, a.Exp, currencyName, flow, source, subsource, itemType, CurrencyCategory.MainGame,
            b.Base, b.Exp, itemSubtype, itemName, itemCount, details, transactionId, ""));
    }

    public override void SendEarnVirtualCurrency(CurrencyAnalyticPayload payload) => SendPayload(payload, CurrencyFlow.Received);

    public override void SendSpendVirtualCurrency(CurrencyAnalyticPayload payload) => SendPayload(payload, CurrencyFlow.Spent);

    /// <summary>
    /// Here the payload already holds split amounts, so nothing is split again. Its source is used
    /// as it is: an empty one stays empty, unlike in the overloads with plain numbers. The payload
    /// is read without a null check, so callers must pass one.
    /// </summary>
    private static void SendPayload(CurrencyAnalyticPayload p, CurrencyFlow flow) =>
        Send(new CurrencyEvent().Initialize(p.AmountBase, p.AmountExp, p.CurrencyName, flow, p.Source, p.Subsource, p.ItemType,
            CurrencyCategory.MainGame, p.CurrencyBalanceBase, p.CurrencyBalanceExp, p.ItemSubtype, p.ItemName, p.ItemCount, p.Details,
            p.TransactionId, ""));

    public override void SendInstall(string type, string source, string subSource, string creativeId, string advertisingId, string city,
        string region, string attributionId) =>
        Send(new InstallEvent().Initialize(type, source, subSource, creativeId, advertisingId, city, region, attributionId));

    /// <summary>
    /// The event needs no filling, so it is created and sent directly.
    /// </summary>
    public override void SendSessionBegin() => Send(new SessionBeginEvent());

    public override void SendSessionEnd(double time) => Send(new SessionEndEvent().Initialize(time));

    /// <summary>
    /// For example, a move to "Harbor" with index 3 is sent as areaChange with source "Harbor",
    /// subsource "3" and empty details.
    /// </summary>
    public override void SendLocationSwitch(string newLocationName, int newLocationIndex) =>
        Action("areaChange", newLocationName, Text(newLocationIndex), "");

    public override void SendReset(string source) => Action(AnalyticEvents.LEVEL_RESET, source, "", "");

    /// <summary>
    /// This and SendAbTestExecutionInfo build identical events, so the service cannot tell
    /// assignment from execution by the data.
    /// </summary>
    public override void SendAbTestInfo(string testName, string testGroup) => Send(new ABTestEvent().Initialize(testName, testGroup));

    public override void SendAbTestExecutionInfo(string testName, string testGroup) => Send(new ABTestEvent().Initialize(testName, testGroup));

    public override void SendIdlePurchase(string purchaseName, string subsource) => Action("idleItemPurchased", purchaseName, subsource, "");

    /// <summary>
    /// The level is written as text into subsource, as the reward quantity is in
    /// SendIdleRewardCollected.
    /// </summary>
    public override void SendIdleBusinessUpgraded(string businessName, int businessLevel) =>
        Action("idleBusinessUpgraded", businessName, Text(businessLevel), "");

    public override void SendIdleRewardCollected(string reward, int quantity) => Action("idleRewardCollected", reward, Text(quantity), "");

    public override void SendPromoEventSeen(string source, string subsource, string details) => Action("viewPromo", source, subsource, details);

    /// <summary>
    /// The content type is a fixed constant and the summary id is left empty. That empty argument
    /// has to stay between the tier and the standing, or the standing would be sent as the id.
    /// </summary>
    public override void SendLeaderboardEventComplete(string source, string rewardTier, string leaderboardStanding) =>
        Send(new ContentSummaryEvent().Initialize(AnalyticEvents.EVENT_LEADERBOARD_REWARD, source, rewardTier, "", leaderboardStanding));

    public override void SendLeaderboardPrizesCollected(string source, string subsource) =>
        Action(AnalyticEvents.IDLE_ITEM_REWARDED, source, subsource, "");

    /// <summary>
    /// isPremium is a string and goes into details unchanged, whereas the looping milestone below
    /// writes the fixed text "premium" there.
    /// </summary>
    public override void SendEventSeasonMilestoneComplete(string source, string subsource, string isPremium) =>
        Action(AnalyticEvents.SEASON_MILESTONE_COMPLETE, source, subsource, isPremium);

    public override void SendEventSeasonLoopingMilestoneComplete(string source, string subsource) =>
        Action(AnalyticEvents.SEASON_LOOPING_MILESTONE_COMPLETE, source, subsource, "premium");

    public override void SendEventSeasonPassComplete(string source, string subsource) =>
        Action(AnalyticEvents.SEASON_PASS_COMPLETE, source, subsource, "");

    public override void SendEventSeasonPassOpen(string source, string subsource) => Action(AnalyticEvents.SEASON_PASS_OPEN, source, subsource, "");

    /// <summary>
    /// The season pass has no subsource at its start, so both remaining texts are empty.
    /// </summary>
    public override void SendEventSeasonPassStart(string source) => Action(AnalyticEvents.SEASON_PASS_START, source, "", "");

    public override void SendEventEventMilestoneComplete(string source, string subsource) =>
        Action(AnalyticEvents.EVENT_MILESTONE_COMPLETE, source, subsource, "");

    public override void SendEventEventComplete(string source) => Action(AnalyticEvents.EVENT_COMPLETE, source, "", "");

    /// <summary>
    /// All three texts come from the caller, and an empty source is not replaced.
    /// </summary>
    public override void SendEventVoteContest(string source, string subsource, string details) =>
        Action(AnalyticEvents.VOTE_CONTEST, source, subsource, details);
}
