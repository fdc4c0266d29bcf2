/*
 * Builds shop cards in a ShopWorld and checks what they say, where their parts lie and what a tap
 * on them does. The world has to exist before a card is built, and the layout tests call Step
 * before they measure. Parts are found by node name, such as "Line" or "BadgeRibbon", and the
 * title by its font size, so a renamed node or a second label of that size breaks these tests. Y
 * grows upwards in the bounds: the price at the foot of a card has a smaller Y than the name above
 * it.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Shop;

[Collection("Match3")]
public sealed class ShopItemTests
{
    [Fact]
    public void A_card_shows_the_placeholder_price_until_the_store_starts_then_its_title_and_price()
    {
        using var shop = new ShopWorld();
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, "coins_small");
        shop.Step();
        var labels = card.Node.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToList();
        Assert.Contains("$-.--", labels);

        // The card built before the start must change its own labels, and do so by the time
        // Started returns, as no Step follows.
        shop.Started();
        labels = card.Node.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToList();
        Assert.Contains("1,000 Coins", labels);
        Assert.Contains("$1.99", labels);
    }

    [Fact]
    public void A_bundle_card_lists_its_payouts_behind_its_info_button_and_a_badge_says_its_word()
    {
        using var shop = new ShopWorld().Started();
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, "bundle_starter", "shop/badge_popular");
        var lines = card.Node.FindDeep("Contents")!.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToList();
        // One line for each payout of the bundle, in order. The lives are stored as a quantity of
        // 60, read as minutes, which gives "1 hour".
        Assert.Equal(new[] { "2,000 coins", "1 of each booster", "1 of each powerup", "Free lives for 1 hour" }, lines);
        Assert.Contains("Popular", card.Node.FindDeep("BadgeRibbon")!.GetComponentsInChildren<Label>(true).Select(l => l.Text));
        // The ribbon's words stand clear of the info button on the card's other corner, and in front of it.
        var words = card.Node.FindDeep("BadgeRibbon")!.GetComponentInChildren<Label>(true)!.Box.WorldBounds;
        var button = card.Node.FindDeep("ContentsButton")!.GetComponent<RectBox>()!.WorldBounds;
        // Up to 16 units of overlap are let through: with a button ending at X = 100, the words
        // may begin at 84 but not at 80.
        Assert.True(words.X >= button.XMax - 16, $"the words {words} run under the info button {button}");
        // A later sibling is drawn over an earlier one, so the higher index is what puts the
        // ribbon in front.
        Assert.True(card.Node.FindDeep("BadgeRibbon")!.SiblingIndex > card.Node.FindDeep("ContentsButton")!.SiblingIndex);
        Assert.False(card.IsShowingContents);
        // The same button opens and closes the list, so a second click has to undo the first.
        card.Node.FindDeep("ContentsButton")!.GetComponent<Button>()!.Click();
        Assert.True(card.IsShowingContents);
        card.Node.FindDeep("ContentsButton")!.GetComponent<Button>()!.Click();
        Assert.False(card.IsShowingContents);
        // A single coin pack has nothing more to list.
        Assert.Null(IAPShopItem.Card(Kit.Screen("Shop2").Node, "coins_small").Node.FindDeep("ContentsButton"));
    }

    /// <summary>
    /// A remainder keeps two units, so 90 becomes "1 h 30 min", while 180 divides evenly by 60 and
    /// reads "3 hours". 2880 is 2 × 1440 minutes, hence "2 days", and 60 takes the singular.
    /// </summary>
    [Theory]
    [InlineData(30, "30 min")]
    [InlineData(60, "1 hour")]
    [InlineData(180, "3 hours")]
    [InlineData(90, "1 h 30 min")]
    [InlineData(2880, "2 days")]
    public void Timed_payouts_read_in_the_largest_whole_unit(int minutes, string text) =>
        Assert.Equal(text, BundleContents.Duration(minutes));

    // The shop's cards, and the smaller ones of the shop page: a long title wraps at the size the others have
    // instead of shrinking on one line, a short one keeps to one line, and neither runs into the picture or the price.
    [Theory]
    [InlineData("lives_infinite", 320, 460, true)]
    [InlineData("coins_small", 270, 410, false)]
    [InlineData("bundle_value", 320, 460, false)]
    public void A_card_title_too_long_for_one_line_wraps_at_the_titles_size(string productId, int width, int height, bool wraps)
    {
        using var shop = new ShopWorld().Started();
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, productId, size: new Point2(width, height));
        shop.Step();
        // Single fails when no label or more than one has this size, so the check also ensures
        // that the title can be told apart by it.
        var title = card.Node.GetComponentsInChildren<Label>(true).Single(l => l.FontSize == TextSize.CardTitle);
        Assert.Equal(wraps, title.Wrap);
        // FontSize on the label is the size asked for, and Block.FontSize the one the text was
        // laid out at. The second may fall below the first only down to the share set by
        // TitleShrinkLimit.
        Assert.True(title.Block.FontSize >= TextSize.CardTitle * IAPShopItem.TitleShrinkLimit, $"\"{title.Text}\" shrinks to {title.Block.FontSize}");
        // The laid-out text may pass the height of its box by one unit at most, so a title that
        // wraps into too many lines fails here.
        Assert.True(title.Block.Bounds.Height <= title.Box.Rect.Height + 1, $"\"{title.Text}\" is {title.Block.Bounds} in {title.Box.Rect}");
        var box = title.Box.WorldBounds;
        var picture = card.Node.FindDeep("Picture")!.GetComponent<RectBox>()!.WorldBounds;
        var price = card.PurchaseButton.Node.GetComponent<RectBox>()!.WorldBounds;
        Assert.False(box.Overlaps(picture) || box.Overlaps(price), $"title {box}, picture {picture}, price {price}");
    }

    // A card whose name does not say what it holds says it on a line under the name; one named by its count does not.
    [Theory]
    [InlineData("promo_coins_sale", 320, 460, "6,000 coins")]
    [InlineData("promo_coins_sale", 270, 410, "6,000 coins")]
    [InlineData("promo_booster_pack", 270, 410, "3 of each booster")]
    [InlineData("lives_refill", 320, 460, "5 lives")]
    [InlineData("coins_small", 270, 410, null)]
    [InlineData("lives_infinite", 320, 460, null)]
    [InlineData("tokens_small", 270, 410, null)]
    [InlineData("bundle_starter", 320, 460, null)]
    public void A_card_whose_name_does_not_say_what_it_holds_says_it_between_the_name_and_the_price(string productId, int width, int height, string? line)
    {
        using var shop = new ShopWorld().Started();
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, productId, size: new Point2(width, height));
        shop.Step();
        var row = card.Node.Find("Line");
        // When the card has no "Line" node, the chain of null checks gives null, which is what the
        // last four rows expect.
        Assert.Equal(line, row?.GetComponentInChildren<Label>(true)?.Text);
        if (row is null)
            return;
        var bounds = row.GetComponent<RectBox>()!.WorldBounds;
        var cardBox = card.Node.GetComponent<RectBox>()!.WorldBounds;
        var title = card.Node.GetComponentsInChildren<Label>(true).Single(l => l.FontSize == TextSize.CardTitle).Box.WorldBounds;
        var price = card.PurchaseButton.Node.GetComponent<RectBox>()!.WorldBounds;
        Assert.True(bounds.X > cardBox.X && bounds.XMax < cardBox.XMax, $"the line {bounds} runs off the card {cardBox}");
        // The middle of the line may be less than one unit away from the middle of the card.
        Assert.True(Math.Abs(bounds.Center.X - cardBox.Center.X) < 1, $"the line {bounds} is off the card's middle {cardBox}");
        // With Y growing upwards, the line's lower edge has to be above the top of the price, and
        // its upper edge below the bottom of the name.
        Assert.True(bounds.Y > price.YMax && bounds.YMax < title.Y, $"line {bounds} between the price {price} and the name {title}");
    }

    // The shop's narrow cards: "3 of each booster" shrank to 18 units on one line under the Booster Pack; it takes two
    // lines at a readable size instead, its row's cards stand taller together, and nothing on the card crowds another.
    [Fact]
    public void Every_line_the_shop_cards_say_what_they_hold_in_is_readable_and_clear_of_the_name_and_the_price()
    {
        using var shop = new ShopWorld().Started();
        // Builds the whole catalogue, so the cards have the sizes the shop gives them and not
        // sizes chosen by the test.
        var built = ShopCatalogue.Build(Kit.Screen("Shop").Node, "Catalogue");
        shop.Step();
        var lined = built.Items.Where(i => i.Node.Find("Line") is not null).ToList();
        // Keeps the loop from passing on an empty list, and makes sure the card with the long text
        // is among those measured.
        Assert.Contains(lined, i => i.ProductID == "promo_booster_pack");
        foreach (var card in lined)
        {
            var words = card.Node.Find("Line")!.GetComponentInChildren<Label>(true)!;
            var row = card.Node.Find("Line")!.GetComponent<RectBox>()!.WorldBounds;
            var title = card.Node.GetComponentsInChildren<Label>(true).Single(l => l.FontSize == TextSize.CardTitle);
            var price = card.PurchaseButton.Node.GetComponent<RectBox>()!.WorldBounds;
            var said = words.Block.Bounds;
            // The size after shrinking counts here, with FinePrint as the smallest that is
            // accepted.
            Assert.True(words.Block.FontSize >= TextSize.FinePrint, $"\"{words.Text}\" shrinks to {words.Block.FontSize}");
            // Text that wraps gets narrower but taller, so both directions are measured against
            // the label's box, each with one unit to spare.
            Assert.True(said.Width <= words.Box.Rect.Width + 1 && said.Height <= words.Box.Rect.Height + 1, $"\"{words.Text}\" is {said} in {words.Box.Rect}");
            Assert.True(title.Block.Bounds.Height <= title.Box.Rect.Height + 1, $"\"{title.Text}\" is {title.Block.Bounds} in {title.Box.Rect}");
            Assert.True(row.Y > price.YMax && row.YMax < title.Box.WorldBounds.Y, $"line {row} between the price {price} and the name {title.Box.WorldBounds}");
        }
        // The heights of all promo_ cards must reduce to one value. If only the Booster Pack grew
        // for its second line, two values would remain and Single would fail.
        var offers = built.Items.Where(i => i.ProductID.StartsWith("promo_", StringComparison.Ordinal)).Select(i => i.Rect.Rect.Height).Distinct();
        Assert.Single(offers);
    }

    [Fact]
    public void A_tap_on_an_unknown_product_gives_the_button_back()
    {
        using var shop = new ShopWorld().Started();
        // The store has no product with this id, so the card can be built but its purchase is
        // refused.
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, "coins_retired");
        var failed = 0;
        card.SetPurchaseFailedCallback(() => failed++);
        card.PurchaseButton.Click();
        shop.Step(3);

        // The callback set by the test is an addition to the card's own handling of a failure: the
        // button must be usable again and the callback must have run once.
        Assert.True(card.PurchaseButton.Interactable);
        Assert.Equal(1, failed);
    }

    [Fact]
    public void A_one_time_product_hides_after_it_is_bought_and_is_remembered()
    {
        using var shop = new ShopWorld().Started();
        var card = IAPShopItem.Card(Kit.Screen("Shop").Node, "bundle_starter", oneTime: true);
        var overridden = IAPShopItem.Card(Kit.Screen("Shop2").Node, "coins_small", oneTime: true);
        var told = new List<string>();
        // The override is handed the product id, here collected in a list, and takes the place of
        // the card's default step of remembering the purchase.
        overridden.OverrideOneTimePurchaseCallback(told.Add);
        card.PurchaseButton.Click();
        shop.Step(3);
        // Clicked only after the first purchase has had its steps, so that the two transactions do
        // not overlap.
        overridden.PurchaseButton.Click();
        shop.Step(3);

        Assert.False(card.Node.ActiveSelf);
        Assert.Contains("bundle_starter", shop.Game.Handler.GetOneTimePurchasesHashSet());
        Assert.Equal(new[] { "coins_small" }, told);
        // The overridden card leaves the remembering to its callback: the id is in the list above
        // and must not be in the player's set.
        Assert.DoesNotContain("coins_small", shop.Game.Handler.GetOneTimePurchasesHashSet());
    }

    [Fact]
    public void A_multi_widget_reads_one_time_and_active_from_any_child_and_passes_callbacks_to_each()
    {
        using var shop = new ShopWorld().Started();
        var screen = Kit.Screen("Shop").Node;
        var plain = IAPShopItem.Card(screen, "coins_small");
        var once = IAPShopItem.Card(screen, "bundle_starter", oneTime: true);
        // Made inactive so that the two answers come from different children: one-time from this
        // card, active from the plain one. A widget that read only its first or only its last
        // child would get one of them wrong.
        once.IsProductActive = false;
        var multi = new SceneNode("Multi", screen).AddComponent<MultiIAPShopItem>();
        multi.ShopItems.AddRange(new[] { plain, once });
        var paid = 0;
        // Set on the widget after its children were added, so that it can be passed on to both of
        // them.
        multi.SetPurchaseSuccessCallback(() => paid++);

        Assert.True(multi.OneTimePurchase);
        Assert.True(multi.IsProductActive);
        plain.PurchaseButton.Click();
        shop.Step(3);
        once.PurchaseButton.Click();
        shop.Step(3);
        // One payment from each card. The second card still sells although it was marked inactive
        // above, so that mark does not block its button.
        Assert.Equal(2, paid);
    }
}
