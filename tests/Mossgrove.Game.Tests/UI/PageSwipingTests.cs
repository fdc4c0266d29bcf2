using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

[Collection("Match3")]
public sealed class PageSwipingTests
{
    private static readonly Point2 Middle = new(540, 1000);

    [Fact]
    public void Flicks_and_long_drags_turn_the_page_short_slow_drags_snap_back_and_the_ends_hold()
    {
        using var driver = MenuBoot.Start();
        MenuBoot.UntilSequenceDone(driver);
        var scroller = MenuBoot.Scroller(driver);
        var input = MainMenuInputController.Instance!;
        void Settle() => driver.StepUntil(() => scroller.IsSwipeSettled, 60, "the page to settle");

        // With the idle game running, drags belong to the map: only the bottom buttons change pages.
        driver.Swipe(Middle, Middle + new Point2(-700, 0), 20);
        driver.Step(30);
        Assert.True(MainMenuInputController.IsMainMenuOnHomePage());
        Assert.False(scroller.IsSwipeEnabled);

        // The scroller's own swipes, as a menu without the idle game has them.
        scroller.EnableSwipeToggle();
        scroller.EnableSwipe();
        scroller.Horizontal = true;

        // A quick flick turns the page though the finger moved little.
        driver.Swipe(Middle, Middle + new Point2(-160, 0), 2);
        Settle();
        Assert.Equal((int)MainMenuPageType.CENTER_RIGHT, scroller.CurrentPage);
        Assert.Equal("business_button", input.GetCurrentPageName());
        Assert.False(MainMenuInputController.IsMainMenuOnHomePage());

        // A slow drag of less than half a page snaps back within the swipe time.
        driver.Swipe(Middle, Middle + new Point2(300, 0), 60);
        Settle();
        Assert.Equal((int)MainMenuPageType.CENTER_RIGHT, scroller.CurrentPage);

        // A slow drag past half a page turns it.
        driver.Swipe(Middle, Middle + new Point2(700, 0), 70);
        Settle();
        Assert.True(MainMenuInputController.IsMainMenuOnHomePage());

        // The bottom buttons go anywhere; beyond the last page nothing changes.
        driver.Tap("SettingsButton");
        Settle();
        Assert.Equal((int)MainMenuPageType.RIGHT, scroller.CurrentPage);
        driver.Swipe(Middle, Middle + new Point2(-400, 0), 2);
        Settle();
        Assert.Equal((int)MainMenuPageType.RIGHT, scroller.CurrentPage);
        Assert.Equal("home_button", scroller.PageNumberToString(7));

        // While a dialog holds the menu, a swipe moves nothing.
        input.GoToHomePageImmediate();
        input.DisableMainMenuInput();
        driver.Swipe(Middle, Middle + new Point2(-160, 0), 2);
        Settle();
        Assert.Equal((int)MainMenuPageType.CENTER, scroller.CurrentPage);
        Assert.Empty(driver.Errors);
    }
}
