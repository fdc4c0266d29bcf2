/*
 * Checks the two purchase records directly, with no purchase made through a store: the unprocessed
 * one, which holds payouts still to be credited and pending analytics, and the completed one,
 * which counts what was bought. Both are reached through Instance, so a ProgressionWorld has to
 * exist first. To test a reload, the first world is disposed and a second one opened on the same
 * folder. Wait moves the world's clock, which lets days or hours pass at once.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Platform;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

[Collection("Match3")]
public sealed class PurchaseRecordTests
{
    [Fact]
    public void The_unprocessed_record_keeps_one_pending_analytics_per_product_for_seven_days_and_reloads_payouts()
    {
        using var dir = new Desktop.TempDir();
        using (var world = new ProgressionWorld(folder: dir.Path))
        {
            var errors = new List<string>();
            // Listening covers just the two adds below, so that errors logged by later steps do
            // not reach the list.
            Log.Logged += Error;
            var record = IAPUnprocessedTransactionSaveData.Instance;
            Assert.True(record.AddPendingTransactionInformation("coins_small", new TransactionAnalyticsData { ItemType = "first" }));
            Assert.False(record.AddPendingTransactionInformation("coins_small", new TransactionAnalyticsData { ItemType = "second" }));
            Log.Logged -= Error;
            Assert.Equal("first", record.GetPendingTransactionAnalyticsData("coins_small")!.ItemType);
            Assert.Single(errors, e => e.Contains("cannot have two pending purchases", StringComparison.Ordinal));

            // One minute beyond seven days puts the first entry past the limit without testing the
            // exact boundary.
            world.Wait(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));
            Assert.True(record.AddPendingTransactionInformation("coins_medium", null));
            Assert.Null(record.GetPendingTransactionAnalyticsData("coins_small"));

            // A report without pending analytics gets the default context.
            record.AddTransactionData("bundle_value", new[] { new PayoutDefinition(PayoutType.Currency, "SEASON_TOKENS", 50), new PayoutDefinition(PayoutType.Currency, "Coins", 10) });
            // Marks the tokens and leaves the coins unpaid, so the reload has to bring back a
            // mixed state, true then false, and not one default for both.
            record.MarkPayoutDone(record.PeekTransactionData()!.PayoutStatusData[0]);
            var analytics = record.PeekTransactionData()!.PurchaseAnalyticsData!;
            // Nothing was pending for bundle_value, so the item name is taken from the product id
            // it was reported with.
            Assert.Equal(("offer", "bundle_value", "localStore", "subsource", "mainGame"),
                (analytics.ItemType, analytics.ItemName, analytics.Source, analytics.Subsource, analytics.GameLocation));

            void Error(LogLevel level, string line)
            {
                if (level == LogLevel.Error)
                    errors.Add(line);
            }
        }
        // The test never saves by hand: what the second world reads is what the record had written
        // by the time the first was disposed.
        using (new ProgressionWorld(folder: dir.Path))
        {
            var statuses = IAPUnprocessedTransactionSaveData.Instance.PeekTransactionData()!.PayoutStatusData;
            Assert.Equal(new[] { true, false }, statuses.Select(s => s.PaidOut));
            var tokens = statuses[0].Payout!;
            Assert.Equal((PayoutType.Currency, "SEASON_TOKENS", 50.0), (tokens.Type, tokens.Subtype, tokens.Quantity));
        }
    }

    [Fact]
    public void The_completed_record_counts_products_and_links_extra_data_that_came_first()
    {
        using var world = new ProgressionWorld();
        var completed = IAPCompletedTransactionSaveData.Instance;
        var first = world.Now;
        // No purchase of coins_medium exists yet, so the text waits in the unlinked list until the
        // purchase added further down claims it.
        completed.SetTransactionDataExtraData("coins_medium", "web:42");
        // The purchases fall at 0, 1 and 2 hours. The wait after the third comes too late to
        // count, so the last purchase is expected at two hours and not three.
        for (var i = 0; i < 3; i++)
        {
            completed.AddTransactionData("coins_small");
            world.Wait(TimeSpan.FromHours(1));
        }
        completed.AddTransactionData("coins_medium");

        var small = completed.GetTransactionData("coins_small")!;
        Assert.Equal(3, small.Quantity);
        Assert.Equal(first.ToString("u", System.Globalization.CultureInfo.InvariantCulture), small.FirstPurchaseDateTime);
        Assert.Equal(first.AddHours(2).ToString("u", System.Globalization.CultureInfo.InvariantCulture), small.LastPurchaseDateTime);
        Assert.Equal(new[] { "web:42" }, completed.GetTransactionData("coins_medium")!.ExtraData);
        Assert.Empty(completed.UnlinkedExtraDataList);
        // "web:" is only the beginning of the stored "web:42", so a partial match is enough.
        Assert.True(completed.HasTransactionDataMatchingExtraData("web:"));

        completed.DeleteAllData();
        Assert.False(world.World.Files!.Exists(IAPCompletedTransactionSaveData.IAP_COMPLETED_FILE_KEY));
        // Instance is asked for again after the deletion, and the count restarts at 1 where
        // surviving data would have given 4.
        IAPCompletedTransactionSaveData.Instance.AddTransactionData("coins_small");
        Assert.Equal(1, IAPCompletedTransactionSaveData.Instance.GetTransactionData("coins_small")!.Quantity);
    }
}
