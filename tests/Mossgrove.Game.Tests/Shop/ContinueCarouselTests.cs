using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

[Collection("Match3")]
public sealed class ContinueCarouselTests
{
    private static List<string> ShownProducts(ContinueDialog dialog) =>
        dialog.PromoCarouselView!.Pages.Where(p => p != null && p.Node.Parent != null).Select(p => p.ProductID).Distinct().Order().ToList();

    [Fact]
    public void The_carousel_offers_one_product_per_group_while_lives_are_few_and_its_purchase_continues_the_level()
    {
        using var shop = new ShopWorld().Started();
        var dialog = GRVContinueDialog.Template.Instantiate(Kit.Screen("Level").Node);
        var continued = 0;
        dialog.OpenDialog(null, null, null, () => continued++);
        shop.Step(3);

        // The shipped groups: the starter bundle or medium coins, then the coin sale or the booster pack.
        Assert.True(dialog.IsPromoShown);
        Assert.Equal(new[] { "bundle_starter", "promo_coins_sale" }, ShownProducts(dialog));
        Assert.Equal("bundle_starter", dialog.PromoCarouselView!.StartingProductID);
        var window = dialog.Node.Find("Out of Moves")!.Find("Window")!.GetComponent<RectBox>()!;
        var tall = window.Size.Y;
        // The carousel stands inside the window and below the continue button, whatever the window's new height.
        var slot = dialog.PromoCarouselView.Node.Parent!.GetComponent<RectBox>()!.GetWorldCorners();
        var go = dialog.Node.GetComponentsInChildren<Button>(true).First(b => b.Node.Name == "Continue").Node.GetComponent<RectBox>()!.GetWorldCorners();
        var frame = window.GetWorldCorners();
        Assert.True(slot[1].Y < go[0].Y && slot[0].Y > frame[0].Y, $"carousel {slot[0].Y}..{slot[1].Y}, button from {go[0].Y}, window from {frame[0].Y}");
        // The lost-life warning is about leaving: it stands under the button, not between the offer's words and it.
        var warning = dialog.Node.GetComponentInChildren<Mossgrove.UI.QuitPanelController>(true)!.Node.GetComponent<RectBox>()!.GetWorldCorners();
        Assert.True(warning[1].Y <= go[0].Y && warning[0].Y >= slot[1].Y, $"warning {warning[0].Y}..{warning[1].Y}, button from {go[0].Y}, carousel to {slot[1].Y}");

        var page = (IAPShopItem)dialog.PromoCarouselView.Pages.First(p => p.ProductID == "promo_coins_sale");
        page.PurchaseButton.Click();
        shop.Step(5);
        Assert.Equal(1, continued);
        Assert.True(dialog.PromoCarouselView.IsAutoScrolling);

        // Above the threshold the carousel goes and the window shrinks back.
        dialog.CloseDialog();
        shop.Game.Handler.SetInt(ProgressionHandler.NUM_LIVES, 6);
        dialog.OpenDialog(null, null, null, () => continued++);
        shop.Step(2);
        Assert.False(dialog.IsPromoShown);
        Assert.True(window.Size.Y < tall);
    }

    [Fact]
    public void A_one_time_bundle_the_player_owns_gives_its_place_to_the_next_product_of_its_group()
    {
        using var shop = new ShopWorld().Started();
        shop.Game.Handler.AddOneTimePurchase("bundle_starter");
        var dialog = GRVContinueDialog.Template.Instantiate(Kit.Screen("Level").Node);
        dialog.OpenDialog(null, null, null, null);
        shop.Step(3);
        Assert.Equal(new[] { "coins_medium", "promo_coins_sale" }, ShownProducts(dialog));
    }
}

/// <summary>The free-coins offer of the continue dialog: see the gift, claim it, and only the claim's end completes it.</summary>
[Collection("Match3")]
public sealed class ContinueFreeOfferTests
{
    [Fact]
    public void The_claim_completes_the_offer_once_its_animation_ends_and_leaves_the_continue_free()
    {
        using var shop = new ShopWorld().Started();
        var dialog = GRVContinueDialog.Template.Instantiate(Kit.Screen("Level").Node);
        dialog.Init(null, 10);
        dialog.OpenDialog(null, null, null, null);
        var completed = 0;
        dialog.RunTutorial(Mossgrove.Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_NAME, null, () => completed++, true);
        shop.Step(2);
        Assert.True(dialog.IsFreeOfferShown);
        var stageOne = dialog.Node.FindDeep("StageOne")!;
        dialog.OnFreeOfferStageZeroClick();
        Assert.True(stageOne.ActiveSelf);
        dialog.OnFreeOfferTapToClaim();
        shop.Step(1);
        Assert.Equal(0, completed);
        shop.Step(60);
        Assert.Equal(1, completed);
        Assert.False(dialog.IsFreeOfferShown);
        // A second claim press on a closed offer completes nothing more.
        dialog.OnFreeOfferTapToClaimComplete();
        Assert.Equal(1, completed);
    }
}
