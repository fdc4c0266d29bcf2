using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.UI;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A tap on the menu's bottom bar goes where it was aimed even when the menu's popups come due under the finger: the
/// popup waits while the finger is down and for the player's return to the home page.
/// </summary>
[Collection("Match3")]
public sealed class ShopTapScenario
{
    [Fact]
    public void The_shop_button_pressed_as_a_popup_comes_due_opens_the_shop_and_the_popup_waits_for_the_home_page()
    {
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 2, 9, 0, 0, DateTimeKind.Utc), offers: true);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 7);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        AtRest(driver);
        // Level 8 won, back on the menu the Shop button is pressed at once and held while the menu's popups come due.
        PlayAndWin(driver, WaitForRestEndGameState.COMPLETE_LEVELS, 0);
        driver.StepUntil(() => driver.CanTap("ShopButton"), Frames, "the shop button");
        Assert.True(driver.World.Ui.CanTap(driver.World.Ui.FindControl("ShopButton")!, out var at));
        driver.World.Input.FeedPointer(true, at);
        driver.Step(240);
        Assert.Empty(BasePopupDialogController.ShowingDialogs());
        driver.World.Input.FeedPointer(false, at);
        driver.Step(60);
        Assert.Equal(("shop_button", false), (Page(), BasePopupDialogController.IsAnyDialogShowing()));
        TapSettled(driver, "HomeButton", "the home page's button");
        driver.StepUntil(() => BasePopupDialogController.IsAnyDialogShowing(), Frames, "the popup held back, on the home page");
        Assert.Equal("home_button", Page());
        Assert.Empty(driver.Errors);
    }

    private static string Page() => MainMenuInputController.Instance!.GetCurrentPageName();
}
