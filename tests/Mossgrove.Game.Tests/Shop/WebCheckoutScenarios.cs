/*
 * Plays web purchases through the running game and checks the coins, the dialogs and the file of
 * pending orders after each outcome. A scenario makes a WebCheckoutWorld, waits on the shop page
 * until the web checkout is offered, opens the checkout by its price and answers it by a button's
 * label. Opening the checkout takes the focus from the game and adds a pending order; the outcome,
 * paid or not, has to remove it. Waits are counted in driver steps with an upper limit, so a
 * missing dialog fails the scenario instead of hanging it.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>Web purchases from the shop page through the local checkout page, by taps.</summary>
[Collection("Match3")]
public sealed class WebCheckoutScenarios
{
    // coins_small: 1,000 coins, and the shipped settings' web bonus of 100.
    private const int Pack = 1000;
    /// <summary>
    /// The bonus is not set by the scenarios: it comes from the shipped remote configuration, so a
    /// change of that document has to be followed here and in the expected texts.
    /// </summary>
    private const int Bonus = 100;

    [Fact]
    public void A_paid_web_purchase_is_credited_once_with_its_bonus_and_leaves_nothing_pending()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        var page = world.ShopPage();
        Assert.True(page.IsShowingWebLayout);
        var small = page.WebItems.Single(i => i.ProductID == "coins_small").GetComponentInChildren<WebPaymentButton>()!;
        Assert.Equal(("$1.99", "+100"), (small.PriceText, small.BonusText));

        world.OpenCheckout("$1.99");
        // The order is on disk before the player has paid, which is what lets a later start find
        // it again.
        Assert.Equal(1, world.PendingCount);
        // The wait behind the checkout page says what it waits for.
        Assert.Equal(IAPConnectingDialogController.WebCheckoutWait, IAPDialogsController.Instance!.ConnectingDialog.WaitText);
        driver.Tap("Pay");
        driver.StepUntil(() => driver.CanTap("Collect"), 600, "the purchase-complete dialog");
        Assert.True(driver.World.HasFocus);
        // The thanks name the pack and the bonus the web adds to it.
        var thanks = IAPDialogsController.Instance!.PurchaseCompleteDialog;
        Assert.Equal("1,000 Coins", thanks.ProductTitle.Text);
        Assert.Equal(new[] { "+100 web bonus coins" }, thanks.ProductLines.Select(l => l.Text));
        // The lone line, its coin and its words, stands in the middle under the name.
        var line = thanks.ProductLines.Single();
        var row = line.Box.ParentBox!.WorldBounds;
        var words = line.Box.WorldBounds;
        // The text may be narrower than its box, so the box's own centre will not do. The right
        // edge is the words' left edge plus the preferred width, scaled from the box's units to
        // the world's. With the row at 100, the words at 140 and a preferred width of 200 at half
        // scale, the line spans 100 to 240 and its centre is 170.
        var drawn = (row.X + words.X + line.PreferredSize.X * words.Width / line.Box.Width) / 2;
        Assert.InRange(drawn - thanks.ProductTitle.Box.WorldBounds.Center.X, -8f, 8f);
        driver.Tap("Collect");
        // 2,450 coins at the start, 1,000 from the pack and 100 from the bonus make 3,550.
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + Pack + Bonus, 300, "the pack and its bonus");
        Assert.Equal(0, world.PendingCount);
        driver.StepUntil(() => MainMenuInputController.Instance!.IsInputEnabled, 120, "the menu's input back");

        // Later checks and a new start find nothing more to pay.
        driver.World.SetFocus(false);
        // Losing and regaining the focus imitates another return from the browser, the moment at
        // which a paid order could be credited a second time.
        driver.World.SetFocus(true);
        driver.Step(400);
        world.Restart();
        driver.Step(400);
        Assert.Equal(WebCheckoutWorld.StartCoins + Pack + Bonus, WebCheckoutWorld.Coins);
    }

    [Fact]
    public void An_order_paid_before_the_app_was_killed_is_credited_once_at_the_next_start()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        world.OpenCheckout("$1.99");
        driver.Tap("Pay");
        // Killed in the browser: before the game heard back from the endpoints.
        Assert.Equal(1, world.PendingCount);
        // Paid but not yet credited: no step has run since the tap on Pay, so the pending file is
        // the only trace the game has of the order.
        Assert.Equal(WebCheckoutWorld.StartCoins, WebCheckoutWorld.Coins);
        world.Restart(kill: true);
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + Pack + Bonus, 900, "the pack and its bonus after the start");
        // The credit is what counts here. The thanks may or may not be on screen at this moment,
        // so the tap is optional, but an open dialog is closed before the next restart.
        if (driver.CanTap("Collect"))
            driver.Tap("Collect");
        Assert.Equal(0, world.PendingCount);
        world.Restart();
        driver.Step(400);
        Assert.Equal(WebCheckoutWorld.StartCoins + Pack + Bonus, WebCheckoutWorld.Coins);
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Decline")]
    public void A_cancelled_or_declined_checkout_credits_nothing_and_closes_every_dialog(string choice)
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        world.OpenCheckout("$1.99");
        driver.Tap(choice);
        driver.StepUntil(() => driver.CanTap("OK"), 600, "the purchase-failed dialog");
        // By the time the failure can be dismissed, the dialog that waited for the checkout must
        // be gone, or it would stay behind after OK.
        Assert.False(IAPDialogsController.IsShowingReplaceableDialog);
        driver.Tap("OK");
        driver.Step(30);
        Assert.False(IAPDialogsController.Instance!.IsShowingIAPDialog);
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
        Assert.Equal(0, world.PendingCount);
        Assert.Equal(WebCheckoutWorld.StartCoins, WebCheckoutWorld.Coins);
    }

    [Fact]
    public void The_premium_pass_dialog_and_the_continue_offer_sell_through_the_web_checkout_with_their_bonus()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var layer = Kit.Screen("Dialogs", order: 50).Node;
        var pass = Mossgrove.Events.ZNT_PremiumPassUnlockDialog.Template.Instantiate(layer);
        pass.SetUpDialog("none", null, "offer", "premium_pass", "seasonPass", "dialog", false, false, 0);
        var button = pass.WebPaymentButtons!.GetComponentInChildren<WebPaymentButton>()!;
        // The web buttons replace the normal ones: exactly one of the two groups is active.
        Assert.Equal((true, false), (pass.WebPaymentButtons.ActiveSelf, pass.NormalButtons!.ActiveSelf));
        Assert.Equal(("seasonpass", "+200"), (button.ParentItem!.ProductID, button.BonusText));
        Assert.StartsWith("$", button.PriceText);

        var offer = ZNT_ContinueOffer.Template.Instantiate(layer);
        offer.ProductID = "coins_small";
        driver.Step(2);
        Assert.Equal((true, "+100"), (offer._buttonRoot_WebPayment!.ActiveSelf, offer._webPaymentButton!.BonusText));
        // Both dialogs share the layer with the promo shop opened next, so they are removed before
        // its cards are tapped.
        EngineObject.Destroy(offer.Node);
        EngineObject.Destroy(pass.Node);

        // The promo shop takes its web candidates: each of its three products sells through the checkout, by a tap.
        var promo = GRVPromoShopDialogController.Template.Instantiate(layer);
        promo.OpenDialog();
        driver.Step(45);
        Assert.True(promo.ShowsWebLayout);
        var cards = promo.Node.GetComponentsInChildren<IAPShopItem>();
        Assert.Equal(new[] { "promo_coins_sale", "bundle_starter", "bundle_value" }, cards.Select(c => c.ProductID));
        Assert.All(cards, c => Assert.False(c.PurchaseButton.Node.ActiveSelf));
        var web = cards[0].GetComponentInChildren<WebPaymentButton>()!;
        // The button is found through its card and tapped at the point the UI reports, so the tap
        // does not depend on a price label being unique on the page.
        Assert.True(driver.World.Ui.CanTap(web.Button!.Node, out var at));
        driver.TapAt(at);
        driver.StepUntil(() => TestCheckoutSheet.Instance is { IsShowing: true }, 120, "the test checkout page from the promo shop");
        Assert.Equal(1, world.PendingCount);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://example.com/checkout")]
    [InlineData("javascript:alert(1)")]
    public void A_checkout_address_that_is_not_absolute_https_is_refused(string address)
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        // Wraps the service the world already uses, so the order is made as usual and only the
        // link in the answer changes. This has to follow ShopPage, which needs the game's own
        // start to be finished.
        WebCheckoutServices.CloudCode = new AddressRewriter(WebCheckoutServices.CloudCode, address);
        var opener = new LocalUrlOpener(LocalRecords.Open("opened-test.jsonl"));
        UrlOpener.Current = opener;
        var results = new List<ePaymentResult>();
        // The request is made directly instead of by a tap, so that its results can be collected;
        // Single below then also proves that the outcome is reported just once.
        WebPaymentHandler.BeginWebPaymentRequest("coins_small", "{}", "", results.Add);
        driver.StepUntil(() => results.Count > 0, 300, "the order's outcome");
        Assert.Equal(ePaymentResult.URL_RESULT_ERROR, results.Single());
        driver.StepUntil(() => driver.CanTap("OK"), 120, "the purchase-failed dialog");
        driver.Tap("OK");
        driver.Step(10);
        Assert.False(TestCheckoutSheet.Instance!.IsShowing);
        // The refusal has to come before anything is opened: neither the test page nor the
        // recording opener may have seen the address.
        Assert.Empty(opener.Opened);
        Assert.Equal(0, world.PendingCount);
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
    }

    /// <summary>Endpoints whose checkout link is any address a test names.</summary>
    private sealed class AddressRewriter(ICloudCodeService inner, string address) : ICloudCodeService
    {
        public async Task<string> CallEndpointAsync(string endpoint, IReadOnlyDictionary<string, object> arguments)
        {
            var answer = await inner.CallEndpointAsync(endpoint, arguments);
            // Only the answer that carries the payment link is altered; the other endpoints pass
            // through untouched, so the order can still be followed to its end.
            if (!endpoint.EndsWith("_GeneratePaymentURL", StringComparison.Ordinal))
                return answer;
            var json = Newtonsoft.Json.Linq.JObject.Parse(answer);
            json["storeUrl"] = address;
            return json.ToString();
        }
    }
}
