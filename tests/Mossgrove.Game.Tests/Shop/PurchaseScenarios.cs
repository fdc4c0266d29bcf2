/*
 * Plays whole purchases in a booted game and compares the places that have to agree: the player's
 * balance, the unprocessed and completed records, and the store's ledger of purchases not yet
 * closed. Boot returns once the first level and the store are ready, and Buy returns with the
 * confirmation sheet open, so the test itself taps the choice. After each Restart, StepToLevel
 * must run again before anything is read. A second restart tells a purchase paid once from one
 * paid at each start.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>
/// Purchases in the real game through the confirmation sheet, and a game stopped at each step of a purchase and
/// started again on the same data folder: every charged purchase is paid exactly once.
/// </summary>
[Collection("Match3")]
public sealed class PurchaseScenarios
{
    private const string Coins = "coins_small";
    /// <summary>
    /// The coins one purchase of this product credits. Checks add it to a balance read after boot,
    /// so they do not depend on what a new player starts with.
    /// </summary>
    private const int CoinsAmount = 1000;

    [Fact]
    public void A_purchase_bought_on_the_sheet_is_paid_once_and_shown_as_complete()
    {
        using var driver = Boot();
        var start = CoinBalance();
        var answers = new List<string>();
        Buy(driver, Coins, answers);
        driver.Tap("Buy");
        driver.StepUntil(() => CoinBalance() == start + CoinsAmount, 60, "the coins to be credited");
        driver.StepUntil(() => driver.CanTap("Collect"), 120, "the purchase-complete dialog");
        driver.Tap("Collect");
        driver.Step(30);

        Assert.Equal(new[] { "success" }, answers);
        // The coins were credited before the dialog came up. Checking again after Collect and 30
        // more steps shows that the dialog does not credit them a second time.
        Assert.Equal(start + CoinsAmount, CoinBalance());
        Assert.Equal(1, IAPCompletedTransactionSaveData.Instance.GetTransactionData(Coins)!.Quantity);
        // An entry left here would be reported again by the store at the next start, so a finished
        // purchase must have been closed in the ledger too.
        Assert.Empty(Ledger(driver));
        Assert.True(EngineAdsBase.GetDisableInterstitialsBecauseIAP());
    }

    /// <summary>Purchase records in their stored layout with a list written as null (or holding a null), as a damaged or hand-edited file may.</summary>
    public static TheoryData<string, string> NullLists => new()
    {
        { IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY, """{ "TransactionDataList": null, "PendingAnalyticsData": null, "DataVersion": 0, "FormatVersion": 0 }""" },
        { IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY, """{ "TransactionDataList": [ null ], "DataVersion": 0, "FormatVersion": 0 }""" },
        {
            IAPCompletedTransactionSaveData.IAP_COMPLETED_FILE_KEY,
            """{ "TransactionDataList": [ { "ProductID": "coins_small", "Quantity": 1, "ExtraData": null } ], "UnlinkedExtraDataList": null }"""
        },
    };

    [Theory]
    [MemberData(nameof(NullLists))]
    public void A_purchase_record_with_a_null_list_reads_it_as_empty_and_later_purchases_are_paid(string file, string text)
    {
        using var dir = new TempDir();
        // Written before Boot, so that the starting game finds the damaged record in its folder.
        File.WriteAllText(Path.Combine(dir.Path, file), text);
        using var driver = Boot(dir.Path);
        var start = CoinBalance();
        // The third row already holds one purchase of this product, so its count goes from 1 to 2;
        // the other two rows have no completed purchase and go from 0 to 1.
        var before = IAPCompletedTransactionSaveData.Instance.GetTransactionData(Coins)?.Quantity ?? 0;
        Buy(driver, Coins, new List<string>());
        driver.Tap("Buy");
        driver.StepUntil(() => CoinBalance() == start + CoinsAmount, 60, "the coins to be credited");
        driver.StepUntil(() => driver.CanTap("Collect"), 120, "the purchase-complete dialog");
        driver.Tap("Collect");
        driver.Step(30);
        Assert.Equal(before + 1, IAPCompletedTransactionSaveData.Instance.GetTransactionData(Coins)!.Quantity);
        // In the row whose list holds a null, that entry has to be gone as well, or the list would
        // still have one element.
        Assert.Empty(IAPUnprocessedTransactionSaveData.Instance.TransactionDataList);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The button tapped on the sheet, the one callback that must answer, and the button that
    /// closes the dialog. Cancelling and failing share the failure answer; deferring has its own.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "Cancel", "failure", "OK" },
        { "Fail", "failure", "OK" },
        { "Defer", "deferred", "OK" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_cancelled_failed_or_deferred_pays_nothing_and_frees_the_popup_queue(string choice, string answer, string dialogButton)
    {
        using var driver = Boot();
        driver.FailOnError = false;
        var start = CoinBalance();
        var answers = new List<string>();
        Buy(driver, Coins, answers);
        driver.Tap(choice);
        // Waits for both the callback and the dialog, since they need not come in the same step.
        driver.StepUntil(() => answers.Count > 0 && driver.CanTap(dialogButton), 120, "the store's answer and its dialog");

        Assert.Equal(new[] { answer }, answers);
        Assert.False(IAPManager.Instance!.HasTransactionInProgress);
        Assert.Equal(start, CoinBalance());
        // A deferred purchase keeps its analytics because its payment is reported later, without a
        // new PurchaseProduct call. After a cancel or a failure they must be gone, or the next
        // attempt would clash with them as a second pending entry for the product.
        Assert.Equal(choice == "Defer", IAPUnprocessedTransactionSaveData.Instance.PendingAnalyticsData.ContainsKey(Coins));
        driver.Tap(dialogButton);

        // A deferred payment clears while the game is away: the store reports it at the next start, once.
        driver.Restart();
        StepToLevel(driver);
        driver.Step(30);
        var paid = choice == "Defer" ? CoinsAmount : 0;
        Assert.Equal(start + paid, CoinBalance());
        Assert.Empty(Ledger(driver));
        // Had the first start paid the deferred purchase without closing it, this one would bring
        // the balance to start + 2000 instead of start + 1000.
        driver.Restart();
        StepToLevel(driver);
        driver.Step(30);
        Assert.Equal(start + paid, CoinBalance());
    }

    /// <summary>What the data folder holds when the game stops at one step of buying the starter bundle.</summary>
    public static TheoryData<string> Steps => new()
    {
        "tapped Buy, the store has charged and not reported it",
        "recorded, no payout credited",
        "coins credited, the rest not",
        "everything credited, not yet moved to the completed record",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_purchase_stopped_at_any_step_is_paid_exactly_once_after_the_restart(string step)
    {
        // Declared before the driver and therefore disposed after it, so the folder lasts through
        // both restarts.
        using var dir = new TempDir();
        using var driver = Boot(dir.Path);
        var coins = CoinBalance();
        var rockets = Progression.GetBoostCount(1);
        // Only the first step is reached by playing. For the other three, the credits and the
        // record file are put in place directly.
        if (step.StartsWith("tapped", StringComparison.Ordinal))
        {
            Buy(driver, "bundle_starter", new List<string>());
            driver.Tap("Buy");
            // Stops as soon as the store has booked the charge. The check after it confirms that
            // the game has not recorded the purchase yet, so the restart falls exactly between the
            // two.
            driver.StepUntil(() => Ledger(driver).Count == 1, 30, "the store to book the purchase");
            Assert.Empty(IAPUnprocessedTransactionSaveData.Instance.TransactionDataList);
        }
        else
        {
            // The records as the manager writes them, with the credits already made that the step implies.
            var paid = step.StartsWith("recorded", StringComparison.Ordinal) ? 0 : step.StartsWith("coins", StringComparison.Ordinal) ? 1 : 4;
            // The credits made here must match the payouts marked in the file. With paid = 1 the
            // 2000 coins are given now and marked, so the restart may add only the rest; with paid
            // = 0 nothing is given and the restart owes everything.
            if (paid >= 1)
                Progression.AddCoins(2000, "store", "bundle_starter", 0, "", "");
            if (paid == 4)
            {
                // Of the remaining payouts only boost 1 is credited by hand, because the checks
                // below compare just the coins and this boost.
                Progression.UpdateBoost(1, 1, "IAP", "bundle_starter", "");
            }
            // Puts the credits on disk before the restart. If they were lost while the record
            // marks them as paid, nothing would pay them again and the balance would end 2000
            // short.
            driver.World.Settings.Flush();
            File.WriteAllText(Path.Combine(dir.Path, IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY), Unprocessed("bundle_starter", paid));
        }
        // The totals are the same for all four steps: what was credited before the stop and what
        // is credited after it must add up to one bundle.
        var expectedCoins = coins + 2000;
        var expectedRockets = rockets + 1;

        driver.Restart();
        StepToLevel(driver);
        // Waits for the record to empty and not for the coins, because in the last two steps the
        // coins are complete before the restart and would end the wait at once.
        driver.StepUntil(() => IAPUnprocessedTransactionSaveData.Instance.TransactionDataList.Count == 0, 120, "the purchase to be paid out");
        Assert.Equal(expectedCoins, CoinBalance());
        Assert.Equal(expectedRockets, Progression.GetBoostCount(1));
        Assert.Equal(1, IAPCompletedTransactionSaveData.Instance.GetTransactionData("bundle_starter")!.Quantity);

        driver.Restart();
        StepToLevel(driver);
        driver.Step(60);
        Assert.Equal(expectedCoins, CoinBalance());
        Assert.Equal(expectedRockets, Progression.GetBoostCount(1));
        Assert.Empty(Ledger(driver));
    }

    /// <summary>The starter bundle's four payouts, the first <paramref name="paid"/> of them marked credited.</summary>
    private static string Unprocessed(string product, int paid)
    {
        // The order matters, since payouts are marked from the front: paid = 1 marks the coins
        // alone and paid = 4 marks them all. Type 1 is written as a currency and type 2 as an
        // item.
        var payouts = new (int Type, string Subtype, double Quantity)[] { (1, "Coins", 2000), (2, "Boosts", 1), (2, "Powerups", 1), (2, "InfiniteLives", 60) };
        var statuses = new JArray(payouts.Select((p, i) => new JObject
        {
            ["Payout"] = new JObject
            {
                ["type"] = p.Type,
                ["typeString"] = p.Type == 1 ? "Currency" : "Item",
                ["subtype"] = p.Subtype,
                ["quantity"] = p.Quantity,
                ["data"] = "",
            },
            ["PaidOut"] = i < paid,
        }));
        return new JObject
        {
            ["TransactionDataList"] = new JArray(new JObject { ["ProductID"] = product, ["PayoutStatusData"] = statuses, ["AnalyticsData"] = null }),
            ["PendingAnalyticsData"] = new JObject(),
            ["DataVersion"] = 0,
            ["FormatVersion"] = 0,
        }.ToString();
    }

    /// <summary>
    /// Looked up at each use, so checks made after a restart read the handler that is in place
    /// then.
    /// </summary>
    private static ProgressionHandler Progression => ProgressionHandler.Instance!;

    private static int CoinBalance() => Progression.GetNumCoins();

    /// <summary>
    /// Builds a new ledger from the game's files on each call, which lets a wait poll it for
    /// entries the store has just written.
    /// </summary>
    private static List<StoreLedger.Entry> Ledger(GameDriver driver) => new StoreLedger(driver.World.Files).Entries;

    private static GameDriver Boot(string? dir = null)
    {
        var driver = GameDriver.Start(dir);
        StepToLevel(driver);
        return driver;
    }

    /// <summary>The first level, with the store started; the machine's own network report is not the test's business.</summary>
    private static void StepToLevel(GameDriver driver)
    {
        // Set on each start and before the wait, because the manager refuses purchases when it
        // finds no network.
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = true;
        // The level, the manager, its store connection and the end of loading are all required.
        // HasInstance is tested before Instance is used, as the manager may not exist in the first
        // steps.
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && IAPManager.HasInstance && IAPManager.Instance!.IsInitialized
            && Mossgrove.Core.LoadingManager.Instance is { IsLoading: false }, 1200, "the first level with the store started");
    }

    /// <summary>Starts a purchase as a buy button does and waits for the sheet.</summary>
    private static void Buy(GameDriver driver, string product, List<string> answers)
    {
        IAPManager.Instance!.PurchaseProduct(product, () => answers.Add("success"), () => answers.Add("failure"), () => answers.Add("deferred"),
            new TransactionAnalyticsData { ItemType = "offer", ItemName = product });
        // A visible sheet is not enough: the callers tap straight after this returns, so Buy must
        // already accept a tap.
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 60, "the confirmation sheet");
    }
}
