/*
 * Drives the shop's promo carousel through simulated time and checks which page shows, how the
 * ring of pages wraps and which products are reported as seen. Rig sets up the shop world and the
 * recorder, builds a carousel in a 760 × 380 slot and steps the world so that it starts. The tests
 * then advance time, swipe, buy or open a dialog, and read back the current page, the content's
 * position and the recorder's list. The queue and refill dialog tests build their carousels
 * themselves and use the rig for its world, its clock and its recorder.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Shop;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Promotions seen, as the analytics back ends hear of them.</summary>
public sealed class PromoRecorder : AnalyticsPlatform
{
    /// <summary>
    /// Kept in the order of the reports with repeats left in, so a product reported twice counts
    /// twice.
    /// </summary>
    public List<string> Seen { get; } = new();

    public override void SendPromoEventSeen(string source, string subsource, string details) => Seen.Add(subsource);
}

[Collection("Match3")]
public sealed class PromoCarouselTests
{
    /// <summary>
    /// Tests take the first few of these, so an index here is also a page number as long as no page
    /// is dropped.
    /// </summary>
    private static readonly string[] Five = { "coins_small", "coins_medium", "coins_large", "coins_huge", "coins_mega" };

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Initialised before the constructor body runs, so the world exists by the time the
        /// recorder's node is made.
        /// </summary>
        public ShopWorld Shop { get; } = new();

        public PromoRecorder Promos { get; }

        public Rig()
        {
            Promos = new SceneNode("Promos").AddComponent<PromoRecorder>();
            // Back ends join the analytics hub when they start.
            Shop.Step();
        }

        /// <summary>
        /// beforeStart runs when the pages exist but the world has not stepped yet, so a page
        /// redressed or taken off sale there is already changed when the carousel starts.
        /// </summary>
        public CarouselScrollRect Build(IEnumerable<string> products, string starting = "", Action<CarouselScrollRect>? beforeStart = null)
        {
            var slot = Kit.Box(Kit.Screen("Dialog").Node, "PromoCarousel", new Point2(760, 380));
            var config = new PromoCarouselConfig
            {
                offer_groups = new() { new OfferGroup { product_ids = products.ToList() } },
                offer_priority_order = new(),
            };
            var carousel = PromoCarousel.Build(slot.Node, config);
            // The ring is kept as listed, so that page numbers in the cases are the listed order.
            carousel.StartingProductID = starting;
            beforeStart?.Invoke(carousel);
            Shop.Step(2);
            return carousel;
        }

        /// <summary>
        /// Sixty steps make a second and a part step is rounded up: 5.5 seconds are 330 steps.
        /// </summary>
        public void Seconds(float seconds) => Shop.Step((int)MathF.Ceiling(seconds * 60));

        public void Dispose() => Shop.Dispose();
    }

    /// <summary>
    /// The middle page is (ring - 1) / 2 rounded down: page 1 of four, page 2 of five. A named
    /// product overrides it, as coins_huge does with its index 3. A single offer is not doubled, so
    /// its ring stays at one page and does not run.
    /// </summary>
    public static TheoryData<int, string, bool, int, int> Starts => new()
    {
        // pages listed, starting product, runs, pages in the ring, first page shown
        { 0, "", false, 0, 0 },
        { 1, "", false, 1, 0 },
        { 2, "", true, 4, 1 },
        { 4, "", true, 4, 1 },
        { 5, "", true, 5, 2 },
        { 5, "coins_huge", true, 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_carousel_starts_on_its_starting_product_or_the_middle_page_and_needs_three_pages_to_run(
        int listed, string starting, bool runs, int ring, int first)
    {
        using var rig = new Rig();
        var carousel = rig.Build(Five.Take(listed), starting);
        var dots = carousel.Node.Parent!.Find("Dots")!;

        Assert.Equal(runs, carousel.Enabled);
        Assert.Equal(runs, dots.ActiveSelf);
        Assert.Equal(ring, carousel.Pages.Count);
        // The rows for no offer and one offer stop here, so their last column is not compared with
        // anything.
        if (!runs)
        {
            Assert.Empty(rig.Promos.Seen);
            return;
        }
        Assert.Equal(first, carousel.CurrentPage);
        Assert.Equal(new[] { carousel.Pages[first].ProductID }, rig.Promos.Seen);
        // Two offers are doubled into a ring of four: page i and page i + 2 sell the same and share a dot.
        if (listed == 2)
            Assert.Equal(carousel.Pages.Select(p => p.ProductID), Five.Take(2).Concat(Five.Take(2)));
    }

    /// <summary>
    /// Every page is as wide as the view, a doubled page too, whatever frame a screen dresses its pages in, so that
    /// each advance brings the next page whole into the middle of the view (the season's two token offers, dressed in
    /// the season's frame before they were doubled, left the first one's edge in view and the page on show to the right).
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_page_is_as_wide_as_the_view_and_stands_in_its_middle_after_each_advance(int listed)
    {
        using var rig = new Rig();
        var carousel = rig.Build(Five.Take(listed), beforeStart: c =>
        {
            foreach (var page in c.Pages)
                page.GetComponent<Image>()!.Sprite = UiStyle.Sprite("ui/card");
        });
        var view = carousel.ViewBox.ScreenBounds;
        // Five looks with four advances between them pass the end of either ring: 1, 2, 0, 1, 2
        // with three pages and 1, 2, 3, 0, 1 with the four doubled ones.
        for (var turn = 0; turn < 5; turn++)
        {
            Assert.All(carousel.Pages, p => Assert.Equal(view.Width, p.Rect.ScreenBounds.Width, 1));
            var shown = carousel.Pages[carousel.CurrentPage].Rect.ScreenBounds;
            Assert.True(MathF.Abs(shown.Center.X - view.Center.X) < 1, $"turn {turn}: page {carousel.CurrentPage} at {shown}, the view {view}");
            // Five seconds of waiting and half a second for the slide to settle. The spare halves
            // add up to two seconds over four advances, too little to bring on an extra one.
            rig.Seconds(5.5f);
        }
    }

    [Fact]
    public void It_advances_every_five_seconds_round_the_ring_and_reports_each_product_once()
    {
        using var rig = new Rig();
        var carousel = rig.Build(Five.Take(3));
        var width = carousel.ViewBox.Width;
        var start = carousel.Content!.AnchoredPosition.X;

        // Just short of the five seconds, so the middle page must still show; the next half second
        // carries it past the mark and through the slide.
        rig.Seconds(4.9f);
        Assert.Equal(1, carousel.CurrentPage);
        rig.Seconds(0.5f);
        Assert.Equal(2, carousel.CurrentPage);
        Assert.Equal(start - width, carousel.Content.AnchoredPosition.X, 1);
        rig.Seconds(5.5f);
        rig.Seconds(5.5f);
        rig.Seconds(5.5f);

        // From the last page it goes on to page 0, and the ring keeps a page in view throughout.
        Assert.Equal(2, carousel.CurrentPage);
        // Four advances went 1, 2, 0, 1, 2. The content keeps travelling left by one width each
        // time, also where the ring wraps, so it stands four widths from its start although the
        // page number has come round again.
        Assert.Equal(start - 4 * width, carousel.Content.AnchoredPosition.X, 1);
        Assert.Equal(new[] { "coins_medium", "coins_large", "coins_small" }, rig.Promos.Seen);
        var view = carousel.ViewBox.ScreenBounds;
        Assert.Contains(carousel.Pages, p => MathF.Abs(p.Rect.ScreenBounds.Center.X - view.Center.X) < 1);

        // Resetting clears the record of what was reported and shows a page at once, so a fourth
        // report arrives without a step in between.
        carousel.ResetCarousel();
        Assert.Equal(4, rig.Promos.Seen.Count);
    }

    [Fact]
    public void A_short_release_slides_back_a_flick_turns_the_page_and_an_upright_drag_is_ignored()
    {
        using var rig = new Rig();
        var carousel = rig.Build(Five.Take(3));
        var content = carousel.Content!;
        var start = content.AnchoredPosition;

        // A drag counts as a swipe when it goes further across than up: (3, 12) is refused and
        // leaves the timer running, (-12, 4) is taken and stops it.
        Assert.False(carousel.BeginSwipe(new Point2(3, 12)));
        Assert.True(carousel.IsAutoScrolling);

        Assert.True(carousel.BeginSwipe(new Point2(-12, 4)));
        Assert.False(carousel.IsAutoScrolling);
        // The content is moved by hand as a drag would move it. The last step of -4 is too slow
        // for a flick, so the release returns to page 1 despite the 200 units travelled.
        content.AnchoredPosition = start + new Point2(-200, 0);
        carousel.DragStep(-4);
        carousel.EndSwipe();
        rig.Seconds(0.3f);
        Assert.Equal(1, carousel.CurrentPage);
        Assert.Equal(start.X, content.AnchoredPosition.X, 1);
        Assert.True(carousel.IsAutoScrolling);

        // A backward flick from the middle, then another from page 0, which wraps to the last page.
        foreach (var expected in new[] { 0, 2 })
        {
            // Dragging right goes back a page: a last step of 25 is a flick, and it turns the page
            // although the content was not moved by hand.
            carousel.BeginSwipe(new Point2(20, 0));
            carousel.DragStep(25);
            carousel.EndSwipe();
            rig.Seconds(0.3f);
            Assert.Equal(expected, carousel.CurrentPage);
        }
        Assert.Equal(start.X + 2 * carousel.ViewBox.Width, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void An_offer_no_longer_on_sale_is_dropped_and_the_starting_product_stays_in_view()
    {
        using var rig = new Rig();
        // Dropping page 1 moves coins_huge from index 3 to 2, so the start has to be found by
        // product after the drop and not by its listed number.
        var carousel = rig.Build(Five, "coins_huge", c => c.Pages[1].IsProductActive = false);

        Assert.Equal(4, carousel.Pages.Count);
        Assert.Equal(2, carousel.CurrentPage);
        Assert.Equal("coins_huge", carousel.Pages[carousel.CurrentPage].ProductID);
        // Destroyed dots may still be among the children, so they are left out of the count.
        Assert.Equal(4, carousel.Node.Parent!.Find("Dots")!.Children.Count(d => !d.IsDestroyed));
    }

    [Fact]
    public void A_purchase_holds_the_carousel_until_the_store_answers()
    {
        using var rig = new Rig();
        rig.Shop.Started();
        // Leaves the purchase open until the test sets a result, so that time can pass while the
        // store has not answered.
        var answer = new TaskCompletionSource<Mossgrove.Platform.TestPurchaseChoice>();
        rig.Shop.Store.AskPlayer = _ => answer.Task;
        var carousel = rig.Build(Five.Take(3));
        var page = (Mossgrove.Shop.IAPShopItem)carousel.Pages[carousel.CurrentPage];

        page.PurchaseButton.Click();
        // Longer than the five-second wait: without the hold the carousel would have moved on to
        // page 2.
        rig.Seconds(6);
        Assert.False(carousel.IsAutoScrolling);
        Assert.Equal(1, carousel.CurrentPage);
        answer.SetResult(Mossgrove.Platform.TestPurchaseChoice.Cancel);
        rig.Shop.Step(5);
        Assert.True(carousel.IsAutoScrolling);
    }

    [Fact]
    public void A_queue_carousel_skips_offers_already_bought_builds_at_most_three_and_leaves_the_rest_of_the_queue()
    {
        using var rig = new Rig();
        rig.Shop.Game.Handler.AddOneTimePurchase("bundle_starter");
        var queue = new List<IAPShopItemTemplate>
        {
            new("coins_small"), new("bundle_starter", OneTime: true), new("bundle_value", OneTime: true), new("coins_large"), new("coins_mega"),
        };
        var slot = Kit.Box(Kit.Screen("Collection").Node, "Offers", new Point2(760, 380));
        var carousel = PromoCarousel.BuildFromQueue(slot.Node, queue);
        rig.Shop.Step(2);
        // Building from a queue makes no pages by itself, however many steps pass; they come with
        // Initialize.
        Assert.Empty(carousel.Pages);

        var wired = 0;
        carousel.Initialize(() => wired = carousel.Pages.Count);
        // A second call must do nothing. Had its callback run, wired would be -1 instead of the 3
        // pages the first callback counted.
        carousel.Initialize(() => wired = -1);
        rig.Shop.Step(2);

        Assert.Equal(new[] { "coins_small", "bundle_value", "coins_large" }, carousel.Pages.Select(p => p.ProductID));
        Assert.Equal(3, wired);
        // Points at the next entry not yet looked at, coins_mega. The bought bundle at index 1
        // uses up a queue place but not one of the three pages, hence 4 and not 3.
        Assert.Equal(4, carousel.QueueIndex);
        // Dots are named after the queue index, so the skipped bundle leaves a gap at 1.
        Assert.Equal(new[] { "Dot0", "Dot2", "Dot3" }, slot.Node.Find("Dots")!.Children.Select(d => d.Name));
        Assert.True(carousel.Enabled);
        Assert.Equal(new[] { "bundle_value" }, rig.Promos.Seen);
    }

    [Fact]
    public void The_refill_dialog_shows_its_offers_only_without_lives_restarts_them_on_each_opening_and_holds_them_while_closed()
    {
        using var rig = new Rig();
        var handler = rig.Shop.Game.Handler;
        // Takes away as many lives as there are, since the offers show just when none are left.
        handler.UpdateLives(-handler.GetNumLives(), "test", "", "");
        rig.Shop.Game.Timer.UpdateState();
        var dialog = GRVOutOfLivesDialogController.Build(Kit.Screen("Dialogs").Node);
        var slot = dialog.Node.FindDeep("PromoCarousel")!;
        var carousel = slot.GetComponentInChildren<CarouselScrollRect>(true)!;

        dialog.TryOpenDialogOnButtonPress();
        rig.Shop.Step(2);
        Assert.True(slot.ActiveInHierarchy);
        Assert.Equal(new[] { "lives_infinite" }, rig.Promos.Seen);
        // Time for one advance, which reports a second product; the six seconds after closing must
        // not add a third.
        rig.Seconds(5.5f);
        dialog.CloseDialog();
        Assert.False(carousel.IsAutoScrolling);
        rig.Seconds(6);
        Assert.Equal(2, rig.Promos.Seen.Count);

        // Each opening starts the offers afresh from the first one.
        dialog.TryOpenDialogOnButtonPress();
        rig.Shop.Step(2);
        Assert.True(carousel.IsAutoScrolling);
        Assert.Equal("lives_infinite", carousel.Pages[carousel.CurrentPage].ProductID);
        Assert.Equal(3, rig.Promos.Seen.Count);
        dialog.CloseDialog();

        handler.UpdateLives(2, "test", "", "");
        dialog.TryOpenDialogOnButtonPress();
        rig.Shop.Step(2);
        // ActiveSelf shows that the slot itself is switched off; the dialog around it is open
        // again.
        Assert.False(slot.ActiveSelf);
    }
}
