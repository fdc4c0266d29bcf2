/*
 * Turns the reports on ads, navigation, collections, level attempts, purchases and accounts into
 * events for the service. Most methods take one of two ways: simple reports become a named action
 * through the Action helper, and those with richer data fill an event of their own and pass it to
 * Send. Both helpers, and OrDefault for missing sources, live in the other half of this partial
 * class. Some overrides have empty bodies, so calling them has no effect on this back end.
 */
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

// Ads, navigation, collections, level attempts, purchases and account reports.
public sealed partial class VossarkAnalyticsPlatform
{
    /// <summary>
    /// The ad reports differ only in the action name, which goes out exactly as written, so editing
    /// the text changes what the service receives. An empty source is sent as "gameplay", and
    /// adType is not part of the event.
    /// </summary>
    public override void SendVideoAd_Start(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Start", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Complete(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Complete", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Failed(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Failed", OrDefault(source), AdSubsource, details);

    public override void SendVideoAd_Unavalible(string source, string adType, string AdSubsource, string details) =>
        Action("Video Ad Unavalible", OrDefault(source), AdSubsource, details);

    // Reported by the other back ends only.
    public override void SendVideoAd_Error(string source, string adType, string AdSubsource, string details) { }

    /// <summary>
    /// The overrides from here down to SendUseBooster send nothing. Boosters, power-ups and
    /// continues used in a level still reach the service, as totals inside the event that
    /// SendLevelsAttempt builds.
    /// </summary>
    public override void SendLevelContinue(string gameMode, int levelIndex, string offerId) { }

    public override void SendFirstIapStoreVisit(string ViewLocation) { }

    public override void SendGainPowerup(string source, string powerupName, int quantityGained, int totalPowerups, bool isInfinite) { }

    public override void SendUsePowerup(string source, string powerupName, int quantityUsed, int totalPowerups, bool isInfinite) { }

    public override void SendGainBooster(string source, string boosterName, int quantityGained, int totalBoosters, bool isInfinite) { }

    public override void SendUseBooster(string source, string boosterName, int quantityUsed, int totalBoosters, bool isInfinite) { }

    /// <summary>
    /// The source is passed as given here; unlike the ad reports, an empty one is not replaced by
    /// the default.
    /// </summary>
    public override void SendSwitchArea(string source, string subsource, string details) =>
        Action(AnalyticEvents.SWITCH_AREA, source, subsource, details);

    public override void SendMenuButtonClicked(string source, string subsource, string details) =>
        Action(AnalyticEvents.MENU_BUTTON, source, subsource, details);

    public override void SendSyncId(string source, string subsource) => Action("SyncId", OrDefault(source), subsource, "");

    /// <summary>
    /// The analytic name itself becomes the action name, so a collection with a null or empty name
    /// is skipped rather than sent as a nameless action.
    /// </summary>
    public override void SendCollectionComplete(string analyticName, string source, string subsource)
    {
        if (!string.IsNullOrEmpty(analyticName))
            Action(analyticName, OrDefault(source), subsource, "");
    }

    /// <summary>
    /// Reports which currency was rewarded but not how much: amount, balance and item count are all
    /// sent as 0, and the item texts and transaction id are empty. Totals summed from currency
    /// events therefore do not include these rewards.
    /// </summary>
    public override void SendEarnCollectionCompletionReward(string currencyName, string source, string subsource, string details) =>
        Send(new CurrencyEvent().Initialize(0, 0, currencyName, CurrencyFlow.Received, OrDefault(source), subsource, "",
            CurrencyCategory.MainGame, 0, 0, "", "", 0, details, "", ""));

    /// <summary>
    /// The item is reported with an empty rarity and as level 1 of 1, because the caller supplies
    /// neither rarity nor levels.
    /// </summary>
    public override void SendIdleUnlockItem(string source, string itemType, string itemName, string subsource, string details) =>
        Send(new UnlockEvent().Initialize(source, itemType, itemName, subsource, details, "", 1, 1));

    /// <summary>
    /// Flattens the payload and its three nested info objects into one event, then writes the
    /// payload to the log as JSON. A null payload is ignored without a log line.
    /// </summary>
    public override void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload)
    {
        if (payload is null)
            return;
        var b = payload.BoosterInfo;
        var p = payload.PowerupInfo;
        var w = payload.WinstreakInfo;
        // The arguments are positional and must match Initialize one by one. Winstreak and
        // FullBoost sit among the payload's own values, and the inventories come last, boosters
        // before power-ups.
        Send(new LevelAttemptsEvent().Initialize(payload.AttemptId, payload.StartTimestamp, payload.EndTimestamp, payload.Content,
            payload.Difficulty, payload.Outcome, b.BoosterTNTUsed, b.BoosterRocketUsed, b.BoosterRainbowUsed, b.BoosterSuperRainbowUsed,
            b.InfiniteBoosterTNTActive, b.InfiniteBoosterRocketActive, b.InfiniteBoosterRainbowActive, b.InfiniteBoosterSuperRainbowActive,
            p.PowerupHammerUsed, p.PowerupColumnSweepUsed, p.PowerupRowSweepUsed, p.PowerupShuffleUsed, w.WinstreakTNTActive,
            w.WinstreakRocketActive, w.WinstreakPropellerActive, w.WinstreakRainbowActive, w.BoosterSuperRainbowActive, payload.CoinsUsed,
            payload.ContinueUsed, payload.StartingMoves, payload.MovesLeft, payload.StartingLives, w.Winstreak, w.FullBoost,
            payload.StartCoinBalance, b.BoosterTNTInventory, b.BoosterRocketInventory, b.BoosterRainbowInventory, p.PowerupHammerInventory,
            p.PowerupColumnSweepInventory, p.PowerupRowSweepInventory, p.PowerupShuffleInventory));
        // The event is already handed over at this point, so the JSON serves the log alone; an
        // empty result just skips the log line.
        var json = PlainJson.ToJson(payload);
        if (json.Length > 0)
            Log.Info("VossarkAnalyticsPlatform SendLevelsAttempt:\n" + json);
    }

    /// <summary>
    /// The parameter order differs from that of the event: promouid and the place names move ahead
    /// of source, subsource and details in the call below.
    /// </summary>
    public override void SendIAPPurchaseEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string token, bool isGross, string source, string subsource, string details, string promouid, string city,
        string region, string country) =>
        Send(new PurchaseEvent().Initialize(itemType, itemName, itemAmount, revenue, currency, transactionId, token, isGross, promouid, city,
            region, country, source, subsource, details));

    /// <summary>
    /// Takes no source or place, and the order matches the event's Initialize exactly.
    /// </summary>
    public override void SendIAPPurchaseFailedEvent(string itemType, string itemName, int itemAmount, float revenue, string currency,
        string transactionId, string promouid, string failureReason) =>
        Send(new PurchaseFailedEvent().Initialize(itemType, itemName, itemAmount, revenue, currency, transactionId, promouid, failureReason));

    public override void SendGacha(string source, string subsource, string details) => Action(AnalyticEvents.GACHA, source, subsource, details);

    /// <summary>
    /// The id passed in is sent under the key customId; the event adds the device details itself.
    /// </summary>
    public override void SendPlayerDataEvent(string nakamaId) => Send(new PlayerDataEvent().Initialize(nakamaId));

    public override void SendViewWebStore(string source, string subsource, string details) =>
        Action(AnalyticEvents.VIEW_WEB_STORE, source, subsource, details);
}
