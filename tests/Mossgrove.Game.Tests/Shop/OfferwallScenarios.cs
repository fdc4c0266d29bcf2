using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>The offerwall from the home page's button through the test wall to the reward dialog, by taps.</summary>
[Collection("Match3")]
public sealed class OfferwallScenarios
{
    private static bool ButtonShown() =>
        World.Current.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<GameOfferwallButtonDisplay>(true))
            .Any(b => b.ButtonTarget is { ActiveInHierarchy: true });

    [Fact]
    public void A_completed_offer_is_credited_once_even_when_the_game_refocuses_during_its_dialog()
    {
        using var world = new WebCheckoutWorld(levels: 12);
        var driver = world.Driver;
        TakeOffer(driver, "+150");
        driver.Tap("OK");
        driver.StepUntil(() => driver.CanTap("Collect"), 600, "the reward dialog");
        Assert.Equal("150", Reward()!.AmountText);
        // The collect button stands inside the dialog's frame, clear of its rim.
        driver.Step(60);
        var frame = Reward()!.Node.Find("Window")!.GetComponent<RectBox>()!.ScreenBounds;
        var collect = driver.World.Ui.FindControl("Collect")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.True(collect.Y >= frame.Y + 24, $"the collect button {collect} hangs out of the frame {frame}");

        // Returning to the game fetches the settings again, and the wall is off until they are back.
        driver.World.SetFocus(false);
        driver.World.SetFocus(true);
        driver.Step(2);
        driver.Tap("Collect");
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 150, 120, "the reward's coins");
        driver.Step(600);
        Assert.Null(Reward());
        Assert.Equal(WebCheckoutWorld.StartCoins + 150, WebCheckoutWorld.Coins);
        Assert.Equal("{\n  \"RewardList\": [],", Prefs.GetString(TolvaWall.CURRENCY_STORAGE_KEY, "").Replace("\r", "")[..21]);
    }

    [Fact]
    public void A_reward_that_comes_while_the_comes_soon_dialog_is_up_opens_over_it_and_both_give_the_menu_back()
    {
        using var world = new WebCheckoutWorld(levels: 12);
        var driver = world.Driver;
        TakeOffer(driver, "+400");
        // The player is still reading when the service reports the offer: the reward's dialog opens over the notice,
        // which is shown after every closing of the wall, earned or not, and stays until it is closed.
        driver.StepUntil(() => driver.CanTap("Collect"), 600, "the reward dialog");
        driver.Tap("Collect");
        driver.StepUntil(() => WebCheckoutWorld.Coins == WebCheckoutWorld.StartCoins + 400, 120, "the reward's coins");
        driver.Step(120);
        Assert.True(Soon() is { IsDialogShowing: true }, "the comes-soon dialog went with the reward");
        driver.Tap("OK");
        driver.Step(60);
        Assert.Null(Soon());
        Assert.Equal(WebCheckoutWorld.StartCoins + 400, WebCheckoutWorld.Coins);
        Assert.True(Mossgrove.Core.PopupManager.Instance is { IsPopupOpen: false } && MainMenuInputController.Instance is { IsInputEnabled: true });
    }

    [Theory]
    [InlineData("cash", 0, 40)]
    [InlineData("gems", 0, 0)]
    public void A_reward_in_another_currency_moves_only_its_own_counter_and_an_unknown_one_is_dropped(string currency, int coins, int cash)
    {
        using var world = new WebCheckoutWorld(levels: 12);
        var driver = world.Driver;
        driver.StepUntil(ButtonShown, 600, "the offerwall button");
        var shownCoins = MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown();
        var startCash = ProgressionHandler.Instance!.GetCurrency2();
        ((LocalOfferwall)OfferwallServices.Offerwall).Complete(new LocalOffer("test", "A test offer", currency, 40));
        driver.StepUntil(() => driver.CanTap("Collect"), 600, "the reward dialog");
        driver.Tap("Collect");
        driver.Step(300);
        Assert.Null(Reward());
        Assert.Equal(WebCheckoutWorld.StartCoins + coins, WebCheckoutWorld.Coins);
        Assert.Equal(shownCoins + coins, MainMenuMetaController.Instance!.CoinsHUD.GetNumCoinsShown());
        Assert.Equal(startCash + cash, ProgressionHandler.Instance!.GetCurrency2());
        Assert.Equal(0, TolvaWall.PeekNextRewardDue()?.TotalDue ?? 0);
    }

    [Theory]
    [InlineData("adult", true)]
    [InlineData("not adult", false)]
    public void The_age_answer_decides_whether_the_offerwall_and_the_web_checkout_show(string answer, bool shown)
    {
        using var world = new WebCheckoutWorld(levels: 12, ageAnswer: answer);
        var driver = world.Driver;
        driver.StepUntil(() => UserAgeGateSystem.CurrentUserAgeGateSystemInstance is { _CachedAgeState: not UserAgeGateSystem.eCachedStates.UNCHECKED }, 300,
            "the age answer");
        driver.Step(120);
        Assert.Equal(shown, ButtonShown());
        if (shown)
        {
            // The button keeps to the left edge with the event icons, off the garden's path in the middle.
            var face = World.Current.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<GameOfferwallButtonDisplay>(true)).Single()
                .ButtonTarget!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.True(face.X + face.Width < Screen.SurfaceWidth / 4f, $"the offerwall button {face} stands in the garden's middle");
        }
        Assert.Equal(shown, WebPaymentHandler.CanDisplayUI(false));
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.LEFT);
        driver.Step(30);
        Assert.Equal(shown, ((GRVShopPageController)ShopPageController.Instance!).IsShowingWebLayout);
    }

    /// <summary>From the home page's button into the test wall, an offer taken there, and the wall left.</summary>
    private static void TakeOffer(Mossgrove.Desktop.GameDriver driver, string offer)
    {
        driver.StepUntil(ButtonShown, 600, "the offerwall button");
        driver.Tap("FREE COINS!");
        driver.StepUntil(() => TestOfferwallSheet.Instance is { IsShowing: true } && driver.CanTap(offer), 120, "the test wall");
        driver.Tap(offer);
        // Leaving the wall says the reward comes soon; the service reports the offer a moment later.
        driver.StepUntil(() => driver.CanTap("OK"), 300, "the reward-comes-soon dialog");
    }

    private static OfferwallPopup_OfferWillBeHereSoon? Soon() =>
        World.Current.Scenes.Persistent.FindAll<OfferwallPopup_OfferWillBeHereSoon>(true).FirstOrDefault(d => !d.Node.IsDestroyed);

    private static OfferwallPopup_GiveReward? Reward() =>
        TolvaWall.CurrentTolvaWallInstance?.GetComponent<GameOfferwallPopupHandler>()?.CurrentRewardPopup is { IsDestroyed: false } root
            ? root.GetComponentInChildren<OfferwallPopup_GiveReward>(true) : null;
}
