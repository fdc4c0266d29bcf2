using Mossgrove.Desktop;
using Mossgrove.Events2;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The rewarded-ad popup over a day: its button waits in the left column from level twenty, the popup opens by itself
/// once after a level is played in a window, the watched ad pays once, and only the next window (reached by moving
/// the clock, in UTC and then in the player's own zone) brings it back.
/// </summary>
[Collection("Match3")]
public sealed class VideoAdPopupScenario
{
    private const string Morning = "VideoAdPopup_Morning";
    private const string Afternoon = "VideoAdPopup_Afternoon";

    private static VideoAdPopupDialog? ShownPopup(GameDriver driver) =>
        driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<VideoAdPopupDialog>(true)).FirstOrDefault(d => d.IsDialogShowing);

    /// <summary>A level started from the stage select and quit, which counts as played; back on the menu the popup opens.</summary>
    private static VideoAdPopupDialog PlayAndSeePopup(GameDriver driver)
    {
        WholeLoopScenario.StartNextLevel(driver);
        WholeLoopScenario.QuitLevel(driver);
        VideoAdPopupDialog? popup = null;
        driver.StepUntil(() => (popup = ShownPopup(driver)) != null, 1800, "the rewarded-ad popup");
        driver.Step(30);
        return popup!;
    }

    private static void PlayWithoutPopup(GameDriver driver)
    {
        WholeLoopScenario.StartNextLevel(driver);
        WholeLoopScenario.QuitLevel(driver);
        WholeLoopScenario.WaitForMenu(driver);
        driver.Step(120);
        Assert.Null(ShownPopup(driver));
    }

    private static void WatchAd(GameDriver driver)
    {
        driver.Tap("video_ad_watch");
        var card = TestAdCard.Instance!;
        driver.StepUntil(() => card.IsShowing, 120, "the test ad");
        driver.StepUntil(() => !card.IsShowing, (int)((TestAdCard.SECONDS + TestAdCard.CLOSE_DELAY) * 60) + 120, "the ad's end");
        driver.Step(60);
        WholeLoopScenario.WaitForMenu(driver);
    }

    [Fact]
    public void The_popup_opens_once_a_window_after_a_played_level_pays_once_and_returns_with_the_next_window_in_utc_and_local_time()
    {
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Engine.Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        WholeLoopScenario.Returning(driver, levelsCompleted: 19, coins: 5000);
        // Quitting counts as playing from here on, so that a level need not be won to reach the popup.
        var shipped = EventsManager.RemoteValue;
        EventsManager.RemoteValue = key => key.StartsWith("EventConfig_VideoAdPopup", StringComparison.Ordinal)
            ? shipped(key).Replace("\"Won\"", "\"Played\"", StringComparison.Ordinal) : shipped(key);
        driver.StepUntil(() => driver.CanTap("VideoAdCTAButton_" + Morning), 300, "the morning's button in the left column");
        Assert.Null(ShownPopup(driver));

        var popup = PlayAndSeePopup(driver);
        Assert.Same(EventsManager.Instance!.GetEvent(Morning), popup.Event);
        var coins = ProgressionHandler.Instance!.GetNumCoins();
        WatchAd(driver);
        Assert.Equal(coins + 100, ProgressionHandler.Instance.GetNumCoins());
        Assert.True(EventsManager.Instance.GetEvent(Morning)!.RunningData!.IsComplete);
        driver.Step(5);
        Assert.False(driver.CanTap("VideoAdCTAButton_" + Morning));
        PlayWithoutPopup(driver);
        Assert.Equal(coins + 100, ProgressionHandler.Instance.GetNumCoins());

        // Past noon in UTC: the afternoon's window begins at the next visit and brings the popup back once.
        driver.AdvanceClock(TimeSpan.FromHours(4.5));
        popup = PlayAndSeePopup(driver);
        Assert.Same(EventsManager.Instance.GetEvent(Afternoon), popup.Event);
        driver.Tap("Close");
        WholeLoopScenario.WaitForMenu(driver);
        PlayWithoutPopup(driver);

        // The player's zone is five hours ahead: 17:30 UTC is already the evening's window there.
        driver.Clock.UtcOffset = TimeSpan.FromHours(5);
        driver.AdvanceClock(TimeSpan.FromHours(5));
        popup = PlayAndSeePopup(driver);
        Assert.Equal("VideoAdPopup_Evening", popup.Event!.EventType);
        Assert.Empty(driver.Errors);
    }
}
