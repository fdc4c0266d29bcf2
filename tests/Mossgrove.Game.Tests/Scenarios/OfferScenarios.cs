using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The offers played by taps: a sale step bought on the test store's sheet, refused purchases, the treasure trail
/// taken to its end with the game stopped between the store's charge and its payout, and the welcome offer met by a
/// new player and gone after its day.
/// </summary>
[Collection("Match3")]
public sealed class OfferScenarios
{
    private const string Sale = "GardenSale";
    private const string Treasure = "TreasureTrail";
    private const string Welcome = "WelcomeOffer";

    // A day on which both the shipped sale and the shipped trail run.
    private static readonly DateTime BothRun = new(2026, 6, 2, 9, 0, 0, DateTimeKind.Utc);

    private static int Coins() => ProgressionHandler.Instance!.GetNumCoins();

    private static BaseEventOrganizer? Organizer(string id) => EventManager.Instance?.GetEventOrganizer(id);

    /// <summary>A returning player past level 8, where the trail opens, on the menu, the store started and reachable.</summary>
    private static GameDriver Returning(DateTime start)
    {
        var driver = GameDriver.Start(startUtc: start, offers: true);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 8);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        ToMenu(driver, Sale);
        return driver;
    }

    private static void ToMenu(GameDriver driver, string? withIcon)
    {
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = true;
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && MainMenuInputController.Instance is { IsInputEnabled: true } && IAPManager.Instance is { IsInitialized: true }
            && (withIcon == null || Organizer(withIcon)?.Icon is { } icon && driver.CanTap(icon.Node.Name)), 1500, "the menu at rest");
    }

    private static T Open<T>(GameDriver driver, string id) where T : BaseEventDialog
    {
        driver.Tap(Organizer(id)!.Icon!.Node.Name);
        T? dialog = null;
        driver.StepUntil(() => (dialog = EventDialogTracker.Find<T>(id)) is { IsDialogShowing: true }, 600, "the dialog of " + id);
        driver.Step(30);
        return dialog!;
    }

    private static void BuyOnSheet(GameDriver driver, string button)
    {
        driver.Tap(button);
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 120, "the test store's sheet");
    }

    private static bool[] Given(string id) =>
        Organizer(id)!.BaseEventInstance.BaseEventProgress.BaseEventGoalProgress.Select(s => s.StepRewardGiven).ToArray();

    [Fact]
    public void A_sale_step_bought_on_the_sheet_is_paid_once_and_its_button_is_dead_from_then_on()
    {
        using var driver = Returning(BothRun);
        var coins = Coins();
        var rockets = ProgressionHandler.Instance!.GetBoostCount(1);
        var dialog = Open<IAPSaleEventDialog>(driver, Sale);
        Assert.Equal("$2.99", dialog.SaleItems[0].PriceText);
        Assert.Equal("FREE", dialog.SaleItems[2].PriceText);
        // Each card's rewards stand in rows about the card's middle: the basket's third reward is not left aside.
        foreach (var item in dialog.SaleItems)
        {
            var middle = item._root.GetComponent<RectBox>()!.ScreenBounds.Center.X;
            foreach (var row in item._rewardParents.Where(s => s.Node.ActiveSelf).GroupBy(s => MathF.Round(s.ScreenBounds.Center.Y)))
                Assert.True(Math.Abs(row.Average(s => s.ScreenBounds.Center.X) - middle) < 2,
                    $"{item.ProductID}: a row of {row.Count()} about {row.Average(s => s.ScreenBounds.Center.X):0}, the card's middle at {middle:0}");
        }

        BuyOnSheet(driver, "sale_offer_0");
        driver.Tap("Buy");
        driver.StepUntil(() => driver.CanTap("Collect"), 300, "the purchase-complete dialog");
        driver.Tap("Collect");
        driver.StepUntil(() => Given(Sale)[0] && Organizer(Sale)!.CurrentState == EventState.Running, 600, "the step's payout");
        driver.Step(120);
        Assert.Equal(coins + 1500, Coins());
        Assert.Equal(rockets + 2, ProgressionHandler.Instance!.GetBoostCount(1));
        Assert.False(dialog.IsDialogShowing);

        // The given step's button is dead: it cannot be paid for again.
        dialog = Open<IAPSaleEventDialog>(driver, Sale);
        Assert.False(dialog.SaleItems[0].PurchaseButton.Interactable);
        Assert.False(driver.CanTap("sale_offer_0"));
        Assert.True(driver.CanTap("sale_offer_1"));

        driver.Restart();
        ToMenu(driver, Sale);
        Assert.Equal(coins + 1500, Coins());
        Assert.Equal(new[] { true, false, false }, Given(Sale));
        var reopened = Open<IAPSaleEventDialog>(driver, Sale);
        Assert.False(driver.CanTap("sale_offer_0"));

        // A purchase paid out while the dialog is open (a late result, as after a restart) kills its button at once.
        var sale = (IAPSaleEventOrganizer)Organizer(Sale)!;
        Assert.True(driver.CanTap("sale_offer_1"));
        EventManager.Instance!.SaveIAPResults(sale.BaseEventData.IapID, true, reopened.SaleItems[1].ProductID);
        driver.StepUntil(() => Given(Sale)[1], 600, "the late payout");
        driver.Step(2);
        Assert.True(reopened.IsDialogShowing);
        Assert.False(reopened.SaleItems[1].PurchaseButton.Interactable);
        Assert.Empty(driver.Errors);
    }

    // A purchase that is cancelled, fails, or that the store will not start (no connection) pays nothing, and the
    // tapped button comes back at once, without reopening the dialog.
    [Theory]
    [InlineData("Cancel")]
    [InlineData("Fail")]
    [InlineData("offline")]
    public void A_refused_sale_purchase_pays_nothing_and_leaves_its_button_usable(string refusal)
    {
        using var driver = Returning(BothRun);
        driver.FailOnError = false;
        var coins = Coins();
        Open<IAPSaleEventDialog>(driver, Sale);
        if (refusal == "offline")
        {
            ((ConnectivityProbe)BootServices.Connectivity).ReachableOverride = false;
            driver.Tap("sale_offer_1");
        }
        else
        {
            BuyOnSheet(driver, "sale_offer_1");
            driver.Tap(refusal);
        }
        driver.StepUntil(() => driver.CanTap("OK"), 300, "the store's message");
        driver.Tap("OK");
        driver.Step(60);
        Assert.True(driver.CanTap("sale_offer_1"));
        Assert.Equal(coins, Coins());
        Assert.Equal(new[] { false, false, false }, Given(Sale));
        Assert.DoesNotContain(EventManager.Instance!.PendingIAPResults, r => r.Success);
    }

    [Fact]
    public void The_trail_is_taken_to_its_end_by_a_tap_an_ad_and_purchases_one_stopped_between_charge_and_payout()
    {
        using var driver = Returning(BothRun);
        var coins = Coins();
        var dialog = Open<IAPTreasureEventDialog>(driver, Treasure);
        Assert.Equal(new[] { "Active", "OneStepAway", "TwoStepsAway" }, dialog.ItemPanels.Select(p => p.LastTrigger));
        Assert.True(driver.CanTap("treasure_step_0"));
        Assert.False(driver.CanTap("treasure_step_1"));

        driver.Tap("treasure_step_0");
        driver.StepUntil(() => driver.CanTap("treasure_step_1"), 600, "the next step to move up and wake");
        Assert.Equal(coins + 100, Coins());
        Assert.Equal(new[] { "Active", "OneStepAway", "ScaleInPanel" }, dialog.ItemPanels.Select(p => p.LastTrigger));
        Assert.True(dialog.ItemPanels[0].ShowsVideoAd);

        driver.Tap("treasure_step_1");
        var card = TestAdCard.Instance!;
        driver.StepUntil(() => card.IsShowing, 120, "the test ad");
        driver.StepUntil(() => !card.IsShowing, (int)((TestAdCard.SECONDS + TestAdCard.CLOSE_DELAY) * 60) + 120, "the ad's end");
        driver.StepUntil(() => driver.CanTap("treasure_step_2"), 600, "the paid step to wake");
        Assert.Equal(coins + 250, Coins());

        // The store books the charge; the game is killed before it reports it and before anything is paid.
        BuyOnSheet(driver, "treasure_step_2");
        driver.Tap("Buy");
        driver.StepUntil(() => new StoreLedger(driver.World.Files).Entries.Count == 1, 30, "the store to book the charge");
        driver.Kill();
        ToMenu(driver, Treasure);
        driver.StepUntil(() => Given(Treasure)[2], 900, "the charged step to be taken after the restart");
        driver.Step(120);
        Assert.Equal(coins + 250 + 2500, Coins());
        Assert.Equal(2, ((IAPTreasureEventOrganizer)Organizer(Treasure)!).IAPTreasureEventInstance.IAPTreasureEventProgress.LastCompletedStepIndex);

        driver.Restart();
        ToMenu(driver, Treasure);
        driver.Step(120);
        Assert.Equal(coins + 250 + 2500, Coins());
        Assert.Equal(new[] { true, true, true, false, false }, Given(Treasure));

        dialog = Open<IAPTreasureEventDialog>(driver, Treasure);
        Assert.Equal(2, dialog.ItemPanels.Count);
        driver.Tap("treasure_step_3");
        driver.StepUntil(() => driver.CanTap("treasure_step_4"), 600, "the last step to wake");
        BuyOnSheet(driver, "treasure_step_4");
        driver.Tap("Buy");
        driver.StepUntil(() => driver.CanTap("Collect"), 300, "the purchase-complete dialog");
        // The thanks list what the hoard holds, not the event its payout is booked to.
        Assert.Equal(new[] { "6,000 coins", "3 rainbow balls", "Free rockets for 1 hour", "Free lives for 4 hours" },
            Mossgrove.UI.IAPDialogsController.Instance!.PurchaseCompleteDialog.ProductLines.Select(l => l.Text));
        driver.Tap("Collect");
        driver.StepUntil(() => Organizer(Treasure) == null || Organizer(Treasure)!.IsCompleted, 900, "the trail's end");
        Assert.Equal(coins + 250 + 2500 + 250 + 6000, Coins());
    }

    /// <summary>
    /// A new player back on the menu after the first level meets one offer, the welcome offer; the sale and the trail
    /// wait for later levels and then open by themselves like any new event.
    /// </summary>
    [Fact]
    public void A_new_players_first_visit_meets_the_welcome_offer_alone_and_the_other_offers_come_with_later_levels()
    {
        using var driver = GameDriver.Start(startUtc: BothRun, offers: true, meetEvents: true);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        Assert.Equal(new[] { Welcome }, OffersMetOnTheWayToRest(driver));
        Assert.True(Organizer(Sale) is null or { Icon: null });
        Assert.True(Organizer(Treasure) is null or { Icon: null });

        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 8);
        driver.Restart();
        Assert.Equal(new[] { Sale, Treasure }, OffersMetOnTheWayToRest(driver).Order());
        Assert.NotNull(Organizer(Sale)!.Icon);
        Assert.NotNull(Organizer(Treasure)!.Icon);
    }

    /// <summary>The offers whose dialogs open by themselves until the menu rests, each closed by its button as a player would.</summary>
    private static List<string> OffersMetOnTheWayToRest(GameDriver driver)
    {
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = true;
        var met = new List<string>();
        for (int frame = 0, rest = 0; frame < 4000 && rest < 120; frame++)
        {
            foreach (var id in new[] { Sale, Welcome, Treasure })
                if (EventDialogTracker.Find<BaseEventDialog>(id) is { IsDialogShowing: true } && !met.Contains(id))
                    met.Add(id);
            if (frame % 40 == 39 && driver.CanTap("Close"))
                driver.Tap("Close");
            var atRest = MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
                && MainMenuInputController.Instance is { IsInputEnabled: true } && Mossgrove.Core.PopupManager.Instance is { IsPopupOpen: false };
            rest = atRest ? rest + 1 : 0;
            driver.Step();
        }
        return met;
    }

    [Fact]
    public void A_new_player_meets_the_welcome_offer_by_itself_and_it_is_gone_after_its_day()
    {
        using var driver = GameDriver.Start(meetOffer: Welcome);
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 1);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        // The day-long offer's icon shows hours from its first frame: made before its run's times were set, it read
        // "2912079d 14h" for a frame.
        var shownLong = "";
        driver.Stepped = () =>
        {
            if (EventManager.Instance?.GetEventOrganizerFromAll(Welcome)?.Icon is { TimerText: var shown } && shown.Contains('d', StringComparison.Ordinal))
                shownLong += shown + " ";
        };
        IAPSaleEventDialog? dialog = null;
        driver.StepUntil(() => (dialog = EventDialogTracker.Find<IAPSaleEventDialog>(Welcome)) is { IsDialogShowing: true }, 1800,
            "the welcome offer opening by itself on the menu");
        driver.Stepped = null;
        Assert.Equal("", shownLong);
        Assert.NotNull(Organizer(Welcome)!.Icon);
        driver.Step(30);
        Assert.Equal("$1.99", dialog!.SaleItems[0].PriceText);
        var offer = Organizer(Welcome)!;
        Assert.Equal(offer.StartTime.AddDays(1), offer.EndTime);
        driver.Tap("Close");
        ToMenu(driver, Welcome);

        driver.AdvanceClock(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(5));
        driver.Restart();
        ToMenu(driver, null);
        driver.Step(300);
        Assert.Null(EventDialogTracker.Find<IAPSaleEventDialog>(Welcome));
        Assert.True(Organizer(Welcome) is null or { IsRunning: false });
        Assert.Null(Organizer(Welcome)?.Icon);

        driver.Restart();
        ToMenu(driver, null);
        driver.Step(300);
        Assert.Null(EventDialogTracker.Find<IAPSaleEventDialog>(Welcome));
        Assert.True(Organizer(Welcome) is null or { IsRunning: false });
    }
}
