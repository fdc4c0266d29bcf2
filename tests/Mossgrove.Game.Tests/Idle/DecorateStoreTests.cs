/*
 * Plays through the decorate store with its screens built: which items the slots offer, what a
 * sale does to its slot, and how price and button follow the balance. The constructor shows the
 * idle game and steps it, so the slots are filled before a test begins. The sale test goes through
 * taps and a reload; the currency test puts an item into a slot directly. The last test needs only
 * an unlock order made by hand.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>The decorate store as the player uses it: its offers, the wait after a sale, and what survives a restart.</summary>
public sealed class DecorateStoreTests : IDisposable
{
    private readonly IdleWorld _w = new(screens: true);

    public DecorateStoreTests()
    {
        _w.Idle.Show();
        _w.Idle.Show();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// An empty slot reads as an empty name, so the array keeps one entry per slot and positions
    /// can be compared.
    /// </summary>
    private static string[] Offers() => DecorateStoreDialog.Instance!.Slots!.Select(s => s.CurrentPurchaseable?.Name ?? "").ToArray();

    /// <summary>
    /// Refreshes the button's visibility before tapping it, then checks the state machine so that a
    /// tap that led nowhere fails here and not later in the test.
    /// </summary>
    private void OpenStore()
    {
        PrizeScreen.Instance!.UpdateButtonVisibility();
        _w.Tap("DecorateStoreButton");
        Assert.IsType<DecorateStoreIdleState>(_w.Idle.StateMachine!.CurrentState);
        _w.Step(30);
    }

    [Fact]
    public void A_sale_brings_the_next_item_behind_a_wait_and_a_restart_keeps_offers_and_wait()
    {
        // The store fills its slots as the menu starts, before the businesses open: skins of closed businesses wait.
        var order = SkinsUnlockOrder.Instance!.PurchaseableOrder;
        // Taken while the businesses are still closed. Unlocking them makes more skins
        // purchasable, and comparing with this list afterwards shows that filled slots keep their
        // offers.
        var atStart = order.Where(p => p.IsPurchasable()).Take(3).Select(p => p.Name).ToArray();
        Assert.Equal(atStart, Offers());
        _w.Idle.UnlockBusinesses(20);
        OpenStore();
        Assert.Equal(atStart, Offers());
        Assert.All(DecorateStoreDialog.Instance!.Slots!, s => Assert.NotNull(s.CurrentPurchaseableView!.GetComponent<DecorateStorePurchaseableView>()));
        var first = (SkinPurchaseable)order[0];
        // Guards what the rest of the test relies on: the first item must be affordable with the
        // 250 starting cash, or the tap below could not buy it.
        Assert.True(first.Skin.Points >= 30 && first.Cost <= 250, "the opening lesson buys the first item with the starting cash");

        _w.Tap("StoreBuyButton0");
        Assert.True(first.Skin.IsUnlocked());
        Assert.Equal(250 - first.Cost, _w.Idle.GetCurrencyValue(Currency.CASH_GREEN));
        Assert.IsType<DecorationUnlockedIconScreenIdleState>(_w.Idle.StateMachine!.CurrentState);
        var slot = DecorateStoreDialog.Instance!.Slots![0];
        // Worked out after the sale: the first item in order that is neither bought nor among the
        // three opening offers, since the other two slots still hold theirs.
        var next = order.First(p => !p.IsPurchased() && !atStart.Contains(p.Name)).Name;
        Assert.Equal(next, slot.CurrentPurchaseable!.Name);
        _w.Progression.Wait(TimeSpan.FromSeconds(1));
        // One second into a wait of about a minute, the text may read 58 or 59 seconds depending
        // on how the fraction falls.
        Assert.Matches("^0m5[89]s$", slot.GetTimeUntilCanPurchaseText());
        Assert.False(slot.ShowNewItemNotification());

        _w.Reload();
        _w.Step();
        // Only the slot that made the sale has moved on; the others return with the same items in
        // the same places.
        Assert.Equal(new[] { next, atStart[1], atStart[2] }, Offers());
        var restored = DecorateStoreDialog.Instance!.Slots![0];
        // The range ends below 60, so a wait that began afresh on reload would fail.
        Assert.InRange(restored.GetTimeUntilCanPurchase().TotalSeconds, 57, 59.5);
        _w.Progression.Wait(TimeSpan.FromSeconds(60));
        // Once it has run out, the wait reads exactly zero and not a negative time.
        Assert.Equal(TimeSpan.Zero, restored.GetTimeUntilCanPurchase());
    }

    [Fact]
    public void Each_item_is_weighed_against_its_own_currency()
    {
        _w.Idle.UnlockBusinesses(20);
        var bombs = EndOfContentManager.Instance!.AllPurchaseable.Single(p => p.Currency == Currency.COINS);
        var slot = DecorateStoreDialog.Instance!.Slots![2];
        // Places the coin-priced item by hand, so the test does not depend on when the order would
        // offer it.
        slot.PopulatePurchaseable(bombs);
        // Coins enough and no green cash: the coin-priced item is for sale and announced.
        _w.Idle.IncrementCurrency(Currency.COINS, bombs.Cost - _w.Idle.GetCurrencyValue(Currency.COINS), "test", "", false);
        // Adding the negative of the balance brings it to exactly zero. The coins were set to
        // exactly the cost, so an item weighed against green cash would fail here.
        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, -_w.Idle.GetCurrencyValue(Currency.CASH_GREEN), "test", "", false);
        slot.UpdateView();
        Assert.True(bombs.CanAfford(), $"coins {_w.Idle.GetCurrencyValue(Currency.COINS)} for {bombs.Cost}");
        Assert.True(slot.ShowNewItemNotification(), $"wait {slot.GetTimeUntilCanPurchase()} item {slot.CurrentPurchaseable?.Name}");
        Assert.True(slot._unlockButton.Interactable);
        _w.Step();
        Assert.Equal((1f, 1f), (slot._priceIcon!.Colour.A, slot._priceText.Colour.A));

        // Green cash enough and too few coins: it is not.
        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, 5000, "test", "", false);
        // The reverse case: 5000 green cash and no coins, so a check against the wrong currency
        // would leave the button live.
        _w.Idle.IncrementCurrency(Currency.COINS, -_w.Idle.GetCurrencyValue(Currency.COINS), "test", "", false);
        slot.UpdateView();
        Assert.False(slot.ShowNewItemNotification());
        Assert.False(slot._unlockButton.Interactable);
        // The price on a dead button fades with it, keeping its colour.
        _w.Step();
        Assert.Equal((0.25f, 0.25f), (slot._priceIcon!.Colour.A, slot._priceText.Colour.A));
        Assert.Equal(Rgba.White with { A = 0.25f }, slot._priceIcon!.Colour);
    }

    [Fact]
    public void The_authoring_flag_puts_the_offer_in_scene_order_once()
    {
        var items = new SceneNode("Items");
        var first = new SceneNode("First", items).AddComponent<CoinsPurchaseable>();
        var second = new SceneNode("Second", items).AddComponent<CoinsPurchaseable>();
        var holder = new SceneNode("Order");
        // The list and the flag are filled in while the holder is inactive, so whatever runs on
        // activation already finds them set.
        holder.SetActive(false);
        var order = holder.AddComponent<SkinsUnlockOrder>();
        order.PurchaseableOrder = new List<Purchaseable> { second, first };
        order._refreshOrder = true;
        holder.SetActive(true);
        Assert.Equal(new Purchaseable[] { first, second }, order.GetUnlockOrder());
        // The flag is cleared once it has been acted on, so the order is not rebuilt again.
        Assert.False(order._refreshOrder);
    }
}
