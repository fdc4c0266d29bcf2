using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The super disco ball heads the left icon column; the win that makes it super is played on the menu once the
/// events have shown theirs: the ball flies in, the ring fills, the news opens.
/// </summary>
[Collection("Match3")]
public sealed class SuperDiscoBallScenario
{
    [Fact]
    public void The_winning_level_fills_the_ring_and_announces_the_ball_on_the_menu()
    {
        using var driver = GameDriver.Start(meetEvents: false);
        try
        {
            OneWinFromTheBall(driver);
            var icon = MainMenuMetaController.Instance!.superDiscoBallEventIcon!;
            Assert.True(icon.Node.ActiveSelf);
            Assert.Same(icon.Node, EventDialogFactory.Instance!.LeftSideIconsParent!.Node.Children.First(c => c.ActiveSelf));
            Assert.Equal("9/10", icon.WinsText);

            // A won level moves the ball on once the events have shown what it brought.
            PlayAndWin(driver, "Nothing", 0);
            // The menu is built anew after the level.
            icon = MainMenuMetaController.Instance!.superDiscoBallEventIcon!;
            Assert.True(icon.ShowAnimationPending);
            Assert.Equal("9/10", icon.WinsText);
            // The rockets the level made open the rockets' chest first: the ball waits for the events.
            Settle(driver);
            driver.StepUntil(() => icon.Announced, Frames, "the super disco ball's news");
            Assert.True(ProgressionHandler.Instance!.IsSuperDiscoBallActive);
            Assert.Equal(1f, icon.Tracker!.Fill, 3);
            Assert.Equal(EventStrings.Get("super_disco_icon_active"), icon.WinsText);
            Assert.False(icon.ShowAnimationPending);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "super-disco-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A visit that brings no event any work still plays the ball's win: a year before the shipped events' first runs,
    /// with the month's pass dormant, nothing runs at all.
    /// </summary>
    [Fact]
    public void The_ball_s_win_plays_also_in_a_visit_without_event_work()
    {
        using var driver = GameDriver.Start(meetEvents: false, startUtc: new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            OneWinFromTheBall(driver);
            foreach (var pass in EventManager.Instance!.RunningEventOrganizers.ToList())
                PlainJson.FromJsonOverwrite("{\"_isDormant\":true}", pass.BaseEventData);
            driver.StepUntil(() => EventManager.Instance!.RunningEventOrganizers.Count == 0, Frames, "the pass put away");

            PlayAndWin(driver, "Nothing", 0);
            var icon = MainMenuMetaController.Instance!.superDiscoBallEventIcon!;
            driver.StepUntil(() => icon.Announced, Frames, "the super disco ball's news");
            Assert.Empty(EventManager.Instance!.RunningEventOrganizers);
            Assert.True(ProgressionHandler.Instance!.IsSuperDiscoBallActive);
            Assert.Equal(EventStrings.Get("super_disco_icon_active"), icon.WinsText);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "super-disco-quiet-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The ball's news comes due while the player holds the Shop button down: the tap opens the shop, and the news
    /// waits for the finger to lift and for the player's return to the home page, where it opens.
    /// </summary>
    [Fact]
    public void The_ball_s_news_due_under_a_tap_leaves_the_tap_to_its_button_and_opens_on_the_return_home()
    {
        using var driver = GameDriver.Start(meetEvents: false);
        OneWinFromTheBall(driver);
        PlayAndWin(driver, "Nothing", 0);
        var icon = MainMenuMetaController.Instance!.superDiscoBallEventIcon!;
        // What the events show first is tapped through, up to the ring filled: the news is due a moment later.
        for (var i = 0; i < Frames && icon.Tracker!.Fill < 0.999f; i++)
        {
            if (new[] { "ChestParent", "TapTarget", "ClaimButton" }.FirstOrDefault(driver.CanTap) is { } button)
                driver.Tap(button);
            driver.Step();
        }
        // The menu takes taps again a few frames later, well inside the news's delay.
        driver.StepUntil(() => icon.Announced || driver.CanTap("ShopButton"), 30, "the menu's input back");
        Assert.False(icon.Announced);
        Assert.True(driver.World.Ui.CanTap(driver.World.Ui.FindControl("ShopButton")!, out var at));
        driver.World.Input.FeedPointer(true, at);
        driver.Step(150);
        Assert.False(icon.Announced, "the news opened under the finger");
        driver.World.Input.FeedPointer(false, at);
        driver.Step(60);
        Assert.Equal(("shop_button", false), (MainMenuInputController.Instance!.GetCurrentPageName(), icon.Announced));
        TapSettled(driver, "HomeButton", "the home page's button");
        driver.StepUntil(() => icon.Announced && BasePopupDialogController.IsAnyDialogShowing(), Frames, "the news on the home page");
        Assert.Equal("home_button", MainMenuInputController.Instance!.GetCurrentPageName());
        Assert.Empty(driver.Errors);
    }

    /// <summary>A returning player whose ball is one win from being super, on the menu at rest.</summary>
    private static void OneWinFromTheBall(GameDriver driver)
    {
        Returning(driver);
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 14);
        Prefs.SetInt(ProgressionHandler.SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, 9);
        Prefs.Save();
        driver.Restart();
        AtRest(driver);
    }
}
