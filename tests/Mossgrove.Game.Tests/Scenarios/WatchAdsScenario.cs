/*
 * Plays the watch-ads event through the real menu, by taps on named nodes and bounded waits on
 * game state. Both tests begin with a seeded returning player and then open the event's dialog
 * from its icon; one follows a single ad and its cooldown, the other fills a step and claims it.
 * The organizer is looked up anew at each use, so checks made after a restart read what the event
 * manager holds by then. A restart must be followed by the wait for the menu before anything is
 * tapped.
 */
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A returning player opens the watch-ads event from its icon, watches an ad on the test card, and finds the button
/// waiting out its cooldown after a restart, until the clock has moved on by the cooldown.
/// </summary>
[Collection("Match3")]
public sealed class WatchAdsScenario
{
    /// <summary>
    /// Keys both the organizer's lookup and the search for the open dialog, so the two must stay
    /// the same id.
    /// </summary>
    private const string EventId = "AdWatchPartyEvent";

    /// <summary>
    /// Waits first for the menu's sequence to start and then for it to end. Without the first wait,
    /// a menu still at NONE before its sequence could pass for one at rest. Call it only when a
    /// sequence is yet to run, as after a restart; on a menu already at rest the first wait would
    /// use up its 1200 steps.
    /// </summary>
    private static void ToMenu(GameDriver driver)
    {
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: not MainMenuMetaController.UIUpdateState.NONE }, 1200, "the menu's sequence");
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE }
            && MainMenuInputController.Instance is { IsInputEnabled: true } && Organizer()?.Icon is { } icon && driver.CanTap(icon.Node.Name), 1200,
            "the menu at rest with the event's icon shown");
    }

    /// <summary>A returning player past level 3 who has seen the menu's lessons, on the menu at rest.</summary>
    private static GameDriver Returning()
    {
        var driver = GameDriver.Start();
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        // The prefs are written while the first session runs, so the restart below is what makes
        // the game start from them.
        Prefs.SetInt("MATCH3" + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 3);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        driver.Restart();
        ToMenu(driver);
        return driver;
    }

    /// <summary>
    /// Gives null while there is no event manager or no organizer of this type, which the polling
    /// in ToMenu relies on; the other callers use it only once the icon has been seen.
    /// </summary>
    private static WatchAdsEventOrganizer? Organizer() => EventManager.Instance?.GetEventOrganizer(EventId) as WatchAdsEventOrganizer;

    private static WatchAdsEventDialog OpenDialog(GameDriver driver)
    {
        driver.Tap(Organizer()!.Icon!.Node.Name);
        WatchAdsEventDialog? dialog = null;
        // Each poll stores what it finds, so when the wait ends the variable holds the dialog that
        // passed the test, showing and no longer animating.
        driver.StepUntil(() => (dialog = EventDialogTracker.Find<WatchAdsEventDialog>(EventId)) is { IsDialogShowing: true } && !dialog.Animating, 600,
            "the watch-ads dialog");
        driver.Step(2);
        return dialog!;
    }

    [Fact]
    public void An_ad_watched_from_the_dialog_counts_once_and_its_cooldown_holds_across_a_restart_until_the_clock_passes_it()
    {
        using var driver = Returning();

        var dialog = OpenDialog(driver);
        Assert.True(dialog.WatchAdButton.Interactable);
        Assert.Equal("Watch", dialog.WatchButtonCaption);
        driver.Tap("watch_ads_watch");
        var card = TestAdCard.Instance!;
        driver.StepUntil(() => card.IsShowing, 120, "the test ad");
        // The ad covers the whole game: where the dialog's close button stands out past the ad's frame, beside the
        // ad's own close button, the ground is as dark as in the screen's corner, so no second one shows through.
        driver.Step(40);
        var bounds = dialog.KitFrame!.Close.Node.GetComponent<RectBox>()!.ScreenBounds;
        // Samples 15% of the width in from the right edge, at mid-height: a button 100 wide ending
        // at x 400 is read at x 385.
        var close = new Point2(bounds.XMax - bounds.Width * 0.15f, bounds.Center.Y);
        using (var frame = SoftwareFrame.Render(driver.Host.BuildDrawList()))
        using (var pixels = frame.Snapshot())
        using (var bitmap = SkiaSharp.SKBitmap.FromImage(pixels))
        {
            var ground = bitmap.GetPixel(4, 4);
            var under = bitmap.GetPixel((int)close.X, (int)close.Y);
            // The three channel differences are summed, so one step off in two channels still
            // passes, while three in a single channel fails.
            Assert.True(Math.Abs(under.Red - ground.Red) + Math.Abs(under.Green - ground.Green) + Math.Abs(under.Blue - ground.Blue) <= 2,
                $"the dialog's close button shows through the ad: {under} against the ground's {ground}");
        }
        // Seconds become steps at 60 to the second, with 120 steps to spare: a total of 5 seconds
        // would allow 420.
        driver.StepUntil(() => !card.IsShowing, (int)((TestAdCard.SECONDS + TestAdCard.CLOSE_DELAY) * 60) + 120, "the ad's end");
        driver.StepUntil(() => !dialog.IsDialogShowing, 120, "the dialog closing after the ad");
        Assert.Equal(1, Organizer()!.WatchAdsEventInstance.GetCumulativeStepProgress(0));

        dialog = OpenDialog(driver);
        Assert.False(dialog.WatchAdButton.Interactable);
        // A few seconds of the wait have already gone by, so the caption reads fourteen minutes
        // and not fifteen.
        Assert.StartsWith("Next in 14m ", dialog.WatchButtonCaption);
        Assert.False(driver.CanTap("watch_ads_watch"));

        driver.Restart();
        ToMenu(driver);
        Assert.Equal(1, Organizer()!.WatchAdsEventInstance.GetCumulativeStepProgress(0));
        dialog = OpenDialog(driver);
        Assert.False(dialog.WatchAdButton.Interactable);
        // The prefix is shorter here because restarting and reaching the menu use up time, and the
        // minutes may have dropped to 13.
        Assert.StartsWith("Next in 1", dialog.WatchButtonCaption);

        // Less than fifteen minutes were left, so this passes the end. The dialog stays open,
        // which shows that the button comes back without reopening it.
        driver.AdvanceClock(TimeSpan.FromMinutes(15));
        driver.StepUntil(() => driver.CanTap("watch_ads_watch"), 30, "the watch button once its cooldown has passed");
        Assert.Equal("Watch", dialog.WatchButtonCaption);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Needs the menu at rest and the cooldown over. It returns only when the dialog is gone, the
    /// event is Running again and input is enabled, so that the icon can be tapped straight away.
    /// </summary>
    private static void WatchOne(GameDriver driver)
    {
        OpenDialog(driver);
        driver.Tap("watch_ads_watch");
        var card = TestAdCard.Instance!;
        driver.StepUntil(() => card.IsShowing, 120, "the test ad");
        driver.StepUntil(() => !card.IsShowing, (int)((TestAdCard.SECONDS + TestAdCard.CLOSE_DELAY) * 60) + 120, "the ad's end");
        driver.StepUntil(() => EventDialogTracker.Find<WatchAdsEventDialog>(EventId) == null && Organizer()!.CurrentState == EventState.Running
            && MainMenuInputController.Instance is { IsInputEnabled: true }, 600, "the ad's point to land");
    }

    [Fact]
    public void A_full_step_is_claimed_through_its_reward_dialog_and_paid_once()
    {
        using var driver = Returning();
        var coins = ProgressionHandler.Instance!.GetNumCoins();

        // Two ads, the cooldown waited out between them, fill the first step of two.
        WatchOne(driver);
        driver.AdvanceClock(TimeSpan.FromMinutes(16));
        WatchOne(driver);
        Assert.True(Organizer()!.IsStepCompleted(0));
        // The icon counts the step that is full but unclaimed; the same count is back to 0 after
        // the claim.
        Assert.Equal(1, ((WatchAdsEventRadialEventIcon)Organizer()!.Icon!).NotifierCount());

        var dialog = OpenDialog(driver);
        Assert.True(dialog.AcceptRewardsButton.Node.ActiveSelf);
        Assert.Equal("Your gift is ready!", dialog.DescriptionText);
        driver.Tap("watch_ads_claim");
        driver.StepUntil(() => driver.CanTap("TapTarget"), 600, "the gift of the reward dialog");
        driver.Tap("TapTarget");
        // The first tap leads to the payment, and the second is held back until the step is marked
        // as given; only after that one is the menu expected back.
        driver.StepUntil(() => Organizer()!.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress[0].StepRewardGiven, 300, "the step to be paid");
        driver.Step(60);
        driver.Tap("TapTarget");
        driver.StepUntil(() => MainMenuInputController.Instance is { IsInputEnabled: true } && !EventDialogTracker.AnyShowing, 900, "the menu back");
        Assert.Equal(coins + 50, ProgressionHandler.Instance!.GetNumCoins());
        Assert.Equal(0, ((WatchAdsEventRadialEventIcon)Organizer()!.Icon!).NotifierCount());

        // Reloading shows that both the coins and the paid mark were saved, and that loading does
        // not pay the step again, which would make the gain 100.
        driver.Restart();
        ToMenu(driver);
        Assert.Equal(coins + 50, ProgressionHandler.Instance!.GetNumCoins());
        Assert.True(Organizer()!.WatchAdsEventInstance.TypedEventProgress.EventGoalProgress[0].StepRewardGiven);
        Assert.Empty(driver.Errors);
    }
}
