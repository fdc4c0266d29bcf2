/*
 * Boots the menu with 1000 coins, buys the small coin pack through the test purchase sheet, and
 * compares the shop's counter with the menu's while the reward counts in. The comparison runs from
 * the driver's Stepped callback, which fills a list of differences while the test method goes on
 * tapping, and the list is judged only at the end.
 */
using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Coins bought in the shop: the shop's counter and the menu's agree at every moment, and Collect leaves the player in the shop.</summary>
[Collection("Match3")]
public sealed class ShopCoinCounterScenario
{
    [Fact]
    public void Bought_coins_count_in_on_both_counters_together_and_collecting_keeps_the_shop()
    {
        using var driver = MenuBoot.Start(coins: 1000);
        MenuBoot.UntilSequenceDone(driver);
        driver.Tap("ShopButton");
        var pages = MenuBoot.Find<HorizontalPageSwipingScrollRect>(driver);
        driver.StepUntil(() => pages.CurrentPage == (int)MainMenuPageType.LEFT && pages.IsSwipeSettled, 120, "the shop page");
        driver.Step(40);
        var page = MenuBoot.Find<GRVShopPageController>(driver);
        var menu = MainMenuMetaController.Instance!.CoinsHUD;
        var shop = page.Node.GetComponentsInChildren<CoinsHUDView>(true).Single();
        var mismatches = new List<string>();
        // Set only once the page has settled and both counters are found, so it covers the whole
        // purchase. A mismatch is noted with its frame rather than thrown, so a failure shows how
        // long the two disagreed.
        driver.Stepped = () =>
        {
            if (shop.GetNumCoinsShown() != menu.GetNumCoinsShown())
                mismatches.Add($"frame {driver.Frames}: shop {shop.GetNumCoinsShown()}, menu {menu.GetNumCoinsShown()}");
        };

        var item = page.Node.GetComponentsInChildren<IAPShopItem>().First(i => i.ProductID == "coins_small");
        driver.TapAt(EventSystem.ScreenCentre(item.PurchaseButton.Node));
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 120, "the confirmation sheet");
        driver.Tap("Buy");
        driver.StepUntil(() => driver.CanTap("Collect"), 300, "the purchase-complete dialog");
        driver.Step(30);
        driver.Tap("Collect");
        driver.StepUntil(() => IAPPurchaseRewardAnimationManagerIdle() && menu.GetNumCoinsShown() == 2000, 900, "the coins to land");
        driver.Step(30);
        driver.Stepped = null;

        Assert.Empty(mismatches);
        Assert.Equal(2000, shop.GetNumCoinsShown());
        Assert.Equal((int)MainMenuPageType.LEFT, pages.CurrentPage);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Null fails the pattern, so a missing manager counts as not idle and the wait goes on.
    /// </summary>
    private static bool IAPPurchaseRewardAnimationManagerIdle() =>
        Mossgrove.Progression.IAPPurchaseRewardAnimationManager.Instance is { IsAnimatingReward: false };
}
