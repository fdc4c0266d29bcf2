/*
 * Drives the purchase manager inside a ShopWorld, step by step, and checks what the player is
 * paid, which callbacks answer and what stays in the unprocessed record. A payout begins in one of
 * two ways here: a live PurchaseProduct call, or a record file written to a temporary folder,
 * which the manager resumes once the store has started. For the second way the order is fixed:
 * write the file, build the world on that folder, read the starting coins, then call Started. Step
 * gives the manager the frames in which it pays and retries.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Shop;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Shop;

[Collection("Match3")]
public sealed class PurchaseManagerTests
{
    private static TransactionAnalyticsData Analytics(string product) => new() { ItemType = "offer", ItemName = product };

    public static TheoryData<string> Refusals => new() { "no internet", "store not started", "unknown product" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_refused_at_the_start_answers_its_failure_callback(string refusal)
    {
        using var shop = new ShopWorld(reachable: refusal != "no internet");
        new SceneNode("PopupManager").AddComponent<PopupManager>();
        // Leaving Started out is what brings about the "store not started" refusal. The other two
        // cases need a started store, so that each is refused for its own reason.
        if (refusal != "store not started")
            shop.Started();
        var failures = 0;
        shop.Manager.PurchaseProduct(refusal == "unknown product" ? "coins_unknown" : "coins_small", null, () => failures++, null, Analytics("x"));
        shop.Step(2);

        Assert.Equal(1, failures);
        Assert.False(shop.Manager.HasTransactionInProgress);
        // Each refusal has its own dialog page; an unknown product falls through to the general
        // "Failed" page.
        var page = refusal switch { "no internet" => "NoInternet", "store not started" => "NotInitialized", _ => "Failed" };
        Assert.Equal(1, shop.Count("Added IAP Popup: " + page));
        // The store's own log must hold no purchase line, which shows the refusal came before the
        // store was asked to charge.
        Assert.DoesNotContain(shop.Store.Record.ReadLines(), l => l.Contains("\"purchase\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reported_purchase_sends_its_revenue_to_attribution_and_is_paid_even_when_attribution_is_down(bool down)
    {
        using var shop = new ShopWorld().Started();
        // Put in place after the world is built and before the purchase, so that the revenue
        // report meets this instance and, in the second case, its exception.
        var attribution = new LocalAttribution(LocalRecords.Open("attribution.jsonl")) { FailWith = down ? new IOException("down") : null };
        AnalyticsServices.Attribution = attribution;
        var coins = shop.Coins;
        shop.Manager.PurchaseProduct("coins_small", null, null, null, Analytics("coins_small"));
        shop.Step(5);

        Assert.Equal(coins + 1000, shop.Coins);
        Assert.True(EngineAdsBase.GetDisableInterstitialsBecauseIAP());
        var revenue = attribution.Record.ReadLines().Where(l => l.Contains("\"revenue\"", StringComparison.Ordinal)).ToList();
        // The coins and the interstitial flag are checked above for both cases, so with
        // attribution down it only remains to see that no revenue was written.
        if (down)
        {
            Assert.Empty(revenue);
            return;
        }
        var line = Assert.Single(revenue);
        Assert.Contains("\"sku\":\"coins_small\"", line, StringComparison.Ordinal);
        Assert.Contains("\"currency\":\"USD\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Callbacks_answer_only_their_own_product()
    {
        using var shop = new ShopWorld().Started();
        var answers = new List<string>();
        // Deferring leaves the callbacks of coins_small waiting while coins_medium is bought. A
        // manager that kept a single set of callbacks would lose the first set or answer it with
        // the second product's payment.
        shop.Choice = TestPurchaseChoice.Defer;
        shop.Manager.PurchaseProduct("coins_small", () => answers.Add("small paid"), null, () => answers.Add("small deferred"), Analytics("coins_small"));
        shop.Step(3);
        shop.Choice = TestPurchaseChoice.Buy;
        shop.Manager.PurchaseProduct("coins_medium", () => answers.Add("medium paid"), null, null, Analytics("coins_medium"));
        shop.Step(3);
        // The deferred payment clears: the store reports the first product now.
        shop.Manager.ProcessPurchase(shop.Manager.GetProduct("coins_small")!, "LATE.1");
        shop.Step(3);

        // The order is the proof: "small paid" comes last, so the first product's success callback
        // outlived both its own deferral and the purchase made in between.
        Assert.Equal(new[] { "small deferred", "medium paid", "small paid" }, answers);
    }

    [Fact]
    public void A_stuck_payout_blocks_nothing_and_season_tokens_wait_for_the_scheduled_events_to_load_a_running_collection()
    {
        using var dir = new Desktop.TempDir();
        // The awkward transactions come first: coins_small has a payout that cannot be parsed, and
        // coins_medium has tokens that nothing can take yet, ahead of 100 coins. A manager that
        // halted at the first obstacle would never reach coins_large.
        File.WriteAllText(Path.Combine(dir.Path, IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY), Record(
            ("coins_small", new[] { (1, "Mystery", 5.0) }),
            ("coins_medium", new[] { (1, "SEASON_TOKENS", 50.0), (1, "Coins", 100.0) }),
            ("coins_large", new[] { (1, "Coins", 1000.0) })));
        using var shop = new ShopWorld(dir.Path);
        var start = shop.Coins;
        shop.Started();
        shop.Step(10);
        // 1100 is the 100 coins behind the tokens in coins_medium plus the 1000 of coins_large, so
        // a stuck payout holds back neither its neighbours nor later transactions.
        Assert.Equal(start + 1100, shop.Coins);

        // Ten seconds of retries: the unknown payout is reported once, the tokens not at all, and nothing is paid twice.
        shop.Step(600);
        Assert.Equal(start + 1100, shop.Coins);
        Assert.Equal(1, shop.Count("Unable to parse payout Mystery"));
        Assert.Equal(0, shop.Count("Unable to parse payout SEASON_TOKENS"));
        // coins_large is fully paid and has left the record. The other two stay because each still
        // has one uncredited payout, and the coins already paid in coins_medium are marked so that
        // retries skip them.
        Assert.Equal(new[] { "coins_small", "coins_medium" }, IAPUnprocessedTransactionSaveData.Instance.TransactionDataList.Select(t => t.ProductID));

        // The scheduled events exist but have not loaded their runs (a purchase resumed at boot): the tokens still wait.
        var tokens = new SceneNode("Tokens").AddComponent<RecordingTokens>();
        tokens.FailuresLeft = 1;
        Mossgrove.Events2.EventsManager.RemoteValue = key => key switch
        {
            "EventSchedule_SeasonCollection" => """{"Schedule": "MONTHLY", "MonthlySchedule": {"Start": {"Day": 1}, "End": {"Day": 0}}}""",
            "EventConfig_SeasonCollection" => "{}",
            _ => "",
        };
        Mossgrove.Events2.ScheduledEventsContent.Build();
        // At 60 steps to a second this is 7.5 seconds of further retries, with the events built
        // but not yet initialized.
        shop.Step(450);
        Assert.Equal(0, tokens.Tokens);
        Assert.Contains("coins_medium", IAPUnprocessedTransactionSaveData.Instance.TransactionDataList.Select(t => t.ProductID));

        // Their start-up ends with a season running; its first call fails, which stops that run, and the retry after the pause pays.
        Mossgrove.Events2.EventInitialization.Instance!.Initialize();
        // These 2.5 seconds are for the attempt that fails, and the 300 steps further down for the
        // pause and the retry. The log is counted between the two.
        shop.Step(150);
        Assert.Equal(1, shop.Count("The payout of coins_medium stopped and will be tried again"));
        shop.Step(300);
        Assert.False(shop.Manager.IsProcessingPayout);
        // The tokens arrive once, and the coins still stand at 1100, so the retry did not pay the
        // other payout of the same transaction again.
        Assert.Equal(50, tokens.Tokens);
        Assert.Equal(start + 1100, shop.Coins);
        Assert.Equal(new[] { "coins_small" }, IAPUnprocessedTransactionSaveData.Instance.TransactionDataList.Select(t => t.ProductID));
        // By now 1510 steps, about 25 seconds, have passed, and the payout that cannot be parsed
        // has still been logged a single time.
        Assert.Equal(1, shop.Count("Unable to parse payout Mystery"));
    }

    [Fact]
    public void Payouts_credit_by_subtype_with_truncated_quantities_and_single_items_by_their_digit()
    {
        using var dir = new Desktop.TempDir();
        File.WriteAllText(Path.Combine(dir.Path, IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY), Record(
            ("bundle_value", new[] { (1, "Coins", 1000.9), (2, "Boost2", 3.0), (2, "Powerups", 2.0), (2, "Powerup", 1.0) })));
        using var shop = new ShopWorld(dir.Path);
        var handler = shop.Game.Handler;
        var start = shop.Coins;
        // Taken before Started, since the payouts add to whatever powerups the player already
        // holds.
        var before = Enumerable.Range(1, 4).Select(handler.GetPowerupCount).ToArray();
        shop.Started();
        shop.Step(5);

        // 1000.9 is cut to 1000, not rounded to 1001.
        Assert.Equal(start + 1000, shop.Coins);
        // The digit in "Boost2" picks boost 2 alone, while the plural "Powerups" gives its 2 to
        // each of the four powerups.
        Assert.Equal(3, handler.GetBoostCount(2));
        Assert.Equal(before.Select(c => c + 2), Enumerable.Range(1, 4).Select(handler.GetPowerupCount));
        // "Powerup" without a digit is no item: on a payout that is not an event offer, nothing takes it.
        Assert.Equal(1, shop.Count("Unable to parse payout Powerup"));
        // Pairs of a reward number and an amount, in payout order: "Boost2" gives the one entry 6,
        // "Powerups" spreads into the four entries 10 to 13, and the unparsed "Powerup" leaves
        // none.
        Assert.Equal(new (int, int)[] { (1, 1000), (6, 3), (10, 2), (11, 2), (12, 2), (13, 2) }, shop.Manager.QueuedRewards);
    }

    [Fact]
    public void A_torn_record_is_kept_aside_and_the_store_reports_its_purchase_again()
    {
        using var dir = new Desktop.TempDir();
        // No Step follows the purchase, so this world is disposed while the store's ledger still
        // holds the entry.
        using (var first = new ShopWorld(dir.Path).Started())
        {
            first.Manager.PurchaseProduct("coins_small", null, null, null, Analytics("coins_small"));
            Assert.Single(new StoreLedger(first.Game.World.Files).Entries);
        }
        // The store booked the purchase; the game stopped while writing its record, which is left torn.
        File.WriteAllText(Path.Combine(dir.Path, IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY), "{\"TransactionDataList\": [");
        using var shop = new ShopWorld(dir.Path);
        var start = shop.Coins;
        shop.Started();
        shop.Step(5);

        // The torn file cannot tell what was bought, so these coins can only come from the store
        // reporting its open ledger entry at the new start.
        Assert.Equal(start + 1000, shop.Coins);
        Assert.Single(Directory.GetFiles(dir.Path, IAPUnprocessedTransactionSaveData.IAP_UNPROCESSED_FILE_KEY + ".damaged-*"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp-*", SearchOption.AllDirectories));
    }

    /// <summary>An unprocessed record of transactions, none of their payouts credited.</summary>
    private static string Record(params (string Product, (int Type, string Subtype, double Quantity)[] Payouts)[] transactions) => new JObject
    {
        ["TransactionDataList"] = new JArray(transactions.Select(t => new JObject
        {
            ["ProductID"] = t.Product,
            ["PayoutStatusData"] = new JArray(t.Payouts.Select(p => new JObject
            {
                ["Payout"] = new JObject { ["type"] = p.Type, ["typeString"] = ((PayoutType)p.Type).ToString(), ["subtype"] = p.Subtype, ["quantity"] = p.Quantity, ["data"] = "" },
                ["PaidOut"] = false,
            })),
            ["AnalyticsData"] = null,
        })),
        ["PendingAnalyticsData"] = new JObject(),
        ["DataVersion"] = 0,
        ["FormatVersion"] = 0,
    }.ToString();
}
