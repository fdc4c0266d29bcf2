using Mossgrove.Platform;
using Mossgrove.Shop;
using Mossgrove.UI;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The web checkout where something goes wrong, in the real game on the main menu.</summary>
[Collection("Match3")]
public sealed class WebCheckoutFaultTests
{
    /// <summary>An external-offers client that never connects.</summary>
    private sealed class SilentOffers : IExternalOffersClient
    {
        public bool Ended { get; private set; }
        public bool IsReady => false;
        /// <summary>
        /// The callback is dropped, so whoever waits for the connection has to give up by itself.
        /// </summary>
        public void StartConnection(Action onConnected) { }
        public Task<string> CreateReportingTokenAsync() => Task.FromResult("");
        public Task LaunchExternalLinkAsync(Uri address) => Task.CompletedTask;
        /// <summary>
        /// Recorded so that a test can see the connection being ended even though it was never
        /// made.
        /// </summary>
        public void EndConnection() => Ended = true;
    }

    /// <summary>Endpoints that answer some calls with a text of the test's choosing, and pass the rest on.</summary>
    private sealed class Answering(ICloudCodeService inner, Func<string, string?> answer) : ICloudCodeService
    {
        /// <summary>
        /// A null answer passes the call on to the wrapped service, the text "throw" raises a
        /// network error, and other text, even an empty one, is returned as the response.
        /// </summary>
        public async Task<string> CallEndpointAsync(string endpoint, IReadOnlyDictionary<string, object> arguments) =>
            answer(endpoint) is { } text ? text == "throw" ? throw new HttpRequestException("down") : text : await inner.CallEndpointAsync(endpoint, arguments);
    }

    /// <summary>
    /// The link column picks the failure: "silent" swaps in the client that never connects, an
    /// empty text leaves the services alone so that the unknown product fails, and other values
    /// become the answer of the payment-URL endpoint.
    /// </summary>
    [Theory]
    [InlineData("silent", "coins_small", ePaymentResult.NOT_READY)]
    [InlineData("throw", "coins_small", ePaymentResult.CLOUD_CODE_CALL_ERROR)]
    [InlineData("{\"result\": \"REFUSED\"}", "coins_small", ePaymentResult.URL_RESULT_ERROR)]
    [InlineData("", "no_such_product", ePaymentResult.UNKNOWN_ERROR)]
    public void An_order_that_fails_before_its_page_opens_says_so_and_hands_the_menu_back(string link, string product, ePaymentResult expected)
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var offers = new SilentOffers();
        if (link == "silent")
            WebCheckoutServices.CreateExternalOffers = () => offers;
        else if (link.Length > 0)
            WebCheckoutServices.CloudCode = new Answering(WebCheckoutServices.CloudCode, e => e.EndsWith("_GeneratePaymentURL", StringComparison.Ordinal) ? link : null);
        // These orders are meant to fail, and errors logged on the way must not stop the driver.
        driver.FailOnError = false;
        var results = new List<ePaymentResult>();
        WebPaymentHandler.BeginWebPaymentRequest(product, "{}", "", results.Add);
        driver.StepUntil(() => results.Count > 0, 600, "the order's outcome");
        // Single also requires that the outcome was reported once.
        Assert.Equal(expected, results.Single());
        driver.StepUntil(() => driver.CanTap("OK"), 120, "the purchase-failed dialog");
        Assert.False(IAPDialogsController.IsShowingReplaceableDialog);
        driver.Tap("OK");
        driver.StepUntil(() => MainMenuInputController.Instance!.IsInputEnabled, 120, "the menu's input back");
        // Only the silent case hands this client to the game, so in the other rows it must stay
        // untouched.
        Assert.Equal(link == "silent", offers.Ended);
        Assert.Equal(0, world.PendingCount);
    }

    [Fact]
    public void A_validation_without_a_result_leaves_the_order_pending_and_a_later_one_settles_it()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var empty = true;
        // The lambda reads the flag at each call, so clearing it later brings the real validation
        // back without swapping the service again.
        WebCheckoutServices.CloudCode = new Answering(WebCheckoutServices.CloudCode,
            e => empty && e.EndsWith("_ValidatePurchase", StringComparison.Ordinal) ? "{}" : null);
        world.OpenCheckout("$1.99");
        driver.Tap("Pay");
        driver.Step(400);
        Assert.Equal(1, world.PendingCount);
        Assert.Equal(WebCheckoutWorld.StartCoins, WebCheckoutWorld.Coins);
        // A dialog may or may not be up by now; if one is, it is dismissed before the next check.
        if (driver.CanTap("OK"))
            driver.Tap("OK");

        empty = false;
        // Losing and regaining focus stands for the player's return to the game, which sets off
        // another check of pending orders.
        driver.World.SetFocus(false);
        driver.World.SetFocus(true);
        // The total is the 1000 coins of the pack plus a web bonus of 100.
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 1100, 600, "the order settled by the next check");
        Assert.Equal(0, world.PendingCount);
    }

    [Fact]
    public void A_paid_order_for_a_product_the_game_lacks_stays_pending_and_pays_nothing()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var handler = WebPaymentHandler.CurrentWebPaymentHandlerInstance!;
        var product = IAPManager.Instance!.GetProduct("coins_small")!;
        // The packet is built by hand because no card sells this id; the link is requested with
        // the metadata of coins_small.
        var packet = new WebPaymentPacket { localHash = "a1", iApProductId = "retired_pack", IconImage = "", AnayicJson = "{}", CreatedAt = Engine.Clock.UtcNow };
        CloudCodeResult? link = null;
        // The continuation is posted to the current synchronization context, so the link is set
        // while the driver steps and not on another thread.
        handler.GenerateURL<CloudCodeResult>(packet, product.Metadata, handler.CurrentPlayerId).ContinueWith(t => link = t.Result,
            TaskScheduler.FromCurrentSynchronizationContext());
        driver.StepUntil(() => link is not null, 30, "the checkout link");
        // The token has to be on the packet before it is pushed, since it ties the pending order
        // to the checkout settled as paid below.
        packet.TransactionToken = link!.transactionId;
        handler.PushPendingTransaction(packet);
        WebCheckoutServices.LocalEndpoints!.Settle(packet.TransactionToken!, LocalCheckoutState.Paid);
        WebPaymentHandler.RequestTransactionRecheck();
        driver.Step(300);
        // Payment alone does not clear the order: with no product to grant, it is kept and the
        // coins stay as they were.
        Assert.Equal(1, world.PendingCount);
        Assert.Equal(WebCheckoutWorld.StartCoins, WebCheckoutWorld.Coins);
    }

    [Fact]
    public void A_retry_helper_asks_for_a_check_a_moment_after_it_starts()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var unanswered = true;
        WebCheckoutServices.CloudCode = new Answering(WebCheckoutServices.CloudCode,
            e => unanswered && e.EndsWith("_ValidatePurchase", StringComparison.Ordinal) ? "{}" : null);
        world.OpenCheckout("$1.99");
        driver.Tap("Pay");
        driver.Step(400);
        if (driver.CanTap("OK"))
            driver.Tap("OK");
        Assert.Equal(1, world.PendingCount);

        // No focus change and no return link: only the helper asks for the next check.
        unanswered = false;
        // A delay of zero makes the helper ask soon after it starts; it is set before another
        // frame is stepped.
        new Engine.SceneNode("Retry").AddComponent<WebPaymentTransactionRetryHelper>().RecheckDelayInSeconds = 0;
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 1100, 600, "the order settled by the helper's check");
    }

    [Fact]
    public void An_order_settled_after_its_buttons_screen_is_gone_reaches_no_screen_but_still_pays()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        var screen = new Engine.SceneNode("Screen");
        var item = IAPShopItem.Card(screen, "coins_small");
        var button = WebPaymentButton.Create(screen, item, new Engine.Point2(300, 120));
        var successes = 0;
        button.OnSuccessFunc = () => successes++;
        button.OnButtonClick();
        driver.StepUntil(() => TestCheckoutSheet.Instance is { IsShowing: true }, 120, "the test checkout page");
        // The screen goes while the checkout page is still open, so the button and its callback
        // are gone by the time the payment arrives.
        Engine.EngineObject.Destroy(screen);
        driver.Tap("Pay");
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 1100, 600, "the order paid");
        // The coins come from the order and not from the button, so they are paid although the
        // callback did not run.
        Assert.Equal(0, successes);
    }

    [Fact]
    public void A_product_without_a_bonus_entry_shows_no_bonus_and_pays_only_the_pack()
    {
        // Emptying the percentage list takes away the bonus entry of each product while the rest
        // of the configuration stays.
        using var world = new WebCheckoutWorld(configure: values => values["WebPaymentConfig"]!["granular_percents"] = new JArray());
        var driver = world.Driver;
        var page = world.ShopPage();
        // -1 means that no entry was found, which the button turns into an empty bonus text.
        Assert.Equal(-1, WebPaymentHandler.GetRewardValueForIap("coins_small"));
        var small = page.WebItems.Single(i => i.ProductID == "coins_small").GetComponentInChildren<WebPaymentButton>()!;
        Assert.Equal(("$1.99", ""), (small.PriceText, small.BonusText));
        world.OpenCheckout("$1.99");
        driver.Tap("Pay");
        driver.StepUntil(() => driver.CanTap("Collect"), 600, "the purchase-complete dialog");
        driver.Tap("Collect");
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 1000, 300, "the pack alone");
        // A bonus arriving late would slip past the wait above, which ends as soon as the pack is
        // in; these frames give it time to show.
        driver.Step(120);
        Assert.Equal(WebCheckoutWorld.StartCoins + 1000, WebCheckoutWorld.Coins);
    }

    [Fact]
    public void Culling_the_only_order_after_the_return_from_the_page_closes_the_connecting_dialog()
    {
        using var world = new WebCheckoutWorld();
        var driver = world.Driver;
        world.ShopPage();
        world.OpenCheckout("$1.99");
        // The player closes the page without paying, and the game hears back only two hours later.
        driver.Tap("CloseCheckout");
        // The jump makes the unpaid order old enough to be culled, which removes the last thing
        // the connecting dialog was waiting for.
        driver.AdvanceClock(TimeSpan.FromHours(2));
        driver.StepUntil(() => driver.CanTap("OK"), 600, "the purchase-failed dialog");
        Assert.False(IAPDialogsController.IsShowingReplaceableDialog);
        Assert.Equal(0, world.PendingCount);
        driver.Tap("OK");
        driver.StepUntil(() => MainMenuInputController.Instance!.IsInputEnabled, 120, "the menu's input back");
        Assert.Equal(WebCheckoutWorld.StartCoins, WebCheckoutWorld.Coins);
    }
}
